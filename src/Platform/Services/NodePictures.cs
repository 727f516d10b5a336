namespace GlowStory.Platform;

/// Saves what part of the world shows as a PNG picture: a node and everything under it, cut to
/// a world-space area. Fails with an IOException (or UnauthorizedAccessException) when the file
/// cannot be written.
public interface INodePictures
{
    void Save(Node node, Rect worldArea, string path);
}

/// The headless stand-in: keeps each request, draws nothing.
public sealed class RecordingNodePictures : INodePictures
{
    public sealed record Request(Node Node, Rect WorldArea, string Path);

    public List<Request> Requests { get; } = new();

    public void Save(Node node, Rect worldArea, string path) => Requests.Add(new Request(node, worldArea, path));
}
