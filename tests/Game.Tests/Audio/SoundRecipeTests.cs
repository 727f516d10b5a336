/*
 * Turns every JSON file in the asset store's audio folder into a test case, so a new recipe is
 * checked without touching this code. Each case parses the recipe and measures either its rendered
 * samples or the notes written in its voices. A recipe without voices counts as an effect, one
 * with voices as a tune.
 */
using System.Globalization;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Audio;

/// Nobody can listen here, so every recipe is checked by numbers: it reads, it sounds, it
/// never clips, it starts and ends without a click, and it has a length that fits its use.
public class SoundRecipeTests
{
    static string AudioFolder => Path.Combine(AssetStore.LocateRoot(), "audio");

    static IEnumerable<string> Names =>
        Directory.GetFiles(AudioFolder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order();

    public static TheoryData<string> Recipes() => new(Names);

    static SoundRecipe Read(string name) => SoundRecipe.Parse(File.ReadAllText(Path.Combine(AudioFolder, name + ".json")));

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipe_renders_an_audible_unclipped_sound_without_clicks_at_its_ends(string name)
    {
        var samples = ToneSynth.Render(Read(name));
        Assert.NotEmpty(samples);
        float peak = samples.Max(MathF.Abs);
        Assert.True(peak > 0.2f, $"{name} peaks at {peak}");
        Assert.True(peak <= 1f, $"{name} clips at {peak}");
        // The peak alone would pass a sound that is one short spike, so the average power must
        // reach a floor as well.
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms})");
        // Both ends fade to silence, so a loop or a cut never pops.
        Assert.True(MathF.Abs(samples[0]) < 0.02f && MathF.Abs(samples[^1]) < 0.02f, $"{name} starts or ends on a click");
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Effects_are_short_and_tunes_loop_over_whole_bars(string name)
    {
        var recipe = Read(name);
        float seconds = ToneSynth.Render(recipe).Length / (float)ToneSynth.SampleRate;
        if (recipe.Voices.Count == 0)
        {
            Assert.InRange(seconds, 0.02f, 2f);
            return;
        }
        Assert.True(recipe.Voices.Count >= 3, $"{name} needs a melody, a bass and an accompaniment");
        Assert.InRange(seconds, 8f, 60f);
        // A token is a note and its beats joined by a colon, so "R:2 R:2" sums to 4. The invariant
        // culture keeps "0.5" readable on machines that use a decimal comma.
        var beats = recipe.Voices.Select(v => v.Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => float.Parse(t.Split(':')[1], CultureInfo.InvariantCulture))).ToList();
        // Voices of unequal length would drift apart at the loop. The total must also fill bars of
        // four beats, 8 to 16 of them, which means 32 to 64 beats.
        Assert.All(beats, b => Assert.Equal(beats[0], b));
        Assert.Equal(0, beats[0] % 4);
        Assert.InRange(beats[0] / 4, 8, 16);
    }

    [Fact]
    public void Every_note_of_every_tune_is_a_real_note()
    {
        foreach (var name in Names)
            foreach (var voice in Read(name).Voices)
                foreach (var token in voice.Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    var note = token.Split(':')[0];
                    // R has no frequency to look up, so it is let through by name; for other
                    // tokens a null frequency means an unknown note.
                    Assert.True(note == "R" || ToneSynth.NoteFrequency(note) != null, $"{name}: {token}");
                }
    }
}
