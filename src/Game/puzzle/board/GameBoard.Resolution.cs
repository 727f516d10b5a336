using System.Collections;
using System.Numerics;
using GlowStory.Platform;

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
        var matches = FindPassMatches();
        if (matches.Count == 0) return false;
        bool creationAllowed = true, specialExploded = false;
        foreach (var match in matches)
        {
            var random = match.tiles[RandomRange.Range(0, match.tiles.Count)];
            int randomCell = IsOnBoard(random) ? random.cellIndex : -1;
            var randomColor = ((Candy)random).color;
            foreach (var t in match.tiles)
                if (t is StripedCandy or WrappedCandy) specialExploded = true;
            foreach (var t in match.tiles) ExplodeTile(t, specialExploded);
            if (match.tiles.Count < 4) continue;
            if (creationAllowed && !specialExploded)
            {
                if (isPlayerMatch) PlaceAtSwap(match);
                else if (randomCell >= 0)
                {
                    var (x, y) = Cell(randomCell);
                    PlaceSpecial(match, x, y, randomColor);
                }
            }
            creationAllowed = false;
        }
        ApplyGravityAsync(specialExploded ? SpecialExplosionGravityDelay : 0);
        return true;
    }

    // In the cell the swapped tile stood in when its line exploded: after a switch booster it
    // may stand elsewhere than the last ordinary swap left it, and that cell may be taken.
    void PlaceAtSwap(Match match)
    {
        if (lastSelectedTile != null && match.tiles.Contains(lastSelectedTile))
            PlaceSpecialAt(match, lastSelectedTile, lastSelectedCandyColor);
        else if (lastOtherSelectedTile != null && match.tiles.Contains(lastOtherSelectedTile))
            PlaceSpecialAt(match, lastOtherSelectedTile, lastOtherSelectedCandyColor);
    }

    void PlaceSpecialAt(Match match, Tile swapped, CandyColor color)
    {
        var (x, y) = CellOf(swapped);
        PlaceSpecial(match, x, y, color);
    }

    /// Four make a striped candy (in the direction of the last swap), five in a line a colour
    /// bomb, five in a T or L a wrapped candy.
    void PlaceSpecial(Match match, int x, int y, CandyColor color)
    {
        // A cell that is somehow still taken keeps its tile rather than losing it off the board.
        if (GetTile(x, y) != null) return;
        bool shape = match.type is MatchType.TShaped or MatchType.LShaped;
        if (match.tiles.Count >= 5 && shape) CreateWrappedTile(x, y, color);
        else if (match.tiles.Count >= 5) CreateColorBomb(x, y);
        else if (swapDirection == SwapDirection.Vertical) CreateVerticalStripedTile(x, y, color);
        else CreateHorizontalStripedTile(x, y, color);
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
        int w = level.width, h = level.height;
        for (int x = 0; x < w; x++)
            for (int y = h - 1; y >= 0; y--)
            {
                var t = GetTile(x, y);
                if (t == null || t is SpecialBlock) continue;
                int target = -1;
                for (int r = y; r < h; r++)
                {
                    if (GetTile(x, r) is SpecialBlock) break;
                    if (IsOpen(x, r)) target = r;
                }
                if (target < 0) continue;
                SetTile(t, x, target);
                cells[x + y * w] = null;
                int fallRows = target - y;
                Fall(t, CellCenter(x, target), () =>
                {
                    t.y += fallRows;
                    sound.Play(this);
                });
            }
        for (int x = 0; x < w; x++)
        {
            int n = 0;
            for (int r = 0; r < h && GetTile(x, r) is not SpecialBlock; r++)
                if (IsOpen(x, r)) n++;
            if (n == 0) continue;
            var top = CellCenter(x, 0);
            for (int r = 0; r < h && GetTile(x, r) is not SpecialBlock; r++)
            {
                if (!IsOpen(x, r)) continue;
                var t = CreateTile(x, r, true);
                t.Node.Position = top + new Vector3(0, n * tileH, 0);
                SetTile(t, x, r);
                Fall(t, CellCenter(x, r), null).setOnUpdate(_ => ShowInsideBoard(t, top.Y));
                ShowInsideBoard(t, top.Y);
                n--;
            }
        }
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
