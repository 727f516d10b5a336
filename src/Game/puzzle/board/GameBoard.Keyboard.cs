using System.Numerics;
using GlowStory.Platform;

namespace Sweetfold.Game.Common;

// The keyboard's side: arrows move a cursor over the board, Space or Enter picks the tile under
// it, and an arrow then swaps the picked tile with its neighbour that way.
public sealed partial class GameBoard
{
    /// The cell under the keyboard cursor; -1 until the keyboard is first used.
    public int cursorCell = -1;
    /// The tile picked with Space or Enter, waiting for an arrow.
    public Tile? pickedTile;
    Node? cursor;
    SpriteRenderer? cursorRenderer;
    /// The cursor's frame while a tile is picked.
    static readonly Color PickedCursor = Color.Hex("#ffc94a");

    public bool CursorShown => cursor is { ActiveSelf: true };

    /// Called by the scene once per frame while play runs outside booster mode.
    public void HandleKeyboard()
    {
        if (!Loaded) return;
        // The arrows and Enter are the cursor's, not the focus ring's, until Tab says otherwise.
        World.Current.Navigation.TakeArrows(this);
        var keys = World.Current.Keyboard;
        if (ArrowPressed(keys) is { } step)
        {
            if (pickedTile != null && !IsBusy) SwapPicked(step);
            else MoveCursor(step);
        }
        else if (PickPressed(keys) && !IsBusy) Pick();
    }

    /// Booster mode: Space or Enter sets the booster off on the cursor's tile; the switch picks
    /// a tile and an arrow switches it with its neighbour.
    public void HandleBoosterKeyboard(IBoosterButton button)
    {
        if (!Loaded) return;
        World.Current.Navigation.TakeArrows(this);
        if (IsBusy) return;
        var keys = World.Current.Keyboard;
        bool isSwitch = button.boosterType == BoosterType.Switch;
        if (ArrowPressed(keys) is { } step)
        {
            if (isSwitch && pickedTile != null && NeighbourOf(pickedTile, step) is { } other) SwitchTiles(DropPicked()!, other, button);
            else MoveCursor(step);
        }
        else if (PickPressed(keys) && CursorAlreadyShown() && CursorTile is { } tile)
        {
            if (!isSwitch) UseBoosterOn(tile, button);
            else if (pickedTile == tile) DropPicked();
            else PickUp(tile);
        }
    }

    static bool PickPressed(KeyboardState keys) => keys.WasPressed(Key.Space) || keys.WasPressed(Key.Enter);

    static (int dx, int dy)? ArrowPressed(KeyboardState keys) =>
        keys.WasPressed(Key.Left) ? (-1, 0) : keys.WasPressed(Key.Right) ? (1, 0)
        : keys.WasPressed(Key.Up) ? (0, -1) : keys.WasPressed(Key.Down) ? (0, 1) : null;

    Tile? CursorTile => cursorCell >= 0 && cursorCell < cells.Length ? cells[cursorCell] : null;

    /// The first arrow shows the cursor in the middle of the board; later ones move it, stopping
    /// at the edges.
    void MoveCursor((int dx, int dy) step)
    {
        if (!CursorAlreadyShown()) return;
        int x = Math.Clamp(cursorCell % level.width + step.dx, 0, level.width - 1);
        int y = Math.Clamp(cursorCell / level.width + step.dy, 0, level.height - 1);
        cursorCell = x + y * level.width;
        ShowCursor();
    }

    /// A first Space or Enter only shows the cursor, where it was or in the middle.
    bool CursorAlreadyShown()
    {
        if (CursorShown) return true;
        if (cursorCell < 0 || cursorCell >= cells.Length) cursorCell = level.width / 2 + level.height / 2 * level.width;
        ShowCursor();
        return false;
    }

    void Pick()
    {
        if (!CursorAlreadyShown()) return;
        var tile = CursorTile;
        if (pickedTile != null && pickedTile == tile) DropPicked();
        else if (CanHold(tile)) PickUp(tile!);
        else PlaySfx("Error");
    }

    void PickUp(Tile tile)
    {
        DropPicked();
        pickedTile = tile;
        tile.Trigger("Pressed");
        ShowCursor();
    }

    Tile? DropPicked()
    {
        var tile = pickedTile;
        pickedTile = null;
        tile?.Trigger("Unpressed");
        ShowCursor();
        return tile;
    }

    /// The picked tile meets its neighbour as a drag onto it would; the cursor follows the tile.
    void SwapPicked((int dx, int dy) step)
    {
        if (!IsOnBoard(pickedTile))
        {
            DropPicked();
            return;
        }
        var target = NeighbourOf(pickedTile!, step);
        if (target == null || target is SpecialBlock || HasIce(target) || !Answers(target))
        {
            PlaySfx("Error");
            return;
        }
        var held = DropPicked()!;
        cursorCell = target.cellIndex;
        SwapWith(held, target);
        ShowCursor();
    }

    Tile? NeighbourOf(Tile tile, (int dx, int dy) step) =>
        GetTile(tile.cellIndex % level.width + step.dx, tile.cellIndex / level.width + step.dy);

    void ShowCursor()
    {
        if (cursorCell < 0 || cursorCell >= tilePositions.Count) return;
        if (cursor == null)
        {
            cursor = new Node("KeyboardCursor", Node);
            cursorRenderer = cursor.AddComponent<SpriteRenderer>();
            cursorRenderer.sprite = Resources.Sprite(TileArt.Cursor);
            cursorRenderer.sortingOrder = 5;
        }
        cursor.SetActive(true);
        cursor.Position = tilePositions[cursorCell];
        float scale = cursorRenderer!.sprite is { } sprite && sprite.WorldSize.X > 0 ? tileW / sprite.WorldSize.X : 1;
        cursor.LocalScale = new Vector3(scale, scale, 1);
        cursorRenderer.color = pickedTile != null ? PickedCursor : Color.white;
    }

    /// The player went back to the pointer: the cursor and any pick go.
    void HideCursor()
    {
        if (pickedTile != null) DropPicked();
        cursor?.SetActive(false);
    }
}
