using Sweetfold.Game.Common;

namespace Sweetfold.Game.UI;

/// The picture of each goal: the goal sheet's names ("BlueCandy", "Honey", "Chocolate") point
/// at the board's own art, so a goal looks like what the player must clear.
public static class GoalIcons
{
    public static string SheetName(Goal goal) => goal switch
    {
        DestroyAllChocolateGoal => "Chocolate",
        CollectCandyGoal g => g.candyType + "Candy",
        CollectElementGoal g => g.elementType.ToString(),
        CollectSpecialBlockGoal g => g.specialBlockType.ToString(),
        CollectCollectableGoal g => g.collectableType.ToString(),
        _ => "",
    };

    public static string Art(Goal goal) => goal switch
    {
        DestroyAllChocolateGoal => TileArt.Block(SpecialBlockType.Chocolate),
        CollectCandyGoal g => TileArt.Candy(g.candyType),
        CollectElementGoal g => TileArt.Element(g.elementType),
        CollectSpecialBlockGoal g => TileArt.Block(g.specialBlockType),
        CollectCollectableGoal g => TileArt.Collectable(g.collectableType),
        _ => "ui/icon_star",
    };
}
