using System.Collections;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// The typewriter of one story panel: types the panel's text a character at a time with the
/// typing sound, then plays the panel's next animation on the story canvas. The last panel
/// sends the player into the studio.
public sealed class typing : Component
{
    /// Where the intro's paper plane waits on the canvas.
    public const string PlanePath = "Sky/Plane";
    /// Seconds between two characters, shared by every panel of the running game; the intro's
    /// speed buttons set it.
    public static float delay { get => Speed.delay; set => Speed.delay = value; }

    sealed class TypingSpeed { public float delay = changeSceneOnClick.ThreeX; }
    static TypingSpeed Speed => Instances.Shared<TypingSpeed>();

    public string fullText = "";
    int shown;
    // Made when read: the typing itself only counts the characters shown.
    string? typed = "";
    /// The part shown so far.
    public string currentText => typed ??= fullText[..shown];
    public AudioSource? typingSound;
    public AudioSource? planeSound;
    /// The story canvas; its third child's first child is the plane.
    public Node? canvas;
    public string animationNamee = "";
    /// The panel's number; panels 2, 3 and 8 end in their own way.
    public int bg;
    // Waits end within this much of their time, so float sums of frame times do not cost a frame.
    const float Slack = 1e-5f;
    bool finishLine, turnPage;

    /// One panel's page: its caption, its number, the canvas animation that follows it, the
    /// sounds it plays and the story canvas.
    public sealed record Page(string Text, int Number, string NextState, AudioSource? TypingSound, AudioSource? PlaneSound, Node Canvas);

    public void Bind(Page page)
    {
        (fullText, bg, animationNamee) = (page.Text, page.Number, page.NextState);
        (typingSound, planeSound, canvas) = (page.TypingSound, page.PlaneSound, page.Canvas);
    }

    /// A tap on the story: the first finishes the line at once, the next turns the page.
    public void Tap()
    {
        if (shown < fullText.Length) finishLine = true;
        else turnPage = true;
    }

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
            if (typingSound != null) sounds.AddCutSceneSound(typingSound);
            if (planeSound != null) sounds.AddCutSceneSound(planeSound);
        }
    }

    IEnumerator ShowText(string stateName)
    {
        var widget = GetComponent<Text>();
        // Every step, the whole text included, waits `delay`; a frame longer than that takes several.
        int step = 0;
        float owed = 0;
        Show(widget, 0);
        // The studio follows the last page; it gets ready while the page is read.
        if (bg == 8) SceneManager.AnnounceScene(SceneIndex.Studio);
        while (step <= fullText.Length && !finishLine)
        {
            yield return null;
            owed += Time.deltaTime;
            while (step <= fullText.Length && owed >= delay - Slack)
            {
                owed -= delay;
                if (++step <= fullText.Length) Show(widget, step);
            }
        }
        if (finishLine) Show(widget, fullText.Length);
        typingSound?.Stop();
        for (float waited = 0; waited < 2f - Slack && !turnPage; waited += Time.deltaTime) yield return null;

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

    // The widget lays the whole text out once and shows its first characters, so a step makes
    // no new string or layout, and the words keep their lines while they type.
    void Show(Text? widget, int characters)
    {
        shown = characters;
        typed = null;
        widget?.ShowFirst(fullText, characters);
    }

    IEnumerator FlyThePlane(Animator? animator)
    {
        var plane = canvas?.Find(PlanePath);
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
        // The studio's heading reads an absent chapter as chapter 2; the first visit is chapter 1.
        if (!Prefs.HasKey(PrefsStringConst.SelectedChapter)) Prefs.SetInt(PrefsStringConst.SelectedChapter, 0);
        SceneManager.LoadScene(SceneIndex.Studio);
    }
}
