using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// The puzzle's quick play, a saved switch off by default: the board's waits and falls take
/// about half their time, and a swap made while the board resolves is kept for when it settles.
public static class QuickPlay
{
    public const float QuickPace = 0.5f;

    public static bool On => Prefs.GetInt(PrefsStringConst.quick_play) == 1;

    /// How long the board's waits and falls take, against their full time.
    public static float Pace => On ? QuickPace : 1f;

    public static void Toggle() => Prefs.SetInt(PrefsStringConst.quick_play, On ? 0 : 1);
}
