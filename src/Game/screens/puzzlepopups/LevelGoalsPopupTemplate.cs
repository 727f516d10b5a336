/*
 * Builds the goals card: an intro line, a shelf for the goals and a play button. The button only
 * closes the popup, which is enough because LevelGoalsPopup starts the game from its onClose
 * event. Bind must run before SetGoals, which writes into the parts handed over here.
 */
using GlowStory.Platform;
using Sweetfold.Game.Popups;

namespace GlowStory.Game.Scenes.Puzzle;

public static class LevelGoalsPopupTemplate
{
    const float Width = 900, Height = 780;
    // Under the ribbon: the line that says what the goals open, then the goals on their shelf.
    const float AboveIntro = 105, IntroWidth = 800, IntroFont = 44, AboveShelf = 55, GoalsWidth = 700;

    public static Node Build(Node? _)
    {
        var (popup, root, card) = PuzzlePopupKit.Build<LevelGoalsPopup>("LevelGoalsPopup", Phrase.Of("puzzle.yourGoals"), Width, Height);
        var lines = PuzzlePopupKit.Lines(card, AboveIntro);
        var intro = Kit.Label("Intro", lines, LevelGoalsPopup.ChapterLine, IntroFont, Kit.Plum, bold: false);
        intro.Node.Sized(IntroWidth, Kit.Size.Caption);
        Kit.Space(lines, AboveShelf);
        var shelf = PuzzlePopupKit.GoalShelf(lines, GoalsWidth, aboveScore: 0);
        PuzzlePopupKit.Button("PlayButton", PuzzlePopupKit.ButtonBar(card), Phrase.Of("puzzle.play"), Kit.Style.Primary, onClick: popup.Close);
        // GoalElementTemplate.Build goes in as a method, so SetGoals can make a new element for
        // each goal other than a score goal.
        popup.Bind(new LevelGoalsPopup.View(intro, new(shelf.Goals, GoalElementTemplate.Build, shelf.ScoreGoal, shelf.ScoreAmount, shelf.ScoreOnly, shelf.ScoreOnlyAmount)));
        return root;
    }
}
