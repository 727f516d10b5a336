namespace GlowStory.Platform;

/// Play stands still while anything holds it: a pause menu and its leave question, a tutorial
/// that explains, a window out of focus. Game time stops (timed routines, tweens and animators
/// on game time, a level's clock); real time runs on, so popups fade and buttons answer. When
/// the last hold is let go, play goes on where it stood. Each holder lets go of its own hold
/// only, so a tutorial's pause outlasts a pause menu opened and closed over it.
public static class PlayPause
{
    sealed class Holds
    {
        public readonly HashSet<object> By = new(ReferenceEqualityComparer.Instance);
    }

    static HashSet<object> By => Instances.Shared<Holds>().By;

    public static bool IsHeld => By.Count > 0;

    public static bool IsHeldBy(object holder) => By.Contains(holder);

    /// Holds play still until the same holder lets go; holding twice is one hold.
    public static void Hold(object holder)
    {
        By.Add(holder);
        Time.timeScale = 0;
    }

    /// Lets go of this holder's hold; play runs again once nothing holds it.
    public static void Release(object holder)
    {
        if (!By.Remove(holder)) return;
        if (By.Count == 0) Time.timeScale = 1;
    }
}
