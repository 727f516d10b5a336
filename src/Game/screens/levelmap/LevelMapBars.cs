using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;

namespace GlowStory.Game.Scenes;

/// The map's two bars: lives and coins along the top, the home bar along the bottom.
public static class LevelMapBars
{
    const float BarWidth = 470, BarHeight = 130, IconSize = 150, PlusSize = 96, HomeButtonSize = 150, HomeButtonGap = 70;

    public static void BuildTop(Node parent, LevelScene scene, float height)
    {
        var top = Node.Ui("TopBar", parent);
        top.Rect!.anchorMin = new(0, 1);
        top.Rect.anchorMax = new(1, 1);
        top.Rect.pivot = new(0.5f, 1);
        top.Rect.sizeDelta = new(0, height);
        LivesBar(top, scene);
        CoinsBar(top, scene);
    }

    static void LivesBar(Node top, LevelScene scene)
    {
        var bar = Kit.Panel("LivesBar", top, Kit.Cream, radius: 65, shadow: 12).At(0, 0.5f, 40 + BarWidth / 2, 0, BarWidth, BarHeight);
        var lives = bar.AddComponent<BuyLivesBar>();
        lives.levelScene = scene;
        lives.lifeEnabledSprite = Resources.Sprite("puzzle/map/heart#full");
        lives.lifeDisabledSprite = Resources.Sprite("puzzle/map/heart#empty");
        lives.lifeImage = Kit.Picture("Heart", bar, "puzzle/map/heart#full");
        lives.lifeImage.Node.At(0, 0.5f, 20, 0, IconSize, IconSize);
        lives.numLivesText = Kit.Label("NumLives", lives.lifeImage.Node, "0", 58, Color.white);
        lives.numLivesText.Node.At(0.5f, 0.5f, 0, 4, IconSize, 80);
        lives.timeToNextLifeText = Kit.Label("TimeToNextLife", bar, BuyLivesBar.FullText, 50, Kit.Plum);
        lives.timeToNextLifeText.Node.At(0.5f, 0.5f, 10, 0, 200, 80);
        lives.buttonEnabledSprite = Resources.Sprite("puzzle/map/plus#on");
        lives.buttonDisabledSprite = Resources.Sprite("puzzle/map/plus#off");
        lives.buttonImage = Plus("BuyLivesButton", bar, lives.OnBuyButtonPressed);
    }

    static void CoinsBar(Node top, LevelScene scene)
    {
        var bar = Kit.Panel("CoinsBar", top, Kit.Cream, radius: 65, shadow: 12).At(1, 0.5f, -40 - BarWidth / 2, 0, BarWidth, BarHeight);
        var coins = bar.AddComponent<BuyCoinsBar>();
        coins.levelScene = scene;
        Kit.Picture("Coin", bar, "ui/icon_coin").Node.At(0, 0.5f, 20, 0, IconSize - 20, IconSize - 20);
        coins.numCoinsText = Kit.Label("NumCoins", bar, "0", 54, Kit.Plum);
        coins.numCoinsText.Node.At(0.5f, 0.5f, 10, 0, 220, 80);
        Plus("BuyCoinsButton", bar, coins.OnBuyButtonPressed).sprite = Resources.Sprite("puzzle/map/plus#on");
    }

    static Image Plus(string name, Node bar, Action onPressed)
    {
        var node = Node.Ui(name, bar).At(1, 0.5f, -20 - PlusSize / 2, 0, PlusSize, PlusSize);
        var image = node.AddComponent<Image>();
        image.preserveAspect = true;
        node.AddComponent<AnimatedButton>().onClick.AddListener(onPressed);
        return image;
    }

    public static HomeScene BuildHome(Node parent, LevelScene scene, float height)
    {
        var bar = Kit.Panel("HomeBar", parent, Kit.RoseDeep, radius: 0, shadow: 16);
        bar.Rect!.anchorMin = Vector2.Zero;
        bar.Rect.anchorMax = new(1, 0);
        bar.Rect.pivot = new(0.5f, 0);
        bar.Rect.sizeDelta = new(0, height);
        var home = bar.AddComponent<HomeScene>();
        home.levelScene = scene;
        var row = Kit.Row("HomeButtons", bar, HomeButtonSize, HomeButtonSize, HomeButtonGap).At(0.5f, 0.5f, 0, 0, 4 * HomeButtonSize + 3 * HomeButtonGap, HomeButtonSize);
        RoundButton(row, "BackButton", "ui/icon_home", home.backToMainScreen);
        home.soundButton = Switch(RoundButton(row, "SoundButton", "ui/icon_sound", home.OnSoundButtonPressed));
        home.musicButton = Switch(RoundButton(row, "MusicButton", "ui/icon_music", home.OnMusicButtonPressed));
        RoundButton(row, "SettingsButton", "ui/icon_settings", home.OnSettingsButtonPressed);
        return home;
    }

    static Node RoundButton(Node row, string name, string icon, Action onPressed)
    {
        var node = Kit.Panel(name, row, Kit.Cream, radius: 999, shadow: 10);
        Kit.Picture("Icon", node, icon).Node.Fill(30);
        node.AddComponent<AnimatedButton>().onClick.AddListener(onPressed);
        return node;
    }

    /// A switch shows its state on a badge in its corner: a tick when on, a cross when off.
    static SpriteSwapper Switch(Node button)
    {
        var badge = Node.Ui("State", button).At(1, 0, -22, 22, 56, 56);
        var image = badge.AddComponent<Image>();
        image.raycastTarget = false;
        var swapper = badge.AddComponent<SpriteSwapper>();
        swapper.image = image;
        swapper.enabledSprite = Resources.Sprite("puzzle/tick");
        swapper.disabledSprite = Resources.Sprite("puzzle/cross");
        return swapper;
    }
}
