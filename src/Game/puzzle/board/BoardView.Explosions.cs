using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Playing explosions: effects, sounds and pool returns for what the rules destroyed, with the
// board taking the rules' goal progress and score as they come.
public sealed partial class BoardView
{
    /// The tiles as an explosion found them: a line's flashes show where its tiles stood.
    Tile?[] tilesBefore = Array.Empty<Tile?>();

    void KeepTilesBefore()
    {
        if (tilesBefore.Length != cells.Length) tilesBefore = new Tile?[cells.Length];
        cells.CopyTo(tilesBefore, 0);
    }

    /// Plays the explosions (and the special candy a pass made) in the events, in order.
    public void PlayExplosions(List<BoardEvent> events, bool alone)
    {
        Tile? exploded = null;
        bool specialPass = false;
        bool starting = true;
        // Indexed: the list is the board's and does not change while it is played.
        for (int k = 0; k < events.Count; k++)
        {
            var e = events[k];
            if (starting) KeepTilesBefore();
            starting = false;
            switch (e.Kind)
            {
                case BoardEventKind.Exploded:
                    exploded = cells[e.Cell]!;
                    specialPass = e.SpecialPass;
                    if (!alone && exploded.GetType() == typeof(Candy)) exploded.Trigger("Kill");
                    if (!alone && exploded is StripedCandy striped) LineOf(striped, e.Cell);
                    exploded.ShowExplosionFx(fxPool);
                    cells[e.Cell] = null;
                    break;
                case BoardEventKind.LayerWorn:
                    WearLayer(e);
                    break;
                case BoardEventKind.BlockHit:
                    HitBlock(e);
                    break;
                case BoardEventKind.Popped:
                    if (exploded != null)
                    {
                        if (specialPass) board.OnTutorialSpecialCandyExploded();
                        exploded.pool.ReturnObject(exploded.Node);
                        exploded = null;
                    }
                    board.PlaySfx("CandyMatch");
                    if (!alone) board.OnTutorialTileExploded();
                    break;
                case BoardEventKind.GoalProgress or BoardEventKind.Scored:
                    board.Count(e);
                    break;
                case BoardEventKind.ExplosionEnded:
                    board.OnExplosionEnded();
                    starting = true;
                    break;
                case BoardEventKind.Created:
                    ShowCreated(e.Piece, e.Cell);
                    break;
            }
        }
    }

    /// The tiles a striped candy's line reached, as they stood before it went off.
    void LineOf(StripedCandy striped, int cell)
    {
        striped.cachedTiles.Clear();
        int width = board.level.width;
        var (x, y) = board.Cell(cell);
        int length = striped.direction == StripeDirection.Horizontal ? width : board.level.height;
        for (int i = 0; i < length; i++)
        {
            int c = striped.direction == StripeDirection.Horizontal ? i + y * width : x + i * width;
            if (tilesBefore[c] is { } t) striped.cachedTiles.Add(t);
        }
    }

    /// The layer under a cell lost a step: its node goes (thick syrup leaves thin syrup).
    void WearLayer(BoardEvent e)
    {
        int i = e.Cell;
        switch (e.Layer)
        {
            case ElementType.Honey:
                ReturnLayer(tilePool.honeyPool, honeys, i);
                Burst(e, "Honey");
                break;
            case ElementType.Syrup1:
                ReturnLayer(tilePool.syrup1Pool, syrups1, i);
                Burst(e, "Syrup");
                break;
            case ElementType.Syrup2:
                var thin = tilePool.syrup1Pool.GetObject();
                thin.Position = syrups2[i]?.Position ?? tilePositions[i];
                thin.GetComponent<SpriteRenderer>()!.sortingOrder = -1;
                ReturnLayer(tilePool.syrup2Pool, syrups2, i);
                syrups1[i] = thin;
                Burst(e, "Syrup");
                break;
            case ElementType.Ice:
                ReturnLayer(tilePool.icePool, ices, i);
                Burst(e, "Ice");
                break;
        }
    }

    static void ReturnLayer(ObjectPool pool, Node?[] layer, int i)
    {
        if (layer[i] is { } node) pool.ReturnObject(node);
        layer[i] = null;
    }

    void Burst(BoardEvent e, string sound)
    {
        fxPool.Show(fxPool.GetElementExplosion(e.Layer), tilePositions[e.Cell]);
        board.PlaySfx(sound);
    }

    /// A block beside an explosion broke (or the exploded block's own sound plays).
    void HitBlock(BoardEvent e)
    {
        if (e.Broken && cells[e.Cell] is { } block)
        {
            fxPool.Show(fxPool.GetSpecialBlockExplosion(e.Piece.Block), block.Node.Position);
            cells[e.Cell] = null;
            block.pool.ReturnObject(block.Node);
        }
        if (e.Piece.Block == SpecialBlockType.Chocolate)
        {
            board.explodedChocolate = true;
            board.PlaySfx("Chocolate");
        }
        else if (e.Piece.Block == SpecialBlockType.Marshmallow) board.PlaySfx("Marshmallow");
    }

    /// The collectables the rules took off the bottom of their columns leave the board.
    public void PlayCollected(List<BoardEvent> events)
    {
        foreach (var e in events)
        {
            if (e.Kind != BoardEventKind.Collected)
            {
                board.Count(e);
                continue;
            }
            var collectable = cells[e.Cell]!;
            cells[e.Cell] = null;
            fxPool.Show(fxPool.collectableExplosion, collectable.Node.Position);
            board.PlaySfx("Collectable");
            collectable.pool.ReturnObject(collectable.Node);
        }
    }
}
