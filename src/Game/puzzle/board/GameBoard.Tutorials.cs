using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

// The tutorial panels and the tiles that answer a touch while a tutorial asks for a move; the
// tutorials' steps are the guide's (`TutorialGuide`).
public sealed partial class GameBoard
{
    public const string MoveIn = "moveIn", MoveOut = "moveOut", Hidden = "hidden";
    public const float TutorialStepDelay = TutorialGuide.StepDelay;
    /// Tiles that do not answer while a tutorial points at others fade back into the board.
    internal static readonly Color Asleep = new(0.8f, 0.78f, 0.86f, 0.5f);

    public Node? Level1Tutorial1, Level1Tutorial2;
    public Node? Level2Tutorial1, Level2Tutorial2, Level2Tutorial3;
    public Node? Level3Tutorial1, Level3Tutorial2;
    public Node? Level4Tutorial1, Level4Tutorial2;
    public Node? Level5Tutorial1;
    public Node? NextButton;

    TutorialGuide? tutorialGuide;
    TutorialGuide Guide => tutorialGuide ??= new TutorialGuide(this);

    /// While a tutorial asks for a move: the cells whose tiles answer, also tiles that fall in later.
    int[]? answeringCells;

    void StartTutorial() => Guide.Start();
    void ResetTutorial() => Guide.Reset();
    internal void OnTutorialTileExploded() => Guide.OnTileExploded();
    internal void OnTutorialSpecialCandyExploded() => Guide.OnSpecialCandyExploded();
    public void level4ColorBombExplode() => Guide.OnColorBombExploded();
    public void level2enable() => Guide.AskForNextMove(2);
    public void level3enable() => Guide.AskForNextMove(3);
    public void level4enable() => Guide.AskForNextMove(4);
    /// The Next button: closes the panel that explains, and frees the board.
    public void Level1Tutorial2Disable() => Guide.Next();
    /// Presses the Next button when it shows; true when it did.
    public bool PressNext() => Guide.PressNext();
    public static void ShowPanel(Node? panel) => TutorialGuide.ShowPanel(panel);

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
    internal void RestrictTo(int[] cellIndices)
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
        if (answeringCells == null || Guide.Explaining) return;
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
}
