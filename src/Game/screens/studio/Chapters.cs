using GlowStory.Platform;

/// The studio's chapter picker: builds the accessories of the chapter being played.
public sealed class Chapters : Component
{
    public ChapterWardrobe?[] Chapterss = Array.Empty<ChapterWardrobe?>();
    public ChapterWardrobe? holidayChapter;
    public ChaptersModel? catalogue;
    public int currentChap;

    /// The story's chapter accessories and the catalogue that builds the chosen chapter's.
    public void Bind(WardrobeCatalogues wardrobes, ChaptersModel builder) =>
        (Chapterss, holidayChapter, catalogue) = (wardrobes.ChapterTable, wardrobes.holidayChapter, builder);

    protected override void Start()
    {
        ChapterWardrobe? chosen;
        if (StoryProgress.OnHolidayTrack) chosen = holidayChapter;
        else
        {
            currentChap = StoryProgress.ChapterOr(0);
            // Past the last chapter the first one's accessories stand in.
            chosen = (currentChap >= 0 && currentChap < Chapterss.Length ? Chapterss[currentChap] : null) ?? Chapterss.FirstOrDefault();
        }
        if (chosen == null || catalogue == null) return;
        catalogue.Fill(chosen);
        catalogue.removeData();
        catalogue.dataPutting();
        if (dressesFunctionality.instance is { } wardrobe)
        {
            wardrobe.necklaceSprite = catalogue.necklaceSprite;
            wardrobe.earringsSprite = catalogue.earringSprite;
        }
    }
}
