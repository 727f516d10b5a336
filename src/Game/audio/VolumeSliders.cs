using GlowStory.Platform;

/// What the volume sliders of a settings panel do, in the menu and in the studio alike: they
/// open at the stored volumes without announcing anything, and a move stores the value first,
/// plays the slider sound and then raises the screen's event, so the sound slots follow at once.
public static class VolumeSliders
{
    public static void ShowStored(Slider music, Slider sfx)
    {
        music.SetValueWithoutNotify(dataController.instance?.getMusicValue() ?? dataController.StoredMusic);
        sfx.SetValueWithoutNotify(dataController.instance?.getSfxValue() ?? dataController.StoredSfx);
    }

    public static void StoreMusic(Slider music, Action? announce)
    {
        dataController.instance?.setMusicValue(music.value);
        soundManager.instance?.sliderSound?.Play();
        announce?.Invoke();
    }

    public static void StoreSfx(Slider sfx, Action? announce)
    {
        dataController.instance?.setSfxValue(sfx.value);
        soundManager.instance?.sliderSound?.Play();
        announce?.Invoke();
    }
}

/// A screen's two volume events, kept by the running world so two games never hear each other.
public sealed class VolumeEvents<TScreen> where TScreen : class
{
    public Action? musicOn, sfxOff;

    public static VolumeEvents<TScreen> Current => Instances.Shared<VolumeEvents<TScreen>>();
}
