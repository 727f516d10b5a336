/*
 * Runs the rasterisers' queue on real worker threads with made-up byte sizes, so that the cap
 * alone decides when a job may start. A test asks for numbered jobs, the make callback reports
 * them through a blocking collection, and the test thread plays the frames by calling Release. A
 * job's bytes count as held from before it is made until they are released, so Release must be
 * given the size that bytesOf reported.
 */
using System.Collections.Concurrent;
using GlowStory.Desktop;

namespace GlowStory.Desktop.Tests;

/// The rasterisers' queue and its cap on pixels not yet let go: it may slow the workers down,
/// never stop them for good. The waits below are only there so that a fault fails instead of
/// hanging the suite.
public sealed class RasterQueueTests
{
    const long MB = 1 << 20;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Jobs_bigger_than_the_cap_all_get_made_one_at_a_time_as_the_frames_let_them_go()
    {
        var made = new BlockingCollection<int>();
        long mostHeld = 0;
        // Declared before it is built because the callback reads it. No job is asked for until the
        // constructor has returned, so a worker finds it set.
        RasterQueue<int>? queue = null;
        queue = new RasterQueue<int>(4, capBytes: 1 * MB, bytesOf: _ => 4 * MB, make: job =>
        {
            // Held already counts the job being made. One 4 MB job gives 4 MB, and two at once
            // would give 8 MB and fail the last check.
            InterlockedMax(ref mostHeld, queue!.Held);
            made.Add(job);
        }, "test rasteriser");
        using (queue)
        {
            for (int job = 0; job < 200; job++) queue.Ask(job);
            // The frames: each picture is copied in and let go.
            var seen = new HashSet<int>();
            while (seen.Count < 200)
            {
                Assert.True(made.TryTake(out int job, Patience), $"the workers stopped after {seen.Count} of 200 jobs");
                Assert.True(seen.Add(job));
                queue.Release(4 * MB);
            }
            Assert.Equal(4 * MB, Interlocked.Read(ref mostHeld));
        }
    }

    [Fact]
    public void With_nothing_let_go_the_first_job_is_made_and_the_rest_wait_in_the_queue_not_in_a_worker()
    {
        var made = new BlockingCollection<int>();
        // The first job takes 6 of the 8 MB; a second would bring it to 12 MB, so it has to wait
        // for the release.
        using var queue = new RasterQueue<int>(4, capBytes: 8 * MB, bytesOf: _ => 6 * MB, make: made.Add, "test rasteriser");
        for (int job = 0; job < 3; job++) queue.Ask(job);

        Assert.True(made.TryTake(out int first, Patience));
        Assert.Equal(0, first);
        Assert.False(made.TryTake(out _, TimeSpan.FromMilliseconds(200)));
        Assert.True(queue.Full);
        // Idle speaks of the workers, not of the queue: it turns true here while two jobs are
        // still waiting.
        Assert.True(SpinWait.SpinUntil(() => queue.Idle, Patience), "a worker is held by a job that waits for the cap");
        Assert.Equal(6 * MB, queue.Held);

        queue.Release(6 * MB);
        Assert.True(made.TryTake(out int second, Patience));
        Assert.Equal(1, second);
    }

    [Fact]
    public void Jobs_under_the_cap_are_made_side_by_side()
    {
        // SignalAndWait returns true only once four workers stand inside the callback together, so
        // jobs made in turn would time out and report false.
        using var together = new Barrier(4);
        var made = new BlockingCollection<bool>();
        using var queue = new RasterQueue<int>(4, capBytes: 64 * MB, bytesOf: _ => 1 * MB,
            make: _ => made.Add(together.SignalAndWait(Patience)), "test rasteriser");
        for (int job = 0; job < 4; job++) queue.Ask(job);

        for (int job = 0; job < 4; job++)
        {
            Assert.True(made.TryTake(out bool met, Patience));
            Assert.True(met, "four jobs under the cap were not made at the same time");
        }
    }

    [Fact]
    public void Disposing_drops_the_waiting_jobs_and_ends_the_workers()
    {
        var made = new BlockingCollection<int>();
        var queue = new RasterQueue<int>(2, capBytes: 1 * MB, bytesOf: _ => 2 * MB, make: made.Add, "test rasteriser");
        for (int job = 0; job < 10; job++) queue.Ask(job);
        Assert.True(made.TryTake(out _, Patience));

        queue.Dispose();
        // Letting go after Dispose makes room under the cap, which would start a next job if the
        // queue had kept one.
        queue.Release(2 * MB);

        Assert.True(queue.Idle);
        Assert.False(made.TryTake(out _, TimeSpan.FromMilliseconds(200)));
    }

    static void InterlockedMax(ref long most, long value)
    {
        long seen;
        // Tries again when another worker changed the value between the read and the exchange, and
        // stops once the stored value is at least as large.
        while (value > (seen = Interlocked.Read(ref most)) && Interlocked.CompareExchange(ref most, value, seen) != seen) { }
    }
}
