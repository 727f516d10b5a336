using GlowStory.Platform;

/// The keyboard in the studio: Esc closes the settings when they are open; Enter takes the
/// client's brief away, Esc closes it or, with it gone, does what the home button does. While
/// something covers the brief (an ad over the level's start) its keys are that thing's.
public sealed class StudioKeys : Component
{
    public Node? objectivePanel, settingsPanel;
    public Button? objectiveGo;

    // Open from its show until its hide begins.
    bool BriefOpen => objectivePanel is { ActiveInHierarchy: true } panel && panel.GetComponent<Animator>()?.CurrentState != "hideObjectivePanel";

    bool BriefCovered => objectiveGo != null && !World.Current.Navigation.CanPress(objectiveGo);

    protected override void Update()
    {
        var keys = World.Current.Keyboard;
        if (GameManager.instance is not { } gm || preview.instance?.HoldsKeys == true) return;
        if (settingsPanel is { ActiveSelf: true })
        {
            if (keys.WasPressed(Key.Escape)) gm.closeSettingsPanel();
        }
        else if (BriefOpen)
        {
            if ((keys.WasPressed(Key.Escape) || keys.WasPressed(Key.Enter)) && !BriefCovered) gm.hideLevelsObjectivePanel();
        }
        else if (keys.WasPressed(Key.Escape)) gm.home();
    }
}
