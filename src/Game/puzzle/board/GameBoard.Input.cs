using System.Numerics;
using GlowStory.Platform;

namespace Sweetfold.Game.Common;

// The player's side: press a tile, drag it onto a neighbour, swap or bounce back.
public sealed partial class GameBoard
{
    public const float SwapDuration = 0.25f;
    public const float InvalidSwapDuration = 0.2f;

    public bool drag;
    public Tile? selectedTile;
    /// Two tiles are sliding into each other's place or bouncing back.
    public bool currentlySwapping => view.IsPlaying(Playback.Swap);
    public SwapDirection swapDirection;
    public Tile? lastSelectedTile, lastOtherSelectedTile;
    public int lastSelectedTileX, lastSelectedTileY, lastOtherSelectedTileX, lastOtherSelectedTileY;
    public CandyColor lastSelectedCandyColor, lastOtherSelectedCandyColor;

    /// With quick play on, the swap the player made while the board was busy, for when it settles.
    (Tile held, Tile target)? keptSwap;

    /// Called by the scene once per frame while play runs outside booster mode.
    public void HandleInput()
    {
        if (!Loaded) return;
        if (IsBusy)
        {
            // Quick play keeps one swap made meanwhile; otherwise the board takes none.
            if (QuickPlay.On && !currentlyAwarding && keptSwap == null && DraggedOnto() is { } pair) keptSwap = pair;
            return;
        }
        if (keptSwap is { } kept)
        {
            keptSwap = null;
            if (StillSwappable(kept.held, kept.target)) SwapWith(kept.held, kept.target);
            return;
        }
        if (DraggedOnto() is { } swap) SwapWith(swap.held, swap.target);
    }

    /// Press, release and drag: the held tile and the neighbour it was dragged onto, once a
    /// drag reaches one.
    (Tile held, Tile target)? DraggedOnto()
    {
        if (Input.GetMouseButtonDown(0))
        {
            HideCursor();
            drag = true;
            // A press anywhere starts over: off the board, on ice or on a block nothing is held.
            selectedTile = null;
            var pressed = TileUnderPointer();
            if (CanHold(pressed))
            {
                selectedTile = pressed;
                pressed!.Trigger("Pressed");
            }
        }
        if (Input.GetMouseButtonUp(0))
        {
            drag = false;
            selectedTile?.Trigger("Unpressed");
        }
        if (!drag || selectedTile == null) return null;
        var target = TileUnderPointer();
        if (target == null || target == selectedTile || target is SpecialBlock) return null;
        selectedTile.Trigger("Unpressed");
        if (HasIce(target) || !SideBySide(selectedTile, target)) return null;
        var held = selectedTile;
        selectedTile = null;
        return (held, target);
    }

    bool SideBySide(Tile a, Tile b)
    {
        var (xa, ya) = CellOf(a);
        var (xb, yb) = CellOf(b);
        return Math.Abs(xa - xb) <= 1 && Math.Abs(ya - yb) <= 1;
    }

    /// A kept swap is played only if the board still holds both tiles side by side.
    bool StillSwappable(Tile held, Tile target) =>
        IsOnBoard(held) && IsOnBoard(target) && CanHold(held) && target is not SpecialBlock && !HasIce(target) && SideBySide(held, target);

    /// The held tile meets its neighbour: a combo, a swap that makes a line, or a bounce back.
    void SwapWith(Tile held, Tile target)
    {
        var combo = comboDetector.GetCombo(target, held);
        if (combo != null)
        {
            ComboSwap(combo, held, target);
            PerformMove();
        }
        else if (IsPossibleSwap(held, target))
        {
            ValidSwap(held, target);
            PerformMove();
        }
        else InvalidSwap(held, target);
    }

    /// A tile the player may pick up: one that answers, not frozen in ice, not a block.
    bool CanHold(Tile? tile) => tile != null && Answers(tile) && !HasIce(tile) && tile is not SpecialBlock;

    bool IsPossibleSwap(Tile a, Tile b)
    {
        foreach (var s in possibleSwaps)
            if (s.Joins(a, b)) return true;
        return false;
    }

    /// The board tile under the pointer, through the main camera and the tiles' colliders.
    Tile? TileUnderPointer()
    {
        var camera = Camera.main;
        if (camera == null) return null;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        return hit != null && hit.Node.Tag == "Tile" && hit.Node.GetComponent<Tile>() is { } tile && IsOnBoard(tile) ? tile : null;
    }

    void ComboSwap(Combo combo, Tile s, Tile t)
    {
        exchangeResolving = true;
        Exchange(s, t, SwapDuration, () =>
        {
            combo.Resolve(this, tiles, fxPool);
            exchangeResolving = false;
        });
    }

    void ValidSwap(Tile s, Tile t)
    {
        swapDirection = CellOf(t).x == CellOf(s).x ? SwapDirection.Vertical : SwapDirection.Horizontal;
        exchangeResolving = true;
        Exchange(s, t, SwapDuration, () =>
        {
            exchangeResolving = false;
            // A swap that somehow makes no line still ends with the end check.
            if (!HandleMatches(true)) gameScene?.CheckEndGame();
        });
        if (s is Candy sc) lastSelectedCandyColor = sc.color;
        if (t is Candy tc) lastOtherSelectedCandyColor = tc.color;
        DetectPossibleSwaps();
    }

    /// Exchanges two tiles: on the grid at once, on screen over the duration.
    void Exchange(Tile s, Tile t, float duration, Action done)
    {
        int sCell = s.cellIndex, tCell = t.cellIndex;
        view.PlaySwap(s, t, sCell, tCell, duration, done);
        var (xs, ys) = Cell(sCell);
        var (xt, yt) = Cell(tCell);
        SetTile(s, xt, yt);
        SetTile(t, xs, ys);
        (t.x, t.y, s.x, s.y) = (xs, ys, xt, yt);
        lastSelectedTile = s;
        (lastSelectedTileX, lastSelectedTileY) = (xt, yt);
        lastOtherSelectedTile = t;
        (lastOtherSelectedTileX, lastOtherSelectedTileY) = (xs, ys);
        selectedTile = null;
    }

    /// Tiles in one row or column nudge into each other's place and back; a diagonal pair stays.
    void InvalidSwap(Tile s, Tile t)
    {
        var (xs, ys) = CellOf(s);
        var (xt, yt) = CellOf(t);
        if (xs == xt || ys == yt) view.PlayBounce(s, t, InvalidSwapDuration);
        selectedTile = null;
        PlaySfx("Error");
    }

    /// Uses up one move of a moves-limited level.
    public void PerformMove()
    {
        ClearSuggestedMatch();
        if (level.limitType != LimitType.Moves) return;
        currentLimit = Math.Max(0, currentLimit - 1);
        UpdateLimitText();
    }
}
