using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.Popups;

/// The lives shop: the lives there are, the wait for the next one, and a refill for coins.
public sealed class BuyLivesPopup : Popup
{
    public const string Path = "Popups/BuyLivesPopup";
    public const string TimeFormat = "{0:D2}:{1:D2}";
    public static Phrase Full => Phrase.Of("lives.full");
    /// The popup has room for this many life icons.
    public const int IconRoom = 5;

    public Image[] lifeImages = Array.Empty<Image>();
    public Sprite? lifeSprite;
    /// A life still to come: the same heart, faded.
    public Color emptyLife = Color.white;
    public Text timeToNextLifeText = null!;
    public Text refillCostText = null!;
    public AnimatedButton refillButton = null!;
    public Image refillButtonImage = null!;
    public Color disabledFace = Color.white;
    /// The hearts hop when the lives are refilled.
    public Animator? lifePop;
    public const string PopState = "Pop";

    /// The parts of the card this popup fills in: the hearts and how a coming one looks, the
    /// countdown, and the refill button with the face it greys to when the lives are full.
    public sealed record View(Image[] Lives, Sprite? Life, Color EmptyLife, Animator LifePop, Text TimeToNextLife,
        AnimatedButton Refill, Text RefillCost, Color Spent);

    public void Bind(View view)
    {
        (lifeImages, lifeSprite, emptyLife, lifePop, timeToNextLifeText) = (view.Lives, view.Life, view.EmptyLife, view.LifePop, view.TimeToNextLife);
        (refillButton, refillButtonImage, refillCostText, disabledFace) = (view.Refill, view.Refill.GetComponent<Image>()!, view.RefillCost, view.Spent);
    }

    LivesSystem? lives;
    GameConfiguration Config => PuzzleMatchManager.instance?.gameConfig ?? new GameConfiguration();
    static int NumLives => Prefs.GetInt(PrefsStringConst.num_lives);

    protected override void Start()
    {
        base.Start();
        lives = PuzzleMatchManager.instance?.livesSystem;
        lives?.Subscribe(OnCountdownUpdated, OnCountdownFinished);
        if (NumLives >= Config.maxLives) DisableRefillButton();
        SetLives(NumLives);
        refillCostText.text = Words.Number(Config.livesRefillCost);
    }

    protected override void OnDestroy() => lives?.Unsubscribe(OnCountdownUpdated, OnCountdownFinished);

    void SetLives(int count)
    {
        int shown = Math.Min(count, IconRoom);
        for (int i = 0; i < lifeImages.Length; i++)
        {
            lifeImages[i].sprite = lifeSprite;
            lifeImages[i].color = i < shown ? Color.white : emptyLife;
        }
        if (shown == Config.maxLives) DisableRefillButton();
    }

    void OnCountdownUpdated(TimeSpan left, int count)
    {
        timeToNextLifeText.text = string.Format(TimeFormat, (int)left.TotalMinutes, left.Seconds);
        SetLives(count);
    }

    void OnCountdownFinished(int count)
    {
        timeToNextLifeText.Say(Full);
        SetLives(count);
    }

    void DisableRefillButton()
    {
        refillButtonImage.color = disabledFace;
        refillButton.interactable = false;
    }

    public void OnRefillButtonPressed()
    {
        if (!refillButton.interactable) return;
        if (Prefs.GetInt(PrefsStringConst.num_coins) >= Config.livesRefillCost)
        {
            lives?.RefillLives();
            lifePop?.Restart(PopState);
            SoundManager.instance?.PlaySound("BuyPopButton");
            DisableRefillButton();
            return;
        }
        if (parentScene is not { } scene) return;
        scene.CloseCurrentPopup();
        SoundManager.instance?.PlaySound("Button");
        BuyCoinsPopup.Detour(scene, () => scene.OpenPopup<BuyLivesPopup>(Path));
    }

    public void OnCloseButtonPressed() => Close();

    public override void Confirm() => OnRefillButtonPressed();
}
