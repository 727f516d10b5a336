using GlowStory.Platform;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// One goal: its picture, the number still missing and, once met, a tick.
public static class GoalElementTemplate
{
    public const float Width = 150, Height = 160;

    /// The picture at the top; under it the number missing, or in its place a tick or a cross.
    const float IconMiddle = 55, IconSize = 100, AmountMiddle = 22, AmountHeight = 54, MarkMiddle = 26, MarkSize = 56, AmountType = 48;

    public static Node Build()
    {
        var node = new Node("Goal").MakeUi();
        node.Rect!.sizeDelta = new(Width, Height);
        var icon = Kit.Picture("Icon", node, "puzzle/star");
        icon.Node.AtTop(-IconMiddle, IconSize, IconSize);
        var amount = Kit.Label("Amount", node, "0", AmountType, Kit.Plum);
        amount.Node.AtBottom(AmountMiddle, Width, AmountHeight);
        var tick = Mark("Tick", node, "puzzle/tick");
        var cross = Mark("Cross", node, "puzzle/cross");
        node.AddComponent<GoalUiElement>().Bind(icon, amount, tick, cross);
        return node;
    }

    static Image Mark(string name, Node goal, string art)
    {
        var mark = Kit.Picture(name, goal, art);
        mark.Node.AtBottom(MarkMiddle, MarkSize, MarkSize);
        mark.Node.SetActive(false);
        return mark;
    }
}
