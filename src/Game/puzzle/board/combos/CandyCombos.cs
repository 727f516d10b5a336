/*
 * Resolves swaps of two striped or wrapped candies by gathering tiles around the cell of `tileB`
 * and then destroying them together. Each Resolve first fills `collected` while the board is still
 * whole, then calls DestroyCollected, which explodes the tiles, plays one sound and starts
 * gravity. ComboDetector makes a new combo for each swap, so the list starts empty and nothing
 * here clears it.
 */
namespace Sweetfold.Game.Common;

/// Combos that clear rows, columns or blocks around the dragged tile's cell; the tiles they reach
/// vanish one by one without their own effects.
public abstract class AreaCombo : Combo
{
    protected readonly List<Tile> collected = new();

    protected void CollectRow(GameBoard board, FxPool fxPool, int y)
    {
        // Callers pass y - 1 and y + 1 unchecked: with the dragged tile in row 0 the first call
        // gets -1 and adds nothing.
        if (y < 0 || y >= board.level.height) return;
        for (int x = 0; x < board.level.width; x++)
        {
            if (board.GetTile(x, y) is not { } t) continue;
            // There is no duplicate check here, so rows must be distinct and gathered before
            // columns.
            collected.Add(t);
            fxPool.Show(fxPool.horizontalStripedCandyExplosion, t.Node.Position);
        }
    }

    protected void CollectColumn(GameBoard board, FxPool fxPool, int x)
    {
        if (x < 0 || x >= board.level.width) return;
        for (int y = 0; y < board.level.height; y++)
        {
            if (board.GetTile(x, y) is not { } t) continue;
            // A tile on an already gathered row must not explode twice, but its vertical beam
            // still shows.
            if (!collected.Contains(t)) collected.Add(t);
            fxPool.Show(fxPool.verticalStripedCandyExplosion, t.Node.Position);
        }
    }

    protected void DestroyCollected(GameBoard board, string sound)
    {
        foreach (var t in collected) board.ExplodeTileNonRecursive(t);
        board.PlaySfx(sound);
        board.ApplyGravity();
    }
}

/// Two horizontal: three rows; two vertical: three columns; one of each: a row and a column.
public sealed class TwoStripedCandyCombo : AreaCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var a = (StripedCandy)tileA;
        var b = (StripedCandy)tileB;
        var (x, y) = board.CellOf(tileB);
        if (a.direction == StripeDirection.Horizontal && b.direction == StripeDirection.Horizontal)
            for (int r = y - 1; r <= y + 1; r++) CollectRow(board, fxPool, r);
        else if (a.direction == StripeDirection.Vertical && b.direction == StripeDirection.Vertical)
            for (int c = x - 1; c <= x + 1; c++) CollectColumn(board, fxPool, c);
        else
        {
            CollectRow(board, fxPool, y);
            CollectColumn(board, fxPool, x);
        }
        DestroyCollected(board, "LineVerticalHorizontal");
    }
}

/// The 5 x 5 block around the dragged candy's cell.
public sealed class TwoWrappedCandyCombo : AreaCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var (x, y) = board.CellOf(tileB);
        // Up to 25 cells; with no range check here, GetTile has to give null off the board.
        for (int r = y - 2; r <= y + 2; r++)
            for (int c = x - 2; c <= x + 2; c++)
                if (board.GetTile(c, r) is { } t) collected.Add(t);
        fxPool.Show(fxPool.wrappedCandyExplosion, tileB.Node.Position);
        DestroyCollected(board, "CandyWrap");
    }
}

/// Three rows and three columns through the dragged candy's cell.
public sealed class WrappedWithStripedCandyCombo : AreaCombo
{
    public override void Resolve(GameBoard board, IReadOnlyList<Tile?> tiles, FxPool fxPool)
    {
        var (x, y) = board.CellOf(tileB);
        // In the middle of a full 9 x 9 board the rows give 27 tiles and the columns 18 more, as 9
        // are already listed.
        for (int r = y - 1; r <= y + 1; r++) CollectRow(board, fxPool, r);
        for (int c = x - 1; c <= x + 1; c++) CollectColumn(board, fxPool, c);
        DestroyCollected(board, "LineVerticalHorizontal");
    }
}
