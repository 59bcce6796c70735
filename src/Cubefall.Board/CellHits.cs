/*
 * Turns a hit on a cell into changes of cover counts, element state, goals and score. HitArea
 * spreads one-point hits over a ring and HitCell routes a single hit: to HitCover, to the board
 * for a special, to MachineHit, or to Damage. Damage lowers the count, lets PartSteps hand over
 * the parts lost, then calls AfterHit for a survivor or Remove at 0. The class keeps no state of
 * its own beyond the board reference; the frame stamps that limit repeated hits sit on the cells
 * and elements, so they hold across separate calls.
 */
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The one hit rule of a cell: a hit meets the first cover layer, or else the element, which answers by its
/// kind — specials fire, machines produce, blockers lose counts or parts and leave the board at 0. Cover layers
/// take one hit per frame per cell, elements none while their hit lock holds.
/// </summary>
public sealed class CellHits
{
    public const int CoverScore = 50;

    private readonly GamePlay _g;

    public CellHits(GamePlay g) => _g = g;

    private GameStatus S => _g.Status;
    private int Frame => _g.FrameNumber;

    /// <summary>The first cover layer of a cell in the order cage, grass, chain net, chains; none without cover.</summary>
    public static EItemType CoverOf(CellData c) =>
        c.cage >= 1 ? EItemType.cage : c.grass >= 1 ? EItemType.grass : c.chainNet >= 1 ? EItemType.chainNet
        : c.chains >= 1 ? EItemType.chains : EItemType.none;

    /// <summary>
    /// A cover absorbs the whole hit: with chains at 1 and hits at 3, the chains go and the other 2
    /// points are lost instead of reaching the element. This also holds when HitCover ignores the
    /// hit because the cover was already struck this frame. A missing cell, an empty one or a
    /// moving element is left as it is.
    /// </summary>
    public void HitCell(int x, int y, int hits)
    {
        var c = _g.CellAt(x, y);
        if (c == null) return;
        var cover = CoverOf(c);
        if (cover != EItemType.none)
        {
            HitCover(c, cover, hits);
            return;
        }
        var e = _g.GetElementData(c.elementId);
        if (e == null || e.isMoving) return;
        if (GamePlay.IsSpecialType(e.itemType))
        {
            _g.ActivateSpecial(e, false);
            return;
        }
        // True also comes back from a locked machine, so a machine does not fall through to the
        // count-based damage below.
        if (MachineHit(e)) return;
        Damage(e, hits);
    }

    /// <summary>Hits the given cover layer of a cell with that many points, once per frame per cell.</summary>
    public void HitCover(CellData c, EItemType cover, int hits)
    {
        // The stamp belongs to the cell and not to the layer. If a cage breaks in this frame, a
        // second hit in the same frame cannot start on the grass under it.
        if (c.lastCoverHitFrame >= Frame) return;
        c.lastCoverHitFrame = Frame;
        // Each arm stores the lowered count and also yields it, clamped at 0. Any kind other than
        // the first three is treated as chains, so callers should pass what CoverOf returned.
        int left = cover switch
        {
            EItemType.cage => c.cage = Math.Max(0, c.cage - hits),
            EItemType.grass => c.grass = Math.Max(0, c.grass - hits),
            EItemType.chainNet => c.chainNet = Math.Max(0, c.chainNet - hits),
            _ => c.chains = Math.Max(0, c.chains - hits),
        };
        _g.PlayDestroyEffect(cover, EColorType.none, 1, c.x, c.y, left);
        _g.RefreshCell(c);
        // The nets left of and above this one drew the pieces that join them to it.
        if (cover == EItemType.chainNet)
            foreach (var n in new[] { _g.CellAt(c.x - 1, c.y), _g.CellAt(c.x, c.y + 1) })
                if (n is { chainNet: > 0 }) _g.RefreshCell(n);
        // Only the hit that empties the layer counts towards the goal and scores; a cage going
        // from 2 to 1 just plays its effect and is redrawn.
        if (left != 0) return;
        _g.CollectTarget(cover, EColorType.none, 1, EDir.none, 0, 0, true);
        S.score += CoverScore;
    }

    /// <summary>
    /// The lock frame itself still counts as locked. Hit in frame 100 with hitLockFrames 10, an
    /// element ignores hits up to and including frame 110 and takes the next in 111; with 0 it is
    /// still locked for the rest of frame 100.
    /// </summary>
    private bool Locked(ElementData e) => e.hitLockFrame >= Frame;

    private void Lock(ElementData e) => e.hitLockFrame = Frame + e.hitLockFrames;

    /// <summary>
    /// The colour is passed separately because a part's colour can differ from the element's own.
    /// The default part of -1 makes the flight start at the element's centre.
    /// </summary>
    private void Collect(ElementData e, EColorType color, int part = -1)
    {
        var (x, y) = PartPosition(e, part);
        _g.CollectTarget(e.itemType, color, e.size, e.dir, x, y, true);
    }

    /// <summary>
    /// Where a part that leaves an element stands, for its collect flight: on the part where the view draws it,
    /// else at the element's centre.
    /// </summary>
    public (float x, float y) PartPosition(ElementData e, int part)
    {
        var (cx, cy, _) = e.GetWorldPosition();
        if (part < 0 || e.id < 0 || e.id >= _g.elementObjects.Count || _g.elementObjects[e.id] is not { } view) return (cx, cy);
        var p = view.GetPartPosition(part);
        // A zero vector from the view is taken to mean that it has no position for this part, so
        // the centre is used.
        return p == System.Numerics.Vector3.Zero ? (cx, cy) : (p.X, p.Y);
    }

    /// <summary>The machines' answer to a hit or a neighbouring blast; false for every other kind.</summary>
    public bool MachineHit(ElementData e)
    {
        switch (e.itemType)
        {
            case EItemType.pencil_box:
                if (Locked(e)) return true;
                Lock(e);
                Collect(e, e.colorType);
                _g.RefreshElement(e.id);
                S.score += e.scoreValue;
                return true;
            case EItemType.breadMachine:
                if (Locked(e)) return true;
                Lock(e);
                // Works in two strokes: a hit on an unloaded machine only loads it, and the next
                // hit after the lock drops the bread and unloads it again.
                if (e.breadLoaded)
                {
                    e.breadLoaded = false;
                    _g.Effects.DropBreadFrom(e);
                }
                else e.breadLoaded = true;
                _g.RefreshElement(e.id);
                _g.elementObjects[e.id]?.PlayHitShake();
                return true;
            case EItemType.oven:
                if (Locked(e)) return true;
                Lock(e);
                // The same two strokes as the bread machine, except that the unloading hit counts
                // towards the goal directly.
                if (e.cakeLoaded)
                {
                    e.cakeLoaded = false;
                    Collect(e, e.colorType);
                }
                else e.cakeLoaded = true;
                _g.RefreshElement(e.id);
                _g.PlayElementState(e, "e_chandanji");
                return true;
            case EItemType.birdHouse:
                if (Locked(e)) return true;
                Lock(e);
                Collect(e, e.colorType);
                _g.RefreshElement(e.id);
                _g.PlayElementState(e, "e_chandanji");
                return true;
            case EItemType.bubbleCannon_left or EItemType.bubbleCannon_right:
                if (Locked(e)) return true;
                // The lock, the paused counter and the shot count are applied even when no more
                // bubbles are needed; only the firing depends on the goal.
                Shot(e);
                if (_g.NeedsMoreBubbles()) _g.Effects.FireBubbleCannon(e);
                return true;
            case EItemType.balloonLauncher_left or EItemType.balloonLauncher_right:
                if (Locked(e)) return true;
                Shot(e);
                if (_g.NeedsMoreBalloons()) _g.Effects.FireBalloonLauncher(e);
                return true;
            default:
                return false;
        }
    }

    private void Shot(ElementData e)
    {
        Lock(e);
        e.counterPaused = true;
        e.shotCount++;
    }

    /// <summary>The damage steps of a blocker hit by an effect.</summary>
    private void Damage(ElementData e, int hits)
    {
        // Ice breakers and shelves lose one point per hit however strong it is, which for an ice
        // breaker means one tail cell at a time.
        int d = IceBreakerSlide.IsIceBreaker(e.itemType) || e.itemType == EItemType.shelf ? 1 : hits;
        if (!e.hittable || Locked(e)) return;
        // A penguin or mouse that is not open ignores the hit before the lock is set, so it can
        // still be hit in the same frame once it opens.
        if (e.itemType is EItemType.penguin or EItemType.mouse && e.openStatus != EOpenStatus.open) return;
        // Keeps the count from before the hit, because PartSteps counts down from it to know which
        // parts leave. A bowling set at 3 hit for 2 ends with count 1 and gives up parts 2 and 1.
        e.partsLeft = e.count;
        e.count = Math.Max(0, e.count - d);
        Shot(e);
        _g.PlayDestroyEffect(e.itemType, e.colorType, e.size, e.x, e.y, e.count);
        PartSteps(e, d);
        // Kinds marked hit are paid for each hit, the last one included; kinds marked destroy are
        // paid once, in Remove.
        if (e.sideHitKind == HitKind.hit) S.score += e.scoreValue;
        if (e.count > 0)
        {
            AfterHit(e, null);
            _g.RefreshElement(e.id);
            return;
        }
        Remove(e);
    }

    private void PartSteps(ElementData e, int d)
    {
        // A windmill loses one random colour and makes one quarter turn per hit, whatever d is.
        if (e.itemType == EItemType.windmill)
        {
            if (e.windmillColors.Count > 0) e.windmillColors.RemoveAt(_g.Random.Range(0, e.windmillColors.Count));
            e.dir = TurnRight(e.dir);
            _g.PlayElementState(e, "turn");
            return;
        }
        // One pass per point of damage. The guards on partsLeft and on empty lists matter because
        // d may exceed what is left: a count of 2 hit for 5 gives up parts 1 and 0, and the other
        // passes do nothing.
        for (int i = 0; i < d; i++)
        {
            switch (e.itemType)
            {
                case EItemType.huoJian:
                    if (e.missileColors.Count > 0) TakeColor(e, e.missileColors, _g.Random.Range(0, e.missileColors.Count));
                    break;
                case EItemType.nuclear_device:
                    int layer = e.PickColorLayer();
                    if (layer < 0) break;
                    e.layerColors[layer] = EColorType.none;
                    _g.CollectTarget(e.itemType, EColorType.none, e.size, e.dir, 0, 0, true);
                    break;
                case EItemType.dieHanTa:
                    TakeColor(e, e.towerColors, 0);
                    break;
                case EItemType.paint_box:
                    TakeColor(e, e.paintColors, 0);
                    break;
                case EItemType.bowling or EItemType.can_group or EItemType.colorChange_3_3:
                    if (e.partsLeft <= 0) break;
                    e.partsLeft--;
                    Collect(e, e.colorType, e.partsLeft);
                    break;
                case EItemType.gold_box:
                    if (e.partsLeft <= 0) break;
                    e.partsLeft--;
                    // Parts numbered above 5 leave without counting towards the goal. From a count
                    // of 8, a hit for 3 passes parts 7, 6 and 5, and only 5 is collected.
                    if (e.partsLeft <= 5) Collect(e, e.colorType, e.partsLeft);
                    break;
                default:
                    // Returns rather than breaks, since a kind without parts has nothing to do in
                    // later passes either.
                    if (!IceBreakerSlide.IsIceBreaker(e.itemType) || e.partsLeft <= 0) return;
                    ReleaseIceTail(e, e.partsLeft);
                    e.partsLeft--;
                    break;
            }
        }
    }

    private void TakeColor(ElementData e, List<EColorType> colors, int index)
    {
        if (colors.Count == 0) return;
        var c = colors[index];
        colors.RemoveAt(index);
        // The parts that go by colour are found by the colour's number.
        Collect(e, c, (int)c);
    }

    /// <summary>Frees the tail cell of an ice breaker at that distance behind its anchor.</summary>
    public void ReleaseIceTail(ElementData e, int distance)
    {
        // The tail lies opposite to the heading. An ice_breaker_up anchored at (4, 7) with 3 parts
        // left frees (4, 4). The id check below keeps a cell that another element has taken from
        // being emptied.
        var (tx, ty) = e.itemType switch
        {
            EItemType.ice_breaker_up => (e.x, e.y - distance),
            EItemType.ice_breaker_down => (e.x, e.y + distance),
            EItemType.ice_breaker_left => (e.x + distance, e.y),
            _ => (e.x - distance, e.y),
        };
        if (_g.CellAt(tx, ty) is { } c && c.elementId == e.id) c.elementId = -1;
    }

    public static EDir TurnRight(EDir d) => d switch
    {
        EDir.up => EDir.right,
        EDir.right => EDir.down,
        EDir.down => EDir.left,
        EDir.left => EDir.up,
        _ => EDir.up,
    };

    /// <summary>
    /// The changes of a survivor of a hit. <paramref name="blastColor"/> is the colour of a neighbouring blast
    /// (side damage), null for an explosion hit.
    /// </summary>
    public void AfterHit(ElementData e, EColorType? blastColor)
    {
        // In the combined cases the count test applies to both kinds. A shelf or bird down to 1
        // stops being hittable, so Damage turns away further hits and does not bring it to 0.
        switch (e.itemType)
        {
            case EItemType.paintedEggshell when e.colorType == EColorType.none:
                e.colorType = blastColor ?? _g.PickDropItem(true).colorType;
                break;
            case EItemType.candy:
                e.falls = false;
                break;
            case EItemType.moneyBag:
                e.falls = true;
                break;
            case EItemType.smallChicken or EItemType.cakeBox when e.count == 1:
                e.falls = true;
                break;
            case EItemType.duck_cage or EItemType.coconut when e.count == 1:
                e.falls = true;
                e.sideDamage = true;
                break;
            case EItemType.shelf or EItemType.bird when e.count == 1:
                e.hittable = false;
                e.sideDamage = false;
                break;
            case EItemType.gold_box when blastColor == null:
                e.sideDamage = true;
                break;
        }
    }

    /// <summary>The removal of an element whose count reached 0, with the consequences of its kind.</summary>
    public void Remove(ElementData e)
    {
        int ex = e.x, ey = e.y;
        // The cells are freed before the consequences run, so that a burst or a new special finds
        // them empty. Cells already held by another id are left alone.
        for (int i = 0; i < e.size; i++)
            for (int j = 0; j < e.size; j++)
                if (_g.CellAt(ex + i, ey + j) is { } c && c.elementId == e.id) c.elementId = -1;
        var (cx, cy, _) = e.GetWorldPosition();
        // Kinds with another sideReaction are not collected here; those that lose parts have
        // reported them in PartSteps.
        if (e.sideReaction == ElementState.destroy) _g.CollectTarget(e.itemType, e.colorType, e.size, e.dir, cx, cy, true);
        if (e.sideHitKind == HitKind.destroy) S.score += e.scoreValue;
        switch (e.itemType)
        {
            case EItemType.cube:
                _g.PopBubble(ex, ey);
                _g.ChargeBigRocket(e.colorType, cx, cy, -1f);
                if (e.eventMark) _g.Env.Events.MarkedCubeRemoved(ex, ey);
                _g.Env.Events.CubeRemoved(e.colorType, ex, ey);
                break;
            case EItemType.propBox:
                var special = _g.Random.Range(0, 3) switch { 0 => EItemType.rocket, 1 => EItemType.bomb, _ => EItemType.colorBall };
                var color = special == EItemType.colorBall ? _g.PickDropItem(true).colorType : EColorType.none;
                // The new special takes the cell once the box's record is gone.
                _g.DropElement(e.id);
                _g.CreateSpecialAt(special, color, ex, ey, true);
                // The box's record is already dropped, so the shared drop at the end must be
                // skipped.
                return;
            case EItemType.rocketBox:
                _g.Effects.LaunchRocketBox(ex, ey);
                break;
            case EItemType.bubbleContainer:
                _g.Effects.ShootBubblesFrom(cx, cy, 5);
                break;
            case EItemType.ball_basket:
                _g.Effects.ShootBallsFrom(cx, cy, 2);
                break;
            case EItemType.bubbleBox_2_2:
                BurstBubbleBox(ex, ey, cx, cy);
                break;
            case EItemType.grass_generator:
                BurstGrassGenerator(ex, ey, cx, cy);
                break;
            case EItemType.virus:
                S.virusHitThisTurn = true;
                break;
            // A wall already marked as breaking does not start the break of its group again.
            case EItemType.cementWall when !e.wallBreaking:
                _g.BreakWallGroup(e.id, ex, ey);
                break;
        }
        if (e.destroyOnRemove) _g.DropElement(e.id);
        else
        {
            // The view plays its own removal.
            _g.RefreshElement(e.id);
            _g.DropElement(e.id, destroyView: false);
        }
    }

    /// <summary>Whether a burst may put a bubble or grass on a cell holding this element.</summary>
    private static bool TakesBurst(ElementData? e) =>
        e == null || !(e.size > 1 || e.itemType is EItemType.pencil_box or EItemType.breadMachine
            or EItemType.bubbleCannon_left or EItemType.bubbleCannon_right
            or EItemType.balloonLauncher_left or EItemType.balloonLauncher_right);

    /// <summary>
    /// Covers the 2×2 box and the ring around it: an anchor at x 5 gives columns 4 to 7, at most 16
    /// cells. Targets are gathered first and launched in one call.
    /// </summary>
    public void BurstBubbleBox(int ax, int ay, float fromX, float fromY)
    {
        var taken = new List<GridPos>();
        for (int y = ay - 1; y <= ay + 2; y++)
            for (int x = ax - 1; x <= ax + 2; x++)
                if (_g.CellAt(x, y) is { bubble: 0 } c && TakesBurst(_g.GetElementData(c.elementId))) taken.Add(new GridPos(x, y));
        _g.Effects.LaunchBubblesAt(taken, fromX, fromY);
    }

    /// <summary>
    /// Covers the 3×3 block centred on the generator, sending a separate missile to each cell
    /// without grass that can take it.
    /// </summary>
    public void BurstGrassGenerator(int ax, int ay, float fromX, float fromY)
    {
        for (int y = ay - 1; y <= ay + 1; y++)
            for (int x = ax - 1; x <= ax + 1; x++)
                if (_g.CellAt(x, y) is { grass: 0 } c && TakesBurst(_g.GetElementData(c.elementId)))
                    _g.Effects.LaunchGrassMissile(x, y, fromX, fromY);
    }

    /// <summary>Whether cell (x, y) lies in the ring of an area hit from (cx, cy): at least min and less than max away.</summary>
    public static bool InRing(int cx, int cy, int x, int y, float minDistance, float maxDistance)
    {
        // With distances 1 and 2, the four direct neighbours (1) and the diagonals (about 1.41)
        // are in, while the centre (0) and cells two steps away (2) are out.
        float d = MathF.Sqrt((cx - x) * (cx - x) + (cy - y) * (cy - y));
        return d >= minDistance && d < maxDistance;
    }

    public void HitArea(int cx, int cy, float minDistance, float maxDistance)
    {
        var b = _g.mBorder;
        if (b.IsEmpty) return;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
            {
                var c = _g.cells[x, y];
                if (c == null || !InRing(cx, cy, x, y, minDistance, maxDistance)) continue;
                var cover = CoverOf(c);
                if (cover != EItemType.none)
                {
                    HitCover(c, cover, 1);
                    continue;
                }
                // The hit goes to the element's anchor, even if that lies outside the ring. A 2×2
                // bear with four cells in range loses 1 and not 4, because the first hit locks it
                // for this frame. A cover on the anchor cell takes the hit instead.
                if (_g.GetElementData(c.elementId) is { isMoving: false } e && !Locked(e)) HitCell(e.x, e.y, 1);
            }
    }
}
