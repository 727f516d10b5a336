using GlowStory.Platform;

/// The shades the lipsticks and foundations tint the face layer with, item by item, kept to the
/// last digit they were picked at; the comment gives each as it shows on screen.
public static class MakeupShades
{
    public static readonly Color Brick = new(0.6117647f, 0.3294118f, 0.2784314f);      // #9c5447
    public static readonly Color Wine = new(0.5764706f, 0.2235294f, 0.3058824f);       // #93394e
    public static readonly Color Chestnut = new(0.5137255f, 0.2509804f, 0.2470588f);   // #83403f
    public static readonly Color HotPink = new(0.882353f, 0.2941177f, 0.6392157f);     // #e14ba3
    public static readonly Color Violet = new(0.7882354f, 0.2431373f, 0.9019608f);     // #c93ee6
    public static readonly Color Rosewood = new(0.6803922f, 0.2784314f, 0.3333333f);   // #ae4755
    public static readonly Color Nude = new(0.7372549f, 0.5529412f, 0.4745098f);       // #bc8d79
    public static readonly Color Salmon = new(0.866667f, 0.533334f, 0.5058824f);       // #dd8881
    public static readonly Color Scarlet = new(0.9245383f, 0f, 0f);                    // #ec0000
    public static readonly Color Raspberry = new(0.7372549f, 0.2666667f, 0.3490196f);  // #bc4459
    public static readonly Color Coral = new(0.8078432f, 0.3019608f, 0.282353f);       // #ce4d48
    public static readonly Color Espresso = new(0.1981132f, 0.1485849f, 0.1572523f);   // #332628

    /// A foundation multiplies her skin: the first leaves it as it is.
    public static readonly Color Natural = new(1f, 1f, 1f);                            // #ffffff
    public static readonly Color Rosy = new(1f, 0.8823529f, 0.9098039f);               // #ffe1e8
    public static readonly Color Warm = new(1f, 0.9137255f, 0.8470588f);               // #ffe9d8

    /// Lipstick items 1 to 12.
    public static readonly Color[] Lipsticks = [Brick, Wine, Chestnut, HotPink, Violet, Rosewood, Nude, Salmon, Scarlet, Raspberry, Coral, Espresso];

    /// Foundation items 1 to 3.
    public static readonly Color[] Foundations = [Natural, Rosy, Warm];
}
