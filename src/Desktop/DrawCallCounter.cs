namespace GlowStory.Desktop;

/// Counts a frame's draw calls the way raylib's batch makes them: quads go out in one call
/// while they share a texture, a new texture starts a new call (a texture switch), and a flush
/// (a clip or blend change) ends the call in progress. A flush with nothing drawn costs nothing.
public sealed class DrawCallCounter
{
    uint? texture;
    bool drawing;

    public int Calls { get; private set; }
    public int Switches { get; private set; }

    public void BeginFrame()
    {
        texture = null;
        drawing = false;
        Calls = Switches = 0;
    }

    /// A quad drawn from this texture.
    public void Use(uint id)
    {
        if (texture is uint previous && previous != id) Switches++;
        if (!drawing || texture != id) Calls++;
        texture = id;
        drawing = true;
    }

    /// The batch is sent now; the next quad starts a new call even with the same texture.
    public void Flush() => drawing = false;
}
