/*
 * Adds up frame time while enabled and, once that reaches the life time, returns the node to its
 * pool, or deactivates it if it has none.
 */
using GlowStory.Platform;

namespace Sweetfold.Core;

/// Sends a short-lived effect back to its pool after its life time.
public sealed class AutoKillPooled : Component
{
    public float time = 1;
    public PooledObject? pooledObject;
    public float accTime;

    protected override void Awake() => pooledObject ??= GetComponent<PooledObject>();

    /// <summary>
    /// A node reused from the pool must start at zero, or its old age would end it at once.
    /// </summary>
    protected override void OnEnable() => accTime = 0;

    protected override void Update()
    {
        accTime += Time.deltaTime;
        if (accTime < time) return;
        pooledObject ??= GetComponent<PooledObject>();
        if (pooledObject?.pool != null) pooledObject.pool.ReturnObject(Node);
        else Node.SetActive(false);
    }
}
