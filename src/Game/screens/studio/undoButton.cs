/*
 * Resets the record and then the screen on one press. undoFunction clears LookRecord first, then
 * reaches her face and hair through listSubCategoryManager.instance and her clothes through
 * dressesFunctionality.instance; when either is missing, that half is skipped while the record is
 * still cleared. Hair depends on the level: the haircut level leaves it to hairCutComplete, other
 * levels show her own hair again.
 */
using GlowStory.Platform;

/// Takes the whole look off at once: makeup, hair, garments and accessories.
public sealed class undoButton : Component
{
    public Sprite? defaultFull;

    /// The top bar's undo button takes the look off; the default outfit goes back on.
    public void Bind(Button button, Sprite? defaultOutfit)
    {
        defaultFull = defaultOutfit;
        button.onClick.AddListener(undoFunction);
    }

    public void undoFunction()
    {
        LookRecord.TakeAllOff();
        var items = listSubCategoryManager.instance;
        var wardrobe = dressesFunctionality.instance;
        if (items != null)
        {
            Wear.Clear(items.foundation, items.blush, items.contour, items.lipstick, items.eyeShadow, items.liner, items.lashes, items.lens, items.eyebrows, items.nosepin);
            Wear.SetAlpha(items.eyeBrowDefault, 1);
            Wear.Clear(items.hairs);
            if (StoryProgress.OnHaircutLevel)
            {
                // Drops the node reference, so later taps in the hair list cannot show or hide her
                // own hair.
                items.ForgetOwnHair();
                hairCutComplete.instance?.TakeCutOff();
            }
            else items.hairsDefault?.SetActive(true);
        }
        if (wardrobe != null)
        {
            Wear.Clear(wardrobe.earrings, wardrobe.necklaces, wardrobe.shirtSpriteTop, wardrobe.shirtSpriteMid, wardrobe.shirtSpriteBottom,
                wardrobe.pantSpriteTop, wardrobe.pantSpriteMid, wardrobe.pantSpriteBottom, wardrobe.fullDressSpriteTop, wardrobe.fullDressSpriteMid);
            // The bottom full-dress layer is left out of the clearing above because it takes the
            // default outfit instead of going empty.
            if (wardrobe.fullDressSpriteBottom != null) wardrobe.fullDressSpriteBottom.sprite = defaultFull;
            Wear.Clear(wardrobe.shoes);
            var unselected = wardrobe.unselectedBg;
            var level = LevelsModel.instance;
            var chapter = ChaptersModel.instance;
            // The makeup lists are reset in this branch too, because the unselected background
            // comes from the wardrobe.
            foreach (var list in new[]
                     {
                         level?.shoesImages, chapter?.necklaceImages, chapter?.earringImages, level?.fullDressImages, level?.shirtsImages, level?.pantsImages,
                         items?.foundationImages, items?.blushImages, items?.contourImages, items?.linerImages, items?.lashesImages, items?.lipstickImages,
                         items?.eyshadowImages, items?.eyeberowImages, items?.lensImages, items?.hairsImages, items?.nosepinImages,
                     })
                Wear.Unselect(list, unselected);
        }
        StudioSounds.Select();
    }
}
