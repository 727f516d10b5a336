/*
 * Builds the ten lesson cards and the one Next button they share, and stores them in the
 * GameBoard. Cards with a follow-up also get a disableTouch component that holds the next card and
 * the button. Each card starts hidden and carries an Animator whose states are named by GameBoard
 * constants, so the board and the clips must agree on those names.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;

namespace GlowStory.Game.Scenes.Puzzle;

/// The tutorial panels of puzzle levels 1 to 5: cards that slide up over the booster bar, below
/// the board, so the tiles they point at stay in sight; and the shared Next button.
public static class PuzzleTutorials
{
    /// <summary>
    /// Heights are for a card's middle above the canvas's bottom: at 180 a card covers 30 to 330,
    /// and at -220 its top is at -70, fully out of sight.
    /// </summary>
    const float PanelWidth = 1000, PanelHeight = 300, PanelY = 180, SlideFrom = -220, SlideTime = 0.35f, HideLead = 0.02f;
    /// <summary>
    /// The badge ends at 165 from the card's left, so text from 190 to 800 stays clear of it.
    /// </summary>
    const float TextLeft = 190, TextWidth = 610;

    /// <summary>
    /// Name is both the node's name and the key by which Build finds the card.
    /// </summary>
    public sealed record Lesson(string Name, string Text);

    /// <summary>
    /// Names must be unique, or ToDictionary throws. Renaming one means changing its lookup in
    /// Build too, or that lookup throws.
    /// </summary>
    static readonly Lesson[] Lessons =
    {
        new("Level1Tutorial1", "Swap the bright candies to line up three of a kind!"),
        new("Level1Tutorial2", "Lines of three or more pop. Collect the candies the goal asks for before your moves run out!"),
        new("Level2Tutorial1", "Line up four candies to make a striped candy!"),
        new("Level2Tutorial2", "Now match the striped candy: it clears a whole line!"),
        new("Level2Tutorial3", "Striped candies clear a row or a column. Make them often!"),
        new("Level3Tutorial1", "Match five candies in a T or an L to make a wrapped candy!"),
        new("Level3Tutorial2", "Match the wrapped candy to set it off!"),
        new("Level4Tutorial1", "Line up five candies to make a colour bomb!"),
        new("Level4Tutorial2", "Swap the colour bomb with a candy to clear every candy of that colour!"),
        new("Level5Tutorial1", "Candies frozen in ice cannot move. Match candies next to them to break the ice!"),
    };

    public static void Build(Node canvas, GameBoard board)
    {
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
        // Made after the cards, so it stands over them, and before the Chain calls, which copy
        // board.NextButton.
        board.NextButton = NextButton(canvas, board);

        // Level 1: the follow-up at once, Next a second later. Level 2: the striped candy's
        // panel, then the explanation with Next. Level 3: the wrapped candy's panel.
        Chain(board.Level1Tutorial1, disableTouch.WithNextLater, next: board.Level1Tutorial2, board);
        Chain(board.Level2Tutorial1, 0, next: board.Level2Tutorial2, board);
        Chain(board.Level2Tutorial2, disableTouch.AlternativeWithNext, next: board.Level2Tutorial3, board);
        // Levels 4 and 5 get no link here; their cards are only stored in the board.
        Chain(board.Level3Tutorial1, 0, next: board.Level3Tutorial2, board);
    }

    /// <summary>
    /// Links a card to its follow-up. The mode decides which field takes it: AlternativeWithNext
    /// fills Level1Tutorial3, any other mode Level1Tutorial2. The field names do not tell the
    /// level: level 2's second card keeps Level2Tutorial3 in Level1Tutorial3.
    /// </summary>
    static void Chain(Node panel, int mode, Node next, GameBoard board)
    {
        var chain = panel.AddComponent<disableTouch>();
        chain.level = mode;
        if (mode == disableTouch.AlternativeWithNext) chain.Level1Tutorial3 = next;
        else chain.Level1Tutorial2 = next;
        chain.NextButton = board.NextButton;
    }

    static Node Panel(Node canvas, Lesson lesson)
    {
        var panel = Kit.Panel(lesson.Name, canvas, Kit.Cream, radius: 56, shadow: 18).At(0.5f, 0, 0, PanelY, PanelWidth, PanelHeight);
        panel.AddComponent<CanvasGroup>();
        var badge = Kit.Panel("Badge", panel, Kit.Blush, radius: 999, shadow: 0).At(0, 0.5f, 100, 0, 130, 130);
        var hand = Kit.Picture("Hand", badge, "ui/hand_pointer");
        hand.Node.Fill(18);
        InputGlyph.On(hand, "ui/hand_pointer");
        Kit.Label("Text", panel, lesson.Text, 44, Kit.Plum, TextAnchor.MiddleLeft).Node.At(0, 0.5f, TextLeft + TextWidth / 2, 0, TextWidth, PanelHeight - 40);
        Animate(panel);
        // Hidden until a state turns it on, as the first key of MoveIn does.
        panel.SetActive(false);
        return panel;
    }

    /// Slides up and fades in; slides down, fades out and hides; or hides at once.
    static void Animate(Node panel)
    {
        var animator = panel.AddComponent<Animator>();
        // The cards keep moving at normal speed even when game time is slowed or stopped.
        animator.unscaledTime = true;
        Vector4 home = new(0, PanelY, 0, 0), below = new(0, SlideFrom, 0, 0);
        // Alpha is full at 0.21 s, while the slide ends at 0.35 s, so the text can be read before
        // the card stops.
        animator.AddState(new AnimState(GameBoard.MoveIn, SlideTime, false,
            new AnimTrack("", AnimProperty.Active, (0, new(1))),
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, below), (SlideTime, home)),
            new AnimTrack("", AnimProperty.Alpha, (0, new(0)), (SlideTime * 0.6f, new(1)))));
        // The hide key sits just before the end, so the last frame of the clip takes it.
        animator.AddState(new AnimState(GameBoard.MoveOut, SlideTime + HideLead, false,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, home), (SlideTime, below)),
            new AnimTrack("", AnimProperty.Alpha, (0, new(1)), (SlideTime, new(0))),
            new AnimTrack("", AnimProperty.Active, (0, new(1)), (SlideTime, new(0)))));
        // Changes only Active and leaves position and alpha as they were; MoveIn sets both again
        // from its first keys.
        animator.AddState(new AnimState(GameBoard.Hidden, 0, false,
            new AnimTrack("", AnimProperty.Active, (0, new(0)))));
    }

    /// <summary>
    /// Its middle is at 180 + 150 = 330, the card's top edge, so half of it stands above the card.
    /// It starts hidden, like the cards.
    /// </summary>
    static Node NextButton(Node canvas, GameBoard board)
    {
        // On the top edge of the panel, clear of its text.
        var node = Kit.Panel("NextButton", canvas, Kit.RoseDeep, radius: 60, shadow: 12).At(0.5f, 0, 360, PanelY + PanelHeight / 2, 240, 110);
        Kit.Label("Text", node, "Next", 52, Color.white).Node.Fill(10);
        // Since the button is shared, a press during level 2's lessons also calls
        // Level1Tutorial2Disable.
        node.AddComponent<AnimatedButton>().onClick.AddListener(board.Level1Tutorial2Disable);
        node.SetActive(false);
        return node;
    }
}
