using GlowStory.Platform;

/// The cover that keeps the lists from taking taps while a tool works, with its note saying
/// what the tool is doing.
public static class InputLock
{
    public const string Applying = "Applying…", Cutting = "Snip, snip…";
    public const string NoteName = "Text";

    public static void Raise(Node? cover, string note)
    {
        if (cover == null) return;
        if (cover.GetComponentsInChildren<Text>().FirstOrDefault(t => t.Node.Name == NoteName) is { } text) text.text = note;
        cover.SetActive(true);
    }
}
