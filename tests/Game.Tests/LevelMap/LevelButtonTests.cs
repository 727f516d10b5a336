/*
 * Checks how the map's level buttons look and what a press on them leads to. The look follows from
 * the saved next_level and the level's stars, which the Buttons table pairs with the expected
 * sprite state and gold stars. A press then passes several conditions: the level must be unlocked,
 * the player needs a life and the level needs its file. The press tests therefore save five lives
 * and an open level unless that condition is the one being tested, so a single cause decides the
 * result.
 */
using GlowStory.Platform;
using Sweetfold.Game.Popups;
using Sweetfold.Game.Scenes;
using Xunit;

namespace GlowStory.Game.Tests.LevelMap;

public class LevelButtonTests
{
    /// <summary>
    /// A level equal to next_level is Current, lower ones are Played and higher ones Locked; a
    /// missing or zero next_level counts as 1. With 5 saved, level 4 is Played, 5 is Current and 6
    /// is Locked.
    /// </summary>
    public enum Look { Current, Played, Locked }

    // next_level, the level looked at, its stored stars, then what the map shows.
    public static TheoryData<int?, int, int, Look, int> Buttons => new()
    {
        { null, 1, 0, Look.Current, 0 },
        { null, 2, 0, Look.Locked, 0 },
        { null, 30, 0, Look.Locked, 0 },
        { 0, 1, 0, Look.Current, 0 },
        { 5, 1, 1, Look.Played, 1 },
        { 5, 2, 2, Look.Played, 2 },
        { 5, 3, 3, Look.Played, 3 },
        // Won before its stars were kept: all three, never an empty row.
        { 5, 4, 0, Look.Played, 3 },
        { 5, 5, 2, Look.Current, 0 },
        { 5, 6, 0, Look.Locked, 0 },
    };

    [Theory, MemberData(nameof(Buttons))]
    public void Each_button_shows_whether_it_is_played_current_or_locked(int? nextLevel, int level, int stars, Look look, int goldStars)
    {
        // The stars are stored even when they are 0, while next_level is left out for null, so
        // those rows test a map that was never played.
        var saved = new List<(string, int)> { (PrefsStringConst.level_stars(level), stars) };
        if (nextLevel is { } next) saved.Add((PrefsStringConst.next_level, next));
        using var map = new LevelMapHost(saved.ToArray());
        var button = map.Button(level);
        var expected = look switch { Look.Current => button.currentButtonSprite, Look.Played => button.playedButtonSprite, _ => button.lockedButtonSprite };
        Assert.Same(expected, button.buttonImage.sprite);
        Assert.Equal(look == Look.Locked, button.IsLocked);
        Assert.Equal(look == Look.Current, button.shineAnimation.ActiveSelf);
        // The number is blue on the current level and pink on a played one. A locked button shows
        // neither, yet its blue text still holds the number.
        Assert.Equal(look == Look.Current, button.numLevelTextBlue.Node.ActiveSelf);
        Assert.Equal(look == Look.Played, button.numLevelTextPink.Node.ActiveSelf);
        Assert.Equal(level.ToString(), button.numLevelTextBlue.text);
        var row = new[] { button.star1, button.star2, button.star3 };
        Assert.All(row, star => Assert.Equal(look == Look.Played, star.ActiveSelf));
        // Gold is counted by sprite, even on hidden stars. A current level with two stored stars
        // therefore has to count 0.
        Assert.Equal(goldStars, row.Count(star => star.GetComponent<Image>()!.sprite == button.yellowStarSprite));
    }

    [Fact]
    public void A_locked_level_answers_no_press()
    {
        // Level 4 is the first one past next_level, and with five lives only the lock can stop it.
        using var map = new LevelMapHost((PrefsStringConst.next_level, 3), (PrefsStringConst.num_lives, 5));
        map.Press("Level4");
        map.Host.Step(2);
        Assert.False(map.Map.HasOpenPopup);
    }

    [Fact]
    public void A_played_or_current_level_opens_its_start_popup()
    {
        using var map = new LevelMapHost((PrefsStringConst.next_level, 3), (PrefsStringConst.num_lives, 5));
        foreach (var level in new[] { 2, 3 })
        {
            map.Press("Level" + level);
            Assert.Equal("StartGamePopup", map.TopPopup);
            Assert.Equal("Level " + level, map.Top<StartGamePopup>().levelText.text);
            map.Key(Key.Escape);
            // The popup needs this time to close, and the next round of the loop presses a button
            // on the same map.
            map.Host.RunSeconds(0.6f);
            Assert.False(map.Map.HasOpenPopup);
        }
    }

    [Fact]
    public void Without_lives_a_level_sends_the_player_to_the_lives_shop_instead()
    {
        using var map = new LevelMapHost((PrefsStringConst.next_level, 3), (PrefsStringConst.num_lives, 0));
        map.Press("Level2");
        Assert.NotEqual("StartGamePopup", map.TopPopup);
        // Either outcome is accepted: the shop popup when its template is among the resources,
        // otherwise a toast.
        if (Resources.HasTemplate(LevelScene.BuyLivesPopupPath)) Assert.Equal("BuyLivesPopup", map.TopPopup);
        else Assert.Equal("The lives shop is closed for now.", map.Toast);
    }

    [Fact]
    public void A_level_without_its_file_says_so_and_both_buttons_close_the_alert()
    {
        // Only level 1 has a file. Level 2 is unlocked and lives are full, so the missing file is
        // what the press runs into.
        using var map = new LevelMapHost(new Dictionary<int, string> { [1] = StartGamePopupTests.ScoreOnly }, (PrefsStringConst.next_level, 3), (PrefsStringConst.num_lives, 5));
        foreach (var close in new[] { "OkButton", "CloseButton" })
        {
            map.Press("Level2");
            Assert.Equal("AlertPopup", map.TopPopup);
            Assert.Equal("This level does not exist.", map.Top<AlertPopup>().bodyText.text);
            map.Press(close);
            map.Host.RunSeconds(0.6f);
            // The button's name is passed as the message, so a failure tells which of the two left
            // the alert open.
            Assert.False(map.Map.HasOpenPopup, close);
        }
    }

    [Fact]
    public void Enter_on_the_map_opens_the_level_to_play_next()
    {
        using var map = new LevelMapHost((PrefsStringConst.next_level, 6), (PrefsStringConst.num_lives, 5));
        map.Key(Key.Enter);
        map.Host.Step(2);
        Assert.Equal("Level 6", map.Top<StartGamePopup>().levelText.text);
    }
}
