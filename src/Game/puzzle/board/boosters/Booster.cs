namespace Sweetfold.Game.Common;

/// A bought booster's effect on the tile the player chose.
public abstract class Booster
{
    public abstract void Resolve(GameBoard board, Tile tile);

    public static Booster? For(BoosterType type) => type switch
    {
        BoosterType.Lollipop => new LollipopBooster(),
        BoosterType.Bomb => new BombBooster(),
        BoosterType.ColorBomb => new ColorBombBooster(),
        _ => null,
    };
}

/// The tile explodes with its own reach and chain.
public sealed class LollipopBooster : Booster
{
    public override void Resolve(GameBoard board, Tile tile) => board.ExplodeTile(tile, false);
}

/// The 3 x 3 block around the tile explodes, cell by cell from the top-left.
public sealed class BombBooster : Booster
{
    public override void Resolve(GameBoard board, Tile tile)
    {
        int x = tile.x, y = tile.y;
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                // Looked up as the loop reaches it: an earlier cell's chain may have cleared it.
                if (board.GetTile(x + dx, y + dy) is { destructable: true } t) board.ExplodeTile(t, false);
    }
}

/// The tile explodes and a colour bomb takes its cell.
public sealed class ColorBombBooster : Booster
{
    public override void Resolve(GameBoard board, Tile tile)
    {
        int x = tile.x, y = tile.y;
        board.ExplodeTile(tile, false);
        if (board.GetTile(x, y) == null) board.CreateColorBomb(x, y);
    }
}
