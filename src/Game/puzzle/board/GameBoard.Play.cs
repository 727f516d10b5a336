using System.Collections;
using GlowStory.Platform;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// One play's score, limit and end-of-level award.
public sealed partial class GameBoard
{
    public const string SpecialCandiesAwardPopup = "Popups/SpecialCandiesAwardPopup";

    /// The start of every play: limit from the level, counters at zero, the display filled in.
    void ResetPlay()
    {
        currentlyAwarding = false;
        explodedChocolate = false;
        currentLimit = level.limit;
        gameState.Reset();
        gameUi?.SetLimitType(level.limitType);
        gameUi?.SetLimit(level.limit);
        gameUi?.SetGoals(level.goals, true);
        gameUi?.InitializeProgressBar(level.score1, level.score2, level.score3);
        ShowScore();
    }

    public bool GoalsMet() => Goal.AllComplete(level.goals, gameState);

    void ShowScore()
    {
        gameUi?.SetScore(gameState.score);
        gameUi?.SetProgressBar(gameState.score);
    }

    void RefreshGoals() => gameUi?.UpdateGoals(gameState);

    /// A timed level's clock: one second off at once and then every second; at zero the end check.
    /// Each second is kept against the game clock, so frame rounding never adds up.
    public IEnumerator StartCountdown()
    {
        double elapsed = 0, due = 0;
        while (currentLimit > 0)
        {
            currentLimit--;
            UpdateLimitText();
            due += 1;
            while (elapsed < due - 1e-6)
            {
                yield return null;
                elapsed += Time.deltaTime;
            }
        }
        gameScene?.CheckEndGame();
    }

    public void UpdateLimitText()
    {
        if (level.limitType == LimitType.Time)
        {
            var span = TimeSpan.FromSeconds(currentLimit);
            gameUi?.SetLimit(string.Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds));
        }
        else gameUi?.SetLimit(currentLimit);
    }

    /// The tutorial's pause: play stands still until its Next button (or a new board) lets go.
    public void Pause() => PlayPause.Hold(this);

    public void EndGame() => StopCoroutine(countdownRoutine);

    /// After a bought continue: the budget is replaced by the configured extra moves or seconds.
    public void Continue()
    {
        if (level.limitType == LimitType.Moves)
        {
            currentLimit = gameConfig.numExtraMoves;
            gameUi?.SetLimit(gameConfig.numExtraMoves);
        }
        else
        {
            currentLimit = gameConfig.numExtraTime;
            gameUi?.SetLimit(gameConfig.numExtraTime);
            countdownRoutine = StartCoroutine(StartCountdown());
        }
    }

    /// Every move left becomes a special candy, then every special candy explodes, one a second.
    public void AwardSpecialCandies() => view.PlayAward();

    internal void ShowAwardNotice() => gameScene?.OpenBoardPopup(SpecialCandiesAwardPopup);

    /// One move left turns into a special candy; false when none is left, or no plain candy is
    /// left to turn (the award goes on to its explosions).
    internal bool AwardOne()
    {
        if (currentLimit <= 0) return false;
        events.Clear();
        if (!rules.AwardOne(state, level.awardedSpecialCandyType == AwardedSpecialCandyType.Wrapped, random, events)) return false;
        var award = events[0];
        events.Clear();
        view.PlayAwarded(award);
        currentLimit--;
        UpdateLimitText();
        return true;
    }

    internal bool GoesOffInAward(Tile? t) => IsOnBoard(t) && IsSpecialCandy(t);

    internal void ExplodeAwarded(Tile t)
    {
        ExplodeTile(t, false);
        ApplyGravity();
    }

    internal void ShowAwardDone() => gameScene?.ShowAwardSuccessPanel();

    /// Drops everything a play left running, so a restart begins from a quiet board.
    void ResetBusyState()
    {
        StopAllCoroutines();
        highlightRoutine = countdownRoutine = null;
        view.StopPlaying();
        keptSwap = null;
        drag = false;
        selectedTile = null;
        HideCursor();
    }
}
