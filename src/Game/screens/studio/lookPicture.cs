using GlowStory.Game.Scenes;
using GlowStory.Platform;

/// Saves the girl on her preview background as a PNG in the player's pictures folder, under
/// "Glow Story", and says in a toast where it went or why it could not be written.
public sealed class lookPicture : Component
{
    public const string FolderName = "Glow Story";
    public static Phrase NoFolderText => Phrase.Of("studio.noPicturesFolder");
    public static Phrase FailedText => Phrase.Of("studio.pictureFailed");

    /// What the picture shows: the stage with the girl, cut to the background's frame.
    public Node? stage;
    public SpriteRenderer? frame;
    /// The player's pictures folder; null when there is none.
    public string? picturesFolder;
    public Toast? toast;

    /// Takes the stage and its backdrop from the preview's parts, the pictures folder, and
    /// binds the save button.
    public void Bind(PreviewPanel.View view, string? folder)
    {
        stage = view.Stage;
        frame = view.Backdrop;
        picturesFolder = folder;
        toast = view.Toast;
        view.Save.onClick.AddListener(saveLook);
    }

    public void saveLook()
    {
        StudioSounds.Select();
        var pictures = World.Current.Services.Get<INodePictures>();
        if (pictures == null || picturesFolder == null || stage == null || frame == null)
        {
            toast?.Show(NoFolderText);
            return;
        }
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(picturesFolder, FolderName)).FullName;
            var name = FreeName(folder, "GlowStory-" + Time.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
            pictures.Save(stage, frame.bounds, Path.Combine(folder, name));
            toast?.Show(Phrase.Of("studio.pictureSaved", name, FolderName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Debug.LogWarning($"The look could not be saved under {picturesFolder}: {e.Message}");
            toast?.Show(FailedText);
        }
    }

    // Two pictures in the same second keep both.
    static string FreeName(string folder, string stem)
    {
        var name = stem + ".png";
        for (int n = 2; File.Exists(Path.Combine(folder, name)); n++) name = $"{stem}-{n}.png";
        return name;
    }
}
