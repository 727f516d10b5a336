using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Scene 0: title art and the loading bar that forwards to the intro or the menu.
public static class LoadingScene
{
    public static void Build()
    {
        Survivors.Build();
        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/loading");
        Kit.Picture("TitleLogo", canvas, "ui/title_logo").Node.At(0.5f, 0.5f, 0, 330, 960, 500);
        var slider = LoadingBarKit.Build(canvas, "LoadingBar").At(0.5f, 0, 0, 420, 900, 90).GetComponent<Slider>()!;
        Kit.Label("LoadingText", canvas, Phrase.Of("loading.loading"), 54, Kit.Plum).Node.At(0.5f, 0, 0, 300, 700, 90);
        var splash = canvas.AddComponent<SplashScreen>();
        splash.Slider = slider;
    }
}

/// The game's loading bar: a capsule frame with a glossy fill that grows from the left.
public static class LoadingBarKit
{
    public static Node Build(Node parent, string name)
    {
        var bar = Node.Ui(name, parent);
        var frame = bar.AddComponent<Image>();
        frame.sprite = Resources.Sprite("ui/loading_bar_frame");
        if (frame.sprite == null) { frame.color = Kit.Cream; frame.cornerRadius = 45; }
        frame.raycastTarget = false;
        var fillNode = Node.Ui("Fill", bar).Fill(10);
        var fill = fillNode.AddComponent<Image>();
        fill.sprite = Resources.Sprite("ui/loading_bar_fill");
        if (fill.sprite == null) { fill.color = Kit.Rose; fill.cornerRadius = 35; }
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.fillImage = fill;
        slider.interactable = false;
        slider.SetValueWithoutNotify(0);
        return bar;
    }
}
