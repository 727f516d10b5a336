using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The item button of every studio list: a card with the item's icon, and a lock badge with
/// a video chip whose counter tells how many videos were watched.
public static class StudioItemButton
{
    public const float Width = 190, Height = 230, CardCorner = 32;
    const float CardShadow = 8, IconInset = 14;
    // The lock badge veils the card; its lock stands over the video chip, the chip's play mark before its counter.
    const float BadgeInset = 8, BadgeCorner = 30, BadgeAlpha = 0.55f, LockTop = 39, Lock = 84, LockToChip = 29;
    const float ChipWidth = 150, ChipHeight = 56, ChipShadow = 4, ChipPadding = 14, Play = 36, PlayToCounter = 2;
    const float CounterWidth = 88, CounterHeight = 52;
    public const string CardArt = ItemButton.CardArt;

    public static void Register(World world) => world.Assets.RegisterTemplate(ItemButton.TemplatePath, Build);

    /// A card under the parent; its children follow the order the wardrobes rely on.
    public static Node Build(Node? parent)
    {
        var card = Node.Ui("ItemButton", parent ?? throw new ArgumentNullException(nameof(parent))).Sized(Width, Height);
        var background = card.AddComponent<Image>();
        background.sprite = Resources.Sprite(CardArt);
        background.shadow = CardShadow;
        // The shadow follows the card's rounded corners.
        background.cornerRadius = CardCorner;
        var button = card.AddComponent<Button>();

        var window = Node.Ui("IconWindow", card).Fill(IconInset);
        window.AddComponent<RectMask>();
        var icon = Node.Ui("Icon", window).Fill();
        var picture = icon.AddComponent<Image>();
        picture.preserveAspect = true;
        picture.raycastTarget = false;

        var badge = Kit.Panel("LockBadge", card, Kit.Plum.WithAlpha(BadgeAlpha), radius: BadgeCorner, shadow: Kit.Shadow.None).Fill(BadgeInset).Stacked(LockToChip, top: LockTop);
        badge.GetComponent<Image>()!.raycastTarget = false;
        var lockIcon = Kit.Picture("LockIcon", badge, "ui/icon_lock");
        lockIcon.Node.Square(Lock);
        lockIcon.raycastTarget = false;
        var chip = Kit.Panel("VideoChip", badge, Kit.Gold, radius: Kit.Round, shadow: ChipShadow).Sized(ChipWidth, ChipHeight)
            .Lined(PlayToCounter, ChipPadding, grows: false);
        chip.GetComponent<Image>()!.raycastTarget = false;
        var play = Kit.Picture("PlayIcon", chip, "ui/icon_play");
        play.Node.Square(Play);
        play.raycastTarget = false;
        var counter = Kit.Label("Counter", chip, "0/1", 34, Kit.Plum);
        counter.Node.Sized(CounterWidth, CounterHeight);
        badge.SetActive(false);
        // An open item shows it was chosen until another of its list is; the wardrobes and undo
        // set the cards back. A locked item's press asks for a video instead.
        button.onClick.AddListener(() =>
        {
            if (!badge.ActiveSelf) ItemButton.Choose(card);
        });
        return card;
    }
}
