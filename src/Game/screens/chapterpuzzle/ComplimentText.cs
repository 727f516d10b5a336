using GlowStory.Platform;
using Sweetfold.Core;

namespace Sweetfold.Game.UI;

public enum ComplimentType { Good, Super, Yummy }

/// A cheer over the board after a good move.
public sealed class ComplimentText : Component
{
    public const string Sound = "ComplimentText";
    public const string ShowState = "Pop";

    public Image complimentImage = null!;
    public Sprite? goodSprite, superSprite, yummySprite;
    /// The word on the burst, so it reads in the game's own font.
    public Text? word;

    /// Takes the burst's picture, its word and the three bursts from its builder.
    public void Bind(Image burst, Text burstWord, Sprite? good, Sprite? super, Sprite? yummy) =>
        (complimentImage, word, goodSprite, superSprite, yummySprite) = (burst, burstWord, good, super, yummy);

    public void SetComplimentType(ComplimentType type)
    {
        complimentImage.sprite = type switch
        {
            ComplimentType.Super => superSprite,
            ComplimentType.Yummy => yummySprite,
            _ => goodSprite,
        };
        if (complimentImage.sprite is { } sprite) complimentImage.rectTransform.sizeDelta = new(sprite.Width, sprite.Height);
        word?.Say(type switch { ComplimentType.Super => Phrase.Of("cheer.super"), ComplimentType.Yummy => Phrase.Of("cheer.yummy"), _ => Phrase.Of("cheer.good") });
        GetComponent<Animator>()?.Restart(ShowState);
        SoundManager.instance?.PlaySound(Sound);
    }
}
