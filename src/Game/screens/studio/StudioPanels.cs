using System.Numerics;
using GlowStory.Platform;
using static GlowStory.Game.Scenes.StudioPanelSizes;

namespace GlowStory.Game.Scenes;

/// The studio's UI: the top bar, the objective chip and popup, the panel switch, the makeup
/// and dress-up panels with their category tabs and item lists, the input lock and the toast.
public static class StudioPanels
{
    // The tab pictures' own rounded corner, which the focus ring follows.
    public const float TabCorner = Tabs.Corner;
    public const string NoneIcon = "studio/icons/none";

    /// The brief text's size and box in canvas units.
    public static readonly (float Size, float Width, float Height) BriefText = (Brief.TextSize, Brief.Width - Brief.Left - Brief.Right, Brief.TextHeight);

    /// A category tab: the selection value it passes, its caption and its icon.
    public sealed record Tab(int Value, Phrase Caption, string Icon);

    public static readonly Tab[] MakeupTabs =
    {
        new(9, Phrase.Of("tab.base"), "studio/icons/compact#{girl}f2"), new(7, Phrase.Of("tab.blush"), "studio/icons/compact#b2"), new(8, Phrase.Of("tab.contour"), "studio/icons/compact#contour"),
        new(1, Phrase.Of("tab.lips"), "studio/icons/lipstick#l9"), new(3, Phrase.Of("tab.shadow"), "studio/icons/compact#s2"), new(2, Phrase.Of("tab.liner"), "studio/tools/liner"),
        new(5, Phrase.Of("tab.lashes"), "studio/tools/mascara"), new(6, Phrase.Of("tab.brows"), "studio/tools/brow_pencil"), new(4, Phrase.Of("tab.lenses"), "studio/icons/lens#blue"),
        new(12, Phrase.Of("tab.hair"), "studio/ui/tab_hair"), new(22, Phrase.Of("tab.nosePin"), "studio/ui/tab_nosepin"),
    };

    public static readonly Tab[] DressUpTabs =
    {
        new(0, Phrase.Of("tab.tops"), "studio/ui/tab_top"), new(11, Phrase.Of("tab.bottoms"), "studio/ui/tab_bottom"), new(10, Phrase.Of("tab.dresses"), "studio/ui/tab_dress"),
        new(17, Phrase.Of("tab.shoes"), "studio/ui/tab_shoes"), new(18, Phrase.Of("tab.necklaces"), "studio/ui/tab_necklace"), new(20, Phrase.Of("tab.earrings"), "studio/ui/tab_earrings"),
    };

    public sealed record TopBar(Node Bar, Button Home, Button Settings, Button Undo, Text Chapter, Text Level, Text ObjectiveName, Text Objective);
    public sealed record SettingsCard(Node Panel, Slider Music, Slider Sfx, Button Close, Button Restart);
    public sealed record ObjectivePopup(Node Panel, Text Heading, Text Body, Button Go);
    public sealed record ModeSwitch(Node Makeup, Node DressUp);
    public sealed record CategoryPanel(Node Panel, Node Items);

    /// The bar: home and settings at its left end, undo at its right, the level chip between; the brief under it.
    public static TopBar BuildTopBar(Node canvas)
    {
        var bar = Node.Ui("TopBar", canvas).AlongTop(Bar.Height);
        var left = BarEnd("Left", bar, Bar.LeftEnd);
        var home = RoundButton("HomeButton", left, "ui/icon_home");
        var settings = RoundButton("SettingsButton", left, "ui/icon_settings");
        var right = BarEnd("Right", bar, Bar.RightEnd);
        var undo = RoundButton("UndoButton", right, "studio/ui/icon_undo");

        var chip = Kit.Panel("LevelChip", bar, Kit.Cream, radius: Bar.LevelChipCorner, shadow: Bar.LevelChipShadow)
            .AtTop(-Bar.ButtonLine, Bar.LevelChipWidth, Kit.Size.RoundButton);
        var lines = Kit.Stack("Lines", chip, Bar.ChipLineWidth, Bar.ChipLineGap, top: Bar.ChipTop);
        var chapter = Kit.Label("chapter", lines, "", Bar.ChapterFont, Kit.Plum);
        chapter.Node.Sized(Bar.ChipLineWidth, Bar.ChapterHeight);
        var level = Kit.Label("subChapter", lines, "", Bar.LevelFont, Kit.Plum, bold: false);
        level.Node.Sized(Bar.ChipLineWidth, Bar.LevelHeight);

        var (name, text) = BuildBrief(canvas);
        return new TopBar(bar, home, settings, undo, chapter, level, name, text);
    }

    // A group of the bar's round buttons at one of its ends, their middles on the bar's button line.
    static Node BarEnd(string name, Node bar, float end)
    {
        var row = Kit.Line(name, bar, Bar.ButtonGap, Bar.Edge).At(end, 1, 0, -Bar.ButtonLine, 0, Kit.Size.RoundButton);
        row.Rect!.pivot = new Vector2(end, 0.5f);
        return row;
    }

    static Button RoundButton(string name, Node row, string icon)
    {
        var button = Kit.IconButton(name, row, icon, Kit.Cream);
        button.Node.Square(Kit.Size.RoundButton);
        return button;
    }

    // The brief's star badge sits in its corner; the name and the text stack beside it.
    static (Text Name, Text Text) BuildBrief(Node canvas)
    {
        var brief = Kit.Panel("ObjectiveChip", canvas, Kit.Cream.WithAlpha(Brief.Alpha), radius: Brief.Corner, shadow: Brief.Shadow)
            .AtTop(-Brief.Middle, Brief.Width, Brief.Height);
        var badge = Kit.Panel("ObjectiveBadge", brief, Kit.Rose, radius: Kit.Round, shadow: Kit.Shadow.None)
            .AtTopLeft(Brief.BadgeMiddle.X, Brief.BadgeMiddle.Y, Brief.BadgeSize, Brief.BadgeSize);
        Kit.Picture("Icon", badge, "ui/icon_star").Node.Fill(Brief.BadgeIconInset);
        var lines = Kit.Column("Lines", brief, Brief.Left, Brief.Right, Brief.NameGap, top: Brief.Top);
        var name = Kit.Label("ObjectivesName", lines, "", Brief.NameFont, Kit.Plum, TextAnchor.MiddleLeft);
        name.Node.Sized(BriefText.Width, Brief.NameHeight);
        var text = Kit.Label("Objectives", lines, "", BriefText.Size, Kit.Plum, TextAnchor.UpperLeft, bold: false);
        text.Node.Sized(BriefText.Width, BriefText.Height);
        return (name, text);
    }

    /// The menu's volume card with one more row: starting the level over.
    public static SettingsCard BuildSettings(Node canvas)
    {
        var parts = VolumeSettingsPanel.Build(canvas, Restart.RowHeight);
        var restart = Kit.Button("RestartButton", parts.Card, Phrase.Of("studio.restartLevel"), Kit.Style.Secondary, 52);
        restart.Node.AtBottom(Restart.Middle, Restart.Width, Restart.Height);
        return new SettingsCard(parts.Panel, parts.Music, parts.Sfx, parts.Close, restart);
    }

    /// The client's brief, shown over the studio when the level starts.
    const float ClientCardWidth = 920, ClientCardHeight = 800;

    public static ObjectivePopup BuildObjectivePopup(Node canvas)
    {
        var (panel, card) = Kit.Popup(canvas, "levelsObjectivePanel", Phrase.Of("studio.todaysClient"), ClientCardWidth, ClientCardHeight);
        panel.AddComponent<CanvasGroup>();
        var lines = Kit.Stack("Lines", card, ClientCardWidth, Kit.Gap.Line, top: Client.Top);
        var heading = Kit.Label("ObjectivesHeading", lines, "", Client.HeadingFont, Kit.RoseDeep);
        heading.Node.Sized(Client.HeadingWidth, Client.HeadingHeight);
        var body = Kit.Label("ObjectivesBody", lines, "", Client.BodyFont, Kit.Plum, TextAnchor.UpperCenter, bold: false);
        body.Node.Sized(Client.BodyWidth, Client.BodyHeight);
        var go = Kit.Button("ObjectiveGo", card, Phrase.Of("studio.letsGlow"), Kit.Style.Primary, 60);
        go.Node.AtBottom(Client.GoMiddle, Client.GoWidth, Client.GoHeight);
        AddPopupStates(panel.AddComponent<Animator>());
        return new ObjectivePopup(panel, heading, body, go);
    }

    // The brief fades in as its card pops, and fades out as the card shrinks, then switches off.
    static void AddPopupStates(Animator animator)
    {
        const float t = Panel.SlideTime;
        animator.AddState(new AnimState("showObjectivesPanel", t, false,
            new AnimTrack("", AnimProperty.Active, Kit.Keys.First(Kit.Keys.On)),
            new AnimTrack("", AnimProperty.Alpha, Kit.Keys.First(Kit.Keys.Off), (t * Client.FadedIn, Kit.Keys.Opaque)),
            new AnimTrack("Card", AnimProperty.Scale, Kit.Keys.First(Kit.Keys.Scale(Client.PopFrom)),
                (t * Client.Popped, Kit.Keys.Scale(Client.PopPast)), (t, Kit.Keys.FullSize))));
        animator.AddState(new AnimState("hideObjectivePanel", t, false,
            new AnimTrack("", AnimProperty.Alpha, Kit.Keys.First(Kit.Keys.Opaque), (t * Client.FadedOut, Kit.Keys.Off)),
            new AnimTrack("Card", AnimProperty.Scale, Kit.Keys.First(Kit.Keys.FullSize), (t * Client.FadedOut, Kit.Keys.Scale(Client.ShrinkTo))),
            new AnimTrack("", AnimProperty.Active, Kit.Keys.First(Kit.Keys.On), (t * Client.Gone, Kit.Keys.Off))));
    }

    /// The two round buttons that switch between makeup and dress-up, with their pulse.
    public static ModeSwitch BuildModeSwitch(Node canvas)
    {
        Node Mode(string name, string icon, Phrase caption, float aboveThePanel)
        {
            var button = Kit.IconButton(name, canvas, icon, Kit.Cream);
            button.Node.At(1, 0, -Modes.Inset, Panel.Height + aboveThePanel, Modes.Size, Modes.Size);
            CaptionChip(button.Node, caption);
            var pulse = button.Node.AddComponent<Animator>();
            pulse.AddState(new AnimState(name == "makeupBtn" ? "makeupButtonAnimation" : "pulse", Modes.PulseTime, true,
                new AnimTrack("", AnimProperty.Scale, Kit.Keys.First(Kit.Keys.FullSize),
                    (Modes.PulseTime / 2, Kit.Keys.Scale(Modes.PulseScale)), (Modes.PulseTime, Kit.Keys.FullSize))));
            pulse.Enabled = false;
            return button.Node;
        }
        return new ModeSwitch(Mode("makeupBtn", "studio/icons/lipstick#l4", Phrase.Of("studio.makeup"), Modes.MakeupAbovePanel),
            Mode("dressupBtn", "studio/ui/tab_dress", Phrase.Of("studio.dressUp"), Modes.DressUpAbovePanel));
    }

    /// A round button's caption on its own chip under it, so it reads over her hair as well as over the room.
    public static void CaptionChip(Node button, Phrase caption)
    {
        var chip = Kit.Panel("CaptionChip", button, Kit.Cream, radius: Kit.Round, shadow: Modes.CaptionShadow)
            .AtBottom(-Modes.CaptionBelow, Modes.CaptionWidth, Modes.CaptionHeight);
        chip.GetComponent<Image>()!.raycastTarget = false;
        Kit.Label("Caption", chip, caption, Modes.CaptionFont, Kit.Plum).Node.Fill(Modes.CaptionInset);
    }

    /// A bottom sheet with its strip of category tabs; the item lists go under Items.
    public static CategoryPanel BuildPanel(Node canvas, string name, Tab[] tabs, Image?[] categories, Sprite? unselected, Action<int> onTab)
    {
        var panel = Node.Ui(name, canvas).AlongBottom(Panel.Height);
        var sheet = Kit.Panel("Sheet", panel, Kit.Cream, radius: Panel.Corner, shadow: Panel.Shadow);
        sheet.Rect!.Stretch(bottom: -Panel.SheetBelow);

        var strip = Node.Ui("TabStrip", panel).AlongBottom(Panel.StripHeight);
        strip.AddComponent<Image>().color = Kit.Blush;
        var row = SideScroller(strip, "Tabs", new Vector2(Panel.TabSize), Panel.TabGap, Panel.TabPadding, Panel.StripHeight);
        row.AddComponent<TabStripKeys>();
        foreach (var tab in tabs)
        {
            var slot = CategorySlots.ForValue(tab.Value)!;
            categories[slot.Slot] = BuildTab(row, tab, unselected, onTab);
        }

        var items = Node.Ui("Items", panel);
        items.Rect!.Stretch(bottom: Panel.StripHeight + Panel.ListGap, top: Panel.ListGap);
        panel.SetActive(false);
        return new CategoryPanel(panel, items);
    }

    // A view that scrolls sideways through a row of equal cells, the row's left end first.
    static Node SideScroller(Node view, string rowName, Vector2 cell, float gap, float padding, float height)
    {
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;
        // Its pivot on its left end, so it grows to the right as cells come.
        var row = Kit.Row(rowName, view, cell.X, cell.Y, gap).AtLeft(0, 0, height);
        row.Rect!.pivot = new Vector2(0, 0.5f);
        row.GetComponent<LayoutGroup>()!.padding = padding;
        scroll.content = row;
        return row;
    }

    // The tab's icon over its caption; the veil over both when the level has nothing to wear in it.
    public static Image BuildTab(Node row, Tab tab, Sprite? unselected, Action<int> onTab)
    {
        var node = Node.Ui("Tab" + tab.Value, row);
        var image = node.AddComponent<Image>();
        image.sprite = unselected;
        image.cornerRadius = TabCorner;
        node.AddComponent<Button>().onClick.AddListener(() => onTab(tab.Value));
        var face = Kit.Stack("Face", node, Tabs.CaptionWidth, Tabs.CaptionGap, top: Tabs.IconTop);
        var icon = Kit.Picture("Icon", face, StudioCharacter.InHerTones(tab.Icon));
        icon.Node.Square(Tabs.Icon);
        icon.raycastTarget = false;
        Kit.Label("Caption", face, tab.Caption, Tabs.CaptionFont, Kit.Plum).Node.Sized(Tabs.CaptionWidth, Tabs.CaptionHeight);
        var empty = Kit.Panel(levels.EmptyMark, node, Kit.Plum.WithAlpha(Tabs.EmptyAlpha), radius: Tabs.EmptyCorner, shadow: Kit.Shadow.None).Fill(Tabs.EmptyInset);
        empty.GetComponent<Image>()!.raycastTarget = false;
        empty.SetActive(false);
        return image;
    }

    /// One scrolling item list of a category slot, revealed by the slot's state; its content node holds the buttons. With a
    /// focus the icons are cut from the character's whole view box around that point.
    public static Node BuildList(Node items, string name, CategorySlot slot, (Vector2 Focus, float Height)? framing = null)
    {
        var list = Node.Ui(name, items).Fill();
        list.AddComponent<Image>().color = Color.clear;
        var content = SideScroller(list, ItemButton.ListContent, new Vector2(StudioItemButton.Width, StudioItemButton.Height),
            Panel.ItemGap, Panel.ItemPadding, Panel.ListHeight);
        if (framing is { } part)
        {
            var frame = content.AddComponent<IconFrame>();
            frame.focus = part.Focus;
            frame.focusHeight = part.Height;
        }
        var animator = list.AddComponent<Animator>();
        const float t = Panel.SlideTime;
        animator.AddState(new AnimState(slot.State, t, false,
            new AnimTrack(ItemButton.ListContent, AnimProperty.Scale,
                Kit.Keys.First(Kit.Keys.Scale(Panel.ListPopFrom)), (t * Panel.ListPopped, Kit.Keys.Scale(Panel.ListPopPast)), (t, Kit.Keys.FullSize))));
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
        var cover = Node.Ui("buttonLock2", canvas).AlongBottom(Panel.Height);
        cover.AddComponent<Image>().color = Kit.Cream.WithAlpha(ListLock.CoverAlpha);
        var note = Kit.Panel("Working", cover, Kit.Plum, radius: Kit.Round, shadow: ListLock.NoteShadow)
            .AtTop(ListLock.NoteAbove, ListLock.NoteWidth, ListLock.NoteHeight);
        Kit.Label(InputLock.NoteName, note, InputLock.Applying, ListLock.NoteFont, Color.white).Node.Fill(ListLock.NoteInset);
        cover.SetActive(false);
        return cover;
    }

    /// The canvas states that slide the chosen panel up into view, a little past, and back.
    public static void AddPanelStates(Animator animator)
    {
        const float t = Panel.SlideTime;
        AnimState Slide(string state, string panel) => new(state, t, false,
            new AnimTrack(panel, AnimProperty.AnchoredPosition,
                Kit.Keys.First(Kit.Keys.Raised(-Panel.Height)), (t * Panel.Overshot, Kit.Keys.Raised(Panel.Overshoot)), (t, Kit.Keys.InPlace)));
        animator.AddState(Slide("showMakeupItem", "makeupItemList"));
        animator.AddState(Slide("showDressUpItems", "dressupItemList"));
        animator.DefaultState = null;
    }
}
