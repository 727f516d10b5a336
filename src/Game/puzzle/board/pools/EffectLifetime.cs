using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// A short-lived effect: it plays its bursts when taken from its pool and goes back by itself.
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
        if (accTime >= time) pool.Return(Node);
    }
}
