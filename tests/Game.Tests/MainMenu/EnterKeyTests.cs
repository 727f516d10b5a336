/*
 * Plays the main menu by keyboard and checks three things together: which panels show, what the
 * record holds and which sounds were heard. Clicks only bring a test to the popup it is about; the
 * key press under test follows. The world stays entered for the whole of each test, since the
 * static Prefs are read along the way.
 */
using GlowStory.Game.Tests.Keyboard;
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
        // Emptied from code, so that Lina becomes the whole name instead of following the Mia
        // already in the field.
        host.Run(() => host.Menu().enterName.text = "");
        host.Type("Lina");

        // The first Enter only ends the typing; the popup stays for the player to look at.
        host.PressKey(Key.Enter);
        Assert.False(host.Menu().enterName.isFocused);
        Assert.True(host.Shown("ProfileSelectionPanel"));
        Assert.Equal("Mia", Prefs.GetString("PlayerName"));

        // Remembers how many sounds came before, so the check below sees only those of the second
        // Enter and allows exactly one.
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
        // No Tab came first to put the ring on a portrait, so Enter goes on to the chapters
        // instead of picking a girl.
        host.PressKey(Key.Enter);
        Assert.False(host.Shown("CharacterSelectionPanel"));
        Assert.True(host.Shown("chapterSelectionPanel"));

        // Escape is tried from two depths: from the chapters it leads straight to the main menu,
        // and from the portraits it must not open the chapters on the way.
        host.PressKey(Key.Escape);
        Assert.True(host.Shown("MainMenuPanel"));
        host.Click("MeetTheGirls");
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("CharacterSelectionPanel"));
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.False(host.Shown("chapterSelectionPanel"));
    }

    /// The ring on a portrait: Enter picks her, she takes the stage the short way round from
    /// the one shown (the second girl when nothing is stored) and the menu is back.
    [Theory]
    [InlineData(0, "characterSelection1Reverse")]
    [InlineData(1, null)]
    [InlineData(2, "characterSelection2")]
    public void Enter_on_a_focused_portrait_picks_that_girl(int girl, string? slide)
    {
        using var host = MenuHost.Start(MenuHost.Named());
        using var inWorld = host.Enter();
        // Gives the stage a second to run before its state is read, because the row without a
        // slide compares against this state.
        host.RunSeconds(1);
        string? before = host.CarouselState();
        host.Click("MeetTheGirls");
        // The first Tab lands on card 0, so girl 2 takes three presses.
        for (int i = 0; i <= girl; i++) host.PressKey(Key.Tab);
        Assert.Equal($"CharacterCard{girl}", host.Focused());

        int played = host.Audio.Played.Count;
        host.PressKey(Key.Enter);
        Assert.False(host.Shown("CharacterSelectionPanel"));
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.False(host.Shown("chapterSelectionPanel"));
        Assert.Equal(girl, Prefs.GetInt("selectedCharacter"));
        // Girl 1 is already on the stage, so her row has no slide and the state must be the one
        // read before the panel opened.
        Assert.Equal(slide ?? before, host.CarouselState());
        Assert.Equal(["selectButtonClick"], host.Audio.PlayedNames.Skip(played));
    }

    [Fact]
    public void Esc_with_the_ring_on_a_portrait_backs_out_and_keeps_the_girl()
    {
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", 2)));
        using var inWorld = host.Enter();
        host.Click("MeetTheGirls");
        // Right puts the ring on card 0 while girl 2 is stored. The two differ on purpose: if
        // Escape picked the focused girl, the stored 2 would turn into 0.
        host.PressKey(Key.Right);
        Assert.Equal("CharacterCard0", host.Focused());
        host.PressKey(Key.Escape);
        Assert.False(host.Shown("CharacterSelectionPanel"));
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.Equal(2, Prefs.GetInt("selectedCharacter"));
    }
}
