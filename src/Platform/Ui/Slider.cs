using System.Numerics;

namespace GlowStory.Platform;

/// A horizontal slider: the fill image grows with the value, the handle follows the pointer.
public sealed class Slider : Selectable, IDragHandler
{
    float current;
    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public Image? fillImage { get; set; }
    public Node? handle { get; set; }
    public UnityEvent<float> onValueChanged { get; } = new();
    /// The track keeps its size while held, so the value stays under the pointer.
    protected override float PressedScale => 1f;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public float normalizedValue => maxValue == minValue ? 0 : (current - minValue) / (maxValue - minValue);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, minValue, maxValue);
        bool changed = v != current;
        current = v;
        if (fillImage != null) fillImage.fillAmount = normalizedValue;
        if (handle?.Rect != null)
        {
            handle.Rect.anchorMin = handle.Rect.anchorMax = new Vector2(normalizedValue, 0.5f);
            handle.Rect.anchoredPosition = Vector2.Zero;
        }
        if (changed && notify) onValueChanged.Invoke(current);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) FollowPointer(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) FollowPointer(e);
    }

    /// The pointer is read along the track as drawn, so a turned or scaled slider still follows it.
    void FollowPointer(PointerEventData e)
    {
        var track = Node.Rect!.LayoutRect;
        if (track.width <= 0 || !Node.TryToLocal(e.CanvasPosition, out var along)) return;
        float t = Math.Clamp((along.X - track.x) / track.width, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }
}
