/*
 * Checks the main menu's character carousel by the animator state it plays and the
 * selectedCharacter number it saves. Arrows, stage swipes and the profile's PickCharacter click
 * lead to the same next and previous steps among characters 0 to 2, wrapping at the ends. The
 * tests seed the number through MenuHost.Named, start the menu, act and read the result back.
 * Where a resting position matters they first run half a second, so that the slide has ended.
 */
using System.Numerics;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.MainMenu;

public class CarouselTests
{
    /// <summary>
    /// A stored number with no character, such as 3 or -1, leaves the stage in this state, which is
    /// also the one for character 1.
    /// </summary>
    const string OpeningPose = "characterSelection2Reverse";

    // What the stage shows when the menu opens: the swipe asks for the stored character.
    [Theory]
    [InlineData(0, "characterSelection1Reverse")]
    [InlineData(1, "characterSelection2Reverse")]
    [InlineData(2, "characterSelection3Reverse")]
    [InlineData(3, OpeningPose)]
    [InlineData(-1, OpeningPose)]
    public void The_menu_opens_on_the_stored_character(int stored, string state)
    {
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", stored)));
        using var inWorld = host.Enter();
        Assert.Equal(state, host.CarouselState());
        // Opening the menu must not rewrite the saved number, even when it is out of range.
        Assert.Equal(stored, Prefs.GetInt("selectedCharacter"));
    }

    // null: no state is played, the stage keeps what it showed.
    [Theory]
    [InlineData("NextCharacter", 0, "characterSelection1", 1)]
    [InlineData("NextCharacter", 1, "characterSelection2", 2)]
    [InlineData("NextCharacter", 2, "characterSelection3", 0)]
    [InlineData("PrevCharacter", 0, "characterSelection3Reverse", 2)]
    [InlineData("PrevCharacter", 1, "characterSelection1Reverse", 0)]
    [InlineData("PrevCharacter", 2, "characterSelection2Reverse", 1)]
    [InlineData("NextCharacter", 5, null, 5)]
    [InlineData("PrevCharacter", 5, null, 5)]
    public void The_arrows_follow_the_carousel_table(string arrow, int from, string? state, int after)
    {
        // Forward states are numbered after the character that leaves and reverse states after the
        // one that arrives, counting from 1: next from 0 plays characterSelection1 and saves 1,
        // previous from 0 plays characterSelection3Reverse and saves 2.
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", from)));
        using var inWorld = host.Enter();
        // Kept for the null rows: 5 is no character, so the click must change neither the stage
        // nor the saved number.
        var before = host.CarouselState();
        host.Click(arrow);
        Assert.Equal(state ?? before, host.CarouselState());
        Assert.Equal(after, Prefs.GetInt("selectedCharacter"));
    }

    [Fact]
    public void Next_cycles_through_the_three_characters()
    {
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", 0)));
        using var inWorld = host.Enter();
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            host.Click("NextCharacter");
            seen.Add(Prefs.GetInt("selectedCharacter"));
        }
        Assert.Equal(new[] { 1, 2, 0 }, seen);
    }

    [Fact]
    public void A_slide_brings_the_new_character_to_the_middle_of_the_stage()
    {
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", 0)));
        using var inWorld = host.Enter();
        host.RunSeconds(0.5f);
        // The last argument is a number of decimal places here, while the 0.5f used in the drag
        // test is a tolerance.
        Assert.Equal(0, host.Get("Character0").Rect!.anchoredPosition.X, 1);
        host.Click("NextCharacter");
        host.RunSeconds(0.5f);
        Assert.Equal(0, host.Get("Character1").Rect!.anchoredPosition.X, 1);
        // The girls slide the way a swipe for the next one moves the finger: to the right.
        Assert.True(host.Get("Character0").Rect!.anchoredPosition.X > 500);
    }

    // A right swipe is "next", a left one "previous", by any distance; y does not matter.
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(200, -150, 2)]
    [InlineData(-1, 0, 0)]
    [InlineData(-300, 90, 0)]
    [InlineData(0, 120, 1)]
    public void A_swipe_on_the_stage_moves_the_carousel(float dx, float dy, int after)
    {
        // Starting from the middle character tells the outcomes apart: 2 is next, 0 is previous
        // and 1 means the drag changed nothing.
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", 1)));
        using var inWorld = host.Enter();
        var from = host.StageCenter();
        host.Drag(from, from + new Vector2(dx, dy));
        Assert.Equal(after, Prefs.GetInt("selectedCharacter"));
    }

    [Theory]
    [InlineData(60, "characterSelection2")]
    [InlineData(-60, "characterSelection1Reverse")]
    public void The_girls_follow_a_drag_and_slide_on_the_way_the_finger_went(float dx, string state)
    {
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", 1)));
        using var inWorld = host.Enter();
        var stage = host.Get("characterAnimation").Rect!;
        var from = host.StageCenter();
        host.PointerDown(from);
        host.PointerMove(from + new Vector2(dx, 0));
        // The pointer moves in screen pixels and the node in canvas units, hence the factor.
        Assert.Equal(dx * Canvas.UnitsPerPixel, stage.anchoredPosition.X, 0.5f);

        // The release picks the step by direction: from character 1, 60 plays the next state and
        // -60 the previous one.
        host.PointerUp(from + new Vector2(dx, 0));
        Assert.Equal(state, host.CarouselState());
        host.RunSeconds(0.5f);
        // The offset left by the drag has to run back to 0, or the stage would stay shifted under
        // the new character.
        Assert.Equal(0, stage.anchoredPosition.X, 0.5f);
        // The girl who was shown left on the side the finger went to.
        Assert.Equal(Math.Sign(dx), Math.Sign(host.Get("Character1").Rect!.anchoredPosition.X));
    }

    [Fact]
    public void Dragging_a_volume_slider_leaves_the_character_alone()
    {
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", 1)));
        using var inWorld = host.Enter();
        host.Click("SettingsButton");
        var slider = host.ScreenCenterOf(host.Get("MusicSlider"));
        // On the stage, the same move of 120 pixels to the left would be a swipe to the previous
        // character.
        host.PointerDown(slider);
        host.PointerMove(slider + new Vector2(-120, 0));
        // Read while the pointer is still down, because a stage that had followed the drag could
        // be back at 0 after the release.
        Assert.Equal(0, host.Get("characterAnimation").Rect!.anchoredPosition.X);
        host.PointerUp(slider + new Vector2(-120, 0));
        Assert.Equal(1, Prefs.GetInt("selectedCharacter"));
    }

    [Fact]
    public void Leaving_the_profile_for_the_characters_moves_to_the_next_one()
    {
        using var host = MenuHost.Start(MenuHost.Named(("selectedCharacter", 2)));
        using var inWorld = host.Enter();
        host.Click("ProfileChip");
        // Besides closing the profile, this click takes one step forward, so 2 wraps to 0 through
        // the same state as the next arrow.
        host.Click("PickCharacter");
        Assert.False(host.Shown("ProfileSelectionPanel"));
        Assert.True(host.Shown("MainMenuPanel"));
        Assert.Equal("characterSelection3", host.CarouselState());
        Assert.Equal(0, Prefs.GetInt("selectedCharacter"));
    }
}
