using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Starting play, showing a hint after a pause, and rebuilding a board with no move left.
public sealed partial class GameBoard
{
    public const float TimeBetweenRandomMatchSuggestions = 5.0f;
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
        var candidates = hintCandidates;
        candidates.Clear();
        foreach (var s in possibleSwaps)
            if (Hints.Playable(state, s.tileA.cellIndex, s.tileB.cellIndex)) candidates.Add(s);
        if (candidates.Count > 0)
        {
            var pick = candidates[RandomRange.Range(0, candidates.Count)];
            ShowSwapHint(pick.tileA, pick.tileB);
            return;
        }
        if (Hints.PlayableColorBomb(state) is { } pair)
        {
            suggestedMatch.Add(cells[pair.bomb]!);
            suggestedMatch.Add(cells[pair.candy]!);
            foreach (var t in suggestedMatch) t.Trigger("SuggestedMatch");
            return;
        }
        if (!Hints.CouldEverMove(state))
        {
            GiveUpBoardWithoutMoves();
            return;
        }
        gameScene?.OpenBoardPopup(RegenLevelPopup);
        view.PlayRegeneration();
    }

    readonly List<int> hintLine = new();
    // The moves a hint picks from, kept from hint to hint.
    readonly List<Swap> hintCandidates = new();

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

    void ShowSwapHint(Tile a, Tile b)
    {
        if (!IsOnBoard(a) || !IsOnBoard(b)) return;
        hintLine.Clear();
        Hints.LineOf(state, a.cellIndex, b.cellIndex, hintLine);
        // The line's first cell is where the moved tile would stand.
        for (int k = 0; k < hintLine.Count; k++)
            suggestedMatch.Add(k > 0 ? cells[hintLine[k]]! : hintLine[0] == b.cellIndex ? a : b);
        foreach (var t in suggestedMatch) t.Trigger("SuggestedMatch");
    }

    public void ClearSuggestedMatch()
    {
        foreach (var t in suggestedMatch)
            if (t.Node.ActiveInHierarchy) t.Trigger("Reset");
        suggestedMatch.Clear();
    }

    /// The board takes no input while it waits to be rebuilt.
    internal void BeforeRegeneration()
    {
        inputLocked = true;
        // A candy held meanwhile is about to go back to its pool.
        selectedTile = null;
        drag = false;
    }

    /// Replaces every candy (striped and wrapped ones too) with a random one that closes no line;
    /// colour bombs, blocks and collectables stay.
    internal void Regenerate()
    {
        events.Clear();
        rules.Regenerate(state, random, events);
        view.PlayRegenerated(events);
        events.Clear();
        inputLocked = false;
        DetectPossibleSwaps();
        StartHints();
    }
}
