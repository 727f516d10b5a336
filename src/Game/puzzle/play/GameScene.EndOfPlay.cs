using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;

namespace Sweetfold.Game.Scenes;

// How a play ends: the win with its chapter coins, the paid continue, the loss.
public sealed partial class GameScene
{
    void MarkNextLevel()
    {
        int next = Math.Max(1, Prefs.GetInt(PrefsStringConst.next_level));
        // At or past, not only at: after a map reset "next_level" starts again below the
        // levels the story has moved on to, and the map must still catch up.
        bool unlocked = level.id >= next;
        if (unlocked) Prefs.SetInt(PrefsStringConst.next_level, level.id + 1);
        if (PuzzleMatchManager.instance is { } manager) manager.unlockedNextLevel = unlocked;
    }

    IEnumerator OpenWinPopupAsync()
    {
        yield return new WaitForSeconds(EndPopupDelay);
        if (PuzzleMatchManager.IsFreePlay) FreePlayWin();
        else yield return showSuccessPanel();
    }

    /// A level played from the map opens no chapter and pays no chapter coins: only its own
    /// stars, score and the map's next level count.
    void FreePlayWin()
    {
        soundManager.instance?.levelComplete?.Play();
        OpenWinPopup();
    }

    /// The chapter is won: the counters that open the next chapter move on, the chapter's
    /// coins are paid and shown, then the win popup opens.
    IEnumerator showSuccessPanel()
    {
        soundManager.instance?.levelComplete?.Play();
        Debug.Log("SUCCESSS");
        Add(PrefsStringConst.lastSelectedLevel, 1);
        Debug.Log("SUCCESSS");
        Prefs.SetInt(PrefsStringConst.SelectedChapter, Prefs.GetInt(PrefsStringConst.SelectedChapter, 1) + 1);
        Add(PrefsStringConst.chapters, 1);
        int coins = Prefs.GetInt(PrefsStringConst.coins);
        Add(PrefsStringConst.freeLevels, 1);
        int c = Prefs.GetInt(PrefsStringConst.chapters);
        Debug.Log("SELECTEDCHAPTERORCOINS: " + (c - 1));
        Debug.Log("CoinsToAdd: " + c);
        int reward = ChapterReward(c);
        coinsText.text = Words.Number(reward);
        Prefs.SetInt(PrefsStringConst.coins, coins + reward);
        yield return ShowSuccessThenWin();
    }

    /// The end-of-level bonus has exploded its candies: the same rewards, without the sound
    /// and without moving the selected chapter on.
    public void ShowAwardSuccessPanel()
    {
        if (PuzzleMatchManager.IsFreePlay) OpenWinPopup();
        else StartCoroutine(AwardSuccessPanel());
    }

    IEnumerator AwardSuccessPanel()
    {
        Add(PrefsStringConst.lastSelectedLevel, 1);
        Add(PrefsStringConst.chapters, 1);
        Add(PrefsStringConst.freeLevels, 1);
        int c = Prefs.GetInt(PrefsStringConst.chapters);
        int reward = ChapterReward(c);
        Add(PrefsStringConst.coins, reward);
        Debug.Log("CoinsToAdd: " + c);
        coinsText.text = Words.Number(reward);
        yield return ShowSuccessThenWin();
    }

    IEnumerator ShowSuccessThenWin()
    {
        successPanel.SetActive(true);
        yield return new WaitForSeconds(SuccessPanelTime);
        OpenWinPopup();
        successPanel.SetActive(false);
    }

    static void Add(string key, int amount) => Prefs.SetInt(key, Prefs.GetInt(key) + amount);

    /// The coins of the c-th chapter puzzle won; a win past the table pays nothing rather than
    /// stopping the win halfway with its counters already written.
    int ChapterReward(int c)
    {
        if (c >= 1 && c <= coinsToAdd.Length) return coinsToAdd[c - 1];
        Debug.LogWarning($"No chapter coins for chapter puzzle {c}; it pays 0");
        return 0;
    }

    public void OpenWinPopup()
    {
        AdsController.Instance?.Show_Admob_InterstitialGame();
        soundManager.instance?.chapterUnlock?.Play();
        bool freePlay = PuzzleMatchManager.IsFreePlay;
        if (!freePlay && Prefs.GetInt(PrefsStringConst.selectedlevel) > LastChapterLevel) _ShowAndroidToastMessage(ComingSoon);
        int score = gameBoard.gameState.score;
        OpenPopup<WinPopup>(WinPopupPath, _ => LevelRecords.SaveStarsAndBestScore(level, score));
        // The chapter win has already moved "lastSelectedLevel" past the level just won.
        int won = freePlay ? PuzzleMatchManager.PlayLevel : Prefs.GetInt(PrefsStringConst.lastSelectedLevel) - 1;
        Analyticsmanager.instance?.LevelCompleteEvent("CCL" + won);
    }

    IEnumerator OpenNoMovesOrTimePopupAsync()
    {
        yield return new WaitForSeconds(EndPopupDelay);
        OpenPopup<NoMovesOrTimePopup>(NoMovesOrTimePopupPath, popup => popup.SetGameScene(this));
    }

    public void OpenLosePopup()
    {
        PuzzleMatchManager.instance?.livesSystem.RemoveLife();
        OpenPopup<LosePopup>(LosePopupPath);
        Analyticsmanager.instance?.LevelFailedEvent("FCCL" + PuzzleMatchManager.PlayLevel);
    }
}
