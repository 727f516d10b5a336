/// The progress keys of the saved record, declared once; every call site uses these.
public static class PrefsStringConst
{
    public const string SelectedChapter = "selectedChapters";
    public const string chapters = "chapters";
    public const string subChapters = "subChapters";
    public const string subChaptersHoliday = "subChaptersHoliday";
    public const string selectedlevel = "selectedlevel";
    public const string selectedHolidaylevel = "selectedHolidaylevel";
    public const string ChapterMode = "ChapterMode";
    public const string freeLevels = "freeLevels";
    public const string coins = "coins";
    public const string levelsCompleted = "levelsCompleted";
    public const string levelsHolidayCompleted = "levelsHolidayCompleted";
    /// Number of the puzzle level file the chapter gate plays.
    public const string lastSelectedLevel = "lastSelectedLevel";
    /// The next puzzle level not yet won (absent or 0 reads as 1).
    public const string nextLevel = "next_level";
    public const string numLives = "num_lives";
    /// The puzzle's own coins, apart from the story's "coins".
    public const string numCoins = "num_coins";
    /// When the next life is due, as the ticks of a local date-time.
    public const string nextLifeTime = "next_life_time";

    /// Best star count (0 to 3) of a puzzle level, by the level file's id.
    public static string LevelStars(int levelId) => "level_stars_" + levelId;
    /// Best score of a puzzle level, by the level file's id.
    public static string LevelScore(int levelId) => "level_score_" + levelId;
    /// Stock of one in-game booster, by the booster type's number.
    public static string NumBoosters(Sweetfold.Game.Common.BoosterType type) => string.Format("num_boosters_{0}", (int)type);
}
