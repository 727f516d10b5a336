using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace GlowStory.Game.Scenes.Puzzle;

/// How the puzzle popups move: the card pops in and shrinks away, a coin or a heart hops.
public static class PopupMotion
{
    public const float OpenTime = 0.3f;
    // Opening: fades in quickly while it grows from a little small, just past its size and back.
    const float OpenFade = 0.15f, OpenFrom = 0.7f, Overshoot = 1.06f, OvershootAt = 0.2f;
    // Closing: fades out while it shrinks a little.
    const float CloseFade = 0.3f, CloseTo = 0.8f;
    // A hop: up to its peak early, back to size by the end.
    const float HopTime = 0.4f, HopPeakAt = 0.15f, Hop = 1.4f, PayHop = 1.5f, FullTurn = 360;
    const float Hidden = 0, Shown = 1, Whole = 1;

    /// Opens and closes on real time, so a popup also moves while a tutorial holds the game still.
    public static void OpenAndClose(Node root)
    {
        var animator = root.AddComponent<Animator>();
        animator.unscaledTime = true;
        animator.AddState(new AnimState("Open", OpenTime, false,
            new AnimTrack("", AnimProperty.Alpha, (0, Alpha(Hidden)), (OpenFade, Alpha(Shown))),
            new AnimTrack("", AnimProperty.Scale, (0, Scale(OpenFrom)), (OvershootAt, Scale(Overshoot)), (OpenTime, Scale(Whole)))));
        animator.AddState(new AnimState(Popup.CloseState, Popup.CloseAnimationTime, false,
            new AnimTrack("", AnimProperty.Alpha, (0, Alpha(Shown)), (CloseFade, Alpha(Hidden))),
            new AnimTrack("", AnimProperty.Scale, (0, Scale(Whole)), (CloseFade, Scale(CloseTo)))));
    }

    /// A short hop of a picture, played when something is paid or bought.
    public static Animator Pop(Node node) => Hopper(node, "Pop", Hop);

    /// The hop of a coin that is paid: a little higher, and it turns once.
    public static Animator PayTurn(Node coin, string state) => Hopper(coin, state, PayHop,
        new AnimTrack("", AnimProperty.Rotation, (0, Vector4.Zero), (HopTime, new Vector4(FullTurn, 0, 0, 0))));

    static Animator Hopper(Node node, string state, float peak, AnimTrack? turn = null)
    {
        var animator = node.AddComponent<Animator>();
        animator.AddState(new AnimState("Idle", 0, false, new AnimTrack("", AnimProperty.Scale, (0, Scale(Whole)))));
        var hop = new AnimTrack("", AnimProperty.Scale, (0, Scale(Whole)), (HopPeakAt, Scale(peak)), (HopTime, Scale(Whole)));
        animator.AddState(turn == null ? new AnimState(state, HopTime, false, hop) : new AnimState(state, HopTime, false, hop, turn));
        return animator;
    }

    static Vector4 Alpha(float a) => new(a);
    static Vector4 Scale(float s) => new(s, s, 1, 0);
}
