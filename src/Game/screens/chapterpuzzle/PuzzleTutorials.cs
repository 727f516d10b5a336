using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;

namespace GlowStory.Game.Scenes.Puzzle;

/// The tutorial panels of puzzle levels 1 to 5: cards that slide down over the top display, clear
/// of the board and of the booster bar, so the tiles they point at stay in sight and a click meant
/// for Next never lands on a booster; and the shared Next button, on the card's right.
public static class PuzzleTutorials
{
    public const float PanelWidth = 1040, PanelHeight = 250;
    /// The card covers the top display down to its row of score, stars and pause gear, which
    /// stay in sight: its middle this far below the top of the canvas.
    public const float PanelY = -(PuzzleHud.Top + PanelHeight / 2);
    const float SlideFrom = PanelY + PanelHeight + 80, SlideTime = 0.35f, HideLead = 0.02f;
    const float TextLeft = 180, TextWidth = 600, NextWidth = 220, NextRight = 130;

    public sealed record Lesson(string Name, Phrase Text);

    static readonly Lesson[] Lessons =
    {
        new("Level1Tutorial1", Phrase.Of("tutorial.level1Card1")),
        new("Level1Tutorial2", Phrase.Of("tutorial.level1Card2")),
        new("Level2Tutorial1", Phrase.Of("tutorial.level2Card1")),
        new("Level2Tutorial2", Phrase.Of("tutorial.level2Card2")),
        new("Level2Tutorial3", Phrase.Of("tutorial.level2Card3")),
        new("Level3Tutorial1", Phrase.Of("tutorial.level3Card1")),
        new("Level3Tutorial2", Phrase.Of("tutorial.level3Card2")),
        new("Level4Tutorial1", Phrase.Of("tutorial.level4Card1")),
        new("Level4Tutorial2", Phrase.Of("tutorial.level4Card2")),
        new("Level5Tutorial1", ElementIntros.IceText),
    };

    public static void Build(Node canvas, GameBoard board, GameScene scene)
    {
        scene.elementIntros = Intros(canvas);
        var panels = Lessons.ToDictionary(l => l.Name, l => Panel(canvas, l));
        board.Level1Tutorial1 = panels["Level1Tutorial1"];
        board.Level1Tutorial2 = panels["Level1Tutorial2"];
        board.Level2Tutorial1 = panels["Level2Tutorial1"];
        board.Level2Tutorial2 = panels["Level2Tutorial2"];
        board.Level2Tutorial3 = panels["Level2Tutorial3"];
        board.Level3Tutorial1 = panels["Level3Tutorial1"];
        board.Level3Tutorial2 = panels["Level3Tutorial2"];
        board.Level4Tutorial1 = panels["Level4Tutorial1"];
        board.Level4Tutorial2 = panels["Level4Tutorial2"];
        board.Level5Tutorial1 = panels["Level5Tutorial1"];
        board.NextButton = NextButton(canvas, board);

        // Level 1: the follow-up at once, Next a second later. Level 2: the striped candy's
        // panel, then the explanation with Next. Level 3: the wrapped candy's panel.
        Chain(board.Level1Tutorial1, disableTouch.WithNextLater, next: board.Level1Tutorial2, board);
        Chain(board.Level2Tutorial1, 0, next: board.Level2Tutorial2, board);
        Chain(board.Level2Tutorial2, disableTouch.AlternativeWithNext, next: board.Level2Tutorial3, board);
        Chain(board.Level3Tutorial1, 0, next: board.Level3Tutorial2, board);
    }

    static void Chain(Node panel, int mode, Node next, GameBoard board)
    {
        var chain = panel.AddComponent<disableTouch>();
        chain.level = mode;
        if (mode == disableTouch.AlternativeWithNext) chain.Level1Tutorial3 = next;
        else chain.Level1Tutorial2 = next;
        chain.NextButton = board.NextButton;
    }

    /// A lesson's card over the top display; it takes the clicks that land on it.
    public static Node Card(string name, Node canvas)
    {
        var panel = Kit.Panel(name, canvas, Kit.Cream, radius: 56, shadow: 18).At(0.5f, 1, 0, PanelY, PanelWidth, PanelHeight);
        panel.GetComponent<Image>()!.raycastTarget = true;
        return panel;
    }

    /// Where the Next button sits on a card: at its right, clear of the text.
    public static Node AtNext(this Node node) => node.At(0.5f, 1, PanelWidth / 2 - NextRight, PanelY, NextWidth, 110);

    static Node Panel(Node canvas, Lesson lesson)
    {
        var panel = Card(lesson.Name, canvas);
        panel.AddComponent<CanvasGroup>();
        var badge = Kit.Panel("Badge", panel, Kit.Blush, radius: 999, shadow: 0).At(0, 0.5f, 100, 0, 130, 130);
        var hand = Kit.Picture("Hand", badge, "ui/hand_pointer");
        hand.Node.Fill(18);
        InputGlyph.On(hand, "ui/hand_pointer");
        Kit.Label("Text", panel, lesson.Text, 44, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0, 0.5f, TextLeft + TextWidth / 2, 0, TextWidth, PanelHeight - 40);
        Animate(panel);
        panel.SetActive(false);
        return panel;
    }

    /// Slides down and fades in; slides up, fades out and hides; or hides at once.
    public static void Animate(Node panel)
    {
        var animator = panel.AddComponent<Animator>();
        animator.unscaledTime = true;
        Vector4 home = new(0, PanelY, 0, 0), below = new(0, SlideFrom, 0, 0);
        animator.AddState(new AnimState(GameBoard.MoveIn, SlideTime, false,
            new AnimTrack("", AnimProperty.Active, (0, new(1))),
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, below), (SlideTime, home)),
            new AnimTrack("", AnimProperty.Alpha, (0, new(0)), (SlideTime * 0.6f, new(1)))));
        // The hide key sits just before the end, so the last frame of the clip takes it.
        animator.AddState(new AnimState(GameBoard.MoveOut, SlideTime + HideLead, false,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, home), (SlideTime, below)),
            new AnimTrack("", AnimProperty.Alpha, (0, new(1)), (SlideTime, new(0))),
            new AnimTrack("", AnimProperty.Active, (0, new(1)), (SlideTime, new(0)))));
        animator.AddState(new AnimState(GameBoard.Hidden, 0, false,
            new AnimTrack("", AnimProperty.Active, (0, new(0)))));
    }

    /// The one card that introduces a new board element: its picture, what it does, and Next.
    static ElementIntros Intros(Node canvas)
    {
        var panel = Card("ElementIntro", canvas);
        panel.AddComponent<CanvasGroup>();
        var intros = panel.AddComponent<ElementIntros>();
        intros.panel = panel;
        var badge = Kit.Panel("Badge", panel, Kit.Blush, radius: 999, shadow: 0).At(0, 0.5f, 100, 0, 150, 150);
        intros.picture = Kit.Picture("Element", badge, TileArt.Block(SpecialBlockType.Chocolate));
        intros.picture.Node.Fill(20);
        intros.text = Kit.Label("Text", panel, "", 42, Kit.Plum, TextAnchor.MiddleLeft);
        intros.text.Node.At(0, 0.5f, TextLeft + TextWidth / 2, 0, TextWidth, PanelHeight - 40);
        var next = Kit.Panel("IntroNextButton", panel, Kit.RoseDeep, radius: 60, shadow: 12).At(1, 0.5f, -NextRight, 0, NextWidth, 110);
        Kit.Label("Text", next, Phrase.Of("tutorial.next"), 52, Color.white).Node.Fill(10);
        next.AddComponent<AnimatedButton>().onClick.AddListener(intros.OnNext);
        intros.nextButton = next;
        Animate(panel);
        panel.SetActive(false);
        return intros;
    }

    static Node NextButton(Node canvas, GameBoard board)
    {
        var node = Kit.Panel("NextButton", canvas, Kit.RoseDeep, radius: 60, shadow: 12).AtNext();
        Kit.Label("Text", node, Phrase.Of("tutorial.next"), 52, Color.white).Node.Fill(10);
        node.AddComponent<AnimatedButton>().onClick.AddListener(board.Level1Tutorial2Disable);
        node.SetActive(false);
        return node;
    }
}
