/*
 * Checks the lists of pictures that a scene drew at a canvas size, which let a later start
 * estimate what to make ahead. Record replaces the list for one scene and size, Save writes the
 * lists to the file, and a new instance on the same path reads them back. TryEstimate answers from
 * the same size, or scales the list of the nearest one.
 */
using GlowStory.Desktop;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

public sealed class ScenePicturesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("glowstory-scene-pictures-").FullName;
    readonly RecordingLog log = new();
    /// <summary>
    /// Hides System.IO.File inside this class, so file calls here need the full name.
    /// </summary>
    string File => Path.Combine(folder, ScenePictures.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_later_start_knows_what_each_scene_drew_last_at_each_size()
    {
        var first = new ScenePictures(File, log);
        first.Record(("Game", (540, 960)), [("studio/backdrop", 540, 960), ("girls/hair-1", 300, 420)]);
        // The same scene and size again: this list replaces the first, so hair-1 must be gone
        // afterwards.
        first.Record(("Game", (540, 960)), [("studio/backdrop", 540, 960), ("girls/hair-2", 310, 400)]);
        first.Record(("MainMenu", (540, 960)), [("menu/backdrop", 540, 960)]);
        first.Save();

        var later = new ScenePictures(File, log);
        Assert.True(later.TryEstimate(("Game", (540, 960)), out var studio));
        Assert.Equal([("studio/backdrop", 540, 960), ("girls/hair-2", 310, 400)], studio);
        Assert.True(later.TryEstimate(("MainMenu", (540, 960)), out var menu));
        Assert.Equal([("menu/backdrop", 540, 960)], menu);
        Assert.False(later.TryEstimate(("ChapterPuzzle", (540, 960)), out _));
    }

    [Fact]
    public void A_size_not_seen_yet_is_scaled_from_the_nearest_size_seen_a_pixel_over()
    {
        var lists = new ScenePictures(null, log);
        lists.Record(("MainMenu", (540, 960)), [("menu/backdrop", 540, 960), ("menu/star", 33, 31)]);
        lists.Record(("MainMenu", (720, 1280)), [("menu/backdrop", 720, 1280)]);

        // Scaled from 720 wide by 1.5: 720 becomes 1080, plus one is 1081. The star was recorded
        // only at 540, so it is absent.
        Assert.True(lists.TryEstimate(("MainMenu", (1080, 1920)), out var large));
        Assert.Equal([("menu/backdrop", 1081, 1921)], large);
        // Scaled from 540 by a half: 33 gives 16.5, rounded up to 17, plus one is 18; 31 gives
        // 15.5, then 16, then 17.
        Assert.True(lists.TryEstimate(("MainMenu", (270, 480)), out var small));
        Assert.Equal([("menu/backdrop", 271, 481), ("menu/star", 18, 17)], small);
    }

    /// <summary>
    /// A line holds scene, canvas width and height, picture, and its width and height, parted by
    /// tabs. The cases are a missing height, an empty picture name, a negative canvas size, a zero
    /// width, a huge width and NUL characters.
    /// </summary>
    [Theory]
    [InlineData("Game\t540\t960\tstudio/backdrop\t540")]
    [InlineData("Game\t540\t960\t\t540\t960")]
    [InlineData("Game\t540\t-960\tstudio/backdrop\t540\t960")]
    [InlineData("Game\t540\t960\tstudio/backdrop\t0\t960")]
    [InlineData("Game\t540\t960\tstudio/backdrop\t99999\t960")]
    [InlineData("\0\0\0\0\0\0")]
    public void A_line_that_cannot_be_read_is_left_out_and_the_others_count(string bad)
    {
        System.IO.File.WriteAllLines(File, [bad, "Game\t540\t960\tgirls/hair-1\t300\t420"]);

        var lists = new ScenePictures(File, log);

        Assert.True(lists.TryEstimate(("Game", (540, 960)), out var studio));
        Assert.Equal([("girls/hair-1", 300, 420)], studio);
    }

    [Fact]
    public void A_folder_in_the_files_place_means_nothing_is_made_ahead_and_nothing_kept()
    {
        // A folder at this path can be neither read nor written as a file; both must end without
        // an exception, and the failed save in a log line.
        Directory.CreateDirectory(File);

        var lists = new ScenePictures(File, log);
        Assert.False(lists.TryEstimate(("Game", (540, 960)), out _));
        lists.Record(("Game", (540, 960)), [("girls/hair-1", 300, 420)]);
        lists.Save();

        Assert.Contains(log.Lines, l => l.Contains("could not be kept"));
    }
}
