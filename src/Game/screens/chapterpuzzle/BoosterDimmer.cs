using GlowStory.Platform;

namespace Sweetfold.Game.UI;

/// The shade of booster mode: it darkens everything but the board (the top display, the sides
/// and the booster bar) and lights the booster that was chosen, which a press cancels.
public sealed class BoosterDimmer : Component
{
    public Node top = null!, bottom = null!, left = null!, right = null!;
    /// A lit copy of the chosen booster over the shade.
    public Node chosen = null!;
    public Image chosenIcon = null!;

    public void Bind(Node topShade, Node bottomShade, Node leftShade, Node rightShade, Node chosenBooster, Image chosenBoosterIcon) =>
        (top, bottom, left, right, chosen, chosenIcon) = (topShade, bottomShade, leftShade, rightShade, chosenBooster, chosenBoosterIcon);

    /// Shades the canvas around the board's rectangle (canvas units, y up) and marks the button.
    public void Cover(Rect board, Rect canvas, Rect? button, Sprite? icon)
    {
        Place(top, 0, board.yMax, canvas.width, canvas.height - board.yMax);
        Place(bottom, 0, 0, canvas.width, board.y);
        Place(left, 0, board.y, board.x, board.height);
        Place(right, board.xMax, board.y, canvas.width - board.xMax, board.height);
        chosen.SetActive(button != null);
        if (button is not { } b) return;
        Place(chosen, b.x, b.y, b.width, b.height);
        chosenIcon.sprite = icon;
    }

    static void Place(Node node, float x, float y, float width, float height) =>
        node.Rect!.At(0, 0, x + Math.Max(0, width) / 2, y + Math.Max(0, height) / 2, Math.Max(0, width), Math.Max(0, height));
}
