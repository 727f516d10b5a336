using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The chapter panel and the level panels of the main menu.
public static class ChapterSelectionUi
{
    /// Builds both panels hidden under the menu's canvas and returns them.
    public static (Node chapterPanel, Node subChapterPanel) Build(Node canvas)
    {
        var chapters = Node.Ui("chapterSelectionPanel", canvas).Fill();
        chapters.AddComponent<Image>().color = Kit.Blush;
        Kit.Label("Title", chapters, "Chapters", 90).Node.At(0.5f, 1, 0, -200, 900, 160);
        chapters.SetActive(false);
        var levels = Node.Ui("subChapterSelectionPanel", canvas).Fill();
        levels.AddComponent<Image>().color = Kit.Blush;
        Kit.Label("Title", levels, "Levels", 90).Node.At(0.5f, 1, 0, -200, 900, 160);
        levels.SetActive(false);
        return (chapters, levels);
    }
}
