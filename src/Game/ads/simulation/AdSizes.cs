namespace GlowStory.Game.Ads.Simulation;

/// The house ads' own sizes, in canvas units, ad by ad.
static class AdSizes
{
    /// Both banners cast the same soft shadow.
    public const float BannerShadow = 10;

    /// The small banner: the picture's tile at its left end, the headline over the line after
    /// it, the button at its right end.
    public static class Small
    {
        public const float Width = 960, Height = 150, Radius = 28;
        public const float TileMiddle = 90, Tile = 120, TileRadius = 24, TileInset = 10;
        /// The texts keep clear of the tile on the left and the button on the right.
        public const float TextLeft = 170, TextRight = 250;
        public const float HeadlineTop = 14, HeadlineBottom = 70, HeadlineText = 44;
        public const float LineTop = 82, LineBottom = 18, LineText = 32;
        public const float ActionMiddle = 130, ActionWidth = 200, ActionHeight = 100, ActionText = 44;
    }

    /// The large banner: the picture hangs from its top, the headline, the line and the button
    /// stand on its foot.
    public static class Large
    {
        public const float Width = 900, Height = 750, Radius = 48;
        public const float PictureMiddle = 240, PictureWidth = 820, PictureHeight = 400, PictureRadius = 36, PictureInset = 20;
        public const float TextWidth = 820;
        public const float HeadlineAbove = 250, HeadlineHeight = 80, HeadlineText = 58;
        public const float LineAbove = 180, LineHeight = 60, LineText = 40;
        public const float ActionAbove = 80, ActionWidth = 360, ActionHeight = 110, ActionText = 52;
    }

    /// The full-view ad's card: the picture hangs from its top, the headline and the line sit
    /// below its middle, its buttons stand on its foot.
    public static class Full
    {
        public const float Width = 900, Height = 1300, Radius = 48, Shadow = 16;
        public const float PictureMiddle = 420, PictureWidth = 780, PictureHeight = 650, PictureRadius = 36, PictureInset = 24;
        public const float TextWidth = 800;
        public const float HeadlineBelow = 170, HeadlineHeight = 120, HeadlineText = 64;
        public const float LineBelow = 250, LineHeight = 70, LineText = 44;
        public const float ButtonAbove = 110, ButtonWidth = 420, ButtonHeight = 140, ButtonText = 56;
    }

    /// The "Ad" mark in an ad's top left corner, drawn to a size (its height on a small banner,
    /// and on the larger ads) and the rest of it as shares of that size.
    public static class Tag
    {
        public const float OnSmall = 34, OnLarge = 44;
        /// Wide enough for the longest word a language has for it ("Werbung").
        public const float TextShare = 0.8f, WidthShare = 2.6f, HeightShare = 1.2f;
        /// Its left edge across from the corner, its middle down from it.
        public const float EdgeShare = 0.2f, DownShare = 0.75f;
        public const float Radius = 14, Inset = 2;
    }
}
