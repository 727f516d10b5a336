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
    const float BrushButtonY = 1020, ButtonSize = 150, ButtonInset = 95;
    const int HaircutTab = 23, HairStylesTab = 12;
    static readonly Color StrokeColour = Color.Hex("#ff5fa2e6");
    // Where the icons of the cut list are cut from (view-box pixels).
    static readonly Vector2 HeadFocus = new(300, 360);
    const float HeadFocusHeight = 560;

    /// Each cut: where in the view box the scissors run from and to (y down, as drawn).
    sealed record Cut(string State, Vector2 From, Vector2 To);

    static readonly Cut[] Cuts =
    {
        new(hairCutComplete.StateOf(1), new Vector2(150, 620), new Vector2(450, 620)),
        new(hairCutComplete.StateOf(2), new Vector2(140, 470), new Vector2(460, 470)),
        new(hairCutComplete.StateOf(3), new Vector2(200, 250), new Vector2(400, 250)),
    };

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
        var scissors = new Node("Scissors", cutting) { LocalScale = new Vector3(ScissorsScale, ScissorsScale, 1) };
        Layer("BladeLower", scissors, ScissorsOrder, "studio/haircut/blade#lower");
        Layer("BladeUpper", scissors, ScissorsOrder + 1, "studio/haircut/blade#upper");
        scissors.SetActive(false);
        for (int i = 0; i < Locks; i++)
        {
            var lockOfHair = Layer("Lock" + i, cutting, LockOrder, "studio/haircut/lock#" + girlName);
            lockOfHair.Node.LocalScale = new Vector3(LockScale, LockScale, 1);
            lockOfHair.Node.SetActive(false);
        }
        var animator = cutting.AddComponent<Animator>();
        foreach (var cut in Cuts) animator.AddState(CutState(cut));
        animator.DefaultState = null;
        animator.Enabled = false;

        var cutLooks = new[] { "studio/haircut/cut_layers#", "studio/haircut/cut_bob#", "studio/haircut/cut_fringe#" };
        var controller = look.AddComponent<hairCutComplete>();
        controller.hairCutObject = cutting;
        controller.defaultHair = longHair;
        controller.newHairs = newHair;
        controller.newHairsSprite = cutLooks.Select(c => Resources.Sprite(c + girlName)).ToArray();

        var gm = studio.Manager;
        var tabs = studio.MakeupPanel.Find("TabStrip/Tabs")!;
        var tab = StudioPanels.BuildTab(tabs, new StudioPanels.Tab(HaircutTab, Phrase.Of("tab.haircut"), "studio/haircut/blade#icon"), gm.unselectedBg, gm.hideLastSelectedList);
        tab.Node.SetSiblingIndex(0);
        tab.Node.SetActive(false);
        gm.categories[CategorySlots.ForValue(HaircutTab)!.Slot] = tab;
        if (gm.hairCutList != null) FillCutList(gm.hairCutList, studio.MakeupPanel, cutLooks.Select(c => c + girlName).ToArray(), controller.HairCut, controller.cutImages);

        var strokes = new Node("Strokes");
        controller.strokes = strokes;
        var brushButton = BrushButton(gm.canvas!, BuildBrush(look, studio.Camera, strokes));
        controller.BtnsToHide = new[] { studio.DressUpButton, studio.MakeupPanel.Find("TabStrip/Tabs/Tab" + HairStylesTab) };
        controller.BtnsForHairCut = new Node?[] { tab.Node, brushButton };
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

    static Vector3 Local(Vector2 viewBox) => new((viewBox.X - 300) / 100f, (700 - viewBox.Y) / 100f, 0);
    static Vector4 At(Vector2 viewBox) => new(Local(viewBox), 0);
    static readonly Vector4 On = new(1, 0, 0, 0), Off = Vector4.Zero;

    /// The scissors come in, snip their way along the cut line while a lock falls at each
    /// snip and the long hair thins out over the new cut, then leave.
    static AnimState CutState(Cut cut)
    {
        const float enter = 0.5f, snipping = 2.8f, leave = 3.6f, length = hairCutComplete.CutSeconds;
        var rest = new Vector2(560, cut.From.Y - 120);
        var path = new List<(float, Vector4)> { (0, At(rest)), (enter, At(cut.From)) };
        var blade = new List<(float, Vector4)> { (0, Vector4.Zero) };
        var hair = new List<(float, Vector4)> { (0, new Vector4(1)), (enter, new Vector4(1)) };
        var tracks = new List<AnimTrack>();
        float step = (snipping - enter) / Snips;
        for (int s = 0; s < Snips; s++)
        {
            float t = enter + s * step;
            var at = Vector2.Lerp(cut.From, cut.To, (s + 1f) / Snips);
            path.Add((t + step, At(at)));
            blade.Add((t + step * 0.3f, new Vector4(28, 0, 0, 0)));
            blade.Add((t + step * 0.8f, Vector4.Zero));
            hair.Add((t + step, new Vector4(1 - (s + 1f) / Snips)));
            if (s < Locks)
            {
                float drop = t + step * 0.8f;
                var lockPath = $"Lock{s}";
                var start = Vector2.Lerp(cut.From, cut.To, (s + 0.5f) / Snips);
                tracks.Add(new AnimTrack(lockPath, AnimProperty.Active, (0, Off), (drop, On), (drop + 1.1f, Off)));
                tracks.Add(new AnimTrack(lockPath, AnimProperty.Position, (drop, At(start)), (drop + 1.1f, At(start with { Y = 1330 }))));
                tracks.Add(new AnimTrack(lockPath, AnimProperty.Rotation, (drop, Vector4.Zero), (drop + 1.1f, new Vector4(s % 2 == 0 ? 70 : -60, 0, 0, 0))));
                tracks.Add(new AnimTrack(lockPath, AnimProperty.Alpha, (drop, new Vector4(1)), (drop + 0.8f, new Vector4(1)), (drop + 1.1f, new Vector4(0))));
            }
        }
        path.Add((leave, At(rest)));
        tracks.Add(new AnimTrack("Scissors", AnimProperty.Active, (0, On), (leave, Off)));
        tracks.Add(new AnimTrack("Scissors", AnimProperty.Position, path.ToArray()));
        tracks.Add(new AnimTrack("Scissors/BladeUpper", AnimProperty.Rotation, blade.ToArray()));
        tracks.Add(new AnimTrack("Scissors/BladeLower", AnimProperty.Rotation, blade.Select(k => (k.Item1, -k.Item2)).ToArray()));
        tracks.Add(new AnimTrack("defaultHair", AnimProperty.Alpha, hair.ToArray()));
        tracks.Add(new AnimTrack("defaultHair/Back", AnimProperty.Alpha, hair.ToArray()));
        return new AnimState(cut.State, length, false, tracks.ToArray());
    }
}
