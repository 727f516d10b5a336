using GlowStory.Platform;

namespace Sweetfold.Core;

/// Shows one of two pictures on an image: an on/off switch such as the sound button.
public sealed class SpriteSwapper : Component
{
    public Sprite? enabledSprite;
    public Sprite? disabledSprite;
    public Image? image;

    protected override void Awake() => image ??= GetComponent<Image>();

    public void SwapSprite()
    {
        if (image == null) return;
        image.sprite = image.sprite == enabledSprite ? disabledSprite : enabledSprite;
    }

    public void SetEnabled(bool on)
    {
        if (image != null) image.sprite = on ? enabledSprite : disabledSprite;
    }
}
