/*
 * Gives each tile node, when TilePool builds it, the scale animations its animator plays and the
 * triggers that start them.
 */
using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// The states a tile's animator plays for the board's triggers.
public static class TileAnimations
{
    public static void AddTo(Animator animator)
    {
        // Idle carries a key at full size, so that entering it undoes the 0.2 scale Kill ends on.
        animator.AddState(new AnimState("Idle", 0, false, Scale((0, 1, 1))));
        animator.AddState(new AnimState("Pressed", 0.1f, false, Scale((0, 1, 1), (0.1f, 1.12f, 1.12f))));
        // Starts and ends at scale 1, so the loop repeats without a jump.
        animator.AddState(new AnimState("Suggested", 0.9f, true, Scale((0, 1, 1), (0.45f, 1.14f, 1.14f), (0.9f, 1, 1))));
        animator.AddState(new AnimState("Kill", 0.2f, false, Scale((0, 1, 1), (0.2f, 0.2f, 0.2f))));
        // The little bounce of a candy landing in its cell.
        animator.AddState(new AnimState("Falling", 0.25f, false, Scale((0, 1.1f, 0.86f), (0.12f, 0.95f, 1.06f), (0.25f, 1, 1))) { Next = "Idle" });
        animator.AddTransition(null, "Pressed", "Pressed");
        // Trigger and state names differ here: Unpressed and Reset both lead to Idle.
        animator.AddTransition(null, "Unpressed", "Idle");
        animator.AddTransition(null, "SuggestedMatch", "Suggested");
        animator.AddTransition(null, "Reset", "Idle");
        animator.AddTransition(null, "Kill", "Kill");
        animator.AddTransition(null, "Falling", "Falling");
    }

    static AnimTrack Scale(params (float time, float x, float y)[] keys) =>
        new("", AnimProperty.Scale, keys.Select(k => (k.time, new System.Numerics.Vector4(k.x, k.y, 1, 0))).ToArray());
}
