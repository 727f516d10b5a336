using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes.Puzzle;

/// A cheer that pops over the board for a moment and goes back to its pool.
public static class ComplimentTextTemplate
{
    public const float LifeTime = 1.2f;

    public static ObjectPool Pool(Node canvas)
    {
        var pool = Node.Ui("ComplimentTextPool", canvas).AddComponent<ObjectPool>();
        pool.initialSize = 2;
        pool.prefab = Build;
        return pool;
    }

    static Node Build()
    {
        var node = new Node("ComplimentText").MakeUi();
        node.Rect!.At(0.5f, 0.5f, 0, 120, 512, 256);
        var compliment = node.AddComponent<ComplimentText>();
        compliment.complimentImage = node.AddComponent<Image>();
        compliment.complimentImage.raycastTarget = false;
        compliment.goodSprite = Resources.Sprite("puzzle/compliment_burst#good");
        compliment.superSprite = Resources.Sprite("puzzle/compliment_burst#super");
        compliment.yummySprite = Resources.Sprite("puzzle/compliment_burst#yummy");
        compliment.word = Kit.Label("Word", node, "", 84, Color.white);
        compliment.word.outline = Kit.Plum;
        compliment.word.Node.Fill(40);
        node.AddComponent<AutoKillPooled>().time = LifeTime;
        var animator = node.AddComponent<Animator>();
        animator.AddState(new AnimState(ComplimentText.ShowState, LifeTime, false,
            new AnimTrack("", AnimProperty.Scale, (0, new(0.3f, 0.3f, 1, 0)), (0.2f, new(1.1f, 1.1f, 1, 0)), (0.3f, new(1, 1, 1, 0)), (LifeTime, new(1, 1, 1, 0)))));
        return node;
    }
}
