using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The chapter panel and the level panels of the main menu, with their controller.
public static class ChapterSelectionUi
{
    const int LevelsPerChapter = 5;

    // The chapter cards: a grid of two columns under the header, the holiday card centred below,
    // leaving the bottom strip clear for the small banner.
    const float CardWidth = 440, CardHeight = 330, CardGapX = 60, CardGapY = 15;
    // The cards stand this far below the top of the screen, past the header and the coin chip.
    const float CardsTop = 335;
    const int GridColumns = 2;

    // The level path: badges swing left and right down the panel, joined by dotted steps.
    const float PathTop = -520, PathStep = 280, PathSwing = 190, BadgeSize = 240;
    const int PathDots = 6;

    /// The two panels and the toast they share with the menu.
    public sealed record Panels(Node ChapterPanel, Node LevelPanel, Toast Toast)
    {
        public void Deconstruct(out Node chapterPanel, out Node levelPanel) => (chapterPanel, levelPanel) = (ChapterPanel, LevelPanel);
    }

    /// Builds both panels hidden under the menu's canvas and returns them.
    public static Panels Build(Node canvas)
    {
        var catalogue = ChapterCatalogue.Load();
        var manager = new Node("LevelsManager", canvas).AddComponent<levelsManager>();
        manager.selectedBgChpter = Resources.Sprite("cards/chapter_selected");
        manager.unselectedBgChpter = Resources.Sprite("cards/chapter_unselected");
        manager.selectedBgSubChpter = Resources.Sprite("cards/level_selected");
        manager.unselectedBgSubChpter = Resources.Sprite("levels/level_button");

        var chapterPanel = BuildChapterPanel(canvas, manager, catalogue);
        var levelPanel = BuildLevelPanel(canvas, manager, catalogue);
        manager.subChaptersSelectionPanel = levelPanel;

        var loading = Kit.Dimmer("LoadingPanel", canvas);
        var card = Kit.Panel("Card", loading, Kit.Cream).At(0.5f, 0.5f, 0, 0, 760, 360);
        Kit.Label("Text", card, Phrase.Of("chapters.loading"), 52).Node.At(0.5f, 0.5f, 0, 60, 680, 120);
        var bar = LoadingBarKit.Build(card, "Bar").At(0.5f, 0.5f, 0, -70, 620, 70);
        card.AddComponent<LoadingBarPulse>().bar = bar.GetComponent<Slider>();
        // The studio is on its way; Esc has nothing to go back to.
        BackKey.On(loading, () => { });
        loading.SetActive(false);
        manager.loadingPanel = loading;

        var toast = ToastKit.Build(canvas);
        toast.Node.SetActive(false);
        manager.toastmessage = toast.Node;
        return new Panels(chapterPanel, levelPanel, toast);
    }

    static void Header(Node panel, Phrase title, Action back)
    {
        Kit.Backdrop(panel, "backgrounds/chapters");
        var ribbon = Kit.Picture("Ribbon", panel, "ui/ribbon").Node.At(0.5f, 1, 40, -150, 760, 152);
        // The ribbon's light rose needs the plum outline for the white title to read.
        Kit.Label("Title", ribbon, title, 66, Color.white).Node.Fill(24).GetComponent<Text>()!.outline = Kit.Plum;
        var backButton = Kit.IconButton("BackButton", panel, "ui/icon_back");
        backButton.Node.At(0, 1, 100, -150, 130, 130);
        backButton.onClick.AddListener(back);
        BackKey.For(panel, backButton);
    }

    static Node BuildChapterPanel(Node canvas, levelsManager manager, ChapterCatalogue catalogue)
    {
        var panel = Node.Ui("chapterSelectionPanel", canvas).Fill();
        Header(panel, Phrase.Of("chapters.title"), () => MenuManager.instance?.closelevelSelectionPanel());

        var chip = Kit.Panel("CoinChip", panel, Kit.Cream, radius: 40, shadow: 8).At(1, 1, -170, -272, 280, 84);
        Kit.Picture("CoinIcon", chip, "ui/icon_coin").Node.At(0, 0.5f, 50, 0, 70, 70);
        var coins = Kit.Label("Coins", chip, "000000", 44, Kit.Plum);
        coins.Node.At(0.5f, 0.5f, 30, 0, 190, 80);
        manager.coins = coins;

        // The six chapters two by two, the holiday chapter alone below them.
        var cards = Kit.Stack("Cards", panel, Canvas.ReferenceWidth, CardGapY, top: CardsTop);
        int rows = (ChapterCatalogue.NormalChapters + GridColumns - 1) / GridColumns;
        var grid = Kit.Grid("ChapterCards", cards, GridColumns, CardWidth, CardHeight, CardGapX, CardGapY)
            .Sized(0, rows * CardHeight + (rows - 1) * CardGapY);
        var buttons = new List<Node>();
        for (int k = 0; k < ChapterCatalogue.NormalChapters; k++)
        {
            int chapter = k;
            var card = ChapterCard($"Chapter{k + 1}", grid, Phrase.Of("chapter.numbered", k + 1), catalogue.chapters[k], lockNote: Phrase.Of("chapters.lockNote", k));
            card.GetComponent<Button>()!.onClick.AddListener(() => manager.openSubLevelsSelectionPanel(chapter));
            buttons.Add(card);
        }
        manager.chapters = buttons.ToArray();

        var holiday = ChapterCard("HolidayChapter", cards, Phrase.Of("chapter.holiday"), catalogue.holiday!, lockNote: null).Sized(CardWidth, CardHeight);
        holiday.GetComponent<Button>()!.onClick.AddListener(manager.openHolidayChapterLevels);
        panel.SetActive(false);
        return panel;
    }

    /// A chapter button: its content holds the picture and titles; its lock veils the picture
    /// and says what opens the chapter, leaving the titles readable.
    static Node ChapterCard(string name, Node parent, Phrase heading, ChapterCatalogue.Entry entry, Phrase? lockNote)
    {
        var card = Node.Ui(name, parent);
        var bg = card.AddComponent<Image>();
        bg.sprite = Resources.Sprite("cards/chapter_unselected");
        bg.shadow = 12;
        bg.cornerRadius = 44;
        card.AddComponent<Button>();
        var content = Node.Ui("Content", card).Fill();
        Kit.Picture("Picture", content, entry.art).Node.At(0.5f, 1, 0, -118, 370, 200);
        Kit.Label("Heading", content, heading, 44, Kit.Plum).Node.At(0.5f, 0, 0, 80, 400, 54);
        Kit.Label("Name", content, entry.Title, 32, Kit.RoseDeep, bold: false).Node.At(0.5f, 0, 0, 36, 400, 42);
        var lockNode = Node.Ui(levelsManager.LockName, card).Fill();
        var veil = Kit.Panel("Veil", lockNode, Kit.Shade, radius: 32, shadow: 0).At(0.5f, 1, 0, -118, 380, 210);
        veil.GetComponent<Image>()!.raycastTarget = false;
        Kit.Picture("Padlock", veil, "ui/icon_lock").Node.At(0.5f, 0.5f, 0, 18, 90, 105).GetComponent<Image>()!.raycastTarget = false;
        if (lockNote != null)
        {
            Kit.Tag("LockNote", veil, lockNote.Value, 28, Kit.Cream).At(0.5f, 0, 0, 34, 330, 48);
        }
        lockNode.SetActive(lockNote != null);
        return card;
    }

    static Node BuildLevelPanel(Node canvas, levelsManager manager, ChapterCatalogue catalogue)
    {
        var panel = Node.Ui("subChapterSelectionPanel", canvas).Fill();
        Header(panel, Phrase.Of("levels.title"), () => MenuManager.instance?.closeSubChaptersSelectionPanel());

        var groups = new List<Node>();
        var levelButtons = new List<Button>();
        for (int k = 0; k < ChapterCatalogue.NormalChapters; k++)
        {
            var group = LevelGroup($"Chapter{k + 1}Levels", panel, Phrase.Of("chapter.numberedWithTitle", k + 1, catalogue.chapters[k].Title));
            for (int i = 0; i < LevelsPerChapter; i++)
            {
                int level = k * LevelsPerChapter + i;
                var button = LevelBadge($"Level{level + 1}", group, (level + 1).ToString(), Phrase.Of("level.numbered", level + 1), i);
                button.onClick.AddListener(() => manager.PlayGamesss(level));
                levelButtons.Add(button);
            }
            group.SetActive(false);
            groups.Add(group);
        }
        manager.subChapters = groups.ToArray();
        manager.subChaptersButtons = levelButtons.ToArray();

        var holidayGroup = LevelGroup("HolidayLevels", panel, catalogue.holiday!.Title);
        var holidayButtons = new List<Button>();
        for (int i = 0; i < LevelsPerChapter; i++)
        {
            int level = i;
            var button = LevelBadge($"HolidayLevel{i + 1}", holidayGroup, (i + 1).ToString(), Phrase.Of("level.holidayNumbered", i + 1), i);
            button.onClick.AddListener(() => manager.PlayHolidayGamesss(level));
            holidayButtons.Add(button);
        }
        holidayGroup.SetActive(false);
        manager.holidayLevels = holidayGroup;
        manager.HolidayLevelsBtn = holidayButtons.ToArray();

        var path = panel.AddComponent<LevelPath>();
        path.normal = levelButtons.ToArray();
        path.holiday = holidayButtons.ToArray();
        panel.SetActive(false);
        return panel;
    }

    /// A chapter's level group: its name and the dotted path the badges sit on.
    static Node LevelGroup(string name, Node panel, Phrase title)
    {
        var group = Node.Ui(name, panel).Fill();
        Kit.Tag("ChapterName", group, title, 44, Kit.Cream, shadow: 8, inset: 8).At(0.5f, 1, 0, -300, 900, 90);
        for (int step = 0; step + 1 < LevelsPerChapter; step++)
        {
            var (from, to) = (BadgeSpot(step), BadgeSpot(step + 1));
            for (int d = 1; d <= PathDots; d++)
            {
                float t = d / (PathDots + 1f);
                var dot = Kit.Panel($"PathDot{step}_{d}", group, Kit.Cream, radius: 999, shadow: 4)
                    .At(0.5f, 1, from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, 30, 30);
                dot.GetComponent<Image>()!.raycastTarget = false;
            }
        }
        return group;
    }

    static System.Numerics.Vector2 BadgeSpot(int step) => new(step % 2 == 0 ? -PathSwing : PathSwing, PathTop - step * PathStep);

    /// A level button on the path: child 0 the number, child 1 its caption and stars, child 2
    /// the lock (a veil and a padlock over the badge), child 3 the tag that marks the level to play next.
    static Button LevelBadge(string name, Node parent, string number, Phrase caption, int step)
    {
        var spot = BadgeSpot(step);
        // The glow behind the badge of the level to play next.
        var glow = Kit.Panel(name + LevelPath.GlowSuffix, parent, Kit.Gold.WithAlpha(0.75f), radius: 999, shadow: 0)
            .At(0.5f, 1, spot.X, spot.Y, BadgeSize + 40, BadgeSize + 40);
        glow.GetComponent<Image>()!.raycastTarget = false;
        glow.SetActive(false);
        var node = Node.Ui(name, parent).At(0.5f, 1, spot.X, spot.Y, BadgeSize, BadgeSize);
        node.AddComponent<Image>().sprite = Resources.Sprite("levels/level_button");
        var button = node.AddComponent<Button>();
        Kit.Label("Number", node, number, 96, Color.white).Node.At(0.5f, 0.5f, 0, 8, 200, 140).GetComponent<Text>()!.outline = Kit.Plum;

        // The caption sits beside the badge, towards the middle of the screen.
        float side = step % 2 == 0 ? 1 : -1;
        var pill = Kit.Panel("Caption", node, Kit.Cream, radius: 999, shadow: 6).At(0.5f, 0.5f, side * 270, 0, 250, 120);
        pill.GetComponent<Image>()!.raycastTarget = false;
        Kit.Label("Text", pill, caption, 38, Kit.Plum).Node.At(0.5f, 1, 0, -36, 230, 50);
        var stars = Kit.Row("Stars", pill, 50, 46, spacing: 6).At(0.5f, 0, 0, 34, 162, 46);
        for (int s = 0; s < LevelPath.MaxStars; s++)
            Kit.Picture($"Star{s}", stars, "ui/icon_star").raycastTarget = false;

        var lockNode = Kit.Panel(levelsManager.LockName, node, Kit.Shade, radius: 999, shadow: 0).Fill(14);
        lockNode.GetComponent<Image>()!.raycastTarget = false;
        Kit.Picture("Padlock", lockNode, "ui/icon_lock").Node.At(0.5f, 0.5f, 0, 0, 100, 118).GetComponent<Image>()!.raycastTarget = false;

        Kit.Tag(LevelPath.NextTag, node, Phrase.Of("levels.next"), 34, Kit.Gold, shadow: 6).At(0.5f, 1, 0, 10, 160, 56).SetActive(false);
        return button;
    }
}
