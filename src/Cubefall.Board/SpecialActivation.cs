using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Fires a special: a tapped special takes its resting group of ready specials with it, the members leave the
/// board, and the combination their mix makes starts at the tapped cell.
/// </summary>
public sealed class SpecialActivation
{
    private readonly GamePlay _g;
    // Room for a group of specials bigger than any tap makes, so the first combination grows neither list.
    private const int MembersAhead = 16;
    private readonly List<int> _members = new(MembersAhead);
    // The cells of the members, which a colour ball's effect copies as it starts.
    private readonly List<GridPos> _cells = new(MembersAhead);

    public SpecialActivation(GamePlay g) => _g = g;

    /// <summary>The combination of r rockets, b bombs and e colour balls; none when there is no special.</summary>
    public static EItemType CombinationOf(int r, int b, int e)
    {
        if (e >= 2) return EItemType.colorBall_2;
        if (e == 1) return b >= 1 ? EItemType.colorBall_bomb : r >= 1 ? EItemType.colorBall_rocket : EItemType.colorBall;
        if (b >= 2) return EItemType.bomb_2;
        if (b == 1) return r >= 1 ? EItemType.rocket_bomb : EItemType.bomb;
        if (r >= 2) return EItemType.rocket_2;
        return r == 1 ? EItemType.rocket : EItemType.none;
    }

    /// <summary>How long a combination holds the board with the animation lock (0 = none).</summary>
    public static float LockSecondsOf(EItemType combination) => combination switch
    {
        EItemType.rocket_bomb => 1.7f,
        EItemType.bomb_2 => 1.9f,
        EItemType.colorBall_2 => 3.4f,
        _ => 0f,
    };

    public const float CombinationDelay = 0.4f;

    public bool ActivateSpecial(ElementData special, bool useGroup)
    {
        _members.Clear();
        var group = useGroup ? _g.GetGroupOf(special.id) : null;
        if (group is { Count: > 0 })
        {
            // Copied one by one: AddRange's first call costs the tap's frame a tenth of a millisecond.
            for (int i = 0; i < group.Count; i++) _members.Add(group[i]);
        }
        else _members.Add(special.id);

        int r = 0, b = 0, e = 0;
        var ballColor = EColorType.none;
        foreach (var id in _members)
        {
            switch (_g.GetElementData(id)?.itemType)
            {
                case EItemType.rocket: r++; break;
                case EItemType.bomb: b++; break;
                case EItemType.colorBall:
                    e++;
                    ballColor = _g.elements[id]!.colorType;
                    break;
            }
        }
        int x = special.x, y = special.y;
        var rocketType = special.rocketType;
        var cells = _cells;
        cells.Clear();
        foreach (var id in _members)
        {
            var m = _g.GetElementData(id);
            if (m == null) continue;
            cells.Add(new GridPos(m.x, m.y));
            var view = _g.elementObjects[id];
            if (_members.Count < 2) view?.Destroy();
            else view?.MergeInto(x, y);
            _g.Status.score += m.scoreValue;
            _g.Env.Events.SpecialUsed(m.itemType, m.x, m.y);
            if (_g.CellAt(m.x, m.y) is { } cell && cell.elementId == id) cell.elementId = -1;
            _g.DropElement(id, destroyView: false);
            _g.PopBubble(m.x, m.y);
        }

        var combination = CombinationOf(r, b, e);
        if (combination == EItemType.none) return false;
        Start(combination, x, y, rocketType, ballColor, cells);
        _g.Env.Events.CombinationMade(combination, x, y);
        return true;
    }

    private void Start(EItemType combination, int x, int y, ERocketType rocketType, EColorType ballColor, List<GridPos> cells)
    {
        var fx = _g.Effects;
        var s = _g.Status;
        switch (combination)
        {
            case EItemType.rocket:
                fx.PlayRocket(x, y, rocketType);
                break;
            case EItemType.bomb:
                fx.PlayBomb(x, y);
                break;
            case EItemType.colorBall:
                fx.PlayColorBall(EItemType.none, ballColor, 0f, cells, x, y);
                _g.BeginBusy();
                _g.BeginComboBusy();
                break;
            case EItemType.colorBall_rocket or EItemType.colorBall_bomb:
                fx.PlayColorBall(combination == EItemType.colorBall_rocket ? EItemType.rocket : EItemType.bomb, ballColor,
                    CombinationDelay, cells, x, y);
                _g.BeginBusy();
                _g.BeginComboBusy();
                break;
            case EItemType.rocket_bomb:
                fx.PlayRocketBomb(x, y, CombinationDelay);
                _g.BeginBusy();
                break;
            case EItemType.rocket_2:
                fx.PlayCrossRocket(x, y, CombinationDelay, true);
                break;
            case EItemType.bomb_2:
                fx.PlayBigBomb(x, y, CombinationDelay);
                _g.BeginBusy();
                break;
            case EItemType.colorBall_2:
                fx.PlayDoubleColorBall(x, y, CombinationDelay);
                _g.BeginBusy();
                s.doubleBallEffects++;
                break;
        }
        float lockSeconds = LockSecondsOf(combination);
        if (lockSeconds <= 0) return;
        s.animationLock = true;
        _g.ReleaseAnimationLockAfter(lockSeconds);
    }

    /// <summary>
    /// Fires the first listed special that still exists; true when one was found (also when it is still
    /// falling and fires on a later call), false when none of the ids is left.
    /// </summary>
    public bool ActivateFirstSpecial(List<int> ids)
    {
        foreach (var id in ids)
        {
            if (_g.GetElementData(id) is not { } e) continue;
            if (e.isMoving) return true;
            ActivateSpecial(e, false);
            return true;
        }
        return false;
    }
}
