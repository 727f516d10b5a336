/*
 * Builds the card that warns that leaving costs a life, with a button to leave and one to keep
 * playing. The cross shares the resume handler, so dismissing the card only closes it and takes no
 * life.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class ExitGamePopupTemplate
{
    const float Width = 860, Height = 800;
    // Under the ribbon: a candy heart over the warning.
    const float AboveHeart = 150, HeartSize = 140, BelowHeart = 15, TextWidth = 740, TextHeight = 110, TextFont = 50;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<ExitGamePopup>("ExitGamePopup", Phrase.Of("puzzle.leaveLevelTitle"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveHeart);
        Kit.Picture("Heart", lines, "puzzle/candy#red").Node.Sized(HeartSize, HeartSize);
        Kit.Space(lines, BelowHeart);
        Kit.Label("Text", lines, Phrase.Of("puzzle.leaveCostsLife"), TextFont, Kit.Plum, bold: false).Node.Sized(TextWidth, TextHeight);
        // OnExitButtonPressed runs this after taking a life, but not when the popup's leave action
        // is set; that action then stands in for both steps.
        popup.transition = Transitions.Home(root);
        var buttons = PuzzlePopupKit.ButtonBar(card);
        PuzzlePopupKit.Button("ExitButton", buttons, Phrase.Of("puzzle.leave"), Kit.Style.Secondary, onClick: popup.OnExitButtonPressed);
        PuzzlePopupKit.Button("ResumeButton", buttons, Phrase.Of("puzzle.keepPlaying"), Kit.Style.Primary, onClick: popup.OnResumeButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnResumeButtonPressed);
        return root;
    }
}
