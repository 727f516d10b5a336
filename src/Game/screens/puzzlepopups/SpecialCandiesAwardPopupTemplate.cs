/*
 * Builds the sweet bonus card, a row of candy pictures over a line of text, with no button since
 * the popup closes itself after its show time.
 */
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class SpecialCandiesAwardPopupTemplate
{
    const float Width = 860, Height = 520;
    // Under the ribbon: a row of the three special candies, then what happens to the moves.
    const float AboveCandies = 155, CandySize = 130, CandyGap = 20, BelowCandies = 75, TextWidth = 760, TextHeight = 120, TextFont = 46;

    public static Node Build(Node? _)
    {
        // The popup component is dropped because it has no parts to bind; it only times its own
        // closing.
        var (_, root, card) = PuzzlePopupKit.Build<SpecialCandiesAwardPopup>("SpecialCandiesAwardPopup", Phrase.Of("puzzle.sweetBonus"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveCandies);
        // Three candies and two gaps take 3 * 130 + 2 * 20 = 430, half the card's width.
        var candies = Kit.Row("Candies", lines, CandySize, CandySize, CandyGap).Sized(0, CandySize);
        Kit.Picture("Striped", candies, "puzzle/striped_horizontal#red");
        Kit.Picture("Wrapped", candies, "puzzle/wrapped#purple");
        Kit.Picture("Bomb", candies, "puzzle/striped_vertical#yellow");
        Kit.Space(lines, BelowCandies);
        Kit.Label("Text", lines, Phrase.Of("puzzle.bonusText"), TextFont, Kit.Plum, bold: false).Node.Sized(TextWidth, TextHeight);
        return root;
    }
}
