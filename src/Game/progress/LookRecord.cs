using GlowStory.Platform;
using K = PrefsStringConst;

/// The look of one studio visit as the saved record keeps it: one key per kind of makeup,
/// garment and accessory, 0 when nothing of that kind is on. Every change is written at once.
public static class LookRecord
{
    const string Default = "default";

    /// The nine kinds of makeup, in the order the studio's lists show them.
    public static readonly string[] MakeupKeys =
        { K.foundation, K.blush, K.contour, K.lipstick, K.eyeShadow, K.eyeLiners, K.eyeLashes, K.lens, K.eyeBrows };

    /// What the studio's start and undo take off: makeup, hair, garments and accessories.
    public static readonly string[] WornKeys =
        [K.dresses, K.defaultShirt, K.defaultPant, K.shoes, .. MakeupKeys, K.hairs, K.earrings, K.necklaces, K.nosepin];

    public static int Dress { get => Prefs.GetInt(K.dresses); set => Prefs.SetInt(K.dresses, value); }
    /// Non-zero while a top is worn; the default outfit counts as one.
    public static int Top { get => Prefs.GetInt(K.defaultShirt); set => Prefs.SetInt(K.defaultShirt, value); }
    /// Non-zero while a bottom is worn; the default outfit counts as one.
    public static int Bottom { get => Prefs.GetInt(K.defaultPant); set => Prefs.SetInt(K.defaultPant, value); }
    public static int HairCut { get => Prefs.GetInt(K.hairCut); set => Prefs.SetInt(K.hairCut, value); }
    /// The makeup tool in her hand, by the name the drop area knows it by.
    public static string ToolInHand { get => Prefs.GetString(K.selectedObject); set => Prefs.SetString(K.selectedObject, value); }

    /// The makeup panel was opened in this visit; only then can the look be handed in.
    public static bool MakeupOpened { get => Prefs.GetInt(K.makeupBtnClicked) != 0; set => Prefs.SetInt(K.makeupBtnClicked, value ? 1 : 0); }
    /// The makeup panel is the one shown (else the dress-up panel).
    public static bool MakeupPanelShown { get => Prefs.GetInt(K.currentPanel) != 0; set => Prefs.SetInt(K.currentPanel, value ? 1 : 0); }
    public static bool Previewed { get => Prefs.GetInt(K.previewBtnClicked) != 0; set => Prefs.SetInt(K.previewBtnClicked, value ? 1 : 0); }

    public static bool Worn(string key) => Prefs.GetInt(key) != 0;
    public static bool AllWorn(params string[] keys) => keys.All(Worn);
    public static bool AnyWorn(params string[] keys) => keys.Any(Worn);
    public static bool AllMakeup => AllWorn(MakeupKeys);
    public static bool AnyMakeup => AnyWorn(MakeupKeys);
    /// A full dress, or a top and a bottom together.
    public static bool Outfit => Worn(K.dresses) || AllWorn(K.defaultShirt, K.defaultPant);

    /// Puts one item of a kind on (its number) or takes the kind off (0).
    public static void Put(string key, int item) => Prefs.SetInt(key, item);

    public static void TakeAllOff()
    {
        foreach (var key in WornKeys) Prefs.SetInt(key, 0);
    }

    /// The wardrobe's opening state: no garment chosen, the dress key holding the text "default".
    public static void OpenWardrobe()
    {
        Prefs.SetString(K.dresses, Default);
        Top = 0;
        Bottom = 0;
        Prefs.SetString(K.dressesShirt, Default);
        Prefs.SetString(K.dressesPants, Default);
    }

    /// A full dress goes on: it takes the top and the bottom off.
    public static void PutOnDress(int item)
    {
        Dress = item;
        Top = 0;
        Bottom = 0;
    }

    /// Back to the default outfit, which counts as a top and a bottom worn.
    public static void PutOnDefaultOutfit()
    {
        Dress = 0;
        Top = 1;
        Bottom = 1;
    }

    /// The top comes off, and any full dress with it.
    public static void TakeTopOff()
    {
        Prefs.SetString(K.dresses, Default);
        Prefs.SetString(K.dressesShirt, Default);
        Top = 0;
    }

    /// The bottom comes off, and any full dress with it.
    public static void TakeBottomOff()
    {
        Prefs.SetString(K.dresses, Default);
        Prefs.SetString(K.dressesPants, Default);
        Bottom = 0;
    }
}
