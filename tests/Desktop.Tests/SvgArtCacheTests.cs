/*
 * Checks that the art cache's workers rasterise pictures correctly and away from the drawing
 * thread. Work enters through Prepare, which takes a batch, or through Find inside a frame, which
 * answers Pending and leaves the picture to a worker. The results are read back from a disk cache,
 * so a test calls WaitForWrites before it trusts TryLoad.
 */
using GlowStory.Desktop;
using GlowStory.Platform;
using SkiaSharp;

namespace GlowStory.Desktop.Tests;

/// The art cache without a window: what its workers make, not what the atlas holds.
public sealed class SvgArtCacheTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("glowstory-cache-").FullName;
    readonly RecordingLog log = new();
    /// <summary>
    /// Has a log of its own, so what it writes there does not reach the check for errors in the
    /// shared log.
    /// </summary>
    readonly ArtFamilies art = new(Path.Combine(AssetStore.LocateRoot(), "art"), new RecordingLog());

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Pictures of every kind the game draws: backdrops, characters, studio items, board pieces.
    static readonly (string art, float width, float height)[] Wanted = Directory
        .EnumerateFiles(Path.Combine(AssetStore.LocateRoot(), "art"), "*.svg", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Where((_, i) => i % 6 == 0)
        .Select(file => (Path.ChangeExtension(Path.GetRelativePath(Path.Combine(AssetStore.LocateRoot(), "art"), file), null).Replace('\\', '/'), 96f, 128f))
        .ToArray();

    /// <summary>
    /// A folder per name keeps the caches apart: a picture found in one was not left there by
    /// another.
    /// </summary>
    RasterDiskCache Disk(string name) => new(Path.Combine(root, name), art, log);

    /// <summary>
    /// Counts on four bytes a pixel and no padding between rows: 96 x 128 gives 49,152 bytes. The
    /// copy stays valid after the bitmap is disposed.
    /// </summary>
    static unsafe byte[] Bytes(SKBitmap bitmap) => new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4).ToArray();

    [Fact]
    public void Pictures_read_on_many_workers_at_once_come_out_as_read_one_at_a_time()
    {
        // With only a few pictures the workers would hardly overlap, and the comparison would show
        // little.
        Assert.True(Wanted.Length >= 20);
        var together = Disk("together");
        using (var cache = new SvgArtCache(art, together, log)) cache.Prepare(Wanted);
        together.WaitForWrites();
        var apart = Disk("apart");
        using (var cache = new SvgArtCache(art, apart, log))
            foreach (var picture in Wanted) cache.Prepare(new[] { picture });
        apart.WaitForWrites();

        foreach (var (path, w, h) in Wanted)
        {
            using var a = together.TryLoad(path, (int)w, (int)h);
            using var b = apart.TryLoad(path, (int)w, (int)h);
            Assert.True(a != null && b != null, $"{path} was not rasterised");
            Assert.True(Bytes(a!).AsSpan().SequenceEqual(Bytes(b!)), $"{path} differs when read alongside others");
        }
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error"));
    }

    [Fact]
    public void A_frame_that_asks_for_a_picture_not_made_yet_goes_on_and_a_worker_makes_it()
    {
        var disk = Disk("asked");
        using var cache = new SvgArtCache(art, disk, log);
        var (path, w, h) = Wanted[0];
        cache.BeginFrame(new object(), (540, 960), (1024, 1024), canWait: true);

        Assert.Equal(ArtState.Pending, cache.Find(path, w, h).State);
        cache.EndFrame();

        var waited = System.Diagnostics.Stopwatch.StartNew();
        SKBitmap? made = null;
        // The worker may not have handed its picture to the disk cache yet, so a single wait for
        // writes is not enough. The loop asks again until the picture is there or 30 seconds have
        // gone.
        while (made == null && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(20);
            disk.WaitForWrites();
            made = disk.TryLoad(path, (int)w, (int)h);
        }
        using (made) Assert.NotNull(made);
    }

    [Fact]
    public void The_thread_that_draws_the_frames_never_rasterises()
    {
        using var cache = new SvgArtCache(art, Disk("frames"), log);
        // Beginning a frame makes this the drawing thread, and from then on Prepare refuses to run
        // on it.
        cache.BeginFrame(new object(), (540, 960), (1024, 1024), canWait: true);

        var refused = Assert.Throws<InvalidOperationException>(() => cache.Prepare(Wanted.Take(1)));
        Assert.Contains("never rasterised on the thread that draws the frames", refused.Message);
        // Any other thread may.
        Exception? elsewhere = null;
        var other = new Thread(() =>
        {
            // An exception that leaves a thread's method ends the whole process, so it is caught
            // here and checked after Join.
            try { cache.Prepare(Wanted.Take(1)); }
            catch (Exception e) { elsewhere = e; }
        });
        other.Start();
        other.Join();
        Assert.Null(elsewhere);
    }
}
