using System.Numerics;
using GlowStory.Platform;

/// The character swipe of the main menu: a horizontal swipe shows the next or the previous
/// character. It sits on the stage behind the character.
public sealed class SwipeDirecction : Component
{
    public Vector3 mouseDownPos;
    // Only a press that lands on the stage itself starts a swipe, so dragging a volume slider
    // or pressing an arrow in front of the stage leaves the carousel alone.
    bool pressedOnStage;

    protected override void Start() => MenuManager.instance?.selectedCharacter();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            mouseDownPos = Input.mousePosition;
            pressedOnStage = World.Current.Events.Raycast(new Vector2(mouseDownPos.X, mouseDownPos.Y))?.Node == Node;
        }
        if (!Input.GetMouseButtonUp(0) || !pressedOnStage) return;
        pressedOnStage = false;
        var menu = MenuManager.instance;
        if (menu == null) return;
        float x = Input.mousePosition.X;
        if (x > mouseDownPos.X) menu.nextCharacter();
        else if (x < mouseDownPos.X) menu.prevCharacter();
    }
}
