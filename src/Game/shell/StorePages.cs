using GlowStory.Platform;

/// The two store pages of the menu, read from data/store_pages.json.
public sealed class StorePages
{
    public const string ResourcePath = "data/store_pages.json";
    public string rateUs { get; init; } = "";
    public string more { get; init; } = "";

    /// Reads the pages; a missing or broken file is logged and gives none, so the buttons open
    /// nothing. A page set to null opens nothing; the other still works.
    public static StorePages? Load()
    {
        var pages = DataFile.Read<StorePages>(World.Current.Assets, ResourcePath, "Store pages", "\"rate us\" and \"more\" open nothing", World.Current.Log);
        if (pages is not { rateUs: null } and not { more: null }) return pages;
        DataFile.Report(World.Current.Log, "Store pages", ResourcePath, "a page address is null", "that button opens nothing");
        return new StorePages { rateUs = pages.rateUs ?? "", more = pages.more ?? "" };
    }

    /// Only absolute https addresses with a host leave the game; anything else gives none.
    public static Uri? SafeAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 ? uri : null;

    static readonly string[] ReservedEndings = { ".example", ".invalid", ".test", ".localhost" };

    /// An address under a name reserved for examples leads nowhere: the shipped pages are
    /// placeholders until the game has real store pages.
    public static bool IsPlaceholder(Uri address) =>
        ReservedEndings.Any(e => address.Host.EndsWith(e, StringComparison.OrdinalIgnoreCase));
}
