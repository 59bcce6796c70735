using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

public sealed partial class GamePlay
{
    /// <summary>The pre-level hand-over reached so far; the windows that carry it on are not there yet.</summary>
    public enum StartStage { none, targetsIntro, startBoosters, tutorial, playing }

    public StartStage Stage { get; private set; }

    /// <summary>
    /// Starts the level of <see cref="mLevelInfo"/>: reports, reads the file and builds the board, then hands over to
    /// the pre-level windows. False, with a log line, when there is no level or its file is missing or refused;
    /// the board then stays empty and nothing is opened on it.
    /// </summary>
    public bool StartLevel(bool restartInPlace)
    {
        _levelStarts++;
        _boosterTutorialShown = false;
        var info = mLevelInfo;
        if (info == null)
        {
            Log.Warn("StartLevel without a level");
            return false;
        }
        ReportDifficultyTest();
        Status.difficultyStrategy = Env.TakeDifficultyStrategy();
        if (!LoadLevelFile(info.GetLevelFileName()))
        {
            Log.Warn("Level not started: " + info.fileName);
            Stage = StartStage.none;
            return false;
        }
        Log.Dev($"board: level {info.numberText} on a {mBorder.maxX - mBorder.minX + 1} x {mBorder.maxY - mBorder.minY + 1} board{(restartInPlace ? ", started in place" : "")}");
        Env.ReportStart(this, restartInPlace);
        Hud.OpenHud(info);
        Status.videoStartBoosters = 0;
        Status.randomRocketStart = 0;
        Status.randomBombStart = 0;
        Status.randomBallStart = 0;

        if (info.levelKind == LevelKind.time_limited_level) StartTutorialAfterBoosters();
        else if (info.levelKind == LevelKind.gold_level) StartBoosterWindowsAfterTargets();
        else
        {
            // The targets intro runs StartBoosterWindowsAfterTargets when it closes; without it the hand-over goes on.
            Stage = StartStage.targetsIntro;
            if (!Hud.OpenTargetsIntro(StartBoosterWindowsAfterTargets)) StartBoosterWindowsAfterTargets();
        }
        return true;
    }

    private static readonly StrategyId[] TestedStrategies =
    {
        StrategyId.Reduce_Difficulty_1, StrategyId.Reduce_Difficulty_2, StrategyId.Reduce_Difficulty_3,
        StrategyId.Increase_Difficulty_1, StrategyId.Increase_Difficulty_2, StrategyId.Increase_Difficulty_3,
    };

    /// <summary>Tells the native layer whether this play is part of the difficulty test ("002") or not ("001").</summary>
    public void ReportDifficultyTest()
    {
        var info = mLevelInfo;
        var s = Status;
        s.isRevisedLevel = info?.HasRevisedLevelFile() ?? false;
        bool tested = info != null && info.index == Env.CurrentLevel() && !s.isRevisedLevel
            && Array.Exists(TestedStrategies, id => Env.IsStrategyActive(id));
        Env.SetGameMode(tested ? "002" : "001");
        s.difficultyTestFlag = tested;
    }

    /// <summary>The targets intro has closed (or a gold level starts): pan the board in, then the start boosters.</summary>
    public void StartBoosterWindowsAfterTargets()
    {
        Stage = StartStage.startBoosters;
        RunIntroPan();
        // The start-booster window runs StartTutorialAfterBoosters when it closes.
        if (!Hud.OpenStartBoosters(StartTutorialAfterBoosters)) StartTutorialAfterBoosters();
    }

    /// <summary>The start boosters are done: the booster tutorial of the level, or its guide.</summary>
    public void StartTutorialAfterBoosters()
    {
        Stage = StartStage.tutorial;
        // The board takes taps while the start boosters land: a move made meanwhile plays out before a tutorial dims
        // the board, and a level it won has nothing left to teach (its tutorial would lie under the victory window).
        if (MoveUnderWay())
        {
            StartRoutine(TutorialOnceAtRest(_levelStarts));
            return;
        }
        OpenStartTutorial();
    }

    private int _levelStarts;

    private bool MoveUnderWay()
    {
        var s = Status;
        return s.movesUsed > 0 && (s.busyCount > 0 || s.comboBusyCount > 0 || s.animationLock || s.movingCount > 0 || !IsBoardSettled());
    }

    private System.Collections.IEnumerator TutorialOnceAtRest(int start)
    {
        while (MoveUnderWay()) yield return null;
        // A level started again meanwhile has its own hand-over.
        if (start != _levelStarts || Stage != StartStage.tutorial) yield break;
        OpenStartTutorial();
    }

    private void OpenStartTutorial()
    {
        if (AreTargetsComplete() || Status.levelEnded)
        {
            Stage = StartStage.playing;
            return;
        }
        var info = mLevelInfo;
        if (info != null && OnBoosterTutorialsLevel(info, out var current))
        {
            // Until the booster's level is won, no other tutorial shows, not even on a replayed level.
            Stage = StartStage.playing;
            if (info.index == current) _boosterTutorialShown = Hud.OpenBoosterTutorial(current);
            return;
        }
        Stage = StartStage.playing;
        if (LoadLevelGuide() is { } step) Hud.OpenGuide(step);
    }

    /// <summary>Whether this play opened its booster tutorial.</summary>
    private bool _boosterTutorialShown;

    /// <summary>
    /// The level is won (asked before the win moves the current level on). A booster tutorial this play did not open
    /// (the win came while the start boosters landed) never shows, so the booster it leaves a player without one is
    /// given with the win.
    /// </summary>
    private void GiveSkippedBoosterTutorialsBooster()
    {
        if (!_boosterTutorialShown && mLevelInfo is { } info && OnBoosterTutorialsLevel(info, out var current) && info.index == current)
            Hud.OnBoosterTutorialSkipped(current);
    }

    /// <summary>Whether the player's current level is one where a booster is taught (a gold or time-limited level teaches none).</summary>
    private bool OnBoosterTutorialsLevel(LevelInfo info, out int current)
    {
        current = Env.CurrentLevel();
        return info.levelKind is not (LevelKind.gold_level or LevelKind.time_limited_level) && current is 9 or 11 or 15;
    }

    /// <summary>The guide step of the level, when the level has one now; the guide window shows it.</summary>
    public GuideStep? LoadLevelGuide()
    {
        var info = mLevelInfo;
        if (info == null) return null;
        bool current = info.index == Env.CurrentLevel();
        bool has = info.levelKind switch
        {
            LevelKind.time_limited_level => true,
            LevelKind.gold_level => current && GoldGuideFirstTime(),
            LevelKind.normal => current,
            _ => false,
        };
        if (!has) return null;
        var folder = info.index < 0 ? ResPath : ResPath_A;
        var bytes = Env.LoadResource(folder + info.guideFileName);
        if (bytes == null)
        {
            Log.Dev("guide file missing: " + info.guideFileName);
            return null;
        }
        var step = GuideFile.Read(bytes);
        if (info.levelKind == LevelKind.time_limited_level) step.tipY = GuideStep.TimeLimitedTipY;
        return step;
    }

    private static bool GoldGuideFirstTime()
    {
        if (Prefs.GetInt("has_guide_gold_level", 0) != 0) return false;
        Prefs.SetInt("has_guide_gold_level", 1);
        Prefs.Save();
        return true;
    }

    /// <summary>How far a full-height board sits below the middle of the screen, in world units at the usual camera size.</summary>
    private const float TallBoardDrop = 0.2f;

    /// <summary>Centres the camera on the board and sizes it so boards above nine cells fit.</summary>
    public void FitCameraToBoard()
    {
        var b = mBorder;
        if (b.IsEmpty) return;
        float cx = (b.minX + b.maxX) / 2f * Scale_X + 0.38f;
        float cy = (b.minY + b.maxY) / 2f * Scale_Y + 0.38f;
        float offset = mLevelInfo?.levelKind == LevelKind.time_limited_level ? 2.58f : Env.BannerAllowed() ? -0.5f : 0f;
        int rows = b.maxY - b.minY + 1;
        int n = Math.Max(b.maxX - b.minX + 1, rows);
        cameraSize = n < 10 ? 6.4f : (n - 9) / 12f * 8.4f + 6.4f;
        // A board as tall as the screen allows would touch the score bar: it sits a little lower, where the
        // booster bar leaves room, by the same pixels whatever the camera's size.
        if (rows >= 9 && rows == n) offset += TallBoardDrop * cameraSize / 6.4f;
        cameraX = cx;
        cameraY = cy + offset;
        if (HudBand is { } band) FitIntoHudBand(b, band);
        maskX = cx;
        maskY = cy;
        Status.boardScale = 6.4f / cameraSize;
        if (mGameCamera.IsAlive())
        {
            var t = mGameCamera!.Transform;
            t.Position = new System.Numerics.Vector3(cameraX, cameraY, t.Position.Z);
            mGameCamera.OrthographicSize = cameraSize;
        }
    }

    /// <summary>
    /// The strip of the design screen the HUD leaves to the board (UI space: reference pixels from the screen's
    /// centre, y up), from the bottom of the score bar down to the top of the booster bar. The HUD sets it as it
    /// lays itself out (and again when the banner comes or goes); none: the camera stands as the level gives it.
    /// </summary>
    public (float Bottom, float Top)? HudBand { get; set; }

    /// <summary>What the board's frame adds around its cells, in world units.</summary>
    private const float BoardFrameMargin = 0.14f;

    // Moves the camera as little as it takes for the board and its frame to lie inside the HUD's strip; a board
    // taller than the strip (a nine-row board over the banner) is shown smaller, centred in it.
    private void FitIntoHudBand(BoardBounds b, (float Bottom, float Top) band)
    {
        float low = b.minY * Scale_Y - BoardFrameMargin, high = (b.maxY + 1) * Scale_Y + BoardFrameMargin;
        float room = band.Top - band.Bottom;
        if (room <= 0) return;
        float needed = (high - low) * ReferenceScreenHalfHeight / room;
        if (needed > cameraSize) cameraSize = needed;
        float perUi = cameraSize / ReferenceScreenHalfHeight;
        float lowest = high - band.Top * perUi, highest = low - band.Bottom * perUi;
        cameraY = lowest > highest ? (lowest + highest) / 2f : Math.Clamp(cameraY, lowest, highest);
    }

    /// <summary>Half the design screen's height in UI units: the camera's size spans this many.</summary>
    private const float ReferenceScreenHalfHeight = 640f;

    /// <summary>
    /// The mask covers the occupied board, so falling pieces appear from its top edge. Every level build fits it
    /// anew: a level started in place on this board can lie elsewhere in the grid than the one before.
    /// </summary>
    public void FitMaskToBoard()
    {
        var b = mBorder;
        if (b.IsEmpty || !mMask.IsAlive()) return;
        mMask!.Area = new Rect(b.minX * Scale_X - 0.04f, b.minY * Scale_Y - 0.04f,
            (b.maxX - b.minX + 1) * Scale_X + 0.08f, (b.maxY - b.minY + 1) * Scale_Y + 0.08f);
    }

    /// <summary>Pans the reserve rows shown below the board up out of sight; the lock holds the board meanwhile.</summary>
    private void RunIntroPan()
    {
        if (Status.reserveCells.Count == 0)
        {
            contentY = 0;
            _views.SetContentY(0);
            return;
        }
        _views.PanContent(Status.introPanTime, 0.5f, () =>
        {
            contentY = 0;
            foreach (var p in previewObjects) p?.Destroy();
            previewObjects.Clear();
            ReleaseAnimationLockAfter(0);
        });
    }
}
