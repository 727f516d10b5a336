using Sweetfold.Game.Common;

namespace Sweetfold.Game.UI;

/// The picture of each goal: the goal sheet's names ("BlueCandy", "Honey", "Chocolate") point
/// at the board's own art, so a goal looks like what the player must clear.
public static class GoalIcons
{
    public static string Art(Goal goal) => goal switch
    {
        DestroyAllChocolateGoal => TileArt.Block(SpecialBlockType.Chocolate),
        CollectCandyGoal g => TileArt.Candy(g.candyType),
        CollectElementGoal g => Element(g.elementType),
        CollectSpecialBlockGoal g => TileArt.Block(g.specialBlockType),
        CollectCollectableGoal g => TileArt.Collectable(g.collectableType),
        _ => "puzzle/star",
    };

    // A layer alone is a faint square; its goal picture is the stuff itself.
    static string Element(ElementType type) => type switch
    {
        ElementType.Honey => "puzzle/goal_honey",
        ElementType.Ice => "puzzle/goal_ice",
        ElementType.Syrup1 => "puzzle/goal_syrup_thin",
        _ => "puzzle/goal_syrup_thick",
    };
}
