using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

// The shuffle of a stuck board: when no two cubes of one colour touch, the free cubes trade cells in a random
// permutation, up to ten times, once per move count. Should ten fail, one free cube takes the colour of a free
// neighbour so that a pair exists; a board where no two free cubes touch runs out of moves.
public sealed partial class GamePlay
{
    public const int ShuffleTries = 10;
    public const float ShuffleSeconds = 1.2f;

    private readonly List<GridPos> _shufflePositions = new();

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
        var landing = new List<ElementRef>(cubes.Count);
        foreach (var e in cubes) landing.Add(e.Ref());
        StartRoutine(LandAfterShuffle(landing));
    }

    // A cube gone meanwhile may have given its record to a new element, which keeps its own fall.
    private System.Collections.IEnumerator LandAfterShuffle(List<ElementRef> cubes)
    {
        yield return Wait.Seconds(1f);
        foreach (var r in cubes)
            if (r.Current is { } e) e.isMoving = false;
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
        Groups.BeginEntries();
        foreach (var e in elements)
        {
            if (e is not { itemType: EItemType.cube }) continue;
            if (CellAt(e.x, e.y) is { } c && (c.cage > 0 || c.grass > 0 || c.chainNet > 0)) continue;
            Groups.AddEntry(e, GroupFinder.KeyOf(e)!.Value);
        }
        Groups.Fill(cubeGroups, Groups.Label());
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
