using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The studio's UI: the top bar, the objective chip and popup, the panel switch, the makeup
/// and dress-up panels with their category tabs and item lists, the input lock and the toast.
public static class StudioPanels
{
    const float TopBarButton = 130, TopBarButtonY = -100, HomeX = 100, SettingsX = 250, LevelChipWidth = 440, RestartRowHeight = 200;
    const float TopBarHeight = 230, PanelHeight = 480, TabStripHeight = 190, TabSize = 156, TabGap = 14;
    // The tab pictures' own rounded corner, which the focus ring follows.
    public const float TabCorner = 36;
    const float ListHeight = PanelHeight - TabStripHeight - 20, SlideTime = 0.35f;
    public const string NoneIcon = "studio/icons/none";

    // The brief under the top bar: its name, then its text in up to three lines, at a size that
    // reads in the smallest window.
    const float BriefY = -285, BriefWidth = 1040, BriefHeight = 190, BriefLeft = 120, BriefRight = 30, BriefBottom = 12;
    /// The brief text's size and box in canvas units.
    public static readonly (float Size, float Width, float Height) BriefText = (32, BriefWidth - BriefLeft - BriefRight, 110);

    /// A category tab: the selection value it passes, its caption and its icon.
    public sealed record Tab(int Value, Phrase Caption, string Icon);

    public static readonly Tab[] MakeupTabs =
    {
        new(9, Phrase.Of("tab.base"), "studio/icons/compact#f2"), new(7, Phrase.Of("tab.blush"), "studio/icons/compact#b2"), new(8, Phrase.Of("tab.contour"), "studio/icons/compact#contour"),
        new(1, Phrase.Of("tab.lips"), "studio/icons/lipstick#l9"), new(3, Phrase.Of("tab.shadow"), "studio/icons/compact#s2"), new(2, Phrase.Of("tab.liner"), "studio/tools/liner"),
        new(5, Phrase.Of("tab.lashes"), "studio/tools/mascara"), new(6, Phrase.Of("tab.brows"), "studio/tools/brow_pencil"), new(4, Phrase.Of("tab.lenses"), "studio/icons/lens#blue"),
        new(12, Phrase.Of("tab.hair"), "studio/ui/tab_hair"), new(22, Phrase.Of("tab.nosePin"), "studio/ui/tab_nosepin"),
    };

    public static readonly Tab[] DressUpTabs =
    {
        new(0, Phrase.Of("tab.tops"), "studio/ui/tab_top"), new(11, Phrase.Of("tab.bottoms"), "studio/ui/tab_bottom"), new(10, Phrase.Of("tab.dresses"), "studio/ui/tab_dress"),
        new(17, Phrase.Of("tab.shoes"), "studio/ui/tab_shoes"), new(18, Phrase.Of("tab.necklaces"), "studio/ui/tab_necklace"), new(20, Phrase.Of("tab.earrings"), "studio/ui/tab_earrings"),
    };

    public sealed record TopBar(Button Home, Button Settings, Button Undo, Text Chapter, Text Level, Text ObjectiveName, Text Objective);
    public sealed record SettingsCard(Node Panel, Slider Music, Slider Sfx, Button Close, Button Restart);
    public sealed record ObjectivePopup(Node Panel, Text Heading, Text Body, Button Go);
    public sealed record ModeSwitch(Node Makeup, Node DressUp);
    public sealed record CategoryPanel(Node Panel, Node Items);

    public static TopBar BuildTopBar(Node canvas)
    {
        var bar = Node.Ui("TopBar", canvas);
        bar.Rect!.anchorMin = new Vector2(0, 1);
        bar.Rect.anchorMax = new Vector2(1, 1);
        bar.Rect.pivot = new Vector2(0.5f, 1);
        bar.Rect.sizeDelta = new Vector2(0, TopBarHeight);
        var home = Kit.IconButton("HomeButton", bar, "ui/icon_home", Kit.Cream);
        home.Node.At(0, 1, HomeX, TopBarButtonY, TopBarButton, TopBarButton);
        var settings = Kit.IconButton("SettingsButton", bar, "ui/icon_settings", Kit.Cream);
        settings.Node.At(0, 1, SettingsX, TopBarButtonY, TopBarButton, TopBarButton);
        var undo = Kit.IconButton("UndoButton", bar, "studio/ui/icon_undo", Kit.Cream);
        undo.Node.At(1, 1, -HomeX, TopBarButtonY, TopBarButton, TopBarButton);

        var chip = Kit.Panel("LevelChip", bar, Kit.Cream, radius: 60, shadow: 10).At(0.5f, 1, 0, TopBarButtonY, LevelChipWidth, TopBarButton);
        var chapter = Kit.Label("chapter", chip, "", 46, Kit.Plum);
        chapter.Node.Rect!.Stretch(20, 62, 20, 10);
        var level = Kit.Label("subChapter", chip, "", 38, Kit.Plum, bold: false);
        level.Node.Rect!.Stretch(20, 12, 20, 66);

        var objective = Kit.Panel("ObjectiveChip", canvas, Kit.Cream.WithAlpha(0.94f), radius: 40, shadow: 8)
            .At(0.5f, 1, 0, BriefY, BriefWidth, BriefHeight);
        var badge = Kit.Panel("ObjectiveBadge", objective, Kit.Rose, radius: 999, shadow: 0).At(0, 1, 60, -62, 80, 80);
        Kit.Picture("Icon", badge, "ui/icon_star").Node.Fill(14);
        var name = Kit.Label("ObjectivesName", objective, "", 40, Kit.Plum, TextAnchor.MiddleLeft);
        name.Node.Rect!.Stretch(120, BriefBottom + BriefText.Height + 4, 30, 8);
        var text = Kit.Label("Objectives", objective, "", BriefText.Size, Kit.Plum, TextAnchor.UpperLeft, bold: false);
        text.Node.Rect!.Stretch(BriefLeft, BriefBottom, BriefRight, BriefHeight - BriefBottom - BriefText.Height);
        return new TopBar(home, settings, undo, chapter, level, name, text);
    }

    /// The menu's volume card with one more row: starting the level over.
    public static SettingsCard BuildSettings(Node canvas)
    {
        var parts = VolumeSettingsPanel.Build(canvas, RestartRowHeight);
        var restart = Kit.Button("RestartButton", parts.Card, Phrase.Of("studio.restartLevel"), Kit.Style.Secondary, 52);
        restart.Node.At(0.5f, 0, 0, RestartRowHeight / 2 + 20, 520, 140);
        return new SettingsCard(parts.Panel, parts.Music, parts.Sfx, parts.Close, restart);
    }

    /// The client's brief, shown over the studio when the level starts.
    // Today's client: the client's name and her wish stacked under the ribbon, the answer at the foot.
    const float ClientCardWidth = 920, ClientCardHeight = 800, ClientTop = 150;
    const float ClientHeadingWidth = 820, ClientHeadingHeight = 100, ClientBodyWidth = 800, ClientBodyHeight = 260;
    const float ClientGoWidth = 520, ClientGoHeight = 150, ClientGoY = 120;

    public static ObjectivePopup BuildObjectivePopup(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "levelsObjectivePanel", Phrase.Of("studio.todaysClient"), ClientCardWidth, ClientCardHeight);
        panel.AddComponent<CanvasGroup>();
        var lines = Kit.Stack("Lines", card, ClientCardWidth, Kit.Gap.Line, top: ClientTop);
        var heading = Kit.Label("ObjectivesHeading", lines, "", 60, Kit.RoseDeep);
        heading.Node.Sized(ClientHeadingWidth, ClientHeadingHeight);
        var body = Kit.Label("ObjectivesBody", lines, "", 46, Kit.Plum, TextAnchor.UpperCenter, bold: false);
        body.Node.Sized(ClientBodyWidth, ClientBodyHeight);
        var go = Kit.Button("ObjectiveGo", card, Phrase.Of("studio.letsGlow"), Kit.Style.Primary, 60);
        go.Node.At(0.5f, 0, 0, ClientGoY, ClientGoWidth, ClientGoHeight);
        var animator = panel.AddComponent<Animator>();
        animator.AddState(new AnimState("showObjectivesPanel", SlideTime, false,
            new AnimTrack("", AnimProperty.Active, (0, new Vector4(1, 0, 0, 0))),
            new AnimTrack("", AnimProperty.Alpha, (0, new Vector4(0)), (SlideTime * 0.6f, new Vector4(1))),
            new AnimTrack("Card", AnimProperty.Scale, (0, new Vector4(0.8f, 0.8f, 1, 0)), (SlideTime * 0.7f, new Vector4(1.04f, 1.04f, 1, 0)), (SlideTime, new Vector4(1, 1, 1, 0)))));
        animator.AddState(new AnimState("hideObjectivePanel", SlideTime, false,
            new AnimTrack("", AnimProperty.Alpha, (0, new Vector4(1)), (SlideTime * 0.9f, new Vector4(0))),
            new AnimTrack("Card", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)), (SlideTime * 0.9f, new Vector4(0.85f, 0.85f, 1, 0))),
            new AnimTrack("", AnimProperty.Active, (0, new Vector4(1, 0, 0, 0)), (SlideTime * 0.95f, new Vector4(0)))));
        return new ObjectivePopup(panel, heading, body, go);
    }

    /// The two round buttons that switch between makeup and dress-up, with their pulse.
    public static ModeSwitch BuildModeSwitch(Node canvas)
    {
        Node Mode(string name, string icon, Phrase caption, float y)
        {
            var button = Kit.IconButton(name, canvas, icon, Kit.Cream);
            button.Node.At(1, 0, -95, y, 150, 150);
            CaptionChip(button.Node, caption);
            var pulse = button.Node.AddComponent<Animator>();
            pulse.AddState(new AnimState(name == "makeupBtn" ? "makeupButtonAnimation" : "pulse", 1.2f, true,
                new AnimTrack("", AnimProperty.Scale, (0, new Vector4(1, 1, 1, 0)), (0.6f, new Vector4(1.12f, 1.12f, 1, 0)), (1.2f, new Vector4(1, 1, 1, 0)))));
            pulse.Enabled = false;
            return button.Node;
        }
        return new ModeSwitch(Mode("makeupBtn", "studio/icons/lipstick#l4", Phrase.Of("studio.makeup"), PanelHeight + 330),
            Mode("dressupBtn", "studio/ui/tab_dress", Phrase.Of("studio.dressUp"), PanelHeight + 120));
    }

    /// A round button's caption on its own chip under it, so it reads over her hair as well as over the room.
    public static void CaptionChip(Node button, Phrase caption)
    {
        var chip = Kit.Panel("CaptionChip", button, Kit.Cream, radius: 999, shadow: 4).At(0.5f, 0, 0, -22, 170, 48);
        chip.GetComponent<Image>()!.raycastTarget = false;
        Kit.Label("Caption", chip, caption, 30, Kit.Plum).Node.Fill(4);
    }

    /// A bottom sheet with its strip of category tabs; the item lists go under Items.
    public static CategoryPanel BuildPanel(Node canvas, string name, Tab[] tabs, Image?[] categories, Sprite? unselected, Action<int> onTab)
    {
        var panel = Node.Ui(name, canvas);
        panel.Rect!.anchorMin = Vector2.Zero;
        panel.Rect.anchorMax = new Vector2(1, 0);
        panel.Rect.pivot = new Vector2(0.5f, 0);
        panel.Rect.sizeDelta = new Vector2(0, PanelHeight);
        var sheet = Kit.Panel("Sheet", panel, Kit.Cream, radius: 56, shadow: 18);
        sheet.Rect!.Stretch(0, -60, 0, 0);

        var strip = Node.Ui("TabStrip", panel);
        strip.Rect!.anchorMin = Vector2.Zero;
        strip.Rect.anchorMax = new Vector2(1, 0);
        strip.Rect.pivot = new Vector2(0.5f, 0);
        strip.Rect.sizeDelta = new Vector2(0, TabStripHeight);
        strip.AddComponent<Image>().color = Kit.Blush;
        strip.AddComponent<RectMask>();
        var scroll = strip.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        var row = Node.Ui("Tabs", strip).At(0, 0.5f, 0, 0, 10, TabStripHeight);
        row.Rect!.pivot = new Vector2(0, 0.5f);
        var layout = row.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new Vector2(TabSize, TabSize);
        layout.spacing = new Vector2(TabGap, 0);
        layout.padding = 17;
        scroll.content = row;
        row.AddComponent<TabStripKeys>();
        foreach (var tab in tabs)
        {
            var slot = CategorySlots.ForValue(tab.Value)!;
            categories[slot.Slot] = BuildTab(row, tab, unselected, onTab);
        }

        var items = Node.Ui("Items", panel);
        items.Rect!.Stretch(0, TabStripHeight + 10, 0, 10);
        panel.SetActive(false);
        return new CategoryPanel(panel, items);
    }

    public static Image BuildTab(Node row, Tab tab, Sprite? unselected, Action<int> onTab)
    {
        var node = Node.Ui("Tab" + tab.Value, row);
        var image = node.AddComponent<Image>();
        image.sprite = unselected;
        image.cornerRadius = TabCorner;
        node.AddComponent<Button>().onClick.AddListener(() => onTab(tab.Value));
        var icon = Kit.Picture("Icon", node, tab.Icon);
        icon.Node.At(0.5f, 1, 0, -58, 92, 92);
        icon.raycastTarget = false;
        Kit.Label("Caption", node, tab.Caption, 28, Kit.Plum).Node.At(0.5f, 0, 0, 26, TabSize - 8, 40);
        // Shown when the level has nothing to wear in this category.
        var empty = Kit.Panel(levels.EmptyMark, node, Kit.Plum.WithAlpha(0.35f), radius: 30, shadow: 0).Fill(4);
        empty.GetComponent<Image>()!.raycastTarget = false;
        empty.SetActive(false);
        return image;
    }

    /// One scrolling item list; its content node holds the buttons. With a
    /// focus the icons are cut from the character's whole view box around that point.
    public static Node BuildList(Node items, string name, string state, Vector2? focus = null, float focusHeight = 0)
    {
        var list = Node.Ui(name, items).Fill();
        list.AddComponent<Image>().color = Color.clear;
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        var content = Node.Ui(ItemButton.ListContent, list).At(0, 0.5f, 0, 0, 10, ListHeight);
        content.Rect!.pivot = new Vector2(0, 0.5f);
        var layout = content.AddComponent<LayoutGroup>();
        layout.direction = LayoutGroup.Direction.Horizontal;
        layout.cellSize = new Vector2(StudioItemButton.Width, StudioItemButton.Height);
        layout.spacing = new Vector2(18, 0);
        layout.padding = 20;
        scroll.content = content;
        if (focus is { } point)
        {
            var frame = content.AddComponent<IconFrame>();
            frame.focus = point;
            frame.focusHeight = focusHeight;
        }
        var animator = list.AddComponent<Animator>();
        animator.AddState(new AnimState(state, SlideTime, false,
            new AnimTrack(ItemButton.ListContent, AnimProperty.Scale, (0, new Vector4(0.92f, 0.92f, 1, 0)), (SlideTime * 0.7f, new Vector4(1.02f, 1.02f, 1, 0)), (SlideTime, new Vector4(1, 1, 1, 0)))));
        animator.Enabled = false;
        list.SetActive(false);
        return list;
    }

    /// A button of a list that the scene binds itself: the remove item or an outfit reset.
    public static Button AddSceneButton(Node list, string name, string icon)
    {
        var node = Resources.Instantiate(ItemButton.TemplatePath, ItemButton.ContentOf(list)!)!;
        node.Name = name;
        if (ItemButton.Icon(node) is { } image)
        {
            image.sprite = Resources.Sprite(icon);
            image.preserveAspect = true;
        }
        return node.GetComponent<Button>()!;
    }

    /// The overlay that keeps the lists from taking taps while a tool works.
    public static Node BuildInputLock(Node canvas)
    {
        var cover = Node.Ui("buttonLock2", canvas);
        cover.Rect!.anchorMin = Vector2.Zero;
        cover.Rect.anchorMax = new Vector2(1, 0);
        cover.Rect.pivot = new Vector2(0.5f, 0);
        cover.Rect.sizeDelta = new Vector2(0, PanelHeight);
        cover.AddComponent<Image>().color = Kit.Cream.WithAlpha(0.45f);
        var note = Kit.Panel("Working", cover, Kit.Plum, radius: 999, shadow: 6).At(0.5f, 1, 0, 10, 420, 84);
        Kit.Label(InputLock.NoteName, note, InputLock.Applying, 38, Color.white).Node.Fill(8);
        cover.SetActive(false);
        return cover;
    }

    /// The canvas states that slide the chosen panel up into view.
    public static void AddPanelStates(Animator animator)
    {
        AnimState Slide(string state, string panel) => new(state, SlideTime, false,
            new AnimTrack(panel, AnimProperty.AnchoredPosition, (0, new Vector4(0, -PanelHeight, 0, 0)), (SlideTime * 0.8f, new Vector4(0, 14, 0, 0)), (SlideTime, Vector4.Zero)));
        animator.AddState(Slide("showMakeupItem", "makeupItemList"));
        animator.AddState(Slide("showDressUpItems", "dressupItemList"));
        animator.DefaultState = null;
    }
}
