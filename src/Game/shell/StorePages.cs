using System.Text.Json;
using GlowStory.Platform;

/// The two store pages of the menu, read from data/store_pages.json.
public sealed class StorePages
{
    public const string ResourcePath = "data/store_pages.json";
    public string rateUs { get; init; } = "";
    public string more { get; init; } = "";

    /// Reads the pages; a missing or broken file is logged and gives none, so the buttons open nothing.
    public static StorePages? Load()
    {
        var text = Resources.LoadText(ResourcePath);
        if (text == null)
        {
            Debug.LogError($"Store pages missing: assets/{ResourcePath} not found; \"rate us\" and \"more\" open nothing");
            return null;
        }
        try
        {
            var pages = JsonSerializer.Deserialize<StorePages>(text);
            if (pages == null) Debug.LogError($"Store pages in assets/{ResourcePath} are empty");
            return pages;
        }
        catch (JsonException e)
        {
            Debug.LogError($"Store pages in assets/{ResourcePath} cannot be read ({e.Message}); \"rate us\" and \"more\" open nothing");
            return null;
        }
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
