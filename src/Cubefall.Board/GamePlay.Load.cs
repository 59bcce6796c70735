using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

public sealed partial class GamePlay
{
    public const int TimeLimitedMoves = 2147473647;

    /// <summary>
    /// Reads the level file and builds the board. False, with a log line, when the file is missing or refused:
    /// the board then stays empty, the play does not run and the in-level flag is not set.
    /// </summary>
    public bool LoadLevelFile(string fileName)
    {
        Hud.OnLevelFileLoading();
        _effects?.ResetLaunchers();
        ResetLevelState();
        var file = ReadLevelFile(fileName);
        if (file == null) return false;
        Env.SetInLevel(1);
        BuildFromFile(file);
        return true;
    }

    private LevelFile? ReadLevelFile(string fileName)
    {
        var bytes = Env.LoadResource(LevelResourceOf(mLevelInfo, fileName)) ?? Env.LoadResource(ResPath_A + fileName);
        if (bytes == null)
        {
            Log.Warn("Level file missing: " + fileName);
            return null;
        }
        return LevelReadAhead.Take(bytes) ?? LevelFileReader.Read(bytes, fileName);
    }

    /// <summary>The resource the board reads a level's file from first.</summary>
    public static string LevelResourceOf(LevelInfo? info, string fileName) =>
        (info != null && info.index < 0 ? ResPath : ResPath_A) + fileName;

    private void BuildFromFile(LevelFile file)
    {
        var s = Status;
        mBorder = BoardBounds.Empty();
        mTargetList = file.ParseTargets();
        foreach (var c in file.cells)
            if (c.IsOnBoard) mBorder.Widen(c.x, c.y);
        LoadDropList(file);

        int limit = file.moveLimit;
        var strategy = s.difficultyStrategy;
        if (strategy == StrategyId.Reduce_Difficulty_1411) limit += 2;
        else if (strategy == StrategyId.Increase_Difficulty_1511) limit -= 2;
        if (strategy is StrategyId.Reduce_Difficulty_1411 or StrategyId.Increase_Difficulty_1511 && limit <= 4) limit = 5;
        if (limit != file.moveLimit) Log.Dev("根据策略调整步数，旧值：" + file.moveLimit + "  新值：" + limit);
        if (mLevelInfo?.levelKind == LevelKind.time_limited_level) limit = TimeLimitedMoves;
        s.moveLimit = limit;
        s.startMoveLimit = limit;
        s.scoreTarget1 = file.scoreTarget1;
        s.scoreTarget2 = file.scoreTarget2;
        s.scoreTarget3 = file.scoreTarget3;
        s.starBarScore = file.scoreTarget3;
        s.openingMoves = file.openingMoves;
        s.gravityDir = EDir.down;

        BoardBuilder.Build(this, file);

        s.busyCount = 0;
        s.movingCount = 0;
        s.comboBusyCount = 0;
        s.playState = PlayState.running;
        s.levelEnded = s.levelWon = s.outOfMovesDeclined = false;
        s.reliveByVideo = s.reliveByMoney = s.timeBombExploded = false;
        s.animationLock = false;
        s.outOfMovesOffers = s.movesUsed = s.turnStepMoves = s.score = s.turnStepScore = 0;
        s.isRevisedLevel = mLevelInfo?.HasRevisedLevelFile() ?? false;
        if (s.isRevisedLevel) Log.Dev("这是一个难度修正关卡");
        FitCameraToBoard();
        BoardBuilder.SetGuideCells(this, file);
        BoardBuilder.BuildViews(this);
        Groups.BuildLinkedGroups(EItemType.shelf);
        Groups.BuildLinkedGroups(EItemType.cementWall);
        GoalItems.UpdateDifficultyRate();
        FitMaskToBoard();
        // Enough records wait for a refill of the whole board, so even the level's first combination makes none.
        Records.Fill(CountBoardCells());
    }

    private int CountBoardCells()
    {
        int n = 0;
        foreach (var c in cells)
            if (c != null) n++;
        return n;
    }

    private void LoadDropList(LevelFile file)
    {
        var s = Status;
        mDropList.Clear();
        mDropList.AddRange(file.ParseDropList());
        colorWeights.Reset();
        foreach (var d in mDropList)
            if (d.itemType == EItemType.cube) colorWeights.Set(d.colorType, d.weight);
        colorWeights.LogWeights();
        int sum = 0;
        s.cubeDropWeightTotal = 0;
        foreach (var d in mDropList)
        {
            sum += d.weight;
            d.weight = sum;
            if (d.itemType == EItemType.cube) s.cubeDropWeightTotal = sum;
        }
        s.dropWeightTotal = sum;
    }

    /// <summary>True when the drop list holds an entry of that kind.</summary>
    public bool HasDropKind(EItemType kind)
    {
        foreach (var d in mDropList)
            if (d.itemType == kind) return true;
        return false;
    }

    /// <summary>Empties the board containers and puts the per-play fields back to their start values.</summary>
    public void ResetLevelState()
    {
        Array.Clear(cells);
        Array.Clear(groupCells);
        Array.Clear(shelfMask);
        Array.Clear(wallMask);
        elements.Clear();
        elementObjects.Clear();
        cellObjects.Clear();
        previewObjects.Clear();
        groupCellList.Clear();
        // Groups of the last play must not answer a tap made before the first labelling of this one.
        groups.Clear();
        hintGroups.Clear();
        cubeGroups.Clear();
        shelfGroups.Clear();
        wallGroups.Clear();
        mTargetList = new List<LevelItemRecord>();
        mDropList.Clear();
        mBorder = BoardBounds.Empty();
        edges.Clear();

        var s = Status;
        s.scrollCount = 0;
        s.reserveCells.Clear();
        s.pendingElements.Clear();
        s.guideCells.Clear();
        s.dropPaths.Clear();
        s.introPanTime = 0;
        s.hammerUses = s.crossRocketUses = s.ferrisWheelUses = 0;
        s.levelStartTime = Time.TotalTime;
        s.videoStartBoosters = s.randomRocketStart = s.randomBombStart = s.randomBallStart = 0;
        s.videoGiftPlayed = false;
        s.lastShuffleMove = -1;
        s.crownLevel = Env.StreakWins();
        s.hasBalloonLauncher = false;
        Env.GiftBoxLevelStart();
        s.giftBoxThreshold = mLevelInfo?.levelKind == LevelKind.time_limited_level ? 2147483646 : Random.Range(3, 6);
        s.specialsCreated = 0;
        s.purchaseCount = 0;
        s.purchaseAmount = 0;
        s.specialsEnabled = !(mLevelInfo != null && mLevelInfo.index == 0 && Env.CurrentLevel() == 0);
        // Fields no start value covers: nothing armed, counted or locked in the last play carries over.
        s.propMode = PropMode.none;
        s.playState = PlayState.none;
        s.busyCount = s.comboBusyCount = s.movingCount = s.doubleBallEffects = 0;
        s.animationLock = false;
        s.virusHitThisTurn = false;
        s.movesLeftAtWin = 0;
        s.balloonColors = new List<EColorType>();
        Log.Dev("仅编辑器，礼盒出现所需的道具合成次数：" + s.giftBoxThreshold);
        Env.Events.LevelReset();
    }

    /// <summary>
    /// The board teardown: the play stops, every view goes, and so do the running effects, chain waves, the
    /// pending lock and busy routines of the play and the board mask. The records stay until the next load resets them.
    /// </summary>
    public void ClearBoard()
    {
        Status.playState = PlayState.none;
        StopAllRoutines();
        StopChains();
        _effects?.StopAll();
        _views.StopAll();
        for (int i = 0; i < elementObjects.Count; i++)
        {
            elementObjects[i]?.Destroy();
            elementObjects[i] = null;
        }
        for (int i = 0; i < cellObjects.Count; i++)
        {
            cellObjects[i]?.Destroy();
            cellObjects[i] = null;
        }
        foreach (var p in previewObjects) p?.Destroy();
        previewObjects.Clear();
        if (mMask.IsAlive()) mMask!.Area = new Rect(0, 0, 0, 0);
    }
}
