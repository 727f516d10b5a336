/*
 * Drives the studio's dress-up panel through its tabs and buttons and checks what a choice leaves
 * behind: the sprites on her layers, the numbers kept in Prefs and the custom analytics event.
 * DressUp opens a studio on the small shared Wardrobe, Do turns a step name into a tab and a
 * click, and Layers renders the garment sprites as one comparable line. Prefs and the singleton
 * instances are read from the running studio, so each test builds its own and disposes of it at
 * the end.
 */
using GlowStory.Platform;
using Xunit;
using static GlowStory.Game.Tests.Studio.StudioFixture;

namespace GlowStory.Game.Tests.Studio;

public class OutfitTests
{
    // Shoes 0-1, full dresses 2-3 on the mid layer, pants 4-5 and shirts 6-7 on the top layers;
    // a worn shirt or pant records 1 + the number of shirts or pants, here 3.
    static readonly object Wardrobe = Everywhere(new
    {
        id = "lvlO", shoes = List("shoes_heels", 2), fullDressMid = List("dress_a", 2), pantsTop = List("pants_jeans", 2), shirtTop = List("shirt_tee", 2),
    });

    /// <summary>
    /// The order fixes the nine slots of the expected strings: dress top, mid and bottom, then
    /// shirt, then pant. Layers cuts a sprite name at '#' and prints '-' for an empty layer, so
    /// shirt_tee in the fourth slot is a shirt on the top layer.
    /// </summary>
    static readonly string[] Garments =
    {
        "fullDressSpriteTop", "fullDressSpriteMid", "fullDressSpriteBottom", "shirtSpriteTop", "shirtSpriteMid", "shirtSpriteBottom",
        "pantSpriteTop", "pantSpriteMid", "pantSpriteBottom",
    };

    /// <summary>
    /// The caller owns the returned studio and must dispose of it.
    /// </summary>
    static StudioHost DressUp()
    {
        var studio = new StudioHost(StudioHost.Normal(0, 0), WithWardrobe(Wardrobe));
        studio.OpenDressUp();
        return studio;
    }

    /// <summary>
    /// Item numbers are positions in the level's whole wardrobe, not within one garment: 3 is the
    /// second full dress, 4 the first pants and 6 the first shirt. An unknown step throws, so a
    /// misspelt row fails instead of testing nothing.
    /// </summary>
    static void Do(StudioHost studio, string step)
    {
        var wardrobe = dressesFunctionality.instance!;
        switch (step)
        {
            case "dress": studio.Tab(10); studio.ClickItem("fullDressesList", 3); break;
            case "shirt": studio.Tab(0); studio.ClickItem("shirtList", 6); break;
            case "pant": studio.Tab(11); studio.ClickItem("pantList", 4); break;
            case "outfit reset": studio.Tab(10); studio.Click("OutfitReset"); break;
            case "shirt reset": studio.Tab(0); studio.Click("TopReset"); break;
            case "pant reset": studio.Tab(11); studio.Click("BottomReset"); break;
            default: throw new ArgumentException(step);
        }
    }

    /// What the nine garment layers show, top, mid and bottom of full dress, shirt and pant.
    static string Layers(StudioHost studio) =>
        string.Join(" ", Garments.Select(g => studio.Layer(g).sprite?.name.Split('#')[0] ?? "-"));

    /// <summary>
    /// Layers and keys are given separately because they need not agree. After dress,shirt,pant no
    /// dress is drawn, yet dresses still holds 3; after dress,outfit reset the default outfit shows
    /// while the shirt and pant keys hold 1. A lone shirt or pant gets a default partner: shirt
    /// alone draws shirt_tee with default_pant and leaves defaultPant at 0.
    /// </summary>
    [Theory]
    [InlineData("", "- - default_outfit - - - - - -", 0, 0, 0, false)]
    [InlineData("dress", "- dress_a - - - - - - -", 3, 0, 0, true)]
    [InlineData("shirt", "- - - shirt_tee - - - default_pant -", 0, 3, 0, false)]
    [InlineData("pant", "- - - default_shirt - - pants_jeans - -", 0, 0, 3, false)]
    [InlineData("shirt,pant", "- - - shirt_tee - - pants_jeans - -", 0, 3, 3, true)]
    [InlineData("dress,shirt,pant", "- - - shirt_tee - - pants_jeans - -", 3, 3, 3, true)]
    [InlineData("shirt,pant,dress", "- dress_a - - - - - - -", 3, 0, 0, true)]
    [InlineData("shirt,pant,shirt reset", "- - - default_shirt - - pants_jeans - -", 0, 0, 3, false)]
    [InlineData("shirt,shirt reset", "- - default_outfit - - - - - -", 0, 0, 0, false)]
    [InlineData("shirt,pant,pant reset", "- - - shirt_tee - - - default_pant -", 0, 3, 0, false)]
    [InlineData("pant,pant reset", "- - default_outfit - - - - - -", 0, 0, 0, false)]
    [InlineData("dress,outfit reset", "- - default_outfit - - - - - -", 0, 1, 1, true)]
    public void The_outfit_takes_one_of_three_shapes_and_the_keys_follow(string steps, string layers, int dresses, int shirt, int pant, bool dressed)
    {
        using var studio = DressUp();
        // Dropping empty entries lets the row with no steps run none; otherwise Do would be handed
        // an empty name and throw.
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries)) Do(studio, step);
        Assert.Equal(layers, Layers(studio));
        var keys = (Prefs.GetInt("dresses"), Prefs.GetInt("defaultShirt"), Prefs.GetInt("defaultPant"));
        Assert.Equal((dresses, shirt, pant), keys);
        // The stars count her dressed in a full dress or in a top and a bottom.
        Assert.Equal(dressed, keys.Item1 != 0 || (keys.Item2 != 0 && keys.Item3 != 0));
    }

    /// <summary>
    /// The text joins chapter, level, garment letter and the number that the garment's key also
    /// records, so the shirt gives T3 beside defaultShirt 3.
    /// </summary>
    [Theory]
    [InlineData("dress", "C0L0F3")]
    [InlineData("shirt", "C0L0T3")]
    [InlineData("pant", "C0L0S3")]
    public void Wearing_a_garment_is_reported_with_its_letter_and_number(string step, string text)
    {
        using var studio = DressUp();
        Do(studio, step);
        Assert.Equal(text, studio.Analytics.Events.Last(e => e.Kind == AnalyticsKinds.Custom).Name);
    }

    /// <summary>
    /// Here the number counts from zero within the accessory's own kind: shoe item 1 gives SH1, but
    /// long earring item 3 gives LE1. The record is one higher than that, as shoe item 1 is stored
    /// as 2.
    /// </summary>
    [Theory]
    [InlineData(17, "shoeWedgeList", 1, "C0L0SH1")]
    [InlineData(18, "NecklaceList", 0, "C0L0N0")]
    [InlineData(20, "EarringLongList", 3, "C0L0LE1")]
    public void Wearing_an_accessory_is_reported_with_its_place_in_the_list(int tab, string list, int item, string text)
    {
        using var studio = DressUp();
        studio.Tab(tab);
        studio.ClickItem(list, item);
        Assert.Equal(text, studio.Analytics.Events.Last(e => e.Kind == AnalyticsKinds.Custom).Name);
    }

    /// <summary>
    /// The keys are read as text here and as numbers elsewhere; after these same two steps the
    /// outfit table expects GetInt of dresses to be 0.
    /// </summary>
    [Fact]
    public void After_a_reset_of_the_top_the_dress_record_holds_the_text_default()
    {
        using var studio = DressUp();
        Do(studio, "shirt");
        Do(studio, "shirt reset");
        Assert.Equal("default", Prefs.GetString("dresses"));
        Assert.Equal("default", Prefs.GetString("dressesShirt"));
    }

    // Taking off an accessory used to keep its number, so the stars counted what she no longer wore.
    [Theory]
    [InlineData(17, "shoeWedgeList", 1, "ShoesOff", "shoes", "shoes", 2)]
    [InlineData(18, "NecklaceList", 1, "NecklaceOff", "necklaces", "necklaces", 2)]
    [InlineData(20, "EarringLongList", 2, "EarringsOff", "earrings", "earrings", 1)]
    public void Taking_an_accessory_off_empties_its_layer_and_its_record(int tab, string list, int item, string off, string layer, string key, int worn)
    {
        using var studio = DressUp();
        studio.Tab(tab);
        studio.ClickItem(list, item);
        // Checked before the off button is pressed, so that the empty layer and the zero below can
        // only come from taking the item off.
        Assert.Equal(worn, Prefs.GetInt(key));
        Assert.NotNull(studio.Layer(layer).sprite);
        studio.Click(off);
        Assert.Null(studio.Layer(layer).sprite);
        // The fallback of -1 tells a key that was written as 0 from one that is missing.
        Assert.Equal(0, Prefs.GetInt(key, -1));
    }

    [Fact]
    public void The_chosen_item_of_a_list_is_marked_until_another_is_chosen_or_the_look_is_undone()
    {
        using var studio = DressUp();
        studio.Tab(17);
        // Reads the cards afresh on each call, one mark per child of the list, so the three-mark
        // strings also pin the number of shoes offered.
        string Cards() => string.Join(" ", ItemButton.ContentOf(studio.Get("shoeWedgeList"))!.Children.Select(c => c.GetComponent<Image>()!.sprite!.name == "item_card_chosen" ? "x" : "."));
        studio.ClickItem("shoeWedgeList", 0);
        Assert.Equal("x . .", Cards());
        studio.ClickItem("shoeWedgeList", 1);
        Assert.Equal(". x .", Cards());
        studio.Click("UndoButton");
        Assert.Equal(". . .", Cards());
    }

    [Fact]
    public void Undo_takes_the_whole_look_off_and_keeps_the_studio_flags()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0), WithWardrobe(Wardrobe));
        // Starting on the makeup panel is what sets makeupBtnClicked, the flag that has to survive
        // the undo further down.
        studio.OpenMakeup();
        studio.Tab(12);
        studio.ClickItem("hairsList", 3);
        studio.Tab(7);
        studio.ClickItem("blushList", 1);
        studio.Run(4.5f);
        studio.Tab(22);
        studio.ClickItem("nosePinList", 1);
        studio.Click("dressupBtn");
        studio.Run(0.5f);
        Do(studio, "shirt");
        Do(studio, "pant");
        studio.Tab(17);
        studio.ClickItem("shoeWedgeList", 0);
        studio.Tab(18);
        studio.ClickItem("NecklaceList", 0);

        studio.Click("UndoButton");
        foreach (var key in new[] { "dresses", "defaultShirt", "defaultPant", "shoes", "blush", "hairs", "nosepin", "necklaces" })
            Assert.Equal(0, Prefs.GetInt(key, -1));
        Assert.Equal(1, Prefs.GetInt("makeupBtnClicked"));
        Assert.Equal("- - default_outfit - - - - - -", Layers(studio));
        foreach (var layer in new[] { "shoes", "necklaces", "blush", "hairs", "nosepin" }) Assert.Null(studio.Layer(layer).sprite);
        Assert.True(studio.Get("hairsDefault").ActiveSelf);
        Assert.Equal(1, studio.Layer("eyeBrowsDefault").color.a);
        var card = Resources.Sprite("studio/ui/item_card");
        // Looks at one list from each panel, shirts and hairs, since the undo is pressed on the
        // dress-up side but must also unmark what was chosen under makeup.
        Assert.All(LevelsModel.instance!.shirtsImages.Concat(listSubCategoryManager.instance!.hairsImages), image => Assert.Equal(card, image.sprite));
    }
}
