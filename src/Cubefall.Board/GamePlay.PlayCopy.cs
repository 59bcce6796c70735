using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

// Copies of the play state, taken while the board rests, so that a player can try a move and come back.
public sealed partial class GamePlay
{
    /// <summary>Nothing holds, moves, flies or waits on the board: the only state is in the records.</summary>
    public bool IsQuiet()
    {
        var s = Status;
        return s.busyCount == 0 && s.comboBusyCount == 0 && s.doubleBallEffects == 0 && s.movingCount == 0 && !s.animationLock
            && s.turnStepMoves == s.movesUsed && IsBoardSettled() && !Effects.AnyInFlight && !_views.IsCollecting
            && RoutineCount() == 0 && !_chains.Exists(c => c.IsAlive());
    }

    private int RoutineCount() => EngineRuntime.Current.Routines.Count;

    /// <summary>A copy of the whole play state; the board must be quiet (<see cref="IsQuiet"/>).</summary>
    public PlayCopy CopyPlay()
    {
        if (!IsQuiet()) throw new InvalidOperationException("the play state is copied only while the board is quiet");
        var copy = new PlayCopy();
        for (int x = 0; x < GridSize; x++)
            for (int y = 0; y < GridSize; y++)
                if (cells[x, y] is { } c) copy.cells.Add(c.Clone());
        foreach (var e in elements) copy.elements.Add(e?.Clone());
        copy.shelfMask = (byte[,])shelfMask.Clone();
        copy.wallMask = (byte[,])wallMask.Clone();
        foreach (var g in shelfGroups) copy.shelfGroups.Add(new List<int>(g));
        foreach (var g in wallGroups) copy.wallGroups.Add(new List<int>(g));
        copy.edges[0] = (int[])edges.rowMinX.Clone();
        copy.edges[1] = (int[])edges.rowMaxX.Clone();
        copy.edges[2] = (int[])edges.columnMinY.Clone();
        copy.edges[3] = (int[])edges.columnMaxY.Clone();
        copy.border = mBorder;
        foreach (var t in mTargetList) copy.targets.Add(PlayCopy.Copy(t));
        foreach (var d in mDropList) copy.dropList.Add(PlayCopy.Copy(d));
        var w = colorWeights;
        (copy.weights[0], copy.weights[1], copy.weights[2], copy.weights[3], copy.weights[4], copy.weights[5]) =
            (w.weightYellow, w.weightRed, w.weightBlue, w.weightGreen, w.weightPurple, w.weightOrange);
        copy.colorsInPlay.AddRange(colorSet.colorsInPlay);
        copy.status = Status.Clone();
        copy.random = (Random as SeededRandom)?.Copy();
        copy.outOfTaps = OutOfTaps;
        copy.pandaMood = PandaMood;
        copy.stage = Stage;
        copy.contentY = contentY;
        copy.opened.AddRange(Outcomes.Opened);
        copy.mood = Outcomes.Mood;
        copy.livesLost = Outcomes.LivesLost;
        return copy;
    }

    /// <summary>
    /// Stops whatever runs on the board and puts a fresh copy of <paramref name="copy"/> on it, with new views;
    /// the copy itself stays as it was, to be restored again. The random source becomes a copy of the copy's
    /// (or stays as it is when the copy has none).
    /// </summary>
    public void RestorePlay(PlayCopy copy)
    {
        ClearBoard();
        Array.Clear(cells);
        Array.Clear(groupCells);
        elements.Clear();
        elementObjects.Clear();
        cellObjects.Clear();
        groupCellList.Clear();
        groups.Clear();
        hintGroups.Clear();
        cubeGroups.Clear();
        Array.Copy(copy.shelfMask, shelfMask, shelfMask.Length);
        Array.Copy(copy.wallMask, wallMask, wallMask.Length);
        shelfGroups.Clear();
        foreach (var g in copy.shelfGroups) shelfGroups.Add(new List<int>(g));
        wallGroups.Clear();
        foreach (var g in copy.wallGroups) wallGroups.Add(new List<int>(g));
        copy.edges[0].CopyTo(edges.rowMinX, 0);
        copy.edges[1].CopyTo(edges.rowMaxX, 0);
        copy.edges[2].CopyTo(edges.columnMinY, 0);
        copy.edges[3].CopyTo(edges.columnMaxY, 0);
        mBorder = copy.border;
        mTargetList = copy.targets.ConvertAll(PlayCopy.Copy);
        mDropList.Clear();
        foreach (var d in copy.dropList) mDropList.Add(PlayCopy.Copy(d));
        var w = copy.weights;
        (colorWeights.weightYellow, colorWeights.weightRed, colorWeights.weightBlue, colorWeights.weightGreen, colorWeights.weightPurple, colorWeights.weightOrange) =
            (w[0], w[1], w[2], w[3], w[4], w[5]);
        colorSet.Reset();
        foreach (var c in copy.colorsInPlay) colorSet.Mark(c);
        colorSet.Build();
        mGameStatus = copy.status.Clone();
        if (copy.random != null) Random = copy.random.Copy();
        OutOfTaps = copy.outOfTaps;
        PandaMood = copy.pandaMood;
        Stage = copy.stage;
        contentY = copy.contentY;
        _views.SetContentY(contentY);
        Outcomes.Opened.Clear();
        Outcomes.Opened.AddRange(copy.opened);
        Outcomes.Mood = copy.mood;
        Outcomes.LivesLost = copy.livesLost;

        foreach (var c in copy.cells)
        {
            var cell = c.Clone();
            cells[cell.x, cell.y] = cell;
            cell.cellObjectIndex = cellObjects.Count;
            cellObjects.Add(_views.CreateCellView(cell));
        }
        foreach (var e in copy.elements)
        {
            var mine = e?.Clone();
            elements.Add(mine);
            elementObjects.Add(mine == null ? null : _views.CreateElementView(mine, mine.x * Scale_X, mine.y * Scale_Y));
        }
        Groups.BuildFrameGroups();
    }
}
