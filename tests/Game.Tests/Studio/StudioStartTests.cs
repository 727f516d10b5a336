/*
 * Opens the studio on its first level and checks that the brief is shown with its heading and that
 * the log stays free of complaints.
 */
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.Studio;

public class StudioStartTests
{
    [Fact]
    public void The_first_level_opens_with_its_brief_and_no_errors()
    {
        using var studio = new StudioHost(StudioHost.Normal(0, 0));
        studio.Run(0.5f);
        // "rror" matches both "Error" and "error".
        Assert.DoesNotContain(studio.Host.Log.Lines, l => l.Contains("rror") || l.Contains("missing"));
        Assert.True(studio.Shown("levelsObjectivePanel"));
        Assert.Equal("Lily's Big Interview", studio.Get("ObjectivesHeading").GetComponent<Text>()!.text);
    }
}
