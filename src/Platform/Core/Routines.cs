using System.Collections;

namespace GlowStory.Platform;

/// Waits a timed routine can yield. Yielding null waits one frame.
public abstract class YieldInstruction
{
    internal abstract bool KeepWaiting(float dt, float unscaledDt);
}

/// Waits seconds of game time: frozen while the time scale is 0.
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    float left = seconds;
    internal override bool KeepWaiting(float dt, float unscaledDt) => (left -= dt) > 0;
}

/// Waits seconds of real time, whatever the time scale.
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    float left = seconds;
    internal override bool KeepWaiting(float dt, float unscaledDt) => (left -= unscaledDt) > 0;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(float dt, float unscaledDt) => !condition();
}

/// A running timed routine; yield it from another routine to wait for its end.
public sealed class Routine : YieldInstruction
{
    readonly Stack<IEnumerator> frames = new();
    YieldInstruction? waiting;
    bool waitFrame;
    internal readonly Component? Owner;
    internal readonly bool SurvivesDeactivation;
    internal long StartFrame;
    public bool IsRunning { get; private set; } = true;

    internal Routine(Component? owner, IEnumerator steps, bool survivesDeactivation)
    {
        Owner = owner;
        SurvivesDeactivation = survivesDeactivation;
        frames.Push(steps);
    }

    public void Stop() => IsRunning = false;

    internal override bool KeepWaiting(float dt, float unscaledDt) => IsRunning;

    /// Runs steps until the routine yields a wait; returns false once it has ended.
    internal bool Advance(float dt, float unscaledDt, bool fresh)
    {
        if (!IsRunning) return false;
        if (!fresh)
        {
            if (waitFrame) waitFrame = false;
            else if (waiting != null && waiting.KeepWaiting(dt, unscaledDt)) return true;
        }
        waiting = null;
        while (IsRunning && frames.Count > 0)
        {
            var top = frames.Peek();
            if (!top.MoveNext()) { frames.Pop(); continue; }
            switch (top.Current)
            {
                case null: waitFrame = true; return true;
                case IEnumerator nested: frames.Push(nested); continue;
                case YieldInstruction wait: waiting = wait; return true;
                default: waitFrame = true; return true;
            }
        }
        IsRunning = false;
        return false;
    }
}

/// Steps every timed routine once per frame, after the component updates.
public sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    readonly List<Routine> stepping = new();
    readonly World world;

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    public Routine Start(Component? owner, IEnumerator steps, bool survivesDeactivation = false)
    {
        var r = new Routine(owner, steps, survivesDeactivation) { StartFrame = world.Time.FrameCount };
        if (Advance(r, 0, 0, fresh: true)) running.Add(r);
        return r;
    }

    /// A step that throws ends its routine; the other routines go on.
    bool Advance(Routine r, float dt, float unscaledDt, bool fresh)
    {
        try { return r.Advance(dt, unscaledDt, fresh); }
        catch (Exception e)
        {
            r.Stop();
            Faults.Report(world, r.Owner != null ? $"A routine of {Faults.Of(r.Owner)}" : "A routine", e);
            return false;
        }
    }

    internal void StopAll(Component owner, bool onlyDeactivatable = false)
    {
        foreach (var r in running)
            if (r.Owner == owner && !(onlyDeactivatable && r.SurvivesDeactivation)) r.Stop();
    }

    internal void Step()
    {
        float dt = world.Time.DeltaTime, udt = world.Time.UnscaledDeltaTime;
        // Routines started by a step join the next frame; the copy keeps them out of this one.
        stepping.AddRange(running);
        foreach (var r in stepping)
        {
            if (r.Owner is { IsDestroyed: true }) r.Stop();
            // A routine started during this frame already ran its first step; it goes on next frame.
            else if (r.StartFrame == world.Time.FrameCount) continue;
            Advance(r, dt, udt, fresh: false);
        }
        stepping.Clear();
        running.RemoveAll(r => !r.IsRunning);
    }
}
