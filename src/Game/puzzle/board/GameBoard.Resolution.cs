using System.Collections;
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// The resolution loop: explode the lines, let tiles fall and refill, look again, settle.
public sealed partial class GameBoard
{
    public const float SpecialExplosionGravityDelay = 0.5f;
    public const float FallDuration = 0.5f;
    public const float WaitAfterGravity = 1.0f;

    int gravityRoutinesAlive;
    bool generatedTilesPending;
    /// A swap, combo or switch is moving tiles that its end will resolve.
    bool exchangeResolving;

    /// The board is moving tiles, resolving or rebuilding: the player's swaps and boosters wait.
    public bool IsBusy => inputLocked || currentlySwapping || generatedTilesPending || gravityRoutinesAlive > 0 || currentlyAwarding;

    /// Lines may still explode and goals still be met: an end check now leaves a loss to the
    /// check that comes when the board settles.
    public bool IsResolving => exchangeResolving || generatedTilesPending || gravityRoutinesAlive > 0;

    /// One resolution pass: explodes every match, makes at most one special candy and starts
    /// gravity; false when the board holds no line.
    public bool HandleMatches(bool isPlayerMatch)
    {
        int count = rules.BeginPass(state);
        if (count == 0) return false;
        var swap = LastSwap();
        for (int k = 0; k < count; k++)
        {
            events.Clear();
            rules.ResolveMatch(state, k, isPlayerMatch, swap, random, events);
            PlayExplosions(alone: false);
        }
        ApplyGravityAsync(rules.PassSpecialExploded ? SpecialExplosionGravityDelay : 0);
        return true;
    }

    /// Where a special candy from the player's line goes: the cell and colour of the swap's
    /// dragged tile when the line holds it, else of the other one; in the cell that tile stands
    /// in now, since after a switch booster that is not the last swap's cell, which may be taken.
    SwapSpot LastSwap()
    {
        int a = lastSelectedTile != null && IsOnBoard(lastSelectedTile) ? lastSelectedTile.cellIndex : -1;
        int b = lastOtherSelectedTile != null && IsOnBoard(lastOtherSelectedTile) ? lastOtherSelectedTile.cellIndex : -1;
        return new(a, a >= 0 ? a : lastSelectedTileX + lastSelectedTileY * level.width, lastSelectedCandyColor,
            b, b >= 0 ? b : lastOtherSelectedTileX + lastOtherSelectedTileY * level.width, lastOtherSelectedCandyColor,
            swapDirection == SwapDirection.Vertical ? StripeDirection.Vertical : StripeDirection.Horizontal);
    }

    public void ApplyGravity() => ApplyGravityAsync(0);

    public Routine ApplyGravityAsync(float delay) => StartCoroutine(GravityRoutine(delay));

    IEnumerator GravityRoutine(float delay)
    {
        gravityRoutinesAlive++;
        ClearSuggestedMatch();
        StopHints();
        inputLocked = true;
        yield return new WaitForSeconds(delay * QuickPlay.Pace);
        ApplyGravityInternal();
        KeepRestriction();
        DetectPossibleSwaps();
        yield return new WaitForSeconds(WaitAfterGravity * QuickPlay.Pace);
        bool cascaded = false;
        if (currentlyAwarding) gameScene?.CheckEndGame();
        else cascaded = HandleMatches(false);
        bool collected = CheckCollectables();
        if (collected) ApplyGravity();
        gravityRoutinesAlive--;
        // Only the last routine alive settles the board, once, after the collectables left.
        if (!currentlyAwarding && !cascaded && !collected && gravityRoutinesAlive == 0 && !generatedTilesPending) Settle();
        gameScene?.CheckEndGame();
    }

    void Settle()
    {
        StopHints();
        ExpandChocolate();
        inputLocked = false;
        explodedChocolate = false;
        if (!boosterMode) StartHints();
        EndTutorialWithoutItsMove();
    }

    /// Tiles fall into the open cells below them (through holes, never past a block), then new
    /// candies drop in from above the board.
    public void ApplyGravityInternal()
    {
        var sound = new FallSound();
        events.Clear();
        rules.Gravity(state, random, events);
        foreach (var e in events)
        {
            var (x, y) = Cell(e.Cell);
            if (e.Kind == BoardEventKind.Fell)
            {
                var t = cells[e.From]!;
                cells[e.From] = null;
                Show(t, e.Cell);
                int fallRows = e.Rows;
                Fall(t, CellCenter(x, y), () =>
                {
                    t.y += fallRows;
                    sound.Play(this);
                });
            }
            else
            {
                var top = CellCenter(x, 0);
                var t = TileFor(e.Piece, x, y);
                t.Node.Position = top + new Vector3(0, e.Rows * tileH, 0);
                Show(t, e.Cell);
                Fall(t, CellCenter(x, y), null).setOnUpdate(_ => ShowInsideBoard(t, top.Y));
                ShowInsideBoard(t, top.Y);
            }
        }
        events.Clear();
    }

    /// A new candy over the board is hidden and shows as it slides in over the top row's edge,
    /// so it seems to come out of the board rather than float in above it.
    void ShowInsideBoard(Tile tile, float topRowY)
    {
        float inside = Math.Clamp((topRowY + tileH - tile.Node.Position.Y) / tileH, 0, 1);
        // A candy falling into a cell that a lesson put to sleep stays faded like its neighbours.
        tile.spriteRenderer.color = tile.spriteRenderer.color.WithAlpha(inside * (Answers(tile) ? 1 : Asleep.a));
    }

    static TweenHandle Fall(Tile tile, Vector3 to, Action? landed) =>
        Tween.move(tile.Node, to, FallDuration * QuickPlay.Pace).setEase(Ease.InQuad).setOnComplete(() =>
        {
            landed?.Invoke();
            tile.Trigger("Falling");
        });

    /// The landing sound plays once per gravity step, for the first tile that lands.
    sealed class FallSound
    {
        bool played;
        public void Play(GameBoard board)
        {
            if (played) return;
            played = true;
            board.PlaySfx("CandyFalling");
        }
    }
}
