using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The end of a studio visit: the preview and submit buttons beside the panels, the stage the
/// girl stands on for her preview (background, the holiday boy, the gifts of the holiday level
/// that has them), the preview's own close and save buttons, and the girl's preview poses.
public static class PreviewPanel
{
    const int CanvasOrder = 10, BackgroundOrder = -60, GiftOrder = -40, BoyOrder = 8;
    const float ButtonSize = 150, ButtonInset = 95, PreviewButtonY = 810, SubmitButtonY = 600;
    // The top bar slides up out of the view while she is shown: its height and its shadow.
    const float TopBarLift = 230 + 40;
    // The preview's own buttons: close in the top right corner, "Save picture" low in the middle
    // with the camera on its left and its caption beside it.
    const float CloseInset = 100, SaveY = 150, SaveWidth = 560, SaveHeight = 140, SaveFont = 50;
    const float CameraLeft = 80, CameraSize = 80, SaveCaptionLeft = 110, SaveCaptionRight = 24, SaveCaptionBand = 16;
    const float ToastY = 360, ToastSeconds = 2.6f;
    // A side button's pulse: its length and how big it swells.
    const float PulseTime = 1.2f, PulsePeak = 1.12f;
    const float PoseTime = 0.5f, FadeTime = 0.4f;
    // The backdrop goes before its fade has quite ended.
    const float BackdropGoes = 0.95f;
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

    /// The preview's parts, handed to its controller and to the picture it saves: the stage with
    /// her backdrop, the studio's canvas and top bar it hides, the boy and the gifts, the
    /// backdrops, and its buttons with the toast that answers them.
    public sealed record View(Node Stage, SpriteRenderer Backdrop, Node StudioCanvas, Node Girl, Node TopBar,
        SpriteRenderer Boy, Sprite?[] BoyLooks, Node?[] Gifts, Sprite? StageBackdrop, Sprite?[] HolidayBackdrops,
        Node Buttons, Button Preview, Button Submit, Button Close, Button Save, Toast Toast);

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
        close.Node.AtTopRight(-CloseInset, -CloseInset, Kit.Size.RoundButton, Kit.Size.RoundButton);
        var save = Kit.Button("SaveLook", buttons, Phrase.Of("studio.savePicture"), Kit.Style.Primary, SaveFont);
        save.Node.AtBottom(SaveY, SaveWidth, SaveHeight);
        save.Node.Find("Text")!.Rect!.Stretch(SaveCaptionLeft, SaveCaptionBand, SaveCaptionRight, SaveCaptionBand);
        Kit.Picture("CameraIcon", save.Node, "studio/ui/icon_camera").Node.AtLeft(CameraLeft, CameraSize, CameraSize);
        BackKey.For(buttons, close, save);
        buttons.SetActive(false);
        var toast = ToastKit.Build(canvas, ToastY, holdSeconds: ToastSeconds);

        var view = new View(stage, background, studioCanvas, girl, topBar, boy,
            BoyLooks.Select(l => Resources.Sprite("studio/preview/boy#" + l)).ToArray(), gifts,
            Resources.Sprite("studio/preview/backdrop#studio"), HolidayBackdrops.Select(b => Resources.Sprite("studio/preview/backdrop#" + b)).ToArray(),
            buttons, previewButton.GetComponent<Button>()!, submitButton.GetComponent<Button>()!, close, save, toast);
        var look = canvas.AddComponent<preview>();
        look.Bind(view);
        canvas.AddComponent<lookPicture>().Bind(view, UserFolders.Pictures());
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
        pulse.AddState(new AnimState(pulseState, PulseTime, true, KitMotion.Pulse("", PulseTime, PulsePeak)));
        pulse.Enabled = false;
        return button.Node;
    }

    /// Drawn with the panel switch, under the studio's popups and toast.
    public static void BesidePanelSwitch(Node button)
    {
        if (button.Parent?.Find("makeupBtn") is { } makeup) button.SetSiblingIndex(makeup.SiblingIndex);
    }

    /// She glides from one pose to another while the boy fades in beside her or out.
    static AnimState Move(string name, Pose from, Pose to, bool boy) => new(name, PoseTime, false,
    [
        .. KitMotion.Glide("", PoseTime, from.Position, from.Scale, to.Position, to.Scale),
        new AnimTrack("boy", AnimProperty.Active, (0, boy ? Kit.Keys.On : Kit.Keys.Off)),
        boy ? KitMotion.Fade("boy", PoseTime, 0, 1) : KitMotion.Fade("boy", PoseTime, 1, 0),
    ]);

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
            KitMotion.Show(""), KitMotion.Fade("", FadeTime, 0, 1)));
        animator.AddState(new AnimState(PreviewStates.HidePreviewBg, FadeTime, false,
            KitMotion.Fade("", FadeTime, 1, 0),
            new AnimTrack("", AnimProperty.Active, (0, Kit.Keys.On), (FadeTime * BackdropGoes, Kit.Keys.Off))));
        animator.DefaultState = null;
    }

    static void AddTopBarStates(Animator animator)
    {
        var up = new Vector4(0, TopBarLift, 0, 0);
        animator.AddState(new AnimState(PreviewStates.HideTopBar, FadeTime, false,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, Vector4.Zero), (FadeTime, up))));
        animator.AddState(new AnimState(PreviewStates.ShowTopBar, FadeTime, false,
            new AnimTrack("", AnimProperty.AnchoredPosition, (0, up), (FadeTime, Vector4.Zero))));
        animator.DefaultState = null;
    }
}
