/// Rules of the progress record shared by the menu and the stage clear.
public static class ProgressRecord
{
    /// Levels per chapter of the normal track.
    public const int LevelsPerChapter = 5;

    /// True when the level counter stands at the end of chapter "chapters" and that chapter's
    /// puzzle is not won yet: (5, 0), (10, 1) … (30, 5).
    public static bool isPuzzleGate(int level, int chapters) =>
        chapters >= 0 && chapters <= 5 && level == (chapters + 1) * LevelsPerChapter;
}
