/*
 * Builds the node trees of the map's bars and wires them to the components that run them. Each
 * builder adds the component to its bar, creates the children, gathers the parts the component
 * needs in a record and passes that to Bind along with the LevelScene, through which shops and
 * popups open. The builders set only starting looks; live counts and switch states come from the
 * components. Sizes come from MapSizes through the static using.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;
using static GlowStory.Game.Scenes.MapSizes;

namespace GlowStory.Game.Scenes;

/// The map's two bars: lives and coins along the top, the home bar along the bottom.
public static class LevelMapBars
{
    /// The lives pill: the heart with the count on it, the time to the next life, the plus.
    public sealed record Lives(Image Heart, Text Count, Text Countdown, Image Plus, AnimatedButton Buy);

    /// The coins pill: the balance and the plus.
    public sealed record Coins(Text Count, AnimatedButton Buy);

    /// The home bar's four round buttons, and the state badges of the two switches.
    public sealed record Home(AnimatedButton Back, AnimatedButton Sound, AnimatedButton Music, AnimatedButton Settings,
        SpriteSwapper SoundState, SpriteSwapper MusicState);

    public static void BuildTop(Node parent, LevelScene scene)
    {
        var top = Node.Ui("TopBar", parent).AlongTop(TopBarHeight);
        var livesBar = Pill("LivesBar", top).AtLeft(BarInset + BarWidth / 2, BarWidth, BarHeight);
        // Bind has to follow in the same step, because BuyLivesBar writes to these labels and
        // images every frame without a null check.
        livesBar.AddComponent<BuyLivesBar>().Bind(scene, LivesParts(livesBar));
        // Uses the lives pill's offset with its sign turned, so the two pills mirror each other;
        // change both together.
        var coinsBar = Pill("CoinsBar", top).AtRight(-BarInset - BarWidth / 2, BarWidth, BarHeight);
        coinsBar.AddComponent<BuyCoinsBar>().Bind(scene, CoinsParts(coinsBar));
    }

    static Node Pill(string name, Node top) => Kit.Panel(name, top, Kit.Cream, radius: BarRadius, shadow: BarShadow);

    static Lives LivesParts(Node bar)
    {
        var heart = Kit.Picture("Heart", bar, "puzzle/map/heart#full");
        heart.Node.AtLeft(PillInset, IconSize, IconSize);
        // The count is a child of the heart and so moves with it; its "0" lasts only until
        // BuyLivesBar first updates.
        var count = Kit.Label("NumLives", heart.Node, "0", LivesFont, Color.white);
        count.Node.AtMiddle(IconSize, FigureHeight, y: CountLift);
        var countdown = Kit.Label("TimeToNextLife", bar, BuyLivesBar.FullText, CountdownFont, Kit.Plum);
        countdown.Node.AtMiddle(CountdownWidth, FigureHeight, FigureShift);
        var (plus, buy) = Plus("BuyLivesButton", bar);
        return new Lives(heart, count, countdown, plus, buy);
    }

    static Coins CoinsParts(Node bar)
    {
        Kit.Picture("Coin", bar, "ui/icon_coin").Node.AtLeft(PillInset, CoinSize, CoinSize);
        var count = Kit.Label("NumCoins", bar, "0", CoinsFont, Kit.Plum);
        count.Node.AtMiddle(FigureWidth, FigureHeight, FigureShift);
        var (plus, buy) = Plus("BuyCoinsButton", bar);
        // The coins plus has a single look and its image is not passed on in the record, so its
        // sprite is set here; the lives plus gets its sprite from BuyLivesBar.Update.
        plus.sprite = Resources.Sprite("puzzle/map/plus#on");
        return new Coins(count, buy);
    }

    /// <summary>
    /// Returns the image without a sprite, so each caller must see to it that one is set.
    /// </summary>
    static (Image, AnimatedButton) Plus(string name, Node bar)
    {
        var node = Node.Ui(name, bar).AtRight(-PillInset - PlusSize / 2, PlusSize, PlusSize);
        var image = node.AddComponent<Image>();
        image.preserveAspect = true;
        return (image, node.AddComponent<AnimatedButton>());
    }

    public static HomeScene BuildHome(Node parent, LevelScene scene)
    {
        var bar = Kit.Panel("HomeBar", parent, Kit.RoseDeep, radius: 0, shadow: HomeBarShadow).AlongBottom(HomeBarHeight);
        var home = bar.AddComponent<HomeScene>();
        var row = Kit.Row("HomeButtons", bar, HomeButtonSize, HomeButtonSize, HomeButtonGap)
            .AtMiddle(0, HomeButtonSize);
        var back = RoundButton(row, "BackButton", "ui/icon_home");
        var sound = RoundButton(row, "SoundButton", "ui/icon_sound");
        var music = RoundButton(row, "MusicButton", "ui/icon_music");
        var settings = RoundButton(row, "SettingsButton", "ui/icon_settings");
        // Only sound and music get a state badge, made after their buttons because each badge is a
        // child of its button.
        home.Bind(scene, new Home(back, sound, music, settings, Switch(sound.Node), Switch(music.Node)));
        return home;
    }

    static AnimatedButton RoundButton(Node row, string name, string icon)
    {
        var node = Kit.Panel(name, row, Kit.Cream, radius: Kit.Round, shadow: HomeButtonShadow);
        Kit.Picture("Icon", node, icon).Node.Fill(HomeIconInset);
        return node.AddComponent<AnimatedButton>();
    }

    /// A switch shows its state on a badge in its corner: a tick when on, a cross when off.
    static SpriteSwapper Switch(Node button)
    {
        var badge = Node.Ui("State", button).At(1, 0, -StateInset, StateInset, StateBadge, StateBadge);
        var image = badge.AddComponent<Image>();
        // The badge overlaps the button's corner, so it is kept out of raycasts to let a press
        // there reach the button.
        image.raycastTarget = false;
        var swapper = badge.AddComponent<SpriteSwapper>();
        // Supplies both pictures without choosing one; HomeScene.RefreshSwitches picks the tick or
        // cross from Prefs at Start and after each toggle.
        swapper.image = image;
        swapper.enabledSprite = Resources.Sprite("puzzle/tick");
        swapper.disabledSprite = Resources.Sprite("puzzle/cross");
        return swapper;
    }
}
