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
    public static MakeupCatalogue Load() => StudioData.Read(Path, new MakeupCatalogue());
}
