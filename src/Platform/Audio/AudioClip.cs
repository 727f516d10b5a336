namespace GlowStory.Platform;

/// A sound: mono samples at a sample rate, with a name and a length in seconds.
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float length => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;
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
