/*
 * Shows a running text while the board is refilled. Start launches two independent timers: one
 * changes the text every 0.4 s, the other closes the popup after 3 s.
 */
using System.Collections;
using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.Popups;

/// Shown while a board without moves gets new candies: the dots run, then it closes itself.
public sealed class RegenLevelPopup : Popup
{
    public static readonly Phrase[] Steps = { Phrase.Of("puzzle.regenerating1"), Phrase.Of("puzzle.regenerating2"), Phrase.Of("puzzle.regenerating3") };
    public const float StepTime = 0.4f;
    public const int MaxRounds = 100;
    public const float ShowTime = 3f;

    public Text? text;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(RunDots());
        CloseAfter(ShowTime);
    }

    IEnumerator RunDots()
    {
        // 100 rounds of 3 steps at 0.4 s would last 120 s, so the popup closes long before this
        // limit, during the third round.
        for (int round = 0; round < MaxRounds; round++)
            foreach (var step in Steps)
            {
                text?.Say(step);
                yield return new WaitForSeconds(StepTime);
            }
    }
}
