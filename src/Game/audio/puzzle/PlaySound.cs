using GlowStory.Platform;

namespace Sweetfold.Core;

/// Lets a button of a puzzle screen play, loop or stop a registered clip by name.
public sealed class PlaySound : Component
{
    public void Play(string soundName) => SoundManager.instance?.PlaySound(soundName, false);
    public void PlayLooped(string soundName) => SoundManager.instance?.PlaySound(soundName, true);
    public void Stop(string soundName) => SoundManager.instance?.StopSound(soundName);
}
