using GlowStory.Platform;

/// The keyboard in the studio: Esc closes the settings when they are open; Enter takes the
/// client's brief away, Esc closes it or, with it gone, does what the home button does.
public sealed class StudioKeys : Component
{
    public Node? objectivePanel, settingsPanel;

    // Open from its show until its hide begins.
    bool BriefOpen => objectivePanel is { ActiveInHierarchy: true } panel && panel.GetComponent<Animator>()?.CurrentState != "hideObjectivePanel";

    protected override void Update()
    {
        var keys = World.Current.Keyboard;
        if (GameManager.instance is not { } gm || preview.instance?.HoldsKeys == true) return;
        if (settingsPanel is { ActiveSelf: true })
        {
            if (keys.WasPressed(Key.Escape)) gm.closeSettingsPanel();
        }
        else if (keys.WasPressed(Key.Escape))
        {
            if (BriefOpen) gm.hideLevelsObjectivePanel();
            else gm.home();
        }
        else if (keys.WasPressed(Key.Enter) && BriefOpen) gm.hideLevelsObjectivePanel();
    }
}
