using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The surviving notice banner: a toast on a canvas above every scene's own.
public static class NoticeSetup
{
    const int AboveEveryScene = 1000;
    const float BannerY = 1640;

    public static void Build()
    {
        if (NoticeBanner.instance != null) return;
        var canvas = Canvas.Create("NoticeCanvas", AboveEveryScene);
        canvas.AddComponent<NoticeBanner>().toast = ToastKit.Build(canvas, BannerY, NoticeBanner.HoldSeconds);
    }
}
