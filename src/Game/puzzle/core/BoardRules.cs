using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

/// Where the last swap left its two pieces, for the special candy a player's line makes: the
/// cell each swapped piece stands in now (-1 when it is gone), the cell and colour a special
/// made from it goes to, and the direction of the swap.
public readonly record struct SwapSpot(int CellA, int PlaceA, CandyColor ColorA, int CellB, int PlaceB, CandyColor ColorB, StripeDirection Direction)
{
    public static readonly SwapSpot None = new(-1, -1, default, -1, -1, default, StripeDirection.Horizontal);
}

/// The board's rules: each call changes the board and adds what happened to `events`, in the
/// order the view plays it. The buffers are kept, so the calls allocate nothing once warm.
public sealed class BoardRules
{
    public readonly MatchFinder Matches = new();
    public readonly SwapFinder Swaps = new();
    public readonly BlastAreas Areas = new();
    public readonly Refill Refill = new();
    public readonly Combos Combos = new();
    /// What the pieces and layers are worth; the game sets it from its configuration.
    public ScoreTable Scores = ScoreTable.Nothing;

    readonly List<int> chain = new();
    readonly List<int> chocolates = new();
    Piece[] scanned = Array.Empty<Piece>();
    bool[] cleared = Array.Empty<bool>();

    /// Explodes the piece in `cell` and its chain. Each exploded cell wears its layer down by one
    /// step and, unless a special candy exploded in this pass, breaks the blocks beside it.
    /// True when a chocolate was broken.
    public bool Explode(BoardState board, int cell, bool specialExploded, List<BoardEvent> events)
    {
        chain.Clear();
        if (board[cell].IsEmpty) chain.Add(cell);
        else Areas.Chain(board, cell, chain);
        bool chocolate = false;
        int points = 0;
        foreach (var e in chain)
        {
            var piece = board[e];
            if (!piece.IsEmpty)
            {
                CountPiece(e, piece, events);
                events.Add(new BoardEvent(BoardEventKind.Exploded, e, piece, SpecialPass: specialExploded));
                points += Scores.Of(piece);
                WearLayer(board, e, events);
                board[e] = default;
                MarkCleared(e);
                chocolate |= piece.Is(SpecialBlockType.Chocolate);
                if (!specialExploded)
                {
                    var (x, y) = board.Cell(e);
                    HitBlock(board, x - 1, y, events);
                    HitBlock(board, x + 1, y, events);
                    HitBlock(board, x, y + 1, events);
                    HitBlock(board, x, y - 1, events);
                    // The exploded block itself has already left: only its sound plays.
                    if (piece.IsBlock && piece.Destructible) events.Add(new BoardEvent(BoardEventKind.BlockHit, e, piece));
                }
            }
            events.Add(new BoardEvent(BoardEventKind.Popped, e));
        }
        Score(points, cell, events);
        events.Add(new BoardEvent(BoardEventKind.ExplosionEnded, cell));
        return chocolate;
    }

    /// One piece alone, without area, chain or harm to blocks beside it; collectables and
    /// unbreakable blocks stay.
    public void ExplodeAlone(BoardState board, int cell, List<BoardEvent> events)
    {
        var piece = board[cell];
        if (!piece.Destructible) return;
        CountPiece(cell, piece, events);
        events.Add(new BoardEvent(BoardEventKind.Exploded, cell, piece));
        WearLayer(board, cell, events);
        board[cell] = default;
        MarkCleared(cell);
        events.Add(new BoardEvent(BoardEventKind.Popped, cell));
        Score(Scores.Of(piece), cell, events);
        events.Add(new BoardEvent(BoardEventKind.ExplosionEnded, cell));
    }

    void HitBlock(BoardState board, int x, int y, List<BoardEvent> events)
    {
        var piece = board.At(x, y);
        if (!piece.IsBlock || !piece.Destructible) return;
        int cell = board.Index(x, y);
        board[cell] = default;
        CountPiece(cell, piece, events);
        Score(Scores.Of(piece), cell, events);
        events.Add(new BoardEvent(BoardEventKind.BlockHit, cell, piece, Broken: true));
    }

    /// Honey and thin syrup go, thick syrup thins, ice melts.
    void WearLayer(BoardState board, int cell, List<BoardEvent> events)
    {
        var layer = board.Layer(cell);
        if (layer == ElementType.None) return;
        var worn = layer == ElementType.Syrup2 ? ElementType.Syrup1 : ElementType.None;
        board.SetLayer(cell, worn);
        events.Add(new BoardEvent(BoardEventKind.GoalProgress, cell, Layer: layer, Goal: GoalKind.Layer));
        Score(Scores.Of(layer), cell, events);
        events.Add(new BoardEvent(BoardEventKind.LayerWorn, cell, Layer: layer, WornTo: worn));
    }

    /// A candy counts for its colour's goal, a block for its kind's; a colour bomb for none.
    static void CountPiece(int cell, Piece piece, List<BoardEvent> events)
    {
        var goal = piece.HasColor ? GoalKind.Candy : piece.IsBlock ? GoalKind.Block : GoalKind.None;
        if (goal != GoalKind.None) events.Add(new BoardEvent(BoardEventKind.GoalProgress, cell, piece, Goal: goal));
    }

    /// Nothing is said of no points: the score would not move.
    static void Score(int points, int cell, List<BoardEvent> events)
    {
        if (points != 0) events.Add(new BoardEvent(BoardEventKind.Scored, cell, Points: points));
    }

    /// One resolution pass: explodes every match of the pass and makes at most one special candy,
    /// at the swap for a player's line, else in a random cell of its line. Returns whether a
    /// line was found and whether a special candy exploded in it (its gravity waits longer).
    public (bool found, bool specialExploded) ResolvePass(BoardState board, bool isPlayerMatch, SwapSpot swap, IRandomSource random, List<BoardEvent> events)
    {
        int count = BeginPass(board);
        for (int k = 0; k < count; k++) ResolveMatch(board, k, isPlayerMatch, swap, random, events);
        return (count > 0, PassSpecialExploded);
    }

    List<CellMatch> passMatches = new();
    bool creationAllowed;

    /// A special candy exploded in this pass so far.
    public bool PassSpecialExploded { get; private set; }

    /// Starts a pass: finds its matches and returns how many there are. They are resolved one
    /// by one with `ResolveMatch`, so that the view can play each before the next draws its
    /// chance (the game's sparks draw from the same random).
    public int BeginPass(BoardState board)
    {
        passMatches = Matches.FindPass(board);
        if (scanned.Length != board.Count) { scanned = new Piece[board.Count]; cleared = new bool[board.Count]; }
        for (int i = 0; i < board.Count; i++) scanned[i] = board[i];
        Array.Clear(cleared);
        creationAllowed = true;
        PassSpecialExploded = false;
        return passMatches.Count;
    }

    /// Explodes the pass's match `k` and makes its special candy if it may.
    public void ResolveMatch(BoardState board, int k, bool isPlayerMatch, SwapSpot swap, IRandomSource random, List<BoardEvent> events)
    {
        var match = passMatches[k];
        int pick = match.Cells[random.Range(0, match.Cells.Count)];
        // A cell an earlier line's explosion emptied no longer holds the piece the scan saw.
        int randomCell = cleared[pick] ? -1 : pick;
        foreach (var c in match.Cells)
            if (scanned[c].Kind is PieceKind.Striped or PieceKind.Wrapped) PassSpecialExploded = true;
        bool special = PassSpecialExploded;
        foreach (var c in match.Cells)
        {
            if (cleared[c]) Popped(c, events);
            else Explode(board, c, special, events);
        }
        if (match.Cells.Count < 4) return;
        if (creationAllowed && !special)
        {
            if (isPlayerMatch)
            {
                if (swap.CellA >= 0 && match.Cells.Contains(swap.CellA)) PlaceSpecial(board, match, swap.PlaceA, swap.ColorA, swap.Direction, events);
                else if (swap.CellB >= 0 && match.Cells.Contains(swap.CellB)) PlaceSpecial(board, match, swap.PlaceB, swap.ColorB, swap.Direction, events);
            }
            else if (randomCell >= 0) PlaceSpecial(board, match, randomCell, scanned[pick].Color, swap.Direction, events);
        }
        creationAllowed = false;
    }

    void MarkCleared(int cell)
    {
        if (cleared.Length > cell) cleared[cell] = true;
    }

    /// A cell whose piece is gone already: only its sound plays.
    static void Popped(int cell, List<BoardEvent> events)
    {
        events.Add(new BoardEvent(BoardEventKind.Popped, cell));
        events.Add(new BoardEvent(BoardEventKind.ExplosionEnded, cell));
    }

    /// Four make a striped candy (in the direction of the last swap), five in a line a colour
    /// bomb, five in a T or L a wrapped candy. A cell that is somehow still taken keeps its piece.
    static void PlaceSpecial(BoardState board, CellMatch match, int cell, CandyColor color, StripeDirection direction, List<BoardEvent> events)
    {
        if (!board[cell].IsEmpty) return;
        bool shape = match.Type is MatchType.TShaped or MatchType.LShaped;
        var piece = match.Cells.Count >= 5 && shape ? Piece.Wrapped(color)
            : match.Cells.Count >= 5 ? Piece.Bomb
            : Piece.Striped(color, direction);
        Create(board, cell, piece, events);
    }

    /// A special piece put into a cell, replacing what stood there.
    public static void Create(BoardState board, int cell, Piece piece, List<BoardEvent> events)
    {
        board[cell] = piece;
        events.Add(new BoardEvent(BoardEventKind.Created, cell, piece));
    }

    /// Pieces fall into the open cells below them (through holes, never past a block), column by
    /// column from the bottom; then new pieces drop in from above the board, column by column
    /// from the top.
    public void Gravity(BoardState board, IRandomSource random, List<BoardEvent> events)
    {
        int w = board.Width, h = board.Height;
        for (int x = 0; x < w; x++)
        {
            // A column without an open cell has nothing to fall into and nothing to drop in.
            if (!HasOpenCell(board, x)) continue;
            for (int y = h - 1; y >= 0; y--)
            {
                var piece = board.At(x, y);
                if (piece.IsEmpty || piece.IsBlock) continue;
                // The lowest open cell below it before a block; its own cell is taken.
                int target = -1;
                for (int r = y + 1, below = board.Index(x, r); r < h; r++, below += w)
                {
                    var there = board[below];
                    if (there.IsBlock) break;
                    if (there.IsEmpty && !board.IsHole(below)) target = r;
                }
                if (target < 0) continue;
                board[board.Index(x, target)] = piece;
                board[board.Index(x, y)] = default;
                events.Add(new BoardEvent(BoardEventKind.Fell, board.Index(x, target), piece, From: board.Index(x, y), Rows: target - y));
            }
        }
        for (int x = 0; x < w; x++)
        {
            if (!HasOpenCell(board, x)) continue;
            int n = 0;
            for (int r = 0; r < h && !board.At(x, r).IsBlock; r++)
                if (board.IsOpen(x, r)) n++;
            for (int r = 0; r < h && n > 0 && !board.At(x, r).IsBlock; r++)
            {
                if (!board.IsOpen(x, r)) continue;
                var piece = Refill.Choose(board, x, r, true, random);
                board[board.Index(x, r)] = piece;
                events.Add(new BoardEvent(BoardEventKind.Spawned, board.Index(x, r), piece, Rows: n));
                n--;
            }
        }
    }

    static bool HasOpenCell(BoardState board, int x)
    {
        for (int y = 0; y < board.Height; y++)
            if (board.IsOpen(x, y)) return true;
        return false;
    }

    /// Whether some open cell would take a falling piece or a new one.
    public static bool HasFallRoom(BoardState board)
    {
        for (int x = 0; x < board.Width; x++)
            for (int r = 0; r < board.Height; r++)
            {
                if (!board.IsOpen(x, r)) continue;
                int y = r - 1;
                while (y >= 0 && board.At(x, y).IsEmpty) y--;
                if (y < 0 || !board.At(x, y).IsBlock) return true;
            }
        return false;
    }

    /// Takes every collectable that rests on the bottom of its column (holes, empty cells and
    /// unbreakable blocks below it do not hold it) off the board; true when one left.
    public bool Collect(BoardState board, List<BoardEvent> events)
    {
        bool any = false;
        for (int x = 0; x < board.Width; x++)
        {
            int bottom = -1;
            for (int y = board.Height - 1; y >= 0 && bottom < 0; y--)
            {
                var p = board.At(x, y);
                if (!p.IsEmpty && !p.Is(SpecialBlockType.Unbreakable)) bottom = board.Index(x, y);
            }
            if (bottom < 0 || board[bottom].Kind != PieceKind.Collectable) continue;
            events.Add(new BoardEvent(BoardEventKind.GoalProgress, bottom, board[bottom], Goal: GoalKind.Collectable));
            Score(Scores.Of(board[bottom]), bottom, events);
            events.Add(new BoardEvent(BoardEventKind.Collected, bottom, board[bottom]));
            board[bottom] = default;
            any = true;
        }
        return any;
    }

    /// Chocolate grows by one cell: the chocolates are shuffled and the first with a candy or a
    /// colour bomb beside it (left, right, below, above) takes it. True when it grew.
    public bool GrowChocolate(BoardState board, IRandomSource random, List<BoardEvent> events)
    {
        chocolates.Clear();
        for (int i = 0; i < board.Count; i++)
            if (board[i].Is(SpecialBlockType.Chocolate)) chocolates.Add(i);
        for (int n = chocolates.Count; n >= 2; n--)
        {
            int k = random.Range(0, n);
            (chocolates[k], chocolates[n - 1]) = (chocolates[n - 1], chocolates[k]);
        }
        foreach (var c in chocolates)
        {
            var (x, y) = board.Cell(c);
            int eaten = Edible(board, x - 1, y);
            if (eaten < 0) eaten = Edible(board, x + 1, y);
            if (eaten < 0) eaten = Edible(board, x, y + 1);
            if (eaten < 0) eaten = Edible(board, x, y - 1);
            if (eaten < 0) continue;
            var piece = board[eaten];
            board[eaten] = Piece.BlockOf(SpecialBlockType.Chocolate);
            events.Add(new BoardEvent(BoardEventKind.ChocolateGrew, eaten, piece, From: c));
            return true;
        }
        return false;
    }

    static int Edible(BoardState board, int x, int y) =>
        board.At(x, y).Kind is PieceKind.Candy or PieceKind.Striped or PieceKind.Wrapped or PieceKind.ColorBomb ? board.Index(x, y) : -1;
}
