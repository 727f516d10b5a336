using GlowStory.Platform;
using K = PrefsStringConst;

/// The story's progress as the saved record keeps it: the two tracks, the chapter and level
/// being played and the counters of what is done. Reads that need another default say so.
public static class StoryProgress
{
    public const string HolidayMode = "holiday", NormalMode = "Normal";
    /// The last holiday level, the haircut level.
    public const int HaircutLevel = 4;

    /// Any value but "holiday", an absent key too, is the normal track.
    public static bool OnHolidayTrack => Prefs.GetString(K.ChapterMode) == HolidayMode;
    public static bool OnHaircutLevel => OnHolidayTrack && HolidayLevel == HaircutLevel;

    public static void PlayHolidayTrack() => Prefs.SetString(K.ChapterMode, HolidayMode);
    public static void PlayNormalTrack() => Prefs.SetString(K.ChapterMode, NormalMode);

    /// Chapter puzzles won, 0 to 6.
    public static int ChaptersWon { get => Prefs.GetInt(K.chapters); set => Prefs.SetInt(K.chapters, value); }
    /// Normal levels whose look was handed in, 0 to 30.
    public static int LevelsDone { get => Prefs.GetInt(K.subChapters); set => Prefs.SetInt(K.subChapters, value); }
    /// The normal level played now or next, from 0.
    public static int Level { get => Prefs.GetInt(K.selectedlevel); set => Prefs.SetInt(K.selectedlevel, value); }
    /// The current chapter, from 0; most readers take 1 for a record without one.
    public static int Chapter { get => Prefs.GetInt(K.SelectedChapter, 1); set => Prefs.SetInt(K.SelectedChapter, value); }
    public static int ChapterOr(int fallback) => Prefs.GetInt(K.SelectedChapter, fallback);
    public static int LevelOr(int fallback) => Prefs.GetInt(K.selectedlevel, fallback);

    /// The holiday level played now, 0 to 4.
    public static int HolidayLevel { get => Prefs.GetInt(K.selectedHolidaylevel); set => Prefs.SetInt(K.selectedHolidaylevel, value); }
    public static int HolidayLevelOr(int fallback) => Prefs.GetInt(K.selectedHolidaylevel, fallback);
    public static int HolidayLevelsDone { get => Prefs.GetInt(K.subChaptersHoliday); set => Prefs.SetInt(K.subChaptersHoliday, value); }

    /// A normal level's look was handed in: a level played for the first time counts as done,
    /// and the next level becomes the one played.
    public static void HandInNormalLook()
    {
        int level = Level, done = LevelsDone;
        if (level >= done)
        {
            Prefs.SetInt(K.levelsCompleted, done);
            LevelsDone = done + 1;
        }
        Level = level + 1;
    }

    /// A holiday level's look was handed in: played for the first time, it counts as done.
    public static void HandInHolidayLook(int level)
    {
        int done = HolidayLevelsDone;
        if (level < done) return;
        Prefs.SetInt(K.levelsHolidayCompleted, done);
        HolidayLevelsDone = done + 1;
    }
}
