using Cubefall.Level;

namespace Cubefall.Board;

public sealed partial class GamePlay
{
    /// <summary>The centre of the cell (x, y) in board space.</summary>
    public (float x, float y) CellCentre(int x, int y) => (Scale_X * x + 0.38f, Scale_Y * y + 0.38f);

    public void RefreshCell(CellData cell)
    {
        if (cell.cellObjectIndex >= 0 && cell.cellObjectIndex < cellObjects.Count) cellObjects[cell.cellObjectIndex]?.Refresh();
    }

    /// <summary>The break of a kind at a stage: its picture through the views, its sounds by the destroy table.</summary>
    public void PlayDestroyEffect(EItemType kind, EColorType color, int size, int x, int y, int stage)
    {
        _views.PlayDestroyEffect(kind, color, size, x, y, stage);
        var cue = DestroyTable.Find(kind, color, stage);
        if (cue.Sound != null) _destroySounds.Play(cue.Sound, cue.SoundGap, _views);
        if (cue.ThenSound != null) _destroySounds.Play(cue.ThenSound, cue.SoundGap, _views);
    }

    private readonly SoundGaps _destroySounds = new();

    /// <summary>The goal kind and colour that a removed element counts toward.</summary>
    public static (EItemType kind, EColorType color) GoalOf(EItemType kind, EColorType color) => kind switch
    {
        EItemType.paintedEggshell or EItemType.magicPotion or EItemType.huoJian or EItemType.dieHanTa
            or EItemType.paint_box or EItemType.colorChange_3_3 => (kind, EColorType.autoMax),
        EItemType.balloon or EItemType.box or EItemType.bowling or EItemType.timeBomb =>
            (kind, color == EColorType.none ? EColorType.none : EColorType.autoMax),
        EItemType.pencil_box => (EItemType.pencil, color),
        EItemType.oven => (EItemType.cake, color),
        EItemType.birdHouse => (EItemType.flyBird, color),
        EItemType.big_panda_2022_5_17 => (EItemType.small_panda_2022_5_17, color),
        _ => (kind, color),
    };

    /// <summary>Counts one removed item toward the first goal it still fills and flies it to the goal panel.</summary>
    public void CollectTarget(EItemType kind, EColorType color, int size, EDir dir, float x, float y, bool fly)
    {
        var (goalKind, goalColor) = GoalOf(kind, color);
        int index = -1;
        for (int i = 0; i < mTargetList.Count; i++)
        {
            var t = mTargetList[i];
            if (t.itemType != goalKind) continue;
            if (goalKind == EItemType.gold_element || (t.colorType == goalColor && t.shownCount < t.targetCount))
            {
                index = i;
                break;
            }
        }
        if (index < 0) return;
        var goal = mTargetList[index];
        bool gold = goalKind == EItemType.gold_element;
        goal.removedCount += gold ? -1 : 1;
        // On a time-limited level the item flies to the clock overlay's marker instead of the goal panel.
        bool timed = mLevelInfo?.levelKind == LevelKind.time_limited_level;
        var icon = timed ? ElementSprite.autoMax : ElementSpriteMapper.GetInstance().GetSprite(kind, color, size, dir);
        var flight = new CollectFlight(index, kind, color, size, dir, x, y, icon);
        bool flying = fly && (timed ? Hud.FlyGoalTrail(flight) : _views.StartCollectFlight(flight));
        // There a collected ball also hops off the board as its trail leaves.
        if (timed && flying && kind == EItemType.ball) Effects.PlayBallDestroy(x, y);
        if (!flying) goal.shownCount += gold ? -1 : 1;
    }

    /// <summary>A collect flight has reached the goal panel: the goal shows one more (one less for gold pieces).</summary>
    public void OnCollectFlightArrived(CollectFlight flight)
    {
        if (flight.goalIndex < 0 || flight.goalIndex >= mTargetList.Count) return;
        mTargetList[flight.goalIndex].shownCount += flight.kind == EItemType.gold_element ? -1 : 1;
        Hud.OnCollectFlightArrived(flight);
    }

    public bool IsTargetComplete(EItemType kind)
    {
        foreach (var t in mTargetList)
            if (t.itemType == kind && t.removedCount < t.targetCount) return false;
        return true;
    }

    /// <summary>Every goal reached; never on a gold level; gold-piece goals do not count.</summary>
    public bool AreTargetsComplete()
    {
        if (mLevelInfo?.levelKind == LevelKind.gold_level) return false;
        foreach (var t in mTargetList)
            if (t.itemType != EItemType.gold_element && t.removedCount < t.targetCount) return false;
        return true;
    }

    public void PopBubble(int x, int y)
    {
        var c = CellAt(x, y);
        if (c == null || c.bubble != 1) return;
        c.bubble = 0;
        PlayDestroyEffect(EItemType.bubble, EColorType.none, 1, x, y, 0);
        RefreshCell(c);
        CollectTarget(EItemType.bubble, EColorType.none, 1, EDir.none, 0, 0, true);
        Status.score += 20;
    }

    /// <summary>Removes every linked shelf group whose shelves are all down to their last hit.</summary>
    public void BurstShelfGroups()
    {
        if (Status.playState != PlayState.running) return;
        foreach (var group in shelfGroups)
        {
            if (group.Count == 0) continue;
            bool ready = true;
            foreach (var id in group)
                if (GetElementData(id) is not { count: <= 1 }) { ready = false; break; }
            if (!ready) continue;
            foreach (var id in group)
            {
                var e = elements[id]!;
                if (CellAt(e.x, e.y) is { } c) c.elementId = -1;
                PlayDestroyEffect(e.itemType, e.colorType, e.size, e.x, e.y, 0);
                CollectTarget(e.itemType, e.colorType, 1, EDir.none, 0, 0, true);
                Status.score += e.scoreValue;
                DropElement(id);
            }
            _views.PlaySound("qm_sound_oven_destroy");
        }
    }

    /// <summary>Whether the bubble goals still need more bubbles than the board shows and the flying ones bring.</summary>
    public bool NeedsMoreBubbles()
    {
        int b = 0;
        var border = mBorder;
        if (!border.IsEmpty)
            for (int x = border.minX; x <= border.maxX; x++)
                for (int y = border.minY; y <= border.maxY; y++)
                    if (cells[x, y] is { bubble: > 0 }) b++;
        b += Effects.BubblesInFlight;
        foreach (var t in mTargetList)
            if (t.itemType == EItemType.bubble && b + t.removedCount < t.targetCount) return true;
        return false;
    }

    /// <summary>Whether the colourless balloon goals still need more balloons than the board shows and the flying ones bring.</summary>
    public bool NeedsMoreBalloons()
    {
        int b = 0;
        foreach (var e in elements)
            if (e != null && e.itemType == EItemType.balloon && e.colorType == EColorType.none) b++;
        b += Effects.BalloonsInFlight;
        foreach (var t in mTargetList)
            if (t.itemType == EItemType.balloon && t.colorType == EColorType.none && b + t.removedCount < t.targetCount) return true;
        return false;
    }
}
