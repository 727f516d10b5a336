namespace Sweetfold.Game.Common;

public enum PlayVerdict { PlayOn, Won, OutOfBudget }

/// How an end check ends a play. Met goals win at once, even mid-cascade; an empty budget
/// loses only when the board is no longer resolving (GameBoard.IsResolving), since a cascade
/// still running may meet the goals and will ask again when it settles.
public static class EndCheck
{
    public static PlayVerdict Decide(bool goalsMet, int currentLimit, bool boardResolving) =>
        goalsMet ? PlayVerdict.Won
        : currentLimit == 0 && !boardResolving ? PlayVerdict.OutOfBudget
        : PlayVerdict.PlayOn;
}
