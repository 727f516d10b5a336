using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The end of a studio visit: the preview and submit buttons beside the panels, the stage the
/// girl stands on for her preview (background, the holiday boy, the gifts of the holiday level
/// that has them), the preview's own close and save buttons, and the girl's preview poses.
public static class PreviewPanel
{
    const int CanvasOrder = 10, BackgroundOrder = -60, GiftOrder = -40, BoyOrder = 8;
    const float ButtonSize = 150, ButtonInset = 95, PreviewButtonY = 810, SubmitButtonY = 600, TopBarHeight = 230;
    const float PoseTime = 0.5f, FadeTime = 0.4f;
    const int GiftsLevel = 3;
    static readonly string[] HolidayBackdrops = { "holiday0", "holiday1", "holiday2", "holiday3" };
    static readonly string[] BoyLooks = { "look0", "look1", "look2", "look3" };

    // Her poses, in the world units of the studio's camera: the whole figure, her face close
    // up, and each beside the boy.
    static readonly Pose Alone = new(new Vector3(0, -0.7f, 0), 1.0f);
    static readonly Pose AloneFace = new(new Vector3(0, -3.8f, 0), 1.6f);
    static readonly Pose WithBoy = new(new Vector3(-1.7f, -0.9f, 0), 0.95f);
    static readonly Pose WithBoyFace = new(new Vector3(-1.9f, -2.4f, 0), 1.2f);
    static readonly Pose Figure = new(StudioCharacter.FigurePosition, StudioCharacter.FigureScale);
    static readonly Pose Face = new(StudioCharacter.FacePosition, StudioCharacter.FaceScale);
    // The boy stands at her right, in her own units.
    static readonly Vector3 BoyPlace = new(3.6f, 0.15f, 0);
    static readonly Vector3[] GiftPlaces = { new(-3.6f, -6.3f, 0), new(-2.5f, -6.7f, 0), new(3.4f, -6.4f, 0) };
    static readonly string[] GiftColours = { "ruby", "mint", "gold" };

    sealed record Pose(Vector3 Position, float Scale);

    public sealed record Built(preview Preview, Node PreviewButton);

    public static Built Build(Node studioCanvas, Node topBar, Node girl)
    {
        var stage = new Node("LookStage");
        girl.SetParent(stage);
        var background = new Node("backgroundPreview", stage).AddComponent<SpriteRenderer>();
        background.sortingOrder = BackgroundOrder;
        AddBackgroundStates(background.Node.AddComponent<Animator>());
        background.Node.SetActive(false);

        var boy = new Node("boy", girl) { LocalPosition = BoyPlace }.AddComponent<SpriteRenderer>();
        boy.sortingOrder = BoyOrder;
        boy.sprite = Resources.Sprite("studio/preview/boy#" + BoyLooks[0]);
        boy.Node.SetActive(false);
        AddPoses(girl.GetComponent<Animator>()!);

        var gifts = IsHolidayLevel(GiftsLevel)
            ? GiftPlaces.Select((at, i) => Gift(stage, at, GiftColours[i])).ToArray()
            : Array.Empty<Node?>();

        var previewButton = SideButton(studioCanvas, "previewBtn", "studio/ui/icon_preview", Phrase.Of("studio.preview"), PreviewButtonY, Kit.Cream, "previewBtnAnimation");
        var submitButton = SideButton(studioCanvas, "submitBtn", "studio/ui/icon_submit", Phrase.Of("studio.submit"), SubmitButtonY, Kit.Gold, "submitBtnAnimation");
        submitButton.GetComponent<Animator>()!.Enabled = true;
        AddTopBarStates(topBar.AddComponent<Animator>());

        var canvas = Canvas.Create("PreviewCanvas", CanvasOrder);
        var buttons = Node.Ui("previewButtons", canvas).Fill();
        var close = Kit.IconButton("ClosePreview", buttons, "ui/icon_close", Kit.Cream);
        close.Node.At(1, 1, -100, -100, 130, 130);
        var save = Kit.Button("SaveLook", buttons, Phrase.Of("studio.savePicture"), Kit.Style.Primary, 50);
        save.Node.At(0.5f, 0, 0, 150, 560, 140);
        save.Node.Find("Text")!.Rect!.Stretch(110, 16, 24, 16);
        Kit.Picture("CameraIcon", save.Node, "studio/ui/icon_camera").Node.At(0, 0.5f, 80, 0, 80, 80);
        BackKey.For(buttons, close, save);
        buttons.SetActive(false);
        var toast = ToastKit.Build(canvas, 360, holdSeconds: 2.6f);

        var look = canvas.AddComponent<preview>();
        look.backgroundPreview = background.Node;
        look.bottomCanvas = studioCanvas;
        look.girl = girl;
        look.topBar = topBar;
        look.boy = boy;
        look.boySprites = BoyLooks.Select(l => Resources.Sprite("studio/preview/boy#" + l)).ToArray();
        look.christmasGifts = gifts;
        look.toastMessage = toast.Node;
        look.stageBackground = Resources.Sprite("studio/preview/backdrop#studio");
        look.holidayBackgrounds = HolidayBackdrops.Select(b => Resources.Sprite("studio/preview/backdrop#" + b)).ToArray();
        look.previewButtons = buttons;
        look.submitButton = submitButton.GetComponent<Button>();

        var picture = canvas.AddComponent<lookPicture>();
        picture.stage = stage;
        picture.frame = background;
        picture.picturesFolder = UserFolders.Pictures();
        picture.toast = toast;

        previewButton.GetComponent<Button>()!.onClick.AddListener(look.previews);
        submitButton.GetComponent<Button>()!.onClick.AddListener(look.submitLooks);
        close.onClick.AddListener(look.hidepreviews);
        save.onClick.AddListener(picture.saveLook);
        return new Built(look, previewButton);
    }

    static bool IsHolidayLevel(int level) =>
        StoryProgress.OnHolidayTrack && StoryProgress.HolidayLevel == level;

    static Node Gift(Node stage, Vector3 at, string colour)
    {
        var gift = new Node("Gift" + colour, stage) { LocalPosition = at }.AddComponent<SpriteRenderer>();
        gift.sprite = Resources.Sprite("studio/preview/gift#" + colour);
        gift.sortingOrder = GiftOrder;
        return gift.Node;
    }

    /// A round button on the left of the panels, mirroring the panel switch on the right.
    static Node SideButton(Node canvas, string name, string icon, Phrase caption, float y, Color face, string pulseState)
    {
        var button = Kit.IconButton(name, canvas, icon, face);
        button.Node.At(0, 0, ButtonInset, y, ButtonSize, ButtonSize);
        BesidePanelSwitch(button.Node);
        StudioPanels.CaptionChip(button.Node, caption);
        var pulse = button.Node.AddComponent<Animator>();
        pulse.AddState(new AnimState(pulseState, 1.2f, true,
            new AnimTrack("", AnimProperty.Scale, (0, Size(1)), (0.6f, Size(1.12f)), (1.2f, Size(1)))));
        pulse.Enabled = false;
        return button.Node;
    }

    /// Drawn with the panel switch, under the studio's popups and toast.
    public static void BesidePanelSwitch(Node button)
    {
        if (button.Parent?.Find("makeupBtn") is { } makeup) button.SetSiblingIndex(makeup.SiblingIndex);
    }

    static Vector4 Size(float s) => new(s, s, 1, 0);
    static Vector4 At(Vector3 p) => new(p.X, p.Y, p.Z, 0);
    static readonly Vector4 On = new(1, 0, 0, 0), Off = Vector4.Zero;

    static AnimState Move(string name, Pose from, Pose to, bool boy) => new(name, PoseTime, false,
        new AnimTrack("", AnimProperty.Position, (0, At(from.Position)), (PoseTime, At(to.Position))),
        new AnimTrack("", AnimProperty.Scale, (0, Size(from.Scale)), (PoseTime, Size(to.Scale))),
        new AnimTrack("boy", AnimProperty.Active, (0, boy ? On : Off)),
        new AnimTrack("boy", AnimProperty.Alpha, (0, new Vector4(boy ? 0 : 1)), (PoseTime, new Vector4(boy ? 1 : 0))));

    /// From the dress-up figure or the makeup close-up into her preview pose, and back.
    static void AddPoses(Animator animator)
    {
        var keep = animator.DefaultState;
        animator.AddState(Move(PreviewStates.Preview, Figure, Alone, boy: false));
        animator.AddState(Move(PreviewStates.PreviewMakeup, Face, AloneFace, boy: false));
        animator.AddState(Move(PreviewStates.WithBoy, Figure, WithBoy, boy: true));
        animator.AddState(Move(PreviewStates.WithBoyMakeup, Face, WithBoyFace, boy: true));
        animator.AddState(Move(PreviewStates.HidePreview, Alone, Figure, boy: false));
        animator.AddState(Move(PreviewStates.HidePreviewMakeup, AloneFace, Face, boy: false));
        animator.DefaultState = keep;
    }

    static void AddBackgroundStates(Animator animator)
    {
        animator.AddState(new AnimState(PreviewStates.ShowPreviewBg, FadeTime, false,
            new AnimTrack("", AnimProperty.Active, (0, On)),
            new AnimTrack("", AnimProperty.Alpha, (0, new Vector4(0)), (FadeTime, new Vector4(1)))));
        animator.AddState(new AnimState(PreviewStates.HidePreviewBg, FadeTime, false,
            new AnimTrack("", AnimProperty.Alpha, (0, new Vector4(1)), (FadeTime, new Vector4(0))),
            new AnimTrack("", AnimProperty.Active, (0, On), (FadeTime * 0.95f, Off))));
        animator.DefaultState = null;
    }

    static void AddTopBarStates(Animator animator)
    {
        animator.AddState(new AnimState(PreviewStates.HideTopBar, FadeTime, false,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, Vector4.Zero), (FadeTime, new Vector4(0, TopBarHeight + 40, 0, 0)))));
        animator.AddState(new AnimState(PreviewStates.ShowTopBar, FadeTime, false,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, new Vector4(0, TopBarHeight + 40, 0, 0)), (FadeTime, Vector4.Zero))));
        animator.DefaultState = null;
    }
}
