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

    public void Play()
    {
        accTime = 0;
        foreach (var burst in Node.GetComponentsInChildren<ParticleBurst>()) burst.Play();
    }

    protected override void Update()
    {
        accTime += Time.deltaTime;
        if (accTime >= time) pool.Return(Node);
    }
}
