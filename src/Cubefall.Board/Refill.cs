using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The per-frame gravity-and-refill pass: elements fall, free path heads take a waiting element or a new one
/// from the drop list (or a goal item in its place), the new ones fall in from above the board.
/// </summary>
public sealed class Refill
{
    private readonly GamePlay _g;
    // Room for a new element on every column of a wide board.
    private const int PathsAhead = 32;
    private readonly List<ElementData> _made = new(PathsAhead);
    private readonly List<ElementData> _order = new(PathsAhead);
    private readonly List<int> _headFlags = new(PathsAhead);

    public Refill(GamePlay g) => _g = g;

    public void UpdateGravityAndRefill()
    {
        var s = _g.Status;
        if (s.playState != PlayState.running || s.animationLock || s.busyCount > 0 || s.movingCount > 0) return;
        _g.Gravity.GravityStep();
        int pending = s.pendingElements.Count;
        var made = RefillPaths(_headFlags);
        if (made.Count == 0) return;
        Shuffle(made);

        int cubes = _g.CountElementsOfType(EItemType.cube, true);
        var goalItems = _g.GoalItems.AddGoalItemsToRefill(cubes + made.Count, pending);
        for (int i = 0; i < goalItems.Count && i < made.Count; i++)
        {
            var item = goalItems[i];
            var slot = made[i];
            item.x = slot.x;
            item.y = slot.y;
            item.pathIndex = slot.pathIndex;
            item.pathPos = slot.pathPos;
            made[i] = item;
            // The goal item takes the place of the new or waiting element, which is gone for good.
            slot.Let();
        }
        for (int i = made.Count; i < goalItems.Count; i++) goalItems[i].Let();
        foreach (var e in made) Enter(e);
        _g.Gravity.GravityStep();
        if (pending == 0) _g.GoalItems.ColorNewCubes(made);
    }

    /// <summary>One new element for each path whose head is free: a waiting element of the path, else a drop-list entry.</summary>
    public List<ElementData> RefillPaths(List<int> headFlags)
    {
        _made.Clear();
        headFlags.Clear();
        var paths = _g.Status.dropPaths;
        for (int l = 0; l < paths.Count; l++)
        {
            var path = paths[l];
            if (path.Count == 0 || !Gravity.IsFree(_g.CellAt(path[0].x, path[0].y)))
            {
                headFlags.Add(0);
                continue;
            }
            var drawn = _g.PickDropItem(false);
            var e = TakePendingElement(l) ?? MakeFromDrop(drawn);
            e.pathIndex = l;
            e.pathPos = 0;
            e.x = path[0].x;
            e.y = path[0].y;
            _made.Add(e);
            headFlags.Add(1);
        }
        return _made;
    }

    private ElementData MakeFromDrop(DropItemInfo d)
    {
        var e = _g.NewElement(d.itemType);
        e.colorType = d.colorType;
        e.count = d.count;
        switch (e.itemType)
        {
            case EItemType.rocket: e.rocketType = _g.Factory.RandomRocketType(); break;
            case EItemType.cube: e.eventMark = _g.Factory.RollEventMark(); break;
            case EItemType.magicPotion: e.colorType = _g.PickDropItem(true).colorType; break;
            case EItemType.compass: e.dir = _g.GoalItems.FirstCompassDir(); break;
            case EItemType.penguin or EItemType.mouse: e.openStatus = _g.Factory.RandomOpenStatus(); break;
        }
        return e;
    }

    /// <summary>The waiting element of the path nearest the board (searched from the end of the list), taken out; null when none waits.</summary>
    public ElementData? TakePendingElement(int pathIndex)
    {
        var list = _g.Status.pendingElements;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].pathIndex != pathIndex) continue;
            var e = list[i];
            list.RemoveAt(i);
            return e;
        }
        return null;
    }

    private void Shuffle(List<ElementData> list)
    {
        if (list.Count < 2) return;
        _order.Clear();
        // Copied one by one: AddRange's first call costs the first refill frame a tenth of a millisecond or more.
        for (int i = 0; i < list.Count; i++) _order.Add(list[i]);
        list.Clear();
        while (_order.Count > 0)
        {
            int i = _g.Random.Range(0, _order.Count);
            list.Add(_order[i]);
            _order.RemoveAt(i);
        }
    }

    /// <summary>Gives a new element its id and view, two cells above its head or just above the element below it.</summary>
    private void Enter(ElementData e)
    {
        var path = _g.Status.dropPaths[e.pathIndex];
        var head = path[0];
        float h = GamePlay.Scale_Y * head.y + 2 * GamePlay.Scale_Y;
        for (int i = 1; i < path.Count; i++)
        {
            var c = _g.CellAt(path[i].x, path[i].y);
            if (c == null || c.elementId < 0) continue;
            var below = c.elementId < _g.elementObjects.Count ? _g.elementObjects[c.elementId] : null;
            if (below != null && h < below.LocalY + 0.9f) h = below.LocalY + 0.9f;
            break;
        }
        e.hasFallen = true;
        e.viewPathPos = -1;
        _g.AppendElement(e, null);
        var view = _g.Views.CreateElementView(e, GamePlay.Scale_X * head.x, h);
        _g.elementObjects[e.id] = view;
        // A kind without a view has no fall to wait for.
        e.isMoving = view != null;
        view?.StartFalling();
        _g.cells[head.x, head.y]!.elementId = e.id;
    }
}
