namespace GlowStory.Platform;

/// Keeps a second copy of the game off the same saved data: the copy that holds the lock file
/// of the data folder is the only one that reads and writes it. The lock goes with the process,
/// so a crash or a kill never leaves the folder locked.
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";
    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    public enum Outcome { Taken, HeldByAnotherCopy, Unavailable }

    /// Takes the folder's lock. Unavailable means no lock file can be made there at all (a
    /// read-only folder), which says nothing about another copy.
    public static (Outcome outcome, DataFolderLock? held, string? problem) TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // A pipe in its place would block the start; only a plain file (or none yet) is opened.
        if (PlainFile.Inspect(path, long.MaxValue) == PlainFile.Kind.NotAFile) return (Outcome.Unavailable, null, "the lock file is not a regular file");
        try
        {
            // Read access is enough for the lock, and works in a folder that became read-only.
            return (Outcome.Taken, new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None)), null);
        }
        // A lock file that is there but cannot be had is held; one that cannot even be made is not.
        catch (IOException e) when (File.Exists(path)) { return (Outcome.HeldByAnotherCopy, null, e.Message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (Outcome.Unavailable, null, e.Message); }
    }

    public void Dispose() => stream.Dispose();
}
