using GlowStory.Platform;

/// Where a screen wants the notice banner, when its usual place under the top edge would cover
/// something the player needs (the puzzle's moves and goals): one spot per screen, gone with it.
public sealed class NoticeSpot : Component
{
    /// The banner's middle, this far above the foot of the screen.
    public float middleFromBottom;

    public static NoticeSpot? Current => Instances.Get<NoticeSpot>();

    protected override void Awake() => Instances.Set(this);

    protected override void OnDestroy()
    {
        if (Current == this) Instances.Set<NoticeSpot>(null);
    }
}
