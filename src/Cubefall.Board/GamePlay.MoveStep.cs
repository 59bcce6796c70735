/*
 * Counts moves against the last step taken, so a call does work only when a new move has been paid
 * for and the board is at rest. OnTurnStep then runs in a fixed order: mood and score, the set of
 * colours on the board, one StepElement per element, StepWalkers, the virus spread, and last the
 * clearing of per-turn flags that the earlier stages read. StepWalkers plans its moves in a shared
 * list before it touches a cell, then leaves a routine to end the motion.
 */
using Cubefall.Level;

namespace Cubefall.Board;

// The per-move step: once the board rests after one or more moves, the timed, turning, opening and colour-
// changing elements act once, the walkers and climbers move, and the viruses spread once per move made.
public sealed partial class GamePlay
{
    public const int FiveMovesLeft = 5, NervousMovesLeft = 3;

    /// <summary>
    /// Planned moves of the current step, refilled each time; a swap takes two entries, one per
    /// element.
    /// </summary>
    private readonly List<(ElementData e, GridPos to)> _walks = new();

    /// <summary>Per-move steps run so far in this board's life.</summary>
    public int TurnSteps { get; private set; }

    /// <summary>Times the five-moves-left banner was asked for.</summary>
    public int FiveMovesBanners { get; private set; }

    /// <summary>The pandas' mood as the rules last set it.</summary>
    public BoardMood PandaMood { get; private set; } = BoardMood.idle;

    public BoardOutcomes Outcomes { get; set; } = new();

    private void SetPandasTo(BoardMood mood)
    {
        PandaMood = mood;
        SetPandaMood(mood);
    }

    /// <summary>
    /// The bounds are uneven: a gain of 100 smiles, 21 to 99 is Idle, and 20 or less is Sad.
    /// </summary>
    public static MascotMood MoodForGain(int gained) =>
        gained >= 100 ? MascotMood.smile : gained > 20 ? MascotMood.Idle : MascotMood.Sad;

    public void OnTurnStep()
    {
        var s = Status;
        if (s.playState != PlayState.running) return;
        UpdateDifficultyRate();
        // Leaving here keeps turnStepMoves as it was, so a step refused on a busy board is still
        // due at the next call.
        if (s.turnStepMoves == s.movesUsed || s.animationLock || s.busyCount > 0 || s.comboBusyCount > 0 || !IsBoardSettled()) return;
        // With movesUsed at 7 and turnStepMoves at 5 this is 2: timers still tick once, but the
        // virus may spread twice.
        int movesMade = s.movesUsed - s.turnStepMoves;
        s.turnStepMoves = s.movesUsed;
        TurnSteps++;
        if (!AreTargetsComplete())
        {
            int left = s.moveLimit - s.movesUsed;
            if (left == FiveMovesLeft)
            {
                FiveMovesBanners++;
                Hud.OnFiveMovesLeft();
            }
            if (left <= NervousMovesLeft) SetPandasTo(BoardMood.nervous);
        }
        // The gain is measured from the previous step's score, so it must be read before that
        // score is overwritten.
        Outcomes.Mood = MoodForGain(s.score - s.turnStepScore);
        s.turnStepScore = s.score;

        // Rebuilt from the cubes now standing, before StepElement asks it for the next colour.
        colorSet.Reset();
        foreach (var e in elements)
            if (e != null && e.itemType == EItemType.cube) colorSet.Mark(e.colorType);
        colorSet.Build();

        foreach (var e in elements)
            if (e != null && StepElement(e)) RefreshElement(e.id);
        StepWalkers();
        // One virus hit since the last step cancels the spread for all the moves counted, not just
        // one.
        if (!s.virusHitThisTurn)
            for (int i = 0; i < movesMade; i++) SpreadVirus();
        s.virusHitThisTurn = false;

        // Must run before the next loop clears counterPaused, since paused elements keep their
        // shotCount.
        foreach (var e in elements)
            if (e != null && !e.counterPaused) e.shotCount = 0;
        foreach (var e in elements)
        {
            if (e == null) continue;
            e.counterPaused = false;
            // Cleared only after StepWalkers, which keeps a bird or helicopter that has fallen
            // from climbing.
            e.hasFallen = false;
        }
    }

    /// <summary>The per-move behaviour of one element; false for kinds without one.</summary>
    private bool StepElement(ElementData e)
    {
        switch (e.itemType)
        {
            case EItemType.ufo or EItemType.clock:
                if (e.counterPaused) return true;
                e.count++;
                // The count climbs to 2 and stays there: 2 becomes 3 and is set back to 2.
                if (e.count >= 3) e.count = 2;
                return true;
            case EItemType.magicPotion or EItemType.colorChange_3_3:
                // A colour outside yellow to orange is passed as orange, so the lookup starts from
                // a cube colour.
                e.colorType = colorSet.GetNextColor(e.colorType >= EColorType.yellow && e.colorType <= EColorType.orange
                    ? e.colorType : EColorType.orange);
                return true;
            case EItemType.compass:
                e.dir = CellHits.TurnRight(e.dir);
                return true;
            case EItemType.penguin or EItemType.mouse:
                e.openStatus = e.openStatus switch { EOpenStatus.close => EOpenStatus.open, EOpenStatus.open => EOpenStatus.close, _ => e.openStatus };
                return true;
            case EItemType.timeBomb:
                e.counter--;
                // A counter of 1 drops to 0 and sets the flag in this same step.
                if (e.counter < 1) Status.timeBombExploded = true;
                return true;
            default:
                return false;
        }
    }

    private void StepWalkers()
    {
        var b = mBorder;
        if (b.IsEmpty) return;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
                if (cells[x, y] is { } c) c.walkBlocked = false;
        _walks.Clear();
        foreach (var e in elements)
        {
            // A cell claimed earlier in this loop is skipped, so an element already swapped is not
            // moved a second time; caged ones stay put.
            if (e == null || CellAt(e.x, e.y) is not { walkBlocked: false, cage: < 1 } from) continue;
            var at = new GridPos(e.x, e.y);
            ElementData? other;
            GridPos to;
            if ((e.itemType == EItemType.bird && e.count <= 1 || e.itemType == EItemType.helicopter) && !e.hasFallen)
            {
                other = GetClimbSwapAbove(at, out to);
                // Climbing is only ever a swap, so without a partner above the element waits.
                if (other == null) continue;
            }
            else if (e.itemType == EItemType.movingPig)
            {
                if (!PickWalkNeighbour(at, out to, out other)) continue;
            }
            else continue;
            _walks.Add((e, to));
            // A pig may get no partner; then it moves alone and its old cell is left empty.
            if (other != null) _walks.Add((other, at));
            from.walkBlocked = true;
            CellAt(to.x, to.y)!.walkBlocked = true;
        }
        if (_walks.Count == 0) return;
        Status.animationLock = true;
        ReleaseAnimationLockAfter(StepMoveSeconds);
        // All old cells are emptied before any new one is written. In a swap of A and B, doing
        // both in one pass would let B's clearing wipe the id A had just put there.
        foreach (var (e, _) in _walks)
            if (CellAt(e.x, e.y) is { } c) c.elementId = -1;
        foreach (var (e, to) in _walks)
        {
            e.x = to.x;
            e.y = to.y;
            e.isMoving = true;
            Factory.PlaceOnPath(e);
            CellAt(to.x, to.y)!.elementId = e.id;
            elementObjects[e.id]?.MoveToRecordPosition(StepMoveSeconds);
        }
        BuildGroups(true);
        // The routine gets its own list, because _walks is cleared by the next step.
        var moved = new List<ElementRef>(_walks.Count);
        foreach (var (e, _) in _walks) moved.Add(e.Ref());
        StartRoutine(LandAfterStep(moved));
    }

    /// <summary>
    /// Shared by the lock, the view's move and the landing wait, so the three stay in time.
    /// </summary>
    public const float StepMoveSeconds = 0.3f;

    // The one-cell step ends with the walkers resting on their new cells; one gone meanwhile may have given its
    // record to a new element, which keeps its own fall.
    private System.Collections.IEnumerator LandAfterStep(List<ElementRef> moved)
    {
        yield return Cubefall.Engine.Wait.Seconds(StepMoveSeconds);
        foreach (var r in moved)
            if (r.Current is { } e) e.isMoving = false;
    }

    private void SpreadVirus()
    {
        if (!PickVirusTarget(out var target)) return;
        if (CellAt(target.x, target.y) is { } c)
        {
            // Unlike RemoveElementAt, this adds no score and collects no target for the element
            // overrun.
            if (GetElementData(c.elementId) is { } old) DropElement(old.id);
            c.elementId = -1;
            SpawnVirusAt(target.x, target.y);
            // The new virus also has to be cleared, so a virus goal grows by one.
            foreach (var t in mTargetList)
                if (t.itemType == EItemType.virus) t.targetCount++;
        }
        _views.PlaySound("qm_sound_bingdu");
    }
}
