using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// A short-lived effect: it plays its bursts when shown and goes back to its pool by itself
/// once its last burst has faded.
public sealed class EffectLifetime : Component
{
    public float time = 0.8f;
    public NodePool pool = null!;
    /// Seconds since it was last shown.
    public float accTime { get; private set; }

    protected override void OnEnable() => accTime = 0;

    List<ParticleBurst>? bursts;

    public void Play()
    {
        accTime = 0;
        bursts ??= Node.GetComponentsInChildren<ParticleBurst>();
        foreach (var burst in bursts) burst.Play();
    }

    protected override void Update()
    {
        accTime += Time.deltaTime;
        if (accTime < time) return;
        bursts ??= Node.GetComponentsInChildren<ParticleBurst>();
        foreach (var burst in bursts) burst.Stop();
        pool.Return(Node);
    }
}
