using GlowStory.Platform;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// The resolution loop: explode the lines, let tiles fall and refill, look again, settle.
public sealed partial class GameBoard
{
    bool generatedTilesPending { get => view.IsPlaying(Playback.GeneratedTiles); set => view.SetPlaying(Playback.GeneratedTiles, value); }
    bool exchangeResolving { get => view.IsPlaying(Playback.SwapResolving); set => view.SetPlaying(Playback.SwapResolving, value); }

    /// The board is still playing something out (moving tiles, resolving, rebuilding, awarding):
    /// the player's swaps and boosters wait. A swap's resolving is the swap's own end, not a wait.
    public bool IsBusy => view.IsPlayingBesides(Playback.SwapResolving);

    /// Lines may still explode and goals still be met: an end check now leaves a loss to the
    /// check that comes when the board settles.
    public bool IsResolving => view.IsPlaying(Playback.SwapResolving, Playback.GeneratedTiles, Playback.Gravity);

    /// One resolution pass: explodes every match, makes at most one special candy and starts
    /// gravity; false when the board holds no line.
    public bool HandleMatches(bool isPlayerMatch)
    {
        int count = rules.BeginPass(state);
        if (count == 0) return false;
        var swap = LastSwap();
        for (int k = 0; k < count; k++)
        {
            events.Clear();
            rules.ResolveMatch(state, k, isPlayerMatch, swap, random, events);
            PlayExplosions(alone: false);
        }
        ApplyGravityAsync(rules.PassSpecialExploded ? BoardView.SpecialExplosionGravityDelay : 0);
        return true;
    }

    /// Where a special candy from the player's line goes: the cell and colour of the swap's
    /// dragged tile when the line holds it, else of the other one; in the cell that tile stands
    /// in now, since after a switch booster that is not the last swap's cell, which may be taken.
    SwapSpot LastSwap()
    {
        int a = lastSelectedTile != null && IsOnBoard(lastSelectedTile) ? lastSelectedTile.cellIndex : -1;
        int b = lastOtherSelectedTile != null && IsOnBoard(lastOtherSelectedTile) ? lastOtherSelectedTile.cellIndex : -1;
        return new(a, a >= 0 ? a : lastSelectedTileX + lastSelectedTileY * level.width, lastSelectedCandyColor,
            b, b >= 0 ? b : lastOtherSelectedTileX + lastOtherSelectedTileY * level.width, lastOtherSelectedCandyColor,
            swapDirection == SwapDirection.Vertical ? StripeDirection.Vertical : StripeDirection.Horizontal);
    }

    public void ApplyGravity() => ApplyGravityAsync(0);

    public Routine ApplyGravityAsync(float delay) => view.PlayGravity(delay);

    /// A gravity step begins: no hint and no input until the board settles.
    internal void BeforeFall()
    {
        ClearSuggestedMatch();
        StopHints();
        inputLocked = true;
    }

    internal void Fall()
    {
        ApplyGravityInternal();
        KeepRestriction();
        DetectPossibleSwaps();
    }

    /// The fallen tiles have rested: new lines go off (the award's own explosions are its
    /// business) and collectables on the bottom leave. True when the board goes on moving, so
    /// only the last step alive settles it, once, after the collectables left.
    internal bool AfterFall()
    {
        bool cascaded = false;
        if (currentlyAwarding) gameScene?.CheckEndGame();
        else cascaded = HandleMatches(false);
        bool collected = CheckCollectables();
        if (collected) ApplyGravity();
        return currentlyAwarding || cascaded || collected;
    }

    internal void CheckEnd() => gameScene?.CheckEndGame();

    internal void Settle()
    {
        StopHints();
        ExpandChocolate();
        inputLocked = false;
        explodedChocolate = false;
        if (!boosterMode) StartHints();
        EndTutorialWithoutItsMove();
    }

    /// Tiles fall into the open cells below them (through holes, never past a block), then new
    /// candies drop in from above the board.
    public void ApplyGravityInternal()
    {
        events.Clear();
        rules.Gravity(state, random, events);
        view.PlayGravity(events);
        events.Clear();
    }
}
