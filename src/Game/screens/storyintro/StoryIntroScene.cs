using System.Numerics;
using GlowStory.Platform;
using static GlowStory.Game.Scenes.StorySizes;
using Keys = GlowStory.Game.Scenes.Kit.Keys;

namespace GlowStory.Game.Scenes;

/// Scene 3, the story intro: eight illustrated panels whose captions type themselves, one
/// after the other, with the typing speed buttons and the skip button on top.
public static class StoryIntroScene
{
    const int LastPanel = StoryTexts.PanelCount, PlanePanel = 3;

    /// A typing speed: its button's label, its delay per character and the control that sets it.
    sealed record Speed(string Label, float Delay, Action<changeSceneOnClick> Press);

    static readonly Speed[] Speeds =
    {
        new("1x", changeSceneOnClick.OneX, c => c.onex()),
        new("2x", changeSceneOnClick.TwoX, c => c.twox()),
        new("3x", changeSceneOnClick.ThreeX, c => c.threex()),
        new("4x", changeSceneOnClick.FourX, c => c.fourx()),
    };

    public static void Build()
    {
        Survivors.Build();

        var sounds = new Node("StorySounds");
        var typingSound = Sound(sounds, "typingSound");
        var planeSound = Sound(sounds, "planeSound");
        // The intro opens with a sparkle.
        var unicornSound = Sound(sounds, "unicornSound");
        unicornSound.playOnAwake = true;

        // Drawn in this order: the story's panels, the sky with the plane, the controls.
        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/story");
        var panels = Node.Ui("Panels", canvas).Fill();
        var sky = Node.Ui("Sky", canvas).Fill();
        BuildPlane(sky);
        BuildTapArea(canvas, panels);
        var controls = Node.Ui("Controls", canvas).Fill();

        var story = StoryTexts.Load();
        for (int i = 0; i < story.Count; i++)
        {
            var panel = BuildPanel(panels, story[i].Number, story[i].Text, canvas, typingSound, planeSound);
            panel.SetActive(i == 0);
        }
        // The last page arrives with a chime of its own.
        var mainMenuSound = Sound(panels.Find($"Panel{LastPanel}")!, "mainMenuSound");
        mainMenuSound.playOnAwake = true;

        var animator = canvas.AddComponent<Animator>();
        animator.AddState(Opening(story[0].Number));
        for (int n = 2; n <= LastPanel; n++) animator.AddState(Turn(n - 1, n));
        animator.AddState(TakeOff());

        var intro = canvas.AddComponent<changeSceneOnClick>();
        intro.Bind(canvas, unicornSound, mainMenuSound);
        BuildControls(controls, intro);
    }

    static AudioSource Sound(Node parent, string name)
    {
        var source = new Node(name, parent).AddComponent<AudioSource>();
        source.clip = Resources.Clip(name);
        return source;
    }

    static Node BuildPanel(Node panels, int number, string text, Node canvas, AudioSource typingSound, AudioSource planeSound)
    {
        var panel = Node.Ui($"Panel{number}", panels).Fill();
        panel.AddComponent<CanvasGroup>().blocksRaycasts = false;

        // The illustrations are 4:3; the frame fits them with an even margin.
        var frame = Kit.Panel("Frame", panel, Kit.Cream, radius: FrameRadius, shadow: FrameShadow).AtTop(FrameCentre, PanelWidth, FrameHeight);
        Kit.Picture("Illustration", frame, $"story/panel_{number}").Node.Fill(FrameMargin);

        var caption = Kit.Panel("Caption", panel, Kit.Cream, radius: CaptionRadius, shadow: CaptionShadow).AtBottom(CaptionCentre, PanelWidth, CaptionHeight);
        caption.AddComponent<CanvasGroup>();
        var page = Kit.Label("Page", caption, Phrase.Of("story.pageNumber", number, LastPanel), PageFont, Kit.RoseDeep);
        page.Node.At(1, 0, PageInset, PageLine, PageWidth, PageHeight);
        var words = Kit.Label("StoryText", caption, "", WordsFont, Kit.Plum, TextAnchor.UpperLeft, bold: false);
        words.Node.Rect!.Stretch(WordsSide, WordsFoot, WordsSide, WordsTop);

        var typer = words.Node.AddComponent<typing>();
        typer.Bind(new typing.Page(Words.Get(text), number, number switch
        {
            PlanePanel => TakeOffState,
            LastPanel => "",
            _ => ShowState(number + 1),
        }, typingSound, planeSound, canvas));
        return panel;
    }

    /// A tap anywhere on the story, outside the buttons, goes to the newest panel's typewriter:
    /// the first finishes its line, the next turns the page.
    static void BuildTapArea(Node canvas, Node panels)
    {
        var area = Node.Ui("TapArea", canvas).Fill();
        area.AddComponent<Image>().color = Color.clear;
        area.AddComponent<Button>().onClick.AddListener(() => panels.GetComponentsInChildren<typing>().LastOrDefault()?.Tap());
    }

    const string TakeOffState = "takeoff";
    static string ShowState(int number) => $"showbg{number}";

    /// The plane waits hidden where it sits in the third picture; its flight starts when its
    /// animator is enabled, and takes it off the top right of the screen.
    static void BuildPlane(Node sky)
    {
        var start = Flight[0].At;
        var plane = Kit.Picture("Plane", sky, "story/plane").Node.AtMiddle(PlaneWidth, PlaneHeight, start.X, start.Y);
        plane.GetComponent<Image>()!.raycastTarget = false;
        var flight = plane.AddComponent<Animator>();
        flight.AddState(new AnimState("fly", FlightTime, false,
            new AnimTrack("", AnimProperty.AnchoredPosition, Flight.Select(key => (key.Time, Place(key.At.X, key.At.Y))).ToArray()),
            new AnimTrack("", AnimProperty.Scale, Keys.First(Keys.FullSize), (FlightTime, Keys.Scale(FlightEndScale)))));
        flight.Enabled = false;
        plane.SetActive(false);
    }

    static Vector4 Place(float x, float y) => new(x, y, 0, 0);
    /// An AnchoredPosition key this far to the right of its place (left when negative).
    static Vector4 Across(float x) => Place(x, 0);

    static AnimState Opening(int number) => new(ShowState(1), OpeningTime, false,
        Show($"Panels/Panel{number}"),
        new AnimTrack($"Panels/Panel{number}", AnimProperty.Alpha, Keys.First(Keys.Off), (OpeningTime, Keys.Opaque)),
        new AnimTrack($"Panels/Panel{number}", AnimProperty.AnchoredPosition, Keys.First(Keys.Raised(OpeningRise)), (OpeningTime, Keys.InPlace)));

    /// The page turn: the old panel slides out to the left as the new one slides in from the right.
    static AnimState Turn(int from, int to)
    {
        string oldPath = $"Panels/Panel{from}", newPath = $"Panels/Panel{to}";
        const float outTime = TurnTime - TurnOutEarly, width = Canvas.ReferenceWidth;
        var tracks = new List<AnimTrack>
        {
            new(oldPath, AnimProperty.Active, Keys.First(Keys.On), (outTime, Keys.Off)),
            new(oldPath, AnimProperty.Alpha, Keys.First(Keys.Opaque), (outTime, Keys.Off)),
            new(oldPath, AnimProperty.AnchoredPosition, Keys.First(Keys.InPlace), (outTime, Across(-width))),
            Show(newPath),
            new(newPath, AnimProperty.Alpha, Keys.First(Keys.Off), (TurnTime, Keys.Opaque)),
            new(newPath, AnimProperty.AnchoredPosition, Keys.First(Across(width)), (TurnTime * TurnOvershootShare, Across(TurnOvershoot)), (TurnTime, Keys.InPlace)),
        };
        if (from == PlanePanel) tracks.Add(new AnimTrack("Sky/Plane", AnimProperty.Active, Keys.First(Keys.Off)));
        return new AnimState(ShowState(to), TurnTime, false, tracks.ToArray());
    }

    /// Before the plane flies, the picture leans in; the caption stays to be read.
    static AnimState TakeOff() => new(TakeOffState, TakeOffTime, false,
        new AnimTrack($"Panels/Panel{PlanePanel}/Frame", AnimProperty.Scale, Keys.First(Keys.FullSize), (TakeOffTime, Keys.Scale(TakeOffScale))));

    static AnimTrack Show(string path) => new(path, AnimProperty.Active, Keys.First(Keys.On));

    static void BuildControls(Node controls, changeSceneOnClick intro)
    {
        var skip = Kit.Button("SkipButton", controls, Phrase.Of("story.skip"), Kit.Style.Secondary, SkipFont);
        skip.Node.AtTopRight(SkipRight, SkipLine, SkipWidth, SkipHeight);
        skip.onClick.AddListener(intro.skipScene);
        BackKey.For(controls, skip);

        var bar = Kit.Panel("SpeedBar", controls, Kit.Cream.WithAlpha(SpeedBarAlpha), radius: SpeedBarRadius, shadow: SpeedBarShadow)
            .AtBottom(SpeedBarLine, SpeedBarWidth, SpeedBarHeight);
        float rowWidth = Speeds.Length * SpeedCell + (Speeds.Length - 1) * SpeedGap;
        float labelWidth = SpeedBarWidth - SpeedRowInset - rowWidth - SpeedLabelGap - SpeedLabelMargin;
        Kit.Label("SpeedLabel", bar, Phrase.Of("story.speed"), SpeedFont, Kit.Plum).Node.AtLeft(SpeedLabelMargin + labelWidth / 2, labelWidth, SpeedLabelHeight);
        var row = Kit.Row("SpeedButtons", bar, SpeedCell, SpeedButtonHeight, SpeedGap).AtRight(-SpeedRowInset - rowWidth / 2, rowWidth, SpeedButtonHeight);
        var highlight = bar.AddComponent<SpeedHighlight>();
        foreach (var speed in Speeds)
        {
            var button = Kit.Button($"Speed{speed.Label}", row, speed.Label, Kit.Style.Quiet, SpeedFont);
            button.onClick.AddListener(() => speed.Press(intro));
            highlight.buttons.Add(new SpeedHighlight.SpeedButton(speed.Delay, button));
        }
    }
}

/// Marks the speed button that matches the current typing delay.
public sealed class SpeedHighlight : Component
{
    public sealed record SpeedButton(float Delay, Button Button);

    public readonly List<SpeedButton> buttons = new();

    protected override void Update()
    {
        foreach (var (delay, button) in buttons)
        {
            bool current = MathF.Abs(delay - typing.delay) < 0.0001f;
            button.GetComponent<Image>()!.color = current ? Kit.Gold : Kit.Cream;
            button.Node.Find("Text")!.GetComponent<Text>()!.color = current ? Kit.Plum : Kit.PlumSoft;
        }
    }
}

/// The story's captions from data/story.json: one text per panel. A missing or broken file
/// is logged and the intro tells one short line on its last panel, so it can still finish.
public static class StoryTexts
{
    public const string Path = "data/story.json";
    public const int PanelCount = 8;
    public const string FallbackLine = "story.fallback";

    sealed record StoryFile(List<string?>? panels);

    /// One page of the story: its number and its caption's key.
    public sealed record Page(int Number, string Text);

    public static List<Page> Load()
    {
        var texts = Read();
        if (texts == null) return [new(PanelCount, FallbackLine)];
        return texts.Select((text, i) => new Page(i + 1, text)).ToList();
    }

    const string What = "Story texts", Fallback = "the intro shows a short welcome instead";

    static List<string>? Read()
    {
        var file = DataFile.Read<StoryFile>(World.Current.Assets, Path, What, Fallback, World.Current.Log);
        if (file == null) return null;
        if (file.panels is not { } panels) return Fail("there is no \"panels\" list");
        if (panels.Count != PanelCount) return Fail($"there are {panels.Count} panel texts instead of {PanelCount}");
        if (panels.Any(p => p == null)) return Fail("a panel has no text");
        return panels.Select(p => p!).ToList();
    }

    static List<string>? Fail(string problem)
    {
        DataFile.Report(World.Current.Log, What, Path, problem, Fallback);
        return null;
    }
}
