using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The makeup tools over the face and the application area that moves them. Positions are in
/// the girl's own units: the middle of the view box is 0, 100 view-box pixels are 1, y up.
public static class StudioTools
{
    const int ToolOrder = 90;
    const float ToolScale = 0.42f;

    // Where on the face each tool works, in view-box pixels (as the art is drawn, y down).
    static readonly Vector2 Lips = new(300, 424), LeftCheek = new(206, 404), RightCheek = new(394, 404);
    static readonly Vector2 LeftEye = new(242, 344), RightEye = new(358, 344), LeftLid = new(242, 312), RightLid = new(358, 312);
    static readonly Vector2 LeftBrow = new(240, 276), RightBrow = new(360, 276), Forehead = new(300, 226), Chin = new(300, 452);
    // Where a tool waits off the face, up and to the right.
    static readonly Vector2 Rest = new(560, 140);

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
        var tool = new Node(name, holder) { LocalPosition = Local(Rest), LocalScale = new Vector3(ToolScale, ToolScale, 1) };
        var renderer = tool.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Sprite(art);
        renderer.sortingOrder = ToolOrder;
        tool.AddComponent<BoxCollider2D>().size = new Vector2(2.4f, 2.4f);
        var drag = tool.AddComponent<DragAndDrop>();
        // The sponge is mounted upside down, so its drag runs against the pointer's offset.
        if (turnedOver)
        {
            tool.LocalRotation = 180;
            drag.foundation = "foundation";
        }
        tool.SetActive(false);
        return tool;
    }

    static Vector3 Local(Vector2 viewBox) => new((viewBox.X - 300) / 100f, (700 - viewBox.Y) / 100f, 0);

    static AnimTrack Path(string tool, params (float time, Vector2 at)[] keys) =>
        new("Tools/" + tool, AnimProperty.Position, keys.Select(k => (k.time, new Vector4(Local(k.at), 0))).ToArray());

    static AnimTrack Tilt(string tool, params (float time, float degrees)[] keys) =>
        new("Tools/" + tool, AnimProperty.Rotation, keys.Select(k => (k.time, new Vector4(k.degrees, 0, 0, 0))).ToArray());

    /// The tools' motion over the face for each routine, as long as the routine's timeline.
    static void AddMotions(Animator animator)
    {
        Vector2 Up(Vector2 p, float dy) => p with { Y = p.Y - dy };
        var lipLeft = Lips with { X = 262 };
        var lipRight = Lips with { X = 338 };
        animator.AddState(new AnimState("applyLipstick", 3, false,
            Path("LipstickTool", (0, Rest), (0.4f, lipLeft), (1.1f, lipRight), (1.8f, lipLeft), (2.5f, lipRight), (3, Lips))));
        animator.AddState(new AnimState("dropBackLipstick", 1, false,
            Path("LipstickTool", (0, Lips), (1, Rest))));
        animator.AddState(new AnimState("applyFoundation", 6.6f, false,
            Path("FoundationTool", (0, Rest), (0.6f, Forehead), (1.4f, Up(Forehead, -30) with { X = 250 }), (2.2f, LeftCheek), (3.0f, Chin),
                (3.8f, RightCheek), (4.6f, Up(Forehead, -30) with { X = 350 }), (5.4f, Forehead), (6.6f, Rest))));
        animator.AddState(Brush("dragBlushBrush", "BlushTool", 4.1f, LeftCheek, RightCheek, 22));
        animator.AddState(Brush("dragContourBrush", "ContourTool", 4.1f, LeftCheek with { X = 180, Y = 380 }, RightCheek with { X = 420, Y = 380 }, 30));
        animator.AddState(Stroke("dragLiner", "LinerTool", 3, LeftLid with { Y = 322 }, RightLid with { Y = 322 }, 44));
        animator.AddState(Stroke("dragEyeShadow", "ShadowTool", 3, LeftLid, RightLid, 40));
        animator.AddState(Stroke("dragMascara", "MascaraTool", 4, LeftEye with { Y = 316 }, RightEye with { Y = 316 }, 40));
        animator.AddState(Stroke("dragEyeBrows", "BrowTool", 3, LeftBrow, RightBrow, 46));
    }

    /// A brush that circles on one cheek, then the other, with a little wobble.
    static AnimState Brush(string state, string tool, float length, Vector2 left, Vector2 right, float radius)
    {
        var keys = new List<(float, Vector2)> { (0, Rest) };
        float half = length / 2;
        foreach (var (centre, start) in new[] { (left, 0.3f), (right, half + 0.1f) })
            for (int k = 0; k <= 6; k++)
            {
                float angle = k * MathF.PI / 2;
                keys.Add((start + k * (half - 0.5f) / 6, centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.6f)));
            }
        keys.Add((length, Rest));
        return new AnimState(state, length, false, Path(tool, keys.ToArray()), Tilt(tool, (0, 0), (length / 4, -12), (length / 2, 8), (3 * length / 4, -12), (length, 0)));
    }

    /// A pen or brush that sweeps along one eye or brow, then the other.
    static AnimState Stroke(string state, string tool, float length, Vector2 left, Vector2 right, float reach)
    {
        var keys = new (float, Vector2)[]
        {
            (0, Rest),
            (0.3f, left with { X = left.X - reach }), (length * 0.25f, left with { X = left.X + reach }), (length * 0.4f, left with { X = left.X - reach / 2 }),
            (length * 0.55f, right with { X = right.X - reach }), (length * 0.75f, right with { X = right.X + reach }), (length * 0.9f, right),
            (length, Rest),
        };
        return new AnimState(state, length, false, Path(tool, keys));
    }
}
