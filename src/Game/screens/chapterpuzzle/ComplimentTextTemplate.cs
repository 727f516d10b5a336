using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// A cheer that pops over the board for a moment and goes back to its pool.
public static class ComplimentTextTemplate
{
    public const float LifeTime = 1.2f;
    /// It pops up over the board from a third of its size, past its size and back, then holds.
    static readonly (float at, float scale)[] Pop = { (0, 0.3f), (0.2f, 1.1f), (0.3f, 1), (LifeTime, 1) };
    /// A little above the board's middle; the burst takes its picture's size when it shows.
    const float Lift = 120, Width = 512, Height = 256, WordType = 84, WordInset = 40;
    const int Ready = 2;

    public static ObjectPool Pool(Node canvas)
    {
        var pool = Node.Ui("ComplimentTextPool", canvas).AddComponent<ObjectPool>();
        pool.initialSize = Ready;
        pool.prefab = Build;
        return pool;
    }

    static Node Build()
    {
        var node = new Node("ComplimentText").MakeUi();
        node.AtMiddle(Width, Height, y: Lift);
        var burst = node.AddComponent<Image>();
        burst.raycastTarget = false;
        var word = Kit.Label("Word", node, "", WordType, Color.white);
        word.outline = Kit.Plum;
        word.Node.Fill(WordInset);
        node.AddComponent<ComplimentText>().Bind(burst, word, Resources.Sprite("puzzle/compliment_burst#good"),
            Resources.Sprite("puzzle/compliment_burst#super"), Resources.Sprite("puzzle/compliment_burst#yummy"));
        node.AddComponent<AutoKillPooled>().time = LifeTime;
        var animator = node.AddComponent<Animator>();
        animator.AddState(new AnimState(ComplimentText.ShowState, LifeTime, false, KitMotion.Scales("", Pop)));
        return node;
    }
}
