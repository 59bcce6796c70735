/*
 * Turns a level's records into a playable board in two stages. Build sorts the records into board
 * and reserve, makes the cells, and from them derives the edges, the drop paths and the elements
 * waiting above, in that order because each step reads what earlier ones wrote. BuildViews then
 * needs those cells to make the views and elements, mark occupancy and preview the reserve records
 * that were not taken as waiting elements. SetGuideCells depends only on the level index and the
 * records. The results live on GamePlay and its Status; mBorder is only read here.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>The board build of a level load: cells, edges, drop paths, waiting elements, views and occupancy.</summary>
public static class BoardBuilder
{
    /// <summary>Splits the records, fills the masks and counts, makes the cells, the edges, the paths and the waiting elements.</summary>
    public static void Build(GamePlay g, LevelFile file)
    {
        // The reserve list, the masks and the launcher flag are only added to or set below, never
        // reset, so Build relies on a fresh board and status.
        var s = g.Status;
        var board = new List<LevelCellInfo>();
        foreach (var c in file.cells)
        {
            if (c.IsOnBoard) board.Add(c);
            else s.reserveCells.Add(c);
        }
        foreach (var c in board)
        {
            if (c.Kind == EItemType.shelf) g.shelfMask[c.x, c.y] = 1;
            if (c.Kind == EItemType.cementWall) g.wallMask[c.x, c.y] = 1;
            if (c.Kind is EItemType.balloonLauncher_left or EItemType.balloonLauncher_right) s.hasBalloonLauncher = true;
        }
        // Counts records, not cells: one that InGrid turns away below is still included.
        s.boardCellCount = board.Count;
        s.balloonColors = new List<EColorType>();
        s.bearLimit = 0;
        foreach (var c in board)
        {
            var color = (EColorType)c.colorType;
            // The range test relies on the enum order from yellow to orange. Each colour is listed
            // once, in order of first appearance.
            if (c.Kind == EItemType.balloon && color >= EColorType.yellow && color <= EColorType.orange && !s.balloonColors.Contains(color))
                s.balloonColors.Add(color);
            if (c.Kind == EItemType.bear) s.bearLimit++;
        }
        foreach (var c in board)
            if (InGrid(c.x, c.y)) g.cells[c.x, c.y] = g.Factory.CreateCellFromRecord(c, board);
        ComputeEdges(g);
        BuildDropPaths(g);
        LoadPendingElements(g);
    }

    private static bool InGrid(int x, int y) => x >= 0 && y >= 0 && x < GamePlay.GridSize && y < GamePlay.GridSize;

    /// <summary>
    /// Stores the first and last cell of each column and row inside the border. Cells at y = 47, 48
    /// and 50 give 47 and 50, so the gap at 49 does not show. A line without cells keeps 0 for both
    /// ends.
    /// </summary>
    public static void ComputeEdges(GamePlay g)
    {
        var e = g.edges;
        var b = g.mBorder;
        e.Clear();
        if (b.IsEmpty) return;
        for (int x = b.minX; x <= b.maxX; x++)
        {
            bool found = false;
            for (int y = b.minY; y <= b.maxY; y++)
            {
                if (g.cells[x, y] == null) continue;
                // Only the first cell found sets the minimum, while the maximum is overwritten
                // until the last one.
                if (!found) e.columnMinY[x] = y;
                found = true;
                e.columnMaxY[x] = y;
            }
        }
        for (int y = b.minY; y <= b.maxY; y++)
        {
            bool found = false;
            for (int x = b.minX; x <= b.maxX; x++)
            {
                if (g.cells[x, y] == null) continue;
                if (!found) e.rowMinX[y] = x;
                found = true;
                e.rowMaxX[y] = x;
            }
        }
    }

    /// <summary>
    /// One path per column from its top down; a portal entrance jumps to its exit and the walk goes on below the
    /// exit, and a portal exit ends the column's own walk. A cell already on the path ends it, so portals that
    /// lead into each other cannot loop.
    /// </summary>
    public static void BuildDropPaths(GamePlay g)
    {
        var paths = g.Status.dropPaths;
        paths.Clear();
        var b = g.mBorder;
        if (b.IsEmpty) return;
        for (int x = b.minX; x <= b.maxX; x++)
        {
            var path = new List<GridPos>();
            Walk(g, path, x, b.maxY, b.minY);
            // A column without cells still adds its empty path, so paths[i] belongs to column minX
            // + i. Elements refer to paths by this index, so the order must not change while they
            // are in use.
            paths.Add(path);
        }
    }

    /// <summary>
    /// Appends cells downward from fromY and calls itself once per portal jump. If column 50 has an
    /// entrance at y = 52 linked to (53, 50), its path runs down to (50, 52), then (53, 50), (53,
    /// 49) and on; column 53's own path ends above (53, 50).
    /// </summary>
    private static void Walk(GamePlay g, List<GridPos> path, int x, int fromY, int minY)
    {
        for (int y = fromY; y >= minY; y--)
        {
            var c = g.cells[x, y];
            // Holes are skipped without ending the path, so neighbours in the list may be more
            // than one row apart.
            if (c == null) continue;
            var here = new GridPos(x, y);
            if (path.Contains(here)) return;
            if (c.portalKind == PortalKind.tpOut) return;
            path.Add(here);
            if (c.portalKind != PortalKind.tpIn) continue;
            var exit = c.linkedPos;
            // With no exit cell, or one already visited, the path ends at the entrance.
            if (g.CellAt(exit.x, exit.y) == null || path.Contains(exit)) return;
            // The exit is added here because the loop stops at every tpOut cell; the walk
            // therefore resumes one row lower, and does nothing if the exit is on the bottom row.
            path.Add(exit);
            Walk(g, path, exit.x, exit.y - 1, minY);
            return;
        }
    }

    /// <summary>Records above the board become elements waiting to enter through the head of their column's path.</summary>
    public static void LoadPendingElements(GamePlay g)
    {
        var s = g.Status;
        var taken = new List<LevelCellInfo>();
        // Going backwards keeps the remaining indexes valid after RemoveAt. Records at or below
        // maxY stay in reserveCells, where BuildPreview finds them later.
        for (int i = s.reserveCells.Count - 1; i >= 0; i--)
        {
            if (s.reserveCells[i].y <= g.mBorder.maxY) continue;
            taken.Add(s.reserveCells[i]);
            s.reserveCells.RemoveAt(i);
        }
        s.pendingElements.Clear();
        foreach (var r in taken)
        {
            if (r.Kind == EItemType.none) continue;
            var cell = g.Factory.CreateCellFromRecord(r, null);
            var e = g.Factory.CreateElementFromCell(cell, true);
            // A path starts in its own column, so comparing x with its first cell finds the right
            // one. Empty paths are passed over, and an element whose column has none is not
            // queued.
            int path = s.dropPaths.FindIndex(p => p.Count > 0 && p[0].x == e.x);
            if (path < 0) continue;
            e.pathIndex = path;
            // Positions count down the path from 0 at its head, so waiting elements get negative
            // ones: with the head at y = 55, an element at y = 57 gets 55 - 57 = -2.
            e.pathPos = e.viewPathPos = s.dropPaths[path][0].y - e.y;
            s.pendingElements.Add(e);
        }
        // Ascending order puts the elements farthest above the board first and those next to enter
        // last.
        SortPending(s.pendingElements);
    }

    /// <summary>Sorts by <see cref="ElementData.viewPathPos"/> ascending, equal positions keeping their order.</summary>
    public static void SortPending(List<ElementData> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var e = list[i];
            int j = i - 1;
            // The strict comparison keeps the sort stable: -1, -3, -1 becomes -3, -1, -1 with the
            // two equal entries in their old order. List.Sort would not guarantee that.
            while (j >= 0 && list[j].viewPathPos > e.viewPathPos)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = e;
        }
    }

    /// <summary>
    /// The row number is the level index, and the cells are absolute grid positions, so they fit
    /// only those levels' layouts.
    /// </summary>
    private static readonly GridPos[][] FixedGuideCells =
    {
        new GridPos[] { new(50, 84), new(50, 85) },
        new GridPos[] { new(49, 48), new(49, 49), new(50, 48), new(50, 49), new(51, 48) },
        new GridPos[] { new(49, 49), new(49, 50), new(50, 48), new(50, 49), new(50, 50), new(51, 49), new(51, 50) },
        new GridPos[] { new(49, 47), new(49, 48), new(49, 49), new(50, 47), new(50, 48), new(50, 49), new(50, 50), new(51, 47), new(51, 48), new(51, 49) },
    };

    /// <summary>The cells that the tutorial of the first levels leaves uncovered.</summary>
    public static void SetGuideCells(GamePlay g, LevelFile file)
    {
        var list = g.Status.guideCells;
        list.Clear();
        // Without level info the index is -1, which matches no branch and leaves the list empty.
        int index = GamePlay.mLevelInfo?.index ?? -1;
        if (index >= 0 && index < FixedGuideCells.Length) list.AddRange(FixedGuideCells[index]);
        else if (index == 4) AddRecords(list, file, c => c.Kind is EItemType.rocket or EItemType.colorBall);
        else if (index == 5) AddRecords(list, file, c => c.bubble != 0);
        else if (index == 8)
        {
            AddRecords(list, file, c => c.Kind == EItemType.balloon);
            list.Add(new GridPos(49, 85));
            list.Add(new GridPos(50, 85));
            list.Add(new GridPos(51, 85));
        }
        else if (index == 14) AddRecords(list, file, c => c.Kind == EItemType.bear);
        if (list.Count > 0) Log.Dev("新手引导信息：" + string.Join(" ", list));
    }

    private static void AddRecords(List<GridPos> list, LevelFile file, Func<LevelCellInfo, bool> pick)
    {
        // Reserve records are left out, since only cells on the board can be guide cells.
        foreach (var c in file.cells)
            if (c.IsOnBoard && pick(c)) list.Add(new GridPos(c.x, c.y));
    }

    /// <summary>The cell views, the elements with their views, the occupancy and the intro preview of the reserve rows.</summary>
    public static void BuildViews(GamePlay g)
    {
        var b = g.mBorder;
        var views = g.Views;
        if (!b.IsEmpty)
        {
            for (int x = b.minX; x <= b.maxX; x++)
                for (int y = b.minY; y <= b.maxY; y++)
                {
                    var c = g.cells[x, y];
                    if (c == null) continue;
                    // The index is taken before the add, so it equals the view's place in
                    // cellObjects; ScriptedTaps looks up the cell's view through it.
                    c.cellObjectIndex = g.cellObjects.Count;
                    g.cellObjects.Add(views.CreateCellView(c));
                    if (c.itemType != EItemType.none) g.AppendElement(g.Factory.CreateElementFromCell(c, true), null);
                }
        }
        foreach (var e in g.elements)
            g.elementObjects[e!.id] = views.CreateElementView(e, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y);
        // Where two elements cover the same cell, the later one's id remains.
        foreach (var e in g.elements) Occupy(g, e!);
        BuildPreview(g);
    }

    /// <summary>Writes the element's id into every cell it covers; ice breakers also hold their tail cells.</summary>
    public static void Occupy(GamePlay g, ElementData e)
    {
        switch (e.itemType)
        {
            case EItemType.big_rocket:
                Mark(g, e.x, e.y, e.id);
                // The rocket takes two cells: its own and the one to the right when it lies
                // sideways, or the one above otherwise.
                if (e.dir is EDir.right or EDir.left) Mark(g, e.x + 1, e.y, e.id);
                else Mark(g, e.x, e.y + 1, e.id);
                return;
            case EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right:
                // The tail runs opposite to the direction in the name, so an upward breaker
                // extends downward.
                var (dx, dy) = e.itemType switch
                {
                    EItemType.ice_breaker_up => (0, -1),
                    EItemType.ice_breaker_down => (0, 1),
                    EItemType.ice_breaker_left => (1, 0),
                    _ => (-1, 0),
                };
                // The head plus count tail cells are marked: ice_breaker_up at (50, 60) with count
                // 2 holds y = 60, 59 and 58. A missing cell is skipped without cutting the tail
                // short.
                for (int t = 0; t <= e.count; t++)
                {
                    var c = g.CellAt(e.x + dx * t, e.y + dy * t);
                    if (c == null) continue;
                    c.elementId = e.id;
                    // This is a counter, so occupying again for the same breaker raises it again,
                    // unlike the id, which is just rewritten.
                    c.iceBreakerHold++;
                }
                return;
            default:
                // x and y are the lower-left corner: size 2 at (50, 60) covers columns 50 and 51
                // and rows 60 and 61.
                for (int i = 0; i < e.size; i++)
                    for (int j = 0; j < e.size; j++) Mark(g, e.x + i, e.y + j, e.id);
                return;
        }
    }

    private static void Mark(GamePlay g, int x, int y, int id)
    {
        var c = g.CellAt(x, y);
        // Parts of an element that lie over no cell are ignored.
        if (c != null) c.elementId = id;
    }

    private static void BuildPreview(GamePlay g)
    {
        var s = g.Status;
        if (s.reserveCells.Count == 0)
        {
            g.contentY = 0;
            g.Views.SetContentY(0);
            return;
        }
        float low = GamePlay.Scale_Y * g.mBorder.minY;
        // Starting from the board's own bottom row keeps d from going negative when no reserve
        // record lies lower.
        float lowest = low;
        foreach (var r in s.reserveCells)
        {
            if (r.Kind == EItemType.none) continue;
            var e = g.Factory.CreateElementFromCell(g.Factory.CreateCellFromRecord(r, null), false);
            // Preview views go only into previewObjects; their elements are not appended to the
            // board and occupy no cell.
            g.previewObjects.Add(g.Views.CreateElementView(e, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y));
            lowest = Math.Min(lowest, GamePlay.Scale_Y * e.y);
        }
        // The content is raised by the depth of the lowest previewed row, which puts that row
        // where the board's bottom row rests at y 0. A d of 7.6 gives an introPanTime of 1.52.
        float d = low - lowest;
        g.contentY = d;
        g.Views.SetContentY(d);
        s.introPanTime = d / 5f;
        // Set whenever reserve records remain, even if d is 0; nothing in this class releases it.
        s.animationLock = true;
    }
}
