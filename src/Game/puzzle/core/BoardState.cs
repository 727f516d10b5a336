using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// The board as data: the piece in each cell, the layer under it and the holes, by cell index
/// x + y * width, row 0 at the top.
public sealed class BoardState
{
    readonly Piece[] pieces;
    readonly ElementType[] layers;
    readonly bool[] holes;

    public int Width { get; }
    public int Height { get; }
    public int Count => pieces.Length;

    public BoardState(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a board of {width} x {height}");
        Width = width;
        Height = height;
        pieces = new Piece[width * height];
        layers = new ElementType[width * height];
        holes = new bool[width * height];
    }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public int Index(int x, int y) => x + y * Width;

    public (int x, int y) Cell(int index) => (index % Width, index / Width);

    public Piece this[int index]
    {
        get => pieces[index];
        set => pieces[index] = value;
    }

    /// The piece at (x, y); off the board an empty cell.
    public Piece At(int x, int y) => Inside(x, y) ? pieces[x + y * Width] : default;

    public int ColorAt(int x, int y) => At(x, y).ColorKey;

    public bool IsHole(int index) => holes[index];

    public bool IsHole(int x, int y) => Inside(x, y) && holes[x + y * Width];

    public void SetHole(int index, bool hole) => holes[index] = hole;

    public ElementType Layer(int index) => layers[index];

    public void SetLayer(int index, ElementType layer) => layers[index] = layer;

    /// No piece and not a hole: the next gravity fills it.
    public bool IsOpen(int x, int y) => Inside(x, y) && pieces[x + y * Width].IsEmpty && !holes[x + y * Width];

    public bool AnyChocolate()
    {
        foreach (var p in pieces)
            if (p.Is(SpecialBlockType.Chocolate)) return true;
        return false;
    }

    public void CopyFrom(BoardState other)
    {
        if (other.Width != Width || other.Height != Height) throw new ArgumentException("boards of different sizes");
        other.pieces.CopyTo(pieces, 0);
        other.layers.CopyTo(layers, 0);
        other.holes.CopyTo(holes, 0);
    }

    public BoardState Clone()
    {
        var copy = new BoardState(Width, Height);
        copy.CopyFrom(this);
        return copy;
    }

    /// A board written as rows of cells split by spaces (see `BoardText`).
    public static BoardState Parse(string text) => BoardText.Parse(text);

    public override string ToString() => BoardText.Write(this, layers: true);
}
