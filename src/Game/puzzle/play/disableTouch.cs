using System.Collections;
using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// Chains tutorial panels: when the panel it sits on goes away, the next one comes up.
public sealed class disableTouch : Component
{
    /// Shows the next panel and, a second later, the Next button.
    public const int WithNextLater = 1;
    /// Shows the alternative panel together with the Next button.
    public const int AlternativeWithNext = 2222;

    public Node? Level1Tutorial2;
    public Node? Level1Tutorial3;
    public Node? NextButton;
    public int level;

    // Only a panel that played its way out chains on; one cleared for a replay, or taken down
    // with its scene, does not.
    protected override void OnDisable()
    {
        if (GetComponent<Animator>()?.CurrentState != GameBoard.MoveOut || GameBoard.instance is not { } board) return;
        if (level == WithNextLater) board.StartCoroutine(ShowLater(NextButton));
        if (level == AlternativeWithNext)
        {
            GameBoard.ShowPanel(Level1Tutorial3);
            NextButton?.SetActive(true);
            return;
        }
        GameBoard.ShowPanel(Level1Tutorial2);
    }

    static IEnumerator ShowLater(Node? node)
    {
        yield return new WaitForSeconds(GameBoard.TutorialStepDelay);
        node?.SetActive(true);
    }
}
