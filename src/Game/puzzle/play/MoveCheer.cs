using GlowStory.Platform;
using Sweetfold.Game.Common;
using Sweetfold.Game.UI;

namespace Sweetfold.Game.Scenes;

/// Cheers a strong move once the board settles from it: the more its lines, cascades and
/// blasts earned, the bigger the word. The end-of-level bonus earns no cheer.
public sealed class MoveCheer : Component
{
    /// Points one move must earn for each cheer: a plain line of three earns 180, a cascade of
    /// four or five lines about 900, a colour bomb with a striped candy several thousand.
    public const int GoodPoints = 900, SuperPoints = 1800, YummyPoints = 3000;

    public GameScene scene = null!;
    int scoreBefore;
    bool moving;

    public static ComplimentType? For(int points) =>
        points >= YummyPoints ? ComplimentType.Yummy
        : points >= SuperPoints ? ComplimentType.Super
        : points >= GoodPoints ? ComplimentType.Good
        : null;

    protected override void Update()
    {
        var board = scene.gameBoard;
        if (!scene.gameStarted || !board.Loaded || board.currentlyAwarding)
        {
            moving = false;
            return;
        }
        bool busy = board.IsResolving || board.IsBusy;
        if (!busy && moving && For(board.gameState.score - scoreBefore) is { } cheer) scene.ShowComplimentText(cheer);
        // While the board is quiet the score is the one the next move starts from.
        if (!busy) scoreBefore = board.gameState.score;
        moving = busy;
    }
}
