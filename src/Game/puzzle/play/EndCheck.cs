namespace Sweetfold.Game.Common;

public enum PlayVerdict { PlayOn, Won, OutOfBudget }

/// How an end check ends a play. Met goals win at once, even mid-cascade; an empty budget
/// loses only once the board has settled, since a cascade still running may meet the goals.
public static class EndCheck
{
    public static PlayVerdict Decide(bool goalsMet, int currentLimit, bool boardBusy) =>
        goalsMet ? PlayVerdict.Won
        : currentLimit == 0 && !boardBusy ? PlayVerdict.OutOfBudget
        : PlayVerdict.PlayOn;
}
