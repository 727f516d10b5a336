namespace GlowStory.Platform;

/// A sound: mono samples at a sample rate, with a name and a length in seconds. The samples
/// may still be rendering in the background; the length is known at once.
public sealed class AudioClip
{
    readonly Lazy<Task<float[]>> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, new Lazy<Task<float[]>>(Task.FromResult(samples)), sampleRate, sampleRate == 0 ? 0 : (float)samples.Length / sampleRate) { }

    /// A clip whose samples are rendered when first asked for, or at once in the background
    /// when the caller already started them.
    public AudioClip(string name, Lazy<Task<float[]>> samples, int sampleRate, float length)
    {
        this.name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        this.length = length;
    }

    public string name { get; }
    /// Waits for the rendering when it is not done yet.
    public float[] Samples => samples.Value.Result;
    public int SampleRate { get; }
    public float length { get; }
    public override string ToString() => name;
}

/// One playing instance of a clip on the sound device.
public interface IAudioVoice
{
    bool IsPlaying { get; }
    void SetVolume(float volume);
    void Stop();
}

/// The sound output: the desktop's speakers, or a silent recorder.
public interface IAudioDevice
{
    /// False for a silent device: clips then never need their samples rendered.
    bool NeedsSamples { get; }
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
    /// Called once per frame with real seconds, so voices can finish.
    void Advance(float seconds);
}

/// A silent device that records every play; voices end after their clip's length.
public sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Voice(AudioClip clip, float volume, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; private set; } = volume;
        public bool Loop { get; } = loop;
        internal float Elapsed;
        bool stopped;
        public bool IsPlaying => !stopped && (Loop || Elapsed < Clip.length);
        public void SetVolume(float volume) => Volume = volume;
        public void Stop() => stopped = true;
    }

    public List<Voice> Played { get; } = new();
    public bool NeedsSamples => false;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var v = new Voice(clip, volume, loop);
        Played.Add(v);
        return v;
    }

    public void Advance(float seconds)
    {
        foreach (var v in Played) v.Elapsed += seconds;
    }

    public IEnumerable<string> PlayedNames => Played.Select(v => v.Clip.name);
}
