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
        var e = NewElement(kind);
        int size = Math.Max(1, e.size);
        for (int cy = y; cy < y + size; cy++)
            for (int cx = x; cx < x + size; cx++)
                if (CellAt(cx, cy) == null) return -1;
        for (int cy = y; cy < y + size; cy++)
            for (int cx = x; cx < x + size; cx++)
                DropWholeElementAt(cx, cy);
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

    /// <summary>
    /// Puts a special on (x, y) for a development run, as <see cref="ReplaceCellElement"/> does, uncounted. A larger
    /// element standing on the cell goes as a whole first, so no part of it is left behind. The new id, or -1.
    /// </summary>
    public int PutSpecialAt(int x, int y, EItemType kind, EColorType color)
    {
        if (CellAt(x, y) is not { } c) return -1;
        if (c.elementId >= 0 && cells.Cast<CellData?>().Count(o => o?.elementId == c.elementId) > 1) DropWholeElementAt(x, y);
        return ReplaceCellElement(x, y, kind, color, true, false);
    }

    /// <summary>
    /// Removes the element standing on (x, y), uncounted, from every cell it covers; the cells an ice breaker
    /// held for its track are let go, so gravity and refill fill them again.
    /// </summary>
    private void DropWholeElementAt(int x, int y)
    {
        if (GetElementData(CellAt(x, y)?.elementId ?? -1) is not { } old) return;
        bool iceBreaker = IceBreakerSlide.IsIceBreaker(old.itemType);
        foreach (var c in cells)
        {
            if (c == null || c.elementId != old.id) continue;
            c.elementId = -1;
            if (iceBreaker) c.iceBreakerHold = Math.Max(0, c.iceBreakerHold - 1);
        }
        DropElement(old.id);
    }

    /// <summary>The hits of a whole element of a kind drawn by its parts or stages.</summary>
    private static int WholeCount(EItemType kind) => kind switch
    {
        EItemType.bowling or EItemType.gold_box => 10,
        EItemType.huoJian or EItemType.paint_box or EItemType.dieHanTa or EItemType.can_group => 4,
        EItemType.colorChange_3_3 or EItemType.nuclear_device => 8,
        EItemType.shelf or EItemType.cementWall or EItemType.box => 3,
        EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right => 2,
        _ => 1,
    };
}
