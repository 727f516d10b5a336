/*
 * Compares the art paths of the icons on the makeup tabs and cards with those expected for the
 * selected girl and colour. IconArt reads the path from a card; the tab's icon is found by its
 * node name instead.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

/// The makeup tabs' and cards' icons as each girl sees them.
public class MakeupIconTests
{
    static string IconArt(Node button) => ItemButton.Icon(button)!.sprite!.ArtPath;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_base_tab_shows_the_girls_own_shade_as_her_foundation_cards_do(int girl)
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0, ("selectedCharacter", girl)));
        studio.OpenMakeup();
        // For girl 1 this must be "studio/icons/compact#girl1f2", the very art on her second
        // foundation card.
        var tab = studio.Get("Tab9").FindDeep("Icon")!.GetComponent<Image>()!.sprite!.ArtPath;
        Assert.Equal($"studio/icons/compact#girl{girl}f2", tab);
        Assert.Equal(tab, IconArt(studio.Item("foundationList", 2)));
    }

    [Fact]
    public void The_liner_cards_show_a_lined_eye_in_each_colour_not_the_brow_shape_they_tint()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.OpenMakeup();
        var colours = new[] { "black", "brown", "navy", "plum", "emerald", "gold" };
        // Colours count from 0 but their cards from 1, so "black" is card 1 and "gold" card 6.
        Assert.Equal(colours.Select(c => "studio/icons/liner#" + c), colours.Select((_, i) => IconArt(studio.Item("eyeLinerList", i + 1))));
        // What she wears is still the line on her lid, in the card's colour.
        studio.Tab(2);
        // Card 3 is navy, which ties the icon's colour to the line she then wears.
        studio.ClickItem("eyeLinerList", 3);
        Assert.Equal("studio/makeup/liner#navy", studio.Layer("eyeLiners").sprite!.ArtPath);
    }
}
