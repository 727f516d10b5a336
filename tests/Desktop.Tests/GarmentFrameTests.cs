/*
 * Compares the stored frame of each garment template with the ink found by drawing its picture.
 * Garments collects names from the wardrobe data, the test keeps one garment per template, and
 * InkOf draws it at a quarter size and returns the ink as shares of the picture. Those shares are
 * turned back into view box units before they are compared.
 */
using System.Text.Json;
using GlowStory.Desktop;
using GlowStory.Platform;
using SkiaSharp;
using Svg.Skia;

namespace GlowStory.Desktop.Tests;

/// The cards frame each garment by its frame in data/garment_frames.json: every garment the
/// wardrobes name has one, and it is where the drawing's ink lies as the window draws it.
public class GarmentFrameTests
{
    const float ViewWidth = 600, ViewHeight = 1400, Scale = 0.25f;
    // Frames are kept to the view box's pixels; the test draws at a quarter of that.
    const float Tolerance = 10;

    static readonly string Root = AssetStore.LocateRoot();

    static IEnumerable<string> Garments()
    {
        using var wardrobe = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "data", "wardrobe.json")));
        var levels = wardrobe.RootElement.GetProperty("levels").EnumerateArray().Concat(wardrobe.RootElement.GetProperty("holidayLevels").EnumerateArray());
        var chapters = wardrobe.RootElement.GetProperty("chapters").EnumerateArray().Append(wardrobe.RootElement.GetProperty("holidayChapter"));
        // Within a level, each property that is an object is taken as a garment list, so an object
        // of another kind without "items" would make this throw.
        var lists = levels.SelectMany(l => l.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.Object).Select(p => p.Value))
            .Concat(chapters.Select(c => c.GetProperty("necklaces")));
        // The list must be made here: the query is lazy and the document is disposed on return.
        return lists.SelectMany(l => l.GetProperty("items").EnumerateArray().Select(i => i.GetString()!)).ToList();
    }

    [Fact]
    public void Every_garment_has_the_frame_of_its_ink()
    {
        var frames = JsonSerializer.Deserialize<Dictionary<string, float[]>>(File.ReadAllText(Path.Combine(Root, "data", "garment_frames.json")))!;
        var art = new ArtFamilies(Path.Combine(Root, "art"), new ConsoleLog());
        var garments = Garments().GroupBy(ArtFamilies.TemplateOf).Select(g => g.First()).ToList();
        // Keeps the test from passing on a nearly empty wardrobe.
        Assert.True(garments.Count >= 60);
        Assert.All(garments, garment =>
        {
            var template = ArtFamilies.TemplateOf(garment);
            Assert.True(frames.TryGetValue(template, out var frame), $"{template} has no frame");
            var ink = InkOf(art.ReadSvg("studio/" + garment)!);
            // The window keeps one clear pixel around the ink.
            float edge = 1 / Scale;
            // One clear pixel at quarter scale is 4 view box units, taken off each side: a share
            // of 0.1 across gives 60, and the ink starts at 64.
            var drawn = new[] { ink.X * ViewWidth + edge, ink.Y * ViewHeight + edge, ink.Width * ViewWidth - 2 * edge, ink.Height * ViewHeight - 2 * edge };
            for (int i = 0; i < 4; i++) Assert.True(MathF.Abs(drawn[i] - frame![i]) <= Tolerance, $"{template}: frame {string.Join(",", frame)}, ink {string.Join(",", drawn.Select(v => (int)v))}");
        });
    }

    static Ink InkOf(string svg)
    {
        using var reader = new SKSvg();
        var picture = reader.FromSvg(svg)!;
        int w = (int)(ViewWidth * Scale), h = (int)(ViewHeight * Scale);
        using var pixels = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale);
            canvas.DrawPicture(picture);
        }
        // Ink.Of gives null for a picture not worth cutting, and the whole picture then counts as
        // ink.
        return Ink.Of(pixels.GetPixelSpan(), w, h)?.share ?? Ink.Whole;
    }
}
