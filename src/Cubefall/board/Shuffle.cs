using Cubefall.Engine;

namespace Cubefall.Board;

// The shuffle of a stuck board: when no two cubes of one colour touch, the free cubes trade cells in a random
// permutation, up to ten times, once per move count. Should ten fail, one free cube takes the colour of a free
// neighbour so that a pair exists; a board where no two free cubes touch runs out of moves.
public sealed partial class GamePlay
{
    public const int ShuffleTries = 10;
    public const float ShuffleSeconds = 1.2f;

    private readonly List<GridPos> _shufflePositions = new();
    // Labelling entries reused from one labelling to the next, so a board waiting for its first move allocates nothing.
    private readonly List<GroupCell> _cubeEntries = new();
    private int _cubeEntriesUsed;

    /// <summary>Permutations made by shuffles in this board's life.</summary>
    public int ShufflePermutations { get; private set; }
    /// <summary>Stuck boards mended by recolouring one cube.</summary>
    public int ShuffleRecolours { get; private set; }
    /// <summary>Set when a stuck board has no two touching free cubes: the turn end treats its moves as used up.</summary>
    public bool OutOfTaps { get; private set; }

    /// <summary>Stuck boards with no two touching free cubes, which end as out of moves.</summary>
    public int ShuffleDeadEnds { get; private set; }

    public void ShuffleIfStuck()
    {
        var s = Status;
        if (s.busyCount >= 1 || s.comboBusyCount >= 1 || !IsBoardSettled()) return;
        if (s.movesUsed == s.lastShuffleMove) return;
        // The start-booster window's drop holds the shuffle here when it exists.
        if (Effects.AnyInFlight) return;
        OutOfTaps = false;
        BuildCubeGroups();
        int made = 0;
        for (int attempt = 0; attempt < ShuffleTries; attempt++)
        {
            if (HasTappableCubeGroup()) break;
            s.lastShuffleMove = s.movesUsed;
            s.animationLock = true;
            Permute();
            made++;
            BuildCubeGroups();
        }
        if (!s.animationLock) return;
        ShufflePermutations += made;
        if (!HasTappableCubeGroup()) MendStuckBoard();
        foreach (var e in GetElementsOfType(EItemType.cube, true, false, false))
            elementObjects[e.id]?.MoveToRecordPosition(1f);
        ReleaseAnimationLockAfter(ShuffleSeconds);
    }

    private void Permute()
    {
        var cubes = GetElementsOfType(EItemType.cube, true, false, false);
        _shufflePositions.Clear();
        foreach (var e in cubes) _shufflePositions.Add(new GridPos(e.x, e.y));
        foreach (var e in cubes)
        {
            int i = Random.Range(0, _shufflePositions.Count);
            var p = _shufflePositions[i];
            _shufflePositions.RemoveAt(i);
            e.x = p.x;
            e.y = p.y;
            e.isMoving = true;
            if (FindPathPosition(p, out int path, out int pos))
            {
                e.pathIndex = path;
                e.pathPos = pos;
                e.viewPathPos = pos;
            }
        }
        foreach (var e in cubes)
            if (CellAt(e.x, e.y) is { } c) c.elementId = e.id;
        // The shuffle move lands the cubes; without views they rest at once.
        StartRoutine(LandAfterShuffle(cubes));
    }

    private System.Collections.IEnumerator LandAfterShuffle(List<ElementData> cubes)
    {
        yield return Wait.Seconds(1f);
        foreach (var e in cubes) e.isMoving = false;
    }

    /// <summary>Recolours one free cube to the colour of a free neighbour; a dead end when no two free cubes touch.</summary>
    private void MendStuckBoard()
    {
        foreach (var e in GetElementsOfType(EItemType.cube, true, false, false))
        {
            foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                if (ElementAt(e.x + dx, e.y + dy) is not { itemType: EItemType.cube } n || !IsFreeCube(n)) continue;
                if (n.colorType < EColorType.yellow || n.colorType > EColorType.orange) continue;
                Log.Dev($"shuffle failed {ShuffleTries} times: cube at {e.x},{e.y} takes the colour {n.colorType}");
                e.colorType = n.colorType;
                RefreshElement(e.id);
                ShuffleRecolours++;
                BuildCubeGroups();
                return;
            }
        }
        Log.Dev("shuffle failed and no two free cubes touch: the level runs out of moves");
        ShuffleDeadEnds++;
        OutOfTaps = true;
    }

    private bool IsFreeCube(ElementData e) =>
        CellAt(e.x, e.y) is not { } c || c.cage < 1 && c.grass < 1 && c.chainNet < 1 && c.chains < 1;

    /// <summary>Labels the cube groups (chained cubes take part, cubes under cage, grass or chain net do not).</summary>
    public void BuildCubeGroups()
    {
        if (Status.playState != PlayState.running) return;
        var b = mBorder;
        if (!b.IsEmpty)
            for (int x = b.minX; x <= b.maxX; x++)
                for (int y = b.minY; y <= b.maxY; y++) groupCells[x, y] = null;
        groupCellList.Clear();
        _cubeEntriesUsed = 0;
        foreach (var e in elements)
        {
            if (e is not { itemType: EItemType.cube }) continue;
            if (CellAt(e.x, e.y) is { } c && (c.cage > 0 || c.grass > 0 || c.chainNet > 0)) continue;
            if (e.x < 0 || e.y < 0 || e.x >= GridSize || e.y >= GridSize) continue;
            var key = e.colorType >= EColorType.yellow && e.colorType <= EColorType.orange ? (GroupKey)(int)e.colorType : GroupKey.none;
            if (_cubeEntriesUsed == _cubeEntries.Count) _cubeEntries.Add(new GroupCell());
            var entry = _cubeEntries[_cubeEntriesUsed++];
            entry.elementId = e.id;
            entry.key = key;
            entry.groupIndex = -1;
            groupCells[e.x, e.y] = entry;
            groupCellList.Add(entry);
        }
        int last = -1;
        if (!b.IsEmpty)
            for (int x = b.minX; x <= b.maxX; x++)
                for (int y = b.minY; y <= b.maxY; y++)
                {
                    var g = groupCells[x, y];
                    if (g == null) continue;
                    if (g.groupIndex == -1) g.groupIndex = ++last;
                    JoinCube(g, x - 1, y);
                    JoinCube(g, x + 1, y);
                    JoinCube(g, x, y - 1);
                    JoinCube(g, x, y + 1);
                }
        foreach (var g in cubeGroups) g.members.Clear();
        while (cubeGroups.Count < last + 1) cubeGroups.Add(new ElementGroup());
        foreach (var entry in groupCellList) cubeGroups[entry.groupIndex].members.Add(entry.elementId);
    }

    private void JoinCube(GroupCell g, int x, int y)
    {
        if (x < 0 || y < 0 || x >= GridSize || y >= GridSize) return;
        var n = groupCells[x, y];
        if (n == null || n.key != g.key || n.groupIndex == g.groupIndex) return;
        if (n.groupIndex == -1) n.groupIndex = g.groupIndex;
        else GroupFinder.RelabelGroup(groupCellList, n.groupIndex, g.groupIndex);
    }

    /// <summary>
    /// Whether a cube group of two or more can be tapped: chained cubes count as members, but a group made of
    /// chained cubes only takes no tap, so it needs one member free of chains.
    /// </summary>
    public bool HasTappableCubeGroup()
    {
        foreach (var g in cubeGroups)
        {
            if (g.members.Count < 2) continue;
            foreach (var id in g.members)
                if (GetElementData(id) is { } e && CellAt(e.x, e.y) is not { chains: > 0 }) return true;
        }
        return false;
    }

    public static void RelabelGroup(List<GroupCell> list, int from, int to) => GroupFinder.RelabelGroup(list, from, to);
}
