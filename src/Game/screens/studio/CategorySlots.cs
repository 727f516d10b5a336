/// What a category tab's catalogue check counts: the level wardrobe's lists of that category.
public enum CatalogueCheck { None, Shirts, FullDresses, Pants }

/// One category slot of the studio: its tab and list index, the selection value its tab passes,
/// the list operation and the list's reveal state.
public sealed record CategorySlot(int Slot, int Value, string Operation, string State, CatalogueCheck Check = CatalogueCheck.None);

public static class CategorySlots
{
    public const int Count = 18;

    public static readonly CategorySlot[] All =
    {
        new(0, 0, nameof(GameManager.showShirtList), "showShirts", CatalogueCheck.Shirts),
        new(1, 1, nameof(GameManager.showlipstickList), "showLipsticklist"),
        new(2, 2, nameof(GameManager.showEyeLinerList), "showLiner"),
        new(3, 3, nameof(GameManager.showEyeShadowList), "showEyeShadow"),
        new(4, 4, nameof(GameManager.showLensList), "showLens"),
        new(5, 5, nameof(GameManager.showEyeLashesList), "showLashes"),
        new(6, 6, nameof(GameManager.showEyeBrowsList), "showBrows"),
        new(7, 7, nameof(GameManager.showBlushList), "showBlush"),
        new(8, 8, nameof(GameManager.showContourList), "showContour"),
        new(9, 9, nameof(GameManager.showFoundationList), "showFoundation"),
        new(10, 10, nameof(GameManager.showFullDressesList), "showFullDresses", CatalogueCheck.FullDresses),
        new(11, 11, nameof(GameManager.showPantsList), "showPants", CatalogueCheck.Pants),
        new(12, 12, nameof(GameManager.showHairsList), "showHairs"),
        new(13, 17, nameof(GameManager.showShoeWedgeList), "showShoeWedge"),
        new(14, 18, nameof(GameManager.shownecklaceList), "showNecklace"),
        new(15, 20, nameof(GameManager.showEarringLongList), "showEarringsLong"),
        new(16, 22, nameof(GameManager.showNosePinList), "showPins"),
        new(17, 23, nameof(GameManager.showHairCutList), "showHairCutList"),
    };

    /// The slot whose tab passes this selection value; null for values that belong to none.
    public static CategorySlot? ForValue(int value) => All.FirstOrDefault(s => s.Value == value);

    public static CategorySlot ForSlot(int slot) => All[slot];

    /// The slot of the tab whose list the level wardrobe fills with this kind of garment.
    public static int Of(CatalogueCheck garments) => All.First(s => s.Check == garments).Slot;
}
