/*
 * Builds a playable board from the configuration and level files. LoadLevel reads the
 * configuration, passes its scores to the rules and goes on to ResetLevelData, which can also run
 * alone to rebuild. That method fills the rules' state first, then has the view show it in passes:
 * tiles, positions with backgrounds, and layers. A file that fails to load goes through Refuse,
 * which keeps the message in loadError and returns false.
 */
using System.Numerics;
using GlowStory.Platform;
using Sweetfold.Core;
using Sweetfold.Game.Rules;

namespace Sweetfold.Game.Common;

// Loading a level and building its board.
public sealed partial class GameBoard
{
    /// Reads the configuration and builds the level; false (with `loadError` set and logged)
    /// when a file is missing or malformed, in which case nothing on the board changes.
    public bool LoadLevel()
    {
        try { gameConfig = FileUtils.LoadConfiguration(); }
        catch (PuzzleDataException e) { return Refuse(e); }
        rules.Scores = gameConfig.Scores();
        return ResetLevelData();
    }

    bool Refuse(PuzzleDataException e)
    {
        loadError = e.Message;
        Debug.LogError("Puzzle level cannot be built: " + e.Message);
        return false;
    }

    /// (Re)builds the board for the level chosen on the map, else the one in "lastSelectedLevel".
    public bool ResetLevelData()
    {
        if (!Prefs.HasKey(PrefsStringConst.lastSelectedLevel)) Prefs.SetInt(PrefsStringConst.lastSelectedLevel, 1);
        Level loaded;
        // The result stays in a local until loading succeeds, so a failure leaves the current
        // level, state and view in place.
        try { loaded = FileUtils.LoadLevel(PuzzleMatchManager.PlayLevel); }
        catch (PuzzleDataException e) { return Refuse(e); }
        loadError = null;
        level = loaded;
        boosterBar?.SetData(level);

        // Hints go first because they hold tiles that view.Reset is about to return to their
        // pools.
        StopHints();
        ClearSuggestedMatch();
        int count = level.width * level.height;
        state = LevelPieces.StartState(level, rules.Refill, random);
        view.Reset(count);

        ResetPlay();
        possibleSwaps.Clear();
        ResetBusyState();

        for (int y = 0; y < level.height; y++)
            for (int x = 0; x < level.width; x++)
            {
                int i = x + y * level.width;
                // TileFor throws on an empty piece, so such a cell keeps its null entry.
                if (state[i].IsEmpty) continue;
                var tile = TileFor(state[i], x, y);
                var size = tile.spriteRenderer.bounds;
                // The last tile with real bounds sets the cell size, so positions wait for the
                // next pass.
                if (size.width > 0 && size.height > 0) { view.tileW = size.width; view.tileH = size.height; }
                Show(tile, i);
            }

        float centerY = boardCenter?.Position.Y ?? 0;
        for (int y = 0; y < level.height; y++)
            for (int x = 0; x < level.width; x++)
            {
                // Centres the grid with row 0 on top: four columns of width 1 stand at x = -1.5 to
                // 1.5.
                var p = new Vector3(x * tileW - tileW * (level.width - 1) / 2, centerY + tileH * (level.height - 1) / 2 - y * tileH, 0);
                // Adding row by row makes the list index equal x + y * width.
                tilePositions.Add(p);
                if (GetTile(x, y) is { } tile) tile.Node.Position = p;
                if (!IsHole(x, y)) BoardView.Place((x + y) % 2 == 0 ? tilePool.darkBgTilePool : tilePool.lightBgTilePool, p, -2);
            }

        for (int y = 0; y < level.height; y++)
            for (int x = 0; x < level.width; x++)
            {
                int i = x + y * level.width;
                var p = tilePositions[i];
                switch (state.Layer(i))
                {
                    // Order -1 lies between the backgrounds at -2 and resting tiles at 0; ice at 1
                    // covers the tile.
                    case ElementType.Honey: view.honeys[i] = BoardView.Place(tilePool.honeyPool, p, -1); break;
                    case ElementType.Ice: view.ices[i] = BoardView.Place(tilePool.icePool, p, 1); break;
                    case ElementType.Syrup1: view.syrups1[i] = BoardView.Place(tilePool.syrup1Pool, p, -1); break;
                    case ElementType.Syrup2: view.syrups2[i] = BoardView.Place(tilePool.syrup2Pool, p, -1); break;
                }
            }

        ResetTutorial();
        DetectPossibleSwaps();
        return true;
    }
}
