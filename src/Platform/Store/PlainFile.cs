using System.Runtime.InteropServices;

namespace GlowStory.Platform;

/// Reads a saved file only when it is a regular file of sane size. A pipe would block the start
/// for ever and a device (a link to /dev/zero, /dev/urandom) would read for ever; neither is data.
public static class PlainFile
{
    public enum Kind { Missing, Regular, NotAFile, TooLarge }

    /// What lies at the path, links followed.
    public static Kind Inspect(string path, long maxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget == null) return Directory.Exists(path) ? Kind.NotAFile : Kind.Missing;
        if (!IsRegular(path)) return Kind.NotAFile;
        var target = info.LinkTarget != null ? info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo : info;
        if (target is not { Exists: true }) return Kind.NotAFile;
        return target.Length > maxBytes ? Kind.TooLarge : Kind.Regular;
    }

    /// Where a symbolic link at the path leads when it ends at a regular file of this user, as
    /// dotfile managers make them; null for anything else (no link, another user's file, a
    /// device, a folder, a link to nowhere).
    public static string? OwnLinkedFile(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget == null || !OperatingSystem.IsLinux()) return null;
        if (info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo { Exists: true } target) return null;
        return Status(target.FullName) is { } status && status.type == RegularFile && status.owner == CurrentUser() ? target.FullName : null;
    }

    /// Whether a symbolic link stands at the path, whatever it leads to.
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// The whole file, refusing one that grows past the limit while it is read.
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new MemoryStream();
        var block = new byte[81920];
        int n;
        while ((n = stream.Read(block)) > 0)
        {
            if (buffer.Length + n > maxBytes) throw new IOException($"larger than {maxBytes} bytes");
            buffer.Write(block, 0, n);
        }
        return buffer.ToArray();
    }

    /// Writes a whole file through a fresh temporary file beside it that replaces the old one,
    /// so a crash never leaves half a file. The temporary name is new each time and created
    /// exclusively: a link planted in its place is never followed.
    public static void Replace(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var tmp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* removed at the next start */ }
            throw;
        }
    }

    /// Lines of text, each ended by a newline, in UTF-8 without a byte-order mark.
    public static void WriteLines(Stream stream, IEnumerable<string> lines)
    {
        using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), leaveOpen: true);
        foreach (var line in lines) writer.WriteLine(line);
    }

    /// The file type from statx, whose layout is the same on every Linux architecture. Elsewhere,
    /// or on a C library without statx, only a directory is refused.
    static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return !Directory.Exists(path);
        try { return Status(path) is { type: RegularFile }; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return !Directory.Exists(path); }
    }

    /// The file type and owner from statx, links followed; null when there is nothing there.
    static (ushort type, uint owner)? Status(string path)
    {
        var status = new byte[256];
        if (Statx(AtCurrentFolder, path, 0, StatxType | StatxUid, status) != 0) return null;
        return ((ushort)(BitConverter.ToUInt16(status, ModeOffset) & FileTypeMask), BitConverter.ToUInt32(status, UidOffset));
    }

    static uint CurrentUser()
    {
        try { return GetUid(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return uint.MaxValue; }
    }

    const int AtCurrentFolder = -100, UidOffset = 20, ModeOffset = 28;
    const uint StatxType = 1, StatxUid = 8;
    const ushort FileTypeMask = 0xF000, RegularFile = 0x8000;

    [DllImport("libc", EntryPoint = "statx")]
    static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    [DllImport("libc", EntryPoint = "getuid")]
    static extern uint GetUid();
}
