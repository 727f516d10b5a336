namespace Sweetfold.Game.Common;

/// Points for one category of destroyed tile or element layer, replacing the default.
public abstract class ScoreOverride
{
    public int score;
}

public sealed class TileScore : ScoreOverride
{
    public TileScoreType type;
}

public sealed class ElementScore : ScoreOverride
{
    public ElementType type;
}
