/*
 * Opens SaveFolder on paths that are blocked, absent, already in use or occupied by a pipe, and
 * checks what is logged, what the player is told and whether values still get saved.
 * SaveFolder.Open comes first, its Backend feeds a PrefsStore, and FlushIfChanged pushes changed
 * values to disk. Values stay readable from the store while writing fails.
 */
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// The data folder as the game starts on it: saving off when it cannot be had, one copy at a time.
public class SaveFolderTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_turns_saving_off_says_so_once_and_saves_when_it_can()
    {
        using var temp = new TempFolder();
        var blocked = temp.File("blocked");
        // A plain file cannot contain a folder, so creating the data folder below it fails until
        // the file is deleted.
        File.WriteAllText(blocked, "a file where the data folder's parent should be");
        var folder = Path.Combine(blocked, "glowstory");
        var log = new RecordingLog();
        var notices = new PlayerNotices();

        using var save = SaveFolder.Open(folder, log, notices);
        var store = new PrefsStore(save.Backend(log, notices));
        store.SetInt("coins", 250);
        // Repeated failing flushes must not add log lines; Assert.Single below allows one for the
        // opening and the flushes together.
        for (int i = 0; i < 3; i++) store.FlushIfChanged(closing: true);

        Assert.False(save.HeldByAnotherCopy);
        Assert.Contains("saving is off", Assert.Single(log.Lines));
        Assert.Equal(JsonFilePrefsBackend.SavingOffNotice, notices.Standing);
        Assert.Equal(250, store.GetInt("coins"));

        File.Delete(blocked);
        // The same store still holds the unsaved 250 and writes it now, without being reopened or
        // set again.
        store.FlushIfChanged(closing: true);
        Assert.Null(notices.Standing);
        // A new backend reads the file itself, so the value cannot come from the store's memory.
        Assert.Equal(250, new JsonFilePrefsBackend(Path.Combine(folder, SaveFolder.PrefsFile), log).Load()["coins"].Int);
    }

    [Fact]
    public void With_no_folder_at_all_the_game_plays_on_from_memory_and_says_saving_is_off()
    {
        var log = new RecordingLog();
        var notices = new PlayerNotices();

        using var save = SaveFolder.Open(null, log, notices);
        var store = new PrefsStore(save.Backend(log, notices));
        store.SetInt("coins", 250);
        store.FlushIfChanged(closing: true);

        Assert.Null(save.Folder);
        Assert.Equal(250, store.GetInt("coins"));
        Assert.Contains("saving is off", Assert.Single(log.Lines));
        // Without a folder the message is a queued notice, taken with TakeAll, where the blocked
        // folder uses the standing one.
        Assert.Equal([SaveFolder.NoSaving], notices.TakeAll());
    }

    [Fact]
    public void A_second_opening_of_a_folder_in_use_is_refused_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        var log = new RecordingLog();
        // Disposed by hand below, because the folder has to be released halfway through the test.
        var first = SaveFolder.Open(temp.Path, log, new PlayerNotices());

        // The refused opening is disposed at once, while the first still holds the folder.
        using (var second = SaveFolder.Open(temp.Path, log, new PlayerNotices())) Assert.True(second.HeldByAnotherCopy);
        Assert.Contains(log.Lines, l => l.Contains("already running"));
        first.Dispose();
        using var third = SaveFolder.Open(temp.Path, log, new PlayerNotices());
        Assert.False(third.HeldByAnotherCopy);
    }

    [Fact]
    public async Task A_pipe_where_the_lock_file_goes_neither_blocks_the_start_nor_stops_saving()
    {
        using var temp = new TempFolder();
        System.Diagnostics.Process.Start("mkfifo", temp.File(DataFolderLock.FileName)).WaitForExit();
        var log = new RecordingLog();

        // Opening a pipe can block until its other end is opened, so the call runs on another
        // thread and a hang becomes a timeout after 30 seconds.
        using var save = await Task.Run(() => SaveFolder.Open(temp.Path, log, new PlayerNotices())).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.False(save.HeldByAnotherCopy);
        Assert.Contains("cannot be locked", Assert.Single(log.Lines));
        Assert.True(save.Backend(log, new PlayerNotices()).Save(new Dictionary<string, PrefValue> { ["coins"] = PrefValue.Of(1) }));
    }
}
