using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlowStory.Platform;

namespace GlowStory.Bench;

/// A puzzle board's frame without a window: a 9 x 9 board of 81 cell backgrounds and 81 tiles,
/// every tile on a running tween, stepped and turned into its draw list.
// In process: the generated benchmark project would not pass the repository's build settings.
[MemoryDiagnoser, InProcess]
public class BoardBenchmarks
{
    const int Side = 9;
    // Long enough that no tween ends while the benchmark runs, so every frame moves all 81.
    const float DriftSeconds = 1e7f;
    HeadlessHost host = null!;
    readonly DrawList drawList = new();

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(w => w.Scenes.Register(new SceneEntry(0, "Board", BuildBoard)), width: 540, height: 960);
        host.Start(0);
        host.Step(10);
    }

    static void BuildBoard()
    {
        new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        var board = new Node("Board") { LocalScale = new Vector3(0.6f, 0.6f, 1) };
        var cell = new Sprite("board/cell", 100, 100);
        var candy = new Sprite("candies/red", 90, 90);
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                var at = new Vector3(x - Side / 2, Side / 2 - y, 0);
                new Node($"Cell{x}_{y}", board) { LocalPosition = at }.AddComponent<SpriteRenderer>().sprite = cell;
                var tile = new Node($"Tile{x}_{y}", board) { LocalPosition = at };
                var sr = tile.AddComponent<SpriteRenderer>();
                sr.sprite = candy;
                sr.sortingOrder = 1;
                tile.AddComponent<BoxCollider2D>();
                Tween.moveLocal(tile, at - new Vector3(0, Side, 0), DriftSeconds);
            }
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    [Benchmark]
    public int FrameAndDrawList()
    {
        using var entered = host.World.Enter();
        host.Step();
        return drawList.Build(host.World).Count;
    }

    [Benchmark]
    public Collider2D? HitTest()
    {
        using var entered = host.World.Enter();
        return Physics2D.OverlapPoint(Vector2.Zero);
    }
}
