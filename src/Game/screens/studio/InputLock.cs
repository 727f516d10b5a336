using GlowStory.Platform;

/// The cover that keeps the lists from taking taps while a tool works, with its note saying
/// what the tool is doing.
public static class InputLock
{
    public static Phrase Applying => Phrase.Of("studio.applying");
    public static Phrase Cutting => Phrase.Of("studio.cutting");
    public const string NoteName = "Text";

    public static void Raise(Node? cover, Phrase note)
    {
        if (cover == null) return;
        if (cover.GetComponentsInChildren<Text>().FirstOrDefault(t => t.Node.Name == NoteName) is { } text) text.Say(note);
        cover.SetActive(true);
    }
}
