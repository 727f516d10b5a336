using GlowStory.Platform;

/// The keyboard in the studio, heard while nothing drawn above it has keys of its own (an ad,
/// the preview, the result panel): Esc closes the settings when they are open; Enter takes
/// the client's brief away, Esc closes it or, with it gone, does what the home button does.
public sealed class StudioKeys
{
    public Node? objectivePanel, settingsPanel;
    public Button? objectiveGo;

    /// Listens on the studio's canvas; the brief and the settings card say when they are open.
    public static StudioKeys On(Node canvas, Node brief, Button briefGo, Node settings)
    {
        var keys = new StudioKeys { objectivePanel = brief, objectiveGo = briefGo, settingsPanel = settings };
        BackKey.On(canvas, keys.Back, keys.Confirm);
        return keys;
    }

    // Open from its show until its hide begins.
    bool BriefOpen => objectivePanel is { ActiveInHierarchy: true } panel && panel.GetComponent<Animator>()?.CurrentState != "hideObjectivePanel";

    // Something without keys of its own can still lie over the brief (a full-view picture).
    bool BriefCovered => objectiveGo != null && !World.Current.Navigation.CanPress(objectiveGo);

    void Back()
    {
        if (GameManager.instance is not { } gm) return;
        if (settingsPanel is { ActiveSelf: true }) gm.closeSettingsPanel();
        else if (BriefOpen) { if (!BriefCovered) gm.hideLevelsObjectivePanel(); }
        else gm.home();
    }

    void Confirm()
    {
        if (GameManager.instance is { } gm && settingsPanel is not { ActiveSelf: true } && BriefOpen && !BriefCovered) gm.hideLevelsObjectivePanel();
    }
}
