/*
 * Measures the bytes allocated by a settled frame and requires zero. BuildBoard fills a scene with
 * one of many kinds of moving or drawn parts, and the test repeats a frame that steps the host,
 * builds the draw list and runs a UI and a physics hit test. A warm-up comes first, so that only
 * lasting costs are counted. New components added to the board widen what the test covers, but the
 * expected draw count must follow.
 */
using System.Collections;
using System.Numerics;
using GlowStory.Platform;

namespace GlowStory.Platform.Tests;

/// Once a scene has settled, its frames make no garbage: no collector pauses while the player
/// plays. Allocated bytes are counted on the test's own thread, which runs the frames.
public class SteadyFrameTests
{
    const int Side = 3;

    sealed class Ticker : Component
    {
        /// <summary>
        /// Keeps one endless coroutine resuming in each frame. Its iterator is allocated once at
        /// the start, and yielding null allocates nothing.
        /// </summary>
        protected override void Start() => StartCoroutine(Tick());

        static IEnumerator Tick()
        {
            while (true) yield return null;
        }
    }

    /// A small board whose tiles drift on long tweens, a swaying badge and a popup over it.
    static void BuildBoard()
    {
        new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        var board = new Node("Board") { LocalRotation = 5, LocalScale = new Vector3(1.2f, 1.2f, 1) };
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                var cell = new Node($"Cell{x}{y}", board) { LocalPosition = new Vector3(x - 1, y - 1, 0) };
                cell.AddComponent<SpriteRenderer>().sprite = new Sprite("board/cell", 100, 100);
                var tile = new Node($"Tile{x}{y}", cell);
                var sr = tile.AddComponent<SpriteRenderer>();
                sr.sprite = new Sprite("candies/red", 90, 90);
                sr.sortingOrder = 1;
                tile.AddComponent<BoxCollider2D>();
                // The tween must outlast the 90 frames, so that tween updates are part of what is
                // measured.
                Tween.moveLocal(tile, new Vector3(0, -5, 0), 1000);
            }
        var trail = new Node("Trail").AddComponent<LineRenderer>();
        trail.positionCount = 3;
        board.AddComponent<Ticker>();

        var canvas = Canvas.Create("Canvas");
        var popup = Node.Ui("Popup", canvas);
        popup.Rect!.At(0.5f, 0.5f, 0, 300, 600, 400);
        popup.AddComponent<CanvasGroup>().alpha = 0.9f;
        popup.AddComponent<RectMask>();
        popup.AddComponent<Image>().cornerRadius = 30;
        var title = Node.Ui("Title", popup);
        title.Rect!.At(0.5f, 1, 0, -60, 500, 80);
        title.AddComponent<Text>().text = "Level 3";
        var play = Node.Ui("Play", popup);
        play.Rect!.At(0.5f, 0, 0, 80, 300, 100);
        play.AddComponent<Image>();
        play.AddComponent<Button>();
        var bar = Node.Ui("Bar", popup);
        bar.Rect!.At(0.5f, 0.5f, 0, 0, 400, 40);
        var fill = bar.AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillAmount = 0.4f;
        var badge = Node.Ui("Badge", popup);
        badge.Rect!.At(1, 1, -40, -40, 80, 80);
        badge.AddComponent<Image>().sprite = new Sprite("ui/star", 80, 80);
        // The keys take the badge's rotation from 0 to 15 and back to 0, which keeps the animator
        // writing during the measured frames.
        popup.AddComponent<Animator>().AddState(new AnimState("sway", 1, true,
            new AnimTrack("Badge", AnimProperty.Rotation, (0, Vector4.Zero), (0.5f, new Vector4(15, 0, 0, 0)), (1, Vector4.Zero))));
    }

    [Fact]
    public void A_steady_frame_its_draw_list_and_its_hit_tests_allocate_nothing()
    {
        using var host = TestScenes.Run(BuildBoard);
        using var inWorld = host.Enter();
        // One list is kept for all frames, because a new one per frame would itself allocate.
        var drawList = new DrawList();
        var onPlay = host.ScreenCenterOf(host.Get("Play"));
        // Called directly and never turned into a delegate, so the local function adds no
        // allocation of its own.
        void Frame()
        {
            host.Step();
            drawList.Build(host.World);
            host.World.Events.Raycast(onPlay);
            Physics2D.OverlapPoint(Vector2.Zero);
        }
        // Thirty uncounted frames let start-up work, first-call costs and growing buffers settle.
        for (int i = 0; i < 30; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Frame();

        // A single byte over sixty frames fails, so even a rare allocation shows.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The board's cells and tiles, the trail and five pieces of the popup.
        Assert.Equal(2 * Side * Side + 1 + 5, drawList.Build(host.World).Count);
    }
}
