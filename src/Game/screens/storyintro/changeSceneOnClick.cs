using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The story intro's controls: the typing speed buttons and the skip button.
public sealed class changeSceneOnClick : Component
{
    public AudioSource? unicornSound;
    public AudioSource? mainMenuSound;
    public Node? canvas;

    /// Takes the story canvas and the intro's two sounds of its own from the builder.
    public void Bind(Node storyCanvas, AudioSource opening, AudioSource lastPage) =>
        (canvas, unicornSound, mainMenuSound) = (storyCanvas, opening, lastPage);

    protected override void Start()
    {
        // The intro's own sounds follow the effects volume like every other effect.
        if (soundManager.instance is { } sounds)
        {
            if (unicornSound != null) sounds.AddCutSceneSound(unicornSound);
            if (mainMenuSound != null) sounds.AddCutSceneSound(mainMenuSound);
        }
        AdsController.Instance?.Hide_LargeBanner();
    }

    /// Seconds between two typed characters at each speed.
    public const float OneX = 0.1f, TwoX = 0.05f, ThreeX = 0.03f, FourX = 0.01f;

    public void onex() => typing.delay = OneX;
    public void twox() => typing.delay = TwoX;
    public void threex() => typing.delay = ThreeX;
    public void fourx() => typing.delay = FourX;

    /// Leaves the story for the main menu; the intro counts as seen.
    public void skipScene()
    {
        soundManager.instance?.forwardButtonClick?.Play();
        Prefs.SetInt(PrefsStringConst.tutorial_menu, 0);
        SceneManager.LoadScene(SceneIndex.MainMenu);
        AdsController.Instance?.Show_Admob_InterstitialMain();
    }
}
