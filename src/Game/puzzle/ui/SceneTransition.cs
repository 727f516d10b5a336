using GlowStory.Game.Scenes;
using GlowStory.Platform;

namespace Sweetfold.Core;

/// A button's way out of a puzzle screen: it keeps the story's counters in step with the
/// scene it leads to, then fades there.
public sealed class SceneTransition : Component
{
    public const string ScreenFadeState = "screenFade";
    /// Nodes kept across scenes (music players and the like) that a trip back to the story drops.
    public static readonly string[] KeptNodeTags = { "dontDestroy", "dontDestroy1", "dontDestroy2" };
    /// The last story level after which the studio has nothing more to offer.
    public const int LastStoryLevel = 29;

    public string scene = SceneName.MainMenu;
    public float duration = 1;
    public Color color = Color.black;
    public int[] coinsForEachChapter = Array.Empty<int>();

    public void PerformTransition()
    {
        var target = scene;
        switch (scene)
        {
            // A play begun on the map goes back to it, and the story's counters stay as they are.
            case SceneName.MainMenu when PuzzleMatchManager.IsFreePlay:
                AdsController.Instance?.Show_Admob_InterstitialGame();
                Transition.LoadLevel(SceneName.LevelMap, duration, color);
                return;
            case SceneName.MainMenu:
                Debug.Log("INSIDE_1");
                AdsController.Instance?.Show_Admob_InterstitialGame();
                Debug.Log("Calling Interstitial Ad");
                Prefs.SetInt(PrefsStringConst.levelsCompleted, Prefs.GetInt(PrefsStringConst.selectedlevel, 0));
                Debug.Log("currentChapter: " + Prefs.GetInt(PrefsStringConst.chapters));
                break;
            case SceneName.Studio:
                Debug.Log("INSIDE_2");
                target = BackToStudio();
                GetComponent<Animator>()?.Play(ScreenFadeState);
                break;
            default:
                Debug.Log("INSIDE_3");
                AdsController.Instance?.Show_Admob_InterstitialGame();
                break;
        }
        if (scene is SceneName.MainMenu or SceneName.Studio) DestroyKeptNodes();
        Debug.Log("Chapter: " + Prefs.GetInt(PrefsStringConst.chapters));
        Transition.LoadLevel(target, duration, color);
    }

    string BackToStudio()
    {
        int selected = Prefs.GetInt(PrefsStringConst.selectedlevel, 0);
        int chapters = Prefs.GetInt(PrefsStringConst.chapters, 0);
        if (selected >= LastStoryLevel) return SceneName.Loading;
        Prefs.SetInt(PrefsStringConst.levelsCompleted, selected);
        Debug.Log(selected + "----" + Prefs.GetInt(PrefsStringConst.freeLevels));
        // Every chapter that can be reached has its entry; a record outside them is logged, not fatal.
        if (chapters < 1 || chapters > coinsForEachChapter.Length)
            Debug.LogWarning($"No chapter coins for chapter {chapters}");
        Prefs.SetInt(PrefsStringConst.coins, 0);
        Prefs.SetInt(PrefsStringConst.SelectedChapter, Prefs.GetInt(PrefsStringConst.SelectedChapter, 1) + 1);
        Debug.Log("currentChapter: " + chapters);
        return SceneName.Studio;
    }

    static void DestroyKeptNodes()
    {
        foreach (var node in World.Current.AllNodes.Where(n => KeptNodeTags.Contains(n.Tag)).ToList()) Destroy(node);
    }
}
