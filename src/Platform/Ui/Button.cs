using System.Numerics;

namespace GlowStory.Platform;

/// Base of the widgets the player presses: interactable flag and a visible pressed state
/// (the widget shrinks a little and darkens while held).
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    static readonly Color PressedTint = new(0.82f, 0.82f, 0.86f);
    Vector3 restScale;
    public bool interactable { get; set; } = true;
    /// The graphic tinted while pressed; the first image of the node by default.
    public Graphic? targetGraphic { get; set; }
    public bool IsPressed { get; private set; }
    /// How much the widget shrinks while held.
    protected virtual float PressedScale => 0.94f;

    public bool IsInteractable() => interactable && EventSystem.GroupsAllowInteraction(Node);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        restScale = Node.LocalScale;
        Node.LocalScale = restScale * PressedScale;
    }

    public virtual void OnPointerUp(PointerEventData e) => Release();

    void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        Node.LocalScale = restScale;
    }

    protected override void OnDisable() => Release();

    /// Tint the drawing code applies to the target graphic.
    public Color Tint => !IsInteractable() ? new Color(0.7f, 0.7f, 0.7f, 0.9f) : IsPressed ? PressedTint : Color.white;
}

public sealed class Button : Selectable, IPointerClickHandler
{
    public sealed class ButtonClickedEvent : UnityEvent { }
    public ButtonClickedEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}

public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    /// Shown while the toggle is on.
    public Node? checkmark { get; set; }
    public UnityEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            checkmark?.SetActive(on);
            onValueChanged.Invoke(on);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        checkmark?.SetActive(on);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !isOn;
    }
}
