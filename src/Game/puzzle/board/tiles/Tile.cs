using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

/// A piece on the board as the player sees it: a pooled node drawn by a sprite, hit through its
/// collider. What it does in play is the rules' business (`Piece`).
public abstract class Tile : Component
{
    public GameBoard board = null!;
    public int x, y;
    public bool destructable;
    /// The pool the node came from and goes back to.
    public ObjectPool pool = null!;
    public SpriteRenderer spriteRenderer = null!;
    public Animator? animator;
    /// The cell this tile was last stored in; it is on the board while that cell still holds it.
    internal int cellIndex = -1;

    /// The piece this tile shows.
    public abstract Piece Piece { get; }

    public virtual void ShowExplosionFx(FxPool fxPool) { }


    // Taken from or given back to its pool: back to its plain look, answering touches.
    protected override void OnEnable() => ResetLook();
    protected override void OnDisable() => ResetLook();

    void ResetLook()
    {
        spriteRenderer.color = Color.white;
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
        Node.LocalScale = System.Numerics.Vector3.One;
        Node.LocalRotation = 0;
    }

    /// Fires an animator trigger when the tile is on screen and animated.
    public void Trigger(string trigger)
    {
        if (animator != null && Node.ActiveInHierarchy) animator.SetTrigger(trigger);
    }
}
