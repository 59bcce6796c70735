using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Reads at most one tap per frame and applies it by the armed booster: the ordinary tap blasts cube groups
/// and fires specials, covered cells only answer with a wobble.
/// </summary>
public sealed class TapInput
{
    private readonly GamePlay _g;

    public TapInput(GamePlay g) => _g = g;

    /// <summary>Whether taps may be read now. While the goals banner of the level start shows, taps do nothing.</summary>
    public bool IsOpen
    {
        get
        {
            var s = _g.Status;
            return s.playState == PlayState.running && !s.animationLock && s.movingCount < 1 && s.comboBusyCount < 1
                && !_g.AreTargetsComplete() && _g.Stage != GamePlay.StartStage.targetsIntro;
        }
    }

    public void HandleInput()
    {
        if (!IsOpen || _g.Taps == null) return;
        if (!_g.Taps.TryTakeTap(out var pos, out bool overUi)) return;
        var cell = _g.CellAt(pos.x, pos.y);
        // A tap reaches a cell only through its view's collider.
        if (cell == null || CellView(cell) is not { Tappable: true }) return;
        switch (_g.Status.propMode)
        {
            case PropMode.none:
                if (!overUi) OrdinaryTap(cell);
                break;
            case PropMode.rocket_v or PropMode.rocket_h or PropMode.bomb:
                OrdinaryTap(cell);
                break;
            default:
                if (!overUi) BoosterTap(cell);
                break;
        }
    }

    /// <summary>
    /// The hammer, the cross rocket and the ferris wheel on a tapped cell: the effect starts, the HUD takes the
    /// booster from the stock (and swings the hammer, which hits 0.85 s later), the mode goes back to none.
    /// A ferris wheel waits for a tap on a free cube. True when the booster was used.
    /// </summary>
    public bool BoosterTap(CellData cell)
    {
        var s = _g.Status;
        var mode = s.propMode;
        var e = _g.GetElementData(cell.elementId);
        var at = new GridPos(cell.x, cell.y);
        switch (mode)
        {
            case PropMode.hammer:
            {
                var (cx, cy) = _g.CellCentre(cell.x, cell.y);
                var (wx, wy, _) = e != null ? e.GetWorldPosition() : (cx, cy, 0f);
                if (!_g.Hud.OnBoosterApplied(mode, new System.Numerics.Vector3(wx, wy, -1), at))
                    _g.HitCell(cell.x, cell.y, 1);
                s.hammerUses++;
                break;
            }
            case PropMode.rocket_cross:
                _g.Effects.PlayCrossRocket(cell.x, cell.y, 0f, false);
                _g.Hud.OnBoosterApplied(mode, default, default);
                s.crossRocketUses++;
                break;
            case PropMode.ferrisWheel:
                if (e is not { itemType: EItemType.cube, isMoving: false } || cell.cage > 0 || cell.chains > 0 || cell.grass > 0 || cell.chainNet > 0)
                    return false;
                _g.Effects.PlayFerrisWheel(e.colorType, cell.x, cell.y);
                _g.BeginBusy();
                _g.BeginComboBusy();
                _g.Hud.OnBoosterApplied(mode, default, default);
                s.ferrisWheelUses++;
                break;
            default:
                return false;
        }
        s.propMode = PropMode.none;
        _g.GuideNext();
        return true;
    }

    private ICellView? CellView(CellData c) =>
        c.cellObjectIndex >= 0 && c.cellObjectIndex < _g.cellObjects.Count ? _g.cellObjects[c.cellObjectIndex] : null;

    /// <summary>The ordinary tap on a cell, first match wins; true when it used a move.</summary>
    public bool OrdinaryTap(CellData cell)
    {
        var view = CellView(cell);
        var e = _g.GetElementData(cell.elementId);
        if (cell.cage >= 1)
        {
            view?.PlayTapWobble();
            if (e != null) _g.elementObjects[e.id]?.PlayTapWobble();
            return false;
        }
        if (cell.grass >= 1) { view?.PlayGrassWave(0); return false; }
        if (cell.chainNet >= 1)
        {
            view?.PlayChainNetClick();
            _g.Views.PlaySound("sound_chain_net");
            return false;
        }
        if (cell.chains >= 1) { view?.PlayChainsShake(); return false; }
        if (e == null || e.isMoving) return false;

        var s = _g.Status;
        bool used;
        switch (e.itemType)
        {
            case EItemType.rocket or EItemType.bomb or EItemType.colorBall:
                used = s.movesUsed < s.moveLimit && _g.Rules != null && _g.Rules.ActivateSpecial(e, true);
                break;
            case EItemType.cube:
                used = s.movesUsed < s.moveLimit && _g.BlastCubeGroup(e);
                break;
            case EItemType.shelf or EItemType.cementWall:
                return false;
            case EItemType.ball or EItemType.ball_basket or EItemType.small_panda_2022_5_17 or EItemType.big_panda_2022_5_17
                or EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right
                or EItemType.grass_generator or EItemType.gold_box or EItemType.nuclear_device:
                // These kinds answer taps through their own views.
                _g.elementObjects[e.id]?.OnTap();
                return false;
            default:
                if (e.size <= 1 && e.itemType != EItemType.big_rocket) _g.elementObjects[e.id]?.PlayTapWobble();
                return false;
        }
        if (!used) return false;
        s.movesUsed++;
        _g.GuideNext();
        return true;
    }
}
