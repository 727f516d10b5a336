using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Puzzle;

public class ExplosionEffectTests
{
    [Theory]
    // A plain candy bursts in its own colour.
    [InlineData("R G B", 2, 0, "BlueCandyExplosion", 1)]
    // A striped candy's beam lights every tile of its line.
    [InlineData("R- G B", 0, 0, "horizontalStripedCandyExplosion", 3)]
    [InlineData("R|\nG\nB\nY", 0, 0, "verticalStripedCandyExplosion", 4)]
    [InlineData("G B O\nY R@ P\nO G B", 1, 1, "wrappedCandyExplosion", 1)]
    [InlineData("** G B", 0, 0, "colorBombExplosion", 1)]
    // The marshmallow beside the candy breaks with a ring of its own.
    [InlineData("R M", 0, 0, "marshmallowExplosion", 1)]
    public void An_exploding_tile_flashes_its_own_effect(string grid, int x, int y, string effect, int shown)
    {
        using var f = PuzzleFixture.Of(grid);
        f.Board.ExplodeTile(f.At(x, y), false);
        Assert.Equal(shown, Flashes(f, effect));
    }

    [Fact]
    public void Effects_fade_out_and_go_back_to_their_pools()
    {
        using var f = PuzzleFixture.Of("R- G B\nY O P");
        f.Board.ExplodeTile(f.At(0, 0), false);
        f.Host.Step(60);
        Assert.Equal(0, Flashes(f, "horizontalStripedCandyExplosion"));
        Assert.DoesNotContain(f.Host.World.AllNodes, n => n.Parent?.Parent?.Name == "FxPool" && n.ActiveSelf);
    }

    [Fact]
    public void A_colour_bomb_beams_to_every_candy_of_its_colour_and_the_beams_fade()
    {
        using var f = PuzzleFixture.Of("** R G\nR- B R@\nG Y R");
        var bomb = f.At(0, 0).Node.Position;
        var reds = new[] { (1, 0), (0, 1), (2, 1), (2, 2) }.Select(c => f.At(c.Item1, c.Item2).Node.Position).ToList();
        f.Drag(0, 0, 1, 0);
        Assert.True(f.Host.RunUntil(() => !f.Board.currentlySwapping, 1));
        var beams = Beams(f).ToList();
        Assert.Equal(4, beams.Count);
        // Each beam runs from where the bomb went off to one red candy, its middle halfway.
        var from = reds[0];
        foreach (var target in reds.Skip(1).Append(bomb))
            Assert.Contains(beams, b => System.Numerics.Vector3.Distance(b.Node.Position, (from + target) / 2) < 0.01f);
        f.Host.RunSeconds(Sweetfold.Game.Common.BeamFx.Life + 0.1f);
        Assert.Empty(Beams(f));
    }

    static IEnumerable<SpriteRenderer> Beams(PuzzleFixture f) =>
        f.Host.World.AllNodes.Where(n => n.Name == "ColorBombBeam" && n.ActiveSelf).Select(n => n.GetComponent<SpriteRenderer>()!);

    /// The pictures an effect shows now: the live particles of its flash, the burst without jitter.
    static int Flashes(PuzzleFixture f, string effect) =>
        f.Host.World.AllNodes.Where(n => n.Parent?.Name == effect && n.Parent.Parent?.Name == "FxPool")
            .SelectMany(n => n.GetComponents<ParticleBurst>()).Where(b => !b.Jitter).Sum(b => b.Live.Count);
}
