/*
 * Checks how the window's place, size and two flags are kept between starts. Write and Read pass a
 * WindowState through a JSON file in a folder, and Read falls back to the defaults, for the whole
 * file or for a single value, instead of throwing. PlaceOn then fits the state to the screens
 * present, and its result may differ from what was saved. Every test has its own temporary folder
 * and a log in which the warnings are looked for.
 */
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// The window state file: what a start makes of it, missing, broken or out of date, and where
/// the window then goes on the screens there are.
public sealed class WindowStateTests : IDisposable
{
    /// <summary>
    /// The smallest size the window may get, handed to PlaceOn by the tests.
    /// </summary>
    const int MinW = 360, MinH = 640;
    readonly string folder = Directory.CreateTempSubdirectory("glowstory-window-").FullName;
    readonly RecordingLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FilePath => Path.Combine(folder, WindowState.FileName);

    static readonly ScreenArea Laptop = new(0, 0, 1920, 1080);
    /// <summary>
    /// Adjoins the laptop's right edge, so x from 1920 up to 4480 belongs to this screen.
    /// </summary>
    static readonly ScreenArea RightScreen = new(1920, 0, 2560, 1440);

    [Fact]
    public void A_written_state_reads_back_the_same()
    {
        // Both flags are true and the size is not the default, so a Read that fell back to the
        // defaults could not pass.
        var state = new WindowState(120, 80, 600, 900, Fullscreen: true, PlayInBackground: true);
        state.Write(folder, log);
        Assert.Equal(state, WindowState.Read(folder, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void No_file_is_a_first_start_at_the_default_size_placed_by_the_desktop()
    {
        var state = WindowState.Read(folder, log);
        Assert.Equal(WindowState.Default, state);
        // Null for x and y leaves the place to the desktop; only the size is given.
        Assert.Equal(new WindowState.Placement(null, null, 540, 960), state.PlaceOn(new[] { Laptop }, MinW, MinH));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The words expected tell text that does not parse, the empty file included, from JSON that
    /// parses but is no object.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles() => new()
    {
        { "not json", "cannot be read" },
        { "[1, 2]", "not a JSON object" },
        { "{\"x\": 10, \"y\":", "cannot be read" },
        { "", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_logged_and_the_window_opens_at_its_default(string text, string said)
    {
        File.WriteAllText(FilePath, text);
        Assert.Equal(WindowState.Default, WindowState.Read(folder, log));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains(said));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_no_state()
    {
        Directory.CreateDirectory(FilePath);
        Assert.Equal(WindowState.Default, WindowState.Read(folder, log));
        Assert.Contains(log.Lines, l => l.Contains("no small plain file"));
    }

    [Fact]
    public void A_broken_value_is_left_out_and_the_others_kept()
    {
        // The words for x and fullscreen have the wrong type and give one warning each. A null
        // height takes the default 960 without a warning, and 700.4 becomes 700.
        File.WriteAllText(FilePath, "{\"x\": \"left\", \"y\": 40, \"width\": 700.4, \"height\": null, \"fullscreen\": \"yes\", \"playInBackground\": true}");
        var state = WindowState.Read(folder, log);
        Assert.Equal(new WindowState(null, 40, 700, 960, false, true), state);
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("warning:")));
    }

    /// <summary>
    /// Centring halves what is left over: with the screen gone, x is (1920 - 800) / 2 = 560 and y
    /// is (1080 - 1000) / 2 = 40. Over the right edge, x becomes 1920 - 600 = 1320. Across two
    /// screens, 120 of the 800 columns lie on the laptop and 680 on the other, so x moves to 1920.
    /// In the absurd case 10 + int.MaxValue would wrap round in an int, yet the window must come
    /// out as the full screen.
    /// </summary>
    public static TheoryData<string, WindowState, ScreenArea[], WindowState.Placement> Placements() => new()
    {
        // As it was left, on a screen that is still there.
        { "kept", new(100, 50, 600, 900, false, false), new[] { Laptop }, new(100, 50, 600, 900) },
        { "on the second screen", new(2000, 100, 800, 1200, false, false), new[] { Laptop, RightScreen }, new(2000, 100, 800, 1200) },
        // The second screen unplugged: centred on the first.
        { "screen gone", new(2000, 100, 800, 1000, false, false), new[] { Laptop }, new(560, 40, 800, 1000) },
        { "far off", new(-90000, 90000, 600, 900, false, false), new[] { Laptop }, new(660, 90, 600, 900) },
        // Hanging over an edge: pulled wholly onto its screen.
        { "over the right edge", new(1700, 100, 600, 900, false, false), new[] { Laptop }, new(1320, 100, 600, 900) },
        { "over the top", new(100, -300, 600, 900, false, false), new[] { Laptop }, new(100, 0, 600, 900) },
        // Larger than the screen, or smaller than the game can show.
        { "too tall", new(10, 10, 600, 5000, false, false), new[] { Laptop }, new(10, 0, 600, 1080) },
        { "too small", new(10, 10, 20, -5, false, false), new[] { Laptop }, new(10, 10, MinW, MinH) },
        { "absurd", new(10, 10, int.MaxValue, int.MaxValue, false, false), new[] { Laptop }, new(0, 0, 1920, 1080) },
        // Most of it on the second screen: that one keeps it.
        { "across two screens", new(1800, 100, 800, 1000, false, false), new[] { Laptop, RightScreen }, new(1920, 100, 800, 1000) },
        // No screen known: the size alone, within the game's bounds.
        { "no screens", new(10, 10, 100, 900, false, false), Array.Empty<ScreenArea>(), new(null, null, MinW, 900) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_window_goes_wholly_onto_a_screen_that_exists(string because, WindowState saved, ScreenArea[] screens, WindowState.Placement expected)
    {
        Assert.True(expected == saved.PlaceOn(screens, MinW, MinH), because);
    }

    [Fact]
    public void None_of_it_is_kept_in_the_saved_record()
    {
        var backend = new JsonFilePrefsBackend(Path.Combine(folder, SaveFolder.PrefsFile), log);
        new WindowState(1, 2, 600, 900, true, true).Write(folder, log);
        Assert.Empty(backend.Load());
        // Only the window's own file may be in the folder: no prefs file and nothing left over
        // from the write.
        Assert.Equal(new[] { WindowState.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
