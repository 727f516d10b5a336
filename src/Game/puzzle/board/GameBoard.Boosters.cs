using GlowStory.Platform;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Booster mode: the scene routes the pointer here instead of to HandleInput.
public sealed partial class GameBoard
{
    /// Lollipop, bomb or colour bomb: the press picks the tile. Presses while the board is busy
    /// are ignored; a press off the board cancels without spending.
    public void HandleBoosterInput(IBoosterButton button)
    {
        if (!Loaded || IsBusy || !Input.GetMouseButtonDown(0)) return;
        HideCursor();
        UseBoosterOn(TileUnderPointer(), button);
    }

    /// The booster goes off on the tile; no tile cancels it without spending.
    void UseBoosterOn(Tile? tile, IBoosterButton button)
    {
        if (tile is Unbreakable or Collectable) return;
        events.Clear();
        if (tile != null && rules.UseBooster(state, button.boosterType, tile.cellIndex, events))
        {
            PlayExplosions(alone: false);
            ConsumeBooster(button);
            ApplyGravityAsync(0);
        }
        gameScene?.DisableBoosterMode();
    }

    /// The switch: press one tile, drag onto any other, and the two change places.
    public void HandleSwitchBoosterInput(IBoosterButton button)
    {
        // While an exchange runs a second press would spend a second switch.
        if (!Loaded || IsBusy) return;
        if (Input.GetMouseButtonDown(0))
        {
            HideCursor();
            drag = true;
            selectedTile = TileUnderPointer();
            if (selectedTile == null) gameScene?.DisableBoosterMode();
            return;
        }
        if (Input.GetMouseButtonUp(0))
        {
            drag = false;
            return;
        }
        if (!drag || selectedTile == null) return;
        var target = TileUnderPointer();
        if (target == null || target == selectedTile) return;
        SwitchTiles(selectedTile, target, button);
    }

    void SwitchTiles(Tile s, Tile t, IBoosterButton button)
    {
        exchangeResolving = true;
        int sCell = s.cellIndex, tCell = t.cellIndex;
        view.PlaySwap(s, t, sCell, tCell, SwapDuration, () =>
        {
            exchangeResolving = false;
            bool resolving = HandleMatches(true);
            // A block switched away leaves the tile put in its place over the cells it held up.
            if (!resolving && BoardRules.HasFallRoom(state))
            {
                ApplyGravityAsync(0);
                resolving = true;
            }
            ConsumeBooster(button);
            gameScene?.DisableBoosterMode();
            if (!resolving) gameScene?.CheckEndGame();
        });
        (s.x, s.y) = Cell(tCell);
        (t.x, t.y) = Cell(sCell);
        SetTile(s, s.x, s.y);
        SetTile(t, t.x, t.y);
        selectedTile = null;
        DetectPossibleSwaps();
    }

    /// Spends one booster of the button's kind; the stock never goes below zero.
    public void ConsumeBooster(IBoosterButton button)
    {
        var key = PrefsStringConst.num_boosters((int)button.boosterType);
        int left = Math.Max(0, Prefs.GetInt(key) - 1);
        Prefs.SetInt(key, left);
        button.UpdateAmount(left);
    }

    public void OnBoosterModeEnabled()
    {
        boosterMode = true;
        keptSwap = null;
        if (pickedTile != null) DropPicked();
        StopHints();
        ClearSuggestedMatch();
    }

    /// Booster mode is over: a board left quiet by it gets its hints back.
    public void OnBoosterModeDisabled()
    {
        boosterMode = false;
        if (pickedTile != null) DropPicked();
        if (!IsBusy) StartHints();
    }
}
