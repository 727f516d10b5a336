/*
 * Checks where the level map's avatar stands, when it walks and which picture it wears. A test
 * saves preferences through LevelMapHost, steps the host so the scene can settle, and then reads
 * the avatar's position or sprite from the live scene. The saved next_level decides the spot,
 * while avatar_selected and selectedCharacter decide the picture. The walk test also sets the
 * shared PuzzleMatchManager and reloads the map, because a walk needs the traces of a fresh win.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Scenes;
using Sweetfold.Game.UI;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

public class AvatarTests
{
    static Vector2 AvatarSpot(LevelMapHost map) => map.Map.avatar!.Node.Rect!.anchoredPosition;

    /// <summary>
    /// The margin is the float height plus half a unit, so an avatar caught at some point of its
    /// float still counts as standing on the level.
    /// </summary>
    static bool StandsOn(LevelMapHost map, int level) =>
        Vector2.Distance(AvatarSpot(map), LevelAvatar.SpotAbove(map.Button(level))) <= LevelAvatar.FloatHeight + 0.5f;

    [Fact]
    public void The_avatar_stands_on_the_level_to_play_and_the_map_scrolls_to_it()
    {
        using var map = new LevelMapHost((PrefsStringConst.next_level, 20));
        map.Host.Step();
        Assert.True(StandsOn(map, 20));
        Assert.True(map.Map.avatar!.floating);
        Assert.True(map.Map.scrollRect.vertical);
        // Both rectangles are taken in scaled canvas space, so the button can be compared with the
        // scroll view although it sits inside the moving content.
        var view = map.Map.scrollRect.Node.Rect!.CanvasRectScaled;
        var button = map.Button(20).Node.Rect!.CanvasRectScaled;
        Assert.True(button.y >= view.y && button.yMax <= view.yMax, $"{button} outside {view}");
    }

    [Fact]
    public void After_winning_the_next_level_the_avatar_waits_on_it_then_walks_on()
    {
        using var map = new LevelMapHost((PrefsStringConst.next_level, 3));
        // Together with next_level 4 below, this is the state that winning level 3 leaves. It has
        // to be in place before the scene loads.
        var manager = PuzzleMatchManager.instance!;
        (manager.lastSelectedLevel, manager.unlockedNextLevel) = (3, true);
        Prefs.SetInt(PrefsStringConst.next_level, 4);
        SceneManager.LoadScene(LevelMapHost.MapScene);
        map.Host.Step(2);
        Assert.True(StandsOn(map, 3));
        Assert.False(map.Map.scrollRect.vertical);
        // Stops 0.1 s short of the delay to prove that the avatar still waits. The next run adds
        // that 0.1 s, the walk itself and 0.1 s of slack.
        map.Host.RunSeconds(LevelScene.WalkDelay - 0.1f);
        Assert.True(StandsOn(map, 3));
        map.Host.RunSeconds(0.1f + LevelScene.WalkTime + 0.1f);
        Assert.True(StandsOn(map, 4));
        Assert.True(map.Map.scrollRect.vertical);

        // The walk is seen once; the next visit finds the avatar where it arrived.
        SceneManager.LoadScene(LevelMapHost.MapScene);
        map.Host.Step(2);
        Assert.True(StandsOn(map, 4));
    }

    [Fact]
    public void Past_the_last_level_the_avatar_rests_on_it_and_the_map_says_so()
    {
        // 31 is one past the last button, so no button matches it and the avatar has to fall back
        // to level 30.
        using var map = new LevelMapHost((PrefsStringConst.next_level, 31));
        map.Host.Step();
        Assert.True(StandsOn(map, 30));
        Assert.All(Enumerable.Range(1, 30), n => Assert.False(map.Button(n).IsLocked));
        Assert.Equal("You played every level! New levels are on their way.", map.Toast);
    }

    [Theory]
    [InlineData(0, "girl")]
    [InlineData(1, "boy")]
    public void The_avatar_wears_the_chosen_picture(int selected, string picture)
    {
        using var map = new LevelMapHost((PrefsStringConst.avatar_selected, selected));
        map.Host.Step();
        var avatar = map.Map.avatar!;
        Assert.Same(picture == "girl" ? avatar.girlAvatarSprite : avatar.boyAvatarSprite, avatar.avatarImage.sprite);
        // Without this, one shared sprite for both pictures would let the check above pass for
        // either choice.
        Assert.NotSame(avatar.girlAvatarSprite, avatar.boyAvatarSprite);
    }

    // The girl picked in the menu stands on the map, the brunette when none was picked (or the
    // saved choice is not a girl of the game); the boy, chosen in the map's settings, stays the boy.
    [Theory]
    [InlineData(null, 0, "puzzle/map/avatar#girl1")]
    [InlineData(0, 0, "puzzle/map/avatar#girl0")]
    [InlineData(1, 0, "puzzle/map/avatar#girl1")]
    [InlineData(2, 0, "puzzle/map/avatar#girl2")]
    [InlineData(7, 0, "puzzle/map/avatar#girl1")]
    [InlineData(2, 1, "puzzle/map/avatar#boy")]
    public void The_avatar_is_the_girl_picked_in_the_menu(int? girl, int avatar, string picture)
    {
        var saved = new List<(string, int)> { (PrefsStringConst.avatar_selected, avatar) };
        // The key is saved only when a girl is given, so the null row tests a missing choice,
        // which differs from a stored 0: missing gives girl1, 0 gives girl0.
        if (girl is { } picked) saved.Add((PrefsStringConst.selectedCharacter, picked));
        using var map = new LevelMapHost(saved.ToArray());
        map.Host.Step();
        Assert.Equal(picture, map.Map.avatar!.avatarImage.sprite!.ArtPath);
    }
}
