using System.Diagnostics;
using System.Reflection;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class KillTests
{
    static string ProbePath =>
        typeof(KillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "PrefsKillProbe").Value!;

    /// Starts the probe on the file, lets it play until it has saved the given frame, kills it
    /// and returns the last frame it reported as saved.
    static async Task<int> PlayAndKill(string prefsPath, int killAtFrame)
    {
        Assert.True(File.Exists(ProbePath), $"the probe was not built at {ProbePath}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath);
        start.ArgumentList.Add(prefsPath);
        using var probe = Process.Start(start)!;
        try
        {
            while (true)
            {
                // The 30 seconds apply to each line, so a hung probe fails the test instead of
                // blocking it. A null line means the output ended before any kill.
                var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                Assert.True(line != null, "the probe stopped by itself; its complaint is in the test output");
                if (int.Parse(line) >= killAtFrame) break;
            }
        }
        finally
        {
            probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync();
        }
        // Every whole line printed before the kill stands for a finished save.
        var rest = await probe.StandardOutput.ReadToEndAsync();
        // The kill may cut the last line short: "118\n11" keeps only 118. Without any newline the
        // slice is empty and killAtFrame stands in, a frame already reported by then.
        var whole = rest[..(rest.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return whole.Length > 0 ? int.Parse(whole[^1]) : killAtFrame;
    }

    [Fact]
    public async Task A_game_killed_in_the_middle_of_play_leaves_a_readable_file_with_every_change_of_the_frames_before()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        int saved = 0;
        for (int round = 1; round <= 3; round++)
        {
            // Round 1 aims at 0 + 100 + 37 = 137; later targets count on from the frame found in
            // the file.
            saved = await PlayAndKill(path, killAtFrame: saved + 100 + 37 * round);

            var log = new RecordingLog();
            var values = new JsonFilePrefsBackend(path, log).Load();
            Assert.Empty(log.Lines);
            // The file may be ahead of the report, because the kill can fall between a save and
            // its printed line.
            Assert.True(values["frame"].Int >= saved, $"round {round}: the file holds frame {values["frame"].Int}, the probe had saved {saved}");
            for (int frame = 1; frame <= saved; frame++)
                Assert.Equal($"played frame {frame} ✨", values[$"frame_{frame}"].Text);
            saved = values["frame"].Int;
        }
    }

    /// SIGTERM in the middle of play ends the loop after its frame; in the middle of a build
    /// that would take a minute the program does not wait for it. Either way it is gone within
    /// two seconds, and every frame it reported saved is in the file.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 143)]
    public async Task SIGTERM_ends_the_game_within_two_seconds_even_in_a_long_build_keeping_the_saved_frames(bool slowBuild, int exitCode)
    {
        Assert.True(File.Exists(ProbePath), $"the probe was not built at {ProbePath}");
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath);
        start.ArgumentList.Add(path);
        if (slowBuild) start.ArgumentList.Add("slow-build");
        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEndAsync();
        int reported = 0;
        try
        {
            while (true)
            {
                var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                if (line == null) Assert.Fail("the probe stopped by itself: " + await errors);
                if (line == "building") break;
                reported = int.Parse(line);
                if (!slowBuild && reported >= 30) break;
            }
            // Well inside the build (or the play) before the signal comes; what it prints meanwhile is drained.
            _ = probe.StandardOutput.ReadToEndAsync();
            await Task.Delay(300);
            var asked = Stopwatch.StartNew();
            Process.Start("kill", ["-TERM", probe.Id.ToString()]).WaitForExit();
            await Task.WhenAny(probe.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(10)));
            Assert.True(probe.HasExited, "the probe was still running 10 s after SIGTERM");
            Assert.True(asked.Elapsed < TimeSpan.FromSeconds(2), $"the probe took {asked.Elapsed.TotalSeconds:0.00} s to end");
        }
        finally
        {
            if (!probe.HasExited) probe.Kill(entireProcessTree: true);
        }
        await probe.WaitForExitAsync();
        Assert.True(exitCode == probe.ExitCode, $"exit {probe.ExitCode}: {await errors}");
        if (slowBuild) Assert.Contains("did not end within 1.5 s", await errors);

        var values = new JsonFilePrefsBackend(path, new RecordingLog()).Load();
        Assert.True(values["frame"].Int >= reported, $"the file holds frame {values["frame"].Int}, the probe had reported {reported}");
        for (int frame = 1; frame <= values["frame"].Int; frame++)
            Assert.Equal($"played frame {frame} ✨", values[$"frame_{frame}"].Text);
    }
}
