using GlowStory.Platform;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// One goal: its picture, the number still missing and, once met, a tick.
public static class GoalElementTemplate
{
    public const float Width = 150, Height = 160;

    public static Node Build()
    {
        var node = new Node("Goal").MakeUi();
        node.Rect!.sizeDelta = new(Width, Height);
        var element = node.AddComponent<GoalUiElement>();
        element.image = Kit.Picture("Icon", node, "puzzle/star");
        element.image.Node.At(0.5f, 1, 0, -55, 100, 100);
        element.amountText = Kit.Label("Amount", node, "0", 48, Kit.Plum);
        element.amountText.Node.At(0.5f, 0, 0, 22, Width, 54);
        element.tickImage = Kit.Picture("Tick", node, "puzzle/tick");
        element.tickImage.Node.At(0.5f, 0, 0, 26, 56, 56);
        element.crossImage = Kit.Picture("Cross", node, "puzzle/cross");
        element.crossImage.Node.At(0.5f, 0, 0, 26, 56, 56);
        element.tickImage.Node.SetActive(false);
        element.crossImage.Node.SetActive(false);
        return node;
    }
}
