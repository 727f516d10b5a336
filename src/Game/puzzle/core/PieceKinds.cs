namespace Sweetfold.Game.Common;

// The numbers are part of the level and configuration files: never renumber.

public enum CandyColor { Blue = 0, Green = 1, Orange = 2, Purple = 3, Red = 4, Yellow = 5 }

/// Syrup2 is the thick syrup that takes two hits; Syrup1 the thin one.
public enum ElementType { None = 0, Honey = 1, Ice = 2, Syrup1 = 3, Syrup2 = 4 }

public enum SpecialBlockType { Marshmallow = 0, Chocolate = 1, Unbreakable = 2 }

public enum CollectableType { Cherry = 0, Watermelon = 1 }

public enum StripeDirection { Horizontal = 0, Vertical = 1 }

public enum MatchType { Horizontal = 0, Vertical = 1, TShaped = 2, LShaped = 3 }

public enum BoosterType { Lollipop = 0, Bomb = 1, Switch = 2, ColorBomb = 3 }
