using System.Numerics;

namespace GlowStory.Platform;

public enum AnimProperty { Position, AnchoredPosition, Scale, Rotation, Alpha, Color, Active }

/// Keyframes of one property of one node; the path is relative to the animator's node ("" = itself).
public sealed class AnimTrack(string path, AnimProperty property, params (float time, Vector4 value)[] keys)
{
    public string Path { get; } = path;
    public AnimProperty Property { get; } = property;
    public (float time, Vector4 value)[] Keys { get; } = keys;

    public Vector4 Sample(float t)
    {
        if (Keys.Length == 0) return default;
        if (t <= Keys[0].time) return Keys[0].value;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (t > Keys[i].time) continue;
            var (t0, v0) = Keys[i - 1];
            var (t1, v1) = Keys[i];
            if (Property == AnimProperty.Active) return v0;
            return Vector4.Lerp(v0, v1, t1 == t0 ? 1 : (t - t0) / (t1 - t0));
        }
        return Keys[^1].value;
    }
}

/// A named state: a clip of tracks with a length; a state that does not loop may hand over
/// to a next state when it ends.
public sealed class AnimState(string name, float length, bool loop, params AnimTrack[] tracks)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public AnimTrack[] Tracks { get; } = tracks;
    public string? Next { get; init; }
}

/// A node's animation controller: states, trigger transitions, play and restart.
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimState> states = new();
    readonly List<(string? from, string trigger, string to)> transitions = new();
    readonly HashSet<string> triggers = new();

    public string? CurrentState { get; private set; }
    public float StateTime { get; private set; }
    public string? DefaultState { get; set; }
    /// Plays on real time, so screens still move while the game is paused.
    public bool unscaledTime { get; set; }
    public int TransitionsTaken { get; private set; }

    public Animator AddState(AnimState state)
    {
        states[state.Name] = state;
        DefaultState ??= state.Name;
        return this;
    }

    /// A trigger moves from a state (or from any state when from is null) to another.
    public Animator AddTransition(string? from, string trigger, string to)
    {
        transitions.Add((from, trigger, to));
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    protected override void OnEnable()
    {
        if (CurrentState == null && DefaultState != null) Enter(DefaultState);
    }

    /// Plays a state; a state that is already current keeps running.
    public void Play(string state)
    {
        if (CurrentState == state) return;
        Enter(state);
    }

    /// Plays a state from its beginning, even when it is current.
    public void Restart(string state) => Enter(state);

    /// Back to before the first play: no state, no pending trigger; the default state comes
    /// back the next time the animator is enabled.
    internal void Rewind()
    {
        CurrentState = null;
        StateTime = 0;
        triggers.Clear();
    }

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);

    void Enter(string state)
    {
        if (!states.ContainsKey(state)) { Debug.LogWarning($"Animator on {Node.Name} has no state {state}"); return; }
        CurrentState = state;
        StateTime = 0;
        ApplyPose();
    }

    internal void Step(float dt)
    {
        foreach (var (from, trigger, to) in transitions)
        {
            if (!triggers.Contains(trigger) || (from != null && from != CurrentState)) continue;
            triggers.Remove(trigger);
            TransitionsTaken++;
            Enter(to);
            return;
        }
        if (CurrentState == null) return;
        var s = states[CurrentState];
        StateTime += dt;
        if (!s.Loop && StateTime >= s.Length && s.Next != null) { Enter(s.Next); return; }
        ApplyPose();
    }

    void ApplyPose()
    {
        if (CurrentState == null) return;
        var s = states[CurrentState];
        float t = s.Loop && s.Length > 0 ? StateTime % s.Length : MathF.Min(StateTime, s.Length);
        foreach (var track in s.Tracks)
        {
            var target = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            if (target == null) continue;
            var v = track.Sample(t);
            switch (track.Property)
            {
                case AnimProperty.Position: target.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case AnimProperty.AnchoredPosition: if (target.Rect != null) target.Rect.anchoredPosition = new Vector2(v.X, v.Y); break;
                case AnimProperty.Scale: target.LocalScale = new Vector3(v.X, v.Y, 1); break;
                case AnimProperty.Rotation: target.LocalRotation = v.X; break;
                case AnimProperty.Active: target.SetActive(v.X > 0.5f); break;
                case AnimProperty.Alpha:
                    if (target.GetComponent<CanvasGroup>() is { } g) g.alpha = v.X;
                    else if (target.GetComponent<Graphic>() is { } gr) gr.color = gr.color.WithAlpha(v.X);
                    else if (target.GetComponent<SpriteRenderer>() is { } sr) sr.color = sr.color.WithAlpha(v.X);
                    break;
                case AnimProperty.Color:
                    var c = new Color(v.X, v.Y, v.Z, v.W);
                    if (target.GetComponent<Graphic>() is { } g2) g2.color = c;
                    else if (target.GetComponent<SpriteRenderer>() is { } sr2) sr2.color = c;
                    break;
            }
        }
    }
}
