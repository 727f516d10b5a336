/*
 * Shows a plain card with a way home, and makes the curtain that covers the screen on leaving.
 * PlaceholderScene lays out the card, then asks TransitionKit for a LevelLoader and ties the Home
 * button to it. TransitionKit puts the curtain and the loader on the same canvas and gives both
 * one duration, so the loader's wait matches the fade.
 */
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// A scene that is not built yet: it says so plainly and offers the way home.
public static class PlaceholderScene
{
    public static void Build(string title)
    {
        Survivors.Build();
        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/chapters");
        var card = Kit.Panel("Card", canvas, Kit.Cream).At(0.5f, 0.5f, 0, 80, 900, 640);
        Kit.Label("Title", card, title, 84).Node.At(0.5f, 1, 0, -140, 820, 160);
        Kit.Label("Note", card, "This part of Glow Story is still being built.", 48, Kit.Plum, bold: false).Node.At(0.5f, 0.5f, 0, 0, 780, 160);
        var home = Kit.Button("HomeButton", card, "Home", Kit.Style.Primary);
        home.Node.At(0.5f, 0, 0, 130, 440, 150);
        // Built after the card, so the curtain is a later child of the canvas and draws over it.
        var loader = TransitionKit.Build(canvas);
        home.onClick.AddListener(() => loader.LoadNextLevel(0));
        BackKey.For(card, home);
    }
}

/// A full-screen curtain that fades in on the "Out" trigger, with the loader that waits for it.
public static class TransitionKit
{
    public static LevelLoader Build(Node canvas, float transitionTime = 0.6f)
    {
        var curtain = Node.Ui("Transition", canvas).Fill();
        var image = curtain.AddComponent<Image>();
        image.color = Kit.Plum.WithAlpha(0);
        // The curtain fills the canvas even while transparent, so it must let taps through to the
        // button beneath.
        image.raycastTarget = false;
        var animator = curtain.AddComponent<Animator>();
        var plum = new System.Numerics.Vector4(Kit.Plum.r, Kit.Plum.g, Kit.Plum.b, 0);
        animator.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Color, (0, plum))));
        animator.AddState(new AnimState("Out", transitionTime, false,
            new AnimTrack("", AnimProperty.Color, (0, plum), (transitionTime, plum with { W = 1 }))));
        animator.AddTransition(null, "Out", "Out");
        var loader = canvas.AddComponent<LevelLoader>();
        loader.transition = animator;
        loader.transitionTime = transitionTime;
        return loader;
    }
}
