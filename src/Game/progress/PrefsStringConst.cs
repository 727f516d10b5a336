/// The progress keys of the saved record, declared once; every call site uses these.
public static class PrefsStringConst
{
    /// <summary>
    /// The stored text is "selectedChapters", unlike the constant's name; changing it would lose
    /// the saved choice.
    /// </summary>
    public const string SelectedChapter = "selectedChapters";
    /// <summary>
    /// Index of the last open chapter, counted from 0: a value of 2 opens chapters 0, 1 and 2.
    /// </summary>
    public const string chapters = "chapters";
    /// <summary>
    /// Index of the last open level, counted in one run across the normal chapters; LevelPath marks
    /// that level as next and shows stars on those below it.
    /// </summary>
    public const string subChapters = "subChapters";
    public const string subChaptersHoliday = "subChaptersHoliday";
    public const string selectedlevel = "selectedlevel";
    public const string selectedHolidaylevel = "selectedHolidaylevel";
    /// <summary>
    /// Holds "holiday" or "Normal"; readers compare with "holiday" exactly, so other text counts as
    /// the normal track.
    /// </summary>
    public const string ChapterMode = "ChapterMode";
    public const string freeLevels = "freeLevels";
    public const string coins = "coins";
    public const string levelsCompleted = "levelsCompleted";
    public const string levelsHolidayCompleted = "levelsHolidayCompleted";

    public const string selectedCharacter = "selectedCharacter";

    // The look record of one studio visit: item numbers, 0 for none.
    public const string dresses = "dresses";
    /// <summary>
    /// For the star rating, shirt and pants make an outfit only together, while a dress is enough
    /// alone.
    /// </summary>
    public const string defaultShirt = "defaultShirt";
    public const string defaultPant = "defaultPant";
    public const string shoes = "shoes";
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
    public const string earrings = "earrings";
    public const string necklaces = "necklaces";
    public const string nosepin = "nosepin";
    /// <summary>
    /// Replaces hairs when starsScript rates the holiday level with index 4.
    /// </summary>
    public const string hairCut = "hairCut";
    public const string dressesShirt = "dressesShirt";
    public const string dressesPants = "dressesPants";

    // Studio flags and working values.
    public const string makeupBtnClicked = "makeupBtnClicked";
    public const string currentPanel = "currentPanel";
    public const string previewBtnClicked = "previewBtnClicked";
    public const string lastSelected = "lastSelected";
    public const string selectedObject = "selectedObject";

    // Wardrobe locks: prefix + item number + catalogue identifier.
    public const string dressLocked = "dressLocked";
    public const string dressReward = "dressReward";
    public const string shoeLocked = "shoeLocked";
    public const string shoeReward = "shoeReward";

    /// <summary>
    /// Joins the parts without a separator: "dressLocked", 3 and "A" give "dressLocked3A". The
    /// result is a saved key, so a change in order or format would orphan stored locks.
    /// </summary>
    public static string WardrobeKey(string prefix, int item, string catalogue) => prefix + item + catalogue;
}
