using System.Numerics;
using GlowStory.Game.Scenes.Puzzle;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes;

/// Scene 4, the free-play level map: lives and coins along the top, the winding path of level
/// buttons in a vertical scroll view, and the home bar along the bottom.
public static class LevelMapScene
{
    public const int LevelCount = 30;
    const float TopBarHeight = 210, HomeBarHeight = 210;

    public static void Build()
    {
        Survivors.Build();
        AudioSetup.BuildPuzzle();

        var canvas = Canvas.Create("Canvas");
        Kit.Backdrop(canvas, "backgrounds/puzzle");
        var sceneNode = Node.Ui(LevelScene.NodeName, canvas).Fill();
        var scene = sceneNode.AddComponent<LevelScene>();
        scene.canvas = canvas;

        var view = Node.Ui("MapView", sceneNode);
        view.Rect!.Stretch(0, HomeBarHeight, 0, TopBarHeight);
        view.AddComponent<Image>().color = Color.clear;
        view.AddComponent<RectMask>();
        scene.scrollRect = view.AddComponent<ScrollRect>();
        scene.scrollRect.horizontal = false;
        scene.scrollView = LevelMapPath.Build(view, LevelCount);
        scene.scrollRect.content = scene.scrollView;
        scene.avatarPrefab = LevelAvatarTemplate.Build;

        LevelMapBars.BuildTop(sceneNode, scene, TopBarHeight);
        scene.home = LevelMapBars.BuildHome(sceneNode, scene, HomeBarHeight);
        scene.toastMessage = ToastKit.Build(canvas, y: HomeBarHeight + 80, holdSeconds: 3);
    }
}
