using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class AudioSourceTests
{
    static readonly AudioClip Pop = new("pop", new float[4410], 44100);

    static HeadlessHost WithSource(out AudioSource source, bool loop = false)
    {
        AudioSource built = null!;
        var host = TestScenes.Run(() =>
        {
            built = new Node("Speaker").AddComponent<AudioSource>();
            built.clip = Pop;
            built.loop = loop;
        });
        source = built;
        return host;
    }

    [Fact]
    public void A_clip_plays_for_its_length_at_the_source_volume()
    {
        using var host = WithSource(out var source);
        source.volume = 0.5f;

        source.Play();
        Assert.True(source.isPlaying);
        var voice = Assert.Single(host.Audio.Played);
        Assert.Equal("pop", voice.Clip.name);
        Assert.Equal(0.5f, voice.Volume);
        Assert.Equal(0.1f, Pop.length, 0.0001f);

        host.RunSeconds(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_source_plays_on_until_its_node_is_switched_off_and_mute_silences_it()
    {
        using var host = WithSource(out var source, loop: true);
        source.Play();
        source.PlayOneShot(Pop, 0.5f);
        host.RunSeconds(1f);
        Assert.True(source.isPlaying);

        source.mute = true;
        Assert.All(host.Audio.Played, v => Assert.Equal(0f, v.Volume));
        source.mute = false;
        Assert.Equal(1f, host.Audio.Played[0].Volume);

        source.Node.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.All(host.Audio.Played, v => Assert.False(v.IsPlaying));
    }
}
