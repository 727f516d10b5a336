using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class WinPopupTemplate
{
    const float Width = 900, Height = 860, StarSize = 170;
    /// One slow turn of the rays behind the stars.
    const float RaysTurnTime = 12f;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<WinPopup>("WinPopup", Phrase.Of("puzzle.sweetVictory"), Width, Height);
        Glow(card);
        var stars = Node.Ui("Stars", card).At(0.5f, 1, 0, -260, 640, 220);
        popup.stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            popup.stars[i] = Kit.Picture("Star" + (i + 1), stars, "puzzle/star");
            popup.stars[i].Node.At(0.5f, 0.5f, (i - 1) * 200, i == 1 ? 30 : 0, StarSize, StarSize);
        }
        popup.message = Kit.Label("Text", card, Phrase.Of("puzzle.nextChapterOpen"), 52, Kit.Plum);
        popup.message.Node.At(0.5f, 1, 0, -460, 800, 80);
        popup.hint = Kit.Label("Hint", card, Phrase.Of("puzzle.chapterCoinsWaiting"), 40, Kit.Plum, bold: false);
        popup.hint.Node.At(0.5f, 1, 0, -540, 800, 70);
        popup.transition = Transitions.Home(root);
        // No replay here: the win has already moved the story on, so playing again would win
        // the next chapter's gate without its levels.
        PuzzlePopupKit.Button("ContinueButton", card, Phrase.Of("puzzle.continue"), Kit.Style.Primary, 130, onClick: popup.OnHomeButtonPressed);
        return root;
    }

    static void Glow(Node card)
    {
        var rays = Kit.Picture("Rays", card, "puzzle/rays");
        rays.raycastTarget = false;
        rays.Node.At(0.5f, 1, 0, -260, 500, 500);
        var animator = rays.Node.AddComponent<Animator>();
        animator.AddState(new AnimState("Turn", RaysTurnTime, true,
            new AnimTrack("", AnimProperty.Rotation, (0, System.Numerics.Vector4.Zero), (RaysTurnTime, new System.Numerics.Vector4(-360, 0, 0, 0)))));
    }
}

/// Where the puzzle's end popups lead: back to the main menu with a plum fade.
public static class Transitions
{
    public const float FadeTime = 1f;

    public static SceneTransition Home(Node root)
    {
        var transition = root.AddComponent<SceneTransition>();
        transition.scene = SceneName.MainMenu;
        transition.duration = FadeTime;
        transition.color = Kit.Plum;
        return transition;
    }
}
