using GlowStory.Platform;

namespace Sweetfold.Game.Common;

/// The stars and best score a won level leaves in the saved record, under the level file's id.
public static class LevelRecords
{
    /// Stars never go down; a win below the first threshold keeps what was there.
    public static void SaveStarsAndBestScore(Level level, int score)
    {
        var starsKey = PrefsStringConst.level_stars(level.id);
        int stored = Prefs.GetInt(starsKey, 0);
        if (score >= level.score3) Prefs.SetInt(starsKey, 3);
        else if (score >= level.score2) { if (stored <= 2) Prefs.SetInt(starsKey, 2); }
        else if (score >= level.score1 && stored <= 1) Prefs.SetInt(starsKey, 1);
        var scoreKey = PrefsStringConst.level_score(level.id);
        if (Prefs.GetInt(scoreKey, 0) < score) Prefs.SetInt(scoreKey, score);
    }
}
