using Cubefall.Level;

namespace Cubefall.Board;

// Where walking pigs may go, what climbing birds and helicopters swap with, and where viruses spread.
public sealed partial class GamePlay
{
    private readonly List<(GridPos pos, ElementData? e)> _walkCandidates = new();
    private readonly List<GridPos> _emptyTargets = new(), _takenTargets = new();

    private static bool Swappable(ElementData? e) => e is { falls: true, swappable: true };

    /// <summary>A random neighbour for a moving pig: empty or swappable to the sides and below, swappable above.</summary>
    public bool PickWalkNeighbour(GridPos from, out GridPos to, out ElementData? other)
    {
        _walkCandidates.Clear();
        Consider(from.x - 1, from.y, true);
        Consider(from.x + 1, from.y, true);
        Consider(from.x, from.y - 1, true);
        Consider(from.x, from.y + 1, false);
        to = default;
        other = null;
        if (_walkCandidates.Count == 0) return false;
        (to, other) = _walkCandidates[Random.Range(0, _walkCandidates.Count)];
        return true;
    }

    private void Consider(int x, int y, bool emptyAllowed)
    {
        if (CellAt(x, y) is not { walkBlocked: false, cage: < 1 } c) return;
        var e = GetElementData(c.elementId);
        if (e == null ? emptyAllowed : Swappable(e)) _walkCandidates.Add((new GridPos(x, y), e));
    }

    /// <summary>The swappable element directly above that a climber trades places with, or null.</summary>
    public ElementData? GetClimbSwapAbove(GridPos from, out GridPos to)
    {
        to = new GridPos(from.x, from.y + 1);
        if (CellAt(to.x, to.y) is not { walkBlocked: false, cage: < 1 } c) return null;
        var e = GetElementData(c.elementId);
        return Swappable(e) ? e : null;
    }

    /// <summary>The cell the viruses spread to: an open empty neighbour if any, else an infectable one.</summary>
    public bool PickVirusTarget(out GridPos target)
    {
        _emptyTargets.Clear();
        _takenTargets.Clear();
        // Over the elements in place of a list of the viruses: a turn's step makes nothing.
        foreach (var v in elements)
        {
            if (v == null || v.itemType != EItemType.virus || !PassesCover(v, false, false)) continue;
            Infect(v.x - 1, v.y);
            Infect(v.x + 1, v.y);
            Infect(v.x, v.y - 1);
            Infect(v.x, v.y + 1);
        }
        var from = _emptyTargets.Count > 0 ? _emptyTargets : _takenTargets;
        target = default;
        if (from.Count == 0) return false;
        target = from[Random.Range(0, from.Count)];
        return true;
    }

    private void Infect(int x, int y)
    {
        if (CellAt(x, y) is not { walkBlocked: false, cage: 0, chains: 0, grass: 0, chainNet: 0 } c) return;
        var e = GetElementData(c.elementId);
        if (e == null) _emptyTargets.Add(new GridPos(x, y));
        else if (e.infectable && !IsSpecialType(e.itemType)) _takenTargets.Add(new GridPos(x, y));
    }

    /// <summary>A new virus on a cell whose element the caller has already removed.</summary>
    public void SpawnVirusAt(int x, int y)
    {
        var e = NewElement(EItemType.virus);
        e.colorType = EColorType.none;
        e.count = 1;
        e.size = 1;
        e.x = x;
        e.y = y;
        e.hitLockFrame = FrameNumber;
        Factory.PlaceOnPath(e);
        int id = AppendElement(e, null);
        var view = _views.CreateElementView(e, Scale_X * x, Scale_Y * y);
        view?.PlayAppear();
        elementObjects[id] = view;
        if (CellAt(x, y) is { } c) c.elementId = id;
    }
}
