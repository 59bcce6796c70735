using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Labels the board into groups every frame: orthogonally connected cubes of one colour, and connected ready
/// specials. Entries and groups are reused from frame to frame, so a labelling of an unchanged board allocates nothing.
/// </summary>
public sealed class GroupFinder
{
    private readonly GamePlay _g;
    private const int GroupsAhead = 128;
    private readonly List<GroupCell> _pool = new(GroupsAhead);
    private int _used;

    public GroupFinder(GamePlay g)
    {
        _g = g;
        // The entries of a full board and the pieces falling in over it, made with the board rather than by the
        // first refill that labels more pieces than the level started with.
        for (int i = 0; i < GroupsAhead; i++) _pool.Add(new GroupCell());
    }

    /// <summary>The labelling key of an element, or null when it takes no part in groups.</summary>
    public static GroupKey? KeyOf(ElementData e)
    {
        switch (e.itemType)
        {
            case EItemType.cube:
                return e.colorType >= EColorType.yellow && e.colorType <= EColorType.orange ? (GroupKey)(int)e.colorType : GroupKey.none;
            case EItemType.rocket or EItemType.bomb or EItemType.colorBall:
                return e.specialReady ? GroupKey.prop : null;
            default:
                return null;
        }
    }

    public void BuildGroups(bool includeMoving)
    {
        if (_g.Status.playState != PlayState.running) return;
        Build(includeMoving, out _);
    }

    /// <summary>
    /// The frame's two labellings: with moving elements (the hints), then without (the groups a tap takes). While
    /// none of the labelled elements moves, both label the same entries, so the second takes the first's labels.
    /// </summary>
    public void BuildFrameGroups()
    {
        if (_g.Status.playState != PlayState.running) return;
        int labels = Build(true, out bool movingEntry);
        if (movingEntry) Build(false, out _);
        else Fill(_g.groups, labels);
    }

    private int Build(bool includeMoving, out bool movingEntry)
    {
        movingEntry = false;
        BeginEntries();
        foreach (var e in _g.elements)
        {
            if (e == null || (!includeMoving && e.isMoving)) continue;
            var c = _g.CellAt(e.x, e.y);
            if (c != null && (c.cage >= 1 || c.grass >= 1 || c.chainNet >= 1)) continue;
            if (KeyOf(e) is not { } key) continue;
            if (e.isMoving) movingEntry = true;
            AddEntry(e, key);
        }
        int labels = Label();
        var list = includeMoving ? _g.hintGroups : _g.groups;
        Fill(list, labels);
        if (includeMoving) WriteHints();
        return labels;
    }

    /// <summary>Links side-adjacent elements of one kind (shelves or cement walls) into the groups that break together.</summary>
    public void BuildLinkedGroups(EItemType kind)
    {
        BeginEntries();
        foreach (var e in _g.elements)
        {
            if (e == null || e.itemType != kind) continue;
            var c = _g.CellAt(e.x, e.y);
            if (c != null && (c.cage > 0 || c.chains > 0 || c.grass > 0 || c.chainNet > 0)) continue;
            AddEntry(e, GroupKey.others);
        }
        int labels = Label();
        var target = kind == EItemType.shelf ? _g.shelfGroups : kind == EItemType.cementWall ? _g.wallGroups : null;
        if (target == null) return;
        target.Clear();
        for (int i = 0; i < labels; i++) target.Add(new List<int>());
        foreach (var entry in _g.groupCellList) target[entry.groupIndex].Add(entry.elementId);
    }

    /// <summary>Gives every entry labelled <paramref name="from"/> the label <paramref name="to"/>.</summary>
    public static void RelabelGroup(List<GroupCell> list, int from, int to)
    {
        foreach (var g in list)
            if (g.groupIndex == from) g.groupIndex = to;
    }

    internal void BeginEntries()
    {
        var b = _g.mBorder;
        if (!b.IsEmpty)
            for (int x = b.minX; x <= b.maxX; x++)
                for (int y = b.minY; y <= b.maxY; y++) _g.groupCells[x, y] = null;
        _g.groupCellList.Clear();
        _used = 0;
    }

    internal void AddEntry(ElementData e, GroupKey key)
    {
        if (e.x < 0 || e.y < 0 || e.x >= GamePlay.GridSize || e.y >= GamePlay.GridSize) return;
        if (_used == _pool.Count) _pool.Add(new GroupCell());
        var entry = _pool[_used++];
        entry.elementId = e.id;
        entry.key = key;
        entry.groupIndex = -1;
        _g.groupCells[e.x, e.y] = entry;
        _g.groupCellList.Add(entry);
    }

    internal int Label()
    {
        var b = _g.mBorder;
        if (b.IsEmpty || _g.groupCellList.Count == 0) return 0;
        int last = -1;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
            {
                var g = _g.groupCells[x, y];
                if (g == null) continue;
                if (g.groupIndex == -1) g.groupIndex = ++last;
                Join(g, x - 1, y);
                Join(g, x + 1, y);
                Join(g, x, y - 1);
                Join(g, x, y + 1);
            }
        return last + 1;
    }

    private void Join(GroupCell g, int x, int y)
    {
        if (x < 0 || y < 0 || x >= GamePlay.GridSize || y >= GamePlay.GridSize) return;
        var n = _g.groupCells[x, y];
        if (n == null || n.key != g.key || n.groupIndex == g.groupIndex) return;
        if (n.groupIndex == -1) n.groupIndex = g.groupIndex;
        else RelabelGroup(_g.groupCellList, n.groupIndex, g.groupIndex);
    }

    internal void Fill(List<ElementGroup> list, int labels)
    {
        foreach (var g in list) g.members.Clear();
        // A label goes to a group of any size from one labelling to the next: the first labelling of a board makes
        // as many groups as it has cells, each with room for all of them (up to a big board's worth), so no group
        // is made and no list grows while the board changes.
        int room = Math.Min(_g.mBorder.Width * _g.mBorder.Height, GroupsAhead);
        while (list.Count < labels || list.Count < room) list.Add(new ElementGroup(room));
        foreach (var entry in _g.groupCellList) list[entry.groupIndex].members.Add(entry.elementId);
    }

    private void WriteHints()
    {
        var s = _g.Status;
        foreach (var group in _g.hintGroups)
        {
            int n = group.members.Count;
            if (n == 0) continue;
            if (n >= 5 && AnyMoving(group)) continue;
            int size = s.levelWon || !s.specialsEnabled ? 0 : n;
            foreach (var id in group.members)
            {
                _g.elements[id]!.groupSize = size;
                _g.RefreshElement(id);
            }
        }
    }

    private bool AnyMoving(ElementGroup group)
    {
        foreach (var id in group.members)
            if (_g.elements[id]!.isMoving) return true;
        return false;
    }
}
