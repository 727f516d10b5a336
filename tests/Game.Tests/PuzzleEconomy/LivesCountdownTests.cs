/*
 * Drives the lives system through a real puzzle host whose clock the test can set, stop or move. A
 * test saves a count of lives and perhaps a due moment, and Restart runs the host over them for
 * two frames; the results are then read from Prefs and from the live system. Lives looks up the
 * current manager at each use, so it must be read after Restart and speaks for the latest host.
 * Ranges one second wide or more allow for the frames that pass between the start and the check.
 */
using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Platform;
using Sweetfold.Core;
using Xunit;

namespace GlowStory.Game.Tests.PuzzleEconomy;

/// Lives come back on the real clock: five at most, one every twenty minutes, also while the
/// game is closed. The clock here is the test's own and moves with the frames.
public class LivesCountdownTests
{
    /// <summary>
    /// Seconds from one life to the next, twenty minutes.
    /// </summary>
    const int Life = 1200;
    /// <summary>
    /// The offset of one hour keeps local time and UTC apart, so a mix-up of the two shows as an
    /// hour's error.
    /// </summary>
    static readonly DateTimeOffset Noon = new(2026, 3, 29, 12, 0, 0, TimeSpan.FromHours(1));

    /// A record saved by an earlier run: its lives and the due moment of the next one.
    static MemoryPrefsBackend Saved(int lives, string? nextLifeTime)
    {
        // A null due moment leaves the key out, which is a different case from a stored text that
        // cannot be read.
        var store = new MemoryPrefsBackend();
        store.Saved[PrefsStringConst.num_lives] = PrefValue.Of(lives);
        if (nextLifeTime != null) store.Saved[PrefsStringConst.next_life_time] = PrefValue.Of(nextLifeTime);
        return store;
    }

    /// <summary>
    /// ToBinary stores the UTC kind along with the ticks, so the text differs from that of bare
    /// ticks for the same time.
    /// </summary>
    static string Due(DateTimeOffset moment) => moment.UtcDateTime.ToBinary().ToString();

    /// A clock that starts at a moment and runs with the host's real time.
    sealed class TestClock
    {
        /// <summary>
        /// The three parts add up: jump is measured from start, not from the last jump, so setting
        /// it again replaces the earlier one. While world is null the running part counts as zero.
        /// </summary>
        public DateTimeOffset start = Noon;
        public TimeSpan jump;
        public World? world;
        public DateTimeOffset Now() => start + jump + TimeSpan.FromSeconds(world?.Time.RealtimeSinceStartup ?? 0);
    }

    /// <summary>
    /// The host takes the clock when it is built, before its world exists, so the world is handed
    /// over afterwards and before the first frame. With a reused clock this also swaps the old
    /// host's world for the new one.
    /// </summary>
    static ChapterPuzzleHost Restart(MemoryPrefsBackend store, TestClock clock)
    {
        var host = ChapterPuzzleHost.Over(store, clock.Now);
        clock.world = host.Host.World;
        host.Host.Step(2);
        return host;
    }

    static LivesSystem Lives => PuzzleMatchManager.instance!.livesSystem;

    /// <summary>
    /// Worked through for the first row: due 3000 s ago, lives fall at -3000, -1800 and -600, so 1
    /// becomes 4 and the next is due at +600. From 2 lives the same three reach the most, and no
    /// wait is left. A due moment 5000 s ahead is cut to 1200.
    /// </summary>
    public static TheoryData<string, int, double?, int, int?> Restarts => new()
    {
        // case, lives saved, due moment from now (s; null: none stored), lives after, wait left (s; null: full)
        { "two lives came while closed", 1, -3000, 4, 600 },
        { "enough came to fill up", 2, -3000, 5, null },
        { "the next is still coming", 3, 300, 3, 300 },
        { "a clock set back waits one life at most", 3, 5000, 3, Life },
        { "no due moment stored", 3, null, 3, Life },
    };

    [Theory, MemberData(nameof(Restarts))]
    public void A_restart_counts_the_lives_due_while_the_game_was_closed(string _, int lives, double? dueIn, int livesAfter, int? waitLeft)
    {
        var clock = new TestClock();
        using var p = Restart(Saved(lives, dueIn is double s ? Due(Noon.AddSeconds(s)) : null), clock);
        Assert.Equal(livesAfter, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.Equal(waitLeft != null, Lives.runningCountdown);
        // With full lives there is no wait to measure, so the range is checked just when one is
        // expected.
        if (waitLeft is int left) Assert.InRange(Lives.timeSpan.TotalSeconds, left - 1, left);
    }

    /// <summary>
    /// Plain words, a fraction, and a number too large for 64 bits: the saved lives stay as they
    /// are and a whole wait begins.
    /// </summary>
    [Theory]
    [InlineData("not a moment")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    public void An_unreadable_due_moment_starts_a_fresh_wait(string stored)
    {
        using var p = Restart(Saved(2, stored), new TestClock());
        Assert.Equal(2, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.True(Lives.runningCountdown);
        Assert.InRange(Lives.timeSpan.TotalSeconds, Life - 1, Life);
    }

    /// <summary>
    /// In both cases ten real minutes pass and five of the fifteen remain, hence 300 s. By wall
    /// clock, 1:50 would become 3:00 (70 minutes, enough for a life) or 1:00 (50 minutes
    /// backwards).
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_daylight_saving_change_while_closed_neither_adds_nor_takes_a_life(int offsetBefore, int offsetAfter)
    {
        var before = new DateTimeOffset(2026, 3, 29, 1, 50, 0, TimeSpan.FromHours(offsetBefore));
        // Ten minutes later by the sun, the wall clock has moved by an hour more or less.
        var clock = new TestClock { start = before.AddMinutes(10).ToOffset(TimeSpan.FromHours(offsetAfter)) };
        using var p = Restart(Saved(3, Due(before.AddMinutes(15))), clock);
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.InRange(Lives.timeSpan.TotalSeconds, 299, 300);
    }

    [Fact]
    public void A_moment_written_as_local_ticks_by_an_earlier_build_is_still_read()
    {
        // Bare ticks carry no kind, and these stand for the wall time 100 s ago. Read as local
        // they give one life and leave 1100 s to wait; read as UTC they would lie almost an hour
        // ahead and give none.
        var store = Saved(3, Noon.DateTime.AddSeconds(-100).Ticks.ToString());
        using var p = Restart(store, new TestClock());
        Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.InRange(Lives.timeSpan.TotalSeconds, Life - 101, Life - 100);
    }

    [Fact]
    public void A_running_countdown_gives_a_life_on_time_and_survives_a_restart()
    {
        var clock = new TestClock();
        var store = Saved(5, null);
        using (var first = Restart(store, clock))
        {
            // A short wait lets the life arrive within the run: it is still missing after 2.5 s
            // and there after 3.5 s.
            Lives.config.timeToNextLife = 3;
            Lives.RemoveLife();
            Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
            first.Host.RunSeconds(2.5f);
            Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
            first.Host.RunSeconds(1f);
            Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
            Assert.False(Lives.runningCountdown);

            // The usual wait must be back before the next life is lost, since the due moment is
            // set from it. Two lives go, leaving 3.
            Lives.config.timeToNextLife = Life;
            Lives.RemoveLife();
            Lives.RemoveLife();
            first.Host.Step();
            // The later host starts from store, so the record is copied there while the first host
            // is still open.
            foreach (var (key, value) in first.Host.Store.Saved) store.Saved[key] = value;
        }
        // Closed for 25 minutes after a first run of about four seconds: one life every twenty,
        // the rest of the wait carries on.
        clock.jump = TimeSpan.FromMinutes(25);
        using var later = Restart(store, clock);
        // The wait began about 3.5 s into the first run. At 1500 s one life has come, making 4,
        // and the next is due near 2403 s, so about 903 s remain.
        Assert.Equal(4, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.InRange(Lives.timeSpan.TotalSeconds, 900, 905);
    }

    [Fact]
    public void The_countdown_keeps_to_the_clock_while_play_is_paused_and_the_clock_is_changed()
    {
        var clock = new TestClock();
        using var p = Restart(Saved(3, Due(Noon.AddSeconds(600))), clock);
        // A time scale of zero stops game time but not the real time the clock adds, so ten
        // seconds still come off the 600.
        Time.timeScale = 0;
        p.Host.RunSeconds(10);
        Assert.InRange(Lives.timeSpan.TotalSeconds, 589, 591);

        // A day back would put the due moment more than a day away; the wait must stay within one
        // life's length, and no life may be given. The 1.1 s run lets at least one whole second go
        // by, so the countdown can notice.
        clock.jump = TimeSpan.FromDays(-1);
        p.Host.RunSeconds(1.1f);
        Assert.InRange(Lives.timeSpan.TotalSeconds, 0, Life);
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.num_lives));

        // Measured from start, this is 25 hours on from the previous setting, so more than two
        // lives are due and the count stops at five.
        clock.jump = TimeSpan.FromHours(1);
        p.Host.RunSeconds(1.1f);
        Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
    }

    /// <summary>
    /// A wait of zero must not leave a countdown running or, with lives due at every instant, loop
    /// without end.
    /// </summary>
    [Fact]
    public void Without_a_wait_between_lives_a_lost_life_is_back_at_once()
    {
        using var p = Restart(Saved(5, null), new TestClock());
        Lives.config.timeToNextLife = 0;
        Lives.RemoveLife();
        Assert.Equal(5, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.False(Lives.runningCountdown);
    }

    [Fact]
    public void A_subscriber_hears_the_wait_at_once_and_every_second()
    {
        using var p = Restart(Saved(3, Due(Noon.AddSeconds(100))), new TestClock());
        var heard = new List<(TimeSpan left, int lives)>();
        // Minus one cannot be a count of lives, so it shows whether the second callback was
        // called.
        int finished = -1;
        Lives.Subscribe((left, lives) => heard.Add((left, lives)), lives => finished = lives);
        Assert.Single(heard);
        // One call on subscribing and three in the run make four; the extra 0.05 s keeps the third
        // second clear of the frame edge.
        p.Host.RunSeconds(3.05f);
        Assert.Equal(4, heard.Count);
        Assert.True(heard[^1].left < heard[0].left);
        Lives.RefillLives();
        Assert.Equal(5, finished);
    }

    [Fact]
    public void A_second_life_lost_while_the_wait_runs_keeps_the_running_wait()
    {
        using var p = Restart(Saved(5, null), new TestClock());
        Lives.RemoveLife();
        p.Host.RunSeconds(5.05f);
        // Taken after five seconds so that a wait begun anew, near 1200 s, would stand apart from
        // the running one, near 1195 s.
        double left = Lives.timeSpan.TotalSeconds;
        Assert.InRange(left, Life - 6, Life - 4);
        Lives.RemoveLife();
        p.Host.Step();
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.num_lives));
        Assert.True(Lives.runningCountdown);
        Assert.InRange(Lives.timeSpan.TotalSeconds, left - 1, left);
    }

    /// <summary>
    /// A delegate without listeners is null, which counts as zero.
    /// </summary>
    static int Listeners(Delegate? d) => d?.GetInvocationList().Length ?? 0;

    [Fact]
    public void Leaving_a_screen_takes_its_lives_and_coins_listeners_with_it()
    {
        using var p = Restart(Saved(3, Due(Noon.AddSeconds(100))), new TestClock());
        var coins = PuzzleMatchManager.instance!.coinsSystem;
        (int lives, int coins) Heard() => (Listeners(Lives.onCountdownUpdated) + Listeners(Lives.onCountdownFinished), Listeners(coins.onCoinsUpdated));
        // The scene may have listeners of its own, so later counts are compared with this one and
        // not with zero.
        var quiet = Heard();
        p.Scene.OpenPopup<Sweetfold.Game.Popups.BuyLivesPopup>("Popups/BuyLivesPopup");
        p.Scene.OpenPopup<Sweetfold.Game.Popups.BuyCoinsPopup>("Popups/BuyCoinsPopup");
        p.Host.Step(3);
        Assert.True(Heard().lives > quiet.lives && Heard().coins > quiet.coins);

        // The level map's coin bar listens while the map shows (its lives bar reads the clock
        // each frame), and stops when the menu replaces it.
        SceneManager.LoadScene(4);
        // The change of scene is given a few frames to finish, so that the old screen's listeners
        // are gone before they are counted.
        p.Host.Step(3);
        Assert.Equal("MiniGame", p.Host.ActiveScene?.Name);
        Assert.Equal(quiet.lives, Heard().lives);
        Assert.True(Heard().coins > quiet.coins);
        SceneManager.LoadScene(1);
        p.Host.Step(3);
        Assert.Equal(quiet, Heard());
    }
}
