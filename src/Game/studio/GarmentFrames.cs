/// Where each garment drawing has its ink on the character's view box (left, top, width and
/// height in view-box pixels, y down), so its card can frame the whole garment and centre it
/// (data/garment_frames.json, keyed by the template: "wear/dress_a").
public static class GarmentFrames
{
    public const string Path = "data/garment_frames.json";

    /// The frames as authored; a missing or broken file is logged and the cards keep their
    /// list's framing. An entry that is no four positive sizes is left out.
    public static IReadOnlyDictionary<string, float[]> Load() =>
        StudioData.Read(Path, new Dictionary<string, float[]?>())
            .Where(e => e.Value is { Length: 4 } box && box[2] > 0 && box[3] > 0)
            .ToDictionary(e => e.Key, e => e.Value!);
}
