/*
 * Starts the built game as a separate process and checks its exit code and error text when it has
 * to refuse: 1 when no window can be opened, 2 when another copy holds the data folder. Start
 * sends the child's data and cache to a temporary folder, sets the display variables, and collects
 * what it prints. The tests look at the files in that folder only after the child has ended.
 */
using System.Diagnostics;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// The real program started where it cannot play: it says why and exits, touching no saved data.
public sealed class StartupRefusalTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("glowstory-start-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    string Folder => Path.Combine(data, UserFolders.GameFolder);

    /// Runs the game with the given display variables on the test's data folder.
    async Task<(int code, string errors)> Start(string? display, string? wayland)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to the host it runs on, so the game gets
        // the same one; otherwise dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GlowStory.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("30");
        start.Environment["XDG_DATA_HOME"] = data;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(data, "cache");
        // Null leaves the variable out of the child's environment; without this line it would
        // inherit the display of whoever runs the tests.
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = wayland;
        using var game = Process.Start(start)!;
        // Both streams are read from before the wait. If one were left unread, its pipe could
        // fill, the child would block on writing, and the exit would never come.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        // After 60 seconds the wait throws, and the finally block then kills the game and its
        // children so that none outlives the test.
        try { await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60)); }
        finally { if (!game.HasExited) game.Kill(entireProcessTree: true); }
        await output;
        return (game.ExitCode, await errors);
    }

    public static TheoryData<string, string?, string?> NoDisplays() => new()
    {
        { "nothing set", null, null },
        { "an X display with no server", ":97", null },
        { "an X display on a host that is not there", "127.0.0.1:97", null },
        { "a display name that is no name", "nonsense", null },
        { "a Wayland socket that is not there", null, "wayland-97" },
    };

    [Theory]
    [MemberData(nameof(NoDisplays))]
    public async Task Without_a_display_the_game_says_so_and_exits_with_an_error(string what, string? display, string? wayland)
    {
        var (code, errors) = await Start(display, wayland);

        Assert.True(code == 1, $"{what}: exit code {code}, errors: {errors}");
        Assert.Contains("No window could be opened", errors);
    }

    [Fact]
    public async Task A_second_copy_on_the_same_data_folder_says_the_game_is_already_running_and_leaves_the_progress_alone()
    {
        Directory.CreateDirectory(Folder);
        var prefs = Path.Combine(Folder, SaveFolder.PrefsFile);
        File.WriteAllText(prefs, "{\"coins\": {\"int\": 1100}}");
        // Taken before the first copy opens the folder, so a write by either copy would show.
        var before = File.GetLastWriteTimeUtc(prefs);
        // The test itself plays the first copy and holds the folder until the method ends, which
        // spans the child's whole run.
        using var first = SaveFolder.Open(Folder, new RecordingLog(), new PlayerNotices());

        var (code, errors) = await Start(display: null, wayland: null);

        // There is no display either, so code 2 instead of 1 shows that the folder is checked
        // before a window is tried.
        Assert.True(code == 2, $"exit code {code}, errors: {errors}");
        Assert.Contains("already running", errors);
        Assert.Equal("{\"coins\": {\"int\": 1100}}", File.ReadAllText(prefs));
        // Rewriting the same text would pass the check above but change this time.
        Assert.Equal(before, File.GetLastWriteTimeUtc(prefs));
    }
}
