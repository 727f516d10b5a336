/*
 * Fixes the look of one stop on the map and answers its presses. Bind takes the parts and must run
 * before Start, which compares numLevel with LevelScene.CurrentLevel and sets the sprite, numbers,
 * stars, halo and IsLocked. OnButtonPressed relies on that IsLocked, but reads the lives and looks
 * for the level's text afresh at each press.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Popups;
using Sweetfold.Game.Scenes;

namespace Sweetfold.Game.UI;

/// One level on the map: current, played with its stars, or locked.
public sealed class LevelButton : Component
{
    public int numLevel;
    public Sprite? currentButtonSprite, playedButtonSprite, lockedButtonSprite, yellowStarSprite;
    public Image buttonImage = null!;
    public Text numLevelTextBlue = null!, numLevelTextPink = null!;
    public Node star1 = null!, star2 = null!, star3 = null!;
    public Node shineAnimation = null!;

    /// <summary>
    /// False until Start has run and not recomputed afterwards, so a later change of the current
    /// level does not reach this button.
    /// </summary>
    public bool IsLocked { get; private set; }

    /// A button's parts from the map's builder: its number, its face with the two numbers
    /// (for the level to play and for a played one), its three stars, its halo and its press.
    public sealed record View(int Number, Image Face, Text Current, Text Played, Node[] Stars, Node Shine, AnimatedButton Press);

    public void Bind(View view)
    {
        numLevel = view.Number;
        currentButtonSprite = Resources.Sprite("puzzle/map/node#current");
        playedButtonSprite = Resources.Sprite("puzzle/map/node#played");
        lockedButtonSprite = Resources.Sprite("puzzle/map/node#locked");
        yellowStarSprite = Resources.Sprite("puzzle/map/star#gold");
        (buttonImage, numLevelTextBlue, numLevelTextPink, shineAnimation) = (view.Face, view.Current, view.Played, view.Shine);
        (star1, star2, star3) = (view.Stars[0], view.Stars[1], view.Stars[2]);
        view.Press.onClick.AddListener(OnButtonPressed);
    }

    protected override void Start()
    {
        int current = LevelScene.CurrentLevel;
        // Both labels get the number, and the branches below switch off whichever the state does
        // not use.
        numLevelTextBlue.text = numLevelTextPink.text = numLevel.ToString();
        // With current level 5, level 4 is played, 5 is the one to play and 6 is locked.
        IsLocked = numLevel > current;
        if (numLevel == current)
        {
            buttonImage.sprite = currentButtonSprite;
            ShowStars(0);
            shineAnimation.SetActive(true);
            numLevelTextPink.Node.SetActive(false);
        }
        else if (numLevel < current)
        {
            buttonImage.sprite = playedButtonSprite;
            numLevelTextBlue.Node.SetActive(false);
            shineAnimation.SetActive(false);
            // A level won before stars were kept still shows all three.
            int stars = Prefs.GetInt(PrefsStringConst.level_stars(numLevel));
            // A stored 2 gives two gold stars and one empty; 0, 3 or any other value gives three
            // gold.
            ShowStars(3, yellow: stars is 1 or 2 ? stars : 3);
        }
        else
        {
            buttonImage.sprite = lockedButtonSprite;
            numLevelTextBlue.Node.SetActive(false);
            numLevelTextPink.Node.SetActive(false);
            shineAnimation.SetActive(false);
            ShowStars(0);
        }
    }

    /// <summary>
    /// Switches on the first "shown" stars and turns the first "yellow" ones gold; the others keep
    /// the picture they were built with.
    /// </summary>
    void ShowStars(int shown, int yellow = 0)
    {
        var stars = new[] { star1, star2, star3 };
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i < shown);
            if (i < yellow && stars[i].GetComponent<Image>() is { } image) image.sprite = yellowStarSprite;
        }
    }

    public void OnButtonPressed()
    {
        if (IsLocked) return;
        var scene = World.Current.Find(LevelScene.NodeName)?.GetComponent<LevelScene>();
        if (scene == null) return;
        // Lives are tested before the level's text, so a player without lives gets the shop even
        // for a level that has no text. With lives left, a missing text leads to the alert instead
        // of the start popup.
        if (Prefs.GetInt(PrefsStringConst.num_lives) < 1)
            scene.OpenShop(LevelScene.BuyLivesPopupPath, LevelScene.NoLivesShop);
        else if (Resources.LoadText("Levels/" + numLevel) != null)
            scene.OpenPopup<StartGamePopup>(LevelScene.StartGamePopupPath, popup => popup.LoadLevelData(numLevel));
        else scene.OpenAlert(Phrase.Of("level.numbered", numLevel), LevelScene.NoSuchLevel);
    }
}
