/*
 * Checks a saved record against tables of allowed values and yields one line of text for each
 * entry that breaks its rule. Broken looks each key up in the tables in a fixed order, and the
 * first table that knows the key decides alone; IntIn judges the whole numbers and Say words the
 * report. A key found in no table is passed over in silence, so a newly saved key is checked only
 * once it is entered here.
 */
using GlowStory.Platform;

namespace GlowStory.Game.Tests.Journey;

/// The values the game allows in its saved keys, and a reader that lists every saved key that
/// holds something else (a value out of range, or of the wrong kind).
public static class StoryKeyRanges
{
    /// <summary>
    /// These counts feed the ranges below, so changing one moves the limit of each key built on it:
    /// with 30 puzzle levels, lastSelectedLevel may reach 31, one past the last.
    /// </summary>
    const int Levels = 30, Chapters = 6, HolidayLevels = 5, PuzzleLevels = 30, MaxLives = 5;

    /// Keys by their exact name: lowest and highest whole number allowed.
    public static readonly Dictionary<string, (int min, int max)> Exact = new()
    {
        [PrefsStringConst.chapters] = (0, Chapters),
        [PrefsStringConst.subChapters] = (0, Levels),
        [PrefsStringConst.selectedlevel] = (0, Levels),
        // One past the last chapter once its puzzle is won without the bonus, until a chapter is picked.
        [PrefsStringConst.SelectedChapter] = (0, Chapters),
        [PrefsStringConst.levelsCompleted] = (0, Levels),
        [PrefsStringConst.freeLevels] = (0, Chapters),
        [PrefsStringConst.coins] = (0, int.MaxValue),
        [PrefsStringConst.selectedHolidaylevel] = (0, HolidayLevels),
        [PrefsStringConst.subChaptersHoliday] = (0, HolidayLevels),
        [PrefsStringConst.levelsHolidayCompleted] = (0, HolidayLevels - 1),
        [PrefsStringConst.tutorial_menu] = (0, 0),
        [PrefsStringConst.selectedProfilePic] = (0, int.MaxValue),
        [PrefsStringConst.selectedCharacter] = (0, 2),
        [PrefsStringConst.handIndicator] = (0, 0),
        [PrefsStringConst.new_user] = (0, 0),
        [PrefsStringConst.unlockedLevel] = (0, 5),
        [PrefsStringConst.hairCut] = (0, 3),
        [PrefsStringConst.currentPanel] = (0, 1),
        [PrefsStringConst.makeupBtnClicked] = (0, 1),
        [PrefsStringConst.previewBtnClicked] = (0, 1),
        [PrefsStringConst.lastSelectedLevel] = (1, PuzzleLevels + 1),
        [PrefsStringConst.next_level] = (0, PuzzleLevels + 1),
        [PrefsStringConst.num_lives] = (0, MaxLives),
        [PrefsStringConst.num_coins] = (0, int.MaxValue),
        [PrefsStringConst.avatar_selected] = (0, int.MaxValue),
        [PrefsStringConst.sound_enabled] = (0, 1),
        [PrefsStringConst.music_enabled] = (0, 1),
    };

    /// Computed keys by their prefix.
    static readonly (string prefix, int min, int max)[] Prefixed =
    {
        ("story_stars_", 1, 3),
        ("holiday_stars_", 1, 3),
        (PrefsStringConst.LEVEL_STARS, 0, 3),
        (PrefsStringConst.LEVEL_SCORE, 0, int.MaxValue),
        (PrefsStringConst.NUM_BOOSTERS, 0, int.MaxValue),
        (PrefsStringConst.DRESS_LOCKED, 0, 1),
        (PrefsStringConst.SHOE_LOCKED, 0, 1),
        (PrefsStringConst.DRESS_REWARD, 1, 2),
        (PrefsStringConst.SHOE_REWARD, 0, 0),
    };

    /// <summary>
    /// Texts are compared exactly, case included: "holiday" passes and "Holiday" would be reported.
    /// </summary>
    static readonly Dictionary<string, string[]> Texts = new()
    {
        [PrefsStringConst.ChapterMode] = new[] { "holiday", "Normal" },
        [PrefsStringConst.className] = new[] { "", "LEVELS_MODEL", "CHAP_MODEL" },
        [PrefsStringConst.dressesShirt] = new[] { "default" },
        [PrefsStringConst.dressesPants] = new[] { "default" },
    };

    /// <summary>
    /// These must be saved as floats from 0 to 1, both ends allowed; a whole number 1 is reported
    /// for its kind.
    /// </summary>
    static readonly string[] Volumes = { PrefsStringConst.music_mus, PrefsStringConst.sound_sfx };

    /// The look record's item numbers: none below 0. "dresses" may also hold the text "default".
    static readonly string[] LookKeys =
    {
        PrefsStringConst.foundation, PrefsStringConst.blush, PrefsStringConst.contour, PrefsStringConst.lipstick,
        PrefsStringConst.eyeShadow, PrefsStringConst.eyeLiners, PrefsStringConst.eyeLashes, PrefsStringConst.lens,
        PrefsStringConst.eyeBrows, PrefsStringConst.hairs, PrefsStringConst.nosepin, PrefsStringConst.earrings,
        PrefsStringConst.necklaces, PrefsStringConst.shoes, PrefsStringConst.dresses, PrefsStringConst.defaultShirt,
        PrefsStringConst.defaultPant, PrefsStringConst.lastSelected,
    };

    /// <summary>
    /// Runs lazily: nothing is checked until the caller enumerates the result, and an empty result
    /// means that no known key broke its rule.
    /// </summary>
    public static IEnumerable<string> Broken(IReadOnlyDictionary<string, PrefValue> saved)
    {
        foreach (var (key, value) in saved)
        {
            // Exact names come before prefixes, so a key with its own range keeps it even if a
            // prefix also fits. When no prefix fits, FirstOrDefault gives a default tuple whose
            // prefix is null, which the pattern turns away so that the later tables get their
            // turn. For example, "story_stars_4" holding 0 misses the exact table, meets the range
            // 1 to 3 and is reported. The "default" text for dresses must be let through before
            // LookKeys, which would report any text.
            if (Exact.TryGetValue(key, out var range)) { if (!IntIn(value, range.min, range.max)) yield return Say(key, value); }
            else if (Prefixed.FirstOrDefault(p => key.StartsWith(p.prefix)) is { prefix: not null } p) { if (!IntIn(value, p.min, p.max)) yield return Say(key, value); }
            else if (Texts.TryGetValue(key, out var allowed)) { if (value.Kind != PrefKind.Text || !allowed.Contains(value.Text)) yield return Say(key, value); }
            else if (Volumes.Contains(key)) { if (value.Kind != PrefKind.Float || value.Float is < 0 or > 1) yield return Say(key, value); }
            else if (key == PrefsStringConst.dresses && value is { Kind: PrefKind.Text, Text: "default" }) continue;
            else if (LookKeys.Contains(key)) { if (!IntIn(value, 0, int.MaxValue)) yield return Say(key, value); }
        }
    }

    /// <summary>
    /// Both ends count as inside, and the kind is tested first, so a float or text fails whatever
    /// its value.
    /// </summary>
    static bool IntIn(PrefValue value, int min, int max) => value.Kind == PrefKind.Int && value.Int >= min && value.Int <= max;

    /// <summary>
    /// Names the kind as well as the value, since the kind alone may be what is wrong:
    /// "story_stars_4" holds Int 7.
    /// </summary>
    static string Say(string key, PrefValue value) => $"\"{key}\" holds {value.Kind} {(value.Kind switch { PrefKind.Int => value.Int.ToString(), PrefKind.Float => value.Float.ToString(), _ => value.Text })}";
}
