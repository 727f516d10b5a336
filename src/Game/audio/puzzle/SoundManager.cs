/*
 * Plays puzzle sound effects through a pool of reusable players and holds the sound and music
 * switches, which live in Prefs. Awake builds the pool only on the surviving instance, and Start
 * then fills the name table and looks up the music node. A call by name goes through that table to
 * the clip overload, which checks the switch and takes a player from the pool.
 */
using GlowStory.Platform;

namespace Sweetfold.Core;

/// The puzzle's clips by name, played through pooled one-shot players and switched by "sound_enabled".
public sealed class SoundManager : Component
{
    public const string SoundEnabledKey = PrefsStringConst.sound_enabled;
    public const string MusicEnabledKey = PrefsStringConst.music_enabled;

    public List<AudioClip> sounds = new();
    public static SoundManager? instance { get => Instances.Get<SoundManager>(); set => Instances.Set(value); }
    public NodePool soundPool = null!;
    public readonly Dictionary<string, AudioClip> nameToSound = new();
    public BackgroundMusic? bgMusic;

    protected override void Awake()
    {
        if (!KeepAsSurvivor<SoundManager>()) return;
        soundPool = new NodePool(CreatePlayer, Node);
    }

    Node CreatePlayer()
    {
        // Reads soundPool at the moment a player is made, so the field must be assigned before the
        // pool first calls this.
        var node = new Node("SoundFx");
        var fx = node.AddComponent<SoundFx>();
        fx.audioSource = node.AddComponent<AudioSource>();
        fx.pool = soundPool;
        return node;
    }

    protected override void Start()
    {
        if (instance != this) return;
        AddSounds(sounds);
        bgMusic = World.Current.AllNodes.FirstOrDefault(n => n.Name == "BackgroundMusic")?.GetComponent<BackgroundMusic>();
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the survivor's slot.
        if (instance == this) instance = null;
    }

    public void AddSounds(List<AudioClip> list)
    {
        // A later clip with the same name replaces the earlier one, and RemoveSounds drops the
        // name whichever list supplied it.
        foreach (var clip in list) nameToSound[clip.name] = clip;
    }

    public void RemoveSounds(List<AudioClip> list)
    {
        foreach (var clip in list) nameToSound.Remove(clip.name);
    }

    public void PlaySound(AudioClip? clip, bool loop = false)
    {
        // Only a stored 1 lets a clip start; switching sound off does not stop clips already
        // playing.
        if (clip == null || Prefs.GetInt(SoundEnabledKey) != 1) return;
        soundPool.Get().GetComponent<SoundFx>()?.Play(clip, loop);
    }

    public void PlaySound(string soundName, bool loop = false)
    {
        if (nameToSound.TryGetValue(soundName, out var clip)) PlaySound(clip, loop);
    }

    public void StopSound(string soundName)
    {
        // Stops every player under this node whose clip has the name, so overlapping copies end
        // together.
        foreach (var fx in Node.GetComponentsInChildren<SoundFx>())
            if (fx.audioSource.clip?.name == soundName) fx.DisableSoundFx();
    }

    public void SetSoundEnabled(bool soundEnabled) => Prefs.SetInt(SoundEnabledKey, soundEnabled ? 1 : 0);

    public void SetMusicEnabled(bool musicEnabled)
    {
        Prefs.SetInt(MusicEnabledKey, musicEnabled ? 1 : 0);
        if (bgMusic?.audioSource != null) bgMusic.audioSource.mute = !musicEnabled;
    }

    public void ToggleSound() => Prefs.SetInt(SoundEnabledKey, 1 - Prefs.GetInt(SoundEnabledKey));

    public void ToggleMusic()
    {
        // Mute follows the value read before the write: 1 stores 0 and mutes, 0 stores 1 and
        // unmutes.
        int was = Prefs.GetInt(MusicEnabledKey);
        Prefs.SetInt(MusicEnabledKey, 1 - was);
        if (bgMusic?.audioSource == null) return;
        if (was == 1) bgMusic.audioSource.mute = true;
        else if (was == 0) bgMusic.audioSource.mute = false;
    }
}
