/*
 * Builds the pause card: switch rows for sound, music and quick play, then the resume and leave
 * buttons. Each switch's handler on the popup changes the setting and swaps the switch's sprite,
 * and the cross resumes just as the resume button does.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class InGameSettingsPopupTemplate
{
    const float Width = 860, Height = 1060, RowWidth = 700, AboveRows = 185, RowGap = 30;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<InGameSettingsPopup>("InGameSettingsPopup", Phrase.Of("puzzle.paused"), Width, Height);
        var rows = PuzzlePopupKit.Lines(card, AboveRows, RowGap);
        var sound = PuzzlePopupKit.SwitchRow(rows, "Sound", Phrase.Of("settings.sound"), "ui/icon_sound", RowWidth, "Button", popup.OnSoundButtonPressed);
        var music = PuzzlePopupKit.SwitchRow(rows, "Music", Phrase.Of("settings.music"), "ui/icon_music", RowWidth, "Button", popup.OnMusicButtonPressed);
        var quickPlay = PuzzlePopupKit.SwitchRow(rows, "Quick play", Phrase.Of("puzzle.quickPlay"), "ui/icon_play", RowWidth, "Button", popup.OnQuickPlayButtonPressed);
        var buttons = PuzzlePopupKit.ButtonBar(card);
        PuzzlePopupKit.Button("ResumeButton", buttons, Phrase.Of("puzzle.resume"), Kit.Style.Primary, onClick: popup.OnResumeButtonPressed);
        PuzzlePopupKit.Button("ExitButton", buttons, Phrase.Of("puzzle.leaveLevelButton"), Kit.Style.Secondary, onClick: popup.OnExitButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnResumeButtonPressed);
        // Start sets each switch to its saved state through these fields and skips null ones, so
        // binding must come before it. The three share a type, so a wrong order would compile and
        // tie switches to the wrong settings.
        popup.Bind(new InGameSettingsPopup.View(sound, music, quickPlay));
        return root;
    }
}
