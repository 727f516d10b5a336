using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Playing gravity: tiles fall into the cells the rules moved them to, new candies slide in from
// over the top row.
public sealed partial class BoardView
{
    public const float FallDuration = 0.5f;

    public void PlayGravity(List<BoardEvent> events)
    {
        var sound = new FallSound();
        foreach (var e in events)
        {
            var (x, y) = board.Cell(e.Cell);
            if (e.Kind == BoardEventKind.Fell)
            {
                var t = cells[e.From]!;
                cells[e.From] = null;
                Show(t, e.Cell);
                int fallRows = e.Rows;
                Fall(t, board.CellCenter(x, y), () =>
                {
                    t.y += fallRows;
                    sound.Play(board);
                });
            }
            else
            {
                var top = board.CellCenter(x, 0);
                var t = TileFor(e.Piece, x, y);
                t.Node.Position = top + new Vector3(0, e.Rows * tileH, 0);
                Show(t, e.Cell);
                Fall(t, board.CellCenter(x, y), null).setOnUpdate(_ => ShowInsideBoard(t, top.Y));
                ShowInsideBoard(t, top.Y);
            }
        }
    }

    /// A new candy over the board is hidden and shows as it slides in over the top row's edge,
    /// so it seems to come out of the board rather than float in above it.
    void ShowInsideBoard(Tile tile, float topRowY)
    {
        float inside = Math.Clamp((topRowY + tileH - tile.Node.Position.Y) / tileH, 0, 1);
        // A candy falling into a cell that a lesson put to sleep stays faded like its neighbours.
        tile.spriteRenderer.color = tile.spriteRenderer.color.WithAlpha(inside * (GameBoard.Answers(tile) ? 1 : GameBoard.Asleep.a));
    }

    static TweenHandle Fall(Tile tile, Vector3 to, Action? landed) =>
        Tween.move(tile.Node, to, FallDuration * QuickPlay.Pace).setEase(Ease.InQuad).setOnComplete(() =>
        {
            landed?.Invoke();
            tile.Trigger("Falling");
        });

    /// The landing sound plays once per gravity step, for the first tile that lands.
    sealed class FallSound
    {
        bool played;
        public void Play(GameBoard board)
        {
            if (played) return;
            played = true;
            board.PlaySfx("CandyFalling");
        }
    }
}
