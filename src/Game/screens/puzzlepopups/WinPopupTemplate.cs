using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class WinPopupTemplate
{
    const float Width = 900, Height = 860;
    // Under the ribbon: three stars, the middle one standing higher, then the message and the hint.
    const float AboveStars = 175, StarSize = 170, StarGap = 30, MiddleStarLift = 30, BelowStars = 70;
    const float MessageFont = 52, HintFont = 40, TextWidth = 800, HintHeight = 70;
    /// The lone button stands a little higher than a pair would.
    const float BelowContinue = 55;
    /// The rays behind the stars, and one slow turn of them.
    const float RaysSize = 500, RaysTurnTime = 12f;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<WinPopup>("WinPopup", Phrase.Of("puzzle.sweetVictory"), Width, Height);
        Glow(card);
        var lines = PuzzlePopupKit.Lines(card, AboveStars);
        var row = Kit.Row("Stars", lines, StarSize, StarSize, StarGap).Sized(0, StarSize);
        var stars = Enumerable.Range(1, 3).Select(i => Star(row, i)).ToArray();
        Kit.Space(lines, BelowStars);
        var message = Kit.Label("Text", lines, Phrase.Of("puzzle.nextChapterOpen"), MessageFont, Kit.Plum);
        message.Node.Sized(TextWidth, Kit.Size.Headline);
        var hint = Kit.Label("Hint", lines, Phrase.Of("puzzle.chapterCoinsWaiting"), HintFont, Kit.Plum, bold: false);
        hint.Node.Sized(TextWidth, HintHeight);
        // No replay here: the win has already moved the story on, so playing again would win
        // the next chapter's gate without its levels.
        PuzzlePopupKit.Button("ContinueButton", PuzzlePopupKit.ButtonBar(card, BelowContinue), Phrase.Of("puzzle.continue"), Kit.Style.Primary, onClick: popup.OnHomeButtonPressed);
        popup.Bind(new WinPopup.View(stars, message, hint, Transitions.Home(root)));
        return root;
    }

    /// A star in its place along the row; the middle one stands higher.
    static Image Star(Node row, int number)
    {
        var place = Node.Ui("Place" + number, row);
        var star = Kit.Picture("Star" + number, place, "puzzle/star");
        star.Node.At(0.5f, 0.5f, 0, number == 2 ? MiddleStarLift : 0, StarSize, StarSize);
        return star;
    }

    static void Glow(Node card)
    {
        var rays = Kit.Picture("Rays", card, "puzzle/rays");
        rays.raycastTarget = false;
        rays.Node.At(0.5f, 1, 0, -(AboveStars + StarSize / 2), RaysSize, RaysSize);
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
