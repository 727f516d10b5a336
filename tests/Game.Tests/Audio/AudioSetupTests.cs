/*
 * Checks which sound objects outlive a scene load, that the clips the set-up asks for are found,
 * and that missing clips end in a log line and silence. The tests start a headless host, on
 * AudioHost's small scenes or on the full game's own, and enter it before they read static
 * instances such as soundManager.instance. They then judge by the nodes in the world, the log
 * lines and the voices the audio device has recorded.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.Audio;

public class AudioSetupTests
{
    [Fact]
    public void Later_scenes_keep_the_first_sound_objects_and_their_copies_stay_behind_or_leave()
    {
        // Music is saved as on because the test ends by expecting PuzzleMusic to be playing.
        using var host = AudioHost.Start(AudioHost.Puzzle, AudioHost.Saved((SoundManager.MusicEnabledKey, 1)));
        using var inWorld = host.Enter();
        var first = (dataController.instance, soundManager.instance, SoundManager.instance, BackgroundMusic.instance);

        host.Load(AudioHost.Story);
        host.Load(AudioHost.Puzzle);

        Assert.Equal(first, (dataController.instance, soundManager.instance, SoundManager.instance, BackgroundMusic.instance));
        Assert.All(new Component[] { first.Item1!, first.Item2!, first.Item3!, first.Item4! }, c => Assert.Null(c.Node.Scene));
        // The story's later copies are ordinary objects of the scene; the puzzle's remove themselves.
        Assert.Equal(2, host.World.AllNodes.Count(n => n.GetComponent<dataController>() != null));
        // The set-up has been built three times by now (start, Story, Puzzle), yet two nodes
        // remain: the kept one and the copy in the present scene. The Story copy went with its
        // scene.
        Assert.Equal(2, host.World.AllNodes.Count(n => n.GetComponent<soundManager>() != null));
        Assert.Single(host.World.AllNodes, n => n.GetComponent<SoundManager>() != null);
        Assert.Single(host.World.AllNodes, n => n.GetComponent<BackgroundMusic>() != null);
        // Single fails on a second voice, so this also shows that coming back to the puzzle did
        // not start the music again.
        var music = Assert.Single(host.Audio.Played, v => v.Clip.name == "PuzzleMusic");
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Every_clip_the_set_up_asks_for_exists()
    {
        using var host = AudioHost.Start(AudioHost.Puzzle);
        using var inWorld = host.Enter();
        // Both counts in this test are exact, so adding or dropping a sound means changing them
        // here.
        Assert.Equal(16, AudioSetup.BoardSounds().Count);
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("error: Sound"));
        Assert.Equal(9, SoundManager.instance!.nameToSound.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_game_scenes_find_every_sound_they_ask_for(int scene)
    {
        using var host = TestGame.Create().Build().Host;
        using var inWorld = host.Enter();
        host.Start(scene);
        host.Step();
        Assert.NotNull(soundManager.instance);
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("error: Sound"));
    }

    [Fact]
    public void Missing_clips_are_logged_and_their_slots_stay_silent()
    {
        // No assets at all, so not one clip is there.
        using var game = AudioHost.Options(AudioHost.Puzzle, AudioHost.Saved((SoundManager.SoundEnabledKey, 1))).OnlyOwnAssets().Entered().Build();
        var host = game.Host;
        Assert.Contains("error: Sound recipe in assets/audio/selectButtonClick.json: the file is missing; that sound stays silent", host.Log.Lines);
        Assert.Contains("error: Sound recipe in assets/audio/PuzzleMusic.json: the file is missing; that sound stays silent", host.Log.Lines);
        // Three routes to a sound: the clip's own field, the manager by name, and a PlaySound
        // component. Sound is saved as on, so the silence comes from the missing clips and not
        // from the setting.
        soundManager.instance!.selectButtonClick.Play();
        SoundManager.instance!.PlaySound("Button");
        new Node("Buttons").AddComponent<PlaySound>().Play("Button");
        host.Step();
        Assert.Empty(host.Audio.Played);
    }
}
