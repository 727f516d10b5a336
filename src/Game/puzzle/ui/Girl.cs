using GlowStory.Platform;

namespace Sweetfold.Game.UI;

/// The character beside the score bar.
public sealed class Girl : Component
{
    public ParticleBurst? particles;

    public void PlayParticles() => particles?.Play();
}
