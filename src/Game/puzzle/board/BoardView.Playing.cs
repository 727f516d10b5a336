namespace Sweetfold.Game.Common;

/// What the board can still be playing out; while any of these plays the player waits.
public enum Playback
{
    /// Two tiles are sliding into each other's place (or bouncing back).
    Swap,
    /// A swap, combo or switch moved tiles that its end will resolve.
    SwapResolving,
    /// Tiles a colour-bomb combo made wait to explode.
    GeneratedTiles,
    /// Gravity steps still falling, waiting and looking again (counted: they can overlap).
    Gravity,
    /// The board has not settled since its last fall, or is being rebuilt, or was given up.
    Settling,
    /// The moves left are turning into special candies that go off.
    Award,
}

// What is still playing: the board's busy state is read from here rather than kept in flags.
public sealed partial class BoardView
{
    readonly int[] playing = new int[Enum.GetValues<Playback>().Length];

    public bool IsPlaying(Playback p) => playing[(int)p] > 0;

    public bool IsPlaying(Playback a, Playback b, Playback c) => IsPlaying(a) || IsPlaying(b) || IsPlaying(c);

    /// Starts or ends something that plays once at a time.
    public void SetPlaying(Playback p, bool on) => playing[(int)p] = on ? 1 : 0;

    /// One more of something that may play several times over.
    public void BeginPlaying(Playback p) => playing[(int)p]++;

    public void EndPlaying(Playback p) => playing[(int)p]--;

    /// Whether anything plays other than `p`.
    public bool IsPlayingBesides(Playback p)
    {
        for (int i = 0; i < playing.Length; i++)
            if (i != (int)p && playing[i] > 0) return true;
        return false;
    }

    /// Everything stopped at once, as a restart does.
    public void StopPlaying() => Array.Clear(playing);
}
