/*
 * Checks the cache that keeps drawn pictures on disk as pixels, looked up by art path and size.
 * Most tests store a bitmap with a known pattern, change the art, the entry or the folder, and
 * then see whether TryLoad returns the same bytes or null. One class covers a single cache, one
 * covers copies of the art sharing a cache folder, and one covers a second folder of pictures
 * baked beforehand. Each test case works in its own temporary folder, deleted by Dispose, so
 * counts of the files in a cache folder are exact.
 */
using GlowStory.Desktop;
using GlowStory.Platform;
using SkiaSharp;

namespace GlowStory.Desktop.Tests;

public sealed class RasterDiskCacheTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("glowstory-art-").FullName;
    readonly RecordingLog log = new();
    string Art => Path.Combine(root, "art");
    string Cache => Path.Combine(root, "cache");

    public RasterDiskCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(Art, "ui"));
        File.WriteAllText(Path.Combine(Art, "ui", "heart.svg"), "<svg viewBox=\"0 0 4 4\"/>");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Fills the bitmap with bytes that repeat only every 251, a prime, so pixels that come back
    /// shifted by a channel, a pixel or a row would not compare equal. The span takes rows to be w
    /// * 4 bytes with no padding, as Bytes does too.
    /// </summary>
    static unsafe SKBitmap Pattern(int w, int h)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), w * h * 4);
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 % 251);
        return bitmap;
    }

    static unsafe byte[] Bytes(SKBitmap bitmap) => new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4).ToArray();

    [Fact]
    public async Task Cached_pixels_come_back_exactly_at_their_size_only()
    {
        var cache = new RasterDiskCache(Cache, new ArtFamilies(Art, log), log);
        using var drawn = Pattern(33, 17);
        await cache.Store("ui/heart", 33, 17, drawn);

        // A second cache object does the reading, so the pixels must come from disk and not from
        // anything the first one holds in memory.
        using var read = new RasterDiskCache(Cache, new ArtFamilies(Art, log), log).TryLoad("ui/heart", 33, 17);
        Assert.NotNull(read);
        Assert.Equal(Bytes(drawn), Bytes(read!));
        // One pixel more in width is already a miss; a stored picture is not scaled to fit.
        Assert.Null(cache.TryLoad("ui/heart", 34, 17));
        Assert.Null(cache.TryLoad("ui/missing", 33, 17));
    }

    [Fact]
    public async Task The_same_picture_stored_by_many_workers_at_once_keeps_the_cache_working()
    {
        var cache = new RasterDiskCache(Cache, new ArtFamilies(Art, log), log);
        using var drawn = Pattern(256, 256);
        // All sixteen tasks store the same picture at the same size, so they compete for one
        // entry. They share the bitmap, which nothing changes meanwhile.
        await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => cache.Store("ui/heart", 256, 256, drawn))));

        Assert.DoesNotContain(log.Lines, l => l.StartsWith("warning"));
        // Also fails if a writer leaves a temporary file behind in the folder.
        Assert.Single(Directory.GetFiles(Cache));
        using var read = cache.TryLoad("ui/heart", 256, 256);
        Assert.Equal(Bytes(drawn), Bytes(read!));
    }

    [Fact]
    public async Task A_changed_picture_is_drawn_afresh_and_replaces_its_old_entry()
    {
        var cache = new RasterDiskCache(Cache, new ArtFamilies(Art, log), log);
        using var drawn = Pattern(8, 8);
        await cache.Store("ui/heart", 8, 8, drawn);

        var svg = Path.Combine(Art, "ui", "heart.svg");
        File.WriteAllText(svg, "<svg viewBox=\"0 0 8 8\"><circle r=\"3\"/></svg>");
        // The time is moved a minute ahead so that it differs from the first write even on a file
        // system that keeps coarse times.
        File.SetLastWriteTimeUtc(svg, DateTime.UtcNow.AddMinutes(1));
        Assert.Null(cache.TryLoad("ui/heart", 8, 8));

        await cache.Store("ui/heart", 8, 8, drawn);
        // The changed art gives one file, not two, so the entry for the old art must be gone after
        // the store.
        Assert.Single(Directory.GetFiles(Cache));
        Assert.NotNull(cache.TryLoad("ui/heart", 8, 8));
    }

    [Fact]
    public async Task A_damaged_entry_is_a_miss()
    {
        var cache = new RasterDiskCache(Cache, new ArtFamilies(Art, log), log);
        using var drawn = Pattern(16, 16);
        await cache.Store("ui/heart", 16, 16, drawn);
        var entry = Directory.GetFiles(Cache).Single();
        var bytes = File.ReadAllBytes(entry);
        // Half an entry may still begin like a proper one, while the text written below does not
        // even do that. Both must give null, not an exception.
        File.WriteAllBytes(entry, bytes[..(bytes.Length / 2)]);
        Assert.Null(cache.TryLoad("ui/heart", 16, 16));
        File.WriteAllText(entry, "not a picture");
        Assert.Null(cache.TryLoad("ui/heart", 16, 16));
    }

    [Fact]
    public async Task An_entry_with_any_one_bit_flipped_is_a_miss_and_the_next_store_replaces_it()
    {
        var cache = new RasterDiskCache(Cache, new ArtFamilies(Art, log), log);
        using var drawn = Pattern(24, 24);
        await cache.Store("ui/heart", 24, 24, drawn);
        var entry = Directory.GetFiles(Cache).Single();
        var whole = File.ReadAllBytes(entry);

        // A step of 3 keeps the loop shorter yet still damages each byte at least twice, and over
        // three bytes it reaches all eight bit positions.
        for (int bit = 0; bit < whole.Length * 8; bit += 3)
        {
            // Starting from a fresh copy keeps the damage to one bit; bit 12, for example, is bit
            // 4 of byte 1.
            var damaged = (byte[])whole.Clone();
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(entry, damaged);
            using var read = cache.TryLoad("ui/heart", 24, 24);
            // A flip that leaves the pixels as drawn is accepted too; what must not happen is a
            // load that returns other pixels.
            Assert.True(read == null || Bytes(read).SequenceEqual(Bytes(drawn)), $"bit {bit} flipped drew a different picture");
        }

        // The entry was last overwritten with a damaged copy, and the store must still leave one
        // that loads as drawn.
        await cache.Store("ui/heart", 24, 24, drawn);
        using var fresh = cache.TryLoad("ui/heart", 24, 24);
        Assert.Equal(Bytes(drawn), Bytes(fresh!));
    }

    [Fact]
    public async Task An_unusable_cache_folder_is_said_once_and_pictures_still_draw()
    {
        var blocked = Path.Combine(root, "blocked");
        File.WriteAllText(blocked, "a file where the cache folder should be");
        // The cache folder would lie beneath a plain file, so it cannot be created, whatever
        // rights the user has.
        var cache = new RasterDiskCache(Path.Combine(blocked, "art"), new ArtFamilies(Art, log), log);
        using var drawn = Pattern(4, 4);
        await cache.Store("ui/heart", 4, 4, drawn);
        Assert.Null(cache.TryLoad("ui/heart", 4, 4));
        // Store and TryLoad both meet the bad folder without throwing, yet the log may hold only
        // one line about it.
        Assert.Single(log.Lines, l => l.Contains("cannot be used"));
    }
}

/// <summary>
/// Several caches use one folder here, each with its own copy of the art. An entry must depend on
/// what the art file contains, not on where it lies or when it was written.
/// </summary>
public sealed class RasterCacheSharingTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("glowstory-shared-").FullName;
    readonly RecordingLog log = new();
    string Cache => Path.Combine(root, "cache");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// A copy of the game's art in its own folder, its files written at the given time.
    string CopyOfArt(string name, string svg, DateTime written)
    {
        var art = Path.Combine(root, name, "art");
        Directory.CreateDirectory(Path.Combine(art, "ui"));
        var file = Path.Combine(art, "ui", "heart.svg");
        File.WriteAllText(file, svg);
        // Set after the text is written, because writing would reset the time.
        File.SetLastWriteTimeUtc(file, written);
        return art;
    }

    static unsafe SKBitmap Filled(byte value)
    {
        var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        // 64 bytes are 4 by 4 pixels of four bytes.
        new Span<byte>((void*)bitmap.GetPixels(), 64).Fill(value);
        return bitmap;
    }

    [Fact]
    public async Task Two_copies_of_the_same_art_share_entries_and_a_copy_with_other_art_does_not_hit_them()
    {
        const string heart = "<svg viewBox=\"0 0 4 4\"><circle r=\"2\"/></svg>";
        // The first two copies hold the same text in different folders, written three days apart.
        // The third is as new as the second but has another radius, so its content alone tells it
        // apart.
        var first = new RasterDiskCache(Cache, new ArtFamilies(CopyOfArt("a", heart, DateTime.UtcNow.AddDays(-3)), log), log);
        var second = new RasterDiskCache(Cache, new ArtFamilies(CopyOfArt("b", heart, DateTime.UtcNow), log), log);
        var changed = new RasterDiskCache(Cache, new ArtFamilies(CopyOfArt("c", heart.Replace("r=\"2\"", "r=\"1\""), DateTime.UtcNow), log), log);

        using var drawn = Filled(200);
        await first.Store("ui/heart", 4, 4, drawn);

        using var shared = second.TryLoad("ui/heart", 4, 4);
        Assert.NotNull(shared);
        Assert.Null(changed.TryLoad("ui/heart", 4, 4));
        // Storing again from the second copy keeps the one entry both use.
        await second.Store("ui/heart", 4, 4, drawn);
        Assert.NotNull(first.TryLoad("ui/heart", 4, 4));
        Assert.Single(Directory.GetFiles(Cache));
    }
}

/// <summary>
/// Covers a cache given a seedFolder: its own folder is asked first, then the seed folder, which it
/// only reads. The byte values 10 and 20 show which of the two a picture came from.
/// </summary>
public sealed class BakedArtTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("glowstory-baked-").FullName;
    readonly RecordingLog log = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    static unsafe SKBitmap Filled(byte value)
    {
        var bitmap = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        new Span<byte>((void*)bitmap.GetPixels(), 16).Fill(value);
        return bitmap;
    }

    /// <summary>
    /// One byte is enough to tell the pictures apart, as Filled gives all bytes the same value.
    /// </summary>
    static unsafe byte First(SKBitmap bitmap) => *(byte*)bitmap.GetPixels();

    [Fact]
    public async Task Baked_pictures_are_read_after_the_players_own_and_never_written()
    {
        var artFolder = Path.Combine(root, "art", "ui");
        Directory.CreateDirectory(artFolder);
        File.WriteAllText(Path.Combine(artFolder, "logo.svg"), "<svg viewBox=\"0 0 2 2\"/>");
        var art = new ArtFamilies(Path.Combine(root, "art"), log);
        string baked = Path.Combine(root, "baked"), own = Path.Combine(root, "own");
        // The baked folder is filled by an ordinary cache without a seed, so both folders hold
        // entries of the same form.
        using (var bake = Filled(10)) await new RasterDiskCache(baked, art, log).Store("ui/logo", 2, 2, bake);

        var cache = new RasterDiskCache(own, art, log, seedFolder: baked);
        // Nothing has been stored in the cache's own folder yet, so 10 can only come from the
        // baked one.
        using (var seeded = cache.TryLoad("ui/logo", 2, 2)) Assert.Equal(10, First(seeded!));

        using (var drawn = Filled(20)) await cache.Store("ui/logo", 2, 2, drawn);
        using (var mine = cache.TryLoad("ui/logo", 2, 2)) Assert.Equal(20, First(mine!));
        // A file count would miss an entry overwritten in place, so a third cache with an empty
        // folder of its own reads the baked picture again below.
        Assert.Single(Directory.GetFiles(baked));
        using (var untouched = new RasterDiskCache(Path.Combine(root, "other"), art, log, seedFolder: baked).TryLoad("ui/logo", 2, 2))
            Assert.Equal(10, First(untouched!));
    }
}
