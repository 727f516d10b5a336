using System.Numerics;
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;

namespace GlowStory.Game.Tests.Tutorials;

/// The real chapter puzzle scene on one of the shipped tutorial levels, with play started.
sealed class TutorialHost : IDisposable
{
    readonly TestGame game;
    public HeadlessHost Host => game.Host;
    public GameScene Scene => Host.World.FindObjectOfType<GameScene>()!;
    public GameBoard Board => GameBoard.instance!;
    public TutorialHost(int level, bool play = true)
    {
        game = TestGame.Create().NoAds().Saved(PrefsStringConst.lastSelectedLevel, level)
            .SetUp(w => w.Random = new Random(1)).Entered().StartAt(SceneIndex.ChapterPuzzle).Build();
        if (play) Play();
    }

    /// The goals popup has shown and closed; play runs.
    public void Play()
    {
        Host.RunSeconds(Sweetfold.Game.Popups.LevelGoalsPopup.ShowTime + 0.7f);
        if (!Scene.gameStarted) throw new InvalidOperationException("play never started");
    }

    /// The cells whose tiles answer a touch now.
    public int[] Answering => Enumerable.Range(0, Board.tiles.Count)
        .Where(i => Board.tiles[i] is { } t && GameBoard.Answers(t)).ToArray();

    public int AllTiles => Board.tiles.Count(t => t != null);

    public bool Shown(Node? panel) => panel is { ActiveSelf: true } && panel.GetComponent<Animator>()!.CurrentState == GameBoard.MoveIn;

    Vector2 ScreenOf(int cell)
    {
        var s = Camera.main!.WorldToScreenPoint(Board.CellCenter(cell % Board.level.width, cell / Board.level.width));
        return new Vector2(s.X, s.Y);
    }

    /// The player drags the candy of one cell onto another.
    public void Drag(int from, int to) => Host.Drag(ScreenOf(from), ScreenOf(to), steps: 4);

    public void Dispose() => game.Dispose();
}
