using System.Globalization;

/// Every key of the saved record, declared once; every call site uses these. Computed keys are
/// built here too, by plain concatenation without separators, so the saved names never drift.
public static class PrefsStringConst
{
    // Story progress, normal track.
    public const string SelectedChapter = "selectedChapters";
    public const string chapters = "chapters";
    public const string subChapters = "subChapters";
    public const string selectedlevel = "selectedlevel";
    public const string freeLevels = "freeLevels";
    public const string coins = "coins";
    public const string levelsCompleted = "levelsCompleted";

    // Holiday track.
    public const string ChapterMode = "ChapterMode";
    public const string selectedHolidaylevel = "selectedHolidaylevel";
    public const string subChaptersHoliday = "subChaptersHoliday";
    public const string levelsHolidayCompleted = "levelsHolidayCompleted";

    /// Best stars (0 to 3) of a studio level, written by the studio when a look is rated.
    public static string storyLevelStars(int level) => "story_stars_" + Decimal(level);
    public static string holidayLevelStars(int level) => "holiday_stars_" + Decimal(level);

    // Intro, menu and profile.
    public const string tutorial_menu = "tutorial_menu";
    public const string PlayerName = "PlayerName";
    public const string selectedProfilePic = "selectedProfilePic";
    public const string selectedCharacter = "selectedCharacter";
    public const string handIndicator = "handIndicator";
    public const string new_user = "new_user";
    public const string unlockedLevel = "unlockedLevel";

    // The look record of one studio visit.
    public const string foundation = "foundation";
    public const string blush = "blush";
    public const string contour = "contour";
    public const string lipstick = "lipstick";
    public const string eyeShadow = "eyeShadow";
    public const string eyeLiners = "eyeLiners";
    public const string eyeLashes = "eyeLashes";
    public const string lens = "lens";
    public const string eyeBrows = "eyeBrows";
    public const string hairs = "hairs";
    public const string nosepin = "nosepin";
    public const string earrings = "earrings";
    public const string necklaces = "necklaces";
    public const string shoes = "shoes";
    public const string dresses = "dresses";
    public const string defaultShirt = "defaultShirt";
    public const string defaultPant = "defaultPant";
    public const string dressesShirt = "dressesShirt";
    public const string dressesPants = "dressesPants";
    public const string hairCut = "hairCut";
    public const string selectedObject = "selectedObject";
    public const string currentPanel = "currentPanel";
    public const string makeupBtnClicked = "makeupBtnClicked";
    public const string previewBtnClicked = "previewBtnClicked";
    public const string lastSelected = "lastSelected";

    // Wardrobe locks: prefix, item number, then the catalogue's identifier.
    public const string DRESS_LOCKED = "dressLocked";
    public const string DRESS_REWARD = "dressReward";
    public const string SHOE_LOCKED = "shoeLocked";
    public const string SHOE_REWARD = "shoeReward";
    public static string dressLocked(int item, string levelNbr) => DRESS_LOCKED + Decimal(item) + levelNbr;
    public static string dressReward(int item, string levelNbr) => DRESS_REWARD + Decimal(item) + levelNbr;
    public static string shoeLocked(int item, string chpNbr) => SHOE_LOCKED + Decimal(item) + chpNbr;
    public static string shoeReward(int item, string chpNbr) => SHOE_REWARD + Decimal(item) + chpNbr;

    // The puzzle.
    public const string lastSelectedLevel = "lastSelectedLevel";
    public const string next_level = "next_level";
    public const string LEVEL_STARS = "level_stars_";
    public const string LEVEL_SCORE = "level_score_";
    public const string NUM_BOOSTERS = "num_boosters_";
    public static string level_stars(int id) => LEVEL_STARS + Decimal(id);
    public static string level_score(int id) => LEVEL_SCORE + Decimal(id);
    public static string num_boosters(int type) => NUM_BOOSTERS + Decimal(type);
    /// 1 once the player has read the introduction of a board element ("intro_seen_Chocolate").
    public const string INTRO_SEEN = "intro_seen_";
    /// 1 when the puzzle plays quick: shorter waits and falls, a swap kept while the board resolves.
    public const string quick_play = "quick_play";
    public static string intro_seen(string element) => INTRO_SEEN + element;
    public const string num_lives = "num_lives";
    public const string next_life_time = "next_life_time";
    public const string num_coins = "num_coins";
    public const string avatar_selected = "avatar_selected";
    public const string sound_enabled = "sound_enabled";
    public const string music_enabled = "music_enabled";

    // Volumes and advertising.
    public const string music_mus = "music_mus";
    public const string sound_sfx = "sound_sfx";
    public const string DoNotShowAds = "DoNotShowAds";
    public const string className = "className";

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
