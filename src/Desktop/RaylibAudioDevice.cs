using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Desktop;

/// The speakers. Each clip becomes one sound, loaded on its first play; every play is an
/// alias of it, so the same clip can overlap itself. Looping voices restart when they end.
/// Without a sound device the game runs silent: plays are kept only as long as their clip lasts.
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    sealed class Voice(Sound alias, bool loop) : IAudioVoice
    {
        public Sound Alias = alias;
        public bool Loop = loop;
        public bool Released;
        public bool IsPlaying => !Released && (Loop || Raylib.IsSoundPlaying(Alias));
        public void SetVolume(float volume) { if (!Released) Raylib.SetSoundVolume(Alias, volume); }
        public void Stop() => Release();

        public void Release()
        {
            if (Released) return;
            Released = true;
            Raylib.StopSound(Alias);
            Raylib.UnloadSoundAlias(Alias);
        }
    }

    /// A voice for a clip that cannot sound; it has already ended.
    sealed class Mute : IAudioVoice
    {
        public static readonly Mute Instance = new();
        public bool IsPlaying => false;
        public void SetVolume(float volume) { }
        public void Stop() { }
    }

    readonly ILogSink log;
    readonly RecordingAudioDevice? silent;
    readonly Dictionary<AudioClip, Sound?> sounds = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> voices = new();

    public RaylibAudioDevice(ILogSink log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return;
        log.Info("No sound device found; the game runs silent");
        silent = new RecordingAudioDevice();
    }

    public bool NeedsSamples => silent == null;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (silent != null) return silent.Play(clip, volume, loop);
        if (SoundOf(clip) is not Sound sound) return Mute.Instance;
        var voice = new Voice(Raylib.LoadSoundAlias(sound), loop);
        Raylib.SetSoundVolume(voice.Alias, volume);
        Raylib.PlaySound(voice.Alias);
        voices.Add(voice);
        return voice;
    }

    public void Advance(float seconds)
    {
        if (silent != null)
        {
            silent.Advance(seconds);
            silent.Played.RemoveAll(v => !v.IsPlaying);
            return;
        }
        foreach (var v in voices)
        {
            if (v.Released || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else v.Release();
        }
        voices.RemoveAll(v => v.Released);
    }

    Sound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var known)) return known;
        Sound? sound = null;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) log.Warning($"Sound {clip.name} has no samples; it stays silent");
        else
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                var loaded = Raylib.LoadSoundFromWave(wave);
                if (Raylib.IsSoundValid(loaded)) sound = loaded;
                else log.Warning($"Sound {clip.name} could not be loaded; it stays silent");
            }
        }
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var v in voices) v.Release();
        voices.Clear();
        foreach (var s in sounds.Values) if (s is Sound sound) Raylib.UnloadSound(sound);
        sounds.Clear();
        if (silent == null) Raylib.CloseAudioDevice();
    }
}
