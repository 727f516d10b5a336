using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

// Starting play, showing a hint after a pause, and rebuilding a board with no move left.
public sealed partial class GameBoard
{
    public const float TimeBetweenRandomMatchSuggestions = 5.0f;
    public const float RegenerationDelay = 2f;
    public const string RegenLevelPopup = "Popups/RegenLevelPopup";

    public readonly List<Tile> suggestedMatch = new();
    Routine? highlightRoutine, countdownRoutine;
    bool boosterMode;

    /// Play begins: the countdown of a timed level and the first hint.
    public void StartGame()
    {
        if (!Loaded) return;
        if (level.limitType == LimitType.Time) countdownRoutine = StartCoroutine(StartCountdown());
        StartHints();
        StartTutorial();
    }

    void StartHints()
    {
        StopHints();
        highlightRoutine = StartCoroutine(HighlightRandomMatchAsync());
    }

    void StopHints()
    {
        StopCoroutine(highlightRoutine);
        highlightRoutine = null;
    }

    public IEnumerator HighlightRandomMatchAsync()
    {
        yield return new WaitForSeconds(TimeBetweenRandomMatchSuggestions);
        HighlightRandomMatch();
    }

    /// Shows one move that makes a line, or a colour bomb that can be played; with neither the
    /// board has no move and is rebuilt.
    public void HighlightRandomMatch()
    {
        if (currentlyAwarding) return;
        ClearSuggestedMatch();
        var candidates = possibleSwaps.Where(s => !HasIce(s.tileA) && !HasIce(s.tileB) && s.tileA is not SpecialBlock && s.tileB is not SpecialBlock).ToList();
        if (candidates.Count > 0)
        {
            var pick = candidates[RandomRange.Range(0, candidates.Count)];
            ShowSwapHint(pick.tileA, pick.tileB);
            return;
        }
        if (PlayableColorBomb() is { } pair)
        {
            suggestedMatch.Add(pair.bomb);
            suggestedMatch.Add(pair.candy);
            foreach (var t in suggestedMatch) t.Trigger("SuggestedMatch");
            return;
        }
        if (!CouldEverMove())
        {
            GiveUpBoardWithoutMoves();
            return;
        }
        gameScene?.OpenBoardPopup(RegenLevelPopup);
        StartCoroutine(RegenerateLevel());
    }

    /// All holes, all chocolate, a single cell: rebuilding such a board never gives a move, so
    /// the level is refused as a broken file is, and play stops where it stands.
    void GiveUpBoardWithoutMoves()
    {
        inputLocked = true;
        StopCoroutine(countdownRoutine);
        countdownRoutine = null;
        Refuse(new PuzzleDataException($"Levels/{PuzzleMatchManager.PlayLevel}: tiles: no rebuild can give this board a move"));
        gameScene?.ShowLoadError();
    }

    static readonly (int dx, int dy)[] Neighbours = { (-1, 0), (1, 0), (0, -1), (0, 1) };

    /// Whether some rebuild could give the board a move: two neighbours that can swap, one of
    /// them landing beside two more cells that can hold candies of its colour.
    bool CouldEverMove()
    {
        for (int y = 0; y < level.height; y++)
            for (int x = 0; x < level.width; x++)
                foreach (var (dx, dy) in Neighbours)
                    if (CanSwap(x, y) && CanSwap(x + dx, y + dy) && (LineRoom(x, y, dx, dy, 1, 0) || LineRoom(x, y, dx, dy, 0, 1)))
                        return true;
        return false;
    }

    /// Room for a line through (x, y) along (lx, ly) once the tile from (x + dx, y + dy) stands
    /// there: two cells that can hold candies, before it, around it or after it.
    bool LineRoom(int x, int y, int dx, int dy, int lx, int ly)
    {
        bool Holds(int i) => (i * lx, i * ly) != (dx, dy) && CanHoldCandy(x + i * lx, y + i * ly);
        return Holds(-2) && Holds(-1) || Holds(-1) && Holds(1) || Holds(1) && Holds(2);
    }

    bool CanHoldCandy(int x, int y) =>
        x >= 0 && y >= 0 && x < level.width && y < level.height && !IsHole(x, y) && GetTile(x, y) is null or Candy;

    bool CanSwap(int x, int y) => CanHoldCandy(x, y) && CellRecord(x, y)?.elementType != ElementType.Ice;

    void ShowSwapHint(Tile a, Tile b)
    {
        if (!IsOnBoard(a) || !IsOnBoard(b)) return;
        var (xa, ya) = CellOf(a);
        var (xb, yb) = CellOf(b);
        SetTile(a, xb, yb);
        SetTile(b, xa, ya);
        if (HasMatch(xb, yb)) suggestedMatch.AddRange(GetTilesToHighlight(a, xb, yb));
        else if (HasMatch(xa, ya)) suggestedMatch.AddRange(GetTilesToHighlight(b, xa, ya));
        foreach (var t in suggestedMatch) t.Trigger("SuggestedMatch");
        SetTile(a, xa, ya);
        SetTile(b, xb, yb);
    }

    /// The first colour bomb (by column, then row) beside a candy, neither of them under ice.
    (Tile bomb, Tile candy)? PlayableColorBomb()
    {
        for (int x = 0; x < level.width; x++)
            for (int y = 0; y < level.height; y++)
            {
                if (GetTile(x, y) is not ColorBomb bomb || HasIce(bomb)) continue;
                foreach (var (dx, dy) in Neighbours)
                    if (GetTile(x + dx, y + dy) is Candy candy && !HasIce(candy)) return (bomb, candy);
            }
        return null;
    }

    /// The line that `tile`, standing in (x, y), would complete: one direction, rows first.
    public List<Tile> GetTilesToHighlight(Tile tile, int x, int y)
    {
        var line = new List<Tile> { tile };
        var (dx, dy) = HasHorizontalMatch(x, y) ? (1, 0) : HasVerticalMatch(x, y) ? (0, 1) : (0, 0);
        if (dx == 0 && dy == 0) return line;
        var c = ColorAt(x, y);
        for (int i = 1; ColorAt(x - i * dx, y - i * dy) == c; i++) line.Add(GetTile(x - i * dx, y - i * dy)!);
        for (int i = 1; ColorAt(x + i * dx, y + i * dy) == c; i++) line.Add(GetTile(x + i * dx, y + i * dy)!);
        return line;
    }

    public void ClearSuggestedMatch()
    {
        foreach (var t in suggestedMatch)
            if (t.Node.ActiveInHierarchy) t.Trigger("Reset");
        suggestedMatch.Clear();
    }

    /// Replaces every candy (striped and wrapped ones too) with a random one that closes no line;
    /// colour bombs, blocks and collectables stay. The board takes no input meanwhile.
    public IEnumerator RegenerateLevel()
    {
        inputLocked = true;
        // A candy held meanwhile is about to go back to its pool.
        selectedTile = null;
        drag = false;
        yield return new WaitForSeconds(RegenerationDelay);
        for (int x = 0; x < level.width; x++)
            for (int y = 0; y < level.height; y++)
            {
                var old = GetTile(x, y);
                // A cell that blocks or chocolate cut off from the candies falling in is filled
                // too: with only the candies left, a board can run dry and rebuild for ever.
                if (old is not Candy && (old != null || IsHole(x, y))) continue;
                var fresh = CreateTile(x, y, false);
                fresh.Node.Position = old?.Node.Position ?? tilePositions[x + y * level.width];
                if (old != null) old.pool.ReturnObject(old.Node);
                SetTile(fresh, x, y);
            }
        inputLocked = false;
        DetectPossibleSwaps();
        StartHints();
    }
}
