/*
 * Builds the wardrobe from small level catalogues made in each test, then checks what the build
 * leaves behind: numbered item cards, saved lock keys, badges and the tab that opens first. Most
 * tests go through Level, which starts a StudioHost on an in-memory store, and then read the
 * result from the scene nodes, from LevelsModel.instance or from Prefs. The garment theory uses
 * the host's own catalogue instead and measures each card against GarmentFrames. Item numbers run
 * on across categories, so the expected numbers depend on how many items each catalogue puts
 * before them.
 */
using GlowStory.Platform;
using Xunit;
using static GlowStory.Game.Tests.Studio.StudioFixture;

namespace GlowStory.Game.Tests.Studio;

public class WardrobeBuildTests
{
    /// <summary>
    /// Without a store the level starts on a fresh Normal one; pass a store to have lock keys in
    /// place before the catalogue is built.
    /// </summary>
    static StudioHost Level(object level, MemoryPrefsBackend? store = null) =>
        new(store ?? StudioHost.Normal(0, 0), WithWardrobe(Everywhere(level)));

    // A knee dress and a gown, a pair of shoes and a top each fill their card whole and sit in
    // its middle, whatever part of her figure they are drawn on.
    [Theory]
    [InlineData("fullDressesList")]
    [InlineData("shoeWedgeList")]
    [InlineData("shirtList")]
    [InlineData("pantList")]
    public void Every_garment_fills_its_card_whole_and_centred(string list)
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        var frames = GarmentFrames.Load();
        // Only item cards have a number for a name, so this leaves out buttons such as
        // OutfitReset. The check below is needed because Assert.All passes on an empty list.
        var cards = ItemButton.ContentOf(studio.Get(list))!.Children.Where(c => int.TryParse(c.Name, out _)).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, card =>
        {
            var icon = ItemButton.Icon(card)!;
            var window = icon.Node.Parent!.Rect!.rectSize;
            // The box holds left, top, width and height in art units, with y running down. Its key
            // is the template path without the leading "studio/".
            var box = frames[ArtFamilies.TemplateOf(icon.sprite!.ArtPath)["studio/".Length..]];
            float scale = icon.Node.Rect!.sizeDelta.X / IconFrame.ViewBox.X;
            // Where the garment's middle lands, from the window's middle (y up), and its size there.
            var middle = icon.Node.Rect.anchoredPosition + new System.Numerics.Vector2(box[0] + box[2] / 2 - 300, 700 - box[1] - box[3] / 2) * scale;
            Assert.True(middle.Length() < 1, $"{card.Name} is off by {middle}");
            // Only the tighter side has to fill the window: 200 by 100 art at scale 0.5 in a 100
            // by 100 window gives max(1, 0.5) = 1, which passes.
            float fill = MathF.Max(box[2] * scale / window.X, box[3] * scale / window.Y);
            Assert.InRange(fill, 0.85f, 1f);
        });
    }

    [Fact]
    public void Items_are_numbered_in_build_order_across_the_categories_and_their_lock_keys_carry_the_catalogue()
    {
        using var studio = Level(new
        {
            id = "lvlA", shoes = List("shoes_heels", 3), fullDressTop = List("dress_b", 4), fullDressMid = List("dress_a", 2),
            pantsTop = List("pants_jeans", 1), shirtTop = List("shirt_tee", 2),
        });
        var catalogue = LevelsModel.instance!;
        Assert.Equal(12, catalogue.DressDetailses.Count);
        // Three shoes take 0 to 2 and four top dresses 3 to 6, so 7 is the first mid dress
        // although the object above names its lists in another order.
        Assert.Equal((dressType.full, dressSpriteType.mid), (catalogue.DressDetailses[7]._DressType, catalogue.DressDetailses[7]._DressSpriteType));
        // The default of -1 tells a missing key from a stored 0, which means open.
        Assert.Equal(0, Prefs.GetInt("dressLocked7lvlA", -1));
        Assert.True(Prefs.HasKey("dressLocked11lvlA"));
        Assert.False(Prefs.HasKey("dressLocked12lvlA"));
        // The buttons carry their numbers; each list's own first button goes back after the items.
        Assert.Equal(new[] { "7", "8", "OutfitReset" }, ItemButton.ContentOf(studio.Get("fullDressesList"))!.Children.Skip(4).Select(c => c.Name));
        Assert.Equal(new[] { "0", "1", "2", "ShoesOff" }, ItemButton.ContentOf(studio.Get("shoeWedgeList"))!.Children.Select(c => c.Name));
    }

    [Fact]
    public void The_last_items_of_a_list_start_locked_and_the_very_last_needs_two_videos()
    {
        // The single shoe takes number 0, so the six dresses are 1 to 6. Two locked items are 5
        // and 6, and the one that needs two videos is the last of them.
        using var studio = Level(new { id = "lvlB", shoes = List("shoes_heels", 1), fullDressTop = List("dress_a", 6, locked: 2, locked2Ads: 1) });
        var badges = Enumerable.Range(1, 6).Select(n => studio.Item("fullDressesList", n))
            .Select(b => ItemButton.Badge(b)!.ActiveSelf ? ItemButton.Counter(b)!.text : "open").ToArray();
        Assert.Equal(new[] { "open", "open", "open", "open", "0/1", "0/2" }, badges);
        // Both locked dresses store the same 1; the number of videos shows only in the badge's
        // counter.
        Assert.Equal(new[] { 0, 0, 0, 0, 1, 1 }, Enumerable.Range(1, 6).Select(n => Prefs.GetInt("dressLocked" + n + "lvlB")));
    }

    [Fact]
    public void A_lock_key_that_exists_is_kept_when_the_catalogue_is_built_again()
    {
        // The stored keys contradict the catalogue, which would lock only the last shoe, number 2.
        // Keeping them gives 1, 0, 0 where a fresh build would give 0, 0, 1; key 1 is missing and
        // is filled in as open.
        var store = StudioHost.Normal(0, 0, ("dressLocked2lvlC", 0), ("dressLocked0lvlC", 1));
        using var studio = Level(new { id = "lvlC", shoes = List("shoes_heels", 3, locked: 1) }, store);
        Assert.Equal(new[] { 1, 0, 0 }, Enumerable.Range(0, 3).Select(n => Prefs.GetInt("dressLocked" + n + "lvlC")));
        Assert.True(ItemButton.Badge(studio.Item("shoeWedgeList", 0))!.ActiveSelf);
        Assert.False(ItemButton.Badge(studio.Item("shoeWedgeList", 2))!.ActiveSelf);
    }

    // Every button wears its own item: a loop that captured its counter would dress them all alike.
    [Theory]
    [InlineData("shoeWedgeList", 17, "shoes", "shoes")]
    [InlineData("fullDressesList", 10, "fullDressSpriteMid", "dresses")]
    [InlineData("pantList", 11, "pantSpriteTop", "defaultPant")]
    [InlineData("shirtList", 0, "shirtSpriteTop", "defaultShirt")]
    [InlineData("NecklaceList", 18, "necklaces", "necklaces")]
    [InlineData("EarringLongList", 20, "earrings", "earrings")]
    public void The_first_and_the_last_button_of_a_list_wear_different_items(string list, int tab, string layer, string key)
    {
        using var studio = Level(new
        {
            id = "lvlD", shoes = List("shoes_heels", 3), fullDressMid = List("dress_a", 3),
            pantsTop = List("pants_jeans", 3), shirtTop = List("shirt_tee", 3),
        });
        studio.OpenDressUp();
        studio.Tab(tab);
        var numbers = ItemButton.ContentOf(studio.Get(list))!.Children.Where(c => int.TryParse(c.Name, out _)).ToList();
        studio.Host.ClickAt(studio.Host.ScreenCenterOf(numbers[0]));
        // Sprite and saved choice are read before the second click, which replaces both.
        var first = (studio.Layer(layer).sprite, Prefs.GetInt(key));
        studio.Host.ClickAt(studio.Host.ScreenCenterOf(numbers[^1]));
        var last = (studio.Layer(layer).sprite, Prefs.GetInt(key));
        Assert.NotNull(first.sprite);
        Assert.NotNull(last.sprite);
        Assert.NotEqual(first.sprite, last.sprite);
        Assert.NotEqual(0, first.Item2);
        // These three keys save the place in their own list counted from 1, so three shoes give 1
        // and 3. For the other keys only a non-zero value is checked.
        if (key is "shoes" or "necklaces" or "earrings") Assert.Equal((1, numbers.Count), (first.Item2, last.Item2));
    }

    [Fact]
    public void A_level_without_shirts_opens_on_the_full_dresses_with_their_tab_highlighted()
    {
        using var studio = Level(new { id = "lvlE", shoes = List("shoes_heels", 1), fullDressBottom = List("dress_d", 2) });
        // Tab 10 is the full dresses; with the default of -1 a choice that was not saved fails
        // here.
        Assert.Equal(10, Prefs.GetInt("lastSelected", -1));
        Assert.Equal("showFullDresses", studio.Get("fullDressesList").GetComponent<Animator>() is { } a ? a.CurrentState : null);
        Assert.Equal("tab_selected", studio.Studio.categories[10]!.sprite!.name);
        // The empty categories carry their mark.
        Assert.True(studio.Studio.shirts!.Find(levels.EmptyMark)!.ActiveSelf);
        Assert.True(studio.Studio.pants!.Find(levels.EmptyMark)!.ActiveSelf);
        Assert.False(studio.Studio.fullDress!.Find(levels.EmptyMark)!.ActiveSelf);
    }
}
