using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

/// The tutorials of the first five puzzle levels: panels over the board that explain and, while
/// a panel asks for a move, only the tiles of that move answer a touch. The panels are the
/// board's nodes; which cells each asked move uses is the table below.
public sealed class TutorialGuide(GameBoard board)
{
    public const float StepDelay = 1f;

    /// The cells (x + y * width) of each tutorial level's asked moves: the first, then the one
    /// asked once the first has exploded.
    public static readonly IReadOnlyDictionary<int, (int[] first, int[]? next)> Moves = new Dictionary<int, (int[], int[]?)>
    {
        [1] = (new[] { 18, 23, 24, 25 }, null),
        [2] = (new[] { 67, 75 }, new[] { 60, 66, 67, 68 }),
        [3] = (new[] { 23, 24, 25, 30, 36, 37 }, new[] { 23, 29, 30, 37 }),
        [4] = (new[] { 17, 24, 30, 31, 38, 45 }, new[] { 45, 46 }),
    };

    Routine? pendingPause;

    static int Level => PuzzleMatchManager.PlayLevel;

    /// The panels every tutorial level has, so a replay starts from none shown.
    IEnumerable<Node> Panels => new[]
    {
        board.Level1Tutorial1, board.Level1Tutorial2, board.Level2Tutorial1, board.Level2Tutorial2, board.Level2Tutorial3,
        board.Level3Tutorial1, board.Level3Tutorial2, board.Level4Tutorial1, board.Level4Tutorial2, board.Level5Tutorial1,
    }.OfType<Node>();

    /// Play begins on a tutorial level: its first panel and the tiles its move needs.
    public void Start()
    {
        switch (Level)
        {
            case 1: AskForMove(board.Level1Tutorial1, Moves[1].first); break;
            case 2: AskForMove(board.Level2Tutorial1, Moves[2].first); break;
            case 3: AskForMove(board.Level3Tutorial1, Moves[3].first); break;
            case 4: AskForMove(board.Level4Tutorial1, Moves[4].first); break;
            case 5 when board.Level5Tutorial1 != null:
                ShowPanel(board.Level5Tutorial1);
                board.NextButton?.SetActive(true);
                pendingPause = board.StartCoroutine(PauseLater());
                break;
        }
    }

    /// The panel and the tiles of its move. A scene without the panel, or a level file whose
    /// layout lacks the move's cells, plays without the tutorial rather than with a dead board.
    void AskForMove(Node? panel, int[] move)
    {
        if (panel == null || move.Any(i => i >= board.tiles.Count || board.tiles[i] == null)) return;
        ShowPanel(panel);
        board.RestrictTo(move);
    }

    IEnumerator PauseLater()
    {
        yield return new WaitForSeconds(StepDelay);
        pendingPause = null;
        board.Pause();
    }

    /// Back to no tutorial: panels gone without their chaining, the whole board answering, the
    /// game running.
    public void Reset()
    {
        board.StopCoroutine(pendingPause);
        pendingPause = null;
        PlayPause.Release(board);
        foreach (var panel in Panels)
            if (panel.ActiveSelf) panel.GetComponent<Animator>()?.Restart(GameBoard.Hidden);
        board.NextButton?.SetActive(false);
        board.enableColliders();
    }

    /// A tile has exploded: the first step of levels 1 to 4 is done.
    public void OnTileExploded()
    {
        switch (Level)
        {
            case 1:
                HidePanel(board.Level1Tutorial1);
                break;
            case 2 when IsShown(board.Level2Tutorial1):
                board.enableColliders();
                HidePanel(board.Level2Tutorial1);
                board.StartCoroutine(AfterStepDelay(board.level2enable));
                break;
            case 3 when IsShown(board.Level3Tutorial1):
                board.enableColliders();
                HidePanel(board.Level3Tutorial1);
                board.StartCoroutine(AfterStepDelay(board.level3enable));
                break;
            case 4 when IsShown(board.Level4Tutorial1):
                board.NextButton?.SetActive(false);
                board.enableColliders();
                HidePanel(board.Level4Tutorial1);
                ShowPanel(board.Level4Tutorial2);
                board.StartCoroutine(AfterStepDelay(board.level4enable));
                break;
        }
    }

    // Game time, as the step's own tiles still fall into place.
    static IEnumerator AfterStepDelay(Action step)
    {
        yield return new WaitForSeconds(StepDelay);
        step();
    }

    /// A special candy exploded: the second step of levels 2 and 3 is done.
    public void OnSpecialCandyExploded()
    {
        if (Level == 2 && IsShown(board.Level2Tutorial2))
        {
            HidePanel(board.Level2Tutorial2);
            board.enableColliders();
        }
        else if (Level == 3 && IsShown(board.Level3Tutorial2))
        {
            board.enableColliders();
            HidePanel(board.Level3Tutorial2);
        }
    }

    /// A colour bomb went off: the second step of level 4 is done.
    public void OnColorBombExploded()
    {
        if (Level != 4 || !IsShown(board.Level4Tutorial2)) return;
        HidePanel(board.Level4Tutorial2);
        board.enableColliders();
    }

    /// The next move a level's tutorial asks for, once its first step is done.
    public void AskForNextMove(int level) => board.RestrictTo(Moves[level].next!);

    /// The Next button: closes the panel that explains, and frees the board.
    public void Next()
    {
        switch (Level)
        {
            case 1: ClosePanelWithNext(board.Level1Tutorial2); break;
            case 2: ClosePanelWithNext(board.Level2Tutorial3); break;
            case 5:
                // Next before the pause came: the pause must not come afterwards.
                board.StopCoroutine(pendingPause);
                pendingPause = null;
                ClosePanelWithNext(board.Level5Tutorial1);
                PlayPause.Release(board);
                // The lesson is the ice's introduction: it is not told again.
                Prefs.SetInt(PrefsStringConst.intro_seen(ElementIntros.IceElement), 1);
                break;
        }
        board.enableColliders();
    }

    void ClosePanelWithNext(Node? panel)
    {
        panel?.GetComponent<Animator>()?.Restart(GameBoard.MoveOut);
        board.NextButton?.SetActive(false);
    }

    /// Presses the Next button when it shows; true when it did.
    public bool PressNext()
    {
        if (board.NextButton is not { ActiveInHierarchy: true } next) return false;
        if (next.GetComponent<AnimatedButton>() is { } button) button.Press();
        else Next();
        return true;
    }

    /// A panel that explains is up and waits for Next.
    public bool Explaining => IsShown(board.Level1Tutorial2) || IsShown(board.Level2Tutorial3) || IsShown(board.Level5Tutorial1);

    static bool IsShown(Node? panel) =>
        panel is { ActiveSelf: true } && panel.GetComponent<Animator>()?.CurrentState != GameBoard.MoveOut;

    public static void ShowPanel(Node? panel)
    {
        if (panel == null) return;
        panel.SetActive(true);
        panel.GetComponent<Animator>()?.Restart(GameBoard.MoveIn);
    }

    static void HidePanel(Node? panel)
    {
        if (IsShown(panel)) panel!.GetComponent<Animator>()?.Restart(GameBoard.MoveOut);
    }
}
