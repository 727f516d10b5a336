using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;

namespace GlowStory.Game.Tests.ChapterPuzzle;

/// The real chapter puzzle scene over a small level file of the test's own, with the game's
/// configuration, a saved record and recorded analytics.
sealed class ChapterPuzzleHost : IDisposable
{
    readonly TestGame game;

    public HeadlessHost Host => game.Host;
    public MemoryAnalytics Analytics { get; } = new();
    public GameScene Scene => Host.World.FindObjectOfType<GameScene>()!;
    public GameBoard Board => GameBoard.instance!;

    /// Two rows: the swap of the third column's candies makes the top row red.
    public const string SwapToRedRow = """
        [{"$type":"Sweetfold.Game.Common.CandyTile","type":"RedCandy"},{"$type":"Sweetfold.Game.Common.CandyTile","type":"RedCandy"},{"$type":"Sweetfold.Game.Common.CandyTile","type":"GreenCandy"},
         {"$type":"Sweetfold.Game.Common.CandyTile","type":"GreenCandy"},{"$type":"Sweetfold.Game.Common.CandyTile","type":"BlueCandy"},{"$type":"Sweetfold.Game.Common.CandyTile","type":"RedCandy"}]
        """;

    public static string Level(string goals, int limit = 5, string limitType = "Moves", bool award = false) => $$"""
        {"id": 1, "width": 3, "height": 2, "limitType": "{{limitType}}", "limit": {{limit}},
         "availableColors": ["Blue", "Green", "Yellow"], "score1": 100, "score2": 200, "score3": 300,
         "awardSpecialCandies": {{(award ? "true" : "false")}},
         "availableBoosters": {"Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true},
         "goals": [{{goals}}], "tiles": {{SwapToRedRow}}}
        """;

    public const string ScoreGoal = """{"$type": "Sweetfold.Game.Common.ReachScoreGoal", "score": 1}""";
    public const string HardGoal = """{"$type": "Sweetfold.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 500}""";

    public ChapterPuzzleHost(string levelJson, params (string key, int value)[] saved) : this(levelJson, null, null, saved) { }

    /// The scene again over a record saved by an earlier run, at a moment of the local clock.
    public static ChapterPuzzleHost Over(MemoryPrefsBackend store, DateTime now) => new(Level(HardGoal), store, () => now);

    /// The scene over a saved record, on a clock of the test's own.
    public static ChapterPuzzleHost Over(MemoryPrefsBackend store, Func<DateTimeOffset> clock) => new(Level(HardGoal), store, clock);

    ChapterPuzzleHost(string levelJson, MemoryPrefsBackend? saved, Func<DateTimeOffset>? clock, params (string key, int value)[] values)
    {
        var options = TestGame.Create().Over(saved ?? new())
            .NoAds().Saved(SoundManager.SoundEnabledKey, 1).Saved(PrefsStringConst.lastSelectedLevel, 1).Saved(values)
            .Level(1, levelJson)
            .Service<IAnalyticsService>(Analytics);
        if (clock != null) options.Clock(clock);
        // The scene is read between frames, so its world stays entered until Dispose.
        game = options.Entered().StartAt(SceneIndex.ChapterPuzzle).Build();
    }

    /// The goals popup has shown and closed; play runs.
    public ChapterPuzzleHost Playing()
    {
        Host.RunSeconds(Sweetfold.Game.Popups.LevelGoalsPopup.ShowTime + 0.7f);
        if (!Scene.gameStarted) throw new InvalidOperationException("play never started");
        return this;
    }

    public Vector2 ScreenOf(int x, int y) => Camera.main!.WorldToScreenPoint(Board.CellCenter(x, y)) is var s ? new Vector2(s.X, s.Y) : default;

    /// The player drags the candy in one cell onto another.
    public void Drag(int fromX, int fromY, int toX, int toY) => Host.Drag(ScreenOf(fromX, fromY), ScreenOf(toX, toY), steps: 4);

    /// The swap that makes the red row.
    public void MakeRedRow() => Drag(2, 1, 2, 0);

    public bool PopupOpen(string name) => Scene.currentPopups.Any(p => p.Name == name);

    public string TopPopup => Scene.currentPopups.TryPeek(out var top) ? top.Name : "";

    /// Clicks a button of the topmost popup, where two popups share a button's name.
    public void ClickOnTop(string button) => Host.ClickAt(Host.ScreenCenterOf(Scene.currentPopups.Peek().FindDeep(button)!));

    public void Dispose() => game.Dispose();
}
