namespace Sweetfold.Game.Common;

// The numbers are part of the level and configuration files: never renumber. The colours, layers,
// blocks and collectables belong to the puzzle's rules (puzzle/core).

public enum CandyType { BlueCandy = 0, GreenCandy = 1, OrangeCandy = 2, PurpleCandy = 3, RedCandy = 4, YellowCandy = 5, RandomCandy = 6 }

/// Six horizontal striped, six vertical striped, six wrapped (each in colour order), then the
/// colour bomb; the files may write any number from 18 up for a colour bomb.
public enum SpecialCandyType
{
    BlueCandyHorizontalStriped = 0, GreenCandyHorizontalStriped = 1, OrangeCandyHorizontalStriped = 2,
    PurpleCandyHorizontalStriped = 3, RedCandyHorizontalStriped = 4, YellowCandyHorizontalStriped = 5,
    BlueCandyVerticalStriped = 6, GreenCandyVerticalStriped = 7, OrangeCandyVerticalStriped = 8,
    PurpleCandyVerticalStriped = 9, RedCandyVerticalStriped = 10, YellowCandyVerticalStriped = 11,
    BlueCandyWrapped = 12, GreenCandyWrapped = 13, OrangeCandyWrapped = 14,
    PurpleCandyWrapped = 15, RedCandyWrapped = 16, YellowCandyWrapped = 17,
    ColorBomb = 18,
}

public enum LimitType { Moves = 0, Time = 1 }

public enum AwardedSpecialCandyType { Striped = 0, Wrapped = 1 }

public enum TileScoreType { NormalCandy = 0, SpecialCandy = 1, SpecialBlock = 2, Collectable = 3 }

public enum CoinIcon { VerySmall = 0, Small = 1, MediumSmall = 2, MediumLarge = 3, Large = 4, VeryLarge = 5 }
