using System.Collections;
using GlowStory.Platform;

/// The application area on the face: turns the recorded choice into a timed routine that plays
/// the tool's motion while the new face layer fades in step by step. A tap, Space or Enter while
/// a tool works puts the look on at once; a player who waits sees the whole motion.
public sealed class dropArea : Component
{
    public static dropArea? instance { get => Instances.Get<dropArea>(); set => Instances.Set(value); }

    public Node? buttonLock2;
    public SpriteRenderer? lipsticks, foundation, blush, contour, eyeLiners, eyeLashes, eyeShadow, eyeBrows, eyeBrowsDefault;
    public Sprite? lipsticksSprite, foundationSprite, contourSprite;
    /// Contour item n's look is entry n - 1; a list without its own looks shows the single look.
    public List<Sprite?> contourSprites = new();
    public List<Sprite?> blushSprite = new(), eyeLinersSprite = new(), eyeLashesSprite = new(), eyeShadowSprite = new(), eyeBrowsSprite = new();

    Animator? animator;
    // The application running, the frame it began (its own tap does not hurry it) and whether
    // the player asked to finish it.
    bool applying, hurried;
    long startFrame;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (!applying) return;
        // Enter and Space finish the tool, even with the focus ring on an item.
        World.Current.Navigation.TakePresses(this);
        if (Time.frameCount == startFrame) return;
        if (Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) hurried = true;
    }

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    public void onDragEnded()
    {
        if (animator != null) animator.Enabled = true;
        string kind = Prefs.GetString(PrefsStringConst.selectedObject);
        var (key, code) = kind switch
        {
            "lipstick" => (PrefsStringConst.lipstick, "L"),
            "foundation" => (PrefsStringConst.foundation, "FO"),
            "blush" => (PrefsStringConst.blush, "BO"),
            "liners" => (PrefsStringConst.eyeLiners, "LI"),
            "lashes" => (PrefsStringConst.eyeLashes, "M"),
            "eyeShadow" => (PrefsStringConst.eyeShadow, "E"),
            "eyeBrows" => (PrefsStringConst.eyeBrows, "EB"),
            "contour" => (PrefsStringConst.contour, "PO"),
            _ => (null, null),
        };
        if (key == null || code == null)
        {
            if (animator != null) animator.Enabled = false;
            StudioSounds.Forward();
            return;
        }
        int v = Prefs.GetInt(key);
        switch (kind)
        {
            case "lipstick" when v >= 1 && v <= MakeupShades.Lipsticks.Length:
                var lip = MakeupShades.Lipsticks[v - 1];
                StartCoroutine(loadAnimations(lip.r, lip.g, lip.b));
                break;
            case "foundation" when v >= 1 && v <= MakeupShades.Foundations.Length:
                var tint = MakeupShades.Foundations[v - 1];
                StartCoroutine(loadFoundation(tint.r, tint.g, tint.b));
                break;
            case "lipstick" or "foundation":
                // Past the colour table there is nothing to put on; the lock must not stay up.
                Debug.LogError($"No colour for {kind} {v}; nothing is applied");
                Release(ToolOf(l => kind == "lipstick" ? l.lipstickDrag : l.foundationDrag));
                break;
            case "blush": StartCoroutine(loadBlush(v)); break;
            case "liners": StartCoroutine(loadLiner(v)); break;
            case "lashes": StartCoroutine(loadLashes(v)); break;
            case "eyeShadow": StartCoroutine(loadEyeShadows(v)); break;
            case "eyeBrows": StartCoroutine(loadEyeBrows(v)); break;
            case "contour": StartCoroutine(loadContour()); break;
        }
        StudioAnalytics.Custom(code, v);
        StudioSounds.Forward();
    }

    static readonly FadeStep[] LipstickSteps = { new(0, 1), new(0.4f, 1), new(0.7f, 1), new(1, 1) };
    static readonly FadeStep[] FoundationSteps = { new(0, 2.5f), new(0.4f, 2), new(0.7f, 1.7f), new(1, 0.4f) };
    static readonly FadeStep[] BrushSteps = { new(0.3f, 1.4f), new(0.5f, 1.3f), new(0.8f, 1.2f), new(1, 0.2f) };
    static readonly FadeStep[] PenSteps = { new(0, 1), new(0.4f, 1), new(0.8f, 1), new(1, 0) };
    static readonly FadeStep[] MascaraSteps = { new(0, 1.3f), new(0.4f, 1.3f), new(0.8f, 1.4f), new(1, 0) };
    static readonly float[] OwnBrowSteps = { 1, 0.7f, 0.3f, 0 };

    public IEnumerator loadAnimations(float r, float g, float b) =>
        Fade(lipsticks, lipsticksSprite, new Color(r, g, b), "applyLipstick", LipstickSteps, ToolOf(l => l.lipstickDrag),
            atStep: (3, () => animator?.Play("dropBackLipstick")));

    public IEnumerator loadFoundation(float r, float g, float b) =>
        Fade(foundation, foundationSprite, new Color(r, g, b), "applyFoundation", FoundationSteps, ToolOf(l => l.foundationDrag));

    public IEnumerator loadBlush(int v) => Fade(blush, StudioData.At(blushSprite, v - 1), null, "dragBlushBrush", BrushSteps, ToolOf(l => l.blushDrag));
    public IEnumerator loadContour() => Fade(contour, StudioData.At(contourSprites, Prefs.GetInt(PrefsStringConst.contour) - 1) ?? contourSprite, null, "dragContourBrush", BrushSteps, ToolOf(l => l.contourDrag));
    public IEnumerator loadLiner(int v) => Fade(eyeLiners, StudioData.At(eyeLinersSprite, v - 1), null, "dragLiner", PenSteps, ToolOf(l => l.linerDrag));
    public IEnumerator loadEyeShadows(int v) => Fade(eyeShadow, StudioData.At(eyeShadowSprite, v - 1), null, "dragEyeShadow", PenSteps, ToolOf(l => l.eyeShadowDrag));
    public IEnumerator loadLashes(int v) => Fade(eyeLashes, StudioData.At(eyeLashesSprite, v - 1), null, "dragMascara", MascaraSteps, ToolOf(l => l.lashesDrag));

    public IEnumerator loadEyeBrows(int v)
    {
        var look = StudioData.At(eyeBrowsSprite, v - 1);
        var found = eyeBrows?.color ?? Color.white;
        return Fade(eyeBrows, look, null, "dragEyeBrows", PenSteps, ToolOf(l => l.eyeBrowDrag),
            alongside: step => { if (eyeBrowsDefault != null) eyeBrowsDefault.color = found.WithAlpha(OwnBrowSteps[step]); });
    }

    static Func<Node?> ToolOf(Func<listSubCategoryManager, Node?> pick) => () => listSubCategoryManager.instance is { } l ? pick(l) : null;

    /// One application: step 1 shows the lock, restarts the tool's motion and puts the look on
    /// the layer; each step sets the layer's alpha and waits; the last step takes the lock, the
    /// backdrop and the tool away. A step whose wait is 0 runs together with the last step; once
    /// hurried, the steps left run at once.
    /// Once the layer no longer carries the look (undo took it off), the alphas stay as they
    /// are, but the lock still comes down at the end.
    IEnumerator Fade(SpriteRenderer? layer, Sprite? look, Color? tint, string state, FadeStep[] steps, Func<Node?> tool,
        (int step, Action act)? atStep = null, Action<int>? alongside = null)
    {
        InputLock.Raise(buttonLock2, InputLock.Applying);
        (applying, hurried, startFrame) = (true, false, Time.frameCount);
        if (animator != null)
        {
            animator.Enabled = true;
            animator.Restart(state);
        }
        var colour = tint ?? layer?.color ?? Color.white;
        if (layer != null) layer.sprite = look;
        for (int s = 0; s < steps.Length; s++)
        {
            if (layer != null && layer.sprite == look)
            {
                layer.color = colour.WithAlpha(steps[s].alpha);
                alongside?.Invoke(s);
            }
            if (atStep is { } extra && extra.step == s) extra.act();
            if (steps[s].wait > 0 && !hurried) yield return Wait(steps[s].wait);
        }
        Release(tool);
    }

    /// The lock, the backdrop and the tool come down.
    void Release(Func<Node?> tool)
    {
        applying = false;
        buttonLock2?.SetActive(false);
        if (animator != null) animator.Enabled = false;
        listSubCategoryManager.instance?.lipstickBg?.SetActive(false);
        tool()?.SetActive(false);
    }

    /// Game time, cut short when the player hurries the application.
    WaitUntil Wait(float seconds)
    {
        float left = seconds;
        return new WaitUntil(() => hurried || (left -= Time.deltaTime) <= 0);
    }

    readonly record struct FadeStep(float alpha, float wait);
}
