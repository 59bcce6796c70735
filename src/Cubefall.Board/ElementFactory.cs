using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>Turns level-file records into cells and cells into elements, filling in what a record leaves open.</summary>
public sealed class ElementFactory
{
    private readonly GamePlay _g;

    public ElementFactory(GamePlay g) => _g = g;

    /// <summary>
    /// A cell from its file record. With <paramref name="boardRecords"/>, a portal entrance links to the record of
    /// the board that carries its exit code.
    /// </summary>
    public CellData CreateCellFromRecord(LevelCellInfo r, List<LevelCellInfo>? boardRecords)
    {
        var c = new CellData
        {
            x = r.x,
            y = r.y,
            bubble = r.bubble,
            cage = r.cage,
            grass = r.grass,
            chainNet = r.chainNet,
            chains = r.chains,
            portalPair = (PortalPair)r.portalPair,
            portalKind = PortalKindOf(r.portalPair),
            itemType = r.Kind,
            colorType = (EColorType)r.colorType,
            dir = (EDir)r.dir,
            rocketType = (ERocketType)r.rocketType,
            openStatus = (EOpenStatus)r.openStatus,
            counter = r.counter,
            count = r.count,
            size = r.size,
        };
        if (boardRecords != null && c.portalKind == PortalKind.tpIn)
        {
            foreach (var o in boardRecords)
                if (o.portalPair == r.portalPair + 1)
                {
                    c.linkedPos = new GridPos(o.x, o.y);
                    break;
                }
        }
        return c;
    }

    /// <summary>Odd codes 1 to 29 are entrances, even codes 2 to 30 exits, anything else no portal.</summary>
    public static PortalKind PortalKindOf(int code) =>
        code < 1 || code > 30 ? PortalKind.none : code % 2 == 1 ? PortalKind.tpIn : PortalKind.tpOut;

    /// <summary>An element from the kind, colour and counters the cell keeps, placed on its drop path when one holds the cell.</summary>
    public ElementData CreateElementFromCell(CellData cell, bool rollEventMark)
    {
        var e = _g.NewElement(cell.itemType);
        e.colorType = cell.colorType;
        e.x = cell.x;
        e.y = cell.y;
        e.count = cell.count;
        e.size = cell.size;
        e.dir = cell.dir;
        e.openStatus = cell.openStatus;
        e.counter = cell.counter;
        e.rocketType = cell.rocketType;
        var random = _g.Random;
        switch (e.itemType)
        {
            case EItemType.cube:
                if (rollEventMark) e.eventMark = RollEventMark();
                FillColor(e);
                break;
            case EItemType.box or EItemType.colorBall or EItemType.balloon or EItemType.timeBomb:
                FillColor(e);
                break;
            case EItemType.compass:
                if (e.dir == EDir.none) e.dir = (EDir)random.Range(1, 5);
                break;
            case EItemType.magicPotion:
                if (e.colorType == EColorType.autoMax) e.colorType = EColorType.green;
                break;
            case EItemType.penguin:
                if (e.openStatus == EOpenStatus.none) e.openStatus = RandomOpenStatus();
                break;
            case EItemType.rocket:
                if (e.rocketType == ERocketType.randomDir) e.rocketType = RandomRocketType();
                break;
        }
        PlaceOnPath(e);
        return e;
    }

    private void FillColor(ElementData e)
    {
        if (e.colorType == EColorType.autoMax) e.colorType = _g.PickDropItem(true).colorType;
    }

    /// <summary>Sets the element's path and both path positions from the drop path that holds its cell.</summary>
    public void PlaceOnPath(ElementData e)
    {
        if (!_g.FindPathPosition(new GridPos(e.x, e.y), out int path, out int pos)) return;
        e.pathIndex = path;
        e.pathPos = pos;
        e.viewPathPos = pos;
    }

    public ERocketType RandomRocketType() => _g.Random.Range(0, 2) == 0 ? ERocketType.horizontal : ERocketType.vertical;

    public EOpenStatus RandomOpenStatus() => _g.Random.Range(0, 2) == 0 ? EOpenStatus.open : EOpenStatus.close;

    /// <summary>
    /// One cube in ten carries the mark of a running collect event, on a normal level at or beyond the player's
    /// current level. No draw is made when no such event runs.
    /// </summary>
    public bool RollEventMark()
    {
        var info = GamePlay.mLevelInfo;
        if (info == null || info.levelKind != LevelKind.normal || info.index < _g.Env.CurrentLevel()) return false;
        if (!_g.Env.Events.MarkEventRunning) return false;
        return _g.Random.Range(0, 100) < 10;
    }
}
