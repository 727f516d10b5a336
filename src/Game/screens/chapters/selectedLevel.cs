/*
 * Keeps a level counter in Prefs, plays the animator state named after it and makes the level
 * buttons pressable, both when the strip starts and when nextLevel moves the counter on.
 */
using GlowStory.Platform;

/// A strip of level buttons with its own unlock counter and one animator state per step.
public sealed class selectedLevel : Component
{
    public Button[] levels = Array.Empty<Button>();
    public Animator? animator;

    protected override void Start()
    {
        if (!Prefs.HasKey(PrefsStringConst.unlockedLevel)) Prefs.SetInt(PrefsStringConst.unlockedLevel, 0);
        int unlocked = Prefs.GetInt(PrefsStringConst.unlockedLevel);
        (animator ?? GetComponent<Animator>())?.Play("level" + unlocked);
        if (unlocked >= 0 && unlocked < levels.Length) levels[unlocked].interactable = true;
    }

    public void nextLevel()
    {
        int u = Prefs.GetInt(PrefsStringConst.unlockedLevel);
        // The counter stops at 5: from 4 it moves to 5 and plays "level5".
        if (u != 5)
        {
            Prefs.SetInt(PrefsStringConst.unlockedLevel, u + 1);
            (animator ?? GetComponent<Animator>())?.Play("level" + (u + 1));
        }
        for (int i = 0; i <= u && i < levels.Length; i++) levels[i].interactable = true;
    }
}
