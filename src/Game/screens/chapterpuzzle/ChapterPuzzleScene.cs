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
    /// Drawn behind the board's frame, which is drawn behind the tiles.
    const int BackdropOrder = -100, FrameOrder = -50;
    /// The backdrop is a little taller than the view, so no edge shows.
    const float BackdropBleed = 1.05f;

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
        board.gameScene = scene;

        var gameUi = PuzzleHud.Build(hud, scene);
        board.gameUi = gameUi;
        board.boosterBar = PuzzleBoosterBar.Build(hud, scene);

        var compliments = ComplimentTextTemplate.Pool(canvas);
        canvas.AddComponent<MoveCheer>().scene = scene;
        Jolt(canvas, scene, frame.camera!);
        var intros = PuzzleTutorials.Build(canvas, board);
        // Over the lessons: the shade dims a lesson card too, and the prompt shows above it.
        var (shade, prompt, dimmer) = BoosterOverlay(canvas);
        var (coinsCard, coins) = SuccessPanel(canvas);
        // The saving notice stands over the banner strip under the boosters, clear of the moves and goals.
        canvas.AddComponent<NoticeSpot>().middleFromBottom = PuzzleBoosterBar.BannerStrip / 2;
        var toast = ToastKit.Build(canvas, y: 420);
        toast.Node.SetActive(false);
        scene.Bind(new View(canvas, board, frame, gameUi, shade, prompt, dimmer, coinsCard, coins, CoinsToAdd, compliments, intros, toast));
    }

    /// What the scene's controller reads and writes.
    public sealed record View(Node Canvas, GameBoard Board, BoardFrame Frame, GameUi Hud,
        Image BoosterShade, Text BoosterPrompt, BoosterDimmer BoosterDimmer, Node ChapterCoins, Text ChapterCoinsAmount, int[] CoinsToAdd,
        ObjectPool Compliments, ElementIntros ElementIntros, Toast Toast);

    static Node Backdrop()
    {
        var node = new Node("Background");
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Sprite("backgrounds/puzzle");
        renderer.sortingOrder = BackdropOrder;
        // Covers the whole view, whatever the window's shape.
        if (renderer.sprite is { } sprite)
        {
            float scale = 2 * CameraSize / sprite.WorldSize.Y * BackdropBleed;
            node.LocalScale = new Vector3(scale, scale, 1);
        }
        return node;
    }

    static BoardFrame BoardFrameNode(Camera camera, Node backdrop)
    {
        camera.orthographicSize = CameraSize;
        var node = new Node("BoardFrame");
        var frame = node.AddComponent<BoardFrame>();
        var panel = node.AddComponent<SpriteRenderer>();
        panel.sprite = Resources.Sprite("puzzle/board_frame");
        panel.sortingOrder = FrameOrder;
        // The board's room: between the top display and the booster bar, a gap from each.
        frame.Bind(panel, camera, CameraSize, backdrop, PuzzleHud.Bottom + BoardGap, PuzzleBoosterBar.Top + BoardGap);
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
    static (Image shade, Text prompt, BoosterDimmer dimmer) BoosterOverlay(Node canvas)
    {
        var panel = Node.Ui("IngameBoosterPanel", canvas).Fill();
        var shade = panel.AddComponent<Image>();
        shade.color = Color.clear;
        shade.raycastTarget = false;
        var group = panel.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        var dimmer = panel.AddComponent<BoosterDimmer>();
        // The shades first, so the lit booster stands over them.
        var shades = (top: Shade("TopShade", panel), bottom: Shade("BottomShade", panel), left: Shade("LeftShade", panel), right: Shade("RightShade", panel));
        var chosen = Kit.Panel("ChosenBooster", panel, Kit.Gold, ChosenRound, shadow: Kit.Shadow.None);
        Kit.Panel("Face", chosen, Kit.Blush, FaceRound, shadow: Kit.Shadow.None).Fill(ChosenRim);
        var chosenIcon = Kit.Picture("Icon", chosen, PuzzleBoosterBar.Art(BoosterType.Lollipop));
        chosenIcon.Node.Fill(ChosenIconInset);
        chosen.SetActive(false);
        dimmer.Bind(shades.top, shades.bottom, shades.left, shades.right, chosen, chosenIcon);
        var prompt = Kit.Panel("BoosterPrompt", panel, Kit.Plum, PromptRound, PromptShadow).AtTop(-PromptMiddle, PromptWidth, PromptHeight);
        var text = Kit.Label("Text", prompt, "", PuzzleType.Button, Color.white);
        text.Node.Fill(PromptInset);
        text.Node.AddComponent<CanvasGroup>().alpha = 0;
        return (shade, text, dimmer);
    }

    /// The lit copy of the chosen booster: a gold rim round a blush face, as the bar's button.
    const float ChosenRound = 56, FaceRound = 46, ChosenRim = 12, ChosenIconInset = 30;
    /// The prompt under the top edge, over the top display.
    const float PromptMiddle = 190, PromptWidth = 900, PromptHeight = 140, PromptRound = 44, PromptShadow = 10, PromptInset = 20;

    static Node Shade(string name, Node panel)
    {
        var shade = Node.Ui(name, panel);
        shade.AddComponent<Image>().color = Kit.Shade;
        return shade;
    }

    /// The chapter's coins, shown for a few seconds before the win popup: the coin and the
    /// amount side by side, what they are for under them, and the news at the card's foot.
    static (Node card, Text coins) SuccessPanel(Node canvas)
    {
        var panel = Kit.Dimmer("SuccessPanel", canvas);
        var card = Kit.Card(panel, Phrase.Of("puzzle.chapterCleared"), SuccessWidth, SuccessHeight);
        Kit.Picture("Coin", card, "ui/icon_coin").Node.At(0.5f, 1, -CoinLeft, -CoinLine, CoinSize, CoinSize);
        var coins = Kit.Label("Coins", card, "0", PuzzleType.Huge, Kit.RoseDark);
        coins.Node.At(0.5f, 1, AmountRight, -CoinLine, AmountWidth, AmountHeight);
        Kit.Label("Text", card, Phrase.Of("puzzle.coinsForStory"), SuccessType, Kit.Plum, bold: false).Node.AtTop(-CaptionLine, LineWidth, LineHeight);
        Kit.Label("Next", card, Phrase.Of("puzzle.yourNextChapterOpen"), NewsType, Kit.Plum).Node.AtBottom(FootLine, LineWidth, LineHeight);
        panel.SetActive(false);
        return (panel, coins);
    }

    const float SuccessWidth = 860, SuccessHeight = 640, SuccessType = 48, NewsType = 50;
    /// The coin's and the amount's middles below the card's top, the caption's, and the news above its foot.
    const float CoinLine = 270, CaptionLine = 420, FootLine = 90;
    const float CoinSize = 170, CoinLeft = 150, AmountRight = 90, AmountWidth = 360, AmountHeight = 150, LineWidth = 760, LineHeight = 80;
}
