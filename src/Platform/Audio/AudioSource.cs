/*
 * Keeps one main voice, which a new Play replaces, beside a list of one-shots that may overlap;
 * volume and mute changes reach both while they sound, and disabling the component ends both.
 */
namespace GlowStory.Platform;

/// Plays a clip on the sound device, with volume, loop and mute.
public sealed class AudioSource : Component
{
    IAudioVoice? voice;
    readonly List<IAudioVoice> oneShots = new();
    float volumeValue = 1f;
    bool muteValue;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }

    public float volume
    {
        get => volumeValue;
        set { volumeValue = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool mute
    {
        get => muteValue;
        set { muteValue = value; ApplyVolume(); }
    }

    /// <summary>
    /// Looks at the main voice alone, so it can be false while one-shots still sound.
    /// </summary>
    public bool isPlaying => voice?.IsPlaying == true;

    float Effective => muteValue ? 0f : volumeValue;

    void ApplyVolume()
    {
        voice?.SetVolume(Effective);
        foreach (var v in oneShots) v.SetVolume(Effective);
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        // Returns before the stop below, so without a clip a voice already playing goes on.
        if (clip == null) return;
        voice?.Stop();
        voice = World.Current.Audio.Play(clip, Effective, loop);
    }

    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        // Drops finished voices first, so the list doesn't grow with every shot.
        oneShots.RemoveAll(v => !v.IsPlaying);
        oneShots.Add(World.Current.Audio.Play(shot, Effective * volumeScale, false));
    }

    /// <summary>
    /// Leaves one-shots sounding; OnDisable ends those.
    /// </summary>
    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnDisable()
    {
        Stop();
        foreach (var v in oneShots) v.Stop();
        oneShots.Clear();
    }
}
