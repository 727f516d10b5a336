/*
 * Plays audio clips through raylib and tracks every running play until it ends. Play loads or
 * looks up the clip's sound, wraps an alias or a stream of it in a voice, and adds that voice to a
 * list. Advance must be called regularly: it feeds the looping streams and releases voices that
 * have ended. Without a device, Play and Advance hand over to a recording device instead. Loaded
 * sounds and WAV images are kept per clip until Dispose.
 */
using GlowStory.Platform;
using Raylib_cs;

namespace GlowStory.Desktop;

/// The speakers. Each clip becomes one sound, loaded on its first play; every play is an
/// alias of it, so the same clip can overlap itself. A looping play is a stream of the clip
/// that wraps around inside the audio stream itself, so a tune loops without a gap.
/// Without a sound device the game runs silent: plays are kept only as long as their clip lasts.
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    interface IVoice : IAudioVoice
    {
        /// <summary>
        /// Once true it stays true; the device's Advance then drops the voice from its list.
        /// </summary>
        bool Released { get; }
        /// Keeps the voice going; false once it has ended.
        bool Advance();
        /// <summary>
        /// May be called more than once, by Stop and later by the device; repeat calls must do
        /// nothing, or the native object would be unloaded twice.
        /// </summary>
        void Release();
    }

    /// <summary>
    /// An alias shares the sample data of its loaded sound, so it must be unloaded before that
    /// sound is.
    /// </summary>
    sealed class Voice(Sound alias) : IVoice
    {
        public Sound Alias = alias;
        public bool Released { get; private set; }
        public bool IsPlaying => !Released && Raylib.IsSoundPlaying(Alias);
        public void SetVolume(float volume) { if (!Released) Raylib.SetSoundVolume(Alias, volume); }
        public void Stop() => Release();
        public bool Advance() => Raylib.IsSoundPlaying(Alias);

        public void Release()
        {
            if (Released) return;
            Released = true;
            Raylib.StopSound(Alias);
            Raylib.UnloadSoundAlias(Alias);
        }
    }

    sealed class LoopVoice(Music music) : IVoice
    {
        public bool Released { get; private set; }
        public bool IsPlaying => !Released;
        public void SetVolume(float volume) { if (!Released) Raylib.SetMusicVolume(music, volume); }
        public void Stop() => Release();

        /// <summary>
        /// Refills the stream's buffers; without regular calls the music runs dry. It reports true
        /// each time, so a loop ends only through Release.
        /// </summary>
        public bool Advance()
        {
            Raylib.UpdateMusicStream(music);
            return true;
        }

        public void Release()
        {
            if (Released) return;
            Released = true;
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    /// A clip as a 16-bit WAV file in native memory, which a looping stream reads while it plays.
    sealed class WavImage(IntPtr data, int size)
    {
        /// <summary>
        /// Unmanaged memory keeps a fixed address, which the streams reading from it need. It must
        /// outlive them and is given back only by Free.
        /// </summary>
        public readonly IntPtr Data = data;
        public readonly int Size = size;

        public static WavImage Of(AudioClip clip)
        {
            int bytes = clip.Samples.Length * 2;
            using var stream = new MemoryStream(44 + bytes);
            using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
            {
                // The RIFF size leaves out its own first 8 bytes: 1000 samples make 2000 data
                // bytes, a size field of 2036 and a file of 2044.
                w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
                w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
                // Mono 16-bit means 2 bytes per sample frame, so a rate of 44100 gives 88200 bytes
                // per second.
                w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
                w.Write("data"u8); w.Write(bytes);
                // Clamping keeps loud samples from overflowing a short: 1.5 is written as 32767,
                // and -1 as -32767.
                foreach (var sample in clip.Samples) w.Write((short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
            }
            var image = stream.ToArray();
            var data = System.Runtime.InteropServices.Marshal.AllocHGlobal(image.Length);
            System.Runtime.InteropServices.Marshal.Copy(image, 0, data, image.Length);
            return new WavImage(data, image.Length);
        }

        public void Free() => System.Runtime.InteropServices.Marshal.FreeHGlobal(Data);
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
    /// <summary>
    /// Set only when no device is ready; being non-null is what selects silent mode in the other
    /// methods.
    /// </summary>
    readonly RecordingAudioDevice? silent;
    /// <summary>
    /// Keyed by clip identity, not content. A null value records a clip that failed to load, so it
    /// is neither retried nor warned about again.
    /// </summary>
    readonly Dictionary<AudioClip, Sound?> sounds = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// One image per looped clip, shared by all its streams.
    /// </summary>
    readonly Dictionary<AudioClip, WavImage> wavs = new(ReferenceEqualityComparer.Instance);
    readonly List<IVoice> voices = new();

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
        // Loops pass through here too, so the one-shot fallback below already has its sound.
        if (SoundOf(clip) is not Sound sound) return Mute.Instance;
        IVoice voice;
        if (loop && Loop(clip) is Music music)
        {
            // Music is a struct, so Looping has to be set before LoopVoice takes its copy.
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            voice = new LoopVoice(music);
        }
        else
        {
            var alias = new Voice(Raylib.LoadSoundAlias(sound));
            Raylib.SetSoundVolume(alias.Alias, volume);
            Raylib.PlaySound(alias.Alias);
            voice = alias;
        }
        voices.Add(voice);
        return voice;
    }

    public void Advance(float seconds)
    {
        if (silent != null)
        {
            silent.Advance(seconds);
            // Ended plays are removed so the list does not grow for as long as the game runs.
            silent.Played.RemoveAll(v => !v.IsPlaying);
            return;
        }
        // Voices are only marked here and removed afterwards, since changing the list inside the
        // foreach would throw.
        foreach (var v in voices)
            if (!v.Released && !v.Advance()) v.Release();
        voices.RemoveAll(v => v.Released);
    }

    /// A stream of the clip; none when it cannot be opened (the voice then plays once).
    Music? Loop(AudioClip clip)
    {
        if (!wavs.TryGetValue(clip, out var wav)) wavs[clip] = wav = WavImage.Of(clip);
        // A u8 literal is followed by a zero byte in memory, which the native side needs to find
        // the end of the string.
        fixed (byte* type = ".wav"u8)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)wav.Data, wav.Size);
            if (Raylib.IsMusicValid(music)) return music;
        }
        log.Warning($"Sound {clip.name} could not be streamed; it plays once instead of looping");
        return null;
    }

    Sound? SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var known)) return known;
        Sound? sound = null;
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) log.Warning($"Sound {clip.name} has no samples; it stays silent");
        else
        {
            // The pin is needed only during the load, because raylib copies the samples into a
            // buffer of its own.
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
        // Failures are stored as well, as null.
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>
    /// The order matters: voices go first, since aliases use the sounds' data and streams read the
    /// WAV images. Sounds and images follow, and the device closes last, if one was opened.
    /// </summary>
    public void Dispose()
    {
        foreach (var v in voices) v.Release();
        voices.Clear();
        foreach (var s in sounds.Values) if (s is Sound sound) Raylib.UnloadSound(sound);
        sounds.Clear();
        foreach (var wav in wavs.Values) wav.Free();
        wavs.Clear();
        if (silent == null) Raylib.CloseAudioDevice();
    }
}
