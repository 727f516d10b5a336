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
    /// The card slides down from this far above its place.
    const float SlideFrom = PanelY + PanelHeight + 80, SlideTime = 0.35f, HideLead = 0.02f, FadeShare = 0.6f;
    /// Along the card: the badge's middle from its left edge, then the text, then Next.
    const float BadgeMiddle = 100, TextLeft = 180, TextWidth = 600, TextHeight = PanelHeight - 40, BeforeNext = 20;
    const float NextWidth = 220, NextHeight = 110, NextRight = 130;
    /// A lesson's badge and its hand, and the larger badge of a new element and its picture.
    const float LessonBadge = 130, HandInset = 18, ElementBadge = 150, ElementInset = 20;
    const float CardRound = 56, CardShadow = 18, ButtonRound = 60, ButtonShadow = 12, ButtonInset = 10, IntroType = 42;

    public sealed record Lesson(string Name, Phrase Text);

    /// The lesson cards of levels 1 to 5 and their shared Next button, as the board shows them.
    public sealed record LessonCards(Node Level1Tutorial1, Node Level1Tutorial2,
        Node Level2Tutorial1, Node Level2Tutorial2, Node Level2Tutorial3, Node Level3Tutorial1, Node Level3Tutorial2,
        Node Level4Tutorial1, Node Level4Tutorial2, Node Level5Tutorial1, Node NextButton);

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

    /// Builds the lessons onto the board and returns the card that introduces new elements.
    public static ElementIntros Build(Node canvas, GameBoard board)
    {
        var intros = Intros(canvas);
        var panels = Lessons.ToDictionary(l => l.Name, l => Panel(canvas, l));
        var cards = new LessonCards(panels["Level1Tutorial1"], panels["Level1Tutorial2"],
            panels["Level2Tutorial1"], panels["Level2Tutorial2"], panels["Level2Tutorial3"],
            panels["Level3Tutorial1"], panels["Level3Tutorial2"], panels["Level4Tutorial1"], panels["Level4Tutorial2"],
            panels["Level5Tutorial1"], NextButton(canvas, board));
        board.Bind(cards);

        // Level 1: the follow-up at once, Next a second later. Level 2: the striped candy's
        // panel, then the explanation with Next. Level 3: the wrapped candy's panel.
        Chain(cards.Level1Tutorial1, disableTouch.WithNextLater, next: cards.Level1Tutorial2, cards.NextButton);
        Chain(cards.Level2Tutorial1, 0, next: cards.Level2Tutorial2, cards.NextButton);
        Chain(cards.Level2Tutorial2, disableTouch.AlternativeWithNext, next: cards.Level2Tutorial3, cards.NextButton);
        Chain(cards.Level3Tutorial1, 0, next: cards.Level3Tutorial2, cards.NextButton);
        return intros;
    }

    static void Chain(Node panel, int mode, Node next, Node nextButton)
    {
        var chain = panel.AddComponent<disableTouch>();
        chain.level = mode;
        if (mode == disableTouch.AlternativeWithNext) chain.Level1Tutorial3 = next;
        else chain.Level1Tutorial2 = next;
        chain.NextButton = nextButton;
    }

    /// A lesson's card over the top display; it takes the clicks that land on it.
    public static Node Card(string name, Node canvas)
    {
        var panel = Kit.Panel(name, canvas, Kit.Cream, CardRound, CardShadow).AtTop(PanelY, PanelWidth, PanelHeight);
        panel.GetComponent<Image>()!.raycastTarget = true;
        return panel;
    }

    /// Where the Next button sits on a card: at its right, clear of the text.
    public static Node AtNext(this Node node) => node.AtTop(PanelY, NextWidth, NextHeight, x: PanelWidth / 2 - NextRight);

    static Node Panel(Node canvas, Lesson lesson)
    {
        var panel = Card(lesson.Name, canvas);
        panel.AddComponent<CanvasGroup>();
        var row = Row(panel, LessonBadge);
        var badge = Badge(row, LessonBadge);
        var hand = Kit.Picture("Hand", badge, "ui/hand_pointer");
        hand.Node.Fill(HandInset);
        InputGlyph.On(hand, "ui/hand_pointer");
        Kit.Label("Text", row,
            lesson.Text, PuzzleType.Title, Kit.Plum, TextAnchor.MiddleLeft).Node.Sized(TextWidth, TextHeight);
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
            new AnimTrack("", AnimProperty.Alpha, (0, new(0)), (SlideTime * FadeShare, new(1)))));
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
        var row = Row(panel, ElementBadge);
        var badge = Badge(row, ElementBadge);
        intros.picture = Kit.Picture("Element", badge, TileArt.Block(SpecialBlockType.Chocolate));
        intros.picture.Node.Fill(ElementInset);
        intros.text = Kit.Label("Text", row, "", IntroType, Kit.Plum, TextAnchor.MiddleLeft);
        intros.text.Node.Sized(TextWidth, TextHeight);
        Kit.SpaceAcross(row, BeforeNext);
        var next = NextFace("IntroNextButton", row);
        next.AddComponent<AnimatedButton>().onClick.AddListener(intros.OnNext);
        intros.nextButton = next;
        Animate(panel);
        panel.SetActive(false);
        return intros;
    }

    static Node NextButton(Node canvas, GameBoard board)
    {
        var node = NextFace("NextButton", canvas).AtNext();
        node.AddComponent<AnimatedButton>().onClick.AddListener(board.Level1Tutorial2Disable);
        node.SetActive(false);
        return node;
    }

    /// The Next button's face: the rose button with its word.
    static Node NextFace(string name, Node parent)
    {
        var node = Kit.Panel(name, parent, Kit.RoseDeep, ButtonRound, ButtonShadow).Sized(NextWidth, NextHeight);
        Kit.Label("Text", node, Phrase.Of("tutorial.next"), PuzzleType.Button, Color.white).Node.Fill(ButtonInset);
        return node;
    }

    /// A card's row: the badge with its middle at the same place whatever its size, then the
    /// text from the same left edge.
    static Node Row(Node card, float badge) => Node.Ui("Row", card).Lined(0, BadgeMiddle - badge / 2, grows: false).Fill();

    static Node Badge(Node row, float size)
    {
        var badge = Kit.Panel("Badge", row, Kit.Blush, Kit.Round, shadow: Kit.Shadow.None).Sized(size, size);
        Kit.SpaceAcross(row, TextLeft - BadgeMiddle - size / 2);
        return badge;
    }
}
