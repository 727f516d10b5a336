using GlowStory.Platform;
using Sweetfold.Core;

namespace GlowStory.Game.Scenes;

/// The surviving sound objects, built at the start of every scene the way each scene file
/// carries them. The first copy survives; later copies stay behind or remove themselves.
/// Every scene calls Build(); the puzzle scenes also call BuildPuzzle().
public static class AudioSetup
{
    /// Clips of the puzzle screens, registered with the registry for the whole run.
    static readonly string[] ScreenClips =
    {
        "Button", "CoinsPopButton", "BuyPopButton", "ReachedGoal", "StarProgressBar", "ComplimentText",
        "Rain", "Win", "Lose",
    };

    /// Clips the puzzle board registers while it exists.
    static readonly string[] BoardClips =
    {
        "Swap", "Error", "CandyMatch", "CandyFalling", "CandyWrap", "LineVerticalHorizontal", "ColorBomb", "Combo",
        "BoosterAward", "Collectable", "Honey", "Ice", "Syrup", "Marshmallow", "Chocolate", "ChocolateExpand",
    };

    const string PuzzleMusicClip = "PuzzleMusic";

    public static void Build() => World.Current.Lifecycle.Batch(() =>
    {
        new Node("dataController").AddComponent<dataController>();
        BuildStorySlots();
        return 0;
    });

    public static void BuildPuzzle() => World.Current.Lifecycle.Batch(() =>
    {
        var music = new Node("BackgroundMusic");
        var source = music.AddComponent<AudioSource>();
        source.clip = Resources.Clip(PuzzleMusicClip);
        source.loop = true;
        music.AddComponent<BackgroundMusic>();

        var registry = new Node("SoundManager").AddComponent<SoundManager>();
        registry.sounds = LoadClips(ScreenClips);
        return 0;
    });

    /// The board's own clips, for its list of game sounds.
    public static List<AudioClip> BoardSounds() => LoadClips(BoardClips);

    static void BuildStorySlots()
    {
        var node = new Node("soundManager");
        var slots = node.AddComponent<soundManager>();
        slots.mainMenuMusic = Slot(node, nameof(soundManager.mainMenuMusic), loop: true);
        slots.backButtonClick = Slot(node, nameof(soundManager.backButtonClick));
        slots.forwardButtonClick = Slot(node, nameof(soundManager.forwardButtonClick));
        slots.selectButtonClick = Slot(node, nameof(soundManager.selectButtonClick));
        slots.chapterUnlock = Slot(node, nameof(soundManager.chapterUnlock));
        slots.levelComplete = Slot(node, nameof(soundManager.levelComplete));
        slots.makeupTool = Slot(node, nameof(soundManager.makeupTool));
        slots.gamePlayMusic = Slot(node, nameof(soundManager.gamePlayMusic), loop: true);
        slots.sliderSound = Slot(node, nameof(soundManager.sliderSound));
    }

    // A slot whose clip is missing still exists, so callers can play it; it stays silent.
    static AudioSource Slot(Node parent, string name, bool loop = false)
    {
        var source = new Node(name, parent).AddComponent<AudioSource>();
        source.clip = Resources.Clip(name);
        source.loop = loop;
        return source;
    }

    static List<AudioClip> LoadClips(IEnumerable<string> names)
    {
        var clips = new List<AudioClip>();
        foreach (var name in names)
            if (Resources.Clip(name) is { } clip) clips.Add(clip);
        return clips;
    }
}
