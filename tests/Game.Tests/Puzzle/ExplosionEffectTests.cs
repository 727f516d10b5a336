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

    /// The pictures an effect shows now: the live particles of its flash, the burst without jitter.
    static int Flashes(PuzzleFixture f, string effect) =>
        f.Host.World.AllNodes.Where(n => n.Parent?.Name == effect && n.Parent.Parent?.Name == "FxPool")
            .SelectMany(n => n.GetComponents<ParticleBurst>()).Where(b => !b.Jitter).Sum(b => b.Live.Count);
}
