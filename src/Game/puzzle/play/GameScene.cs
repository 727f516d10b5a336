using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Popups;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Scenes;

/// The chapter puzzle: goals, play, and the end of the play: the win with the chapter's coins,
/// a paid continue, or the loss.
public sealed partial class GameScene : BaseScene, IPuzzleScene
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
    public static Phrase ComingSoon => Phrase.Of("puzzle.comingSoon");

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
    public ElementIntros? elementIntros;
    public BoosterDimmer? boosterDimmer;

    /// Why the level could not be built, or null when it plays.
    public string? loadError { get; private set; }

    BackKey? backKey;

    protected override void Start()
    {
        backKey = BackKey.On(Node, OnBackKey);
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
        if (PuzzleMatchManager.instance is { } manager) manager.lastSelectedLevel = PuzzleMatchManager.PlayLevel;
        boardFrame?.Fit(gameBoard);
        OpenPopup<LevelGoalsPopup>(LevelGoalsPopupPath, popup => popup.SetGoals(level.goals));
    }

    /// A level that cannot be built says so and offers the way home; no progress changes.
    public void ShowLoadError()
    {
        loadError = gameBoard.loadError;
        OpenPopup<LevelErrorPopup>(LevelErrorPopupPath, popup => popup.SetMessage(loadError ?? ""));
    }

    protected override void Update()
    {
        var keys = World.Current.Keyboard;
        PauseIfPlayerWasAway();
        // Under an ad, or anything else drawn above the level with keys of its own, the level
        // hears no key and no tap.
        if (backKey?.IsTopmost != true) return;
        if (keys.WasPressed(Key.Pause)) OnStartButton();
        else if (keys.WasPressed(Key.Enter) && currentPopups.TryPeek(out var top)) top.GetComponent<Popup>()?.Confirm();
        // Enter also closes a tutorial's explanation, as its Next button does.
        else if (keys.WasPressed(Key.Enter) && (gameBoard.PressNext() || elementIntros?.PressNext() == true)) keys.TakePress(Key.Enter);

        // While play is held still the board waits too: a swap begun now could not finish
        // before the game runs again.
        if (!gameStarted || gameFinished || HasOpenPopup || PlayPause.IsHeld || Time.timeScale == 0) return;
        if (!boosterMode)
        {
            gameBoard.HandleInput();
            gameBoard.HandleKeyboard();
            PickBoosterByKey(keys);
            return;
        }
        if (currentBoosterButton!.boosterType == BoosterType.Switch) gameBoard.HandleSwitchBoosterInput(currentBoosterButton);
        else gameBoard.HandleBoosterInput(currentBoosterButton);
        if (boosterMode) gameBoard.HandleBoosterKeyboard(currentBoosterButton);
    }

    /// Esc does what the screen's own back or close button does; on the board it pauses.
    void OnBackKey()
    {
        if (currentPopups.TryPeek(out var top)) top.GetComponent<Popup>()?.Back();
        else if (boosterMode) DisableBoosterMode();
        else if (loadError == null) OnPauseButtonPressed();
    }

    int timesAway = -1;

    /// A player back from another window finds the level paused, not running on under her.
    void PauseIfPlayerWasAway()
    {
        int away = World.Current.Focus.TimesAway;
        if (timesAway >= 0 && away != timesAway && gameStarted && !gameFinished && !HasOpenPopup && loadError == null) OnPauseButtonPressed();
        timesAway = away;
    }

    /// The gamepad's Start: pauses play, and on the pause popup plays on.
    void OnStartButton()
    {
        if (currentPopups.TryPeek(out var top))
        {
            if (top.GetComponent<Sweetfold.Game.Popups.InGameSettingsPopup>() is { } pause) pause.Back();
        }
        else if (loadError == null && gameStarted && !gameFinished) OnPauseButtonPressed();
    }

    public void StartGame()
    {
        if (gameStarted || loadError != null) return;
        gameStarted = true;
        gameBoard.StartGame();
        elementIntros?.Begin(level, PuzzleMatchManager.PlayLevel);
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
        elementIntros?.Clear();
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
        switch (EndCheck.Decide(gameBoard.GoalsMet(), gameBoard.currentLimit, gameBoard.IsResolving))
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

    public void OnPauseButtonPressed()
    {
        if (HasOpenPopup) CloseCurrentPopup();
        // Once the play is over its own popups follow; pausing then could only cost a life.
        else if (!gameFinished) PauseHold.OpenPopup<InGameSettingsPopup>(this, SettingsPopupPath);
    }

    public void ShowComplimentText(ComplimentType type)
    {
        if (gameFinished || complimentTextPool == null) return;
        var node = complimentTextPool.GetObject();
        node.SetParent(canvas);
        node.GetComponent<ComplimentText>()?.SetComplimentType(type);
    }

    public void _ShowAndroidToastMessage(Phrase message) => toastMessage?.Show(message);

    public void OpenBoardPopup(string popupName) => OpenPopup<Popup>(popupName);
}
