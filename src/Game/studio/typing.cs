using System.Collections;
using GlowStory.Platform;

/// The typewriter of one story panel: types the panel's text a character at a time with the
/// typing sound, then plays the panel's next animation on the story canvas. The last panel
/// sends the player into the studio.
public sealed class typing : Component
{
    /// Seconds between two characters, shared by every panel of the running game; the intro's
    /// speed buttons set it.
    public static float delay { get => Speed.delay; set => Speed.delay = value; }

    sealed class TypingSpeed { public float delay = changeSceneOnClick.ThreeX; }
    static TypingSpeed Speed => Instances.Shared<TypingSpeed>();

    public string fullText = "";
    public string currentText = "";
    public AudioSource? typingSound;
    public AudioSource? planeSound;
    /// The story canvas; its third child's first child is the plane.
    public Node? canvas;
    public string animationNamee = "";
    /// The panel's number; panels 2, 3 and 8 end in their own way.
    public int bg;

    protected override void Start()
    {
        StartCoroutine(ShowText(animationNamee));
        if (typingSound != null)
        {
            typingSound.loop = true;
            typingSound.Play();
        }
        if (soundManager.instance is { } sounds)
        {
            if (typingSound != null) sounds.cutSceneSounds.Add(typingSound);
            if (planeSound != null) sounds.cutSceneSounds.Add(planeSound);
        }
    }

    IEnumerator ShowText(string stateName)
    {
        var widget = GetComponent<Text>();
        for (int i = 0; i <= fullText.Length; i++)
        {
            currentText = fullText[..i];
            if (widget != null) widget.text = currentText;
            yield return new WaitForSeconds(delay);
        }
        typingSound?.Stop();
        yield return new WaitForSeconds(2f);

        if (bg == 8)
        {
            FinishStory();
            yield break;
        }

        var animator = canvas?.GetComponent<Animator>();
        animator?.Play(stateName);
        if (bg == 2)
        {
            if (soundManager.instance?.mainMenuMusic is { } music)
            {
                music.loop = true;
                music.Play();
            }
            yield return new WaitForSeconds(1f);
        }
        else if (bg == 3)
        {
            yield return FlyThePlane(animator);
        }
    }

    IEnumerator FlyThePlane(Animator? animator)
    {
        var plane = canvas != null && canvas.ChildCount > 2 && canvas.GetChild(2).ChildCount > 0
            ? canvas.GetChild(2).GetChild(0)
            : null;
        plane?.SetActive(true);
        yield return new WaitForSeconds(1f);
        if (plane?.GetComponent<Animator>() is { } flight) flight.Enabled = true;
        if (planeSound != null)
        {
            planeSound.loop = true;
            planeSound.Play();
        }
        yield return new WaitForSeconds(3f);
        if (planeSound != null) planeSound.volume = 0.5f;
        yield return new WaitForSeconds(0.5f);
        planeSound?.Stop();
        animator?.Play("showbg4");
    }

    // The intro counts as seen, and the first studio level is the one to play.
    static void FinishStory()
    {
        AdsController.Instance?.Show_Admob_InterstitialMain();
        Prefs.SetInt(PrefsStringConst.tutorial_menu, 0);
        Prefs.SetInt(PrefsStringConst.selectedlevel, 0);
        SceneManager.LoadScene("Game");
    }
}
