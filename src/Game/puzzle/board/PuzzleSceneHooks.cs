namespace Sweetfold.Game.Common;

/// What the board asks of the puzzle scene around it.
public interface IPuzzleScene
{
    /// Decides whether the play has ended; the board asks at the end of every gravity routine.
    void CheckEndGame();
    /// Leaves booster mode after a booster was used or cancelled.
    void DisableBoosterMode();
    /// Opens a popup by its resource path ("Popups/RegenLevelPopup") over a darkened background.
    void OpenBoardPopup(string popupName);
    /// The level cannot be played (its `loadError` says why): the error popup with its way home.
    void ShowLoadError();
    /// The end-of-level award has exploded its candies: pay the chapter and open the win popup.
    void ShowAwardSuccessPanel();
}

/// The in-game display of limit, score, goals and stars.
public interface IGameUi
{
    void SetLimitType(LimitType type);
    void SetLimit(int limit);
    void SetLimit(string limit);
    void SetScore(int score);
    void SetGoals(List<Goal> goals, bool scaleImages);
    void InitializeProgressBar(int score1, int score2, int score3);
    void SetProgressBar(int score);
    void UpdateGoals(GameState state);
}

/// The bar of in-game booster buttons.
public interface IBoosterBar
{
    void SetData(Level level);
}

/// A booster button: which booster it spends and the stock it shows.
public interface IBoosterButton
{
    BoosterType boosterType { get; }
    void UpdateAmount(int amount);
}
