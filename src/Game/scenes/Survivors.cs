using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The components that live through every scene change. Every scene builds them first; a later
/// copy removes itself, so a scene can also be started on its own.
public static class Survivors
{
    public static void Build()
    {
        new Node("ScreenResolution").AddComponent<ScreenResolution>();
        AudioSetup.Build();
        AdsSetup.Build();
        NoticeSetup.Build();
    }
}
