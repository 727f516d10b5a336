/*
 * Measures the texts of the listed screens in one language per test case and fails with a list of
 * those that would be cut. For each screen a headless host starts with saved values that set the
 * language and the player's progress, runs for two seconds, and then OpenEverything adds popups
 * and ads and switches hidden nodes on. Each Text node is then measured by Cut with the words it
 * shows now and with those that the Later table names for its path. The table is static and shared
 * by the languages, so its entries are functions that make their words only when asked.
 */
using System.Text.RegularExpressions;
using GlowStory.Game.Ads.Simulation;
using GlowStory.Game.Language;
using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace GlowStory.Desktop.Tests;

/// Every text of every screen, in every language, measured with the window's fonts and line
/// breaking against its box at the window's first size: none has to be cut. Each screen is
/// opened as a player reaches it, then every panel, popup and ad it can show is opened too,
/// and the texts its controllers fill in later are written into their boxes one by one.
public sealed class EveryTextFitsTests
{
    // The window opens at 540 x 960: the 1080 x 1920 canvas at half its size.
    const float WindowScale = 540f / 1080;
    /// <summary>
    /// Static fields are set in the order they are written: Assets must stay above Fonts and
    /// EnglishKeys, which read it, and EnglishKeys above Later, whose entries call Keys.
    /// </summary>
    static readonly string Assets = AssetStore.LocateRoot();
    static readonly FontSet Fonts = new(Path.Combine(Assets, "fonts"), new ConsoleLog());
    static readonly string[] EnglishKeys = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "lang", "en.json")))
        .RootElement.EnumerateObject().Select(p => p.Name).ToArray();

    /// A screen to open: the scene and the saved values that bring a player there.
    public sealed record Screen(string Name, int Scene, params (string key, int value)[] Saved);

    static readonly Screen[] Screens =
    [
        new("loading", SceneIndex.Loading),
        new("menu", SceneIndex.MainMenu),
        new("story intro", SceneIndex.StoryIntro),
        new("studio", SceneIndex.Studio),
        new("holiday haircut", SceneIndex.Studio, (PrefsStringConst.ChapterMode, 1), (PrefsStringConst.selectedHolidaylevel, 4)),
        new("level map", SceneIndex.LevelMap),
        new("chapter puzzle", SceneIndex.ChapterPuzzle),
        new("fault screen", BrokenScene),
    ];

    // A screen whose build fails, so the fault screen stands in its place.
    const int BrokenScene = 99;

    static void SetUp(World world)
    {
        GameScenes.Register(world);
        // The exception is thrown when the scene is built, not here, so registering succeeds and
        // the failure comes when the host starts this scene.
        world.Scenes.Register(new SceneEntry(BrokenScene, "Wardrobe", () => throw new FormatException("wardrobe.json has no \"dresses\" list")));
    }

    /// <summary>
    /// Popups laid over each screen; OpenEverything skips a name for which the screen has no
    /// template.
    /// </summary>
    static readonly string[] Templates =
    [
        "Popups/AlertPopup", "Popups/BuyBoostersPopup", "Popups/BuyCoinsPopup", "Popups/BuyLivesPopup", "Popups/InGameSettingsPopup",
        "Popups/LevelErrorPopup", "Popups/LevelGoalsPopup", "Popups/LosePopup", "Popups/NoMovesOrTimePopup", "Popups/RegenLevelPopup",
        "Popups/SettingsPopup", "Popups/SpecialCandiesAwardPopup", "Popups/StartGamePopup", "Popups/WinPopup", "Popups/ExitGamePopup",
    ];

    /// Texts that their screen's code writes while it plays, by the end of the text's path:
    /// every one of them is measured in that box, besides what the box shows now.
    static readonly (string place, Func<IEnumerable<string>> texts)[] Later =
    [
        ("ProgressChip/Lines/ChapterLabel", Say(Phrase.Of("chapter.numbered", 6), Phrase.Of("chapter.holiday"))),
        ("ProgressChip/Lines/LevelLabel", Say(Phrase.Of("level.numbered", 30), Phrase.Of("level.holidayNumbered", 5))),
        ("LevelChip/Lines/chapter", Say(Phrase.Of("chapter.numbered", 6), Phrase.Of("chapter.holiday"))),
        ("LevelChip/Lines/subChapter", Say(Phrase.Of("level.numbered", 30), Phrase.Of("level.holidayNumbered", 5))),
        ("ObjectiveChip/Lines/ObjectivesName", Say(Keys("client."))),
        ("levelsObjectivePanel/Card/Lines/ObjectivesHeading", Say(Keys("client."))),
        ("ObjectiveChip/Lines/Objectives", Say(Keys("brief."))),
        ("levelsObjectivePanel/Card/Lines/ObjectivesBody", Say(Keys("brief."))),
        ("Panels/Panel{n}/Caption/StoryText", Say(Keys("story.page"))),
        ("/Toast/Message", Toasts),
        ("/NoticeToast/Message", Toasts),
        ("Working/" + InputLock.NoteName, Say(Phrase.Of("studio.applying"), Phrase.Of("studio.cutting"))),
        ("playResult/Card/Lines/Caption", Say(Keys("result.freshStart", "result.lovelyLook", "result.stunning"))),
        ("ComplimentText/Word", Say(Keys("cheer."))),
        ("AdCountdown", Say(Phrase.Of("ad.rewardIn", 30), Phrase.Of("ad.videoEndsIn", 30), Phrase.Of("ad.rewardEarned"), Phrase.Of("ad.thanks"))),
        ("GoalShelf/Problem", Say(Phrase.Of("puzzle.levelDamaged"))),
        ("LevelGoalsPopup/Card/Lines/Intro", Say(Phrase.Of("puzzle.goalsChapterLine"), Phrase.Of("puzzle.goalsMapLine"))),
        ("AlertPopup/Card/TitleRibbon/Title", Say(Phrase.Of("map.help"), Phrase.Of("map.about"), Phrase.Of("level.numbered", 30))),
        ("AlertPopup/Card/Lines/Body", Say(Phrase.Of("map.helpText"), Phrase.Of("map.aboutText"), Phrase.Of("map.noSuchLevel"))),
        ("StartGamePopup/Card/TitleRibbon/Title", Say(Phrase.Of("level.numbered", 30))),
        ("NoMovesOrTimePopup/Card/TitleRibbon/Title", Say(Phrase.Of("puzzle.outOfMoves"), Phrase.Of("puzzle.outOfTime"))),
        ("NoMovesOrTimePopup/Card/Lines/Text", Say(Phrase.Of("puzzle.addSeconds", 15), Phrase.Of("puzzle.addMoves", 5), Phrase.Of("puzzle.addMoves", 1))),
        ("WinPopup/Card/Lines/Text", Say(Phrase.Of("puzzle.nextChapterOpen"), Phrase.Of("puzzle.levelComplete"))),
        ("WinPopup/Card/Lines/Hint", Say(Phrase.Of("puzzle.chapterCoinsWaiting"), Phrase.Of("puzzle.nextLevelOnMap"))),
        ("BuyBoostersPopup/Card/Lines/Name", Say(Keys("booster.lollipop", "booster.bomb", "booster.switch", "booster.colorBomb").Where(p => !p.Key.EndsWith("Help")).ToArray())),
        ("BuyBoostersPopup/Card/Lines/Description", Say(Keys("booster.lollipopHelp", "booster.bombHelp", "booster.switchHelp", "booster.colorBombHelp"))),
        ("LimitBox/LimitTitle", Say(Phrase.Of("puzzle.moves"), Phrase.Of("puzzle.time"))),
        ("IngameBoosterPanel/BoosterPrompt/Text", Say(Keys("booster.pick"))),
        ("ElementIntro/Row/Text", Say(Keys("intro."))),
        ("RegenLevelPopup/Card/Lines/TextLine/Text", Say(Keys("puzzle.regenerating"))),
        ("LanguageButton/Text", () => Languages.All.Select(l => l.OwnName)),
    ];

    /// <summary>
    /// Holds the phrases and turns them into words only when the returned function is called. That
    /// happens inside the running host, after the language has been set; doing it while the table
    /// is built would fix the words too early.
    /// </summary>
    static Func<IEnumerable<string>> Say(params Phrase[] phrases) => () => phrases.Select(p => p.ToString());

    /// <summary>
    /// The picture-saved message takes a file name and a folder, which Keys cannot supply, so it is
    /// added on its own with a full-length file name.
    /// </summary>
    static IEnumerable<string> Toasts() => Say(Keys("chapters.locked", "levels.locked", "menu.pageNotOpened", "puzzle.comingSoon", "notice.noSaving", "notice.savingOff",
            "studio.noDress", "studio.noPicturesFolder", "studio.pictureFailed", "studio.noMakeup", "studio.submitFailed",
            "map.everyLevelPlayed", "map.noLivesShop", "map.noCoinsShop", "map.economyUnreadable"))()
        .Append(Phrase.Of("studio.pictureSaved", "GlowStory-20261231-235959-12.png", "Glow Story").ToString());

    /// <summary>
    /// Finds keys by how they start, so one argument can bring in several phrases: "booster.bomb"
    /// also matches "booster.bombHelp", which is why the table's booster names filter out keys
    /// ending in "Help". The phrases get no arguments; texts with numbers in them are listed with
    /// Phrase.Of instead.
    /// </summary>
    static Phrase[] Keys(params string[] starts) => EnglishKeys.Where(k => starts.Any(k.StartsWith)).Select(k => Phrase.Of(k)).ToArray();

    /// What else the text at this path may show while the screen plays.
    static IEnumerable<string> LaterAt(string path) =>
        Later.Where(l => Regex.IsMatch(path, Regex.Escape(l.place).Replace("\\{n}", "\\d+") + "$")).SelectMany(l => l.texts());

    /// <summary>
    /// Gives one test case per language, so a failure names the language it belongs to.
    /// </summary>
    public static TheoryData<string> Codes() => new(Languages.All.Select(l => l.Code));

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_of_every_screen_fits_its_box(string code)
    {
        // Cut texts are gathered over the screens and reported together at the end, so one run
        // shows the whole list for a language.
        var cut = new List<string>();
        int measured = 0;
        foreach (var screen in Screens)
        {
            // A fresh store for each screen keeps the saved values of one from reaching the next.
            // A screen's own values are written last and would replace an equal key.
            var store = new MemoryPrefsBackend();
            store.Saved[Words.LanguageKey] = PrefValue.Of(code);
            store.Saved[PrefsStringConst.PlayerName] = PrefValue.Of("Mia");
            foreach (var (key, value) in screen.Saved) store.Saved[key] = PrefValue.Of(value);
            using var host = new HeadlessHost(SetUp, store);
            host.Start(screen.Scene);
            host.RunSeconds(2);
            // Opening happens in one Run and measuring in another, with a frame stepped between
            // them, so what was just switched on has had a frame before its box is read.
            host.Run(() => OpenEverything(host));
            host.Step();
            host.Run(() =>
            {
                // Were the saved language not taken up, the texts of another one would be measured
                // and could pass under this code.
                Assert.Equal(code, Words.Language);
                foreach (var text in host.World.AllNodes.SelectMany(n => n.GetComponents<Text>()).ToList())
                {
                    // Table entries are matched against the end of the node's path, with {n}
                    // standing for digits, so "Panels/Panel{n}/Caption/StoryText" covers Panel1
                    // and Panel2 alike. The text on show is added, so a node without an entry is
                    // still measured once.
                    var texts = LaterAt(NodePath(text.Node)).Append(text.text);
                    // Empty texts cannot be cut, and a text both shown and listed is measured only
                    // once.
                    foreach (var words in texts.Where(t => t.Length > 0).Distinct())
                    {
                        measured++;
                        if (Cut(text, words) is { } why) cut.Add($"{screen.Name}: {NodePath(text.Node)} \"{words}\" {why}");
                    }
                }
            });
        }
        // Guards against an empty pass: if screens failed to bring up their texts, nothing would
        // be cut and the next check would succeed.
        Assert.True(measured > 300, $"only {measured} texts measured");
        // The count includes repeats, while the list drops them and stops at 60 lines, so the two
        // numbers can differ.
        Assert.True(cut.Count == 0, $"{cut.Count} texts are cut in {code}:\n" + string.Join("\n", cut.Distinct().Take(60)));
    }

    /// Every hidden part shown, every popup and ad the screen can bring up laid over it.
    static void OpenEverything(HeadlessHost host)
    {
        // The first node with a Canvas becomes the parent of the popups, so their boxes are laid
        // out within the screen's own canvas.
        var canvas = host.World.AllNodes.First(n => n.GetComponent<Canvas>() != null);
        foreach (var template in Templates)
            if (Resources.HasTemplate(template)) Resources.Instantiate(template, canvas);
        // The fixed seed makes the stage draw the same random numbers in each run, so a text that
        // is cut can be found again.
        var stage = new AdStage(new Random(1));
        for (int i = 0; i < 3; i++)
        {
            stage.Banner("SmallBanner" + i, AdSize.Banner, AdPosition.Bottom);
            stage.Banner("LargeBanner" + i, AdSize.MediumRectangle, AdPosition.Center);
            stage.FullView("FullView" + i);
        }
        // The countdown only has to be on show for its text to be measured, so both callbacks do
        // nothing.
        AdVideoCountdown.Play(stage, "Video", Phrase.Of("ad.watchToUnlock"), 30, rewarded: true, () => { }, _ => { });
        // This comes last so that the hidden parts of the popups added above are shown too. The
        // list is copied first, because switching a node on may change the nodes being walked.
        foreach (var node in host.World.AllNodes.ToList()) node.SetActive(true);
    }

    /// Why the text would be cut in its box, or null when it fits.
    static string? Cut(Text text, string words)
    {
        var box = text.rectTransform.LayoutRect;
        // A box of one unit or less has no room to judge by and is passed over as if the text
        // fitted.
        if (box.width <= 1 || box.height <= 1) return null;
        var drawn = FontSet.Drawable(words);
        // Drawable gives back the text as the font can draw it; any difference means characters
        // would be lost, which counts as a failure even if the rest fits.
        if (drawn != words) return "has characters the font does not draw";
        // Font size and box are both brought from canvas units to window pixels: size 40 in a box
        // 400 wide is measured as size 20 in 200. Measuring at the real pixel size matters because
        // glyph widths and line breaks need not scale evenly.
        var layout = TextLayout.Fit(size => Fonts.Get(text.bold, size), drawn, text.fontSize * WindowScale,
            box.width * WindowScale, box.height * WindowScale, text.bestFit);
        // The fitted size is divided by the scale again, so the message gives canvas units like
        // the box and the size beside it.
        return layout.Cut ? $"is cut at {layout.Size / WindowScale:0} in a {box.width:0} x {box.height:0} box (size {text.fontSize:0})" : null;
    }

    /// <summary>
    /// Joins the names from the root down with slashes. The leading slash in an entry such as
    /// "/Toast/Message" therefore keeps it from also matching "NoticeToast/Message".
    /// </summary>
    static string NodePath(Node node) => node.Parent == null ? node.Name : NodePath(node.Parent) + "/" + node.Name;
}
