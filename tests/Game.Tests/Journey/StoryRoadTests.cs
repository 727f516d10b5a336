using Xunit;

namespace GlowStory.Game.Tests.Journey;

public class StoryRoadTests
{
    [Fact]
    public void A_new_player_plays_the_whole_game_and_wins_every_chapter_puzzle_on_the_real_board()
    {
        using var road = new WholeGameRoad(seed: 1);
        road.PlayFromAFreshRecord();
        road.CheckTheEnd();
        Assert.Equal(6, road.Gates.Count);
    }
}
