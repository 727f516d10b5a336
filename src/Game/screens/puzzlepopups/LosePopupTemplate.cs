/*
 * Builds the card for a lost level: a candy, two fixed lines, and buttons to replay or go home.
 * The buttons call handlers on the popup. Build also sets the popup's sound player and transition.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class LosePopupTemplate
{
    /// <summary>
    /// The lines reach 490 below the top (145 + 170 + 35 + 80 + 60) and the two buttons take 365
    /// from the bottom (35 + 150 + 30 + 150), which leaves 45 of the 900 free.
    /// </summary>
    const float Width = 900, Height = 900;
    // Under the ribbon: a candy, then what happened and what it cost.
    const float AboveCandy = 145, CandySize = 170, BelowCandy = 35, TextWidth = 800, TextHeight = 80, LifeHeight = 60;
    const float TextFont = 50, LifeFont = 42;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<LosePopup>("LosePopup", Phrase.Of("puzzle.soClose"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveCandy);
        Kit.Picture("Candy", lines, "puzzle/candy#blue").Node.Sized(CandySize, CandySize);
        Kit.Space(lines, BelowCandy);
        Kit.Label("Text", lines, Phrase.Of("puzzle.goalsNotMet"), TextFont, Kit.Plum).Node.Sized(TextWidth, TextHeight);
        Kit.Label("Life", lines, Phrase.Of("puzzle.lostLife"), LifeFont, Kit.Plum, bold: false).Node.Sized(TextWidth, LifeHeight);
        // LosePopup stops its rain through this component when it is destroyed.
        popup.soundPlayer = root.AddComponent<PlaySound>();
        popup.transition = Transitions.Home(root);
        var buttons = PuzzlePopupKit.ButtonBar(card);
        PuzzlePopupKit.Button("ReplayButton", buttons, Phrase.Of("puzzle.tryAgain"), Kit.Style.Primary, onClick: popup.OnReplayButtonPressed);
        PuzzlePopupKit.Button("HomeButton", buttons, Phrase.Of("common.home"), Kit.Style.Secondary, onClick: popup.OnHomeButtonPressed);
        return root;
    }
}
