/*
 * Offers extra moves or seconds for coins when a level runs out of either. Bind supplies the
 * labels and groups, then SetGameScene picks the offer and its price from the game's
 * configuration. From there the player pays and play continues, is sent to buy coins and comes
 * back to the same offer, or gives up and gets the lose popup.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Sweetfold.Game.Scenes;

namespace Sweetfold.Game.Popups;

/// Out of moves or time: pay for a few more, or give up.
public sealed class NoMovesOrTimePopup : Popup
{
    public Text numCoinsText = null!;
    public Text title = null!;
    public Text text = null!;
    public Text priceText = null!;
    public Node movesGroup = null!;
    public Node timeGroup = null!;
    public Text numExtraMovesText = null!;
    public Text numExtraTimeText = null!;
    /// The coin on the button, which hops when the price is paid.
    public Animator? coinPop;
    public const string PayState = "Pay";

    /// The parts of the card this popup fills in.
    public sealed record View(Text Title, Text Coins, Node MovesGroup, Text ExtraMoves, Node TimeGroup, Text ExtraTime, Text Text, Text Price, Animator CoinPop);

    public void Bind(View view)
    {
        (title, numCoinsText, text, priceText) = (view.Title, view.Coins, view.Text, view.Price);
        (movesGroup, numExtraMovesText, timeGroup, numExtraTimeText) = (view.MovesGroup, view.ExtraMoves, view.TimeGroup, view.ExtraTime);
        coinPop = view.CoinPop;
    }

    GameScene? gameScene;
    GameConfiguration? config;
    /// <summary>
    /// Cost of the offer on show; it stays 0 until SetGameScene sets it.
    /// </summary>
    int price;

    protected override void Start()
    {
        base.Start();
        numCoinsText.text = Words.Number(Prefs.GetInt(PrefsStringConst.num_coins));
    }

    /// <summary>
    /// Needs Bind first, since it writes to the bound labels. With numExtraMoves at 5, a level
    /// limited by moves shows "+5" and charges extraMovesCost; a timed one uses the time values
    /// instead.
    /// </summary>
    public void SetGameScene(GameScene scene)
    {
        gameScene = scene;
        config = scene.gameBoard.gameConfig;
        bool timed = scene.level.limitType == LimitType.Time;
        movesGroup.SetActive(!timed);
        timeGroup.SetActive(timed);
        if (timed)
        {
            title.Say("puzzle.outOfTime");
            text.Say("puzzle.addSeconds", config.numExtraTime);
            price = config.extraTimeCost;
            numExtraTimeText.text = string.Format("+{0}", config.numExtraTime);
        }
        else
        {
            title.Say("puzzle.outOfMoves");
            text.Say("puzzle.addMoves", config.numExtraMoves);
            price = config.extraMovesCost;
            numExtraMovesText.text = string.Format("+{0}", config.numExtraMoves);
        }
        priceText.text = Words.Number(price);
    }

    public void OnPlayButtonPressed()
    {
        if (gameScene == null) return;
        // An exact balance is enough: 90 coins pay a price of 90 and leave 0.
        if (Prefs.GetInt(PrefsStringConst.num_coins) >= price)
        {
            PuzzleMatchManager.instance?.coinsSystem.SpendCoins(price);
            // The node outlives Close by the 0.5 s closing animation, so the coin's 0.4 s hop can
            // run meanwhile.
            coinPop?.Restart(PayState);
            SoundManager.instance?.PlaySound("CoinsPopButton");
            Close();
            gameScene.Continue();
            return;
        }
        SoundManager.instance?.PlaySound("Button");
        var scene = gameScene;
        Close();
        // This popup is closed by the time the callback runs, so the one opened in its place must
        // be given the scene again, which also sets its price and texts.
        BuyCoinsPopup.Detour(scene, () =>
            scene.OpenPopup<NoMovesOrTimePopup>(GameScene.NoMovesOrTimePopupPath, again => again.SetGameScene(scene)));
    }

    /// <summary>
    /// Reached from the give-up button, and from the exit question when the player chooses to
    /// leave.
    /// </summary>
    public void OnExitButtonPressed()
    {
        Close();
        gameScene?.OpenLosePopup();
    }

    public override void Confirm() => OnPlayButtonPressed();

    /// Esc asks first, as leaving from the pause menu does: giving up costs a life.
    public override void Back()
    {
        // The popup still exists during its closing animation; without this check Esc could then
        // open the question for an offer already settled.
        if (IsClosed) return;
        // The offer stays open under the question, so answering no returns to it.
        parentScene?.OpenPopup<ExitGamePopup>(ExitGamePopup.Path, question => question.leave = OnExitButtonPressed);
    }
}
