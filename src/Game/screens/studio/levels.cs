using GlowStory.Platform;

/// The studio's level picker: builds the wardrobe of the level being played. The haircut
/// level has none; it shows the haircut set-up instead.
public sealed class levels : Component
{
    /// The veil on a category tab whose list has nothing for this level.
    public const string EmptyMark = "EmptyMark";

    public LevelWardrobe?[] level = Array.Empty<LevelWardrobe?>();
    public LevelWardrobe?[] holidayLevel = Array.Empty<LevelWardrobe?>();
    public Node? hairCompleteScript;
    public LevelsModel? catalogue;
    public int currentLevel;

    /// The story's level wardrobes, the haircut's look to show on its level and the catalogue that builds the chosen one.
    public void Bind(WardrobeCatalogues wardrobes, Node haircutLook, LevelsModel builder) =>
        (level, holidayLevel, hairCompleteScript, catalogue) = (wardrobes.LevelTable, wardrobes.HolidayLevelTable, haircutLook, builder);

    protected override void Start()
    {
        LevelWardrobe? chosen;
        if (StoryProgress.OnHolidayTrack)
        {
            currentLevel = StoryProgress.HolidayLevel;
            if (currentLevel == StoryProgress.HaircutLevel)
            {
                hairCompleteScript?.SetActive(true);
                return;
            }
            chosen = SlotOrFirst(holidayLevel, currentLevel);
        }
        else
        {
            currentLevel = StoryProgress.Level;
            chosen = SlotOrFirst(level, currentLevel);
        }
        if (chosen == null || catalogue == null) return;
        catalogue.Fill(chosen);
        catalogue.removeData();
        catalogue.dataPutting();
        if (dressesFunctionality.instance is { } wardrobe) wardrobe.shoeSprite = catalogue.shoeSprite;

        var gm = GameManager.instance;
        ShowMarker(gm?.shirts, catalogue.shirtTop.Count + catalogue.shirtMid.Count == 0);
        ShowMarker(gm?.fullDress, catalogue.fullDressTop.Count + catalogue.fullDressMid.Count + catalogue.fullDressBottom.Count == 0);
        ShowMarker(gm?.pants, catalogue.pantsTop.Count + catalogue.pantsMid.Count + catalogue.pantsBottom.Count == 0);
    }

    // A slot past the table or left empty falls back to the first level's wardrobe.
    static LevelWardrobe? SlotOrFirst(LevelWardrobe?[] table, int index) =>
        (index >= 0 && index < table.Length ? table[index] : null) ?? table.FirstOrDefault();

    static void ShowMarker(Node? category, bool empty)
    {
        if (empty) category?.Find(EmptyMark)?.SetActive(true);
    }
}
