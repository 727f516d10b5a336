using System.Numerics;
using GlowStory.Platform;

/// The parts of a studio item button, by name: the icon in its window, the lock badge and the
/// video counter on the badge's chip.
public static class ItemButton
{
    public const string TemplatePath = "Studio/ItemButton";
    public const string CardArt = "studio/ui/item_card", ChosenCardArt = "studio/ui/item_card_chosen";

    public const string IconPath = "IconWindow/Icon", BadgeName = "LockBadge", CounterPath = "LockBadge/VideoChip/Counter";

    public static Image? Icon(Node button) => button.Find(IconPath)?.GetComponent<Image>();

    public static Node? Badge(Node button) => button.Find(BadgeName);

    /// The node of an item list that holds its buttons.
    public const string ListContent = "Content";
    public static Node? ContentOf(Node list) => list.Find(ListContent);

    public static Text? Counter(Node button) => button.Find(CounterPath)?.GetComponent<Text>();

    /// The card shows it was chosen and the other cards of its list that they were not.
    public static void Choose(Node card)
    {
        var chosen = Resources.Sprite(ChosenCardArt);
        var plain = Resources.Sprite(CardArt);
        foreach (var sibling in card.Parent?.Children ?? Array.Empty<Node>())
            if (sibling.GetComponent<Image>() is { } image) image.sprite = sibling == card ? chosen : plain;
    }

    /// An item just opened with videos: from now on a press marks its card chosen and puts it on.
    public static void Opened(Button button, Action wear)
    {
        Badge(button.Node)?.SetActive(false);
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => Choose(button.Node));
        button.onClick.AddListener(wear);
    }
}

/// Frames the icons of a list whose pictures are drawn on the character's whole view box: the
/// part of the view box where the list's items sit fills the button; a garment whose frame is
/// known fills it whole and centred instead.
public sealed class IconFrame : Component
{
    // A little room around a garment framed by its own ink.
    const float Margin = 1.12f;

    /// The character's view box, in its own pixels.
    public static readonly Vector2 ViewBox = new(600, 1400);

    /// Centre and height of the framed part, in view-box pixels (y down, as the art is drawn).
    public Vector2 focus { get; set; } = new(300, 700);
    public float focusHeight { get; set; } = 1400;
    /// The garments' own frames by template (see GarmentFrames); none keeps the list's framing.
    public IReadOnlyDictionary<string, float[]>? garments { get; set; }

    public void Fit(Node button)
    {
        if (Icon(button) is not { } icon || icon.Node.Parent?.Rect is not { } window) return;
        var size = window.rectSize;
        var (focus, focusHeight) = (this.focus, this.focusHeight);
        if (icon.sprite is { } sprite && garments != null && garments.TryGetValue(Template(sprite.ArtPath), out var box))
        {
            focus = new Vector2(box[0] + box[2] / 2, box[1] + box[3] / 2);
            focusHeight = MathF.Max(box[3], box[2] * size.Y / size.X) * Margin;
        }
        float scale = size.Y / focusHeight;
        icon.preserveAspect = false;
        icon.Node.Rect!.At(0.5f, 0.5f, (ViewBox.X / 2 - focus.X) * scale, (focus.Y - ViewBox.Y / 2) * scale, ViewBox.X * scale, ViewBox.Y * scale);
    }

    static Image? Icon(Node button) => ItemButton.Icon(button);

    const string StudioArt = "studio/";

    static string Template(string artPath)
    {
        var template = ArtFamilies.TemplateOf(artPath);
        return template.StartsWith(StudioArt, StringComparison.Ordinal) ? template[StudioArt.Length..] : template;
    }
}

/// Fills one studio list with item buttons. The list's own first button (its take-off or
/// reset) is lifted out while the items go in and put back after them.
public sealed class WardrobeGrid
{
    readonly Node? content;
    readonly Node? first;
    readonly IconFrame? frame;

    public WardrobeGrid(Node? list)
    {
        content = list == null ? null : ItemButton.ContentOf(list);
        frame = content?.GetComponent<IconFrame>();
        // The list's own button (the remove item or an outfit reset) stands first until the items come.
        first = content?.Children.FirstOrDefault();
        first?.SetParent(content!.Parent);
    }

    /// A new button for item n showing the icon; null when the scene has no such list.
    public Button? Add(string template, Sprite? icon, int n)
    {
        if (content == null || Resources.Instantiate(template, content) is not { } node) return null;
        node.Name = n.ToString();
        node.LocalScale = Vector3.One;
        if (ItemButton.Icon(node) is { } image) image.sprite = icon;
        frame?.Fit(node);
        return node.GetComponent<Button>();
    }

    /// Puts the list's own first button back, after the items.
    public void Close()
    {
        if (first == null || content == null) return;
        first.SetParent(content);
        first.LocalScale = Vector3.One;
    }
}
