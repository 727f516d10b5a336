using Sweetfold.Game.Common;

namespace Sweetfold.Game.Rules;

public enum BoardEventKind
{
    /// `Piece` left `Cell` in an explosion; `SpecialPass` when a special candy exploded in the
    /// same pass, so that the blocks beside it were spared.
    Exploded,
    /// The layer under `Cell` wore from `Layer` to `WornTo`.
    LayerWorn,
    /// A block beside an explosion (or the exploded cell itself) was hit; `Broken` when it left
    /// its cell, else only its sound plays.
    BlockHit,
    /// One cell of a chain is done (the second listing of a reached piece comes with no `Exploded`).
    Popped,
    /// One explosion and its chain are over.
    ExplosionEnded,
    /// A special candy was made in `Cell`.
    Created,
    /// The piece in `From` fell to `Cell`.
    Fell,
    /// A new piece came into `Cell` from `Rows` cells above the top row.
    Spawned,
    /// A collectable left the board from `Cell`.
    Collected,
    /// Chocolate in `From` grew over the piece in `Cell`.
    ChocolateGrew,
    /// A board with no move left was rebuilt: `Cell` now holds `Piece`.
    Regenerated,
    /// The pieces in `From` and `Cell` changed places.
    Swapped,
    /// One more of a kind the goals count: the candy's colour, the block or the collectable in
    /// `Piece`, or the layer in `Layer`, as `Goal` says. It comes just before what it counts.
    GoalProgress,
    /// `Points` join the score: a layer's, a broken block's or a collectable's just before it,
    /// an explosion's pieces' all at once just before its end.
    Scored,
}

/// What a goal counts.
public enum GoalKind { None, Candy, Layer, Block, Collectable }

/// One thing that happened on the board, for the view to play and the game to count.
public readonly record struct BoardEvent(
    BoardEventKind Kind,
    int Cell,
    Piece Piece = default,
    int From = -1,
    ElementType Layer = default,
    ElementType WornTo = default,
    int Rows = 0,
    bool Broken = false,
    bool SpecialPass = false,
    GoalKind Goal = GoalKind.None,
    int Points = 0);
