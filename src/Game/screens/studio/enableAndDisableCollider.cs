using GlowStory.Platform;
using Sweetfold.Game.Common;

/// While it is on, the puzzle board's tiles ignore touches. It goes once it is first turned off.
public sealed class enableAndDisableCollider : Component
{
    public static enableAndDisableCollider? instance { get => Instances.Get<enableAndDisableCollider>(); set => Instances.Set(value); }

    protected override void Awake()
    {
        instance = this;
        Node.DontDestroyOnLoad();
    }

    protected override void OnEnable() => GameBoard.instance?.disableColliders();

    protected override void OnDisable()
    {
        GameBoard.instance?.enableColliders();
        Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
