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
        var toast = ToastKit.Build(canvas, BannerY, NoticeBanner.HoldSeconds);
        // Its own name, and hidden until a notice comes, so it is never taken for a scene's toast.
        toast.Node.Name = "NoticeToast";
        toast.Node.SetActive(false);
        canvas.AddComponent<NoticeBanner>().toast = toast;
    }
}
