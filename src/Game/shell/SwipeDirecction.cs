using System.Numerics;
using GlowStory.Platform;

/// The character swipe of the main menu: a horizontal swipe shows the next or the previous
/// character. It sits on the stage behind the character; while the finger drags, the girls
/// follow it, and on release they ease back as the carousel slides on.
public sealed class SwipeDirecction : Component
{
    // How far the girls follow a drag, in canvas units, and how long they take to settle.
    const float MaxFollow = 260, SettleTime = 0.45f;

    public Vector3 mouseDownPos;
    /// The carousel that follows the finger.
    public Node? stage;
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
        if (pressedOnStage && Input.GetMouseButton(0)) Follow(Input.mousePosition.X - mouseDownPos.X);
        if (!Input.GetMouseButtonUp(0) || !pressedOnStage) return;
        pressedOnStage = false;
        Settle();
        var menu = MenuManager.instance;
        if (menu == null) return;
        float x = Input.mousePosition.X;
        if (x > mouseDownPos.X) menu.nextCharacter();
        else if (x < mouseDownPos.X) menu.prevCharacter();
    }

    void Follow(float screenDx)
    {
        if (stage?.Rect == null) return;
        float dx = Math.Clamp(screenDx * Canvas.UnitsPerPixel, -MaxFollow, MaxFollow);
        stage.Rect.anchoredPosition = new Vector2(dx, 0);
    }

    void Settle()
    {
        if (stage?.Rect == null || stage.Rect.anchoredPosition == Vector2.Zero) return;
        Tween.moveAnchored(stage, Vector2.Zero, SettleTime).setEase(Ease.OutQuad);
    }
}
