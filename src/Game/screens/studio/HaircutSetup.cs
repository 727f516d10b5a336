using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The haircut level's set-up on the girl: a salon cape, her long uncut hair over the layer of
/// the new cut, the scissors and the locks that fall as they snip, the haircut tab and list in
/// the makeup panel, and the glitter brush that draws on the stage.
public static class HaircutSetup
{
    const int BackHairOrder = 4, CapeOrder = 29, NewHairOrder = 61, LongHairOrder = 62, LockOrder = 63, ScissorsOrder = 92, StrokeOrder = 95;
    const int Locks = 6, Snips = 6;
    const float ScissorsScale = 0.55f, LockScale = 0.6f, StrokeWidth = 0.14f;
    // The scissors come in, snip along the cut and leave (seconds into the cut); each snip
    // opens the blades at a share of its time and shuts them at another.
    const float Enter = 0.5f, SnippingEnds = 2.8f, Leave = 3.6f, BladesOpen = 0.3f, BladesShut = 0.8f, BladeAngle = 28;
    // The scissors wait off her head to the right, a little above the cut.
    const float RestX = 560, RestAbove = 120;
    // A lock falls as the blades shut, to the floor of the view box, turning and fading at the end.
    const float LockFalls = 1.1f, LockFadesFrom = 0.8f, FloorY = 1330, LockTurnLeft = 70, LockTurnRight = -60;
    const float BrushButtonY = 1020, ButtonSize = 150, ButtonInset = 95;
    const int HaircutTab = 23, HairStylesTab = 12;
    static readonly Color StrokeColour = Color.Hex("#ff5fa2e6");
    // Where the icons of the cut list are cut from (view-box pixels).
    static readonly Vector2 HeadFocus = new(300, 360);
    const float HeadFocusHeight = 560;

    /// Each cut runs the scissors straight across her hair at a height of the view box, from
    /// its left end to its right (view-box pixels, y down, as drawn).
    sealed record Cut(string State, Vector2 From, Vector2 To)
    {
        public Cut(int number, float height, float left, float right)
            : this(hairCutComplete.StateOf(number), new Vector2(left, height), new Vector2(right, height)) { }
    }

    // The layers at her shoulders, the bob at her chin, the fringe at her brow.
    static readonly Cut[] Cuts =
    {
        new(1, height: 620, left: 150, right: 450),
        new(2, height: 470, left: 140, right: 460),
        new(3, height: 250, left: 200, right: 400),
    };

    /// The haircut's parts, handed to its controller: the cutting with her long hair over the new
    /// cut and a look for each cut, the cut list's cards, the brush's strokes, the studio's
    /// buttons it hides and its own buttons it shows.
    public sealed record View(Node Cutting, SpriteRenderer LongHair, SpriteRenderer NewHair, Sprite?[] CutLooks, List<Image> Cards, Node Strokes,
        Node?[] Hidden, Node?[] Shown);

    /// The studio parts the haircut reaches into.
    public sealed record Studio(GameManager Manager, StudioCharacter.Layers Girl, Node HairCutlook, Node MakeupPanel, Node DressUpButton, Camera Camera);

    public static hairCutComplete Build(Studio studio)
    {
        var girlName = StudioCharacter.ChosenGirl();
        ShareFaceLayers(studio.Girl);
        var look = studio.HairCutlook;
        Layer("Cape", look, CapeOrder, "studio/haircut/cape");

        var cutting = new Node("hairCutObject", look);
        var longHair = Layer("defaultHair", cutting, LongHairOrder, "studio/haircut/long#" + girlName);
        Layer("Back", longHair.Node, BackHairOrder, "studio/haircut/long_back#" + girlName);
        var newHair = Layer("newHairs", cutting, NewHairOrder);
        var scissors = new Node("Scissors", cutting) { LocalScale = Flat(ScissorsScale) };
        Layer("BladeLower", scissors, ScissorsOrder, "studio/haircut/blade#lower");
        Layer("BladeUpper", scissors, ScissorsOrder + 1, "studio/haircut/blade#upper");
        scissors.SetActive(false);
        for (int i = 0; i < Locks; i++)
        {
            var lockOfHair = Layer("Lock" + i, cutting, LockOrder, "studio/haircut/lock#" + girlName);
            lockOfHair.Node.LocalScale = Flat(LockScale);
            lockOfHair.Node.SetActive(false);
        }
        var animator = cutting.AddComponent<Animator>();
        foreach (var cut in Cuts) animator.AddState(CutState(cut));
        animator.DefaultState = null;
        animator.Enabled = false;

        var cutLooks = new[] { "studio/haircut/cut_layers#", "studio/haircut/cut_bob#", "studio/haircut/cut_fringe#" }.Select(c => c + girlName).ToArray();
        var controller = look.AddComponent<hairCutComplete>();

        var gm = studio.Manager;
        var tabs = studio.MakeupPanel.Find("TabStrip/Tabs")!;
        var tab = StudioPanels.BuildTab(tabs, new StudioPanels.Tab(HaircutTab, Phrase.Of("tab.haircut"), "studio/haircut/blade#icon"), gm.unselectedBg, gm.hideLastSelectedList);
        tab.Node.SetSiblingIndex(0);
        tab.Node.SetActive(false);
        gm.categories[CategorySlots.ForValue(HaircutTab)!.Slot] = tab;
        var cards = new List<Image>();
        if (gm.hairCutList != null) FillCutList(gm.hairCutList, studio.MakeupPanel, cutLooks, controller.HairCut, cards);

        var strokes = new Node("Strokes");
        var brushButton = BrushButton(gm.canvas!, BuildBrush(look, studio.Camera, strokes));
        controller.Bind(new View(cutting, longHair, newHair, cutLooks.Select(Resources.Sprite).ToArray(), cards, strokes,
            new[] { studio.DressUpButton, studio.MakeupPanel.Find("TabStrip/Tabs/Tab" + HairStylesTab) }, new Node?[] { tab.Node, brushButton }));
        return controller;
    }

    /// The body, the face with its makeup and the jewellery belong to both set-ups; the default
    /// set-up keeps her garments and her own hair.
    static void ShareFaceLayers(StudioCharacter.Layers girl)
    {
        var shared = new[]
        {
            girl.DefaultDress.Find("Body"), girl.Foundation.Node, girl.Contour.Node, girl.Blush.Node, girl.Features.Node, girl.Lens.Node, girl.EyeShadow.Node, girl.Liner.Node,
            girl.Lashes.Node, girl.OwnBrows.Node, girl.Brows.Node, girl.Lips.Node, girl.NosePin.Node, girl.Earrings.Node, girl.Necklace.Node,
        };
        foreach (var layer in shared) layer?.SetParent(girl.Girl);
    }

    /// The remove item, then one card per cut, each framed on her head.
    static void FillCutList(Node list, Node makeupPanel, string[] looks, Action<int> cut, List<Image> images)
    {
        list.SetParent(makeupPanel.Find("Items"));
        var content = ItemButton.ContentOf(list)!;
        var frame = content.AddComponent<IconFrame>();
        (frame.focus, frame.focusHeight) = (HeadFocus, HeadFocusHeight);
        var icons = new[] { StudioPanels.NoneIcon }.Concat(looks).ToArray();
        for (int v = 0; v < icons.Length; v++)
        {
            int item = v;
            var node = Resources.Instantiate(ItemButton.TemplatePath, content)!;
            node.Name = v.ToString();
            if (ItemButton.Icon(node) is { } icon) icon.sprite = Resources.Sprite(icons[v]);
            if (v > 0) frame.Fit(node);
            images.Add(node.GetComponent<Image>()!);
            node.GetComponent<Button>()!.onClick.AddListener(() => cut(item));
        }
    }

    static Draw BuildBrush(Node look, Camera camera, Node strokes)
    {
        var brush = new Node("brush", look).AddComponent<Draw>();
        brush.m_camera = camera;
        brush.brush = () =>
        {
            var line = new Node("Stroke", strokes).AddComponent<LineRenderer>();
            (line.width, line.color, line.sortingOrder) = (StrokeWidth, StrokeColour, StrokeOrder);
            return line.Node;
        };
        brush.Node.SetActive(false);
        return brush;
    }

    /// The round button that takes the glitter brush up and puts it down again.
    static Node BrushButton(Node canvas, Draw brush)
    {
        var button = Kit.IconButton("BrushButton", canvas, "studio/haircut/glitter_brush", Kit.Cream);
        button.Node.At(0, 0, ButtonInset, BrushButtonY, ButtonSize, ButtonSize);
        PreviewPanel.BesidePanelSwitch(button.Node);
        StudioPanels.CaptionChip(button.Node, Phrase.Of("studio.brush"));
        var face = button.Node.GetComponent<Image>()!;
        button.onClick.AddListener(() =>
        {
            bool on = !brush.Node.ActiveSelf;
            brush.Node.SetActive(on);
            face.color = on ? Kit.Lilac : Kit.Cream;
            StudioSounds.Select();
        });
        button.Node.SetActive(false);
        return button.Node;
    }

    static SpriteRenderer Layer(string name, Node parent, int order, string? art = null)
    {
        var renderer = new Node(name, parent).AddComponent<SpriteRenderer>();
        renderer.sortingOrder = order;
        if (art != null) renderer.sprite = Resources.Sprite(art);
        return renderer;
    }

    static Vector3 Flat(float size) => new(size, size, 1);
    static Vector4 At(Vector2 viewBox) => Kit.Keys.At(StudioCharacter.FromViewBox(viewBox));

    /// The scissors come in, snip their way along the cut line while a lock falls at each
    /// snip and the long hair thins out over the new cut, then leave.
    static AnimState CutState(Cut cut)
    {
        var rest = new Vector2(RestX, cut.From.Y - RestAbove);
        var path = new List<(float, Vector4)> { (0, At(rest)), (Enter, At(cut.From)) };
        var blade = new List<(float, Vector4)> { (0, Kit.Keys.Turn(0)) };
        var hair = new List<(float, Vector4)> { (0, Kit.Keys.Alpha(1)), (Enter, Kit.Keys.Alpha(1)) };
        var tracks = new List<AnimTrack>();
        float step = (SnippingEnds - Enter) / Snips;
        for (int s = 0; s < Snips; s++)
        {
            float t = Enter + s * step;
            float done = (s + 1f) / Snips;
            path.Add((t + step, At(Vector2.Lerp(cut.From, cut.To, done))));
            blade.Add((t + step * BladesOpen, Kit.Keys.Turn(BladeAngle)));
            blade.Add((t + step * BladesShut, Kit.Keys.Turn(0)));
            hair.Add((t + step, Kit.Keys.Alpha(1 - done)));
            if (s < Locks) tracks.AddRange(FallingLock(s, t + step * BladesShut, Vector2.Lerp(cut.From, cut.To, (s + 0.5f) / Snips)));
        }
        path.Add((Leave, At(rest)));
        tracks.Add(new AnimTrack("Scissors", AnimProperty.Active, (0, Kit.Keys.On), (Leave, Kit.Keys.Off)));
        tracks.Add(new AnimTrack("Scissors", AnimProperty.Position, path.ToArray()));
        tracks.Add(new AnimTrack("Scissors/BladeUpper", AnimProperty.Rotation, blade.ToArray()));
        tracks.Add(new AnimTrack("Scissors/BladeLower", AnimProperty.Rotation, blade.Select(k => (k.Item1, -k.Item2)).ToArray()));
        tracks.Add(new AnimTrack("defaultHair", AnimProperty.Alpha, hair.ToArray()));
        tracks.Add(new AnimTrack("defaultHair/Back", AnimProperty.Alpha, hair.ToArray()));
        return new AnimState(cut.State, hairCutComplete.CutSeconds, false, tracks.ToArray());
    }

    /// Lock n drops from where the blades shut to the floor, turning one way or the other, and
    /// fades out as it lands.
    static AnimTrack[] FallingLock(int n, float drop, Vector2 start)
    {
        var path = $"Lock{n}";
        float landed = drop + LockFalls;
        return
        [
            new(path, AnimProperty.Active, (0, Kit.Keys.Off), (drop, Kit.Keys.On), (landed, Kit.Keys.Off)),
            new(path, AnimProperty.Position, (drop, At(start)), (landed, At(start with { Y = FloorY }))),
            new(path, AnimProperty.Rotation, (drop, Kit.Keys.Turn(0)), (landed, Kit.Keys.Turn(n % 2 == 0 ? LockTurnLeft : LockTurnRight))),
            new(path, AnimProperty.Alpha, (drop, Kit.Keys.Alpha(1)), (drop + LockFadesFrom, Kit.Keys.Alpha(1)), (landed, Kit.Keys.Alpha(0))),
        ];
    }
}
