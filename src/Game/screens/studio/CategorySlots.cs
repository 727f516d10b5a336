/// What a category tab's catalogue check counts: the level wardrobe's lists of that category.
public enum CatalogueCheck { None, Shirts, FullDresses, Pants }

/// One category slot of the studio: its tab and list index, the selection value its tab passes,
/// the list operation and the list's reveal state.
public sealed record CategorySlot(int Slot, int Value, string Operation, string State, CatalogueCheck Check = CatalogueCheck.None);

public static class CategorySlots
{
    public static readonly CategorySlot Shirts = new(0, 0, nameof(GameManager.showShirtList), "showShirts", CatalogueCheck.Shirts);
    public static readonly CategorySlot Lipsticks = new(1, 1, nameof(GameManager.showlipstickList), "showLipsticklist");
    public static readonly CategorySlot EyeLiners = new(2, 2, nameof(GameManager.showEyeLinerList), "showLiner");
    public static readonly CategorySlot EyeShadows = new(3, 3, nameof(GameManager.showEyeShadowList), "showEyeShadow");
    public static readonly CategorySlot Lenses = new(4, 4, nameof(GameManager.showLensList), "showLens");
    public static readonly CategorySlot EyeLashes = new(5, 5, nameof(GameManager.showEyeLashesList), "showLashes");
    public static readonly CategorySlot EyeBrows = new(6, 6, nameof(GameManager.showEyeBrowsList), "showBrows");
    public static readonly CategorySlot Blushes = new(7, 7, nameof(GameManager.showBlushList), "showBlush");
    public static readonly CategorySlot Contours = new(8, 8, nameof(GameManager.showContourList), "showContour");
    public static readonly CategorySlot Foundations = new(9, 9, nameof(GameManager.showFoundationList), "showFoundation");
    public static readonly CategorySlot FullDresses = new(10, 10, nameof(GameManager.showFullDressesList), "showFullDresses", CatalogueCheck.FullDresses);
    public static readonly CategorySlot Pants = new(11, 11, nameof(GameManager.showPantsList), "showPants", CatalogueCheck.Pants);
    public static readonly CategorySlot Hairs = new(12, 12, nameof(GameManager.showHairsList), "showHairs");
    public static readonly CategorySlot ShoeWedges = new(13, 17, nameof(GameManager.showShoeWedgeList), "showShoeWedge");
    public static readonly CategorySlot Necklaces = new(14, 18, nameof(GameManager.shownecklaceList), "showNecklace");
    public static readonly CategorySlot EarringsLong = new(15, 20, nameof(GameManager.showEarringLongList), "showEarringsLong");
    public static readonly CategorySlot NosePins = new(16, 22, nameof(GameManager.showNosePinList), "showPins");
    public static readonly CategorySlot HairCuts = new(17, 23, nameof(GameManager.showHairCutList), "showHairCutList");

    /// Every slot, in slot order.
    public static readonly CategorySlot[] All =
    {
        Shirts, Lipsticks, EyeLiners, EyeShadows, Lenses, EyeLashes, EyeBrows, Blushes, Contours, Foundations, FullDresses, Pants,
        Hairs, ShoeWedges, Necklaces, EarringsLong, NosePins, HairCuts,
    };

    public static int Count => All.Length;

    /// The slot whose tab passes this selection value; null for values that belong to none.
    public static CategorySlot? ForValue(int value) => All.FirstOrDefault(s => s.Value == value);

    /// The slot of the tab whose list the level wardrobe fills with this kind of garment.
    public static int Of(CatalogueCheck garments) => All.First(s => s.Check == garments).Slot;
}
