using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Scenes;

/// The chapter puzzle: goals, play, and the end of the play: the win with the chapter's coins,
/// a paid continue, or the loss.
public sealed class GameScene : BaseScene, IPuzzleScene
{
    public const string LevelGoalsPopupPath = "Popups/LevelGoalsPopup";
    public const string WinPopupPath = "Popups/WinPopup";
    public const string LosePopupPath = "Popups/LosePopup";
    public const string NoMovesOrTimePopupPath = "Popups/NoMovesOrTimePopup";
    public const string SettingsPopupPath = "Popups/InGameSettingsPopup";
    public const string LevelErrorPopupPath = "Popups/LevelErrorPopup";
    public const float EndPopupDelay = 0.75f;
    public const float SuccessPanelTime = 5f;
    public const float BoosterFadeIn = 0.4f, BoosterFadeOut = 0.2f;
    /// Story levels after which no new chapter waits yet.
    public const int LastChapterLevel = 28;
    public const string ComingSoon = "New Chapters coming soon...!";

    public Toast? toastMessage;
    public GameBoard gameBoard = null!;
    public GameUi gameUi = null!;
    public Level level = null!;
    public ObjectPool? complimentTextPool;
    public Image ingameBoosterPanel = null!;
    public Text ingameBoosterText = null!;
    public bool gameStarted;
    public bool gameFinished;
    public bool boosterMode;
    public BuyBoosterButton? currentBoosterButton;
    public int ingameBoosterBgTweenId;
    public Node successPanel = null!;
    public Text coinsText = null!;
    /// Coins paid for the first, second, ... chapter puzzle won.
    public int[] coinsToAdd = Array.Empty<int>();
    public BoardFrame? boardFrame;

    /// Why the level could not be built, or null when it plays.
    public string? loadError { get; private set; }

    protected override void Start()
    {
        PuzzleMatchManager.Ensure();
        if (!gameBoard.LoadLevel())
        {
            ShowLoadError();
            return;
        }
        level = gameBoard.level;
        OpenGoals();
    }

    void OpenGoals()
    {
        boardFrame?.Fit(gameBoard);
        OpenPopup<LevelGoalsPopup>(LevelGoalsPopupPath, popup => popup.SetGoals(level.goals));
    }

    /// A level that cannot be built says so and offers the way home; no progress changes.
    void ShowLoadError()
    {
        loadError = gameBoard.loadError;
        OpenPopup<LevelErrorPopup>(LevelErrorPopupPath, popup => popup.SetMessage(loadError ?? ""));
    }

    protected override void Update()
    {
        var keys = World.Current.Keyboard;
        if (keys.WasPressed(Key.Escape)) OnBackKey();
        else if (keys.WasPressed(Key.Enter) && currentPopups.TryPeek(out var top)) top.GetComponent<Popup>()?.Confirm();

        if (!gameStarted || gameFinished || HasOpenPopup) return;
        if (!boosterMode) gameBoard.HandleInput();
        else if (currentBoosterButton!.boosterType == BoosterType.Switch) gameBoard.HandleSwitchBoosterInput(currentBoosterButton);
        else gameBoard.HandleBoosterInput(currentBoosterButton);
    }

    /// Esc does what the screen's own back or close button does; on the board it pauses.
    void OnBackKey()
    {
        if (currentPopups.TryPeek(out var top)) top.GetComponent<Popup>()?.Back();
        else if (boosterMode) DisableBoosterMode();
        else if (loadError == null) OnPauseButtonPressed();
    }

    public void StartGame()
    {
        if (gameStarted || loadError != null) return;
        gameStarted = true;
        gameBoard.StartGame();
    }

    public void EndGame()
    {
        gameFinished = true;
        gameBoard.EndGame();
    }

    public void RestartGame()
    {
        gameStarted = false;
        gameFinished = false;
        if (boosterMode) DisableBoosterMode();
        if (!gameBoard.ResetLevelData())
        {
            ShowLoadError();
            return;
        }
        level = gameBoard.level;
        OpenGoals();
    }

    public void Continue()
    {
        gameFinished = false;
        gameBoard.Continue();
    }

    public void CheckEndGame()
    {
        if (gameFinished) return;
        switch (EndCheck.Decide(gameBoard.GoalsMet(), gameBoard.currentLimit, gameBoard.IsBusy))
        {
            case PlayVerdict.Won:
                EndGame();
                MarkNextLevel();
                if (level.limitType == LimitType.Moves && level.awardSpecialCandies && gameBoard.currentLimit >= 1)
                    gameBoard.AwardSpecialCandies();
                else StartCoroutine(OpenWinPopupAsync());
                break;
            case PlayVerdict.OutOfBudget:
                EndGame();
                StartCoroutine(OpenNoMovesOrTimePopupAsync());
                break;
        }
    }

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
        yield return showSuccessPanel();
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
        coinsText.text = reward.ToString();
        Prefs.SetInt(PrefsStringConst.coins, coins + reward);
        yield return ShowSuccessThenWin();
    }

    /// The end-of-level bonus has exploded its candies: the same rewards, without the sound
    /// and without moving the selected chapter on.
    public void ShowAwardSuccessPanel() => StartCoroutine(AwardSuccessPanel());

    IEnumerator AwardSuccessPanel()
    {
        Add(PrefsStringConst.lastSelectedLevel, 1);
        Add(PrefsStringConst.chapters, 1);
        Add(PrefsStringConst.freeLevels, 1);
        int c = Prefs.GetInt(PrefsStringConst.chapters);
        int reward = ChapterReward(c);
        Add(PrefsStringConst.coins, reward);
        Debug.Log("CoinsToAdd: " + c);
        coinsText.text = reward.ToString();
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
        if (Prefs.GetInt(PrefsStringConst.selectedlevel) > LastChapterLevel) ShowToast(ComingSoon);
        int score = gameBoard.gameState.score;
        OpenPopup<WinPopup>(WinPopupPath, _ => LevelRecords.SaveStarsAndBestScore(level, score));
        Analyticsmanager.instance?.LevelCompleteEvent("CCL" + (Prefs.GetInt(PrefsStringConst.lastSelectedLevel) - 1));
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
        Analyticsmanager.instance?.LevelFailedEvent("FCCL" + Prefs.GetInt(PrefsStringConst.lastSelectedLevel));
    }

    public void OnPauseButtonPressed()
    {
        if (HasOpenPopup) CloseCurrentPopup();
        else OpenPopup<InGameSettingsPopup>(SettingsPopupPath);
    }

    public void EnableBoosterMode(BuyBoosterButton button)
    {
        if (!gameStarted || gameFinished) return;
        boosterMode = true;
        currentBoosterButton = button;
        var panel = ingameBoosterPanel.GetComponent<CanvasGroup>()!;
        var prompt = ingameBoosterText.GetComponent<CanvasGroup>()!;
        panel.Node.SetActive(true);
        var fade = Tween.value(panel.Node, 0, 1, BoosterFadeIn, a => panel.alpha = prompt.alpha = a)
            .setOnComplete(() => panel.blocksRaycasts = true);
        ingameBoosterBgTweenId = fade.id;
        gameBoard.OnBoosterModeEnabled();
        ingameBoosterText.text = button.boosterType switch
        {
            BoosterType.Lollipop => "Select a tile for the lollipop:",
            BoosterType.Bomb => "Select a tile for the bomb:",
            BoosterType.Switch => "Swap two tiles:",
            _ => "Select a tile for the color bomb:",
        };
    }

    public void DisableBoosterMode()
    {
        boosterMode = false;
        Tween.cancel(ingameBoosterBgTweenId);
        var panel = ingameBoosterPanel.GetComponent<CanvasGroup>()!;
        var prompt = ingameBoosterText.GetComponent<CanvasGroup>()!;
        Tween.value(panel.Node, panel.alpha, 0, BoosterFadeOut, a => panel.alpha = prompt.alpha = a)
            .setOnComplete(() => panel.blocksRaycasts = false);
        gameBoard.OnBoosterModeDisabled();
    }

    public void ShowComplimentText(ComplimentType type)
    {
        if (gameFinished || complimentTextPool == null) return;
        var node = complimentTextPool.GetObject();
        node.SetParent(canvas);
        node.GetComponent<ComplimentText>()?.SetComplimentType(type);
    }

    public void _ShowAndroidToastMessage(string message) => ShowToast(message);

    public void ShowToast(string message) => toastMessage?.Show(message);

    /// Opens a shop popup, or says why not when that shop is not in the game.
    public void OpenShop(string popupName, string withoutShop)
    {
        if (Resources.HasTemplate(popupName)) OpenPopup<Popup>(popupName);
        else ShowToast(withoutShop);
    }

    public void OpenBoardPopup(string popupName) => OpenPopup<Popup>(popupName);
}
