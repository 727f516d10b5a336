using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Core;

/// The puzzle's economy that outlives its scenes: configuration, lives and coins.
public sealed class PuzzleMatchManager : Component
{
    public static PuzzleMatchManager? instance { get => Instances.Get<PuzzleMatchManager>(); set => Instances.Set(value); }

    public GameConfiguration gameConfig = new();
    /// Why "game_configuration" could not be read, or null when the economy is the file's.
    public string? configurationError;
    public LivesSystem livesSystem = null!;
    public CoinsSystem coinsSystem = null!;
    public int lastSelectedLevel;
    public bool unlockedNextLevel;
    /// The level chosen on the map for a free play; null while the story's chapter gate plays.
    public int? freePlayLevel;

    /// A play begun on the map: it leaves the story's counters alone and leads back to the map.
    public static bool IsFreePlay => instance?.freePlayLevel != null;

    /// The level file the puzzle plays: the map's choice, else the story's current gate.
    public static int PlayLevel => instance?.freePlayLevel ?? Prefs.GetInt(PrefsStringConst.lastSelectedLevel);

    /// The story's chapter gate starts a play: a map choice made earlier no longer holds.
    public static void StartChapterPlay()
    {
        if (instance != null) instance.freePlayLevel = null;
    }

    /// The manager of this run, made by whichever puzzle scene comes first.
    public static PuzzleMatchManager Ensure()
    {
        if (instance != null) return instance;
        var node = new Node("PuzzleMatchManager");
        node.AddComponent<LivesSystem>();
        node.AddComponent<CoinsSystem>();
        return node.AddComponent<PuzzleMatchManager>();
    }

    protected override void Awake()
    {
        if (!KeepAsSurvivor<PuzzleMatchManager>()) return;
        livesSystem = GetComponent<LivesSystem>()!;
        coinsSystem = GetComponent<CoinsSystem>()!;
        try { gameConfig = FileUtils.LoadConfiguration(); }
        catch (PuzzleDataException e)
        {
            configurationError = e.Message;
            Debug.LogError("Puzzle economy cannot be read: " + e.Message);
        }
        livesSystem.config = gameConfig;
        // Without its economy the puzzle writes no lives or coins: a new player's starting ones
        // come once the file is mended. Saved counts are kept within what the economy allows.
        if (configurationError == null)
        {
            Prefs.SetInt(PrefsStringConst.num_lives, Math.Clamp(Prefs.GetInt(PrefsStringConst.num_lives, gameConfig.maxLives), 0, gameConfig.maxLives));
            Prefs.SetInt(PrefsStringConst.num_coins, Math.Max(0, Prefs.GetInt(PrefsStringConst.num_coins, gameConfig.initialCoins)));
        }
        SetIfAbsent(SoundManager.SoundEnabledKey, 1);
        SetIfAbsent(SoundManager.MusicEnabledKey, 1);
    }

    static void SetIfAbsent(string key, int value)
    {
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, value);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
