/*
 * Loads real font files into a GlyphFace at size 32 and checks the sheet it writes and the widths
 * it measures. The first test reads the sheet as one number per pixel, and the second compares
 * texts that differ only in their kind of space.
 */
using System.Runtime.InteropServices;
using GlowStory.Desktop;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

public sealed class GlyphFaceTests
{
    [Fact]
    public void A_face_kept_as_coverage_is_written_out_as_premultiplied_white_glyphs()
    {
        var ttf = File.ReadAllBytes(Path.Combine(AssetStore.LocateRoot(), "fonts", "Quicksand-Bold.ttf"));
        var face = GlyphFace.Load(ttf, 32, new int[] { 'A', 'g', '?' })!;
        var rgba = new byte[face.SheetBytes];

        face.WriteSheet(rgba);

        var pixels = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan()).ToArray();
        // In premultiplied white a colour channel equals the alpha. Read as a little-endian
        // number, the lowest byte is red and the highest alpha.
        Assert.All(pixels, px => Assert.Equal(px & 0xFF, px >> 24));
        Assert.All(pixels, px => Assert.Equal(px & 0xFF, (px >> 8) & 0xFF));
        Assert.Contains(pixels, px => px == 0xFFFFFFFFu);
        Assert.Contains(pixels, px => px == 0);
        // An 'A' is drawn where the glyph table says it lies.
        var a = face['A'].Sheet;
        Assert.Equal(0xFFFFFFFFu, Enumerable.Range(a.Y, a.Height).SelectMany(y => Enumerable.Range(a.X, a.Width).Select(x => pixels[y * face.SheetWidth + x])).Max());
    }

    [Theory]
    [InlineData("Quicksand-Bold.ttf")]
    [InlineData("Quicksand-Medium.ttf")]
    public void A_no_break_space_is_as_wide_as_a_space(string font)
    {
        var ttf = File.ReadAllBytes(Path.Combine(AssetStore.LocateRoot(), "fonts", font));
        var face = GlyphFace.Load(ttf, 32, new int[] { 'a', ' ', 0xA0, '?' })!;

        // Without this, two spaces of no width would pass as equal.
        Assert.True(face[' '].Advance > 0);
        Assert.Equal(face.Measure("Bienvenue !", 32), face.Measure("Bienvenue\u00A0!", 32));
    }
}
