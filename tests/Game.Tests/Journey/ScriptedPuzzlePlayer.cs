using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;

namespace GlowStory.Game.Tests.Journey;

/// A player of the chapter puzzle on the real board: it drags, through the pointer, the move it
/// values most among the swaps the board lists (and the special candies it can set off
/// together), and buys a continue with the puzzle coins when the moves run out. A drag the
/// board refuses (a tutorial that asks for another move, say) makes it try the next one.
public sealed class ScriptedPuzzlePlayer(HeadlessHost host)
{
    public int Moves { get; private set; }
    public int Continues { get; private set; }
    public int Refused { get; private set; }
    /// The moves, or seconds, left when the last play met its goals, before any end-of-level
    /// bonus spends them; null until a play is won.
    public int? LimitLeftAtWin { get; private set; }

    readonly HashSet<(int, int, int, int)> triedInVain = new();
    int limitAtLastTry = -1;

    GameScene Scene => host.World.FindObjectOfType<GameScene>() ?? throw new InvalidOperationException("not in the puzzle scene");
    GameBoard Board => GameBoard.instance!;
    string TopPopup => Scene.currentPopups.TryPeek(out var top) ? top.Name : "";

    /// Plays from the goals popup until the win popup opens; throws when a budget of game time
    /// runs out first.
    public void PlayUntilWon(float maxSeconds = 1200) => Play(maxSeconds, buyContinues: true);

    /// Plays until the win popup opens (true) or the moves or time run out (false), leaving the
    /// out-of-moves popup open: a later PlayUntilWon buys the continue and plays on.
    public bool PlayUntilWonOrOut(float maxSeconds = 1200) => Play(maxSeconds, buyContinues: false);

    bool Play(float maxSeconds, bool buyContinues)
    {
        float spent = 0;
        LimitLeftAtWin = null;
        while (TopPopup != "WinPopup")
        {
            if (spent > maxSeconds) throw new InvalidOperationException($"no win after {maxSeconds} s: {Moves} moves, {Continues} continues, {Refused} refused drags on level {Board.level.id}; top popup '{TopPopup}', started {Scene.gameStarted}, finished {Scene.gameFinished}, busy {Board.IsBusy}, {Board.possibleSwaps.Count} swaps listed, limit {Board.currentLimit}, time scale {Time.timeScale}");
            // The play ends at once when its goals are met; the bonus that follows spends the rest.
            if (LimitLeftAtWin == null && Scene.gameFinished && Board.GoalsMet()) LimitLeftAtWin = Board.currentLimit;
            if (TopPopup == "NoMovesOrTimePopup" && host.Find("PlayButton") is { ActiveInHierarchy: true })
            {
                if (!buyContinues) return false;
                Continues++;
                host.Click("PlayButton");
                spent += Wait(0.5f);
            }
            // A tutorial that has explained its move waits for its Next button, as a player reads on.
            else if (Board.NextButton is { ActiveInHierarchy: true } next)
            {
                host.ClickAt(host.ScreenCenterOf(next));
                spent += Wait(0.5f);
            }
            // So does the card that introduces a new board element.
            else if (Scene.elementIntros is { Showing: true } intros)
            {
                host.ClickAt(host.ScreenCenterOf(intros.nextButton));
                spent += Wait(0.5f);
            }
            else if (!Scene.gameStarted || Scene.gameFinished || Scene.HasOpenPopup || Board.IsBusy) spent += Wait(0.1f);
            else spent += PlayBestMove();
        }
        return true;
    }

    float Wait(float seconds)
    {
        host.RunSeconds(seconds);
        return seconds;
    }

    /// Drags the most valued move; when the board takes none of them, waits for its rebuild.
    float PlayBestMove()
    {
        float spent = 0;
        // A drag that only bounced back (the limit did not fall) is not tried again until one lands.
        if (Board.currentLimit != limitAtLastTry) triedInVain.Clear();
        limitAtLastTry = Board.currentLimit;
        foreach (var (a, b) in RankedMoves())
        {
            if (!triedInVain.Add((a.x, a.y, b.x, b.y))) continue;
            host.Drag(ScreenOf(a), ScreenOf(b), steps: 4);
            spent += 4 * host.FrameTime;
            if (Board.IsBusy || Scene.gameFinished)
            {
                Moves++;
                return spent;
            }
            Refused++;
        }
        // Nothing landed: after a wait the board may have settled into moves that bounced before.
        triedInVain.Clear();
        return spent + Wait(1);
    }

    Vector2 ScreenOf(Tile t)
    {
        var s = Camera.main!.WorldToScreenPoint(t.Node.Position);
        return new Vector2(s.X, s.Y);
    }

    IEnumerable<(Tile a, Tile b)> RankedMoves()
    {
        var board = Board;
        var moves = new List<(Tile a, Tile b, int value)>();
        foreach (var s in board.possibleSwaps)
            if (Movable(s.tileA) && Movable(s.tileB)) moves.Add((s.tileA, s.tileB, SwapValue(s.tileA, s.tileB)));
        foreach (var (a, b) in SpecialPairs()) moves.Add((a, b, 100));
        // A tutorial can ask for a move that makes no line (setting off a special candy): the
        // player tries what the panel points at, the neighbours that still answer.
        if (moves.Count == 0) foreach (var (a, b) in Neighbours()) moves.Add((a, b, 0));
        return moves.OrderByDescending(m => m.value).Select(m => (m.a, m.b)).ToList();
    }

    bool Movable(Tile t) => t is not SpecialBlock && Board.LayerAt(t.x, t.y) != ElementType.Ice && GameBoard.Answers(t);

    /// Neighbouring special candies, and a colour bomb beside a candy: swapped, they go off together.
    IEnumerable<(Tile, Tile)> SpecialPairs() =>
        Neighbours().Where(p => (GameBoard.IsSpecialCandy(p.a) && GameBoard.IsSpecialCandy(p.b))
            || (p.a is ColorBomb && p.b is Candy) || (p.b is ColorBomb && p.a is Candy));

    /// Every pair of side-by-side tiles that both take a touch.
    IEnumerable<(Tile a, Tile b)> Neighbours()
    {
        var board = Board;
        int w = board.level.width, h = board.level.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var a = board.GetTile(x, y);
                if (a == null || !Movable(a)) continue;
                foreach (var (nx, ny) in new[] { (x + 1, y), (x, y + 1) })
                {
                    if (nx >= w || ny >= h || board.GetTile(nx, ny) is not { } b || !Movable(b)) continue;
                    yield return (a, b);
                }
            }
    }

    /// What the exchange is worth: the tiles of the lines it makes, more for long lines, for the
    /// colours the goals still want, for the cells whose ice or syrup the goals count, beside
    /// chocolate, under a cherry or watermelon that must reach the floor, and a little for lines
    /// low on the board, whose falls stir more of it.
    int SwapValue(Tile a, Tile b)
    {
        var board = Board;
        var swapped = new Dictionary<(int, int), CandyColor?>
        {
            [(a.x, a.y)] = b is Candy cb ? cb.color : null,
            [(b.x, b.y)] = a is Candy ca ? ca.color : null,
        };
        CandyColor? ColorAt(int x, int y) =>
            swapped.TryGetValue((x, y), out var c) ? c : board.GetTile(x, y) is Candy candy ? candy.color : null;
        var open = board.level.goals.Where(g => !g.IsComplete(board.gameState)).ToList();
        var wanted = open.OfType<CollectCandyGoal>().Select(g => g.candyType).ToHashSet();
        var elements = open.OfType<CollectElementGoal>().Select(g => g.elementType).ToHashSet();
        // Worn syrup turns thin before it goes, so thick syrup serves a goal of thin syrup too.
        if (elements.Contains(ElementType.Syrup1)) elements.Add(ElementType.Syrup2);
        int value = 0;
        foreach (var (x, y) in new[] { (a.x, a.y), (b.x, b.y) })
        {
            var c = ColorAt(x, y);
            if (c == null) continue;
            foreach (var (dx, dy) in new[] { (1, 0), (0, 1) })
            {
                var line = new List<(int x, int y)> { (x, y) };
                for (int i = 1; InBoard(x - i * dx, y - i * dy) && ColorAt(x - i * dx, y - i * dy) == c; i++) line.Add((x - i * dx, y - i * dy));
                for (int i = 1; InBoard(x + i * dx, y + i * dy) && ColorAt(x + i * dx, y + i * dy) == c; i++) line.Add((x + i * dx, y + i * dy));
                if (line.Count < 3) continue;
                value += line.Count * (wanted.Contains(c.Value) ? 3 : 1) + (line.Count - 3) * 8 + y;
                foreach (var cell in line) value += CellValue(cell.x, cell.y, elements);
            }
        }
        return value;
    }

    int CellValue(int x, int y, HashSet<ElementType> elements)
    {
        var board = Board;
        int value = elements.Contains(board.LayerAt(x, y)) ? 6 : 0;
        foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
            if (InBoard(nx, ny) && board.GetTile(nx, ny) is Chocolate) value += 6;
        for (int above = y - 1; above >= 0; above--)
            if (board.GetTile(x, above) is Collectable) value += 4;
        return value;
    }

    bool InBoard(int x, int y) => x >= 0 && y >= 0 && x < Board.level.width && y < Board.level.height;
}
