using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

public sealed partial class GamePlay
{
    /// <summary>
    /// Puts a new element of any kind with its square's bottom-left cell on (x, y) for a development run: what
    /// stood on the square's cells goes uncounted, and the square's cells hold the new element. A kind with
    /// parts or stages starts whole, one that shows a colour takes <paramref name="color"/>; a square reaching
    /// off the board puts nothing. The new element's id, or -1.
    /// </summary>
    public int PutElementAt(int x, int y, EItemType kind, EColorType color)
    {
        var e = GameTools.CreateItemProperties(kind);
        int size = Math.Max(1, e.size);
        for (int cy = y; cy < y + size; cy++)
            for (int cx = x; cx < x + size; cx++)
                if (CellAt(cx, cy) == null) return -1;
        for (int cy = y; cy < y + size; cy++)
            for (int cx = x; cx < x + size; cx++)
            {
                if (GetElementData(CellAt(cx, cy)!.elementId) is not { } old) continue;
                foreach (var c in cells)
                    if (c != null && c.elementId == old.id) c.elementId = -1;
                DropElement(old.id);
            }
        e.x = x;
        e.y = y;
        e.count = WholeCount(kind);
        if (kind is EItemType.magicPotion or EItemType.colorChange_3_3 or EItemType.timeBomb or EItemType.balloon) e.colorType = color;
        if (kind == EItemType.cementWall) wallMask[x, y] = 1;
        if (kind == EItemType.shelf) shelfMask[x, y] = 1;
        int newId = AppendElement(e, null);
        for (int cy = y; cy < y + size; cy++)
            for (int cx = x; cx < x + size; cx++)
                CellAt(cx, cy)!.elementId = newId;
        elementObjects[newId] = _views.CreateElementView(e, x * Scale_X, y * Scale_Y);
        return newId;
    }

    /// <summary>The hits of a whole element of a kind drawn by its parts or stages.</summary>
    private static int WholeCount(EItemType kind) => kind switch
    {
        EItemType.bowling or EItemType.gold_box => 10,
        EItemType.huoJian or EItemType.paint_box => 4,
        EItemType.colorChange_3_3 or EItemType.nuclear_device => 8,
        EItemType.shelf or EItemType.cementWall or EItemType.box => 3,
        EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right => 2,
        _ => 1,
    };
}
