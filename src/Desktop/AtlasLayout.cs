namespace GlowStory.Desktop;

/// Where a picture lands in an atlas: the page (by number) and its rectangle there.
/// NewPage is set when the page was opened for it, with the size the page must have.
public readonly record struct AtlasPlace(int Page, PixelRect Rect, (int Width, int Height)? NewPage);

/// Decides the pages of one atlas: pictures fill the open pages in turn, a full page makes a
/// new one of PageWidth x PageHeight, and a picture too big for a page gets a page of its own,
/// just its size (a backdrop on a very large window).
/// budgetRows, when known, is how many rows of PageWidth the atlas is expected to fill in all
/// (what its scene placed before, with room for packing): a page opened after the first takes
/// only the rows still to come, at least a quarter page, so a scene that spills a little over
/// its first page does not open a second whole one.
public sealed class AtlasLayout(int pageWidth, int pageHeight, int budgetRows = 0)
{
    const int Step = 256;
    readonly List<SkylinePacker> pages = new();
    int rowsOpened;

    public int PageWidth { get; } = pageWidth;
    public int PageHeight { get; } = pageHeight;
    public int PageCount => pages.Count;

    /// A place on the given page only, or null when it has no room.
    public AtlasPlace? PlaceOn(int page, int w, int h) =>
        page >= 0 && page < pages.Count && pages[page].TryPlace(w, h) is PixelRect rect ? new AtlasPlace(page, rect, null) : null;

    public bool HasRoomOn(int page, int w, int h) => page >= 0 && page < pages.Count && pages[page].HasRoomFor(w, h);

    public AtlasPlace Place(int w, int h)
    {
        // The newest pages first: older ones are mostly full.
        for (int p = pages.Count - 1; p >= 0; p--)
            if (pages[p].TryPlace(w, h) is PixelRect rect) return new AtlasPlace(p, rect, null);
        var page = new SkylinePacker(PageWidth, NextPageHeight(h));
        if (!page.CanEverHold(w, h)) page = new SkylinePacker(PageWidth, PageHeight);
        if (page.CanEverHold(w, h)) rowsOpened += page.Height;
        else page = new SkylinePacker(w + 2 * SkylinePacker.Gutter, h + 2 * SkylinePacker.Gutter);
        pages.Add(page);
        var placed = page.TryPlace(w, h)!.Value;
        return new AtlasPlace(pages.Count - 1, placed, (page.Width, page.Height));
    }

    int NextPageHeight(int pictureHeight)
    {
        if (budgetRows <= 0 || pages.Count == 0) return PageHeight;
        int rows = Math.Max(Math.Max(budgetRows - rowsOpened, PageHeight / 4), pictureHeight + 2 * SkylinePacker.Gutter);
        return Math.Min(PageHeight, (rows + Step - 1) / Step * Step);
    }
}
