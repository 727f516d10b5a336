/*
 * Animates node properties and plain numbers over time. The static Tween methods wrap each change
 * in an action taking an eased progress value and register it with the current world's Tweens,
 * which returns a TweenHandle for chaining options. Step then advances the running handles, and
 * Advance turns elapsed time into progress, eases it and applies it. Cancelling, finishing,
 * throwing or losing the owner only sets IsDone; the end of Step takes such handles out of the
 * running list and out of their owner's list, and the two must stay in agreement.
 */
using System.Numerics;

namespace GlowStory.Platform;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutBack, OutBounce }

public static class Easing
{
    /// <summary>
    /// Maps progress 0..1 to a curve that starts at 0 and ends at 1. OutBack passes its target on
    /// the way: at t = 0.5 it gives about 1.088, so apply actions must accept values above 1.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// Four parabolas joined end to end. The first reaches 1 at t = 1/2.75, about 0.36; the later
    /// ones dip to 0.75, 0.9375 and 0.984375 before returning to 1, each shift of t centring its
    /// arc on its lowest point.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

/// One running tween: a value from 0 to 1 over a duration, shaped by an ease.
public sealed class TweenHandle
{
    internal readonly Action<float> Apply;
    /// <summary>
    /// Runs once, after any delay and just before the first apply.
    /// </summary>
    internal Action? Begin;
    internal float Elapsed, Delay;
    public int id { get; }
    public Node? Owner { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public bool IsDone { get; internal set; }
    internal Action? OnComplete;
    internal Action<float>? OnUpdate;

    internal TweenHandle(int id, Node? owner, float duration, Action<float> apply)
    {
        this.id = id;
        Owner = owner;
        Duration = duration;
        Apply = apply;
    }

    public TweenHandle setEase(Ease ease) { Ease = ease; return this; }
    /// <summary>
    /// Holds a single action, so a second call replaces the first; a cancelled tween is skipped by
    /// Step and does not reach it.
    /// </summary>
    public TweenHandle setOnComplete(Action done) { OnComplete = done; return this; }
    public TweenHandle setOnUpdate(Action<float> update) { OnUpdate = update; return this; }
    public TweenHandle setDelay(float seconds) { Delay = seconds; return this; }
    public TweenHandle setIgnoreTimeScale(bool ignore) { IgnoreTimeScale = ignore; return this; }
}

/// The world's running tweens; a tween of a destroyed node ends without completing.
public sealed class Tweens
{
    readonly World world;
    readonly List<TweenHandle> running = new();
    readonly List<TweenHandle> stepping = new();
    int nextId = 1;

    internal Tweens(World world) => this.world = world;

    public TweenHandle Add(Node? owner, float duration, Action<float> apply, Action? begin = null)
    {
        var t = new TweenHandle(nextId++, owner, duration, apply) { Begin = begin };
        running.Add(t);
        // The owner keeps its own list so that cancelling or querying by node need not search all
        // running tweens.
        owner?.tweens.Add(t);
        return t;
    }

    /// <summary>
    /// Cancelling only marks the handle, which keeps the list intact when a tween's action cancels
    /// another in the middle of a step. The value stays where it is.
    /// </summary>
    public void Cancel(int id) { foreach (var t in running) if (t.id == id) t.IsDone = true; }
    public void Cancel(Node node) { foreach (var t in node.tweens) t.IsDone = true; }
    public bool IsTweening(Node node)
    {
        foreach (var t in node.tweens) if (!t.IsDone) return true;
        return false;
    }

    internal void Step()
    {
        // Tweens added by an action start next frame; the copy keeps them out of this one.
        stepping.AddRange(running);
        foreach (var t in stepping)
        {
            // An action earlier in this same pass may have cancelled this tween.
            if (t.IsDone) continue;
            if (t.Owner is { IsDestroyed: true }) { t.IsDone = true; continue; }
            try { Advance(t); }
            catch (Exception e)
            {
                // A tween whose action throws stops where it is.
                t.IsDone = true;
                Faults.Report(world, t.Owner != null ? $"A tween of {t.Owner.Name}" : "A tween", e);
            }
        }
        stepping.Clear();
        running.RemoveAll(Finished);
    }

    /// <summary>
    /// Used as the RemoveAll filter, it also detaches each finished tween from its owner while
    /// deciding to drop it.
    /// </summary>
    static readonly Predicate<TweenHandle> Finished = t =>
    {
        if (!t.IsDone) return false;
        t.Owner?.tweens.Remove(t);
        return true;
    };

    void Advance(TweenHandle t)
    {
        float dt = t.IgnoreTimeScale ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime;
        // Time left over from the delay counts towards the tween: a delay of 0.10 with a frame of
        // 0.16 leaves -0.06, so the tween starts with 0.06 elapsed.
        if (t.Delay > 0) { t.Delay -= dt; if (t.Delay > 0) return; dt = -t.Delay; t.Delay = 0; }
        if (t.Begin != null) { t.Begin(); t.Begin = null; }
        t.Elapsed += dt;
        // A duration of zero or less jumps straight to the end, so the first step past the delay
        // applies the final value and completes.
        float k = t.Duration <= 0 ? 1 : Math.Clamp(t.Elapsed / t.Duration, 0, 1);
        float eased = Easing.Apply(t.Ease, k);
        t.Apply(eased);
        t.OnUpdate?.Invoke(eased);
        if (k >= 1)
        {
            // Marked done before the callback, so isTweening no longer counts this tween when the
            // callback asks or starts a follow-up.
            t.IsDone = true;
            t.OnComplete?.Invoke();
        }
    }
}

/// The game's view of tweening.
public static class Tween
{
    static Tweens T => World.Current.Tweens;

    /// Moves a node's world position (or a UI node's anchored position) to a target.
    public static TweenHandle move(Node node, Vector3 to, float duration)
    {
        // A UI node is moved in anchored coordinates, and the Z of the target is dropped.
        if (node.Rect != null) return moveAnchored(node, new Vector2(to.X, to.Y), duration);
        // The start is read by the begin action, not at the call, so a delayed tween sets off from
        // wherever the node is by then. The other node and group tweens work the same way.
        Vector3 from = default;
        return T.Add(node, duration, k => node.Position = Vector3.Lerp(from, to, k), () => from = node.Position);
    }

    public static TweenHandle moveLocal(Node node, Vector3 to, float duration)
    {
        Vector3 from = default;
        return T.Add(node, duration, k => node.LocalPosition = Vector3.Lerp(from, to, k), () => from = node.LocalPosition);
    }

    public static TweenHandle moveAnchored(Node node, Vector2 to, float duration)
    {
        Vector2 from = default;
        return T.Add(node, duration, k => node.Rect!.anchoredPosition = Vector2.Lerp(from, to, k), () => from = node.Rect!.anchoredPosition);
    }

    public static TweenHandle scale(Node node, Vector3 to, float duration)
    {
        Vector3 from = default;
        return T.Add(node, duration, k => node.LocalScale = Vector3.Lerp(from, to, k), () => from = node.LocalScale);
    }

    public static TweenHandle rotate(Node node, float toDegrees, float duration)
    {
        float from = 0;
        // Interpolates the plain number and does not seek the shorter way round: from 350 to 10
        // the linear midpoint is 180.
        return T.Add(node, duration, k => node.LocalRotation = from + (toDegrees - from) * k, () => from = node.LocalRotation);
    }

    public static TweenHandle alpha(CanvasGroup group, float to, float duration)
    {
        float from = 0;
        return T.Add(group.Node, duration, k => group.alpha = from + (to - from) * k, () => from = group.alpha);
    }

    /// Tweens a number; the update action receives the current value.
    public static TweenHandle value(Node? owner, float from, float to, float duration, Action<float> onUpdate) =>
        T.Add(owner, duration, k => onUpdate(from + (to - from) * k));

    public static void cancel(int id) => T.Cancel(id);
    public static void cancel(Node node) => T.Cancel(node);
    public static bool isTweening(Node node) => T.IsTweening(node);
}
