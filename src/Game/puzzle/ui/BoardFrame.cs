using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.UI;

/// The soft panel behind the board's cells, sized to the board each time one is built.
public sealed class BoardFrame : Component
{
    /// How far the frame reaches past the outer cells, in world units.
    public const float Margin = 0.3f;

    public SpriteRenderer frame = null!;

    public void Fit(GameBoard board)
    {
        var size = frame.sprite?.WorldSize ?? Vector2.One;
        float width = board.level.width * board.tileW + 2 * Margin, height = board.level.height * board.tileH + 2 * Margin;
        frame.Node.LocalScale = new Vector3(width / size.X, height / size.Y, 1);
        frame.Node.Position = new Vector3(0, board.boardCenter?.Position.Y ?? 0, 0);
    }
}
