/*
 * Checks how PrefsStore and its backend behave when saving fails. The first test blocks a real
 * JsonFilePrefsBackend with a file in place of its folder, then removes it; the second counts
 * attempts on a backend that refuses every save. In both, a closing flush tries again where
 * ordinary flushes hold off.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

public class UnwritableDiskTests
{
    [Fact]
    public void A_refused_write_is_logged_and_told_until_a_write_works_keeps_the_old_file_and_the_changes_are_saved_once_the_disk_works()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        var notices = new PlayerNotices();
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "a file where the save folder should be");
        var store = new PrefsStore(new JsonFilePrefsBackend(System.IO.Path.Combine(blocked, "prefs.json"), log, notices));

        store.SetInt("coins", 250);
        store.FlushIfChanged();
        Assert.Contains(log.Lines, l => l.StartsWith("warning: ") && l.Contains("could not be written"));
        Assert.Equal(250, store.GetInt("coins"));
        Assert.Equal(JsonFilePrefsBackend.SavingOffNotice, notices.Standing);
        // Changed while saving is failing, so the file must end up with 260, not the 250 of the
        // first attempt.
        store.SetInt("coins", 260);
        store.FlushIfChanged(closing: true);
        Assert.Equal(JsonFilePrefsBackend.SavingOffNotice, notices.Standing);

        File.Delete(blocked);
        store.FlushIfChanged(closing: true);
        Assert.Null(notices.Standing);
        // Read through a new backend, to see what reached the disk.
        var read = new JsonFilePrefsBackend(System.IO.Path.Combine(blocked, "prefs.json"), log).Load();
        Assert.Equal(PrefValue.Of(260), read["coins"]);
    }

    [Fact]
    public void Failed_writes_are_not_retried_every_frame()
    {
        var backend = new RefusingBackend();
        var store = new PrefsStore(backend);
        store.SetInt("coins", 1);
        for (int frame = 0; frame < 30; frame++) store.FlushIfChanged();
        // The first flush tries and fails; the other 29 leave the backend alone although the
        // change is still unsaved.
        Assert.Equal(1, backend.Attempts);
        store.FlushIfChanged(closing: true);
        // Closing skips that holding off, as it may be the last chance to save.
        Assert.Equal(2, backend.Attempts);
    }

    sealed class RefusingBackend : IPrefsBackend
    {
        public int Attempts;
        public Dictionary<string, PrefValue> Load() => new();
        /// <summary>
        /// Returning false tells the store that the values were not written, so it keeps them as
        /// changed.
        /// </summary>
        public bool Save(IReadOnlyDictionary<string, PrefValue> values) { Attempts++; return false; }
    }
}
