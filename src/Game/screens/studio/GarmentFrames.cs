/// Where each garment drawing has its ink on the character's view box (left, top, width and
/// height in view-box pixels, y down), so its card can frame the whole garment and centre it
/// (data/garment_frames.json, keyed by the template: "wear/dress_a").
public static class GarmentFrames
{
    public const string Path = "data/garment_frames.json";

    /// The frames as authored; a missing or broken file is logged and the cards keep their
    /// list's framing. An entry that is no four sizes, the last two positive, is logged and left out.
    public static IReadOnlyDictionary<string, float[]> Load()
    {
        const string fallback = "that garment's card keeps its list's framing";
        var file = StudioEntries.Open(Path, "Garment frames", "the cards keep their lists' framing");
        var frames = new Dictionary<string, float[]>();
        foreach (var (garment, box) in file.Each<float[]>(fallback))
        {
            if (box is { Length: 4 } && box[2] > 0 && box[3] > 0) frames[garment] = box;
            else if (box != null) file.Report(garment, "expected left, top, width and height, the last two above 0", fallback);
        }
        return frames;
    }
}
