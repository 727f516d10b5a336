using GlowStory.Game.Tests.Keyboard;
using GlowStory.Game.Tests.MainMenu;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.ChapterSelection;

public class NextTagTests
{
    static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// Whatever is drawn after an item and over it: the keyboard's ring (a line, as wide as its
    /// stroke) or any later picture, panel or text.
    static List<DrawItem> Covering(IReadOnlyList<DrawItem> items, int index)
    {
        var under = items[index].Rect;
        return items.Skip(index + 1).Where(item =>
        {
            var r = item.Rect;
            float half = item.Kind == DrawKind.Line ? item.Width / 2 : 0;
            return Overlap(new Rect(r.x - half, r.y - half, r.width + 2 * half, r.height + 2 * half), under);
        }).ToList();
    }

    // The ring goes round the badge by keyboard; "Next" beside it stays uncovered, the last level
    // of the chapter's path as much as its first.
    [Theory]
    [InlineData(0, "Level1")]
    [InlineData(2, "Level3")]
    [InlineData(4, "Level5")]
    public void The_ring_round_the_next_level_leaves_its_Next_tag_readable(int open, string badge)
    {
        using var host = MenuHost.Start(MenuHost.Named(("subChapters", open)));
        using var inWorld = host.Enter();
        host.RunSeconds(1);
        host.Click("PlayButton");
        host.RunSeconds(1);
        host.Click("Chapter1");
        host.RunSeconds(1);
        Assert.True(host.TabTo(badge));
        Assert.True(host.Get(badge).Find(LevelPath.NextTag)!.ActiveInHierarchy);

        var items = new DrawList().Build(host.World);
        int next = items.ToList().FindIndex(item => item is { Kind: DrawKind.Text, Text: "Next" });
        Assert.True(next >= 0, "no Next drawn");
        Assert.Contains(items, item => item.Kind == DrawKind.Line);
        Assert.Empty(Covering(items, next));
    }
}
