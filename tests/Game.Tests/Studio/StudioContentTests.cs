/*
 * Loads the studio's catalogues and texts and checks their contents as data, without playing a
 * scene. The constructor enters a headless host's world and loads the wardrobe there; the tests
 * then go through the level, holiday and chapter tables for minimum sizes, lock limits, variety,
 * unique identifiers and drawable art. The test framework creates the class anew for each test, so
 * no host is shared between them. A failure here usually points to authored content and not to
 * code.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// The studio's authored content: what every level and chapter offers, and that all of it draws.
public class StudioContentTests : IDisposable
{
    readonly HeadlessHost host = new(_ => { });
    readonly World.Entered inWorld;
    readonly WardrobeCatalogues wardrobe;

    public StudioContentTests()
    {
        // The world is entered before anything is loaded and stays entered until Dispose, so the
        // tests can also load sprites and texts.
        inWorld = host.Enter();
        wardrobe = WardrobeCatalogues.Load();
    }

    public void Dispose()
    {
        // Undone in reverse: the world is left before the host that owns it goes away.
        inWorld.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// A missing list counts as empty, since a level need not fill each layer.
    /// </summary>
    static int Count(params WardrobeList?[] lists) => lists.Sum(l => l?.ItemArt.Length ?? 0);

    [Fact]
    public void Every_level_but_the_haircut_has_its_wardrobe_with_an_open_shoe()
    {
        Assert.Equal(30, wardrobe.LevelTable.Length);
        // Four, although the holiday track has five levels: the haircut level has no wardrobe.
        Assert.Equal(4, wardrobe.HolidayLevelTable.Length);
        Assert.All(wardrobe.LevelTable.Concat(wardrobe.HolidayLevelTable), level =>
        {
            Assert.NotNull(level);
            Assert.True(Count(level!.shoes) >= 3, level.id);
            // At least one pair must stay open; with three shoes, two may be locked.
            Assert.True(level.shoes!.locked < level.shoes.ItemArt.Length, level.id);
            Assert.True(Count(level.fullDressTop, level.fullDressMid, level.fullDressBottom) >= 6, level.id);
            // Shirts on the bottom layer count towards the three, but at least one must lie on the
            // top or mid layer.
            Assert.True(Count(level.shirtTop, level.shirtMid) >= 1 && Count(level.shirtTop, level.shirtMid, level.shirtBottom) >= 3, level.id);
            Assert.True(Count(level.pantsTop, level.pantsMid, level.pantsBottom) >= 3, level.id);
            // Those opened by two ads are part of the locked ones, and no list locks more than two
            // items.
            foreach (var list in new[] { level.shoes, level.fullDressTop, level.fullDressMid, level.fullDressBottom, level.pantsTop, level.pantsMid, level.pantsBottom, level.shirtTop, level.shirtMid, level.shirtBottom })
                if (list != null) Assert.True(list.locked2Ads <= list.locked && list.locked <= 2, level.id);
        });
    }

    [Fact]
    public void Every_chapter_has_necklaces_and_earrings_with_the_last_locked_and_one_open()
    {
        Assert.Equal(6, wardrobe.ChapterTable.Length);
        Assert.All(wardrobe.ChapterTable.Append(wardrobe.holidayChapter), chapter =>
        {
            Assert.NotNull(chapter);
            foreach (var list in new[] { chapter!.necklaces, chapter.earrings })
            {
                Assert.True(Count(list) >= 4, chapter.id);
                // With four items, one to three may be locked, which leaves both a locked and an
                // open one.
                Assert.InRange(list!.locked, 1, list.ItemArt.Length - 1);
            }
        });
    }

    /// <summary>
    /// Reduces an art name to its template, so variants of one drawing are counted once.
    /// </summary>
    static string Drawing(string art) => ArtFamilies.TemplateOf(art);

    /// <summary>
    /// Layers without a list add nothing, but a missing level would throw.
    /// </summary>
    static IEnumerable<string> Dresses(IEnumerable<LevelWardrobe?> levels) =>
        levels.SelectMany(l => new[] { l!.fullDressTop, l.fullDressMid, l.fullDressBottom }).SelectMany(l => l?.ItemArt ?? Array.Empty<string>());

    // Each chapter dresses its own theme: five dress drawings no other chapter has, the wedding
    // a white gown on its Big Day, and jewellery of its own.
    [Fact]
    public void Every_chapter_has_dresses_and_jewellery_of_its_own()
    {
        // Chapter c covers levels 5c to 5c + 4, so chapter 3 takes 15 to 19; the holiday levels
        // follow as a seventh entry.
        var chapters = Enumerable.Range(0, 6).Select(c => wardrobe.LevelTable.Skip(c * 5).Take(5)).Append(wardrobe.HolidayLevelTable)
            .Select(levels => Dresses(levels).Select(Drawing).ToHashSet()).ToList();
        for (int c = 0; c < chapters.Count; c++)
        {
            // A drawing is a chapter's own when no other entry, the holiday track included,
            // contains it.
            var own = chapters[c].Where(d => Enumerable.Range(0, chapters.Count).All(o => o == c || !chapters[o].Contains(d)));
            Assert.True(own.Count() >= 5, $"chapter {c + 1} has {own.Count()} dresses of its own");
        }
        // Index 23 is the fourth level of the fifth chapter, whose levels are 20 to 24.
        var bigDay = wardrobe.LevelTable[23]!;
        Assert.Contains("wear/dress_bridal_ballgown#white", Dresses(new[] { bigDay }));
        // Sorting before joining makes two chapters with the same pieces in a different order
        // count as equal.
        var sets = wardrobe.ChapterTable.Append(wardrobe.holidayChapter)
            .Select(c => string.Join(" ", c!.necklaces!.ItemArt.Concat(c.earrings!.ItemArt).Order())).ToList();
        Assert.Equal(sets.Count, sets.Distinct().Count());
    }

    [Fact]
    public void The_wardrobes_draw_many_garments_and_more_bottoms_than_jeans()
    {
        var lists = wardrobe.LevelTable.Concat(wardrobe.HolidayLevelTable).SelectMany(l => new[]
            { l!.shoes, l.fullDressTop, l.fullDressMid, l.fullDressBottom, l.pantsTop, l.pantsMid, l.pantsBottom, l.shirtTop, l.shirtMid, l.shirtBottom });
        var drawings = lists.SelectMany(l => l?.ItemArt ?? Array.Empty<string>()).Select(Drawing).Distinct().ToList();
        Assert.True(drawings.Count >= 60, $"{drawings.Count} garment drawings");
        // Only the normal levels are counted here, so holiday pants cannot make up for a lack of
        // variety there.
        var bottoms = wardrobe.LevelTable.SelectMany(l => new[] { l!.pantsTop, l.pantsMid, l.pantsBottom })
            .SelectMany(l => l?.ItemArt ?? Array.Empty<string>()).Select(Drawing).Distinct();
        Assert.True(bottoms.Count() >= 5);
    }

    // Two catalogues whose identifiers both start with a letter never build the same lock key:
    // the item number ends where the identifier begins.
    [Fact]
    public void Catalogue_identifiers_are_unique_and_start_with_a_letter()
    {
        // Levels and chapters share one pool of 30 + 4 + 6 + 1 = 41 identifiers, so a chapter may
        // not reuse a level's.
        var ids = wardrobe.LevelTable.Concat(wardrobe.HolidayLevelTable).Select(l => l!.id)
            .Concat(wardrobe.ChapterTable.Append(wardrobe.holidayChapter).Select(c => c!.id)).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(id.Length > 0 && char.IsLetter(id[0]), id));
    }

    [Fact]
    public void Every_picture_the_studio_names_can_be_drawn()
    {
        var makeup = MakeupCatalogue.Load();
        var lists = new[] { makeup.foundation, makeup.lipstick, makeup.blush, makeup.contour, makeup.eyeLiner, makeup.eyeLashes, makeup.eyeShadow, makeup.eyeBrows, makeup.lens, makeup.hairs, makeup.nosepin };
        var levelLists = wardrobe.LevelTable.Concat(wardrobe.HolidayLevelTable).SelectMany(l => new[]
            { l!.shoes, l.fullDressTop, l.fullDressMid, l.fullDressBottom, l.pantsTop, l.pantsMid, l.pantsBottom, l.shirtTop, l.shirtMid, l.shirtBottom });
        var chapterLists = wardrobe.ChapterTable.Append(wardrobe.holidayChapter).SelectMany(c => new[] { c!.necklaces, c.earrings });
        // Gathers looks, icons, tools and the optional single look of each makeup list, then the
        // garments and jewellery. EveryGirl turns a {girl} path into one path per girl before
        // duplicates are dropped.
        var paths = lists.SelectMany(l => l!.LookArt.Concat(l.IconArt).Concat(l.ToolArt).Concat(l.look is { } one ? new[] { one } : Array.Empty<string>()))
            .Concat(levelLists.Concat(chapterLists).SelectMany(l => l?.ItemArt ?? Array.Empty<string>()))
            .SelectMany(EveryGirl).Distinct().ToList();
        Assert.All(paths, path =>
        {
            // Both are needed: the sprite must resolve by name, and its SVG source must be
            // readable.
            Assert.NotNull(Resources.Sprite("studio/" + path));
            Assert.NotNull(host.World.Assets.Art.ReadSvg("studio/" + path));
        });
        // These exact counts must be updated together with the catalogue when an item is added or
        // removed.
        Assert.Equal((3, 12, 6, 4), (makeup.foundation!.IconArt.Length, makeup.lipstick!.IconArt.Length, makeup.blush!.LookArt.Length, makeup.contour!.IconArt.Length));
        Assert.Equal((6, 6, 8, 6, 8, 10, 6), (makeup.eyeLiner!.LookArt.Length, makeup.eyeLashes!.LookArt.Length, makeup.eyeShadow!.LookArt.Length,
            makeup.eyeBrows!.LookArt.Length, makeup.lens!.LookArt.Length, makeup.hairs!.LookArt.Length, makeup.nosepin!.LookArt.Length));
    }

    // Her foundation and contour are drawn in each girl's own tones.
    static IEnumerable<string> EveryGirl(string path) =>
        path.Contains("{girl}") ? GlowStory.Game.Scenes.StudioCharacter.Girls.Select(g => path.Replace("{girl}", g)) : new[] { path };

    [Fact]
    public void Every_normal_and_holiday_level_has_a_brief_and_a_name()
    {
        var texts = StudioTexts.Load();
        Assert.Equal(30, texts.levelObjectives!.Length);
        Assert.Equal(30, texts.levelsName!.Length);
        // Five holiday texts against four holiday wardrobes, as the haircut level needs a brief
        // too.
        Assert.Equal(5, texts.holidayLevelObjectives!.Length);
        Assert.Equal(5, texts.hollidayLevelsName!.Length);
        Assert.All(texts.levelObjectives.Concat(texts.levelsName).Concat(texts.holidayLevelObjectives).Concat(texts.hollidayLevelsName),
            text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }
}
