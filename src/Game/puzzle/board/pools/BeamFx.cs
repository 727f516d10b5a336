using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

/// The colour bomb's beams: a bright line from the bomb to every candy it takes, drawn at once
/// and fading as the candies burst.
public sealed class BeamFx
{
    public const string Art = "puzzle/fx_beam";
    public const float Life = 0.45f;
    /// Above the tiles and under the bursts of the candies.
    const int SortingOrder = 8;

    readonly ObjectPool pool;

    public BeamFx(Node root)
    {
        pool = new Node("colorBombBeams", root).AddComponent<ObjectPool>();
        pool.prefab = Make;
    }

    static Node Make()
    {
        var node = new Node("ColorBombBeam");
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Sprite(Art);
        renderer.sortingOrder = SortingOrder;
        node.AddComponent<AutoKillPooled>().time = Life;
        return node;
    }

    /// One beam from `from` to each of `to`, in world units.
    public void Show(Vector3 from, IEnumerable<Vector3> to)
    {
        foreach (var target in to)
        {
            var line = target - from;
            float length = new Vector2(line.X, line.Y).Length();
            if (length < 0.01f) continue;
            var node = pool.GetObject();
            var renderer = node.GetComponent<SpriteRenderer>()!;
            var size = renderer.sprite?.WorldSize ?? Vector2.One;
            node.Position = (from + target) / 2;
            node.LocalRotation = MathF.Atan2(line.Y, line.X) * 180 / MathF.PI;
            node.LocalScale = new Vector3(length / size.X, 0.5f / size.Y, 1);
            renderer.color = Color.white;
            Tween.value(node, 1, 0, Life, a => renderer.color = Color.white.WithAlpha(a)).setEase(Ease.InQuad);
        }
    }

    public void ReturnAll() => pool.Reset();
}
