using System.Text.Json;
using System.Text.Json.Serialization;

namespace GlowStory.Platform;

/// A synthesised sound: layered tones (waveform, pitch sweep, envelope) for effects,
/// or voices of notes for music.
public sealed class SoundRecipe
{
    public List<ToneLayer> Layers { get; set; } = new();
    public List<MusicVoice> Voices { get; set; } = new();
    /// Beats per minute for the voices' notes.
    public float Tempo { get; set; } = 120;
    public float Volume { get; set; } = 0.8f;

    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// Reads a recipe; one outside sane bounds (see ToneSynth.Problem) is refused with the reason.
    public static SoundRecipe Parse(string json)
    {
        var recipe = JsonSerializer.Deserialize<SoundRecipe>(json, Options) ?? throw new JsonException("the recipe is null");
        return ToneSynth.Problem(recipe) is { } problem ? throw new FormatException(problem) : recipe;
    }
}

public sealed class ToneLayer
{
    public string Wave { get; set; } = "sine";
    /// Start and end pitch in Hz; the pitch slides between them.
    public float From { get; set; } = 440;
    public float To { get; set; } = 440;
    public float Start { get; set; }
    public float Duration { get; set; } = 0.1f;
    public float Attack { get; set; } = 0.005f;
    public float Release { get; set; } = 0.05f;
    public float Volume { get; set; } = 1f;
    /// Vibrato depth in Hz and rate in Hz, for sparkles and whooshes.
    public float Vibrato { get; set; }
    public float VibratoRate { get; set; } = 6;
}

public sealed class MusicVoice
{
    public string Wave { get; set; } = "triangle";
    /// Space-separated notes "C5:1" (name, octave, beats); "R:1" is a rest.
    public string Notes { get; set; } = "";
    public float Volume { get; set; } = 0.5f;
    /// Share of each note that sounds before its release.
    public float Legato { get; set; } = 0.85f;
}

/// Renders recipes to mono samples.
public static class ToneSynth
{
    public const int SampleRate = 22050;
    /// The longest clip a recipe may make, and how many seconds of tones it may mix in all,
    /// so that no recipe can make the background render run for ever or fill the memory.
    public const float MaxSeconds = 300, MaxToneSeconds = 16 * MaxSeconds;
    const float MaxPitch = SampleRate, MaxVolume = 16, MaxTempo = 1000;

    /// What makes the recipe unplayable, or null: a missing list or entry, a value that is no
    /// finite number, a negative start, a clip longer than MaxSeconds.
    public static string? Problem(SoundRecipe recipe)
    {
        if (recipe.Layers == null || recipe.Voices == null) return "\"layers\" and \"voices\" must be lists";
        if (recipe.Layers.Any(l => l == null) || recipe.Voices.Any(v => v == null)) return "a layer or voice is null";
        if (!Within(recipe.Tempo, 1, MaxTempo)) return $"the tempo must lie between 1 and {MaxTempo}";
        if (!Within(recipe.Volume, 0, MaxVolume)) return $"the volume must lie between 0 and {MaxVolume}";
        foreach (var voice in recipe.Voices)
        {
            if (voice.Notes == null || voice.Wave == null) return "a voice lacks its notes or wave";
            if (!Within(voice.Volume, 0, MaxVolume) || !Within(voice.Legato, 0, 1)) return "a voice's volume or legato is out of range";
        }
        var layers = AllLayers(recipe);
        foreach (var l in layers)
        {
            if (l.Wave == null) return "a layer has no wave";
            if (!Within(l.Start, 0, MaxSeconds) || !Within(l.Duration, 0, MaxSeconds) || l.Start + l.Duration > MaxSeconds)
                return $"a tone starts before 0 s or ends after {MaxSeconds} s";
            if (!Within(l.Attack, 0, MaxSeconds) || !Within(l.Release, 0, MaxSeconds)) return "an attack or release is out of range";
            if (!Within(l.From, 0, MaxPitch) || !Within(l.To, 0, MaxPitch) || !Within(l.Vibrato, -MaxPitch, MaxPitch) || !Within(l.VibratoRate, 0, MaxPitch))
                return "a pitch or vibrato is out of range";
            if (!Within(l.Volume, 0, MaxVolume)) return "a layer's volume is out of range";
        }
        if (layers.Sum(l => (double)l.Duration) > MaxToneSeconds) return $"the tones last more than {MaxToneSeconds} s in all";
        return null;
    }

    static bool Within(float value, float min, float max) => float.IsFinite(value) && value >= min && value <= max;

    /// Every tone of the recipe, the voices' notes included.
    static List<ToneLayer> AllLayers(SoundRecipe recipe)
    {
        var layers = new List<ToneLayer>(recipe.Layers);
        foreach (var voice in recipe.Voices) layers.AddRange(NotesToLayers(voice, recipe.Tempo));
        return layers;
    }

    /// Seconds the rendered sound lasts, without rendering it.
    public static float Length(SoundRecipe recipe, int sampleRate = SampleRate)
    {
        var layers = AllLayers(recipe);
        float seconds = layers.Count == 0 ? 0 : layers.Max(l => l.Start + l.Duration);
        return MathF.Ceiling(seconds * sampleRate) / sampleRate;
    }

    public static float[] Render(SoundRecipe recipe, int sampleRate = SampleRate)
    {
        var layers = AllLayers(recipe);
        float length = layers.Count == 0 ? 0 : layers.Max(l => l.Start + l.Duration);
        var buffer = new float[(int)MathF.Ceiling(length * sampleRate)];
        var noise = new Random(7);
        foreach (var layer in layers) Mix(buffer, layer, sampleRate, noise);
        float peak = buffer.Length == 0 ? 0 : buffer.Max(MathF.Abs);
        float gain = peak > 1f ? recipe.Volume / peak : recipe.Volume;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }

    static void Mix(float[] buffer, ToneLayer layer, int rate, Random noise)
    {
        int start = (int)(layer.Start * rate), count = (int)(layer.Duration * rate);
        double phase = 0;
        for (int i = 0; i < count && start + i < buffer.Length; i++)
        {
            float t = (float)i / rate, k = count <= 1 ? 0 : (float)i / (count - 1);
            float freq = layer.From + (layer.To - layer.From) * k;
            if (layer.Vibrato != 0) freq += layer.Vibrato * MathF.Sin(2 * MathF.PI * layer.VibratoRate * t);
            phase += freq / rate;
            phase -= Math.Floor(phase);
            buffer[start + i] += Wave(layer.Wave, (float)phase, noise) * Envelope(layer, t) * layer.Volume;
        }
    }

    static float Envelope(ToneLayer l, float t)
    {
        float a = l.Attack > 0 ? Math.Min(1f, t / l.Attack) : 1f;
        float left = l.Duration - t;
        float r = l.Release > 0 ? Math.Clamp(left / l.Release, 0f, 1f) : 1f;
        return a * r;
    }

    static float Wave(string wave, float p, Random noise) => wave switch
    {
        "square" => p < 0.5f ? 0.6f : -0.6f,
        "triangle" => 4 * MathF.Abs(p - 0.5f) - 1,
        "saw" => (2 * p - 1) * 0.6f,
        "noise" => (float)(noise.NextDouble() * 2 - 1) * 0.5f,
        _ => MathF.Sin(2 * MathF.PI * p),
    };

    static IEnumerable<ToneLayer> NotesToLayers(MusicVoice voice, float tempo)
    {
        float beat = 60f / Math.Max(1, tempo), at = 0;
        foreach (var token in voice.Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            float beats = parts.Length > 1 && float.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var b) ? b : 1;
            float? freq = NoteFrequency(parts[0]);
            if (freq is float f)
                yield return new ToneLayer { Wave = voice.Wave, From = f, To = f, Start = at, Duration = beats * beat * voice.Legato, Attack = 0.01f, Release = 0.06f, Volume = voice.Volume };
            at += beats * beat;
        }
        // A silent tail keeps the loop length an exact number of beats.
        yield return new ToneLayer { Start = at, Duration = 0.0001f, Volume = 0 };
    }

    /// "A4" = 440 Hz; sharps as "C#5"; "R" is a rest.
    public static float? NoteFrequency(string note)
    {
        if (note.Length < 2 || note[0] == 'R') return null;
        int semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(note[0]));
        if (semitone < 0) return null;
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), out int octave)) return null;
        int midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2, (midi - 69) / 12f);
    }
}
