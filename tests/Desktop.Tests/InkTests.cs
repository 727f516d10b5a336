/*
 * Checks how a picture is cut down to its inked part and still drawn where the whole would have
 * been. Ink.Of finds the part to keep, in pixels and as shares of the picture, or gives null when
 * cutting is not worthwhile; Ink.Cut copies that part's bytes. Within then takes a sprite's crop
 * and landing rectangle and works out where the kept part lands and which share of it shows.
 */
using GlowStory.Desktop;
using Raylib_cs;
using PRect = GlowStory.Platform.Rect;

namespace GlowStory.Desktop.Tests;

public sealed class InkTests
{
    /// A w x h picture, clear but for an opaque block.
    static byte[] Picture(int w, int h, PixelRect block)
    {
        // A new array is all zeros, so pixels outside the block are fully clear.
        var rgba = new byte[w * h * 4];
        for (int y = block.Y; y < block.Bottom; y++)
            for (int x = block.X; x < block.Right; x++)
                rgba.AsSpan((y * w + x) * 4, 4).Fill(255);
        return rgba;
    }

    [Fact]
    public void A_picture_is_cut_to_its_ink_with_one_clear_pixel_around_it()
    {
        var rgba = Picture(100, 50, new PixelRect(40, 10, 20, 5));
        var (part, share) = Ink.Of(rgba, 100, 50)!.Value;

        // The block at (40, 10) of 20 x 5 grows by one pixel on each side to (39, 9) and 22 x 7.
        // As shares of 100 x 50 that is 0.39, 0.18, 0.22 and 0.14.
        Assert.Equal(new PixelRect(39, 9, 22, 7), part);
        Assert.Equal(new Ink(0.39f, 0.18f, 0.22f, 0.14f), share);
        var cut = Ink.Cut(rgba, 100, part).ToArray();
        Assert.Equal(22 * 7 * 4, cut.Length);
        Assert.Equal(0, cut[3]);                       // the clear corner
        Assert.Equal(255, cut[(1 * 22 + 1) * 4 + 3]);  // the block's first pixel
    }

    [Fact]
    public void Ink_at_the_right_and_bottom_edges_is_cut_without_going_past_them()
    {
        var (part, share) = Ink.Of(Picture(100, 50, new PixelRect(60, 30, 40, 20)), 100, 50)!.Value;

        // Only the left and top sides have room for the clear pixel, so the width is 41 and not
        // 42, and the part ends exactly at 100 and 50.
        Assert.Equal(new PixelRect(59, 29, 41, 21), part);
        Assert.Equal(new Ink(0.59f, 0.58f, 0.41f, 0.42f), share);
    }

    [Theory]
    [InlineData(0, 0, 100, 50)]   // ink everywhere
    [InlineData(1, 1, 98, 48)]    // ink to within a pixel of every edge: nothing worth cutting
    public void A_picture_mostly_inked_is_kept_whole(int x, int y, int w, int h) =>
        Assert.Null(Ink.Of(Picture(100, 50, new PixelRect(x, y, w, h)), 100, 50));

    [Fact]
    public void A_picture_with_no_ink_keeps_one_clear_pixel_and_draws_nothing()
    {
        var (part, share) = Ink.Of(new byte[64 * 64 * 4], 64, 64)!.Value;
        Assert.Equal(new PixelRect(0, 0, 1, 1), part);
        // The one pixel is kept so that the part is not empty, yet Within gives null and nothing
        // is drawn.
        Assert.Null(share.Within(new PRect(0, 0, 1, 1), new Rectangle(0, 0, 64, 64), flipX: false));
    }

    /// <summary>
    /// In the mirrored crop, 0.2 to 0.6 of the picture is shown and ink fills 0.2 to 0.4, its left
    /// half. Mirrored, that lands on the right, from 100 to 200. The ink begins at 0.1 and is 0.3
    /// wide, so a third of it is cropped away and two thirds show.
    /// </summary>
    public static TheoryData<string, PRect, bool, float[]?> Sprites => new()
    {
        // The ink lies from 0.1 to 0.4 across and in the lower half of a 200 x 100 landing.
        // Expected: where it lands (x, y, width, height), then its share of the inked part.
        { "whole picture", new PRect(0, 0, 1, 1), false, new float[] { 20, 50, 60, 50, 0, 0, 1, 1 } },
        { "mirrored: the ink lands on the right", new PRect(0, 0, 1, 1), true, new float[] { 120, 50, 60, 50, 0, 0, 1, 1 } },
        { "the left half shown over all of it", new PRect(0, 0, 0.5f, 1), false, new float[] { 40, 50, 120, 50, 0, 0, 1, 1 } },
        { "a crop through the ink, mirrored", new PRect(0.2f, 0, 0.4f, 1), true, new float[] { 100, 50, 100, 50, 1 / 3f, 0, 2 / 3f, 1 } },
        { "the lowest four tenths over all of it", new PRect(0, 0.6f, 1, 0.4f), false, new float[] { 20, 0, 60, 100, 0, 0.2f, 1, 0.8f } },
        { "the right half: no ink", new PRect(0.5f, 0, 0.5f, 1), false, null },
        { "the top half: no ink", new PRect(0, 0, 1, 0.5f), false, null },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void A_cut_picture_lands_where_its_ink_would_have(string sprite, PRect crop, bool flipX, float[]? expected)
    {
        var drawn = new Ink(0.1f, 0.5f, 0.3f, 0.5f).Within(crop, new Rectangle(0, 0, 200, 100), flipX);

        // Whether anything is drawn is settled first; a case without ink then ends at the next
        // line, having no numbers to compare.
        Assert.True(drawn.HasValue == (expected != null), sprite);
        if (drawn is not var (at, part)) return;
        var actual = new[] { at.X, at.Y, at.Width, at.Height, part.x, part.y, part.width, part.height };
        for (int i = 0; i < actual.Length; i++) Assert.True(MathF.Abs(actual[i] - expected![i]) < 1e-3f, $"{sprite}: got {string.Join(", ", actual)}");
    }
}
