namespace GlowStory.Platform;

/// A one-line text field: a click focuses it, the keyboard types into it, Enter or a click
/// elsewhere ends the edit.
public sealed class InputField : Selectable, IPointerClickHandler
{
    string value = "";
    public Text? textComponent { get; set; }
    public Text? placeholder { get; set; }
    public int characterLimit { get; set; } = 16;
    public UnityEvent<string> onValueChanged { get; } = new();
    public UnityEvent<string> onEndEdit { get; } = new();
    public bool isFocused => World.Current.Events.Focused == this;

    public string text
    {
        get => value;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit) v = WholeCharacters(v, characterLimit);
            if (v == this.value) { Refresh(); return; }
            this.value = v;
            Refresh();
            onValueChanged.Invoke(v);
        }
    }

    /// The first length chars, one less when the cut would split a character made of two chars (an emoji).
    static string WholeCharacters(string v, int length) =>
        length > 0 && length < v.Length && char.IsSurrogatePair(v[length - 1], v[length]) ? v[..(length - 1)] : v[..length];

    void Refresh()
    {
        if (textComponent != null) textComponent.text = value + (isFocused && (int)(Time.realtimeSinceStartup * 2) % 2 == 0 ? "|" : "");
        placeholder?.Node.SetActive(value.Length == 0 && !isFocused);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        World.Current.Events.Focused = this;
        Refresh();
    }

    internal void Blur()
    {
        if (World.Current.Events.Focused != this) return;
        World.Current.Events.Focused = null;
        Refresh();
        onEndEdit.Invoke(value);
    }

    protected override void Update()
    {
        if (!isFocused) return;
        var keys = World.Current.Keyboard;
        var v = value;
        foreach (var c in keys.Typed) if (!char.IsControl(c)) v += c;
        if (keys.WasPressed(Key.Backspace) && v.Length > 0) v = WholeCharacters(v, v.Length - 1);
        text = v;
        if (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.Escape))
        {
            // The key ends the edit and goes no further: it does not also close the screen.
            keys.Consume(Key.Enter);
            keys.Consume(Key.Escape);
            Blur();
        }
        else Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }
}
