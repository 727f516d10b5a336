namespace Sweetfold.Game.Rules;

/// A board's colour keys copied into a grid with a border all round, so that a scan can look
/// past any edge without a bounds check. Empty cells read as the border does.
public sealed class BorderedColors(int border, int outside)
{
    public int[] Keys = Array.Empty<int>();
    /// The grid's row length: the board's width and both borders.
    public int Stride;
    public int Width;

    /// Copies the board in; true when the grid was made anew because the board's size changed.
    public bool Load(BoardState board)
    {
        int w = board.Width, h = board.Height;
        int size = (w + 2 * border) * (h + 2 * border);
        bool fresh = Keys.Length != size || Width != w;
        if (fresh)
        {
            Keys = new int[size];
            Width = w;
            Stride = w + 2 * border;
            // Only the board's own places are written below, so the border stays as it is.
            Array.Fill(Keys, outside);
        }
        for (int y = 0, i = 0; y < h; y++)
        {
            int row = (y + border) * Stride + border;
            for (int x = 0; x < w; x++, i++)
            {
                var piece = board[i];
                Keys[row + x] = piece.IsEmpty ? outside : piece.ColorKey;
            }
        }
        return fresh;
    }
}
