/// One makeup list as authored: the face layer's look (one shape that each item tints) or its
/// looks (one per item), and the item buttons' icons; paths under art/studio/.
public sealed record MakeupList(string? look = null, string[]? looks = null, string[]? icons = null, string[]? tools = null)
{
    public string[] LookArt => looks ?? Array.Empty<string>();
    public string[] IconArt => icons ?? Array.Empty<string>();
    /// The tool's look for each item, where the tool takes the item's colour (the lipstick).
    public string[] ToolArt => tools ?? Array.Empty<string>();
}

/// The studio's makeup, hair and nose-pin lists (data/makeup.json).
public sealed record MakeupCatalogue(
    MakeupList? foundation = null, MakeupList? lipstick = null, MakeupList? blush = null, MakeupList? contour = null,
    MakeupList? eyeLiner = null, MakeupList? eyeLashes = null, MakeupList? eyeShadow = null, MakeupList? eyeBrows = null,
    MakeupList? lens = null, MakeupList? hairs = null, MakeupList? nosepin = null, string? removeIcon = null)
{
    public const string Path = "data/makeup.json";

    /// Each list is read on its own; a broken one is logged and left empty. A lipstick or
    /// foundation past its colour table has nothing to put on, so it is left out.
    public static MakeupCatalogue Load()
    {
        var file = StudioEntries.Open(Path, "Makeup", "the makeup lists are empty");
        MakeupList? List(string field) => file.One<MakeupList>(field, "that list is empty");
        return new MakeupCatalogue(
            Colours(file, "foundation", List("foundation"), MakeupShades.Foundations.Length), Colours(file, "lipstick", List("lipstick"), MakeupShades.Lipsticks.Length),
            List("blush"), List("contour"), List("eyeLiner"), List("eyeLashes"), List("eyeShadow"), List("eyeBrows"),
            List("lens"), List("hairs"), List("nosepin"), file.One<string>("removeIcon", "the remove buttons show no icon"));
    }

    static MakeupList? Colours(StudioEntries file, string field, MakeupList? list, int colours)
    {
        if (list == null || list.IconArt.Length <= colours) return list;
        file.Report($"{field}.icons", $"{list.IconArt.Length} items for {colours} colours", list.IconArt.Length == colours + 1 ? $"item {colours + 1} is left out" : $"items {colours + 1} to {list.IconArt.Length} are left out");
        return list with { icons = list.IconArt[..colours] };
    }
}
