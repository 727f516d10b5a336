using GlowStory.Platform;
using static GlowStory.Game.Scenes.ChapterSizes;

namespace GlowStory.Game.Scenes;

/// The chapter panel and the level panels of the main menu; `levelsManager` binds their view.
public static class ChapterSelectionUi
{
    const int LevelsPerChapter = ProgressRecord.LevelsPerChapter;

    /// The two panels and the toast they share with the menu.
    public sealed record Panels(Node ChapterPanel, Node LevelPanel, Toast Toast)
    {
        public void Deconstruct(out Node chapterPanel, out Node levelPanel) => (chapterPanel, levelPanel) = (ChapterPanel, LevelPanel);
    }

    /// What the chapter and level selection controls: the chapter cards and the coin balance,
    /// each chapter's level group and badges, the holiday chapter's, the loading card and the toast.
    public sealed record View(Text Coins, Button[] Chapters, Button Holiday, Node LevelPanel, Node[] LevelGroups, Button[] Levels,
        Node HolidayGroup, Button[] HolidayLevels, Node Loading, Node Toast);

    /// Builds both panels hidden under the menu's canvas and returns them.
    public static Panels Build(Node canvas)
    {
        var catalogue = ChapterCatalogue.Load();
        var manager = new Node("LevelsManager", canvas).AddComponent<levelsManager>();
        var (chapterPanel, coins, cards, holiday) = BuildChapterPanel(canvas, catalogue);
        var (levelPanel, groups, levels, holidayGroup, holidayLevels) = BuildLevelPanel(canvas, catalogue);
        var loading = BuildLoadingPanel(canvas);
        var toast = ToastKit.Build(canvas);
        toast.Node.SetActive(false);
        manager.Bind(new View(coins, cards, holiday, levelPanel, groups, levels, holidayGroup, holidayLevels, loading, toast.Node));
        return new Panels(chapterPanel, levelPanel, toast);
    }

    static void Header(Node panel, Phrase title, Action back)
    {
        Kit.Backdrop(panel, "backgrounds/chapters");
        var ribbon = Kit.Picture("Ribbon", panel, "ui/ribbon").Node.AtTop(HeaderLine, RibbonWidth, RibbonHeight, RibbonShift);
        // The ribbon's light rose needs the plum outline for the white title to read.
        Kit.Label("Title", ribbon, title, TitleFont, Color.white).Node.Fill(RibbonInset).GetComponent<Text>()!.outline = Kit.Plum;
        var backButton = Kit.IconButton("BackButton", panel, "ui/icon_back");
        backButton.Node.AtTopLeft(BackInset, HeaderLine, Kit.Size.RoundButton, Kit.Size.RoundButton);
        backButton.onClick.AddListener(back);
        BackKey.For(panel, backButton);
    }

    sealed record ChapterPanel(Node Panel, Text Coins, Button[] Cards, Button Holiday);

    static ChapterPanel BuildChapterPanel(Node canvas, ChapterCatalogue catalogue)
    {
        var panel = Node.Ui("chapterSelectionPanel", canvas).Fill();
        Header(panel, Phrase.Of("chapters.title"), () => MenuManager.instance?.closelevelSelectionPanel());

        var chip = Kit.Panel("CoinChip", panel, Kit.Cream, radius: ChipRadius, shadow: ChipShadow).AtTopRight(ChipRight, ChipLine, ChipWidth, ChipHeight);
        Kit.Picture("CoinIcon", chip, "ui/icon_coin").Node.AtLeft(ChipCoinInset, ChipCoin, ChipCoin);
        var coins = Kit.Label("Coins", chip, "000000", HeadingFont, Kit.Plum);
        coins.Node.AtMiddle(ChipBalanceWidth, ChipHeight, ChipBalanceShift);

        // The six chapters two by two, the holiday chapter alone below them.
        var cards = Kit.Stack("Cards", panel, Canvas.ReferenceWidth, CardGapY, top: CardsTop);
        int rows = (ChapterCatalogue.NormalChapters + GridColumns - 1) / GridColumns;
        var grid = Kit.Grid("ChapterCards", cards, GridColumns, CardWidth, CardHeight, CardGapX, CardGapY)
            .Sized(0, rows * CardHeight + (rows - 1) * CardGapY);
        var chapters = Enumerable.Range(0, ChapterCatalogue.NormalChapters)
            .Select(k => ChapterCard($"Chapter{k + 1}", grid, Phrase.Of("chapter.numbered", k + 1), catalogue.chapters[k], lockNote: Phrase.Of("chapters.lockNote", k)))
            .ToArray();
        var holiday = ChapterCard("HolidayChapter", cards, Phrase.Of("chapter.holiday"), catalogue.holiday!, lockNote: null);
        holiday.Node.Sized(CardWidth, CardHeight);
        panel.SetActive(false);
        return new ChapterPanel(panel, coins, chapters, holiday);
    }

    /// A chapter button: its content holds the picture and titles; its lock veils the picture
    /// and says what opens the chapter, leaving the titles readable.
    static Button ChapterCard(string name, Node parent, Phrase heading, ChapterCatalogue.Entry entry, Phrase? lockNote)
    {
        var card = Node.Ui(name, parent);
        var bg = card.AddComponent<Image>();
        bg.sprite = Resources.Sprite("cards/chapter_unselected");
        bg.shadow = CardShadow;
        bg.cornerRadius = CardRadius;
        var button = card.AddComponent<Button>();
        var content = Node.Ui("Content", card).Fill();
        Kit.Picture("Picture", content, entry.art).Node.AtTop(PictureCentre, PictureWidth, PictureHeight);
        Kit.Label("Heading", content, heading, HeadingFont, Kit.Plum).Node.AtBottom(HeadingLine, TitleWidth, HeadingHeight);
        Kit.Label("Name", content, entry.Title, NameFont, Kit.RoseDeep, bold: false).Node.AtBottom(NameLine, TitleWidth, NameHeight);
        var lockNode = Node.Ui(levelsManager.LockName, card).Fill();
        var veil = Kit.Panel("Veil", lockNode, Kit.Shade, radius: VeilRadius, shadow: Kit.Shadow.None)
            .AtTop(PictureCentre, PictureWidth + 2 * VeilMargin, PictureHeight + 2 * VeilMargin);
        veil.GetComponent<Image>()!.raycastTarget = false;
        Kit.Picture("Padlock", veil, "ui/icon_lock").Node.AtMiddle(PadlockWidth, PadlockHeight, y: PadlockLift).GetComponent<Image>()!.raycastTarget = false;
        if (lockNote != null)
        {
            Kit.Tag("LockNote", veil, lockNote.Value, LockNoteFont, Kit.Cream).AtBottom(LockNoteLine, LockNoteWidth, LockNoteHeight);
        }
        lockNode.SetActive(lockNote != null);
        return button;
    }

    sealed record LevelPanel(Node Panel, Node[] Groups, Button[] Levels, Node HolidayGroup, Button[] HolidayLevels);

    static LevelPanel BuildLevelPanel(Node canvas, ChapterCatalogue catalogue)
    {
        var panel = Node.Ui("subChapterSelectionPanel", canvas).Fill();
        Header(panel, Phrase.Of("levels.title"), () => MenuManager.instance?.closeSubChaptersSelectionPanel());

        var groups = new List<Node>();
        var levels = new List<Button>();
        for (int k = 0; k < ChapterCatalogue.NormalChapters; k++)
        {
            var group = LevelGroup($"Chapter{k + 1}Levels", panel, Phrase.Of("chapter.numberedWithTitle", k + 1, catalogue.chapters[k].Title));
            for (int i = 0; i < LevelsPerChapter; i++)
            {
                int level = k * LevelsPerChapter + i;
                levels.Add(LevelBadge($"Level{level + 1}", group, (level + 1).ToString(), Phrase.Of("level.numbered", level + 1), i));
            }
            group.SetActive(false);
            groups.Add(group);
        }

        var holidayGroup = LevelGroup("HolidayLevels", panel, catalogue.holiday!.Title);
        var holidayLevels = Enumerable.Range(0, LevelsPerChapter)
            .Select(i => LevelBadge($"HolidayLevel{i + 1}", holidayGroup, (i + 1).ToString(), Phrase.Of("level.holidayNumbered", i + 1), i))
            .ToArray();
        holidayGroup.SetActive(false);

        panel.AddComponent<LevelPath>().Bind(levels.ToArray(), holidayLevels);
        panel.SetActive(false);
        return new LevelPanel(panel, groups.ToArray(), levels.ToArray(), holidayGroup, holidayLevels);
    }

    /// A chapter's level group: its name and the dotted path
    /// the badges sit on.
    static Node LevelGroup(string name, Node panel, Phrase title)
    {
        var group = Node.Ui(name, panel).Fill();
        Kit.Tag("ChapterName", group, title, HeadingFont, Kit.Cream, shadow: NameTagShadow, inset: NameTagInset).AtTop(NameTagLine, NameTagWidth, NameTagHeight);
        for (int step = 0; step + 1 < LevelsPerChapter; step++)
        {
            var (from, to) = (BadgeSpot(step), BadgeSpot(step + 1));
            for (int d = 1; d <= PathDots; d++)
            {
                var at = System.Numerics.Vector2.Lerp(from, to, d / (PathDots + 1f));
                var dot = Kit.Panel($"PathDot{step}_{d}", group, Kit.Cream, radius: Kit.Round, shadow: DotShadow).AtTop(at.Y, DotSize, DotSize, at.X);
                dot.GetComponent<Image>()!.raycastTarget = false;
            }
        }
        return group;
    }

    static System.Numerics.Vector2 BadgeSpot(int step) => new(step % 2 == 0 ? -PathSwing : PathSwing, PathTop - step * PathStep);

    /// A level button on the path, with its number, its caption (name, then stars or "Next")
    /// and its lock (a veil and a padlock over the badge).
    static Button LevelBadge(string name, Node parent, string number, Phrase caption, int step)
    {
        var spot = BadgeSpot(step);
        // The glow behind the badge of the level to play next.
        var glow = Kit.Panel(name + LevelPath.GlowSuffix, parent, Kit.Gold.WithAlpha(GlowAlpha), radius: Kit.Round, shadow: Kit.Shadow.None)
            .AtTop(spot.Y, BadgeSize + 2 * GlowReach, BadgeSize + 2 * GlowReach, spot.X);
        glow.GetComponent<Image>()!.raycastTarget = false;
        glow.SetActive(false);
        var node = Node.Ui(name, parent).AtTop(spot.Y, BadgeSize, BadgeSize, spot.X);
        node.AddComponent<Image>().sprite = Resources.Sprite("levels/level_button");
        var button = node.AddComponent<Button>();
        Kit.Label("Number", node, number, NumberFont, Color.white).Node.AtMiddle(NumberWidth, NumberHeight, y: NumberLift).GetComponent<Text>()!.outline = Kit.Plum;
        Caption(node, caption, step % 2 == 0 ? 1 : -1);

        var lockNode = Kit.Panel(levelsManager.LockName, node, Kit.Shade, radius: Kit.Round, shadow: Kit.Shadow.None).Fill(PadlockInset);
        lockNode.GetComponent<Image>()!.raycastTarget = false;
        Kit.Picture("Padlock", lockNode, "ui/icon_lock").Node.AtMiddle(BadgePadlockWidth, BadgePadlockHeight).GetComponent<Image>()!.raycastTarget = false;
        return button;
    }

    /// The caption beside a badge, on the side towards the middle of the screen: a stack of the
    /// level's name and one slot for its stars or, on the level to play next, the "Next" tag,
    /// which so stays clear of the keyboard's ring round the badge.
    static void Caption(Node badge, Phrase caption, float side)
    {
        var pill = Kit.Panel(LevelPath.CaptionName, badge, Kit.Cream, radius: Kit.Round, shadow: CaptionShadow)
            .AtMiddle(CaptionWidth, CaptionHeight, side * CaptionShift);
        pill.GetComponent<Image>()!.raycastTarget = false;
        var lines = Kit.Stack(LevelPath.LinesName, pill, CaptionWidth, CaptionGap, top: CaptionPad);
        Kit.Label("Text", lines, caption, CaptionFont, Kit.Plum).Node.Sized(CaptionTextWidth, CaptionTextHeight);
        var stars = Kit.Row(LevelPath.StarsName, lines, StarSize, StarsHeight, spacing: StarGap)
            .Sized(LevelPath.MaxStars * StarSize + (LevelPath.MaxStars - 1) * StarGap, StarsHeight);
        for (int s = 0; s < LevelPath.MaxStars; s++)
            Kit.Picture($"Star{s}", stars, "ui/icon_star").raycastTarget = false;
        Kit.Tag(LevelPath.NextName, lines, Phrase.Of("levels.next"), NextFont, Kit.Gold, shadow: CaptionShadow).Sized(NextWidth, NextHeight).SetActive(false);
    }

    /// The card that stands over the menu while the studio loads.
    static Node BuildLoadingPanel(Node canvas)
    {
        var loading = Kit.Dimmer("LoadingPanel", canvas);
        var card = Kit.Panel("Card", loading, Kit.Cream).AtMiddle(LoadingWidth, LoadingHeight);
        var lines = Kit.Stack("Lines", card, LoadingWidth, LoadingGap, top: LoadingPad);
        Kit.Label("Text", lines, Phrase.Of("chapters.loading"), LoadingFont).Node.Sized(LoadingTextWidth, LoadingTextHeight);
        var bar = LoadingBarKit.Build(lines, "Bar").Sized(LoadingBarWidth, LoadingBarHeight);
        card.AddComponent<LoadingBarPulse>().bar = bar.GetComponent<Slider>();
        // The studio is on its way; Esc has nothing to go back to.
        BackKey.On(loading, () => { });
        loading.SetActive(false);
        return loading;
    }
}
