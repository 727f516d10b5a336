using System.Globalization;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Common;

namespace Sweetfold.Game.Popups;

/// The coin shop: one row per coin pack of the configuration. No payment is asked for.
public sealed class BuyCoinsPopup : Popup
{
    public const string Path = "Popups/BuyCoinsPopup";

    public Text numCoinsText = null!;
    public Node iapItemsParent = null!;
    /// Builds one shop row under the parent it is given.
    public Func<Node, Node> iapRowTemplate = null!;
    /// The coin beside the balance hops when coins come in.
    public Animator? coinPop;
    public const string PopState = "Pop";

    public readonly List<IapRow> rows = new();
    /// The row the arrow keys stand on, -1 before they are used; Enter buys it.
    public int selectedRow = -1;
    public Color rowFace = Color.white, selectedRowFace = Color.white;
    CoinsSystem? coins;

    /// The parts of the shop this popup fills in: the balance, the list the packs go into and
    /// how one pack's row is built and coloured.
    public sealed record View(Text Coins, Animator CoinPop, Node Rows, Func<Node, Node> RowTemplate, Color RowFace, Color SelectedRowFace);

    public void Bind(View view)
    {
        (numCoinsText, coinPop, iapItemsParent, iapRowTemplate) = (view.Coins, view.CoinPop, view.Rows, view.RowTemplate);
        (rowFace, selectedRowFace) = (view.RowFace, view.SelectedRowFace);
    }

    /// Sends a player who cannot afford something to the coin shop, and back to where they
    /// were once the shop closes.
    public static void Detour(BaseScene scene, Action back) =>
        scene.OpenPopup<BuyCoinsPopup>(Path, shop => shop.onClose.AddListener(back));

    protected override void Start()
    {
        base.Start();
        ShowBalance(Prefs.GetInt(PrefsStringConst.num_coins));
        coins = PuzzleMatchManager.instance?.coinsSystem;
        coins?.Subscribe(OnCoinsChanged);
        foreach (var item in PuzzleMatchManager.instance?.gameConfig.iapItems ?? new List<IapItem>())
        {
            var node = iapRowTemplate(iapItemsParent);
            var row = node.GetComponent<IapRow>()!;
            row.Fill(item);
            row.buyCoinsPopup = this;
            rows.Add(row);
        }
    }

    protected override void OnDestroy() => coins?.Unsubscribe(OnCoinsChanged);

    protected override void Update()
    {
        if (IsClosed || rows.Count == 0) return;
        // Up and Down pick a pack here; the focus ring leaves them to the list.
        World.Current.Navigation.TakeArrows(this);
        var keys = World.Current.Keyboard;
        int step = keys.WasPressed(Key.Down) ? 1 : keys.WasPressed(Key.Up) ? -1 : 0;
        if (step == 0) return;
        selectedRow = selectedRow < 0 ? 0 : Math.Clamp(selectedRow + step, 0, rows.Count - 1);
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].GetComponent<Image>() is { } face) face.color = i == selectedRow ? selectedRowFace : rowFace;
    }

    public override void Confirm()
    {
        if (selectedRow >= 0 && selectedRow < rows.Count) rows[selectedRow].OnPurchaseButtonPressed();
    }

    void ShowBalance(int balance) => numCoinsText.text = Words.Number(balance);

    void OnCoinsChanged(int balance)
    {
        ShowBalance(balance);
        coinPop?.Restart(PopState);
        SoundManager.instance?.PlaySound("CoinsPopButton");
    }

    public void OnBuyButtonPressed(int numCoins) => coins?.BuyCoins(numCoins);

    public void OnCloseButtonPressed() => Close();
}
