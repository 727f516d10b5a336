using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// Scene 0: title art and the loading bar.
public static class LoadingScene
{
    public static void Build() => PlaceholderScene.Build("Loading");
}
