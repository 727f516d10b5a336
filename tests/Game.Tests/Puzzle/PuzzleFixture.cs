using System.Numerics;
using System.Text.Json.Nodes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace GlowStory.Game.Tests.Puzzle;

/// A puzzle board in a small scene of its own, built from a level drawn as text, with a scene
/// and a display that record what the board asks of them.
///
/// Cells are separated by spaces, rows by new lines: B G O P R Y candies, "R-" and "R|" striped
/// (horizontal, vertical), "R@" wrapped, "**" colour bomb, M marshmallow, K chocolate,
/// U unbreakable, c cherry, w watermelon, "?" a random candy, "." an empty cell, "#" a hole.
/// A suffix puts a layer under the cell: "+i" ice, "+h" honey, "+s" thin and "+S" thick syrup.
sealed class PuzzleFixture : IDisposable
{
    const string Kinds = "Sweetfold.Game.Common.";
    const int SceneIndex = 5;
    readonly TestGame game;

    public HeadlessHost Host => game.Host;
    public GameBoard Board => GameBoard.instance!;
    public RecordingScene Scene { get; private set; } = null!;
    public RecordingUi Ui { get; } = new();

    public const int UnreachedScore = 1_000_000;

    public const string DefaultConfiguration = """
        {"maxLives": 5, "numExtraMoves": 5, "numExtraTime": 30, "defaultTileScore": 10,
         "scoreOverrides": [{"$type": "Sweetfold.Game.Common.TileScore", "type": "SpecialCandy", "score": 50},
                            {"$type": "Sweetfold.Game.Common.TileScore", "type": "SpecialBlock", "score": 40},
                            {"$type": "Sweetfold.Game.Common.ElementScore", "type": "Ice", "score": 30}]}
        """;

    PuzzleFixture(string? levelJson, string? configuration, int seed, bool start)
    {
        // Only the level, the configuration and the board's own sounds: no other asset.
        var options = TestGame.Create().WithoutGameScenes().OnlyOwnAssets()
            .Saved("sound_enabled", 1)
            .Scene(SceneIndex, "Puzzle", Build)
            .Seed(seed);
        if (levelJson != null) options.Level(1, levelJson);
        if (configuration != null) options.Configuration(configuration);
        foreach (var clip in BoardSounds) options.GameAssetFile("audio/" + clip + ".json");
        // The fixture's board is read between frames, so its world stays entered until Dispose.
        game = options.Entered().StartAt(SceneIndex).Build();
        if (start)
        {
            if (!Board.LoadLevel()) throw new InvalidOperationException(Board.loadError);
            Scene.StartGame();
        }
    }

    /// The board's clips that the game ships.
    static readonly string[] BoardSounds =
    {
        "CandyMatch", "CandyFalling", "Error", "LineVerticalHorizontal", "CandyWrap", "ColorBomb", "Honey", "Syrup",
        "Ice", "Marshmallow", "ChocolateExpand", "Collectable", "BoosterAward",
    };

    public IEnumerable<string> Sounds => Host.Audio.PlayedNames;

    void Build()
    {
        new Node("SoundManager").AddComponent<Sweetfold.Core.SoundManager>();
        var camera = new Node("Main Camera");
        camera.AddComponent<Camera>().orthographicSize = 8;
        Scene = new Node("PuzzleScene").AddComponent<RecordingScene>();
        var board = new Node("Board").AddComponent<GameBoard>();
        board.gameScene = Scene;
        board.gameUi = Ui;
        board.gameSounds = BoardSounds.Select(c => Resources.Clip(c)!).ToList();
        Scene.board = board;
    }

    /// A board laid out as drawn, with the level's other fields as JSON members.
    public static PuzzleFixture Of(string grid, string extra = "", int seed = 1, bool start = true, string? configuration = null) =>
        new(LevelJson(grid, extra), configuration ?? DefaultConfiguration, seed, start);

    public static PuzzleFixture FromFile(string levelJson, string? configuration = null, bool start = true, int seed = 1) =>
        new(levelJson, configuration ?? DefaultConfiguration, seed, start);

    /// The level file and the configuration as given, where null leaves that file out.
    public static PuzzleFixture FromFiles(string? levelJson, string? configuration, bool start = true, int seed = 1) =>
        new(levelJson, configuration, seed, start);

    public static string LevelJson(string grid, string extra = "")
    {
        var rows = grid.Trim().Split('\n').Select(r => r.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var tiles = new JsonArray();
        foreach (var row in rows)
            foreach (var cell in row) tiles.Add(Cell(cell));
        var level = new JsonObject
        {
            ["id"] = 1,
            ["width"] = rows[0].Length,
            ["height"] = rows.Length,
            ["limit"] = 20,
            ["availableColors"] = new JsonArray("Blue", "Green", "Orange", "Purple", "Red", "Yellow"),
            ["score1"] = 100, ["score2"] = 200, ["score3"] = 300,
            ["tiles"] = tiles,
            // A level needs a goal; one far off keeps a rule's board in play.
            ["goals"] = new JsonArray(new JsonObject { ["$type"] = Kinds + "ReachScoreGoal", ["score"] = UnreachedScore }),
        };
        if (extra.Length > 0)
            foreach (var (key, value) in JsonNode.Parse("{" + extra + "}")!.AsObject().ToList())
            {
                level.Remove(key);
                level[key] = value?.DeepClone();
            }
        return level.ToJsonString();
    }

    static JsonNode? Cell(string token)
    {
        var parts = token.Split('+');
        var o = new JsonObject();
        var t = parts[0];
        switch (t)
        {
            case ".": break;
            case "#": o["$type"] = Kinds + "HoleTile"; break;
            case "?": Candy(o, "RandomCandy"); break;
            case "**": Special(o, "ColorBomb"); break;
            case "M": Block(o, "Marshmallow"); break;
            case "K": Block(o, "Chocolate"); break;
            case "U": Block(o, "Unbreakable"); break;
            case "c": o["$type"] = Kinds + "CollectableTile"; o["type"] = "Cherry"; break;
            case "w": o["$type"] = Kinds + "CollectableTile"; o["type"] = "Watermelon"; break;
            default:
                var color = ColorName(t[0]);
                if (t.Length == 1) Candy(o, color + "Candy");
                else Special(o, color + "Candy" + t[1] switch { '-' => "HorizontalStriped", '|' => "VerticalStriped", _ => "Wrapped" });
                break;
        }
        if (parts.Length > 1)
            o["elementType"] = parts[1] switch { "i" => "Ice", "h" => "Honey", "s" => "Syrup1", _ => "Syrup2" };
        return o;
    }

    static void Candy(JsonObject o, string type) { o["$type"] = Kinds + "CandyTile"; o["type"] = type; }
    static void Special(JsonObject o, string type) { o["$type"] = Kinds + "SpecialCandyTile"; o["type"] = type; }
    static void Block(JsonObject o, string type) { o["$type"] = Kinds + "SpecialBlockTile"; o["type"] = type; }

    public static string ColorName(char c) => c switch
    {
        'B' => "Blue", 'G' => "Green", 'O' => "Orange", 'P' => "Purple", 'R' => "Red", 'Y' => "Yellow",
        _ => throw new ArgumentException($"no colour {c}"),
    };

    /// The board as text in the notation above (layers left out), for comparing whole boards.
    public string Draw()
    {
        var b = Board;
        var rows = new List<string>();
        for (int y = 0; y < b.level.height; y++)
        {
            var cells = new List<string>();
            for (int x = 0; x < b.level.width; x++) cells.Add(Token(b.GetTile(x, y), b.CellRecord(x, y)));
            rows.Add(string.Join(" ", cells));
        }
        return string.Join("\n", rows);
    }

    static string Token(Tile? t, LevelTile? record) => t switch
    {
        null => record is HoleTile ? "#" : ".",
        StripedCandy s => Letter(s.color) + (s.direction == StripeDirection.Horizontal ? "-" : "|"),
        WrappedCandy w => Letter(w.color) + "@",
        Candy c => Letter(c.color),
        ColorBomb => "**",
        Marshmallow => "M",
        Chocolate => "K",
        Unbreakable => "U",
        Collectable k => k.type == CollectableType.Cherry ? "c" : "w",
        _ => "?",
    };

    static string Letter(CandyColor c) => c.ToString()[..1];

    public Tile At(int x, int y) => Board.GetTile(x, y) ?? throw new InvalidOperationException($"no tile at {x},{y}");

    public Vector2 ScreenOf(int x, int y) => Camera.main!.WorldToScreenPoint(Board.CellCenter(x, y)) is var s ? new Vector2(s.X, s.Y) : default;

    /// The player drags the tile in one cell onto another.
    public void Drag(int fromX, int fromY, int toX, int toY) => Host.Drag(ScreenOf(fromX, fromY), ScreenOf(toX, toY), steps: 4);

    /// Runs until the board has settled after whatever was started, or fails.
    public void Settle(float maxSeconds = 30)
    {
        Host.Step();
        if (!Host.RunUntil(() => !Board.IsBusy, maxSeconds)) throw new InvalidOperationException("the board never settled");
    }

    public void Dispose() => game.Dispose();
}

/// The puzzle scene's side as the board sees it: routes the pointer like the real scene and
/// decides end checks with the game's rule, remembering every call.
sealed class RecordingScene : Component, IPuzzleScene
{
    public GameBoard board = null!;
    public bool gameStarted, gameFinished;
    public IBoosterButton? booster;
    public int EndChecks, BoosterModeExits, AwardPanels;
    public readonly List<string> Popups = new();
    public readonly List<PlayVerdict> Verdicts = new();

    public void StartGame()
    {
        gameStarted = true;
        board.StartGame();
    }

    protected override void Update()
    {
        if (!gameStarted || gameFinished) return;
        if (booster == null) board.HandleInput();
        else if (booster.boosterType == BoosterType.Switch) board.HandleSwitchBoosterInput(booster);
        else board.HandleBoosterInput(booster);
    }

    public void EnableBoosterMode(IBoosterButton button)
    {
        booster = button;
        board.OnBoosterModeEnabled();
    }

    public void CheckEndGame()
    {
        EndChecks++;
        if (gameFinished) return;
        var verdict = EndCheck.Decide(board.GoalsMet(), board.currentLimit, board.IsResolving);
        if (verdict == PlayVerdict.PlayOn) return;
        Verdicts.Add(verdict);
        gameFinished = true;
        board.EndGame();
    }

    public void ContinuePlay()
    {
        gameFinished = false;
        board.Continue();
    }

    public void DisableBoosterMode()
    {
        BoosterModeExits++;
        booster = null;
        board.OnBoosterModeDisabled();
    }

    public void OpenBoardPopup(string popupName) => Popups.Add(popupName);
    public void ShowLoadError() => Popups.Add("LevelErrorPopup: " + board.loadError);
    public void ShowAwardSuccessPanel() => AwardPanels++;
}

/// The in-game display: keeps what it was last told, and ticks the chocolate goal the way the
/// goal display does when it first sees the board report no chocolate left.
sealed class RecordingUi : IGameUi
{
    public string Limit = "";
    public int Score, GoalRefreshes;
    public LimitType? LimitType;
    List<Goal> goals = new();

    public void SetLimitType(LimitType type) => LimitType = type;
    public void SetLimit(int limit) => Limit = limit.ToString();
    public void SetLimit(string limit) => Limit = limit;
    public void SetScore(int score) => Score = score;
    public void SetGoals(List<Goal> goals, bool scaleImages) => this.goals = goals;
    public void InitializeProgressBar(int score1, int score2, int score3) { }
    public void SetProgressBar(int score) { }

    public void UpdateGoals(GameState state)
    {
        GoalRefreshes++;
        foreach (var g in goals)
            if (g is DestroyAllChocolateGoal chocolate && state.destroyedAllChocolates) chocolate.completed = true;
    }
}

sealed class StockButton(BoosterType type) : IBoosterButton
{
    public BoosterType boosterType { get; } = type;
    public int Shown = -1;
    public void UpdateAmount(int amount) => Shown = amount;
}
