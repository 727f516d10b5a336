using GlowStory.Game.Scenes.Puzzle;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;
using static GlowStory.Game.Scenes.MapSizes;

namespace GlowStory.Game.Scenes;

/// Scene 4, the free-play level map: lives and coins along the top, the winding path of level
/// buttons in a vertical scroll view, and the home bar along the bottom.
public static class LevelMapScene
{
    public const int LevelCount = 30;

    /// What the map's controller needs: the canvas its popups open on, the scroll view and its
    /// content of level buttons, the maker of the avatar, the home bar and the toast.
    public sealed record View(Node Canvas, ScrollRect Scroll, Node Content, Func<Node> Avatar, HomeScene Home, Toast Toast);

    public static void Build()
    {
        Survivors.Build();
        AudioSetup.BuildPuzzle();

        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/puzzle");
        var sceneNode = Node.Ui(LevelScene.NodeName, canvas).Fill();
        var scene = sceneNode.AddComponent<LevelScene>();

        var view = Node.Ui("MapView", sceneNode);
        view.Rect!.Stretch(0, HomeBarHeight, 0, TopBarHeight);
        view.AddComponent<Image>().color = Color.clear;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = LevelMapPath.Build(view, LevelCount);
        scroll.content = content;

        LevelMapBars.BuildTop(sceneNode, scene);
        var home = LevelMapBars.BuildHome(sceneNode, scene);
        var toast = ToastKit.Build(canvas, y: HomeBarHeight + ToastLift, holdSeconds: ToastSeconds);
        scene.Bind(new View(canvas, scroll, content, LevelAvatarTemplate.Build, home, toast));
    }
}
