using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// A scene that is not built yet: it says so and offers the way home.
public static class PlaceholderScene
{
    public static void Build(string title)
    {
        var canvas = Canvas.Create("Canvas");
        var bg = Node.Ui("Background", canvas);
        bg.Rect!.Stretch();
        bg.AddComponent<Image>().color = Color.Hex("#fde4ef");
        var label = Node.Ui("Title", canvas);
        label.Rect!.At(0.5f, 0.6f, 0, 0, 900, 200);
        var text = label.AddComponent<Text>();
        text.text = title;
        text.fontSize = 80;
        text.color = Color.Hex("#7a2456");
    }
}
