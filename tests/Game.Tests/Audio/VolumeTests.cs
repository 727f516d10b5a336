/*
 * Checks how the stored music and effects volumes reach the story's audio slots, the intro sounds
 * and the puzzle's effects. dataController holds the two values, the menu sliders change them, and
 * soundManager passes them on to its sources. The tests compare three places: the saved store, the
 * sources' volumes and the volumes of recorded plays.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.Audio;

public class VolumeTests
{
    [Fact]
    public void A_fresh_record_reads_full_volume_and_the_first_start_writes_it()
    {
        using var host = AudioHost.Start(AudioHost.Story);
        using var inWorld = host.Enter();
        Assert.Equal(PrefValue.Of(1f), host.Store.Saved[dataController.MUSIC]);
        Assert.Equal(PrefValue.Of(1f), host.Store.Saved[dataController.SOUND]);
        // These log lines appear only when a missing volume is written, so the next test uses
        // their absence to show that stored values were left alone.
        Assert.Contains("HAS_MUSIC", host.Log.Lines);
        Assert.Contains("HAS_SFX", host.Log.Lines);
        Assert.Equal(1f, dataController.instance!.getMusicValue());
        Assert.Equal(1f, dataController.instance.getSfxValue());
    }

    [Fact]
    public void Stored_volumes_are_kept_and_the_slots_start_at_them()
    {
        using var host = AudioHost.Start(AudioHost.Story, new() { [dataController.MUSIC] = PrefValue.Of(0.3f), [dataController.SOUND] = PrefValue.Of(0.6f) });
        using var inWorld = host.Enter();
        Assert.DoesNotContain("HAS_MUSIC", host.Log.Lines);
        Assert.DoesNotContain("HAS_SFX", host.Log.Lines);
        Assert.Equal(0.3f, soundManager.instance!.mainMenuMusic.volume);
        Assert.Equal(0.6f, soundManager.instance.selectButtonClick.volume);
    }

    [Theory]
    [InlineData("mainMenuMusic", true)]
    [InlineData("gamePlayMusic", true)]
    [InlineData("backButtonClick", false)]
    [InlineData("forwardButtonClick", false)]
    [InlineData("selectButtonClick", false)]
    [InlineData("chapterUnlock", false)]
    [InlineData("levelComplete", false)]
    [InlineData("makeupTool", false)]
    [InlineData("sliderSound", false)]
    public void A_menu_slider_reaches_its_slots_at_once_and_is_kept_but_never_touches_the_switches(string slot, bool music)
    {
        using var host = AudioHost.Start(AudioHost.Story);
        using var inWorld = host.Enter();
        // The slot is found by its field name at run time, so renaming a field in soundManager
        // breaks this test without a compile error.
        var source = (AudioSource)typeof(soundManager).GetField(slot)!.GetValue(soundManager.instance)!;
        // Playing before the sliders move makes the test prove that a sound already under way
        // changes volume.
        source.Play();
        var menu = AudioHost.MenuSliders();

        // Both sliders move, to different values, so a slot wired to the wrong one would show 0.7
        // instead of 0.2 or the reverse.
        menu.musicSlider.value = 0.2f;
        menu.setMusic();
        menu.sfxSlider.value = 0.7f;
        menu.setSfx();

        Assert.Equal(music ? 0.2f : 0.7f, host.LastPlay(slot).Volume);
        // The saved store is read only after a step, once the host has had a frame to write the
        // change.
        host.Step();
        Assert.Equal(PrefValue.Of(music ? 0.2f : 0.7f), host.Store.Saved[music ? dataController.MUSIC : dataController.SOUND]);
        // The switch keys must be absent, not merely 0: volume and on/off are separate settings.
        Assert.False(host.Store.Saved.ContainsKey(SoundManager.SoundEnabledKey));
        Assert.False(host.Store.Saved.ContainsKey(SoundManager.MusicEnabledKey));
    }

    [Fact]
    public void Effects_at_zero_silence_the_story_slots_the_intro_sounds_and_later_puzzle_effects()
    {
        // The switch is on, so Button really is played and its zero volume comes from the slider
        // value alone.
        using var host = AudioHost.Start(AudioHost.Puzzle, AudioHost.Saved((SoundManager.SoundEnabledKey, 1)));
        using var inWorld = host.Enter();
        var intro = new Node("typingSound").AddComponent<AudioSource>();
        intro.clip = Resources.Clip("typingSound");
        soundManager.instance!.cutSceneSounds.Add(intro);

        dataController.instance!.setSfxValue(0f);
        // setSfx pushes the new value to the slots and to the sources in cutSceneSounds. The
        // puzzle effect needs no push, as it takes the volume when it is played.
        soundManager.instance.setSfx();
        soundManager.instance.selectButtonClick.Play();
        intro.Play();
        SoundManager.instance!.PlaySound("Button");

        Assert.Equal(0f, host.LastPlay("selectButtonClick").Volume);
        Assert.Equal(0f, host.LastPlay("typingSound").Volume);
        Assert.Equal(0f, host.LastPlay("Button").Volume);
    }

    [Fact]
    public void Intro_sounds_that_left_with_their_scene_are_passed_over()
    {
        using var host = AudioHost.Start(AudioHost.Story);
        using var inWorld = host.Enter();
        var intro = new Node("unicornSound").AddComponent<AudioSource>();
        soundManager.instance!.cutSceneSounds.Add(intro);
        // Loading the scene again removes the intro's node after its source was put in the list,
        // so setSfx must get past a source that is gone and still update the real slots.
        host.Load(AudioHost.Story);

        dataController.instance!.setSfxValue(0.4f);
        soundManager.instance.setSfx();
        Assert.Equal(0.4f, soundManager.instance.backButtonClick.volume);
    }
}
