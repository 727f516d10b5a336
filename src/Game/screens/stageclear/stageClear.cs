using System.Collections;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;

/// The result panel's buttons: claiming leads on to the next studio level, the chapter puzzle
/// at a puzzle gate, or the boot scene once every level is done; home leaves at once. Either
/// way the game-play interstitial comes as the studio is left, never over the stars.
public sealed class stageClear : Component
{
    const int NormalLevels = 30;
    const float LoadDelay = 1f;

    public Node? panel;
    /// The panel's buttons; they stop taking presses once one of them has acted.
    public Button?[] buttons = Array.Empty<Button?>();

    // Only the first press acts: a second claim in the second before the load would add to
    // the level or chapter counters once more.
    bool leaving;

    /// Takes the panel's parts: its card, and the claim and home buttons with Enter and Esc.
    public void Bind(StageClearPanel.Parts parts)
    {
        panel = parts.Card;
        buttons = new Button?[] { parts.Claim, parts.Home };
        parts.Claim.onClick.AddListener(claimReward);
        parts.Home.onClick.AddListener(goHome);
        BackKey.For(Node, parts.Home, parts.Claim);
    }

    public void claimReward()
    {
        if (!Leave()) return;
        if (StoryProgress.OnHolidayTrack)
        {
            int h = StoryProgress.HolidayLevel;
            StoryProgress.HolidayLevel = h + 1;
            Fade();
            if (h == StoryProgress.HaircutLevel)
            {
                StoryProgress.PlayNormalTrack();
                StoryProgress.Level = 0;
                // Level 1 is in the first chapter: its heading and accessories, not the last chapter's.
                StoryProgress.Chapter = 0;
            }
            StartCoroutine(LoadStudio());
        }
        else
        {
            int a = StoryProgress.Level, b = StoryProgress.ChaptersWon;
            if (ProgressRecord.isPuzzleGate(a, b))
            {
                Fade();
                PuzzleMatchManager.StartChapterPlay();
                SceneManager.LoadScene(SceneIndex.ChapterPuzzle);
            }
            else if (a is 5 or 10 or 15 or 20 or 25)
            {
                StoryProgress.Chapter += 1;
                Fade();
                StartCoroutine(LoadStudio());
            }
            else if (a >= NormalLevels) SceneManager.LoadScene(SceneIndex.Loading);
            else
            {
                Fade();
                StartCoroutine(LoadStudio());
            }
        }
        StudioSounds.Select();
        AdsController.Instance?.Show_Admob_InterstitialGame();
    }

    public void goHome()
    {
        if (!Leave()) return;
        StudioSounds.Back();
        SceneManager.LoadScene(SceneIndex.Loading);
        AdsController.Instance?.Show_Admob_InterstitialGame();
    }

    /// Doubles nothing; the panel offers no button for it.
    public void watchAdtoClaimDoubleReward() => Debug.Log("Ad loaded");

    bool Leave()
    {
        if (leaving) return false;
        leaving = true;
        foreach (var button in buttons) if (button != null) button.interactable = false;
        return true;
    }

    void Fade() => GetComponent<Animator>()?.Play(StageClearStates.ScreenFade);

    static IEnumerator LoadStudio()
    {
        SceneManager.AnnounceScene(SceneIndex.Studio);
        yield return new WaitForSeconds(LoadDelay);
        SceneManager.LoadScene(SceneIndex.Studio);
    }
}

/// The animator states of the result panel.
public static class StageClearStates
{
    public const string Show = "showStageClear";
    public const string StarsFill = "starsFill";
    public const string ScreenFade = "screenFade";
}
