using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.UI;

/// The score bar with its three star marks; the girl cheers at every star reached.
public sealed class ProgressBar : Component
{
    public const string HappyTrigger = "Happy";
    public const string StarSound = "StarProgressBar";

    /// A star not reached yet: a faint plum shadow of itself.
    static readonly Color Unlit = new(0.35f, 0.2f, 0.35f, 0.55f);

    public Image progressBarImage = null!;
    public int star1, star2, star3;
    public Node? girl;
    public bool star1Achieved, star2Achieved, star3Achieved;
    /// The star pictures on the bar, lit as each star is reached.
    public Image?[] starImages = new Image?[3];

    /// Takes the bar's fill, its star marks and the cheering face from its builder.
    public void Bind(Image fill, Image?[] stars, Node? face) => (progressBarImage, starImages, girl) = (fill, stars, face);

    public void Fill(int score1, int score2, int score3)
    {
        progressBarImage.fillAmount = 0;
        (star1, star2, star3) = (score1, score2, score3);
        UpdateProgressBar(0);
        star1Achieved = star2Achieved = star3Achieved = false;
        int[] thresholds = { score1, score2, score3 };
        for (int i = 0; i < starImages.Length; i++)
        {
            LightStar(i, false);
            // Each mark sits where its threshold falls on the bar.
            if (starImages[i]?.Node.Rect is { } mark && score3 > 0)
                mark.anchorMin = mark.anchorMax = new System.Numerics.Vector2(Math.Clamp((float)thresholds[i] / score3, 0, 1), 0.5f);
        }
    }

    public void UpdateProgressBar(int score)
    {
        progressBarImage.fillAmount = GetProgressValue(score) / 100f;
        Reach(ref star1Achieved, star1, score, 0);
        Reach(ref star2Achieved, star2, score, 1);
        Reach(ref star3Achieved, star3, score, 2);
    }

    void Reach(ref bool achieved, int threshold, int score, int index)
    {
        if (score < threshold || achieved) return;
        achieved = true;
        LightStar(index, true);
        girl?.GetComponent<Animator>()?.SetTrigger(HappyTrigger);
        SoundManager.instance?.PlaySound(StarSound);
    }

    void LightStar(int index, bool lit)
    {
        if (starImages[index] is { } image) image.color = lit ? Color.white : Unlit;
    }

    public int GetProgressValue(int value) => star3 == 0 ? 0 : value * 100 / star3;
}
