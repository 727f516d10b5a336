using System.Globalization;
using GlowStory.Game.Scenes;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;

namespace Sweetfold.Game.UI;

/// The map's lives: how many are left, the time to the next one or "Full", and the way to the
/// lives shop while some are missing.
public sealed class BuyLivesBar : Component
{
    public static Phrase FullText => Phrase.Of("lives.full");
    /// Lives are missing but no life is on its way.
    public const string NoCountdown = "--:--";

    public LevelScene levelScene = null!;
    public Text numLivesText = null!, timeToNextLifeText = null!;
    public Image lifeImage = null!, buttonImage = null!;
    public Sprite? lifeEnabledSprite, lifeDisabledSprite, buttonEnabledSprite, buttonDisabledSprite;

    /// Takes the pill's parts from the map's builder, with the hearts and pluses it shows.
    public void Bind(LevelScene scene, LevelMapBars.Lives parts)
    {
        levelScene = scene;
        lifeEnabledSprite = Resources.Sprite("puzzle/map/heart#full");
        lifeDisabledSprite = Resources.Sprite("puzzle/map/heart#empty");
        buttonEnabledSprite = Resources.Sprite("puzzle/map/plus#on");
        buttonDisabledSprite = Resources.Sprite("puzzle/map/plus#off");
        (lifeImage, numLivesText, timeToNextLifeText, buttonImage) = (parts.Heart, parts.Count, parts.Countdown, parts.Plus);
        parts.Buy.onClick.AddListener(OnBuyButtonPressed);
    }

    static int MaxLives => PuzzleMatchManager.instance?.gameConfig.maxLives ?? 0;

    // The countdown is read each frame rather than followed, so the bar can never miss a tick.
    protected override void Update()
    {
        int lives = Prefs.GetInt(PrefsStringConst.num_lives);
        var lifeSystem = PuzzleMatchManager.instance?.livesSystem;
        numLivesText.text = lives.ToString(CultureInfo.InvariantCulture);
        timeToNextLifeText.text = lives >= MaxLives ? FullText.ToString()
            : lifeSystem is { runningCountdown: true } ? Clock(lifeSystem.timeSpan)
            : NoCountdown;
        lifeImage.sprite = lives == 0 ? lifeDisabledSprite : lifeEnabledSprite;
        buttonImage.sprite = lives >= MaxLives ? buttonDisabledSprite : buttonEnabledSprite;
    }

    static string Clock(TimeSpan left)
    {
        var whole = TimeSpan.FromSeconds(Math.Max(0, (int)left.TotalSeconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)whole.TotalMinutes, whole.Seconds);
    }

    public void OnBuyButtonPressed()
    {
        if (Prefs.GetInt(PrefsStringConst.num_lives) < MaxLives)
            levelScene.OpenShop(LevelScene.BuyLivesPopupPath, LevelScene.NoLivesShop);
    }
}
