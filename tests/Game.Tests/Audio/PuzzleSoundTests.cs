/*
 * Starts a headless host in the puzzle scene with chosen saved switches, plays sounds through the
 * puzzle's registry and reads back what the host's audio recorded. SoundManager is the puzzle's
 * registry with its stored effects and music switches, while the lower-case soundManager holds the
 * story's slots and dataController the volumes that both sides use. Tests that touch these static
 * instances or Prefs first enter the host's world, and the disposables end that world again. Time
 * moves only when a test runs the host, so clip lengths can be checked exactly.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.Audio;

public class PuzzleSoundTests
{
    /// <summary>
    /// Both switches have to be stored as 1, because a missing switch counts as off and the puzzle
    /// would then play no effects and mute its music.
    /// </summary>
    static HeadlessHost PuzzleWithSound() => AudioHost.Start(AudioHost.Puzzle,
        AudioHost.Saved((SoundManager.SoundEnabledKey, 1), (SoundManager.MusicEnabledKey, 1)));

    /// <summary>
    /// With no stored value the puzzle behaves as with 0, so the first row guards the default. The
    /// story click must be heard in all three rows.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_effects_switch_silences_puzzle_effects_but_not_story_clicks(int? soundEnabled, bool puzzlePlays)
    {
        using var host = AudioHost.Start(AudioHost.Puzzle,
            soundEnabled is int on ? AudioHost.Saved((SoundManager.SoundEnabledKey, on)) : null);
        using var inWorld = host.Enter();
        SoundManager.instance!.PlaySound("Button");
        // This plays a story slot's own source directly, without going through the puzzle registry
        // that reads the switch.
        soundManager.instance!.selectButtonClick.Play();
        Assert.Equal(puzzlePlays, host.Audio.PlayedNames.Contains("Button"));
        Assert.Contains("selectButtonClick", host.Audio.PlayedNames);
    }

    /// Every clip name the puzzle plays, and the board's own, reach a real registered clip.
    [Theory]
    [InlineData("CandyMatch")] [InlineData("CandyFalling")] [InlineData("CandyWrap")] [InlineData("LineVerticalHorizontal")]
    [InlineData("ColorBomb")] [InlineData("BoosterAward")] [InlineData("Collectable")] [InlineData("Honey")] [InlineData("Ice")]
    [InlineData("Syrup")] [InlineData("Marshmallow")] [InlineData("Chocolate")] [InlineData("ChocolateExpand")] [InlineData("Error")]
    [InlineData("ReachedGoal")] [InlineData("StarProgressBar")] [InlineData("ComplimentText")] [InlineData("Button")]
    [InlineData("CoinsPopButton")] [InlineData("BuyPopButton")] [InlineData("Rain")]
    public void Every_clip_name_the_puzzle_plays_is_registered(string name)
    {
        using var host = PuzzleWithSound();
        using var inWorld = host.Enter();
        // The board's clips are registered by hand, so names that belong only to the board can be
        // found too.
        SoundManager.instance!.AddSounds(Scenes.AudioSetup.BoardSounds());
        SoundManager.instance.PlaySound(name);
        // An unregistered name adds nothing to the record, so the last entry would then be an
        // earlier sound such as PuzzleMusic and the check fails.
        Assert.Equal(name, host.Audio.PlayedNames.Last());
    }

    [Fact]
    public void Registered_names_play_at_the_effects_volume_and_unknown_names_play_nothing()
    {
        using var host = PuzzleWithSound();
        using var inWorld = host.Enter();
        var registry = SoundManager.instance!;
        dataController.instance!.setSfxValue(0.5f);
        registry.PlaySound("Button");
        registry.PlaySound("NoSuchSound");
        // PuzzleMusic comes first because starting the scene plays it. The unknown name leaves no
        // entry and raises no error.
        Assert.Equal(["PuzzleMusic", "Button"], host.Audio.PlayedNames);
        Assert.Equal(0.5f, host.LastPlay("Button").Volume);

        var board = new List<AudioClip> { Resources.Clip("Swap")! };
        registry.AddSounds(board);
        registry.PlaySound("Swap");
        registry.RemoveSounds(board);
        registry.PlaySound("Swap");
        // Played keeps the whole history, so exactly one Swap proves both halves: it played while
        // registered and stayed silent after RemoveSounds.
        Assert.Single(host.Audio.Played, v => v.Clip.name == "Swap");
    }

    [Fact]
    public void Players_go_back_to_the_pool_after_their_clip_and_are_used_again()
    {
        using var host = PuzzleWithSound();
        using var inWorld = host.Enter();
        var registry = SoundManager.instance!;
        registry.PlaySound("Button");
        registry.PlaySound("CoinsPopButton");
        Assert.Equal(2, registry.Node.GetComponentsInChildren<SoundFx>().Count);

        // The wait is sized by CoinsPopButton, so Button must end within it as well for the search
        // below to come up empty.
        host.RunSeconds(Resources.Clip("CoinsPopButton")!.length + 0.15f);
        Assert.Empty(registry.Node.GetComponentsInChildren<SoundFx>());
        registry.PlaySound("Button");
        registry.PlaySound("Button");
        // Four plays have been made but at most two at a time, so the pool should have created two
        // players and handed the same ones out again.
        Assert.Equal(2, registry.soundPool.Created);
    }

    [Fact]
    public void A_player_given_a_new_clip_plays_it_to_its_end()
    {
        using var host = PuzzleWithSound();
        using var inWorld = host.Enter();
        var player = SoundManager.instance!.soundPool.Get().GetComponent<SoundFx>()!;
        player.Play(Resources.Clip("Button"));
        // Stops at 80% of Button, so a recycle time left over from the first clip would fall early
        // in the longer one and cut it off.
        host.RunSeconds(Resources.Clip("Button")!.length * 0.8f);
        var longer = Resources.Clip("Win")!;
        player.Play(longer);
        // Just short of the new clip's end the player must still be active, which shows that its
        // time was counted afresh from the second Play.
        host.RunSeconds(longer.length - 0.05f);
        Assert.True(player.Node.ActiveSelf);
        Assert.True(host.LastPlay("Win").IsPlaying);
    }

    [Fact]
    public void A_looped_clip_is_recycled_after_one_length()
    {
        using var host = PuzzleWithSound();
        using var inWorld = host.Enter();
        SoundManager.instance!.PlaySound("Rain", true);
        var rain = host.LastPlay("Rain");
        Assert.True(rain.Loop);
        float length = Resources.Clip("Rain")!.length;
        // After exactly one length the loop is still heard, and 0.15 s later it has stopped.
        // Looping therefore doesn't keep a player out of the pool, and the release comes slightly
        // after the clip's end.
        host.RunSeconds(length);
        Assert.True(rain.IsPlaying);
        host.RunSeconds(0.15f);
        Assert.False(rain.IsPlaying);
    }

    [Fact]
    public void Stopping_a_name_stops_only_its_players()
    {
        using var host = PuzzleWithSound();
        using var inWorld = host.Enter();
        var buttons = new Node("Buttons").AddComponent<PlaySound>();
        buttons.PlayLooped("Rain");
        buttons.Play("ReachedGoal");
        Assert.Equal((true, false), (host.LastPlay("Rain").Loop, host.LastPlay("ReachedGoal").Loop));
        buttons.Stop("Rain");
        Assert.False(host.LastPlay("Rain").IsPlaying);
        Assert.True(host.LastPlay("ReachedGoal").IsPlaying);
        // Stop gives the Rain player back at once, with no time run in between, which leaves only
        // the ReachedGoal player under the registry.
        Assert.Single(SoundManager.instance!.Node.GetComponentsInChildren<SoundFx>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Toggling_music_twice_returns_the_switch_and_the_mute(int musicEnabled)
    {
        using var host = AudioHost.Start(AudioHost.Puzzle, AudioHost.Saved((SoundManager.MusicEnabledKey, musicEnabled)));
        using var inWorld = host.Enter();
        var registry = SoundManager.instance!;
        var music = BackgroundMusic.instance!.audioSource;
        bool muted = music.mute;
        registry.ToggleMusic();
        // Starting from 1, the first toggle stores 0 and mutes; starting from 0, it stores 1 and
        // unmutes. The mute must follow the switch in both directions.
        Assert.Equal(1 - musicEnabled, Prefs.GetInt(SoundManager.MusicEnabledKey));
        Assert.Equal(musicEnabled == 1, music.mute);
        registry.ToggleMusic();
        Assert.Equal(musicEnabled, Prefs.GetInt(SoundManager.MusicEnabledKey));
        Assert.Equal(muted, music.mute);
    }

    [Fact]
    public void The_switches_are_stored_and_music_is_muted_at_once()
    {
        using var host = PuzzleWithSound();
        using var inWorld = host.Enter();
        var registry = SoundManager.instance!;
        // This record follows the sounding music, so later volume changes show up without another
        // play.
        var music = host.LastPlay("PuzzleMusic");
        registry.SetMusicEnabled(false);
        Assert.Equal(0, Prefs.GetInt(SoundManager.MusicEnabledKey));
        Assert.Equal(0f, music.Volume);
        registry.SetMusicEnabled(true);
        Assert.Equal(1, Prefs.GetInt(SoundManager.MusicEnabledKey, -1));
        Assert.Equal(1f, music.Volume);

        registry.ToggleSound();
        Assert.Equal(0, Prefs.GetInt(SoundManager.SoundEnabledKey));
        registry.PlaySound("Button");
        registry.SetSoundEnabled(true);
        Assert.Equal(1, Prefs.GetInt(SoundManager.SoundEnabledKey));
        registry.PlaySound("ReachedGoal");
        registry.SetSoundEnabled(false);
        // The default of -1 tells a stored 0 from a missing key, which would otherwise read as 0
        // too.
        Assert.Equal(0, Prefs.GetInt(SoundManager.SoundEnabledKey, -1));
        registry.PlaySound("Error");
        // Button and Error were asked for while the switch was off, so only ReachedGoal may join
        // the music in the history.
        Assert.Equal(["PuzzleMusic", "ReachedGoal"], host.Audio.PlayedNames);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Puzzle_music_loops_from_its_start_and_is_muted_when_switched_off(int? musicEnabled, bool muted)
    {
        using var host = AudioHost.Start(AudioHost.Puzzle,
            musicEnabled is int on ? AudioHost.Saved((SoundManager.MusicEnabledKey, on)) : null);
        // Music that is switched off is still started, at volume 0, so a record exists in every
        // row and unmuting needs no new start.
        var music = host.LastPlay("PuzzleMusic");
        Assert.True(music.Loop);
        Assert.Equal(muted ? 0f : 1f, music.Volume);
    }

    [Fact]
    public void Puzzle_music_takes_the_music_volume_once_and_later_changes_reach_only_the_story_music()
    {
        using var host = AudioHost.Start(AudioHost.Puzzle, new()
        {
            [SoundManager.MusicEnabledKey] = PrefValue.Of(1),
            [dataController.MUSIC] = PrefValue.Of(0.8f),
        });
        using var inWorld = host.Enter();
        var music = host.LastPlay("PuzzleMusic");
        Assert.Equal(0.8f, music.Volume);

        // The story's slider moves the music volume to 0.2 and the puzzle scene is loaded again.
        // The puzzle music must still sound at its first 0.8, while the story's slot takes the new
        // value.
        var menu = AudioHost.MenuSliders();
        menu.musicSlider.value = 0.2f;
        menu.setMusic();
        host.Load(AudioHost.Puzzle);
        Assert.Equal(0.8f, music.Volume);
        Assert.Equal(0.2f, soundManager.instance!.mainMenuMusic.volume);
    }
}
