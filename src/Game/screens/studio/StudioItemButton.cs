using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The item button of every studio list: a card with the item's icon, and a lock badge with
/// a video chip whose counter tells how many videos were watched.
public static class StudioItemButton
{
    public const float Width = 190, Height = 230, CardCorner = 32;
    public const string CardArt = ItemButton.CardArt;

    public static void Register(World world) => world.Assets.RegisterTemplate(ItemButton.TemplatePath, Build);

    /// A card under the parent; its children follow the order the wardrobes rely on.
    public static Node Build(Node? parent)
    {
        var card = Node.Ui("ItemButton", parent ?? throw new ArgumentNullException(nameof(parent))).At(0.5f, 0.5f, 0, 0, Width, Height);
        var background = card.AddComponent<Image>();
        background.sprite = Resources.Sprite(CardArt);
        background.shadow = 8;
        // The shadow follows the card's rounded corners.
        background.cornerRadius = CardCorner;
        var button = card.AddComponent<Button>();

        var window = Node.Ui("IconWindow", card).Fill(14);
        window.AddComponent<RectMask>();
        var icon = Node.Ui("Icon", window).Fill();
        var picture = icon.AddComponent<Image>();
        picture.preserveAspect = true;
        picture.raycastTarget = false;

        var badge = Kit.Panel("LockBadge", card, Kit.Plum.WithAlpha(0.55f), radius: 30, shadow: 0).Fill(8);
        badge.GetComponent<Image>()!.raycastTarget = false;
        var lockIcon = Kit.Picture("LockIcon", badge, "ui/icon_lock");
        lockIcon.Node.At(0.5f, 0.5f, 0, 26, 84, 84);
        lockIcon.raycastTarget = false;
        var chip = Kit.Panel("VideoChip", badge, Kit.Gold, radius: 999, shadow: 4).At(0.5f, 0, 0, 34, 150, 56);
        chip.GetComponent<Image>()!.raycastTarget = false;
        var counter = Kit.Label("Counter", chip, "0/1", 34, Kit.Plum);
        counter.Node.Rect!.Stretch(52, 2, 10, 2);
        var play = Kit.Picture("PlayIcon", chip, "ui/icon_play");
        play.Node.At(0, 0.5f, 32, 0, 36, 36);
        play.raycastTarget = false;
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
