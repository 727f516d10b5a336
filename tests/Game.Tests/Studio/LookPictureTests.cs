/*
 * Presses the save button in the preview and checks the picture request, the folder and the toast
 * that tells the player the outcome. InPreview brings the studio to that point with a fixed clock,
 * and each test sets picturesFolder before pressing, so nothing is saved to the user's own folder.
 * The last test checks separately how that folder is chosen from environment variables.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// Saving the previewed look as a picture in the player's pictures folder.
public class LookPictureTests
{
    /// <summary>
    /// The clock is fixed because the file name is built from it: 24 December 2026, 18:30:05 gives
    /// "20261224-183005".
    /// </summary>
    static StudioHost InPreview()
    {
        var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.Host.World.Time.Clock = () => new DateTime(2026, 12, 24, 18, 30, 5);
        studio.OpenDressUp();
        studio.Click("previewBtn");
        studio.Run(0.6f);
        return studio;
    }

    static string ToastText(StudioHost studio) => studio.Get("PreviewCanvas").GetComponentInChildren<Toast>()!.message!.text;

    [Fact]
    public void The_save_button_draws_the_stage_cut_to_her_background_into_a_dated_png_and_names_it()
    {
        using var studio = InPreview();
        var pictures = Directory.CreateTempSubdirectory("pictures").FullName;
        studio.Get("PreviewCanvas").GetComponent<lookPicture>()!.picturesFolder = pictures;
        studio.Click("SaveLook");
        // The host records the request instead of a picture being inspected: the node, the area
        // and the path are what is checked.
        var request = Assert.Single(studio.Pictures.Requests);
        Assert.Equal("LookStage", request.Node.Name);
        Assert.Equal(studio.Layer("backgroundPreview").bounds, request.WorldArea);
        Assert.Equal(Path.Combine(pictures, "Glow Story", "GlowStory-20261224-183005.png"), request.Path);
        Assert.True(Directory.Exists(Path.Combine(pictures, "Glow Story")));
        Assert.Equal("Saved GlowStory-20261224-183005.png in Glow Story", ToastText(studio));
        Assert.True(studio.Shown("previewButtons"));
    }

    [Fact]
    public void A_pictures_folder_that_cannot_be_written_or_is_missing_gives_a_toast_and_no_picture()
    {
        using var studio = InPreview();
        var picture = studio.Get("PreviewCanvas").GetComponent<lookPicture>()!;
        // A path beneath an ordinary file cannot be made into a directory, so saving fails on any
        // system without changing permissions.
        var blocker = Path.GetTempFileName();
        picture.picturesFolder = Path.Combine(blocker, "Pictures");
        studio.Click("SaveLook");
        Assert.Empty(studio.Pictures.Requests);
        Assert.Equal("Your look could not be saved as a picture.", ToastText(studio));
        Assert.Contains(studio.Host.Log.Lines, l => l.Contains("could not be saved"));

        // A null folder is a separate case with its own message, and no picture is requested
        // either.
        picture.picturesFolder = null;
        studio.Run(3.5f);
        studio.Click("SaveLook");
        Assert.Empty(studio.Pictures.Requests);
        Assert.Equal("There is no pictures folder to save your look in.", ToastText(studio));
        Assert.Equal("Game", studio.Host.ActiveScene!.Name);
    }

    [Fact]
    public void The_pictures_folder_is_the_users_own_by_the_desktop_rules()
    {
        // The lookup is passed in as a function, so the real environment plays no part. An
        // absolute XDG_PICTURES_DIR wins, a relative one is passed over for "Pictures" under HOME,
        // and with neither set the result is null.
        Assert.Equal("/data/pics", UserFolders.Pictures(v => v switch { "XDG_PICTURES_DIR" => "/data/pics", "HOME" => "/home/ann", _ => null }));
        Assert.Equal("/home/ann/Pictures", UserFolders.Pictures(v => v switch { "XDG_PICTURES_DIR" => "relative", "HOME" => "/home/ann", _ => null }));
        Assert.Null(UserFolders.Pictures(_ => null));
    }
}
