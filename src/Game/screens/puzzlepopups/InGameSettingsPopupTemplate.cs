using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class InGameSettingsPopupTemplate
{
    const float Width = 860, Height = 1060, RowWidth = 700;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<InGameSettingsPopup>("InGameSettingsPopup", Phrase.Of("puzzle.paused"), Width, Height);
        popup.soundButton = PuzzlePopupKit.SwitchRow(card, "Sound", Phrase.Of("settings.sound"), "ui/icon_sound", 810, RowWidth, "Button", popup.OnSoundButtonPressed);
        popup.musicButton = PuzzlePopupKit.SwitchRow(card, "Music", Phrase.Of("settings.music"), "ui/icon_music", 650, RowWidth, "Button", popup.OnMusicButtonPressed);
        popup.quickPlayButton = PuzzlePopupKit.SwitchRow(card, "Quick play", Phrase.Of("puzzle.quickPlay"), "ui/icon_play", 490, RowWidth, "Button", popup.OnQuickPlayButtonPressed);
        PuzzlePopupKit.Button("ResumeButton", card, Phrase.Of("puzzle.resume"), Kit.Style.Primary, 290, onClick: popup.OnResumeButtonPressed);
        PuzzlePopupKit.Button("ExitButton", card, Phrase.Of("puzzle.leaveLevelButton"), Kit.Style.Secondary, 110, onClick: popup.OnExitButtonPressed);
        PuzzlePopupKit.CloseButton(card, popup.OnResumeButtonPressed);
        return root;
    }

}
