using System.Text.Json;
using System.Text.Json.Serialization;
using GlowStory.Platform;

/// The ad networks' identifiers and banner positions, read from data/ads.json.
public sealed class Ad_Ids
{
    public enum SmallBanner { TopLeft = 0, TopRight = 1, Top = 2, BottomLeft = 3, BottomRight = 4, Bottom = 5 }
    public enum LargeBanner { TopLeft = 0, TopRight = 1, Top = 2, BottomLeft = 3, BottomRight = 4 }

    public const string ResourcePath = "data/ads.json";

    public string admobAppId = "";
    public string admobBannerId = "";
    public string admobLargeBannerId = "";
    public string interstitialMainId = "";
    public string interstitialGameId = "";
    public string admobRewardedVideoId = "";
    public SmallBanner bannerPosition = SmallBanner.Bottom;
    public LargeBanner largeBannerPosition = LargeBanner.Top;
    public string reelId = "";

    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// Reads the identifiers; a missing or broken file is logged and gives none, which keeps ads off.
    public static Ad_Ids? Load()
    {
        var text = Resources.LoadText(ResourcePath);
        if (text == null)
        {
            Debug.LogError($"Ad identifiers missing: assets/{ResourcePath} not found; ads are off");
            return null;
        }
        return Parse(text);
    }

    public static Ad_Ids? Parse(string json)
    {
        Ad_Ids? ids;
        try { ids = JsonSerializer.Deserialize<Ad_Ids>(json, Options); }
        catch (JsonException e)
        {
            Debug.LogError($"Ad identifiers in assets/{ResourcePath} cannot be read ({e.Message}); ads are off");
            return null;
        }
        var missing = ids == null ? new List<string> { "everything" } : ids.MissingFields();
        if (missing.Count > 0)
        {
            Debug.LogError($"Ad identifiers in assets/{ResourcePath} lack {string.Join(", ", missing)}; ads are off");
            return null;
        }
        return ids;
    }

    List<string> MissingFields()
    {
        var fields = new (string Name, string? Value)[]
        {
            (nameof(admobBannerId), admobBannerId), (nameof(admobLargeBannerId), admobLargeBannerId),
            (nameof(interstitialMainId), interstitialMainId), (nameof(interstitialGameId), interstitialGameId),
            (nameof(admobRewardedVideoId), admobRewardedVideoId), (nameof(reelId), reelId),
        };
        return fields.Where(f => string.IsNullOrWhiteSpace(f.Value)).Select(f => f.Name).ToList();
    }

    /// Switches the primary network's five ad units to its always-filled test units.
    public void CopyDataTestAds()
    {
        admobBannerId = PrimaryAdTestUnits.Banner;
        admobLargeBannerId = PrimaryAdTestUnits.Banner;
        interstitialMainId = PrimaryAdTestUnits.Interstitial;
        interstitialGameId = PrimaryAdTestUnits.Interstitial;
        admobRewardedVideoId = PrimaryAdTestUnits.RewardedVideo;
    }

    public AdPosition SmallBannerPosition => ToNetwork((int)bannerPosition);
    public AdPosition LargeBannerPosition => ToNetwork((int)largeBannerPosition);

    static AdPosition ToNetwork(int position) => position switch
    {
        0 => AdPosition.TopLeft,
        1 => AdPosition.TopRight,
        2 => AdPosition.Top,
        3 => AdPosition.BottomLeft,
        4 => AdPosition.BottomRight,
        _ => AdPosition.Bottom,
    };
}
