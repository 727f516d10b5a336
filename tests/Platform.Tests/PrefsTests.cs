/*
 * Exercises the static Prefs calls and the store behind them through a headless host. Each test
 * opens a host with an empty scene and enters its world before touching Prefs, then reads values
 * back or inspects what reached the host's store. Writes show up in Prefs reads straight away but
 * reach the store only when a frame ends or the host closes, so the saving tests step or dispose
 * the host before they look.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class PrefsTests
{
    /// <summary>
    /// Each row gives the type stored, the type read and the result. Stored values (5, 2.5,
    /// holiday) differ from the defaults (7, 0.25, fallback), so a result shows which of the two
    /// came back.
    /// </summary>
    [Theory]
    [InlineData("int", "int", 5)]
    [InlineData("int", "float", 0.25f)]
    [InlineData("int", "text", "fallback")]
    [InlineData("int", "text without default", "")]
    [InlineData("float", "float", 2.5f)]
    [InlineData("float", "int", 7)]
    [InlineData("float", "text", "fallback")]
    [InlineData("text", "text", "holiday")]
    [InlineData("text", "text without default", "holiday")]
    [InlineData("text", "int", 7)]
    [InlineData("text", "float", 0.25f)]
    [InlineData("nothing", "int", 7)]
    [InlineData("nothing", "float", 0.25f)]
    [InlineData("nothing", "text", "fallback")]
    [InlineData("nothing", "text without default", "")]
    public void A_read_returns_the_stored_value_of_its_type_and_otherwise_its_default(string stored, string read, object expected)
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        // A row of "nothing" matches no case, which leaves the key unwritten.
        switch (stored)
        {
            case "int": Prefs.SetInt("ChapterMode", 5); break;
            case "float": Prefs.SetFloat("ChapterMode", 2.5f); break;
            case "text": Prefs.SetString("ChapterMode", "holiday"); break;
        }

        // The arms share no common type, so each result is boxed as its own type and the
        // comparison below checks type as well as value.
        object actual = read switch
        {
            "int" => Prefs.GetInt("ChapterMode", 7),
            "float" => Prefs.GetFloat("ChapterMode", 0.25f),
            "text" => Prefs.GetString("ChapterMode", "fallback"),
            _ => Prefs.GetString("ChapterMode"),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_key_takes_the_type_of_its_last_write()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        Prefs.SetInt("dresses", 4);
        Prefs.SetString("dresses", "default");

        // The text replaced the 4, so an int read finds no int and gives its default.
        Assert.Equal(0, Prefs.GetInt("dresses", 0));
        Assert.Equal("default", Prefs.GetString("dresses"));
    }

    [Fact]
    public void Presence_is_kept_apart_from_the_value_and_keys_are_case_sensitive()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        Assert.False(Prefs.HasKey("tutorial_menu"));

        // Zero is stored on purpose: a stored 0 must still count as present and win over the
        // default of 9.
        Prefs.SetInt("tutorial_menu", 0);
        Assert.True(Prefs.HasKey("tutorial_menu"));
        Assert.False(Prefs.HasKey("Tutorial_menu"));
        Assert.Equal(0, Prefs.GetInt("tutorial_menu", 9));

        Prefs.DeleteKey("tutorial_menu");
        Assert.False(Prefs.HasKey("tutorial_menu"));
        Assert.Equal(9, Prefs.GetInt("tutorial_menu", 9));
    }

    [Fact]
    public void Changes_are_written_once_at_the_end_of_a_frame_that_changed_something()
    {
        using var host = TestScenes.Run(() => { });
        using var inWorld = host.Enter();
        host.Step();
        // The baseline is taken after a settled frame, so only saves caused by the writes below
        // are counted.
        int saves = host.Store.SaveCount;

        Prefs.SetInt("coins", 1100);
        Prefs.SetInt("chapters", 0);
        Prefs.SetString("ChapterMode", "holiday");
        Assert.False(host.Store.Saved.ContainsKey("coins"));
        host.Step();
        Assert.Equal(saves + 1, host.Store.SaveCount);
        Assert.Equal(PrefValue.Of(1100), host.Store.Saved["coins"]);
        Assert.Equal(PrefValue.Of("holiday"), host.Store.Saved["ChapterMode"]);

        // Idle frames and the deletion of a missing key change nothing, so the count stays at one
        // above the baseline.
        host.Step(3);
        Prefs.DeleteKey("no such key");
        host.Step();
        Assert.Equal(saves + 1, host.Store.SaveCount);

        Prefs.DeleteKey("chapters");
        host.Step();
        Assert.Equal(saves + 2, host.Store.SaveCount);
        Assert.False(host.Store.Saved.ContainsKey("chapters"));
    }

    [Fact]
    public void Closing_the_game_writes_what_the_last_frame_left_and_the_next_launch_reads_it()
    {
        var store = new MemoryPrefsBackend();
        // The store outlives both hosts. No step follows the writes, so leaving this block is what
        // saves them.
        using (var first = TestScenes.Run(() => { }, store))
        {
            using var firstWorld = first.Enter();
            Prefs.SetString("PlayerName", "Zoë");
            Prefs.SetFloat("music_mus", 0.4f);
        }
        Assert.Equal(1, store.SaveCount);

        using var next = TestScenes.Run(() => { }, store);

        using var inWorld = next.Enter();
        Assert.Equal("Zoë", Prefs.GetString("PlayerName", "Profile 1"));
        Assert.Equal(0.4f, Prefs.GetFloat("music_mus", 1f));
    }
}
