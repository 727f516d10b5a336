using GlowStory.Platform;

/// Marks the level path each time the level panel shows: the level to play next glows and
/// carries a "Next" tag, and every finished level shows the stars its best look earned.
public sealed class LevelPath : Component
{
    public const int MaxStars = 3;
    public const string GlowSuffix = "Glow";
    /// A badge's caption: the level's name over one slot, its stars or the "Next" tag.
    public const string CaptionName = "Caption", LinesName = "Lines", StarsName = "Stars", NextName = "NextTag";
    public const string Stars = CaptionName + "/" + LinesName + "/" + StarsName, NextTag = CaptionName + "/" + LinesName + "/" + NextName;
    static readonly Color EarnedStar = Color.white, MissingStar = Color.white.WithAlpha(0.3f);

    public Button[] normal = Array.Empty<Button>();
    public Button[] holiday = Array.Empty<Button>();

    /// Takes the badges of the story's levels and of the holiday levels, in order.
    public void Bind(Button[] levels, Button[] holidayLevels) => (normal, holiday) = (levels, holidayLevels);

    protected override void OnEnable()
    {
        Mark(normal, Prefs.GetInt(PrefsStringConst.subChapters), PrefsStringConst.storyLevelStars);
        Mark(holiday, Prefs.GetInt(PrefsStringConst.subChaptersHoliday), PrefsStringConst.holidayLevelStars);
    }

    static void Mark(Button[] buttons, int open, Func<int, string> starsKey)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var badge = buttons[i].Node;
            bool next = i == open;
            badge.Find(NextTag)?.SetActive(next);
            badge.Parent?.Find(badge.Name + GlowSuffix)?.SetActive(next);
            var stars = badge.Find(Stars);
            stars?.SetActive(i < open);
            if (stars == null || i >= open) continue;
            int earned = Math.Clamp(Prefs.GetInt(starsKey(i)), 0, MaxStars);
            foreach (var (star, s) in stars.Children.Select((star, s) => (star, s)))
                if (star.GetComponent<Image>() is { } image) image.color = s < earned ? EarnedStar : MissingStar;
        }
    }
}
