using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

// The tutorials of the first five puzzle levels: panels over the board and, while a panel asks
// for a move, only the tiles of that move answer a touch.
public sealed partial class GameBoard
{
    public const string MoveIn = "moveIn", MoveOut = "moveOut", Hidden = "hidden";
    public const float TutorialStepDelay = 1f;
    /// Tiles that do not answer while a tutorial points at others fade back into the board.
    static readonly Color Asleep = new(0.8f, 0.78f, 0.86f, 0.5f);

    static readonly int[] Level1Cells = { 18, 23, 24, 25 };
    static readonly int[] Level2Cells = { 67, 75 }, Level2NextCells = { 60, 66, 67, 68 };
    static readonly int[] Level3Cells = { 23, 24, 25, 30, 36, 37 }, Level3NextCells = { 23, 29, 30, 37 };
    static readonly int[] Level4Cells = { 17, 24, 30, 31, 38, 45 }, Level4NextCells = { 45, 46 };

    public Node? Level1Tutorial1, Level1Tutorial2;
    public Node? Level2Tutorial1, Level2Tutorial2, Level2Tutorial3;
    public Node? Level3Tutorial1, Level3Tutorial2;
    public Node? Level4Tutorial1, Level4Tutorial2;
    public Node? Level5Tutorial1;
    public Node? NextButton;

    Routine? pendingPause;
    /// While a tutorial asks for a move: the cells whose tiles answer, also tiles that fall in later.
    int[]? answeringCells;

    static int TutorialLevel => PuzzleMatchManager.PlayLevel;

    /// The panels every tutorial level has, so a replay starts from none shown.
    IEnumerable<Node> TutorialPanels => new[]
    {
        Level1Tutorial1, Level1Tutorial2, Level2Tutorial1, Level2Tutorial2, Level2Tutorial3,
        Level3Tutorial1, Level3Tutorial2, Level4Tutorial1, Level4Tutorial2, Level5Tutorial1,
    }.OfType<Node>();

    /// Play begins on a tutorial level: its first panel and the tiles its move needs.
    void StartTutorial()
    {
        switch (TutorialLevel)
        {
            case 1: AskForMove(Level1Tutorial1, Level1Cells); break;
            case 2: AskForMove(Level2Tutorial1, Level2Cells); break;
            case 3: AskForMove(Level3Tutorial1, Level3Cells); break;
            case 4: AskForMove(Level4Tutorial1, Level4Cells); break;
            case 5 when Level5Tutorial1 != null:
                ShowPanel(Level5Tutorial1);
                NextButton?.SetActive(true);
                pendingPause = StartCoroutine(PauseLater());
                break;
        }
    }

    /// The panel and the tiles of its move. A scene without the panel, or a level file whose
    /// layout lacks the move's cells, plays without the tutorial rather than with a dead board.
    void AskForMove(Node? panel, int[] move)
    {
        if (panel == null || move.Any(i => i >= cells.Length || cells[i] == null)) return;
        ShowPanel(panel);
        RestrictTo(move);
    }

    IEnumerator PauseLater()
    {
        yield return new WaitForSeconds(TutorialStepDelay);
        pendingPause = null;
        Pause();
    }

    /// Back to no tutorial: panels gone without their chaining, the whole board answering, the
    /// game running.
    void ResetTutorial()
    {
        StopCoroutine(pendingPause);
        pendingPause = null;
        PlayPause.Release(this);
        foreach (var panel in TutorialPanels)
            if (panel.ActiveSelf) panel.GetComponent<Animator>()?.Restart(Hidden);
        NextButton?.SetActive(false);
        enableColliders();
    }

    /// A tile has exploded: the first step of levels 1 to 4 is done.
    void OnTutorialTileExploded()
    {
        switch (TutorialLevel)
        {
            case 1:
                HidePanel(Level1Tutorial1);
                break;
            case 2 when IsShown(Level2Tutorial1):
                enableColliders();
                HidePanel(Level2Tutorial1);
                StartCoroutine(AfterStepDelay(level2enable));
                break;
            case 3 when IsShown(Level3Tutorial1):
                enableColliders();
                HidePanel(Level3Tutorial1);
                StartCoroutine(AfterStepDelay(level3enable));
                break;
            case 4 when IsShown(Level4Tutorial1):
                NextButton?.SetActive(false);
                enableColliders();
                HidePanel(Level4Tutorial1);
                ShowPanel(Level4Tutorial2);
                StartCoroutine(AfterStepDelay(level4enable));
                break;
        }
    }

    // Game time, as the step's own tiles still fall into place.
    static IEnumerator AfterStepDelay(Action step)
    {
        yield return new WaitForSeconds(TutorialStepDelay);
        step();
    }

    /// A special candy exploded: the second step of levels 2 and 3 is done.
    void OnTutorialSpecialCandyExploded()
    {
        if (TutorialLevel == 2 && IsShown(Level2Tutorial2))
        {
            HidePanel(Level2Tutorial2);
            enableColliders();
        }
        else if (TutorialLevel == 3 && IsShown(Level3Tutorial2))
        {
            enableColliders();
            HidePanel(Level3Tutorial2);
        }
    }

    public void level4ColorBombExplode()
    {
        if (TutorialLevel != 4 || !IsShown(Level4Tutorial2)) return;
        HidePanel(Level4Tutorial2);
        enableColliders();
    }

    public void level2enable() => RestrictTo(Level2NextCells);
    public void level3enable() => RestrictTo(Level3NextCells);
    public void level4enable() => RestrictTo(Level4NextCells);

    /// The Next button: closes the panel that explains, and frees the board.
    public void Level1Tutorial2Disable()
    {
        switch (TutorialLevel)
        {
            case 1: ClosePanelWithNext(Level1Tutorial2); break;
            case 2: ClosePanelWithNext(Level2Tutorial3); break;
            case 5:
                // Next before the pause came: the pause must not come afterwards.
                StopCoroutine(pendingPause);
                pendingPause = null;
                ClosePanelWithNext(Level5Tutorial1);
                PlayPause.Release(this);
                // The lesson is the ice's introduction: it is not told again.
                Prefs.SetInt(PrefsStringConst.intro_seen(ElementIntros.IceElement), 1);
                break;
        }
        enableColliders();
    }

    void ClosePanelWithNext(Node? panel)
    {
        panel?.GetComponent<Animator>()?.Restart(MoveOut);
        NextButton?.SetActive(false);
    }

    /// Presses the Next button when it shows; true when it did.
    public bool PressNext()
    {
        if (NextButton is not { ActiveInHierarchy: true } next) return false;
        if (next.GetComponent<Sweetfold.Core.AnimatedButton>() is { } button) button.Press();
        else Level1Tutorial2Disable();
        return true;
    }

    public void enableColliders()
    {
        answeringCells = null;
        foreach (var tile in cells)
            if (tile != null) SetAnswering(tile, true);
    }

    public void disableColliders()
    {
        foreach (var tile in cells)
            if (tile != null) SetAnswering(tile, false);
    }

    /// Only the tiles in the given cells answer, until a step frees the whole board.
    void RestrictTo(int[] cellIndices)
    {
        answeringCells = cellIndices;
        KeepRestriction();
        if (!IsBusy) EndTutorialWithoutItsMove();
    }

    /// A step whose move the board no longer offers (the refill moved its candies away) ends
    /// the tutorial, so the player is never left with a board where nothing can be played.
    void EndTutorialWithoutItsMove()
    {
        // An explanation holds until its Next: the move it followed is done, not missing.
        if (answeringCells == null || Explaining) return;
        foreach (var swap in possibleSwaps)
            if (Answers(swap.tileA) && Answers(swap.tileB)) return;
        int w = level.width;
        foreach (int i in answeringCells)
        {
            if (i < 0 || i >= cells.Length || cells[i] is not { } tile || !IsSpecialCandy(tile)) continue;
            foreach (int j in new[] { i - 1, i + 1, i - w, i + w })
            {
                bool sameRow = j / w == i / w;
                if (j < 0 || j >= cells.Length || (Math.Abs(j - i) == 1 && !sameRow)) continue;
                if (cells[j] is { } other && Answers(other) && (tile is ColorBomb || IsSpecialCandy(other))) return;
            }
        }
        ResetTutorial();
    }

    /// Tiles that fell or dropped in since take the state of the cell they are in now.
    void KeepRestriction()
    {
        if (answeringCells == null) return;
        for (int i = 0; i < cells.Length; i++)
            if (cells[i] is { } tile) SetAnswering(tile, Array.IndexOf(answeringCells, i) >= 0);
    }

    static void SetAnswering(Tile tile, bool on)
    {
        if (tile.GetComponent<Collider2D>() is { } collider) collider.Enabled = on;
        tile.spriteRenderer.color = on ? Color.white : Asleep;
    }

    /// Whether a tile takes touches now (a tutorial or the blocker may have put it to sleep).
    public static bool Answers(Tile tile) => tile.GetComponent<Collider2D>()?.Enabled ?? true;

    /// A panel that explains is up and waits for Next.
    bool Explaining => IsShown(Level1Tutorial2) || IsShown(Level2Tutorial3) || IsShown(Level5Tutorial1);

    static bool IsShown(Node? panel) =>
        panel is { ActiveSelf: true } && panel.GetComponent<Animator>()?.CurrentState != MoveOut;

    public static void ShowPanel(Node? panel)
    {
        if (panel == null) return;
        panel.SetActive(true);
        panel.GetComponent<Animator>()?.Restart(MoveIn);
    }

    static void HidePanel(Node? panel)
    {
        if (IsShown(panel)) panel!.GetComponent<Animator>()?.Restart(MoveOut);
    }
}
