/*
 * Copies references into the board's nullable tutorial fields, which nothing else here assigns, so
 * they stay null until Bind runs; showing and stepping through the panels is left to the tutorial
 * guide.
 */
using GlowStory.Game.Scenes.Puzzle;

namespace Sweetfold.Game.Common;

public sealed partial class GameBoard
{
    /// Takes the lesson cards and their Next button from the screen's builder.
    public void Bind(PuzzleTutorials.LessonCards cards)
    {
        (Level1Tutorial1, Level1Tutorial2) = (cards.Level1Tutorial1, cards.Level1Tutorial2);
        (Level2Tutorial1, Level2Tutorial2, Level2Tutorial3) = (cards.Level2Tutorial1, cards.Level2Tutorial2, cards.Level2Tutorial3);
        (Level3Tutorial1, Level3Tutorial2) = (cards.Level3Tutorial1, cards.Level3Tutorial2);
        (Level4Tutorial1, Level4Tutorial2, Level5Tutorial1) = (cards.Level4Tutorial1, cards.Level4Tutorial2, cards.Level5Tutorial1);
        // A single button is shared by the cards of all five levels.
        NextButton = cards.NextButton;
    }
}
