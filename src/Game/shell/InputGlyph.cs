using GlowStory.Platform;

/// A picture of how to play that follows what the player last played with: the pointing hand
/// for the mouse, the arrow keys and Space for the keyboard, the D-pad and A for a gamepad,
/// as the puzzle board's cursor is played with each.
public sealed class InputGlyph : Component
{
    public const string KeyboardArt = "ui/glyph_keys", GamepadArt = "ui/glyph_pad";
    public string pointerArt = "ui/hand_pointer";
    Image? picture;
    InputKind? shown;

    public static InputGlyph On(Image picture, string pointerArt)
    {
        var glyph = picture.Node.AddComponent<InputGlyph>();
        glyph.pointerArt = pointerArt;
        return glyph;
    }

    protected override void Awake() => picture = Node.GetComponent<Image>();

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        var now = World.Current.LastInput;
        if (picture == null || now == shown) return;
        shown = now;
        if (Resources.Sprite(ArtFor(now)) is { } sprite) picture.sprite = sprite;
    }

    public string ArtFor(InputKind kind) => kind switch
    {
        InputKind.Keyboard => KeyboardArt,
        InputKind.Gamepad => GamepadArt,
        _ => pointerArt,
    };
}
