/*
 * Lays out the chapter cards and level badges entirely in code and wires their clicks to one
 * levelsManager. Build creates that manager first, because both panel builders store their labels,
 * groups and buttons in it and their click handlers call it. Chapter and level numbers are
 * zero-based in the handlers and arrays, while the visible names and captions count from one.
 * ChapterCard and LevelBadge add children in a fixed order, so inserting one earlier shifts the
 * child positions their comments promise. Panels, level groups and the loading panel are built
 * complete and then switched off.
 */
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The chapter panel and the level panels of the main menu, with their controller.
public static class ChapterSelectionUi
{
    /// <summary>
    /// Shared by the normal chapters and the holiday one. It is also the multiplier in the flat
    /// level number, so changing it renumbers the levels from the second chapter on.
    /// </summary>
    const int LevelsPerChapter = 5;

    /// Builds both panels hidden under the menu's canvas and returns them.
    public static (Node chapterPanel, Node subChapterPanel) Build(Node canvas)
    {
        var catalogue = ChapterCatalogue.Load();
        var manager = new Node("LevelsManager", canvas).AddComponent<levelsManager>();
        manager.selectedBgChpter = Resources.Sprite("cards/chapter_selected");
        manager.unselectedBgChpter = Resources.Sprite("cards/chapter_unselected");
        manager.selectedBgSubChpter = Resources.Sprite("cards/level_selected");
        manager.unselectedBgSubChpter = Resources.Sprite("levels/level_button");

        var chapterPanel = BuildChapterPanel(canvas, manager, catalogue);
        var levelPanel = BuildLevelPanel(canvas, manager, catalogue);
        // The manager receives only the level panel; the chapter panel reaches the caller through
        // the returned tuple.
        manager.subChaptersSelectionPanel = levelPanel;

        var loading = Kit.Dimmer("LoadingPanel", canvas);
        var card = Kit.Panel("Card", loading, Kit.Cream).At(0.5f, 0.5f, 0, 0, 760, 360);
        Kit.Label("Text", card, "Getting the studio ready…", 52).Node.At(0.5f, 0.5f, 0, 60, 680, 120);
        var bar = LoadingBarKit.Build(card, "Bar").At(0.5f, 0.5f, 0, -70, 620, 70);
        card.AddComponent<LoadingBarPulse>().bar = bar.GetComponent<Slider>();
        loading.SetActive(false);
        manager.loadingPanel = loading;

        var toast = ToastKit.Build(canvas);
        toast.Node.SetActive(false);
        manager.toastmessage = toast.Node;
        return (chapterPanel, levelPanel);
    }

    static Node Header(Node panel, string title, Action back)
    {
        Kit.Backdrop(panel, "backgrounds/chapters");
        var ribbon = Kit.Picture("Ribbon", panel, "ui/ribbon").Node.At(0.5f, 1, 40, -150, 760, 152);
        Kit.Label("Title", ribbon, title, 66, Color.white).Node.Fill(24);
        var backButton = Kit.IconButton("BackButton", panel, "ui/icon_back");
        backButton.Node.At(0, 1, 100, -150, 130, 130);
        backButton.onClick.AddListener(back);
        return ribbon;
    }

    static Node BuildChapterPanel(Node canvas, levelsManager manager, ChapterCatalogue catalogue)
    {
        var panel = Node.Ui("chapterSelectionPanel", canvas).Fill();
        // The menu manager is looked up when the button is pressed, not while building, so the
        // panel can be built before that manager exists. A press with no manager does nothing.
        Header(panel, "Chapters", () => MenuManager.instance?.closelevelSelectionPanel());

        var chip = Kit.Panel("CoinChip", panel, Kit.Cream, radius: 40, shadow: 8).At(1, 1, -170, -272, 280, 84);
        Kit.Picture("CoinIcon", chip, "ui/icon_coin").Node.At(0, 0.5f, 50, 0, 70, 70);
        var coins = Kit.Label("Coins", chip, "000000", 44, Kit.Plum);
        coins.Node.At(0.5f, 0.5f, 30, 0, 190, 80);
        manager.coins = coins;

        var buttons = new List<Node>();
        // The catalogue must hold at least NormalChapters entries, or the index below throws.
        for (int k = 0; k < ChapterCatalogue.NormalChapters; k++)
        {
            // A for loop has one variable shared by its passes; without this copy, each card's
            // handler would see the value k ends with.
            int chapter = k;
            var entry = catalogue.chapters[k];
            var card = ChapterCard($"Chapter{k + 1}", panel, $"Chapter {k + 1}", entry, locked: true);
            // Two columns: even chapters left, odd ones right, and k / 2 drops the remainder to
            // give the row. For k = 3 that is the right column of row 1, at y = -845.
            card.At(0.5f, 1, k % 2 == 0 ? -250 : 250, RowY(k / 2), 440, 330);
            card.GetComponent<Button>()!.onClick.AddListener(() => manager.openSubLevelsSelectionPanel(chapter));
            buttons.Add(card);
        }
        // A card's index here equals the chapter number its click passes on.
        manager.chapters = buttons.ToArray();

        var holiday = ChapterCard("HolidayChapter", panel, "Holiday", catalogue.holiday!, locked: false);
        // Centred in the fourth row, at y = -1535. Three rows of two leave room for six normal
        // chapters; a seventh would overlap this card.
        holiday.At(0.5f, 1, 0, RowY(3), 440, 330);
        holiday.GetComponent<Button>()!.onClick.AddListener(manager.openHolidayChapterLevels);
        panel.SetActive(false);
        return panel;
    }

    /// Rows of chapter cards, leaving the bottom strip clear for the small banner.
    static float RowY(int row) => -500 - row * 345;

    /// A chapter button: child 0 holds its picture and titles, child 1 is the lock.
    static Node ChapterCard(string name, Node parent, string heading, ChapterCatalogue.Entry entry, bool locked)
    {
        var card = Node.Ui(name, parent);
        var bg = card.AddComponent<Image>();
        bg.sprite = Resources.Sprite("cards/chapter_unselected");
        bg.shadow = 12;
        bg.cornerRadius = 44;
        card.AddComponent<Button>();
        // Added before the lock, which makes it child 0.
        var content = Node.Ui("Content", card).Fill();
        Kit.Picture("Picture", content, entry.art).Node.At(0.5f, 1, 0, -118, 370, 200);
        Kit.Label("Heading", content, heading, 44, Kit.Plum).Node.At(0.5f, 0, 0, 80, 400, 54);
        Kit.Label("Name", content, entry.title, 32, Kit.RoseDark, bold: false).Node.At(0.5f, 0, 0, 36, 400, 42);
        var lockNode = Kit.Panel("Lock", card, Kit.Shade, radius: 40, shadow: 0).Fill(8);
        // The shade covers nearly the whole card, so it is kept out of pointer hits and does not
        // itself take the press meant for the button.
        lockNode.GetComponent<Image>()!.raycastTarget = false;
        Kit.Picture("Padlock", lockNode, "ui/icon_lock").Node.At(0.5f, 0.5f, 0, 10, 120, 140);
        // An unlocked card still gets its lock, only inactive, so child 1 exists on the holiday
        // card too.
        lockNode.SetActive(locked);
        return card;
    }

    static Node BuildLevelPanel(Node canvas, levelsManager manager, ChapterCatalogue catalogue)
    {
        var panel = Node.Ui("subChapterSelectionPanel", canvas).Fill();
        Header(panel, "Levels", () => MenuManager.instance?.closeSubChaptersSelectionPanel());

        var groups = new List<Node>();
        var levelButtons = new List<Button>();
        for (int k = 0; k < ChapterCatalogue.NormalChapters; k++)
        {
            // Groups fill the same area and lie over one another, so only one should be active at
            // a time.
            var group = Node.Ui($"Chapter{k + 1}Levels", panel).Fill();
            Kit.Label("ChapterName", group, $"Chapter {k + 1} · {catalogue.chapters[k].title}", 46, Kit.Plum).Node.At(0.5f, 1, 0, -300, 960, 80);
            for (int i = 0; i < LevelsPerChapter; i++)
            {
                // Flat number across chapters: the last badge of the third chapter has k = 2 and i
                // = 4, giving 14, shown as "Level 15". Declared inside the loop so each handler
                // keeps its own value.
                int level = k * LevelsPerChapter + i;
                // The position comes from i, not level, so each chapter's path starts again at the
                // top.
                var button = LevelBadge($"Level{level + 1}", group, (level + 1).ToString(), $"Level {level + 1}", i);
                button.onClick.AddListener(() => manager.PlayGamesss(level));
                levelButtons.Add(button);
            }
            group.SetActive(false);
            groups.Add(group);
        }
        manager.subChapters = groups.ToArray();
        // Filled in level order, so the index equals the flat level number.
        manager.subChaptersButtons = levelButtons.ToArray();

        var holidayGroup = Node.Ui("HolidayLevels", panel).Fill();
        Kit.Label("ChapterName", holidayGroup, catalogue.holiday!.title, 46, Kit.Plum).Node.At(0.5f, 1, 0, -300, 960, 80);
        var holidayButtons = new List<Button>();
        for (int i = 0; i < LevelsPerChapter; i++)
        {
            // Holiday levels count from 0 again and overlap the first chapter's numbers, which is
            // why they go to their own play method and array.
            int level = i;
            var button = LevelBadge($"HolidayLevel{i + 1}", holidayGroup, (i + 1).ToString(), $"Holiday {i + 1}", i);
            button.onClick.AddListener(() => manager.PlayHolidayGamesss(level));
            holidayButtons.Add(button);
        }
        holidayGroup.SetActive(false);
        manager.holidayLevels = holidayGroup;
        manager.HolidayLevelsBtn = holidayButtons.ToArray();
        panel.SetActive(false);
        return panel;
    }

    /// A level button on a winding path: child 0 the number, child 1 the caption, child 2 the lock.
    static Button LevelBadge(string name, Node parent, string number, string caption, int step)
    {
        var node = Node.Ui(name, parent).At(0.5f, 1, step % 2 == 0 ? -190 : 190, -500 - step * 280, 240, 240);
        node.AddComponent<Image>().sprite = Resources.Sprite("levels/level_button");
        var button = node.AddComponent<Button>();
        Kit.Label("Number", node, number, 96, Color.white).Node.At(0.5f, 0.5f, 0, 8, 200, 140).GetComponent<Text>()!.outline = Kit.RoseDark;
        // The caption sits on the side facing the middle: right of a left-hand badge, left of a
        // right-hand one.
        Kit.Label("Caption", node, caption, 40, Kit.Plum).Node.At(0.5f, 0, step % 2 == 0 ? 260 : -260, 120, 280, 60);
        // Left active on each badge, holiday ones included, since no locked flag is passed in
        // here.
        var lockNode = Node.Ui("Lock", node).At(1, 1, -40, -40, 90, 105);
        var padlock = lockNode.AddComponent<Image>();
        padlock.sprite = Resources.Sprite("ui/icon_lock");
        padlock.preserveAspect = true;
        padlock.raycastTarget = false;
        return button;
    }
}
