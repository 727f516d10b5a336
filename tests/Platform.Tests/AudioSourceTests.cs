/*
 * Plays clips through `AudioSource` on a headless host and inspects the voices that its audio
 * device recorded, then checks clips built from JSON recipes by `AssetStore`. The source tests
 * enter the host's world before they touch the source, and time moves only when they run the host.
 * The recipe tests need no host, only a temporary folder with an audio subfolder.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// 4410 samples at 44100 a second last 0.1 s, which the run times below are measured against.
    /// </summary>
    static readonly AudioClip Pop = new("pop", new float[4410], 44100);

    static HeadlessHost WithSource(out AudioSource source, bool loop = false)
    {
        // A lambda can't assign an out parameter, so the source passes through a local.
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
        using var inWorld = host.Enter();
        source.volume = 0.5f;

        source.Play();
        Assert.True(source.isPlaying);
        var voice = Assert.Single(host.Audio.Played);
        Assert.Equal("pop", voice.Clip.name);
        Assert.Equal(0.5f, voice.Volume);
        Assert.Equal(0.1f, Pop.length, 0.0001f);

        // Twice the clip's length, so a source that doesn't loop has ended.
        host.RunSeconds(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_looping_source_plays_on_until_its_node_is_switched_off_and_mute_silences_it()
    {
        using var host = WithSource(out var source, loop: true);
        using var inWorld = host.Enter();
        source.Play();
        source.PlayOneShot(Pop, 0.5f);
        host.RunSeconds(1f);
        Assert.True(source.isPlaying);

        source.mute = true;
        // Voices already started must follow the mute, not just later ones.
        Assert.All(host.Audio.Played, v => Assert.Equal(0f, v.Volume));
        source.mute = false;
        Assert.Equal(1f, host.Audio.Played[0].Volume);

        source.Node.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.All(host.Audio.Played, v => Assert.False(v.IsPlaying));
    }
}

public class ClipRenderingTests
{
    [Theory]
    [InlineData("""{ "layers": [ { "wave": "square", "from": 880, "to": 440, "duration": 0.123 } ] }""", true)]
    [InlineData("""{ "tempo": 90, "voices": [ { "notes": "C5:1 R:0.5 E5:1.5" }, { "wave": "sine", "notes": "C3:2" } ] }""", true)]
    [InlineData("""{ "tempo": 100, "voices": [ { "notes": "G4:1 A4:1" } ] }""", false)]
    public void A_clip_knows_its_length_before_its_samples_are_rendered(string recipe, bool renderNow)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("audio"));
        File.WriteAllText(folder.File("audio/tone.json"), recipe);
        var clip = new AssetStore(folder.Path, new RecordingLog()).Clip("tone", renderNow)!;
        // Read before `Samples` is touched, so the length can't come from samples this test asked
        // for.
        float announced = clip.length;
        Assert.Equal(clip.Samples.Length / (float)clip.SampleRate, announced, 4);
        Assert.Contains(clip.Samples, s => s != 0);
    }
}
