using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The surviving notice banner: a toast on a canvas above every scene's own.
public static class NoticeSetup
{
    const int AboveEveryScene = 1000;
    /// Under the top edge, clear of the menu's chips, the studio's bar and the map's wallet.
    const float BelowTop = 280;

    public static void Build()
    {
        if (NoticeBanner.instance != null) return;
        var canvas = Canvas.Create("NoticeCanvas", AboveEveryScene);
        var toast = ToastKit.Build(canvas, holdSeconds: NoticeBanner.HoldSeconds);
        // Its own name, and hidden until a notice comes, so it is never taken for a scene's toast.
        toast.Node.Name = "NoticeToast";
        toast.Node.SetActive(false);
        var banner = canvas.AddComponent<NoticeBanner>();
        (banner.toast, banner.homeFromTop) = (toast, BelowTop);
    }
}
