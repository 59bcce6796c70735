using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The side damage of a cube that leaves the board: each of its four neighbours takes one point carrying the
/// cube's colour. Only cages, grass and the elements that react to neighbouring blasts take it; a coloured
/// element only from its own colour, and multi-colour blockers only lose the part of that colour.
/// </summary>
public sealed class SideDamage
{
    private readonly GamePlay _g;

    public SideDamage(GamePlay g) => _g = g;

    public void DamageNeighbours(int x, int y, EColorType color)
    {
        var blasted = new GridPos(x, y);
        Damage(x - 1, y, blasted, color);
        Damage(x + 1, y, blasted, color);
        Damage(x, y - 1, blasted, color);
        Damage(x, y + 1, blasted, color);
    }

    private void Damage(int nx, int ny, GridPos blasted, EColorType c)
    {
        var cell = _g.CellAt(nx, ny);
        if (cell == null) return;
        var hits = _g.Hits;
        if (cell.cage >= 1)
        {
            hits.HitCover(cell, EItemType.cage, 1);
            return;
        }
        if (cell.grass >= 1)
        {
            hits.HitCover(cell, EItemType.grass, 1);
            return;
        }
        if (cell.chainNet > 0) return;
        var e = _g.GetElementData(cell.elementId);
        if (e == null || e.isMoving) return;
        if (hits.MachineHit(e)) return;
        int frame = _g.FrameNumber;
        if (!e.sideDamage || e.hitLockFrame >= frame) return;
        if (e.colorType != EColorType.none && e.colorType != c) return;
        if (!Takes(e, new GridPos(nx, ny), blasted, c)) return;
        PartStep(e, c);
        e.count--;
        e.hitLockFrame = frame + e.hitLockFrames;
        e.counterPaused = true;
        e.shotCount++;
        _g.PlayDestroyEffect(e.itemType, e.colorType, e.size, e.x, e.y, e.count);
        if (e.sideHitKind == HitKind.hit) _g.Status.score += e.scoreValue;
        if (e.count < 1)
        {
            hits.Remove(e);
            return;
        }
        hits.AfterHit(e, c);
        _g.RefreshElement(e.id);
    }

    /// <summary>The colour or direction condition of a kind.</summary>
    private bool Takes(ElementData e, GridPos at, GridPos blasted, EColorType c) => e.itemType switch
    {
        EItemType.compass => GamePlay.GetDirection(at, blasted) == e.dir,
        EItemType.windmill => e.windmillColors.Contains(c),
        EItemType.huoJian => e.missileColors.Contains(c),
        EItemType.nuclear_device => e.IndexOfColorLayer(c) >= 0,
        EItemType.dieHanTa => e.towerColors.Count > 0 && e.towerColors[0] == c,
        EItemType.paint_box => e.paintColors.Contains(c),
        EItemType.penguin or EItemType.mouse => e.openStatus == EOpenStatus.open,
        _ => true,
    };

    /// <summary>The collect flight of a part that goes by colour, from where that colour's part stands.</summary>
    private void CollectColourPart(ElementData e, EColorType c)
    {
        var (fx, fy) = _g.Hits.PartPosition(e, (int)c);
        _g.CollectTarget(e.itemType, c, e.size, e.dir, fx, fy, true);
    }

    private void PartStep(ElementData e, EColorType c)
    {
        var (px, py, _) = e.GetWorldPosition();
        switch (e.itemType)
        {
            case EItemType.windmill:
                e.windmillColors.Remove(c);
                e.dir = CellHits.TurnRight(e.dir);
                _g.PlayElementState(e, "turn");
                break;
            case EItemType.huoJian:
                e.missileColors.Remove(c);
                CollectColourPart(e, c);
                break;
            case EItemType.nuclear_device:
                e.layerColors[e.IndexOfColorLayer(c)] = EColorType.none;
                _g.CollectTarget(e.itemType, EColorType.none, e.size, e.dir, 0, 0, true);
                break;
            case EItemType.dieHanTa:
                e.towerColors.RemoveAt(0);
                CollectColourPart(e, c);
                break;
            case EItemType.paint_box:
                e.paintColors.Remove(c);
                CollectColourPart(e, c);
                break;
            case EItemType.bowling or EItemType.can_group or EItemType.gold_box or EItemType.colorChange_3_3:
                // The part that leaves is the last one standing; the count drops after this step.
                var (fx, fy) = _g.Hits.PartPosition(e, e.count - 1);
                _g.CollectTarget(e.itemType, e.colorType, e.size, e.dir, fx, fy, true);
                break;
            case EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right:
                _g.Hits.ReleaseIceTail(e, e.count);
                break;
        }
    }
}
