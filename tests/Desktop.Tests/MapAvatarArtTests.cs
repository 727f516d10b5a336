using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Game.UI;
using Svg.Skia;

namespace GlowStory.Desktop.Tests;

/// The map's pin has a portrait of each girl of the story, as the window reads and draws it.
public class MapAvatarArtTests
{
    [Fact]
    public void Every_girl_has_a_portrait_of_her_own_on_the_map()
    {
        var art = new ArtFamilies(Path.Combine(AssetStore.LocateRoot(), "art"), new ConsoleLog());
        var portraits = StudioCharacter.Girls.Select(girl => art.ReadSvg(LevelAvatar.PortraitOf(girl))).ToList();
        Assert.All(portraits, svg =>
        {
            Assert.NotNull(svg);
            using var picture = new SKSvg();
            Assert.NotNull(picture.FromSvg(svg!));
        });
        Assert.Equal(portraits.Count, portraits.Distinct().Count());
    }
}
