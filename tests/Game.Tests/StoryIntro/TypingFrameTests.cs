/*
 * Checks that a caption being typed in the story intro costs no managed memory per frame and is
 * drawn up to its typed length. The local Frame helper steps the host and builds the draw list, so
 * one count covers both update and drawing.
 */
using GlowStory.Game.Scenes;
using GlowStory.Game.Tests.Harness;
using GlowStory.Platform;
using Xunit;

namespace GlowStory.Game.Tests.StoryIntro;

public class TypingFrameTests
{
    [Fact]
    public void A_caption_typing_its_page_allocates_nothing_a_frame_and_draws_its_whole_text_so_far()
    {
        using var host = TestGame.Create().StartAt(SceneIndex.StoryIntro).Build().Host;
        using var inWorld = host.Enter();
        var caption = host.Get("Canvas").Find("Panels/Panel1/Caption/StoryText")!.GetComponent<Text>()!;
        var typer = caption.Node.GetComponent<typing>()!;
        var drawList = new DrawList();
        void Frame()
        {
            host.Step();
            drawList.Build(host.World);
        }
        // The first 30 frames absorb one-time allocations, so that only the steady cost is
        // measured.
        for (int i = 0; i < 30; i++) Frame();
        int typedBefore = caption.shownCharacters;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // At least 30 characters were added in 120 frames and at least one is still to come, so
        // typing went on throughout the measurement.
        Assert.InRange(caption.shownCharacters, typedBefore + 30, typer.fullText.Length - 1);
        var drawn = Assert.Single(drawList.Build(host.World), i => i.Text == typer.fullText);
        Assert.Equal(typer.fullText[..caption.shownCharacters], drawn.ShownText);
        Assert.Equal(drawn.ShownText, caption.text);
    }
}
