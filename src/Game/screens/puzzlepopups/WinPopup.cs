using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// The level is won; the chapter it opens waits on the menu, or, for a level played from the
/// map, the next level waits there. Its stars light up to the score.
public sealed class WinPopup : EndGamePopup
{
    public static Phrase FreePlayMessage => Phrase.Of("puzzle.levelComplete");
    public static Phrase FreePlayHint => Phrase.Of("puzzle.nextLevelOnMap");

    public Image[] stars = Array.Empty<Image>();
    public Text? message, hint;

    /// The parts of the card this popup fills in, and where it leads.
    public sealed record View(Image[] Stars, Text Message, Text Hint, SceneTransition Transition);

    public void Bind(View view) => (stars, message, hint, transition) = (view.Stars, view.Message, view.Hint, view.Transition);

    protected override void Start()
    {
        base.Start();
        if (PuzzleMatchManager.IsFreePlay)
        {
            message?.Say(FreePlayMessage);
            hint?.Say(FreePlayHint);
        }
        if (GameBoard.instance is not { level: { } level } board) return;
        int score = board.gameState.score;
        int[] thresholds = { level.score1, level.score2, level.score3 };
        for (int i = 0; i < stars.Length && i < thresholds.Length; i++)
            stars[i].color = score >= thresholds[i] ? Color.white : new Color(0.45f, 0.3f, 0.45f, 0.45f);
    }

    public override void Confirm() => OnHomeButtonPressed();
}
