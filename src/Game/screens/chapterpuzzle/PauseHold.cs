using GlowStory.Platform;

namespace Sweetfold.Core;

/// Opens a popup that holds play still (the pause menu, the leave question): play stops the
/// moment the popup is asked for, not a frame later when it opens, and runs again the moment it
/// starts closing. The hold sits on the scene's node, so a scene that goes away with the popup
/// still open, or a popup that cannot be made, lets go too.
public sealed class PauseHold : Component
{
    public static void OpenPopup<T>(BaseScene scene, string popupName, Action<T>? onOpened = null) where T : Popup
    {
        var hold = scene.Node.AddComponent<PauseHold>();
        PlayPause.Hold(hold);
        scene.OpenPopup<T>(popupName, popup =>
        {
            popup.onClose.AddListener(hold.LetGo);
            onOpened?.Invoke(popup);
        }, onMissing: hold.LetGo);
    }

    void LetGo()
    {
        PlayPause.Release(this);
        Destroy(this);
    }

    protected override void OnDestroy() => PlayPause.Release(this);
}
