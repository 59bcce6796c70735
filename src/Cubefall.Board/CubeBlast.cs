using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// A tap on a cube: its resting group of two or more leaves the board, counts toward the goals, charges big
/// rockets and scores; a group of five or more flies into the tapped cell and leaves a special there.
/// </summary>
public sealed class CubeBlast
{
    private readonly GamePlay _g;
    private readonly List<int> _members = new();

    public CubeBlast(GamePlay g) => _g = g;

    /// <summary>The special a group of <paramref name="n"/> cubes makes, or none.</summary>
    public static EItemType SpecialFor(int n) =>
        n >= 9 ? EItemType.colorBall : n >= 7 ? EItemType.bomb : n >= 5 ? EItemType.rocket : EItemType.none;

    public bool BlastCubeGroup(ElementData tapped)
    {
        var s = _g.Status;
        var group = _g.GetGroupOf(tapped.id);
        int n = group?.Count ?? 0;
        var special = s.specialsEnabled ? SpecialFor(n) : EItemType.none;
        if (group == null || n < 2)
        {
            _g.elementObjects[tapped.id]?.PlayTapWobble();
            return false;
        }
        // The group list is rebuilt by the next labelling; work on a copy.
        _members.Clear();
        for (int i = 0; i < group.Count; i++) _members.Add(group[i]);
        var (tx, ty) = _g.CellCentre(tapped.x, tapped.y);
        for (int i = 0; i < _members.Count; i++)
        {
            var e = _g.GetElementData(_members[i]);
            if (e == null) continue;
            var cell = _g.CellAt(e.x, e.y);
            if (cell != null && cell.chains >= 1) BreakChain(cell);
            else Remove(e, i, special, tapped, tx, ty);
        }
        if (special == EItemType.none)
        {
            _g.Views.PlaySound("qm_sound_jichuxiaochu");
            _g.BeginBusy();
            _g.EndBusyAfter(0.2f);
            return true;
        }
        _g.Views.PlaySound("qm_sound_create");
        _g.BeginBusy();
        _g.EndBusyAfter(0.4f);
        s.animationLock = true;
        _g.ReleaseAnimationLockAfter(0.45f);
        CreateSpecialAt(special, tapped.colorType, tapped.x, tapped.y, true);
        _g.Env.Events.SpecialCreated(special, tapped.x, tapped.y);
        s.specialsCreated++;
        if (s.specialsCreated >= s.giftBoxThreshold && _g.Env.CanOfferGiftBox())
        {
            s.giftBoxThreshold = int.MaxValue;
            _g.Env.StampGiftBoxOffer();
            _g.Hud.ShowGiftBox(tapped.x, tapped.y);
        }
        return true;
    }

    private void Remove(ElementData e, int index, EItemType special, ElementData tapped, float tx, float ty)
    {
        var s = _g.Status;
        int x = e.x, y = e.y;
        var c = e.colorType;
        var (cx, cy, _) = e.GetWorldPosition();
        var events = _g.Env.Events;
        events.CubeRemoved(c, x, y);
        var view = _g.elementObjects[e.id];
        if (special != EItemType.none)
        {
            view?.MergeInto(tapped.x, tapped.y);
            _g.CollectTarget(e.itemType, c, e.size, e.dir, cx, cy, false);
            ChargeBigRocket(c, tx, ty, 0.5f + 0.1f * index);
        }
        else
        {
            view?.Destroy();
            _g.PlayDestroyEffect(e.itemType, c, e.size, x, y, 0);
            _g.CollectTarget(e.itemType, c, e.size, e.dir, cx, cy, true);
            ChargeBigRocket(c, cx, cy, -1f);
        }
        if (e.eventMark) events.MarkedCubeRemoved(x, y);
        s.score += e.scoreValue;
        _g.DropElement(e.id, destroyView: false);
        if (_g.CellAt(x, y) is { } cell) cell.elementId = -1;
        _g.Rules?.DamageNeighbours(x, y, c);
        _g.PopBubble(x, y);
    }

    // A chained cube stays and loses one chain layer, at most one per frame.
    private void BreakChain(CellData cell)
    {
        if (cell.lastCoverHitFrame >= _g.FrameNumber) return;
        cell.lastCoverHitFrame = _g.FrameNumber;
        cell.chains--;
        _g.PlayDestroyEffect(EItemType.chains, EColorType.none, 1, cell.x, cell.y, cell.chains);
        _g.RefreshCell(cell);
        if (cell.chains != 0) return;
        _g.CollectTarget(EItemType.chains, EColorType.none, 1, EDir.none, 0, 0, true);
        _g.Status.score += 50;
    }

    /// <summary>Makes a new element of <paramref name="kind"/> on the cell (x, y) and answers its id.</summary>
    public int CreateSpecialAt(EItemType kind, EColorType color, int x, int y, bool ready)
    {
        var e = _g.NewElement(kind);
        e.specialReady = ready;
        e.x = x;
        e.y = y;
        if (kind == EItemType.colorBall) e.colorType = color;
        if (kind == EItemType.rocket) e.rocketType = _g.Factory.RandomRocketType();
        _g.Factory.PlaceOnPath(e);
        int id = _g.AppendElement(e, null);
        var view = _g.Views.CreateElementView(e, GamePlay.Scale_X * x, GamePlay.Scale_Y * y);
        view?.StartDelayed(0);
        view?.PlayAppear();
        _g.elementObjects[id] = view;
        if (_g.CellAt(x, y) is { } cell) cell.elementId = id;
        return id;
    }

    /// <summary>
    /// One charge toward the uppermost big rocket of that colour that still needs charges: the rocket counts it at
    /// once, and it takes it when the charge lands.
    /// </summary>
    public void ChargeBigRocket(EColorType color, float fromX, float fromY, float delay)
    {
        ElementData? best = null;
        foreach (var e in _g.elements)
        {
            if (e == null || e.itemType != EItemType.big_rocket || e.colorType != color || e.count <= 0) continue;
            if (best == null || e.y > best.y) best = e;
        }
        if (best == null) return;
        best.count--;
        _g.Effects.FlyBigRocketCharge(best.id, color, fromX, fromY, delay);
    }
}
