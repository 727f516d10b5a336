using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Ads;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Journey;

/// The whole game played as a player would: from a fresh record through the intro, the thirty
/// studio levels with a chapter puzzle played on the real board after every fifth, then the
/// holiday chapter with its haircut, and back onto the normal track. The test suite and the
/// bench's long runs share it.
public sealed class WholeGameRoad : IDisposable
{
    const int Studio = 2;
    static readonly string[] FullLook =
    {
        "foundation", "blush", "contour", "lipstick", "eyeShadow", "eyeLiners", "eyeLashes", "lens", "eyeBrows",
        "hairs", "earrings", "necklaces", "nosepin", "shoes", "dresses",
    };
    static readonly string[] HaircutLook =
    {
        "foundation", "blush", "contour", "lipstick", "eyeShadow", "eyeLiners", "eyeLashes", "lens", "eyeBrows", "earrings", "necklaces", "nosepin",
    };

    /// Enough puzzle coins, in the saved record before the run, to buy every continue the
    /// scripted player needs.
    const int PuzzleCoins = 100_000;

    readonly TestGame game;
    readonly HeadlessHost host;
    readonly ScriptedPuzzlePlayer player;

    /// What each chapter puzzle took: its level file, the moves played, the continues bought
    /// and the game seconds from the gate to the win popup.
    public readonly record struct GateFigures(int PuzzleLevel, int Moves, int Continues, float Seconds);
    public List<GateFigures> Gates { get; } = new();
    public HeadlessHost Host => host;

    /// seed: the board's refills are random; one seed plays one road. saved: the record the
    /// game starts from, by default a fresh one holding only the puzzle coins.
    public WholeGameRoad(int seed, IPrefsBackend? saved = null)
    {
        var options = TestGame.Create()
            .Seed(seed)
            .Service<IPrimaryAdNetwork>(new ScriptedPrimaryNetwork())
            .Service<IVideoAdNetwork>(new ScriptedVideoNetwork())
            .Service<IAnalyticsService>(new MemoryAnalytics())
            .Service<INodePictures>(new RecordingNodePictures());
        if (saved == null) options.Saved(PrefsStringConst.num_coins, PuzzleCoins);
        else options.Over(saved);
        // The road reads the game between frames, so its world stays entered until Dispose.
        game = options.Entered().Build();
        host = game.Host;
        player = new ScriptedPuzzlePlayer(host);
    }

    public void Dispose() => game.Dispose();

    string Text(string node) => host.Get(node).GetComponent<Text>()!.text;
    string Scene => host.ActiveScene!.Name;

    /// The gate's puzzle played on the real board until it is won, then the win popup's way on,
    /// which leads to the main menu.
    void WinTheChapterPuzzle(int chapter)
    {
        var (moves, continues, frames) = (player.Moves, player.Continues, Time.frameCount);
        player.PlayUntilWon();
        Gates.Add(new GateFigures(chapter + 1, player.Moves - moves, player.Continues - continues, (Time.frameCount - frames) * host.FrameTime));
        Assert.Equal((chapter + 1, chapter + 2), (Prefs.GetInt(PrefsStringConst.chapters), Prefs.GetInt(PrefsStringConst.lastSelectedLevel)));
        host.Click("ContinueButton");
        Assert.True(host.RunUntil(() => Scene == "MainMenu", 5));
        // The fade that brought the menu in lifts before the player's next press.
        host.RunSeconds(GlowStory.Game.Scenes.Puzzle.Transitions.FadeTime);
    }

    /// One visit: the brief closed, the makeup panel opened, the scripted look worn, the look
    /// submitted and its stars read off the result panel.
    int PlayVisit(string[] look, Action? extra = null)
    {
        Assert.Equal(Studio, host.ActiveScene!.BuildIndex);
        host.Click("ObjectiveGo");
        host.RunSeconds(0.5f);
        if (host.Find("makeupItemList") == null) host.Click("makeupBtn");
        host.RunSeconds(0.5f);
        extra?.Invoke();
        foreach (var key in look) Prefs.SetInt(key, 1);
        host.Click("submitBtn");
        host.RunSeconds(2.5f);
        Assert.True(host.Get("playResult").ActiveInHierarchy);
        var stars = host.Get("playResult").GetComponent<starsScript>()!.Rating;
        Assert.Equal(stars, Enumerable.Range(0, 3).Count(i => host.Get("Star" + i).GetComponent<Image>()!.sprite!.name == "star#filled"));
        host.Click("ClaimReward");
        return stars;
    }

    bool Locked(string button) => host.Get(button).Find(levelsManager.LockName)!.ActiveSelf;

    /// From the menu into a level of a chapter, checking the chapter and level locks on the way.
    void EnterFromTheMenu(int chapter, int level)
    {
        if (Scene != "MainMenu") host.Start(1);
        host.Step();
        if (host.Find("LaterButton") != null) host.Click("LaterButton");
        host.Click("PlayButton");
        Assert.True(host.Get("chapterSelectionPanel").ActiveInHierarchy);
        if (chapter + 1 < 6)
        {
            host.Click($"Chapter{chapter + 2}");
            Assert.Equal("You need to complete previous chapters in order to unlock this...!", host.Get("Toast").Find(Toast.MessageName)!.GetComponent<Text>()!.text);
        }
        host.Click($"Chapter{chapter + 1}");
        Assert.False(Locked($"Level{level + 1}"));
        if (level + 2 <= 30) Assert.True(Locked($"Level{level + 2}"));
        host.Click($"Level{level + 1}");
        host.RunSeconds(0.45f);
    }

    /// The intro, every normal level with its gate, the holiday chapter and the way back, with
    /// the story keys, the scene, the locks and the stars checked at every step.
    public void PlayFromAFreshRecord()
    {
        host.Start(0);
        host.RunSeconds(1.6f);
        Assert.Equal(3, host.ActiveScene!.BuildIndex);
        host.Click("Speed4x");
        Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex == Studio, 90));
        host.Step();
        Assert.Equal("Chapter 1", Text("chapter"));

        for (int level = 0; level < 30; level++)
        {
            int chapter = level / 5;
            Assert.Equal((level, chapter), (Prefs.GetInt("selectedlevel"), Prefs.GetInt("selectedChapters")));
            Assert.Equal(($"Chapter {chapter + 1}", $"Level {level + 1}"), (Text("chapter"), Text("subChapter")));
            bool dressed = level % 3 == 0;
            Assert.Equal(dressed ? 3 : 1, PlayVisit(dressed ? FullLook : Array.Empty<string>()));
            Assert.Equal(dressed ? 3 : 1, Prefs.GetInt(PrefsStringConst.storyLevelStars(level)));
            Assert.Equal((level + 1, level, level + 1), (Prefs.GetInt("subChapters"), Prefs.GetInt("levelsCompleted"), Prefs.GetInt("selectedlevel")));

            if (level % 5 == 4)
            {
                host.Step();
                Assert.Equal("ChapterPuzzle", Scene);
                Assert.Equal(chapter, Prefs.GetInt("chapters"));
                WinTheChapterPuzzle(chapter);
                if (level < 29) EnterFromTheMenu(chapter + 1, level + 1);
            }
            else host.RunSeconds(1.1f);
        }
        Assert.Equal((6, 30, 30), (Prefs.GetInt("chapters"), Prefs.GetInt("subChapters"), Prefs.GetInt("selectedlevel")));

        // The holiday chapter, opened from the menu; its levels open one after another.
        Assert.Equal("MainMenu", Scene);
        host.Step();
        if (host.Find("LaterButton") != null) host.Click("LaterButton");
        host.Click("PlayButton");
        host.Click("HolidayChapter");
        Assert.False(Locked("HolidayLevel1"));
        Assert.True(Locked("HolidayLevel2"));
        host.Click("HolidayLevel1");
        host.RunSeconds(0.45f);
        for (int level = 0; level < 4; level++)
        {
            Assert.Equal(("holiday", level), (Prefs.GetString("ChapterMode"), Prefs.GetInt("selectedHolidaylevel")));
            Assert.Equal($"Level {level + 1}", Text("subChapter"));
            Assert.Equal(3, PlayVisit(FullLook));
            Assert.Equal(3, Prefs.GetInt(PrefsStringConst.holidayLevelStars(level)));
            Assert.Equal(level + 1, Prefs.GetInt("subChaptersHoliday"));
            host.RunSeconds(1.1f);
        }

        // The haircut level: a bob and festive makeup earn all three stars.
        Assert.Equal(4, Prefs.GetInt("selectedHolidaylevel"));
        Assert.True(host.Get("hairCutlook").ActiveInHierarchy);
        int cut = PlayVisit(HaircutLook, () =>
        {
            host.Click("Tab23");
            host.RunSeconds(0.2f);
            host.Click(ItemButton.ContentOf(host.Get("hairCutList"))!.Children.First(c => c.Name == "2").Name);
            host.RunSeconds(4);
        });
        Assert.Equal((3, 2), (cut, Prefs.GetInt("hairCut")));
        Assert.Equal(3, Prefs.GetInt(PrefsStringConst.holidayLevelStars(4)));
        host.RunSeconds(1.1f);

        // Back on the normal track, at its first level.
        Assert.Equal(Studio, host.ActiveScene!.BuildIndex);
        Assert.Equal(("Normal", 0, 5, 5), (Prefs.GetString("ChapterMode"), Prefs.GetInt("selectedlevel"), Prefs.GetInt("selectedHolidaylevel"), Prefs.GetInt("subChaptersHoliday")));
        Assert.Equal(("Chapter 1", "Level 1"), (Text("chapter"), Text("subChapter")));
        Assert.Equal(30, Prefs.GetInt("subChapters"));
    }

    int Saved(string key) => Prefs.GetInt(key);

    /// Far more scene visits than the 41 levels and 6 gates take, menus between them included.
    const int MostVisits = 400;

    string RecordNow => string.Join(", ", new[] { PrefsStringConst.chapters, PrefsStringConst.subChapters, PrefsStringConst.subChaptersHoliday,
        PrefsStringConst.selectedlevel, PrefsStringConst.SelectedChapter, PrefsStringConst.ChapterMode }.Select(k => $"{k} = {(Prefs.HasKey(k) ? Prefs.GetString(k, Prefs.GetInt(k).ToString()) : "absent")}"));

    public bool TheStoryIsOver => Saved(PrefsStringConst.chapters) == 6 && Saved(PrefsStringConst.subChapters) == 30 && Saved(PrefsStringConst.subChaptersHoliday) == 5;

    /// Plays on from whatever the saved record holds, as a returning player would: from the boot
    /// screen through the menu to the next unfinished level or gate, until the story is over.
    public void PlayOnFromTheRecord()
    {
        if (!Prefs.HasKey(PrefsStringConst.num_coins)) Prefs.SetInt(PrefsStringConst.num_coins, PuzzleCoins);
        host.Start(0);
        host.RunSeconds(1.6f);
        if (host.ActiveScene!.BuildIndex == 3)
        {
            host.Click("Speed4x");
            Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex == Studio, 90));
            host.Step();
        }
        for (int visits = 0; !TheStoryIsOver; visits++)
        {
            if (visits == MostVisits) Assert.Fail($"the story is not over after {MostVisits} visits: {Scene} with {RecordNow}");
            switch (Scene)
            {
                case "Game":
                    PlayVisit(FullLook);
                    host.RunSeconds(1.1f);
                    break;
                case "ChapterPuzzle":
                    WinTheChapterPuzzle(Saved(PrefsStringConst.chapters));
                    break;
                case "MainMenu":
                    OnFromTheMenu();
                    break;
                default:
                    Assert.True(host.RunUntil(() => Scene is "Game" or "ChapterPuzzle" or "MainMenu", 10), "stuck in " + Scene);
                    break;
            }
        }
    }

    /// Play, then the gate's puzzle if the menu sends the player there, else the next level.
    void OnFromTheMenu()
    {
        host.Step();
        if (host.Find("LaterButton") != null) host.Click("LaterButton");
        host.Click("PlayButton");
        Assert.True(host.RunUntil(() => Scene != "MainMenu" || host.Find("chapterSelectionPanel")?.ActiveInHierarchy == true, 5));
        if (Scene != "MainMenu") return;
        int next = Saved(PrefsStringConst.subChapters);
        if (next < 30)
        {
            host.Click($"Chapter{next / 5 + 1}");
            host.Click($"Level{next + 1}");
        }
        else
        {
            host.Click("HolidayChapter");
            host.Click($"HolidayLevel{Saved(PrefsStringConst.subChaptersHoliday) + 1}");
        }
        Assert.True(host.RunUntil(() => Scene == "Game", 2));
        host.Step();
    }

    /// At the end of the road every chapter is open, the puzzle map shows the won levels and
    /// every saved key holds a value the game allows.
    public void CheckTheEnd()
    {
        for (int chapter = 1; chapter <= 6; chapter++)
        {
            OpenTheChapterPanel();
            host.Click($"Chapter{chapter}");
            Assert.True(host.Find($"Level{(chapter - 1) * 5 + 1}")?.ActiveInHierarchy == true, $"chapter {chapter} stays shut: {host.Find("Toast")?.Find(Toast.MessageName)?.GetComponent<Text>()!.text}");
        }

        host.Start(1);
        host.Step();
        if (host.Find("LaterButton") != null) host.Click("LaterButton");
        host.Click("MiniGameButton");
        Assert.True(host.RunUntil(() => host.ActiveScene!.BuildIndex == 4, 5));
        host.Step();
        var map = host.World.FindObjectOfType<Sweetfold.Game.Scenes.LevelScene>()!;
        Assert.Equal(30, map.Buttons.Count());
        foreach (var button in map.Buttons)
        {
            bool won = button.numLevel <= Gates.Count;
            Assert.Equal(won, button.buttonImage.sprite == button.playedButtonSprite);
            Assert.Equal(button.numLevel > Gates.Count + 1, button.IsLocked);
            if (won) Assert.Equal(Prefs.GetInt(PrefsStringConst.level_stars(button.numLevel)), new[] { button.star1, button.star2, button.star3 }.Count(s => s.GetComponent<Image>()!.sprite == button.yellowStarSprite));
        }

        CheckTheSavedKeys();
    }

    public void CheckTheSavedKeys()
    {
        var outOfRange = StoryKeyRanges.Broken(host.Store.Saved).ToList();
        Assert.True(outOfRange.Count == 0, string.Join("\n", outOfRange));
    }

    void OpenTheChapterPanel()
    {
        host.Start(1);
        host.Step();
        if (host.Find("LaterButton") != null) host.Click("LaterButton");
        host.Click("PlayButton");
        Assert.True(host.Get("chapterSelectionPanel").ActiveInHierarchy);
    }
}
