/*
 * Checks the cards that introduce new board elements at the start of a level. TutorialHost waits
 * out the goals popup, after which ElementIntros shows one card at a time until Next or Enter
 * closes it. Each element read is saved under its own intro_seen key, and that key keeps its card
 * away later.
 */
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;
using Xunit;

namespace GlowStory.Game.Tests.Tutorials;

/// The first level with a new board element introduces it on one card each, with play held
/// still, and never again on that profile.
public class ElementIntroTests
{
    /// <summary>
    /// Every row starts on a profile that has seen no element, which is why level 15 lists Ice and
    /// Cherry again.
    /// </summary>
    public static TheoryData<int, string[]> FirstLevels => new()
    {
        { 6, ["Chocolate", "Syrup1", "Syrup2", "Cherry"] },
        { 7, ["Honey"] },
        { 9, ["Marshmallow"] },
        { 10, ["Ice"] },
        { 11, ["Watermelon"] },
        { 15, ["Ice", "Cherry", "Unbreakable"] },
    };

    [Theory, MemberData(nameof(FirstLevels))]
    public void Each_new_element_has_its_card_until_next(int level, string[] elements)
    {
        using var t = new TutorialHost(level);
        var intros = t.Scene.elementIntros!;
        var shown = new List<string>();
        while (intros.Showing)
        {
            Assert.True(PlayPause.IsHeld);
            // The shown text is matched back to its element; Single throws if no element or more
            // than one has that text.
            shown.Add(ElementIntros.All.Single(i => i.Text.ToString() == intros.text.text).Element);
            // The card stays while the player reads.
            t.Host.RunSeconds(3);
            Assert.True(intros.panel.ActiveSelf);
            t.Host.Click("IntroNextButton");
            t.Host.RunSeconds(0.5f);
        }
        // Both sides are sorted, so this checks which cards came and not their order.
        Assert.Equal(elements.OrderBy(e => e), shown.OrderBy(e => e));
        Assert.False(PlayPause.IsHeld);
        Assert.False(intros.panel.ActiveSelf);
        foreach (var e in elements) Assert.Equal(1, Prefs.GetInt(PrefsStringConst.intro_seen(e)));
    }

    [Fact]
    public void A_read_element_is_not_told_again_and_the_fifth_level_lesson_tells_the_ice()
    {
        using var t = new TutorialHost(5);
        t.Host.RunSeconds(1.2f);
        Assert.False(t.Scene.elementIntros!.Showing);
        t.Host.Click("NextButton");
        t.Host.RunSeconds(0.5f);
        // Level 5 has no card, but pressing Next on its own lesson marks Ice as seen.
        Assert.Equal(1, Prefs.GetInt(PrefsStringConst.intro_seen("Ice")));

        Prefs.SetInt(PrefsStringConst.intro_seen("Chocolate"), 1);
        // The level is chosen before the restart, so that the scene comes back on level 6 with
        // Chocolate already marked as read.
        Prefs.SetInt(PrefsStringConst.lastSelectedLevel, 6);
        t.Scene.RestartGame();
        t.Play();
        var intros = t.Scene.elementIntros;
        var shown = new List<string>();
        while (intros.Showing)
        {
            shown.Add(ElementIntros.All.Single(i => i.Text.ToString() == intros.text.text).Element);
            t.Host.PressKey(Key.Enter);
            t.Host.RunSeconds(0.5f);
        }
        // Order counts here: level 6's four cards without Chocolate.
        Assert.Equal(["Syrup1", "Syrup2", "Cherry"], shown);
        Assert.Equal(1f, Time.timeScale);
    }
}
