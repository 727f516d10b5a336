namespace GlowStory.Platform;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical }

/// Something drawn on a canvas; raycast targets take the pointer.
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;
    public RectTransform rectTransform => Node.Rect ?? throw new InvalidOperationException($"{Node.Name} is not a UI node");
}

/// A sprite on a canvas, or a plain (optionally rounded) panel when it has no sprite.
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }
    public ImageType type { get; set; }
    public FillMethod fillMethod { get; set; }
    public float fillAmount { get; set; } = 1f;
    public bool preserveAspect { get; set; }
    /// Corner radius in canvas units for plain panels.
    public float cornerRadius { get; set; }
    /// A soft shadow under the panel or sprite, offset downwards.
    public float shadow { get; set; }
}

/// A line or block of text; long text wraps inside the rectangle and shrinks to fit when asked.
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;
    string whole = "";
    int shownLength;
    // The shown part as a string, made only when someone reads it: drawing never needs it.
    string? shownPart = "";

    /// What the text shows: its whole text, or the first characters of it while it is being
    /// typed. Setting it shows all of it. A null text, as a data file may give, reads and draws
    /// as empty.
    public string text
    {
        get => shownPart ??= whole[..shownLength];
        set
        {
            whole = shownPart = value ?? "";
            shownLength = whole.Length;
        }
    }

    /// The text the layout is made of: a typed text is laid out whole from its first character,
    /// so its words keep their lines while it types.
    public string wholeText => whole;
    /// How many characters of the whole text show.
    public int shownCharacters => shownLength;

    /// Shows the first characters of a whole text, laid out as the whole text; a new count of
    /// the same text makes nothing new.
    public void ShowFirst(string wholeText, int characters)
    {
        wholeText ??= "";
        characters = Math.Clamp(characters, 0, wholeText.Length);
        if (ReferenceEquals(wholeText, whole) && characters == shownLength) return;
        whole = wholeText;
        shownLength = characters;
        shownPart = characters == whole.Length ? whole : characters == 0 ? "" : null;
    }
    public float fontSize { get; set; } = 48;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool bold { get; set; } = true;
    public bool bestFit { get; set; } = true;
    public Color? outline { get; set; }
}
