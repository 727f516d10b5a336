namespace GlowStory.Platform;

/// The user's data folder as the game starts on it: found by the XDG rules, made if needed and
/// locked against a second copy. When it cannot be found or made the game still runs, with
/// saving off: the player is told once, and a folder that could not be made is tried again
/// with every save.
public sealed class SaveFolder : IDisposable
{
    public const string PrefsFile = "prefs.json", AnalyticsFile = "analytics.jsonl";
    public const string AlreadyRunning = "Glow Story is already running. Close the other window to play here.";
    /// The key of the notice that this computer gives the game nowhere to save.
    public const string NoSaving = "notice.noSaving";

    readonly DataFolderLock? held;
    readonly bool startsUnwritable;

    /// Null when there is no folder to save into at all.
    public string? Folder { get; }
    public bool HeldByAnotherCopy { get; }

    SaveFolder(string? folder, DataFolderLock? held = null, bool heldByAnotherCopy = false, bool startsUnwritable = false)
    {
        Folder = folder;
        this.held = held;
        HeldByAnotherCopy = heldByAnotherCopy;
        this.startsUnwritable = startsUnwritable;
    }

    public static SaveFolder Open(string? folder, ILogSink log, PlayerNotices notices)
    {
        if (folder == null)
        {
            log.Warning("No data folder: neither XDG_DATA_HOME nor HOME names an absolute folder; saving is off.");
            notices.Post(NoSaving);
            return new SaveFolder(null);
        }
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Data folder {folder} cannot be made ({e.Message}); saving is off until it can, trying again every few seconds.");
            notices.Hold(JsonFilePrefsBackend.SavingOffNotice);
            return new SaveFolder(folder, startsUnwritable: true);
        }
        var (outcome, taken, problem) = DataFolderLock.TryTake(folder);
        switch (outcome)
        {
            case DataFolderLock.Outcome.HeldByAnotherCopy:
                log.Error($"{AlreadyRunning} (the data folder {folder} is locked by another copy)");
                break;
            case DataFolderLock.Outcome.Unavailable:
                log.Warning($"Data folder {folder} cannot be locked ({problem}); a second copy of the game would not be noticed.");
                break;
        }
        return new SaveFolder(folder, taken, outcome == DataFolderLock.Outcome.HeldByAnotherCopy);
    }

    /// The store's backend: the prefs file, or memory only when there is no folder.
    public IPrefsBackend Backend(ILogSink log, PlayerNotices notices)
    {
        if (Folder == null) return new MemoryPrefsBackend();
        var backend = new JsonFilePrefsBackend(Path.Combine(Folder, PrefsFile), log, notices);
        // The folder's failure is already told; the first refused save need not tell it again.
        if (startsUnwritable) backend.AlreadyFailing();
        return backend;
    }

    public void Dispose() => held?.Dispose();
}
