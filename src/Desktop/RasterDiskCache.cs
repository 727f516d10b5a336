using System.Collections.Concurrent;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using GlowStory.Platform;
using SkiaSharp;

namespace GlowStory.Desktop;

/// Keeps rasterised art on disk between runs, so a start or a new screen draws its pictures
/// without reading the SVG again. An entry is named by a hash of the SVG text the picture is
/// drawn from (a family member's with its palette filled in), so two copies of the game that
/// share the cache share its entries, and a picture whose SVG changed is drawn afresh and
/// replaces the old entry. Pixels are stored exactly (premultiplied, deflated), so a cached
/// picture looks the same as a fresh one, with a checksum of the pixels: an entry damaged on
/// disk is a miss, and the picture drawn afresh replaces it.
public sealed unsafe class RasterDiskCache
{
    const uint Magic = 0x32525347; // "GSR2"
    readonly string folder;
    readonly ArtFamilies art;
    readonly ILogSink log;
    readonly ConcurrentDictionary<string, ((long, DateTime, long?, DateTime?) stamp, string hash)> hashes = new();
    readonly ConcurrentDictionary<Task, byte> writing = new();
    readonly string? seedFolder;
    bool broken;

    /// With no folder (no usable home) nothing is cached. The seed folder, when given, holds
    /// entries made when the game was built (the boot screen's pictures); it is only read,
    /// after the user's own folder.
    public RasterDiskCache(string? folder, ArtFamilies art, ILogSink log, string? seedFolder = null)
    {
        this.folder = folder ?? "(none)";
        this.seedFolder = seedFolder;
        this.art = art;
        this.log = log;
        try { Directory.CreateDirectory(folder ?? throw new IOException("there is no cache folder (no absolute XDG_CACHE_HOME or HOME)")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Disable(e); }
    }

    /// The cache folder of the user: $XDG_CACHE_HOME/glowstory/art, by default ~/.cache/glowstory/art.
    public static string? DefaultFolder() => UserFolders.Cache() is { } root ? Path.Combine(root, "art") : null;

    /// The cached pixels of the art at this size, or null. Safe to call from several threads.
    public SKBitmap? TryLoad(string artPath, int w, int h)
    {
        if (EntryName(artPath, w, h) is not { } name) return null;
        if (!broken && Read(Path.Combine(folder, name), w, h) is { } cached) return cached;
        return seedFolder != null ? Read(Path.Combine(seedFolder, name), w, h) : null;
    }

    SKBitmap? Read(string path, int w, int h)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != w || reader.ReadInt32() != h) return null;
            ulong checksum = reader.ReadUInt64();
            var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            var pixels = new Span<byte>((void*)bitmap.GetPixels(), w * h * 4);
            if (inflate.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length && XxHash3.HashToUInt64(pixels) == checksum) return bitmap;
            bitmap.Dispose();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { }
        return null;
    }

    /// Writes the pixels in the background; the caller may dispose its bitmap at once.
    public Task Store(string artPath, int w, int h, SKBitmap bitmap)
    {
        if (broken || EntryName(artPath, w, h) is not { } name) return Task.CompletedTask;
        var copy = new byte[w * h * 4];
        new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), copy.Length).CopyTo(copy);
        var write = Task.Run(() => Write(Path.Combine(folder, name), artPath, w, h, copy));
        writing[write] = 0;
        write.ContinueWith(done => writing.TryRemove(done, out _), TaskScheduler.Default);
        return write;
    }

    /// Waits for the writes still in the background (before a short-lived process ends).
    public void WaitForWrites() => Task.WaitAll(writing.Keys.ToArray());

    void Write(string path, string artPath, int w, int h, byte[] pixels)
    {
        // Two workers can draw the same picture at once (a scene and a new window size): each
        // write has a temporary file of its own, and the last rename wins.
        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = File.Create(temporary))
            {
                using var writer = new BinaryWriter(file);
                writer.Write(Magic);
                writer.Write(w);
                writer.Write(h);
                writer.Write(XxHash3.HashToUInt64(pixels));
                writer.Flush();
                using var deflate = new ZLibStream(file, CompressionLevel.Fastest);
                deflate.Write(pixels);
            }
            File.Move(temporary, path, overwrite: true);
            // Entries of an earlier version of the same picture at this size are stale now.
            foreach (var stale in Directory.EnumerateFiles(folder, $"{Stem(artPath, w, h)}-*"))
                if (stale != path && !stale.EndsWith(".tmp", StringComparison.Ordinal)) File.Delete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (IOException) { /* the next start tries again */ }
            Disable(e);
        }
    }

    string? EntryName(string artPath, int w, int h) =>
        ContentHash(artPath) is { } hash ? $"{Stem(artPath, w, h)}-{hash}.px" : null;

    /// The hash of the picture's SVG text. It is worked out again only when the files it comes
    /// from change size or time, since reading them for every lookup would cost more than the
    /// lookup saves.
    string? ContentHash(string artPath)
    {
        var svg = new FileInfo(art.FileOf(artPath));
        if (!svg.Exists) return null;
        var palettes = art.PalettesFileOf(artPath) is { } palettesPath ? new FileInfo(palettesPath) : null;
        var stamp = (svg.Length, svg.LastWriteTimeUtc, palettes?.Length, palettes?.LastWriteTimeUtc);
        if (hashes.TryGetValue(artPath, out var known) && known.stamp == stamp) return known.hash;
        if (art.ReadSvg(artPath) is not { } text) return null;
        // A fast hash, not a cryptographic one: it names entries, it does not guard them.
        var hash = XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(text)).ToString("x16");
        hashes[artPath] = (stamp, hash);
        return hash;
    }

    static string Stem(string artPath, int w, int h) => $"{artPath.Replace('/', '_')}-{w}x{h}";

    void Disable(Exception e)
    {
        if (broken) return;
        broken = true;
        log.Warning($"Art cache {folder} cannot be used ({e.Message}); pictures are drawn afresh each start");
    }
}
