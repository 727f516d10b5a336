using System.Collections;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The boot screen: fills the loading bar, then forwards to the story intro on a first
/// launch or to the main menu once the intro was seen.
public sealed class SplashScreen : Component
{
    public Slider? Slider;
    // The bar is full when the next scene comes in.
    const float BannerWait = 0.5f, ForwardWait = 1f;
    public float MaxTime = BannerWait + ForwardWait;
    public float ActiveTime;

    protected override void Start()
    {
        Time.timeScale = 1;
        StartCoroutine(LoadScene(Prefs.HasKey(PrefsStringConst.tutorial_menu) ? SceneIndex.MainMenu : SceneIndex.StoryIntro));
    }

    protected override void Update()
    {
        ActiveTime += Time.deltaTime;
        if (Slider != null) Slider.value = Math.Clamp(MaxTime <= 0 ? 1 : ActiveTime / MaxTime, 0f, 1f);
    }

    IEnumerator LoadScene(int index)
    {
        yield return new WaitForSeconds(BannerWait);
        AdsController.instance?.Hide_LargeBanner();
        yield return new WaitForSeconds(ForwardWait);
        SceneManager.LoadScene(index);
    }
}
