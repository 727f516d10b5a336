/*
 * Turns the JSON text of the ad settings into a checked object, or null when it can't be used.
 * Load fetches the text and hands it to Parse, which deserialises it and refuses it if a required
 * identifier is blank. AdsController makes no ad requests while its identifiers are null, so one
 * bad field turns off both networks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using GlowStory.Platform;

/// The ad networks' identifiers and banner positions, read from data/ads.json.
public sealed class Ad_Ids
{
    /// <summary>
    /// The numbers are shared with LargeBanner and ToNetwork, so renumber all three together.
    /// </summary>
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

    /// <summary>
    /// The serializer skips public fields unless IncludeFields is set. Positions must be written as
    /// names such as "Bottom"; a number fails to parse.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    const string What = "Ad identifiers", Fallback = "ads are off";

    /// Reads the identifiers; a missing or broken file is logged and gives none, which keeps ads off.
    public static Ad_Ids? Load() =>
        Resources.LoadText(ResourcePath) is { } text ? Parse(text) : Refuse("the file is missing");

    public static Ad_Ids? Parse(string json)
    {
        var ids = DataFile.Parse<Ad_Ids>(json, ResourcePath, What, Fallback, CurrentWorldLog.Instance, Options);
        if (ids == null) return null;
        var missing = ids.MissingFields();
        if (missing.Count > 0) return Refuse($"the identifiers lack {string.Join(", ", missing)}");
        // An explicit null in the JSON replaces the initialiser's empty string. This identifier
        // isn't required, so null is turned back into an empty string.
        ids.admobAppId ??= "";
        return ids;
    }

    static Ad_Ids? Refuse(string problem)
    {
        DataFile.Report(CurrentWorldLog.Instance, What, ResourcePath, problem, Fallback);
        return null;
    }

    List<string> MissingFields()
    {
        // A key absent from the file keeps its empty initialiser and counts as missing, like null
        // or blanks. Without admobBannerId and with reelId " ", the report names admobBannerId,
        // reelId.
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
        // Both banner sizes share one test unit. reelId and admobAppId keep their values.
        admobBannerId = PrimaryAdTestUnits.Banner;
        admobLargeBannerId = PrimaryAdTestUnits.Banner;
        interstitialMainId = PrimaryAdTestUnits.Interstitial;
        interstitialGameId = PrimaryAdTestUnits.Interstitial;
        admobRewardedVideoId = PrimaryAdTestUnits.RewardedVideo;
    }

    public AdPosition SmallBannerPosition => ToNetwork((int)bannerPosition);
    public AdPosition LargeBannerPosition => ToNetwork((int)largeBannerPosition);

    /// <summary>
    /// LargeBanner.Top is 2 and gives AdPosition.Top; 5, or a number outside the enums, gives
    /// Bottom.
    /// </summary>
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
