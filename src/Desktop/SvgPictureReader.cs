using GlowStory.Platform;
using SkiaSharp;
using Svg.Skia;

namespace GlowStory.Desktop;

/// Reads one SVG of the art through the safety check and keeps only its drawing: the reader's
/// document model is large and not needed once the picture is recorded.
public static class SvgPictureReader
{
    /// The recorded picture; null when the file is missing, refused or unreadable, with one log
    /// line that names it as `what` and ends with `outcome` (what the player sees instead).
    public static SKPicture? Read(ArtFamilies art, string artPath, ILogSink log, string what, string outcome)
    {
        if (art.ReadSvg(artPath) is not { } text) return null;
        if (SvgSafety.Inspect(text) is { } problem)
        {
            log.Error($"{what} is refused: {problem}{outcome}");
            return null;
        }
        try
        {
            using var svg = new SKSvg();
            if (svg.FromSvg(text) is { CullRect: { Width: > 0, Height: > 0 } } loaded)
            {
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(loaded.CullRect).DrawPicture(loaded);
                return recorder.EndRecording();
            }
            log.Error($"{what} could not be drawn from {art.FileOf(artPath)}{outcome}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or FormatException or ArgumentException or InvalidOperationException or NullReferenceException or IndexOutOfRangeException or OverflowException)
        {
            log.Error($"{what} could not be read: {e.Message}{outcome}");
        }
        return null;
    }
}
