using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The makeup tools over the face and the application area that moves them. Positions are in
/// the girl's own units: the middle of the view box is 0, 100 view-box pixels are 1, y up.
public static class StudioTools
{
    const int ToolOrder = 90;
    const float ToolScale = 0.42f, ToolGrip = 2.4f, TurnedOver = 180;

    // Where on the face each tool works, in view-box pixels (as the art is drawn, y down).
    static readonly Vector2 Lips = new(300, 424), LipLeft = new(262, 424), LipRight = new(338, 424), Chin = new(300, 452);
    static readonly Vector2 LeftCheek = new(206, 404), RightCheek = new(394, 404), LeftCheekbone = new(180, 380), RightCheekbone = new(420, 380);
    static readonly Vector2 LeftEye = new(242, 344), RightEye = new(358, 344), LeftLid = new(242, 312), RightLid = new(358, 312);
    static readonly Vector2 LeftLashLine = new(242, 322), RightLashLine = new(358, 322), LeftLashTips = new(242, 316), RightLashTips = new(358, 316);
    static readonly Vector2 LeftBrow = new(240, 276), RightBrow = new(360, 276), Forehead = new(300, 226), LeftTemple = new(250, 256), RightTemple = new(350, 256);
    // Where a tool waits off the face, up and to the right.
    static readonly Vector2 Rest = new(560, 140);

    // Each routine's length in seconds, as long as the application it goes with.
    const float LipstickTime = 3, DropBackTime = 1, FoundationTime = 6.6f, BrushTime = 4.1f, PenTime = 3, MascaraTime = 4;
    // The lipstick runs from corner to corner of her mouth; the sponge goes round her face.
    const float LipstickFirst = 0.4f, LipstickPass = 0.7f, SpongeFirst = 0.6f, SpongeStep = 0.8f;
    // The size of a brush's circles on the cheek and how far a pen sweeps either side of its mark.
    const float BlushCircle = 22, ContourCircle = 30, LinerReach = 44, ShadowReach = 40, MascaraReach = 40, BrowReach = 46;

    /// The tools in the holder's child order: the first seven are the ones the studio hides on
    /// a list switch; the brow pencil is the eighth.
    public sealed record Tools(Node Area, Node Holder, Node Lipstick, Node Foundation, Node Blush, Node Contour,
        Node Liner, Node Lashes, Node Shadow, Node Brows);

    public static Tools Build(Node girl)
    {
        var area = new Node("dropArea", girl);
        var holder = new Node("Tools", area);
        var tools = new Tools(area, holder,
            Tool(holder, "LipstickTool", "studio/tools/lipstick#l1"),
            Tool(holder, "FoundationTool", "studio/tools/sponge", turnedOver: true),
            Tool(holder, "BlushTool", "studio/tools/brush#blush"),
            Tool(holder, "ContourTool", "studio/tools/brush#contour"),
            Tool(holder, "LinerTool", "studio/tools/liner"),
            Tool(holder, "MascaraTool", "studio/tools/mascara"),
            Tool(holder, "ShadowTool", "studio/tools/brush#shadow"),
            Tool(holder, "BrowTool", "studio/tools/brow_pencil"));
        AddMotions(area.AddComponent<Animator>());
        return tools;
    }

    static Node Tool(Node holder, string name, string art, bool turnedOver = false)
    {
        var tool = new Node(name, holder) { LocalPosition = StudioCharacter.FromViewBox(Rest), LocalScale = new Vector3(ToolScale, ToolScale, 1) };
        var renderer = tool.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Sprite(art);
        renderer.sortingOrder = ToolOrder;
        tool.AddComponent<BoxCollider2D>().size = new Vector2(ToolGrip, ToolGrip);
        var drag = tool.AddComponent<DragAndDrop>();
        // The sponge is mounted upside down, so its drag runs against the pointer's offset.
        if (turnedOver)
        {
            tool.LocalRotation = TurnedOver;
            drag.foundation = "foundation";
        }
        tool.SetActive(false);
        return tool;
    }

    static AnimTrack Path(string tool, params (float time, Vector2 at)[] keys) =>
        new("Tools/" + tool, AnimProperty.Position, keys.Select(k => (k.time, Kit.Keys.At(StudioCharacter.FromViewBox(k.at)))).ToArray());

    static AnimTrack Tilt(string tool, params (float time, float degrees)[] keys) =>
        new("Tools/" + tool, AnimProperty.Rotation, keys.Select(k => (k.time, Kit.Keys.Turn(k.degrees))).ToArray());

    /// Keys that visit the points one after another, the first at a time and then at even steps.
    static IEnumerable<(float, Vector2)> Visiting(float first, float step, params Vector2[] points) =>
        points.Select((at, i) => (first + i * step, at));

    /// The tools' motion over the face for each routine, as long as the routine's timeline.
    static void AddMotions(Animator animator)
    {
        animator.AddState(new AnimState("applyLipstick", LipstickTime, false,
            Path("LipstickTool", [(0, Rest), .. Visiting(LipstickFirst, LipstickPass, LipLeft, LipRight, LipLeft, LipRight), (LipstickTime, Lips)])));
        animator.AddState(new AnimState("dropBackLipstick", DropBackTime, false,
            Path("LipstickTool", (0, Lips), (DropBackTime, Rest))));
        animator.AddState(new AnimState("applyFoundation", FoundationTime, false,
            Path("FoundationTool", [(0, Rest), .. Visiting(SpongeFirst, SpongeStep, Forehead, LeftTemple, LeftCheek, Chin, RightCheek, RightTemple, Forehead), (FoundationTime, Rest)])));
        animator.AddState(Brush("dragBlushBrush", "BlushTool", LeftCheek, RightCheek, BlushCircle));
        animator.AddState(Brush("dragContourBrush", "ContourTool", LeftCheekbone, RightCheekbone, ContourCircle));
        animator.AddState(Stroke("dragLiner", "LinerTool", PenTime, LeftLashLine, RightLashLine, LinerReach));
        animator.AddState(Stroke("dragEyeShadow", "ShadowTool", PenTime, LeftLid, RightLid, ShadowReach));
        animator.AddState(Stroke("dragMascara", "MascaraTool", MascaraTime, LeftLashTips, RightLashTips, MascaraReach));
        animator.AddState(Stroke("dragEyeBrows", "BrowTool", PenTime, LeftBrow, RightBrow, BrowReach));
    }

    // A brush circles a cheek one and a half times, starting a moment in and again just after
    // half time, each circle done half a second before its half ends; its circles are flattened.
    const int QuarterTurns = 6;
    const float CircleStart = 0.3f, SecondCircleAfterHalf = 0.1f, CircleEndsEarly = 0.5f, CircleFlat = 0.6f;
    // It tilts back and forth as it goes.
    const float TiltOut = -12, TiltBack = 8;

    /// A brush that circles on one cheek, then the other, with a little wobble.
    static AnimState Brush(string state, string tool, Vector2 left, Vector2 right, float radius)
    {
        const float length = BrushTime, half = length / 2;
        var keys = new List<(float, Vector2)> { (0, Rest) };
        foreach (var (centre, start) in new[] { (left, CircleStart), (right, half + SecondCircleAfterHalf) })
            for (int k = 0; k <= QuarterTurns; k++)
            {
                float angle = k * MathF.PI / 2;
                keys.Add((start + k * (half - CircleEndsEarly) / QuarterTurns, centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * CircleFlat)));
            }
        keys.Add((length, Rest));
        return new AnimState(state, length, false, Path(tool, keys.ToArray()),
            Tilt(tool, (0, 0), (length / 4, TiltOut), (half, TiltBack), (3 * length / 4, TiltOut), (length, 0)));
    }

    // A pen sweeps out past its mark on the left eye or brow and back half way, then across
    // the right one and onto its mark, each beat at a share of the routine's length.
    const float SweepStart = 0.3f, LeftBack = 0.25f, LeftHalf = 0.4f, RightOut = 0.55f, RightBack = 0.75f, RightMark = 0.9f;

    /// A pen or brush that sweeps along one eye or brow, then the other.
    static AnimState Stroke(string state, string tool, float length, Vector2 left, Vector2 right, float reach)
    {
        Vector2 Off(Vector2 mark, float by) => mark with { X = mark.X + by };
        return new AnimState(state, length, false, Path(tool,
            (0, Rest),
            (SweepStart, Off(left, -reach)), (length * LeftBack, Off(left, reach)), (length * LeftHalf, Off(left, -reach / 2)),
            (length * RightOut, Off(right, -reach)), (length * RightBack, Off(right, reach)), (length * RightMark, right),
            (length, Rest)));
    }
}
