using System.Collections.Concurrent;
using GlowStory.Platform;
using SkiaSharp;

namespace GlowStory.Desktop;

/// What the art cache has for a picture this frame.
public enum ArtState
{
    /// In the frame's atlas at the size asked.
    Ready,
    /// Being rasterised at the size asked; the region is the same picture at another size.
    StandIn,
    /// Being rasterised and nothing to show yet.
    Pending,
    /// Cannot be drawn (unreadable or missing SVG, logged); the frame goes on without it.
    Broken,
}

public readonly record struct ArtLookup(ArtState State, AtlasRegion Region);

/// Rasterises the SVG art at the pixel size it is drawn and keeps it in atlas pages.
/// Art lives in generations, one per scene and view size: a new scene or window size starts a
/// new generation, pictures the frame needs are rasterised for it on worker threads (or read
/// from the disk cache) while the old generation's pictures stand in, scaled, and an old
/// generation is freed the first frame that draws nothing from it.
/// A picture still at its size is drawn pixel for pixel. An entry a little larger than asked
/// (up to Slack) is reused, and a picture that grows gets headroom, so animated pictures make a
/// few entries, not one a frame. Pixels are premultiplied by alpha, so edges filter cleanly
/// when drawn scaled.
/// A scene announced before its switch gets its generation made ahead: the pictures its entry
/// drew last time are rasterised and copied into its pages a few megabytes a frame while the
/// scene before still runs, and the generation is taken up when the scene arrives.
public sealed class SvgArtCache(ArtFamilies art, RasterDiskCache disk, ILogSink log, AtlasBudgets? budgets = null, ScenePictures? sceneLists = null) : IDisposable
{
    const int MaxSide = 4096, ReadyKeepFrames = 120, SettleFrames = 6;
    // What a scene's first frames drew is what is made ahead of its next visit; a scene that
    // was announced but has not come within this many frames is given up on.
    const int EntryFrames = 90, ComingKeepFrames = 900;
    // Copying in ahead goes slower than catching up after a switch: the scene on screen runs on.
    const long ComingBytesPerFrame = 4L << 20;
    const float Slack = 1.15f, Headroom = 1.1f;
    // A page fitted to a scene holds its used bytes this many times over: the packing leaves
    // gaps beside tall pictures (the menu's 7 MB of pictures and glyphs took two 10 MB pages).
    const double PackingRoom = 1.5;
    // Pictures that need not be shown this frame are copied into the atlas a few megabytes a
    // frame, so catching up after a resize or a scene change never makes one long frame.
    const long UploadBytesPerFrame = 12L << 20;

    // A value in its list: copying a picture in makes no object of its own.
    readonly record struct Entry(int Width, int Height, AtlasRegion Region);

    sealed class Generation((object scene, (int w, int h) size) key, (string scene, (int w, int h) size) budgetKey, PageBudget pages, AtlasPagePool pool,
        Dictionary<string, List<Entry>> art, Dictionary<GlyphFace, List<AtlasRegion>> faces)
    {
        // A generation made ahead is keyed by its scene once the scene is there.
        public (object scene, (int w, int h) size) Key = key;
        public readonly (string scene, (int w, int h) size) BudgetKey = budgetKey;
        public readonly ArtAtlas Atlas = new(pages.Size, pages.Rows, pool);
        public readonly Dictionary<string, List<Entry>> Art = art;
        public readonly Dictionary<GlyphFace, List<AtlasRegion>> Faces = faces;
        public bool Used, Recorded;
        public int Frames;
    }

    // Each SVG is read once, by the first worker that needs it; different pictures are read on
    // many workers at once (a reader per picture), and recorded pictures are played back on many.
    readonly ConcurrentDictionary<string, Lazy<SKPicture?>> pictures = new();
    // Rasterised pictures hold their pixels until a frame copies them in. The pixels made and
    // not yet copied in are capped: past the cap a job waits in the queue (the first always
    // goes), and pictures no frame looks for any more (the passing sizes of one growing in)
    // are let go within a few frames instead of seconds, so the workers never stall for long.
    const long RasterCapBytes = 48L << 20;
    const int FullKeepFrames = 2;
    readonly ReadyPictures ready = new();
    volatile bool disposed;
    // The thread that draws the frames: it never rasterises or reads SVG (a picture takes up to
    // hundreds of milliseconds), so a frame never waits for one.
    int frameThread;
    // Pictures asked for and not made yet. A set under a lock, not a concurrent dictionary: that
    // makes an object for every picture asked for, on the frame thread.
    readonly HashSet<(string art, int w, int h)> inFlight = new();
    readonly ConcurrentDictionary<string, byte> broken = new();
    // A few worker threads of the cache's own rasterise the pictures asked for, in turn: each
    // holds its pixels until the frame copies them into the atlas, and a new window size asks
    // for every picture at once. Asking costs the frame no allocation. Made on the first ask.
    static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    RasterQueue<(string art, int w, int h)>? queue;
    readonly List<Generation> generations = new();
    // A freed generation's tables, emptied, for the next one.
    readonly SpareTables<string, Entry> spareArt = new();
    readonly SpareTables<GlyphFace, AtlasRegion> spareFaces = new();
    readonly AtlasPagePool pagePool = new();
    /// A generation's page size, and the rows it is expected to fill in all (0: not known).
    readonly record struct PageBudget((int w, int h) Size, int Rows);
    readonly AtlasBudgets atlasBudgets = budgets ?? new AtlasBudgets(null, log);
    readonly ScenePictures scenePictures = sceneLists ?? new ScenePictures(null, log);
    // The announced scene's generation, filled while the scene before runs, and the pictures
    // it still waits for.
    Generation? coming;
    readonly List<(string art, int w, int h)> comingWanted = new();
    // The text faces each scene's entry drew at each view size, this run: copied in ahead too.
    readonly Dictionary<(string scene, (int w, int h) size), List<GlyphFace>> sceneFaces = new();
    readonly List<GlyphFace> comingFaces = new();
    int comingAge;
    string? expectedBeforeAnyFrame;
    (int w, int h) usualPageSize;
    Generation? drawing;
    long frame, uploadedBytes;
    (int w, int h) lastSize;
    bool canWait, frameWhole;
    // The newest generation a frame has drawn wholly from: what the screen shows until the
    // newer one has all its pictures.
    Generation? shownWhole;
    int settledFrames;


    /// Starts a frame drawn for a scene at a view size (in pixels): the generation of that
    /// scene and size, made now when there is none; the newest generation is the one new
    /// pictures go to. While the window is being resized the newest generation goes on (its
    /// pictures drawn scaled) until the size has held for a few frames.
    /// When the frame can wait (the caller shows its last frame meanwhile), pictures are copied
    /// into the atlas a few megabytes a frame even when nothing stands in for them.
    public void BeginFrame(object scene, (int w, int h) size, (int w, int h) pageSize, bool canWait)
    {
        this.canWait = canWait;
        frameThread = Environment.CurrentManagedThreadId;
        if (size != lastSize) settledFrames = 0;
        else settledFrames++;
        lastSize = size;
        usualPageSize = pageSize;
        var key = (scene, size);
        drawing = null;
        foreach (var g in generations)
            if (g.Key.Equals(key)) { drawing = g; break; }
        if (drawing == null && coming != null && coming.BudgetKey == (NameOf(scene), size))
        {
            coming.Key = key;
            drawing = coming;
            generations.Add(coming);
            coming = null;
            comingWanted.Clear();
            comingFaces.Clear();
        }
        if (drawing == null && generations.Count > 0 && Settling && generations[^1].Key is (var newestScene, _) && newestScene.Equals(scene))
            drawing = generations[^1];
        if (drawing == null)
        {
            var budgetKey = (NameOf(scene), size);
            drawing = NewGeneration(key, budgetKey, PageSizeFor(budgetKey, pageSize));
            generations.Add(drawing);
        }
        uploadedBytes = 0;
        frameWhole = true;
        if (expectedBeforeAnyFrame is { } expected)
        {
            expectedBeforeAnyFrame = null;
            Expect(expected);
        }
    }

    bool Settling => settledFrames < SettleFrames;

    Generation NewGeneration((object scene, (int w, int h) size) key, (string scene, (int w, int h) size) budgetKey, PageBudget pages) =>
        new(key, budgetKey, pages, pagePool, spareArt.Table(), spareFaces.Table());

    /// Lets a generation's pages go, and keeps its tables for the next.
    void Free(Generation gen)
    {
        gen.Atlas.Dispose();
        spareArt.Give(gen.Art);
        spareFaces.Give(gen.Faces);
        if (gen == drawing) drawing = null;
    }

    static string NameOf(object scene) => scene is Scene s ? s.Name : "";

    /// The scene announced as the next one: what its entry drew last time (at this view size,
    /// or scaled from another) is asked for now, and copied into a generation of its own a
    /// few megabytes a frame, so that the scene's first frame has its pictures.
    public void Expect(string scene)
    {
        // The boot screen announces the next scene before the window's first frame: the view's
        // size is known from that frame on.
        if (lastSize == default)
        {
            expectedBeforeAnyFrame = scene;
            return;
        }
        if (coming?.BudgetKey == (scene, lastSize)) return;
        DropComing();
        var key = (scene, lastSize);
        if (!scenePictures.TryEstimate(key, out var pictures)) return;
        coming = NewGeneration((this, lastSize), key, PageSizeFor(key, usualPageSize));
        comingAge = 0;
        if (sceneFaces.TryGetValue(key, out var faces)) comingFaces.AddRange(faces);
        foreach (var picture in pictures)
        {
            if (broken.ContainsKey(picture.art)) continue;
            comingWanted.Add(picture);
            if (!InFlight(picture) && !ready.Contains(picture)) Request(picture.art, picture.w, picture.h);
        }
    }

    /// Copies what the coming scene's workers have made into its generation, within its own
    /// budget a frame; a scene that does not come is given up on.
    void FillComing()
    {
        if (coming == null) return;
        if (++comingAge > ComingKeepFrames || coming.BudgetKey.size != lastSize)
        {
            DropComing();
            return;
        }
        long copied = 0;
        for (int i = comingWanted.Count - 1; i >= 0; i--)
        {
            var key = comingWanted[i];
            if (ready.TryGet(key, out var done))
            {
                long bytes = (long)key.w * key.h * 4;
                if (done.Pixels != null && copied > 0 && copied + bytes > ComingBytesPerFrame) continue;
                if (!ready.TryTake(key, out done)) continue;
                if (done.Pixels != null)
                {
                    copied += bytes;
                    Upload(coming, key.art, done.Pixels);
                }
                else broken[key.art] = 0;
            }
            else if (!Has(coming, key) && !broken.ContainsKey(key.art))
            {
                // Taken by the scene on screen: asked for again.
                if (!InFlight(key)) Request(key.art, key.w, key.h);
                continue;
            }
            comingWanted[i] = comingWanted[^1];
            comingWanted.RemoveAt(comingWanted.Count - 1);
        }
        while (comingFaces.Count > 0 && (copied == 0 || copied + comingFaces[^1].SheetBytes <= ComingBytesPerFrame))
        {
            var face = comingFaces[^1];
            comingFaces.RemoveAt(comingFaces.Count - 1);
            var copies = Copies(coming, face);
            if (copies.Count > 0) continue;
            copies.Add(coming.Atlas.Add(SheetOf(face), face.SheetWidth, face.SheetHeight));
            copied += face.SheetBytes;
        }
    }

    static bool Has(Generation gen, (string art, int w, int h) key)
    {
        if (!gen.Art.TryGetValue(key.art, out var sizes)) return false;
        foreach (var e in sizes)
            if (e.Width == key.w && e.Height == key.h) return true;
        return false;
    }

    void DropComing()
    {
        if (coming == null) return;
        Free(coming);
        coming = null;
        comingWanted.Clear();
        comingFaces.Clear();
    }

    /// What a generation's first frames drew: made ahead of the scene's next visit.
    void RecordPictures(Generation gen)
    {
        gen.Recorded = true;
        if (gen.BudgetKey.scene.Length == 0) return;
        var pictures = recorded;
        pictures.Clear();
        foreach (var (artPath, sizes) in gen.Art)
            foreach (var e in sizes)
                pictures.Add((artPath, e.Width, e.Height));
        pictures.Sort();
        scenePictures.Record(gen.BudgetKey, pictures);
        if (!sceneFaces.TryGetValue(gen.BudgetKey, out var faces)) sceneFaces[gen.BudgetKey] = faces = new();
        faces.Clear();
        faces.AddRange(gen.Faces.Keys);
    }

    // What a generation drew, listed on its way to the scene's record, kept from visit to visit.
    readonly List<(string art, int w, int h)> recorded = new();

    /// A scene seen before gets a page just big enough for what it placed then (at this size,
    /// or scaled from another), with room for the packing's gaps, as wide as the usual page and
    /// at least a view tall, and the rows it is expected to fill in all (a page opened after a
    /// full one takes only what is left); a scene not seen yet gets the usual page.
    PageBudget PageSizeFor((string scene, (int w, int h) size) key, (int w, int h) usual)
    {
        if (!atlasBudgets.TryEstimate(key, out long used)) return new PageBudget(usual, 0);
        const int Step = 256;
        long rows = (long)Math.Ceiling(used * PackingRoom / (usual.w * 4.0));
        int least = key.size.h + 2 * SkylinePacker.Gutter;
        int h = (int)Math.Clamp(Math.Max(rows, least), 1, MaxSide);
        return new PageBudget((usual.w, Math.Min(MaxSide, (h + Step - 1) / Step * Step)), (int)Math.Min(rows, int.MaxValue));
    }

    /// The picture's region for this frame, or what stands in for it while it is rasterised.
    /// Until a new generation has every picture a frame draws, frames go on drawing from the
    /// last generation that had, wherever it has the picture: the screen changes over in one
    /// frame, and meanwhile draws from few pages.
    public ArtLookup Find(string artPath, float width, float height)
    {
        var gen = drawing ?? throw new InvalidOperationException("Find outside a frame");
        if (broken.ContainsKey(artPath)) return new ArtLookup(ArtState.Broken, default);
        var (entry, w, h) = SizeFor(gen, artPath, width, height);
        var standIn = StandIn(artPath, w, h);
        bool isBroken = false;
        var own = entry?.Region;
        if (own == null) own = TakeReady(gen, artPath, w, h, mustShow: standIn == null && !canWait, out isBroken);
        if (isBroken) return new ArtLookup(ArtState.Broken, default);
        if (own == null && standIn == null && TakeAnyReady(gen, artPath) is { } other) standIn = (gen, other);
        if (own == null)
        {
            frameWhole = false;
            // A picture waiting for the frame's upload budget is not asked for again.
            if (!InFlight((artPath, w, h)) && !ready.Contains((artPath, w, h)) && (standIn == null || !Settling)) Request(artPath, w, h);
        }
        if (shownWhole != null && shownWhole != gen && Nearest(shownWhole, artPath, w, h) is { } shown)
            return Use(shownWhole, ArtState.StandIn, shown);
        if (own is AtlasRegion region) return Use(gen, ArtState.Ready, region);
        return standIn is var (owner, stand) ? Use(owner, ArtState.StandIn, stand) : new ArtLookup(ArtState.Pending, default);
    }

    /// Copies a rasterised picture into the generation's atlas, within the frame's upload
    /// budget unless it must be shown now; null when there is none yet (or it must wait).
    AtlasRegion? TakeReady(Generation gen, string artPath, int w, int h, bool mustShow, out bool isBroken)
    {
        isBroken = false;
        if (!ready.TryGet((artPath, w, h), out var done)) return null;
        if (done.Pixels == null)
        {
            isBroken = true;
            return null;
        }
        long bytes = (long)w * h * 4;
        if (!mustShow && uploadedBytes > 0 && uploadedBytes + bytes > UploadBytesPerFrame) return null;
        if (!ready.TryTake((artPath, w, h), out _)) return null;
        uploadedBytes += bytes;
        return Upload(gen, artPath, done.Pixels);
    }

    /// The picture rasterised at another size than the frame asks for, copied in to stand in:
    /// a popup growing in asks a new size every frame, and would otherwise wait for each.
    AtlasRegion? TakeAnyReady(Generation gen, string artPath)
    {
        return ready.TryFindAnySize(artPath, out var key) ? TakeReady(gen, artPath, key.w, key.h, mustShow: true, out _) : null;
    }

    static ArtLookup Use(Generation gen, ArtState state, AtlasRegion region)
    {
        gen.Used = true;
        return new ArtLookup(state, region);
    }

    /// The face's glyph sheet, copied in on first use. A face is copied onto the page the frame
    /// is drawing from when that page has room (in whichever generation the page belongs to),
    /// so text among pictures needs no texture switch; otherwise into the frame's own atlas.
    public AtlasRegion Face(GlyphFace face, uint preferredPage)
    {
        var gen = drawing ?? throw new InvalidOperationException("Face outside a frame");
        var owner = gen;
        foreach (var g in generations)
            if (g.Atlas.Owns(preferredPage)) { owner = g; break; }
        if (FaceOn(owner, face, preferredPage) is { } onPage) return onPage;
        gen.Used = true;
        var copies = Copies(gen, face);
        if (copies.Count > 0) return copies[0];
        var added = gen.Atlas.Add(SheetOf(face), face.SheetWidth, face.SheetHeight);
        copies.Add(added);
        return added;
    }

    // A face's sheet written out as pixels on its way to a page, kept from face to face.
    byte[] sheetPixels = Array.Empty<byte>();

    ReadOnlySpan<byte> SheetOf(GlyphFace face)
    {
        if (sheetPixels.Length < face.SheetBytes) sheetPixels = new byte[face.SheetBytes];
        var pixels = sheetPixels.AsSpan(0, face.SheetBytes);
        face.WriteSheet(pixels);
        return pixels;
    }

    AtlasRegion? FaceOn(Generation gen, GlyphFace face, uint page)
    {
        var copies = Copies(gen, face);
        foreach (var copy in copies)
            if (copy.Texture.Id == page) return Use(gen, ArtState.Ready, copy).Region;
        if (!gen.Atlas.HasRoomOn(page, face.SheetWidth, face.SheetHeight)) return null;
        if (gen.Atlas.AddOn(page, SheetOf(face), face.SheetWidth, face.SheetHeight) is not { } added) return null;
        copies.Add(added);
        gen.Used = true;
        return added;
    }

    List<AtlasRegion> Copies(Generation gen, GlyphFace face) => spareFaces.ListOf(gen.Faces, face);

    /// The white patch panels are drawn from, preferably on the page last drawn from.
    public (Raylib_cs.Texture2D page, Raylib_cs.Rectangle white) White(uint preferredPage)
    {
        var gen = drawing ?? throw new InvalidOperationException("White outside a frame");
        gen.Used = true;
        return gen.Atlas.WhiteOf(preferredPage) ?? gen.Atlas.AnyWhite();
    }

    /// The entry that can stand for the size asked, or else the size to rasterise at.
    static (Entry? entry, int w, int h) SizeFor(Generation? gen, string artPath, float width, float height)
    {
        int w = Side(width), h = Side(height);
        if (gen == null || !gen.Art.TryGetValue(artPath, out var sizes)) return (null, w, h);
        Entry? best = null;
        bool smaller = false;
        foreach (var e in sizes)
        {
            if (e.Width >= w && e.Height >= h && e.Width <= w * Slack && e.Height <= h * Slack)
            {
                if (best is not { } found || e.Width * e.Height < found.Width * found.Height) best = e;
            }
            else if (e.Width < w || e.Height < h) smaller = true;
        }
        if (best == null && smaller) (w, h) = (Side(w * Headroom), Side(h * Headroom));
        return (best, w, h);
    }

    /// The same picture at the size nearest the one wanted, in any live generation.
    (Generation gen, AtlasRegion region)? StandIn(string artPath, int w, int h)
    {
        (Generation gen, AtlasRegion region)? best = null;
        long bestGap = long.MaxValue;
        foreach (var gen in generations)
            if (Nearest(gen, artPath, w, h, out long gap) is { } region && gap < bestGap) (best, bestGap) = ((gen, region), gap);
        return best;
    }

    static AtlasRegion? Nearest(Generation gen, string artPath, int w, int h) => Nearest(gen, artPath, w, h, out _);

    static AtlasRegion? Nearest(Generation gen, string artPath, int w, int h, out long bestGap)
    {
        AtlasRegion? best = null;
        bestGap = long.MaxValue;
        if (!gen.Art.TryGetValue(artPath, out var sizes)) return null;
        foreach (var e in sizes)
        {
            long gap = Math.Abs((long)e.Width * e.Height - (long)w * h);
            if (gap < bestGap) (best, bestGap) = (e.Region, gap);
        }
        return best;
    }

    unsafe AtlasRegion Upload(Generation gen, string artPath, SKBitmap pixels)
    {
        using (pixels)
        {
            var region = gen.Atlas.AddPicture(new Span<byte>((void*)pixels.GetPixels(), pixels.Width * pixels.Height * 4), pixels.Width, pixels.Height);
            spareArt.ListOf(gen.Art, artPath).Add(new Entry(pixels.Width, pixels.Height, region));
            return region;
        }
    }

    void Request(string artPath, int w, int h)
    {
        var key = (artPath, w, h);
        if (disposed) return;
        lock (inFlight)
            if (!inFlight.Add(key)) return;
        if (queue == null)
        {
            queue = new RasterQueue<(string art, int w, int h)>(Workers, RasterCapBytes, PixelBytes, Make, "Art rasteriser");
            ready.Released = queue.Release;
        }
        queue.Ask(key);
    }

    bool InFlight((string art, int w, int h) key)
    {
        lock (inFlight) return inFlight.Contains(key);
    }

    static long PixelBytes((string art, int w, int h) key) => (long)key.w * key.h * 4;

    void Raster(long bytes) => queue?.Release(bytes);

    /// A worker's job: one picture, charged to the cap until the frame lets it go.
    void Make((string art, int w, int h) key)
    {
        bool kept = false;
        try
        {
            if (!disposed) kept = Produce(key, charged: true);
        }
        // A fault in the SVG reader or rasteriser must not leave the frame waiting for
        // this picture: it is given up on, like an unreadable file.
        catch (Exception e)
        {
            log.Error($"Art {key.art} could not be rasterised at {key.w} x {key.h}: {e}");
            broken[key.art] = 0;
        }
        finally
        {
            if (!kept) Raster(PixelBytes(key));
            lock (inFlight) inFlight.Remove(key);
        }
    }

    /// True when the pixels are kept for a frame to take.
    bool Produce((string art, int w, int h) key, bool charged)
    {
        var pixels = Rasterise(key.art, key.w, key.h);
        if (pixels == null) broken[key.art] = 0;
        if (ready.TryAdd(key, pixels, charged && pixels != null)) return pixels != null;
        pixels?.Dispose();
        return false;
    }


    /// Rasterises, on every core, the art about to be drawn that is not in the frame's atlas,
    /// and waits for it: for a window's first scene while the window opens, before any frame.
    /// Never on the thread that draws the frames.
    public void Prepare(IEnumerable<(string art, float width, float height)> wanted)
    {
        RefuseFrameThread();
        var missing = new HashSet<(string art, int w, int h)>();
        foreach (var (artPath, width, height) in wanted)
            if (!broken.ContainsKey(artPath) && SizeFor(drawing, artPath, width, height) is (null, var w, var h) && !ready.Contains((artPath, w, h)))
                missing.Add((artPath, w, h));
        // Before any frame, outside the cap: the first scene's pictures, all at once.
        Parallel.ForEach(missing, new ParallelOptions { MaxDegreeOfParallelism = Workers }, key => Produce(key, charged: false));
    }

    /// The picture's pixels at a size: from the disk cache, or drawn from its SVG and then
    /// stored there. Safe on any thread.
    SKBitmap? Rasterise(string artPath, int w, int h)
    {
        RefuseFrameThread();
        if (disk.TryLoad(artPath, w, h) is { } cached) return cached;
        var picture = Picture(artPath);
        if (picture == null) return MissingArtMark.Draw(w, h);
        var pixels = Draw(picture, w, h);
        disk.Store(artPath, w, h, pixels);
        return pixels;
    }

    void RefuseFrameThread()
    {
        if (frameThread != 0 && Environment.CurrentManagedThreadId == frameThread)
            throw new InvalidOperationException("Pictures are never rasterised on the thread that draws the frames");
    }

    /// Called once per drawn frame: frees the generations the frame drew nothing from (all but
    /// the newest), and pictures rasterised for a size no frame asked for again.
    public void EndFrame()
    {
        if (frameWhole && drawing != null) shownWhole = drawing;
        if (drawing != null)
        {
            atlasBudgets.Record(drawing.BudgetKey, drawing.Atlas.UsedBytes);
            if (++drawing.Frames == EntryFrames) RecordPictures(drawing);
        }
        FillComing();
        var newest = generations.Count > 0 ? generations[^1] : null;
        for (int i = generations.Count - 1; i >= 0; i--)
        {
            var g = generations[i];
            bool keep = g == newest || g.Used;
            g.Used = false;
            if (keep) continue;
            if (!g.Recorded && g.Frames > 0) RecordPictures(g);
            log.Info($"Atlas of {(g.BudgetKey.scene.Length > 0 ? g.BudgetKey.scene : "the first frames")} at {g.BudgetKey.size.w} x {g.BudgetKey.size.h} freed: {g.Atlas.PageCount} page(s), {g.Atlas.Bytes >> 20} MB, {g.Atlas.UsedBytes >> 20} MB used");
            Free(g);
            if (g == shownWhole) shownWhole = null;
            generations.RemoveAt(i);
        }
        ready.Expire(++frame, queue?.Full == true ? FullKeepFrames : ReadyKeepFrames);
        pagePool.EndFrame();
    }

    public int GenerationCount => generations.Count;
    public int PageCount => generations.Sum(g => g.Atlas.PageCount);
    public long AtlasBytes => generations.Sum(g => g.Atlas.Bytes);
    public long AtlasUsedBytes => generations.Sum(g => g.Atlas.UsedBytes);

    static int Side(float size) => Math.Clamp((int)MathF.Ceiling(size - 0.01f), 1, MaxSide);

    SKPicture? Picture(string artPath) =>
        pictures.GetOrAdd(artPath, path => new Lazy<SKPicture?>(() => Read(path), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    SKPicture? Read(string artPath) =>
        SvgPictureReader.Read(art, artPath, log, $"Art {artPath}", "; it shows the missing-art mark");

    /// The picture drawn into pixels of the given size, premultiplied unless asked otherwise.
    internal static SKBitmap Draw(SKPicture picture, int w, int h, SKAlphaType alpha = SKAlphaType.Premul)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, alpha));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        canvas.Scale(w / cull.Width, h / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public void Dispose()
    {
        // Workers still rasterising finish into a cache nobody reads; what is still asked for is
        // dropped, and the workers end.
        disposed = true;
        queue?.Dispose();
        if (queue != null) SpinWait.SpinUntil(() => queue.Idle, TimeSpan.FromSeconds(5));
        lock (inFlight) inFlight.Clear();
        foreach (var gen in generations) gen.Atlas.Dispose();
        generations.Clear();
        DropComing();
        pagePool.Dispose();
        atlasBudgets.Save();
        scenePictures.Save();
        ready.Clear();
        foreach (var picture in pictures.Values)
            if (picture.IsValueCreated) picture.Value?.Dispose();
        pictures.Clear();
    }
}
