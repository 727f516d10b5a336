using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// The match-3 board of the puzzle scene, the front the scene and the lessons talk to. The rules
/// decide on `state` (the pieces, layers and holes as data); `view` keeps a tile node for each
/// piece and plays what the rules did with its tweens, effects and sounds; the board takes the
/// input, counts the goals and runs the resolution. Its operations are spread over the
/// GameBoard.*.cs files by subject.
public sealed partial class GameBoard : Component
{
    public static GameBoard? instance { get => Instances.Get<GameBoard>(); set => Instances.Set(value); }

    public IPuzzleScene? gameScene;
    public IGameUi? gameUi;
    public IBoosterBar? boosterBar;
    /// The tiles, layers and effects on screen, and their playback.
    public BoardView view { get; private set; } = null!;
    public TilePool tilePool => view.tilePool;
    public FxPool fxPool => view.fxPool;
    /// Its vertical position is the vertical centre of the board.
    public Node? boardCenter;
    public List<AudioClip> gameSounds = new();

    public Level level = null!;
    public GameConfiguration gameConfig = null!;
    public readonly GameState gameState = new();
    public int currentLimit;
    /// Why the last load failed, in words that name the file and the field; null after a good load.
    public string? loadError { get; private set; }

    /// The board as the rules see it; `cells` holds the tile node showing each piece.
    public BoardState state { get; private set; } = new(1, 1);
    readonly BoardRules rules = new();
    readonly List<BoardEvent> events = new();
    static readonly IRandomSource random = new WorldRandom();
    Tile?[] cells => view.cells;
    public Node?[] honeys => view.honeys;
    public Node?[] ices => view.ices;
    public Node?[] syrups1 => view.syrups1;
    public Node?[] syrups2 => view.syrups2;
    public List<Vector3> tilePositions => view.tilePositions;
    public float tileW => view.tileW;
    public float tileH => view.tileH;

    /// The collectables the goals still owe that new pieces may bring.
    public OwedCollectables eligibleCollectables => rules.Refill.Owed;
    public bool explodedChocolate;
    /// The board has not settled since its last fall (or is being rebuilt, or was given up).
    public bool inputLocked { get => view.IsPlaying(Playback.Settling); private set => view.SetPlaying(Playback.Settling, value); }
    public bool currentlyAwarding { get => view.IsPlaying(Playback.Award); private set => view.SetPlaying(Playback.Award, value); }
    public bool CurrentlyAwarding => currentlyAwarding;

    public readonly ComboDetector comboDetector = new();
    /// What the rules' combos take, for the combo being played.
    public Combos comboReach => rules.Combos;

    /// A level was built; until then (or after a first load failed) play cannot start.
    public bool Loaded => level != null;

    /// The tile in each cell, by cell index x + y * width.
    public IReadOnlyList<Tile?> tiles => cells;

    protected override void Awake()
    {
        // A new puzzle runs, unless something outside it (a window out of focus) holds play.
        if (!PlayPause.IsHeld) Time.timeScale = 1;
        instance = this;
        view = new BoardView(this, Node);
    }

    protected override void Start()
    {
        if (!Prefs.HasKey(PrefsStringConst.lastSelectedLevel)) Prefs.SetInt(PrefsStringConst.lastSelectedLevel, 1);
        SoundManager.instance?.AddSounds(gameSounds);
        Analyticsmanager.instance?.LevelStartEvent("CCL" + PuzzleMatchManager.PlayLevel);
    }

    protected override void OnDestroy()
    {
        // A tutorial's pause ends with the puzzle: the next scene runs at full speed.
        PlayPause.Release(this);
        SoundManager.instance?.RemoveSounds(gameSounds);
        if (instance == this) instance = null;
    }

    public Tile? GetTile(int x, int y) =>
        x < 0 || y < 0 || x >= level.width || y >= level.height ? null : cells[x + y * level.width];

    /// Puts the tile (or nothing) into the cell, on the board and in the rules' state.
    public void SetTile(Tile? tile, int x, int y)
    {
        if (x < 0 || y < 0 || x >= level.width || y >= level.height) return;
        int i = x + y * level.width;
        Show(tile, i);
        state[i] = tile?.Piece ?? default;
    }

    void Show(Tile? tile, int i) => view.Show(tile, i);

    /// Column and row of a cell index.
    public (int x, int y) Cell(int index) => (index % level.width, index / level.width);

    /// Column and row of the cell a tile was last stored in; during a fall its `y` lags behind.
    public (int x, int y) CellOf(Tile tile) => Cell(tile.cellIndex);

    /// Whether the tile still stands in a cell (a destroyed tile is back in its pool).
    public bool IsOnBoard(Tile? tile) =>
        tile != null && tile.cellIndex >= 0 && tile.cellIndex < cells.Length && cells[tile.cellIndex] == tile;

    /// The colour a cell holds for lines: only candies (plain, striped, wrapped) have one.
    public CandyColor? ColorAt(int x, int y) => state.At(x, y) is { HasColor: true } p ? p.Color : null;

    public LevelTile? CellRecord(int x, int y) => level.tiles[x + y * level.width];

    /// The layer under the cell, as play has worn it.
    public ElementType LayerAt(int x, int y) => state.Layer(x + y * level.width);

    bool HasIce(Tile tile) => state.Layer(tile.cellIndex) == ElementType.Ice;

    bool IsHole(int x, int y) => state.IsHole(x, y);

    public static bool IsSpecialCandy(Tile? tile) => tile is StripedCandy or WrappedCandy or ColorBomb;

    public Vector3 CellCenter(int x, int y) => tilePositions[x + y * level.width];

    public void PlaySfx(string clip) => SoundManager.instance?.PlaySound(clip);

    /// The rules draw from the world's random, as the rest of the game does.
    sealed class WorldRandom : IRandomSource
    {
        public int Range(int min, int max) => RandomRange.Range(min, max);
    }
}
