using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

/// Enter on the menu's popups does what their main button does.
public class EnterKeyTests
{
    [Fact]
    public void Enter_on_the_profile_saves_the_name_as_save_does()
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        host.Click("ProfileChip");
        host.Click("NameBox");
        host.Run(() => host.Menu().enterName.text = "");
        host.Type("Lina");

        // The first Enter only ends the typing; the popup stays for the player to look at.
        host.PressKey(Key.Enter);
        Assert.False(host.Menu().enterName.isFocused);
        Assert.True(host.Shown("ProfileSelectionPanel"));
        Assert.Equal("Mia", Prefs.GetString("PlayerName"));

        int played = host.Audio.Played.Count;
        host.PressKey(Key.Enter);
        Assert.False(host.Shown("ProfileSelectionPanel"));
        Assert.Equal("Lina", Prefs.GetString("PlayerName"));
        Assert.Equal("Lina", host.Text("UserName"));
        Assert.Equal(["selectButtonClick"], host.Audio.PlayedNames.Skip(played));
    }

    [Fact]
    public void Enter_on_meet_the_girls_goes_on_to_the_chapters_and_esc_backs_out()
    {
        using var host = MenuHost.Start(MenuHost.Named(("chapters", 0), ("subChapters", 0)));
        using var inWorld = host.Enter();
        host.Click("MeetTheGirls");
        host.PressKey(Key.Enter);
        Assert.False(host.Shown("CharacterSelectionPanel"));
        Assert.True(host.Shown("chapterSelectionPanel"));

        host.PressKey(Key.Escape);
        Assert.True(host.Shown("MainMenuPanel"));
        host.Click("MeetTheGirls");
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("CharacterSelectionPanel"));
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.False(host.Shown("chapterSelectionPanel"));
    }
}
