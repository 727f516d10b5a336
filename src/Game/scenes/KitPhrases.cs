using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The kit's parts that carry words, named by key: each text shows in the language the game
/// speaks and follows a change of language at once.
public static partial class Kit
{
    public static Text Label(string name, Node parent, Phrase text, float size = TextSize.Label, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true) =>
        Label(name, parent, "", size, color, align, bold).Say(text);

    public static Button Button(string name, Node parent, Phrase label, Style style = Style.Primary, float fontSize = TextSize.Button)
    {
        var button = Button(name, parent, "", style, fontSize);
        LabelOf(button.Node).Say(label);
        return button;
    }

    public static PopupFrame Popup(Node canvas, string name, Phrase title, float width, float height)
    {
        var frame = Popup(canvas, name, "", width, height);
        TitleOf(frame.Card).Say(title);
        return frame;
    }

    public static Node Card(Node parent, Phrase title, float width, float height)
    {
        var card = Card(parent, "", width, height);
        TitleOf(card).Say(title);
        return card;
    }

    public static Node Tag(string name, Node parent, Phrase text, float fontSize, Color face, float radius = Round, float shadow = Shadow.None, float inset = Inset.Tag)
    {
        var tag = Tag(name, parent, "", fontSize, face, radius, shadow, inset);
        LabelOf(tag).Say(text);
        return tag;
    }

    /// A volume row whose parts are named after `name` ("MusicBadge", "MusicCaption").
    public static Slider SliderRow(Node card, string name, Phrase caption, string iconArt, string sliderName, float y)
    {
        var slider = SliderRow(card, name, iconArt, sliderName, y);
        card.Find(name + "Caption")!.GetComponent<Text>()!.Say(caption);
        return slider;
    }

    public static Toggle SwitchRow(Node card, Phrase caption, string switchName, float y)
    {
        var toggle = SwitchRow(card, "", switchName, y);
        card.Find(switchName + "Caption")!.GetComponent<Text>()!.Say(caption);
        return toggle;
    }

    /// The label of a button or a tag.
    public static Text LabelOf(Node node) => node.Find("Text")!.GetComponent<Text>()!;

    /// The title on a popup card's ribbon.
    public static Text TitleOf(Node card) => card.Find("TitleRibbon/Title")!.GetComponent<Text>()!;
}
