using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.ChapterPuzzle;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;

namespace GlowStory.Game.Tests.LevelMap;

/// The whole game over the real assets, except that every puzzle level file is a small board
/// of the test's own, with its number as its id, that one swap wins.
sealed class FreePlayHost : IDisposable
{
    public const int MenuScene = SceneIndex.MainMenu, MapScene = SceneIndex.LevelMap, PuzzleScene = SceneIndex.ChapterPuzzle;
    readonly TestGame game;

    public HeadlessHost Host => game.Host;
    public GameScene Puzzle => Host.World.FindObjectOfType<GameScene>()!;
    public LevelScene Map => Host.World.FindObjectOfType<LevelScene>()!;
    public int Scene => Host.ActiveScene!.BuildIndex;

    /// award: the levels end with the bonus of the moves left.
    public FreePlayHost(IEnumerable<int> levels, bool award, params (string key, int value)[] saved)
    {
        var winning = levels.Select(n => new KeyValuePair<int, string>(n,
            ChapterPuzzleHost.Level(ChapterPuzzleHost.ScoreGoal, award: award).Replace("\"id\": 1,", $"\"id\": {n},")));
        // Scenes are read between frames, so the world stays entered until Dispose.
        game = TestGame.Create().NoAds().NamedProfile().Saved(saved).Levels(winning).Entered().Build();
    }

    public void Start(int scene) => game.Start(scene);

    /// Clicks a node and waits out the puzzle button's delay.
    public void Press(string node)
    {
        Host.Click(node);
        Host.RunSeconds(AnimatedButton.ClickDelay + 0.1f);
    }

    /// Waits for the puzzle scene's play to start, then makes the winning swap.
    public void PlayAndWin()
    {
        if (!Host.RunUntil(() => Scene == PuzzleScene && Puzzle is { gameStarted: true }, 10))
            throw new InvalidOperationException("play never started");
        Vector2 At(int x, int y) => Camera.main!.WorldToScreenPoint(GameBoard.instance!.CellCenter(x, y)) is var s ? new Vector2(s.X, s.Y) : default;
        Host.Drag(At(2, 1), At(2, 0), steps: 4);
    }

    public bool PopupOpen(string name) => Puzzle.currentPopups.Any(p => p.Name == name);

    public void Dispose() => game.Dispose();
}
