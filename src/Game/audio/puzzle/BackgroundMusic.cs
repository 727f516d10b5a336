/*
 * Awake claims the surviving slot and fetches the audio source, Start sets it up and plays it, and
 * OnDestroy frees the slot.
 */
using GlowStory.Platform;

namespace Sweetfold.Core;

/// The puzzle's music player. It takes the music volume once, when it first starts.
public sealed class BackgroundMusic : Component
{
    public static BackgroundMusic? instance { get => Instances.Get<BackgroundMusic>(); set => Instances.Set(value); }
    public AudioSource audioSource = null!;

    protected override void Awake()
    {
        if (!KeepAsSurvivor<BackgroundMusic>()) return;
        audioSource = GetComponent<AudioSource>()!;
    }

    protected override void Start()
    {
        // A copy turned away in Awake must not start a second track.
        if (instance != this || audioSource == null) return;
        // A stored 0 only mutes; playback still starts below.
        if (Prefs.GetInt(SoundManager.MusicEnabledKey) == 0) audioSource.mute = true;
        if (dataController.instance != null) audioSource.volume = dataController.instance.getMusicValue();
        audioSource.Play();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
