using Raylib_cs;

namespace GlowStory.Desktop;

/// Atlas pages a freed generation gave back, kept a few seconds for the next generation to
/// take instead of opening a page of its own: the driver clears every page it opens, tens of
/// milliseconds for a page of a large window, and scenes come back with pages of the same
/// size. A page is opened only after the kept ones that do not fit are let go, so keeping
/// them never holds more memory than the generations held together before.
public sealed class AtlasPagePool : IDisposable
{
    const int KeepFrames = 600;
    readonly List<(Texture2D page, long frame)> kept = new();
    long frame;

    /// A kept page of this size (its old pixels are overwritten where pictures are placed and
    /// never read elsewhere), or none: then every kept page is let go for the one to be opened.
    public bool TryTake(int w, int h, out Texture2D page)
    {
        for (int i = kept.Count - 1; i >= 0; i--)
            if (kept[i].page.Width == w && kept[i].page.Height == h)
            {
                page = kept[i].page;
                kept.RemoveAt(i);
                return true;
            }
        LetGo(0);
        page = default;
        return false;
    }

    public void Give(Texture2D page) => kept.Add((page, frame));

    /// Once a drawn frame: pages no generation took for a while are let go.
    public void EndFrame()
    {
        frame++;
        LetGo(KeepFrames);
    }

    void LetGo(int olderThanFrames)
    {
        for (int i = kept.Count - 1; i >= 0; i--)
            if (frame - kept[i].frame >= olderThanFrames)
            {
                Raylib.UnloadTexture(kept[i].page);
                kept.RemoveAt(i);
            }
    }

    public void Dispose() => LetGo(0);
}
