using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Scene 0: title art and the loading bar that forwards to the intro or the menu.
public static class LoadingScene
{
    public static void Build()
    {
        Survivors.Build();
        var canvas = Canvas.Create("Canvas");
        var slider = LoadingBarKit.Screen(canvas, "LoadingBar", LoadingBarKit.ShortTextWidth,
            Phrase.Of("loading.loading"));
        var splash = canvas.AddComponent<SplashScreen>();
        splash.Slider = slider;
    }
}

/// The game's loading bar: a capsule frame with a glossy fill that grows from the left.
public static class LoadingBarKit
{
    public const float Width = 900, Height = 90, Frame = 10, ShortTextWidth = 700;
    // The title art a little above the middle; the bar over its line of text near the foot.
    const float LogoAbove = 330, LogoWidth = 960, LogoHeight = 500, TextFoot = 255, BarToText = 30, TextSize = 54;

    /// A loading screen: the backdrop, the title art, the bar and its line of text under it.
    public static Slider Screen(Node parent, string barName, float textWidth, Phrase text)
    {
        Kit.Backdrop(parent, "backgrounds/loading");
        Kit.Picture("TitleLogo", parent, "ui/title_logo").Node.AtMiddle(LogoWidth, LogoHeight, y: LogoAbove);
        var lines = Kit.StackOnBottom("Lines", parent, Width, BarToText, TextFoot);
        var bar = Build(lines, barName).Sized(Width, Height).GetComponent<Slider>()!;
        Kit.Label("LoadingText", lines, text, TextSize, Kit.Plum).Node.Sized(textWidth, Height);
        return bar;
    }

    public static Node Build(Node parent, string name)
    {
        var bar = Node.Ui(name, parent);
        var frame = bar.AddComponent<Image>();
        frame.sprite = Resources.Sprite("ui/loading_bar_frame");
        if (frame.sprite == null) { frame.color = Kit.Cream; frame.cornerRadius = Height / 2; }
        frame.raycastTarget = false;
        var fillNode = Node.Ui("Fill", bar).Fill(Frame);
        var fill = fillNode.AddComponent<Image>();
        fill.sprite = Resources.Sprite("ui/loading_bar_fill");
        if (fill.sprite == null) { fill.color = Kit.Rose; fill.cornerRadius = Height / 2 - Frame; }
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
