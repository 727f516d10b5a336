using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Core;

/// The puzzle's economy that outlives its scenes: configuration, lives and coins.
public sealed class PuzzleMatchManager : Component
{
    public static PuzzleMatchManager? instance { get => Instances.Get<PuzzleMatchManager>(); set => Instances.Set(value); }

    public GameConfiguration gameConfig = new();
    public LivesSystem livesSystem = null!;
    public CoinsSystem coinsSystem = null!;
    public int lastSelectedLevel;
    public bool unlockedNextLevel;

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
        catch (PuzzleDataException e) { Debug.LogError("Puzzle economy cannot be read: " + e.Message); }
        livesSystem.config = gameConfig;
        SetIfAbsent(PrefsStringConst.num_lives, gameConfig.maxLives);
        SetIfAbsent(PrefsStringConst.num_coins, gameConfig.initialCoins);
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
