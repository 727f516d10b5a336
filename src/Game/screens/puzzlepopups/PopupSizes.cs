namespace GlowStory.Game.Scenes.Puzzle;

/// The puzzle popups' own spacings and sizes, in canvas units, beside the kit's.
public static class PopupSizes
{
    public static class Gap
    {
        /// From a card's bottom edge to its lowest button.
        public const float BelowButtons = 35;
        /// Between the buttons stacked along a card's bottom.
        public const float Buttons = 30;
        /// From a shop card's bottom edge to its price button, which stands higher than a pair
        /// of buttons would.
        public const float BelowPriceButton = 75;
        /// From the top of a shop card to its wallet, past the title ribbon.
        public const float AboveWallet = 130;
        /// The ring of a chosen avatar around its face (drawn outside it).
        public const float AvatarRing = 12;
    }

    public static class Size
    {
        /// A card's wide button.
        public const float ButtonWidth = 520, ButtonHeight = 150;
        /// A gold button that shows a price beside its label.
        public const float PriceButtonWidth = 560;
        /// The coins chip of a shop card.
        public const float WalletWidth = 360, WalletHeight = 80;
        /// A coin beside a balance, and the balance itself.
        public const float WalletCoin = 60, WalletBalanceWidth = 260, WalletBalanceHeight = 70;
        /// A coin on a price button.
        public const float PriceCoin = 70;
        /// A settings card's row with an icon, a label and a switch.
        public const float SwitchRowHeight = 130;
    }

    public static class Font
    {
        /// A wide button's label.
        public const float Button = 58;
        /// A balance, a price and what a card says.
        public const float Balance = 44, Price = 54;
    }
}
