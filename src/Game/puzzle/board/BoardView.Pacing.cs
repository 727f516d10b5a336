using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Common;

// The waits between a move's steps: the view paces the playback and asks the board for each
// step when its time comes.
public sealed partial class BoardView
{
    /// A fall after a special candy went off waits a little, so its blast shows first.
    public const float SpecialExplosionGravityDelay = 0.5f;
    /// Fallen tiles rest this long before the board looks for new lines.
    public const float WaitAfterGravity = 1.0f;
    /// Tiles a colour-bomb combo made go off this long after it.
    public const float GeneratedTilesDelay = 1.5f;
    /// The generated tiles' blasts show this long before their fall.
    const float GeneratedTilesGravityDelay = 0.5f;
    /// A board with no move left is rebuilt this long after its notice shows.
    public const float RegenerationDelay = 2f;

    static WaitForSeconds Paced(float seconds) => new(seconds * QuickPlay.Pace);

    /// One gravity step: the wait, the fall, the rest, then a look for lines; the last step
    /// alive with nothing more to do settles the board.
    public Routine PlayGravity(float delay) => board.StartCoroutine(Gravity(delay));

    IEnumerator Gravity(float delay)
    {
        BeginPlaying(Playback.Gravity);
        board.BeforeFall();
        yield return Paced(delay);
        board.Fall();
        yield return Paced(WaitAfterGravity);
        bool goesOn = board.AfterFall();
        EndPlaying(Playback.Gravity);
        if (!goesOn && !IsPlaying(Playback.Gravity) && !IsPlaying(Playback.GeneratedTiles)) board.Settle();
        board.CheckEnd();
    }

    /// Tiles a colour-bomb combo made explode a while later; the board takes no input meanwhile.
    public void PlayGeneratedTiles(List<Tile> tiles) => board.StartCoroutine(GeneratedTiles(tiles));

    IEnumerator GeneratedTiles(List<Tile> tiles)
    {
        yield return Paced(GeneratedTilesDelay);
        board.ExplodeGenerated(tiles);
        SetPlaying(Playback.GeneratedTiles, false);
        PlayGravity(GeneratedTilesGravityDelay);
    }

    /// The board with no move left is rebuilt after its notice.
    public void PlayRegeneration() => board.StartCoroutine(Regeneration());

    IEnumerator Regeneration()
    {
        board.BeforeRegeneration();
        yield return new WaitForSeconds(RegenerationDelay);
        board.Regenerate();
    }

    /// The award: its notice, every move left turned into a special candy, half a second
    /// apart, then every special candy on the board goes off, one a second.
    public void PlayAward() => board.StartCoroutine(Award());

    IEnumerator Award()
    {
        SetPlaying(Playback.Award, true);
        yield return new WaitForSeconds(1f);
        board.ShowAwardNotice();
        yield return new WaitForSeconds(1.5f);
        while (board.AwardOne()) yield return new WaitForSeconds(0.5f);
        foreach (var t in cells.ToArray())
        {
            if (!board.GoesOffInAward(t)) continue;
            board.ExplodeAwarded(t!);
            yield return new WaitForSeconds(1f);
        }
        board.ShowAwardDone();
    }
}
