using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// Scene 5, the chapter puzzle: the board in the world between the top display and the booster
/// bar, and the popups' canvas above both.
public static class ChapterPuzzleScene
{
    /// The camera's half height in world units: a nine-wide board fills the width.
    public const float CameraSize = 11.3f;
    /// Room kept clear between the board's frame and the top display or the booster bar.
    const float BoardGap = 14;
    /// Coins paid for the first to the sixth chapter puzzle won.
    public static readonly int[] CoinsToAdd = { 1200, 1400, 1600, 1800, 2000, 2500 };

    public static void Build()
    {
        Survivors.Build();
        AudioSetup.BuildPuzzle();

        var camera = new Node("Main Camera");
        var frame = BoardFrameNode(camera.AddComponent<Camera>(), Backdrop());

        var boardNode = new Node("GameBoard");
        // The camera moves to put the board in the middle of its room, so the board stays at 0.
        var boardCenter = new Node("BoardCenter", boardNode);
        var board = boardNode.AddComponent<GameBoard>();
        board.boardCenter = boardCenter;
        board.gameSounds = AudioSetup.BoardSounds();

        var hud = Canvas.Create(Sweetfold.Game.Popups.InGameSettingsPopup.BackgroundCanvasName);
        var canvas = Canvas.Create(Sweetfold.Game.Popups.InGameSettingsPopup.CanvasName, sortingOrder: 10);
        var scene = canvas.AddComponent<GameScene>();
        scene.canvas = canvas;
        scene.gameBoard = board;
        scene.boardFrame = frame;
        scene.coinsToAdd = CoinsToAdd;
        board.gameScene = scene;

        scene.gameUi = PuzzleHud.Build(hud, scene);
        board.gameUi = scene.gameUi;
        board.boosterBar = PuzzleBoosterBar.Build(hud, scene);

        scene.complimentTextPool = ComplimentTextTemplate.Pool(canvas);
        canvas.AddComponent<MoveCheer>().scene = scene;
        Jolt(canvas, scene, frame.camera!);
        PuzzleTutorials.Build(canvas, board, scene);
        // Over the lessons: the shade dims a lesson card too, and the prompt shows above it.
        BoosterOverlay(canvas, scene);
        SuccessPanel(canvas, scene);
        scene.toastMessage = ToastKit.Build(canvas, y: 420);
        scene.toastMessage.Node.SetActive(false);
    }

    static Node Backdrop()
    {
        var node = new Node("Background");
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Sprite("backgrounds/puzzle");
        renderer.sortingOrder = -100;
        // Covers the whole view, whatever the window's shape.
        if (renderer.sprite is { } sprite)
        {
            float scale = 2 * CameraSize / sprite.WorldSize.Y * 1.05f;
            node.LocalScale = new Vector3(scale, scale, 1);
        }
        return node;
    }

    static BoardFrame BoardFrameNode(Camera camera, Node backdrop)
    {
        camera.orthographicSize = CameraSize;
        var node = new Node("BoardFrame");
        var frame = node.AddComponent<BoardFrame>();
        frame.camera = camera;
        frame.cameraSize = CameraSize;
        frame.backdrop = backdrop;
        frame.roomTop = PuzzleHud.Bottom + BoardGap;
        frame.roomBottom = PuzzleBoosterBar.Top + BoardGap;
        frame.frame = node.AddComponent<SpriteRenderer>();
        frame.frame.sprite = Resources.Sprite("puzzle/board_frame");
        frame.frame.sortingOrder = -50;
        return frame;
    }

    /// The white flash and the camera shake of a big blast.
    static void Jolt(Node canvas, GameScene scene, Camera camera)
    {
        var flash = Node.Ui("BlastFlash", canvas).Fill().AddComponent<Image>();
        flash.color = Color.white.WithAlpha(0);
        flash.raycastTarget = false;
        var jolt = canvas.AddComponent<BoardJolt>();
        (jolt.scene, jolt.camera, jolt.flash) = (scene, camera, flash);
    }

    /// Dims the screen around the board while a booster waits for its tile, with the prompt and
    /// the chosen booster lit above the shade.
    static void BoosterOverlay(Node canvas, GameScene scene)
    {
        var panel = Node.Ui("IngameBoosterPanel", canvas).Fill();
        scene.ingameBoosterPanel = panel.AddComponent<Image>();
        scene.ingameBoosterPanel.color = Color.clear;
        scene.ingameBoosterPanel.raycastTarget = false;
        var group = panel.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        var dimmer = panel.AddComponent<BoosterDimmer>();
        dimmer.top = Shade("TopShade", panel);
        dimmer.bottom = Shade("BottomShade", panel);
        dimmer.left = Shade("LeftShade", panel);
        dimmer.right = Shade("RightShade", panel);
        dimmer.chosen = Kit.Panel("ChosenBooster", panel, Kit.Gold, radius: 56, shadow: 0);
        Kit.Panel("Face", dimmer.chosen, Kit.Blush, radius: 46, shadow: 0).Fill(12);
        dimmer.chosenIcon = Kit.Picture("Icon", dimmer.chosen, PuzzleBoosterBar.Art(BoosterType.Lollipop));
        dimmer.chosenIcon.Node.Fill(30);
        dimmer.chosen.SetActive(false);
        scene.boosterDimmer = dimmer;
        var prompt = Kit.Panel("BoosterPrompt", panel, Kit.Plum, radius: 44, shadow: 10).At(0.5f, 1, 0, -190, 900, 140);
        scene.ingameBoosterText = Kit.Label("Text", prompt, "", 52, Color.white);
        scene.ingameBoosterText.Node.Fill(20);
        scene.ingameBoosterText.Node.AddComponent<CanvasGroup>().alpha = 0;
    }

    static Node Shade(string name, Node panel)
    {
        var shade = Node.Ui(name, panel);
        shade.AddComponent<Image>().color = Kit.Shade;
        return shade;
    }

    /// The chapter's coins, shown for a few seconds before the win popup.
    static void SuccessPanel(Node canvas, GameScene scene)
    {
        var panel = Kit.Dimmer("SuccessPanel", canvas);
        var card = Kit.Card(panel, Phrase.Of("puzzle.chapterCleared"), 860, 640);
        Kit.Picture("Coin", card, "ui/icon_coin").Node.At(0.5f, 1, -150, -270, 170, 170);
        scene.coinsText = Kit.Label("Coins", card, "0", 110, Kit.RoseDark);
        scene.coinsText.Node.At(0.5f, 1, 90, -270, 360, 150);
        Kit.Label("Text", card, Phrase.Of("puzzle.coinsForStory"), 48, Kit.Plum, bold: false).Node.At(0.5f, 1, 0, -420, 760, 80);
        Kit.Label("Next", card, Phrase.Of("puzzle.yourNextChapterOpen"), 50, Kit.Plum).Node.At(0.5f, 0, 0, 90, 760, 80);
        scene.successPanel = panel;
        panel.SetActive(false);
    }
}
