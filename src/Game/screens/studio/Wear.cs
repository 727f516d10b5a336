using GlowStory.Platform;

/// Putting garments on the character's layers: a top, mid or bottom slot of three renderers.
public static class Wear
{
    public static void Clear(params SpriteRenderer?[] layers)
    {
        foreach (var layer in layers) if (layer != null) layer.sprite = null;
    }

    /// The layer of the slot shows entry i of the slot's list; the other two are cleared.
    public static void OnSlot(string slot, int i, SpriteRenderer? top, SpriteRenderer? mid, SpriteRenderer? bottom,
        IReadOnlyList<Sprite?> topList, IReadOnlyList<Sprite?> midList, IReadOnlyList<Sprite?> bottomList)
    {
        Clear(top, mid, bottom);
        var (layer, list) = slot switch { "top" => (top, topList), "mid" => (mid, midList), _ => (bottom, bottomList) };
        if (layer != null) layer.sprite = StudioData.At(list, i);
    }

    /// Every button background of a list back to the unselected look.
    public static void Unselect(IEnumerable<Image>? images, Sprite? unselected)
    {
        if (images == null) return;
        foreach (var image in images) if (image != null) image.sprite = unselected;
    }

    public static void SetAlpha(SpriteRenderer? layer, float alpha)
    {
        if (layer != null) layer.color = layer.color.WithAlpha(alpha);
    }
}

/// The sound slots the studio plays; each is skipped when no sound manager exists.
public static class StudioSounds
{
    public static void Select() => soundManager.instance?.selectButtonClick?.Play();
    public static void Forward() => soundManager.instance?.forwardButtonClick?.Play();
    public static void Back() => soundManager.instance?.backButtonClick?.Play();
}

/// The studio's custom analytics texts: "C", the stored chapter, "L", the stored level, a code
/// and a value, joined without separators (chapter 0, level 3, blush 2 gives C0L3BO2).
public static class StudioAnalytics
{
    public static string Text(string code, int value) =>
        "C" + Prefs.GetInt(PrefsStringConst.SelectedChapter, 1) + "L" + Prefs.GetInt(PrefsStringConst.selectedlevel, 1) + code + value;

    public static void Custom(string code, int value) => Analyticsmanager.instance?.CustomEvent(Text(code, value));
}
