namespace Cubefall.Board;

// The per-move step and the turn end, as far as the core board needs them.
public sealed partial class GamePlay
{
    /// <summary>
    /// The per-move step, once the board has come to rest after one or more moves. The per-move behaviours of
    /// the blockers, walkers and viruses join here with their rules; the bookkeeping of the step is here.
    /// </summary>
    public void OnTurnStep()
    {
        var s = Status;
        if (s.playState != PlayState.running) return;
        UpdateDifficultyRate();
        if (s.turnStepMoves == s.movesUsed || s.animationLock || s.busyCount > 0 || s.comboBusyCount > 0 || !IsBoardSettled()) return;
        s.turnStepMoves = s.movesUsed;
        s.turnStepScore = s.score;
        colorSet.Reset();
        foreach (var e in elements)
            if (e != null && e.itemType == EItemType.cube) colorSet.Mark(e.colorType);
        colorSet.Build();
        s.virusHitThisTurn = false;
        foreach (var e in elements)
            if (e != null && !e.counterPaused) e.shotCount = 0;
        foreach (var e in elements)
        {
            if (e == null) continue;
            e.counterPaused = false;
            e.hasFallen = false;
        }
        TurnSteps++;
    }

    /// <summary>Per-move steps run so far in this board's life.</summary>
    public int TurnSteps { get; private set; }

    /// <summary>
    /// The turn end, every frame: once the board rests, a tall board scrolls while goals remain, and met goals
    /// end the level as won. The end flows (rocket bonus, out of moves, shuffle) join here with their rules.
    /// </summary>
    public void ResolveTurnEnd()
    {
        var s = Status;
        if (s.playState != PlayState.running || s.animationLock || s.busyCount > 0) return;
        if (s.comboBusyCount > 0 || !IsBoardSettled() || _views.IsCollecting) return;
        if (!AreTargetsComplete())
        {
            ScrollBoardIfCleared();
            return;
        }
        if (s.levelEnded) return;
        s.levelEnded = true;
        s.levelWon = true;
    }
}
