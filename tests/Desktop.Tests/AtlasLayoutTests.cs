/*
 * Checks how pictures get their places on atlas pages, first through AtlasLayout, which opens
 * pages as needed, then through SkylinePacker, which fills a single page until it refuses. Place
 * returns the page, the rectangle and, when that call opened a page, its size in NewPage. A layout
 * remembers its earlier calls, so the order of Place calls within a test decides the result.
 * Overlap is checked on rectangles widened by the gutter, because the returned ones leave it out.
 */
namespace GlowStory.Desktop.Tests;

public sealed class AtlasLayoutTests
{
    const int Gutter = SkylinePacker.Gutter;

    /// <summary>
    /// Grows a picture's rectangle by the gutter on all four sides; a picture at (Gutter, Gutter)
    /// gives a box starting at the page's corner, (0, 0).
    /// </summary>
    static PixelRect WithGutter(PixelRect r) => new(r.X - Gutter, r.Y - Gutter, r.Width + 2 * Gutter, r.Height + 2 * Gutter);

    /// A menu's worth of pictures: a backdrop, a logo, characters, icons and a glyph sheet.
    static readonly (int w, int h)[] MenuArt =
    {
        (540, 960), (289, 150), (165, 385), (165, 385), (53, 53), (28, 28), (36, 36),
        (48, 48), (48, 48), (46, 46), (46, 46), (46, 46), (46, 46), (480, 75), (512, 512), (512, 256), (1024, 512),
    };

    [Fact]
    public void A_scene_fits_one_page_with_no_two_pictures_or_gutters_overlapping()
    {
        var layout = new AtlasLayout(2048, 2048);
        var places = MenuArt.Select(a => layout.Place(a.w, a.h)).ToList();

        Assert.Equal(1, layout.PageCount);
        Assert.All(places, p => Assert.Equal(0, p.Page));
        for (int i = 0; i < places.Count; i++)
        {
            var box = WithGutter(places[i].Rect);
            Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= 2048 && box.Bottom <= 2048, $"picture {i} leaves the page: {box}");
            for (int j = 0; j < i; j++)
                Assert.False(box.Overlaps(WithGutter(places[j].Rect)), $"pictures {j} and {i} overlap");
        }
    }

    [Fact]
    public void A_full_page_opens_a_new_one_of_the_page_size()
    {
        var layout = new AtlasLayout(256, 256);
        var first = layout.Place(200, 200);
        var second = layout.Place(200, 200);

        Assert.Equal((256, 256), first.NewPage);
        Assert.Equal(1, second.Page);
        // Two pictures of 200 cannot share 256 in either direction, so the second one needs page
        // 1.
        Assert.Equal((256, 256), second.NewPage);
        // Small pictures still go into the room the first page has left.
        Assert.Equal(1, layout.Place(40, 40).Page);
        Assert.Null(layout.Place(40, 40).NewPage);
    }

    [Fact]
    public void A_page_after_the_first_takes_what_the_budget_has_left_at_least_a_quarter_page()
    {
        var layout = new AtlasLayout(1024, 2048, budgetRows: 2048 + 300);

        Assert.Equal((1024, 2048), layout.Place(1000, 2000).NewPage);
        // The budget of 2348 rows less the 2048 taken leaves 300, below the quarter page of 512,
        // so the page gets 512.
        Assert.Equal((1024, 512), layout.Place(1000, 200).NewPage);
        // Past the budget: a quarter page, or as tall as the picture needs.
        Assert.Equal((1024, 512), layout.Place(1000, 450).NewPage);
        // 700 rows and their gutters do not fit into 512, so this page grows to 768.
        Assert.Equal((1024, 768), layout.Place(1000, 700).NewPage);
    }

    [Theory]
    [InlineData(3000, 100)]
    [InlineData(100, 3000)]
    [InlineData(2160, 3840)]
    public void A_picture_too_big_for_a_page_gets_a_page_of_its_own_size(int w, int h)
    {
        var layout = new AtlasLayout(2048, 2048);
        layout.Place(64, 64);
        var big = layout.Place(w, h);

        Assert.Equal(1, big.Page);
        Assert.Equal((w + 2 * Gutter, h + 2 * Gutter), big.NewPage);
        Assert.Equal(new PixelRect(Gutter, Gutter, w, h), big.Rect);
        // The next small picture does not land on the big picture's page.
        Assert.Equal(0, layout.Place(64, 64).Page);
    }

    [Fact]
    public void Pictures_of_many_sizes_fill_a_page_without_overlap_until_it_refuses()
    {
        var packer = new SkylinePacker(512, 512);
        var random = new Random(7);
        var placed = new List<PixelRect>();
        // TryPlace gives null once it finds no room, which ends the loop; the fixed seed keeps the
        // sizes, 1 to 119, the same from run to run.
        while (packer.TryPlace(random.Next(1, 120), random.Next(1, 120)) is PixelRect r)
        {
            var box = WithGutter(r);
            Assert.True(box.Right <= 512 && box.Bottom <= 512);
            Assert.DoesNotContain(placed, p => p.Overlaps(box));
            placed.Add(box);
        }
        // The kept boxes include their gutters, so the fill share counts gutters as used.
        long area = placed.Sum(p => (long)p.Width * p.Height);
        Assert.True(area > 512 * 512 * 0.6, $"the page is only {area * 100 / (512 * 512)} % full when it refuses");
    }
}
