using System.Numerics;
using GlowStory.Platform;

namespace Sweetfold.Game.Common;

// Playing the player's swaps: two tiles slide into each other's cells, or nudge and come back.
public sealed partial class BoardView
{
    /// The tile in `sCell` slides to `tCell` over the other, which slides the other way; `done`
    /// runs when they stand there, the swap no longer playing.
    public void PlaySwap(Tile s, Tile t, int sCell, int tCell, float duration, Action done)
    {
        s.spriteRenderer.sortingOrder = 1;
        SetPlaying(Playback.Swap, true);
        Tween.move(t.Node, tilePositions[sCell], duration);
        Tween.move(s.Node, tilePositions[tCell], duration).setOnComplete(() =>
        {
            SetPlaying(Playback.Swap, false);
            s.spriteRenderer.sortingOrder = 0;
            done();
        });
    }

    /// Two tiles nudge into each other's place and back, each leg over `duration`.
    public void PlayBounce(Tile s, Tile t, float duration)
    {
        SetPlaying(Playback.Swap, true);
        s.spriteRenderer.sortingOrder = 1;
        Vector3 sHome = tilePositions[s.cellIndex], tHome = tilePositions[t.cellIndex];
        Tween.move(t.Node, sHome, duration).setOnComplete(() => Tween.move(t.Node, tHome, duration));
        Tween.move(s.Node, tHome, duration).setOnComplete(() =>
            Tween.move(s.Node, sHome, duration).setOnComplete(() =>
            {
                SetPlaying(Playback.Swap, false);
                s.spriteRenderer.sortingOrder = 0;
            }));
    }
}
