/*
 * Covers the rules of the five-stage snowman event and, at the end, the numbers behind its fly-in
 * animation. Board hooks add to PendingCount, CommitLevelProgress moves that into the stage's
 * progress, ClaimStagePrize pays a completed stage, and AdvanceStage opens the next one on a later
 * day. Tests get to a stage either by playing from MapStart or through Stored, which writes a run
 * and reads it in a new process. Tips are caught by a listener in the static EventEnvironment,
 * which has to be installed again after each restart that expects them.
 */
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Snowman;

public class Snowman2021ManagerTests : IDisposable
{
    private readonly EventTestWorld _w = new("2023-04-10T10:00:00");
    /// <summary>
    /// Each tip as it was shown, in order, so a test can check both how many there were and their
    /// kind.
    /// </summary>
    private readonly List<(AchievementType Kind, int Count)> _tips = new();

    public Snowman2021ManagerTests()
    {
        ListenToTips();
        EventTestWorld.Playing();
    }

    private void ListenToTips() => EventEnvironment.Install(new EventEnvironment { ShowTip = (k, c, _, _) => _tips.Add((k, c)) });

    public void Dispose() => _w.Dispose();

    private static Snowman2021Manager Snowman => Snowman2021Manager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Sends n removals through the board's hooks as play would. The column cycles from 0 to 8, and
    /// the color matters just for cubes.
    /// </summary>
    private static void Collect(int n, EItemType kind = EItemType.cube, EColorType color = EColorType.green)
    {
        var hooks = new BoardEventHooks();
        for (int i = 0; i < n; i++)
        {
            if (kind == EItemType.cube) hooks.CubeRemoved(color, i % 9, 0);
            else hooks.SpecialUsed(kind, i % 9, 0);
        }
    }

    /// <summary>A stored run in stage <paramref name="stage"/>, read by a new process.</summary>
    private void Stored(int stage, int progress = 0, int completed = 0, int paid = 0, string? completedAt = null)
    {
        // Writes a valid run that ends on 23 April with its period already marked as opened, so a
        // later map start takes it for a running event. Unless given, the completion time is 09:00
        // on the 10th, an hour before the test clock.
        EventTestWorld.Store(Snowman, ("IsValid", 1), ("EndTime", new DateTime(2023, 4, 23, 23, 59, 59)),
            ("CurStage", stage), ("ProgressInCurStage", progress), ("CurStageCompleted", completed), ("CurStageReceivePrize", paid),
            ("CompletedTime", completedAt == null ? new DateTime(2023, 4, 10, 9, 0, 0) : DateTime.Parse(completedAt, System.Globalization.CultureInfo.InvariantCulture)),
            ("OpenStatus", Snowman2021Manager.PeriodId + ","));
        // The listener and the playing level are set after the restart, since they belong to the
        // process that the test goes on with.
        _w.Restart();
        ListenToTips();
        EventTestWorld.Playing();
    }

    [Fact]
    public void Below_level_30_nothing_opens_counts_or_pays()
    {
        ProgressManager.GetInstance().CurrentLevel = 29;
        EventTestWorld.MapStart();
        Assert.Equal(0, Snowman.IsValid);

        // Even a valid run with a completed stage is no use below level 30: cubes do not count,
        // and the claim returns an empty prize.
        EventTestWorld.Store(Snowman, ("IsValid", 1), ("EndTime", new DateTime(2023, 4, 23, 23, 59, 59)), ("CurStageCompleted", 1));
        Snowman.Load();
        EventTestWorld.Playing(29);
        Collect(5);
        Assert.Equal(0, Snowman.PendingCount);
        Assert.False(Snowman.HasPrizeToClaim());
        Assert.True(Snowman.ClaimStagePrize().IsEmpty);
    }

    [Theory]
    [InlineData("2023-04-07T00:00:00", 0)]
    [InlineData("2023-04-07T00:00:01", 1)]
    [InlineData("2023-04-23T23:59:58", 1)]
    [InlineData("2023-04-23T23:59:59", 0)]
    public void A_map_start_opens_the_period_strictly_inside_its_bounds(string at, int open)
    {
        // Both bounds are exclusive: the first second of 7 April and the last second of 23 April
        // are still closed.
        _w.At(at);
        EventTestWorld.MapStart();
        Assert.Equal(open, Snowman.IsValid);
    }

    [Fact]
    public void The_period_closes_after_its_end_unless_a_completed_stage_waits_and_never_opens_twice()
    {
        EventTestWorld.MapStart();
        Assert.Equal(1, Snowman.IsValid);
        // Opened periods are kept as a list of ids, each followed by a comma. This entry is what
        // stops the period from opening again when the clock goes back.
        Assert.Equal(Snowman2021Manager.PeriodId + ",", Snowman.OpenStatus);
        _w.At("2023-04-24T00:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Snowman.IsValid);

        // The clock set back into the period: the id is spent.
        _w.At("2023-04-12T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Snowman.IsValid);

        // A completed but unpaid stage keeps the run valid even in September, so that the player
        // can still collect the prize.
        Stored(2, 600, completed: 1);
        _w.At("2023-09-05T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(1, Snowman.IsValid);
        Assert.True(Snowman.HasPrizeToClaim());
    }

    [Fact]
    public void Green_cubes_of_the_first_stage_count_with_a_tip_each_and_nothing_else_does()
    {
        EventTestWorld.MapStart();
        Collect(12);
        Assert.Equal(12, Snowman.PendingCount);
        Assert.Equal(Enumerable.Repeat((AchievementType.cube_green, 1), 12), _tips);

        // The first stage's target is green cubes, so red cubes and bombs leave the count at 12.
        Collect(3, color: EColorType.red);
        Collect(2, EItemType.bomb);
        Assert.Equal(12, Snowman.PendingCount);

        // A lost level's count is dropped at the next level start.
        new BoardEventHooks().LevelReset();
        Assert.Equal(0, Snowman.PendingCount);
    }

    [Theory]
    [InlineData(LevelKind.normal, -1)] // a replay
    [InlineData(LevelKind.gold_level, 0)]
    [InlineData(LevelKind.time_limited_level, 0)]
    public void Replays_and_other_level_kinds_count_nothing(LevelKind kind, int belowFrontier)
    {
        EventTestWorld.MapStart();
        // An offset of -1 plays one level below the lock level, a replay. The other rows stay on
        // that level, so there it is the level kind alone that stops the count.
        EventTestWorld.Playing(AnniversaryCollectEvent.LockLevel + belowFrontier, kind);
        Collect(4);
        Assert.Equal(0, Snowman.PendingCount);
    }

    [Theory]
    [InlineData(1, EItemType.bomb, EColorType.none, AchievementType.bomb)]
    [InlineData(2, EItemType.cube, EColorType.red, AchievementType.cube_red)]
    [InlineData(3, EItemType.rocket, EColorType.none, AchievementType.rocket)]
    [InlineData(4, EItemType.cube, EColorType.yellow, AchievementType.cube_yellow)]
    public void Each_later_stage_counts_its_own_target(int stage, EItemType kind, EColorType color, AchievementType tip)
    {
        Stored(stage);
        Collect(3, kind, color);
        // Green cubes are the first stage's target. Sent in later stages they must add neither
        // count nor tips, so both stay at 3.
        Collect(2, EItemType.cube, EColorType.green);
        Assert.Equal(3, Snowman.PendingCount);
        Assert.Equal(Enumerable.Repeat((tip, 1), 3), _tips);
        Assert.Equal((kind, color), (Snowman.GetStageTarget().kind, Snowman.GetStageTarget().color));
    }

    [Fact]
    public void A_win_that_reaches_the_goal_completes_the_stage_with_its_own_report()
    {
        Stored(0, 390);
        // 390 stored plus 25 collected gives 415. That passes the goal of 400, and the surplus is
        // kept in the progress.
        Collect(25);
        Snowman.CommitLevelProgress();
        Assert.Equal(415, Snowman.ProgressInCurStage);
        Assert.Equal(1, Snowman.CurStageCompleted);
        var finish = Assert.Single(_w.World.Events("sakura_finish"));
        // Reports number the stages from one, so stage 0 is sent as "1".
        Assert.Equal("1", finish.Data["sakura_stage"]?.ToString());
        Assert.Empty(_w.World.Events("winLevel_finish"));

        // A completed stage counts nothing more.
        Collect(4);
        // The commit leaves the pending count at 25, and the completed stage ignores the four new
        // cubes; otherwise this would read 29.
        Assert.Equal(25, Snowman.PendingCount);
    }

    [Fact]
    public void A_paid_stage_opens_the_next_only_from_the_next_calendar_day()
    {
        // The stage is completed a minute before midnight and claimed ten seconds later. Advancing
        // at 23:59:59 does nothing, yet two seconds on it works: the date has to change, not a
        // full day pass.
        Stored(0, 420, completed: 1, completedAt: "2023-04-10T23:59:00");
        _w.At("2023-04-10T23:59:10");
        Assert.True(Snowman.ClaimStagePrize().infiniteLifeMinutes == 30);
        Assert.Equal(0, Snowman.CurStage);
        Assert.Empty(_w.World.Events("winLevel_rewards"));
        Assert.False(Snowman.CanAdvanceStage());
        _w.At("2023-04-10T23:59:59");
        Snowman.AdvanceStage();
        Assert.Equal(0, Snowman.CurStage);

        _w.At("2023-04-11T00:00:01");
        Snowman.AdvanceStage();
        // Moving on clears progress, completion and the paid mark together, so the new stage
        // starts from nothing with its own goal.
        Assert.Equal((1, 0, 0, 0), (Snowman.CurStage, Snowman.ProgressInCurStage, Snowman.CurStageCompleted, Snowman.CurStageReceivePrize));
        Assert.Equal(50, Snowman.GetStageTarget().goal);
    }

    [Fact]
    public void The_last_stage_pays_its_bonus_gold_once_a_doubling_pays_everything_else_again_and_the_event_rests()
    {
        Stored(4, 800, completed: 1);
        var gold = Data.GetGold();
        var prize = Snowman.ClaimStagePrize();
        Assert.Equal(1000, prize.bonusGold);
        Assert.Equal(gold + 1000, Data.GetGold());
        var timed = ReturnRewardManager.GetInstance();
        // Measured after the first claim, so the range below covers what the second grant adds.
        var lives = PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft();

        Snowman.GrantStagePrizeAgain();
        Assert.Equal(gold + 1000, Data.GetGold());
        // The second grant adds 30 minutes of infinite lives. The minute of slack allows for time
        // that passes and for rounding to whole minutes.
        Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft(), lives + 29, lives + 30);
        // This is the total of both grants, 15 minutes of bombs from each.
        Assert.InRange(timed.GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosBomb), 29 * 60, 30 * 60);
        Assert.Equal(1, Snowman.CurStageReceivePrize);

        _w.At("2023-04-12T10:00:00");
        // A new day doesn't help here: stage 4 is the last, so there is nothing to advance to.
        Assert.False(Snowman.CanAdvanceStage());
        var pops = Snowman.PopCount;
        Snowman.AddPopCount();
        Snowman.ResetDailyPopCount();
        // After the last stage is paid, the daily reset leaves the pop count as it is, so the one
        // just added remains.
        Assert.Equal(pops + 1, Snowman.PopCount);
    }

    [Fact]
    public void A_stop_right_after_a_claim_keeps_the_grant_with_its_mark_and_a_second_claim_pays_nothing()
    {
        Stored(4, 800, completed: 1);
        var gold = Data.GetGold();
        Snowman.ClaimStagePrize();
        // Opened straight after the claim without waiting for a save, so the paid mark must
        // already be on disk.
        var file = new PrefStore(_w.World.Folder);
        Assert.Equal(1, file.GetInt("qm_KeyCurStageReceivePrize_Sakura20220302"));
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        // Gold and mark have to be stored together: the mark alone would lose the prize, and the
        // gold alone would let it be claimed twice.
        Assert.Equal(gold + 1000, Data.GetGold());
        Assert.True(Snowman.ClaimStagePrize().IsEmpty);
        Assert.Equal(gold + 1000, Data.GetGold());
    }

    [Fact]
    public void The_current_run_keeps_its_stage_under_the_spring_keys_and_reads_the_earlier_run_untouched()
    {
        var prefs = Services.Prefs;
        // The earlier run's keys end in the class name, and the current run's in Sakura20220302.
        // Different values under each show that loading one does not read or overwrite the other.
        prefs.SetInt("qm_KeyCurStage_Snowman2021Manager", 3);
        prefs.SetInt("qm_KeyCurStageReceivePrize_Snowman2021Manager", 1);
        prefs.Save();
        Stored(2);
        Assert.Equal((2, 3, 1), (Snowman.CurStage, Snowman.Snowman2021Stage, Snowman.Snowman2021PrizeReceived));
        Assert.Equal(2, prefs.GetInt("qm_KeyCurStage_Sakura20220302"));
        Assert.Equal(3, Services.Prefs.GetInt("qm_KeyCurStage_Snowman2021Manager"));
    }

    [Fact]
    public void A_damaged_stage_reads_as_the_last_one_with_one_warning()
    {
        // Empties the recent log first, so that the check for a single warning sees just what
        // loading this stage writes.
        Log.ClearRecent();
        // Stage 9 lies past the last index of 4 and is read as 4, whose goal is 800.
        Stored(9, 100);
        Assert.Equal(4, Snowman.CurStage);
        Assert.Single(Log.RecentLines(), l => l.Contains("qm_KeyCurStage_Sakura20220302") && l.StartsWith("WARN"));
        Assert.Equal(800, Snowman.GetStageTarget().goal);
    }

    [Fact]
    public void The_stage_targets_outside_the_five_are_empty()
    {
        // One past either end of the range gives an empty target with goal 0 instead of an
        // exception.
        Assert.Equal(new Snowman2021StageTarget(EItemType.none, EColorType.none, 0), Snowman2021Manager.TargetOf(5));
        Assert.Equal(new Snowman2021StageTarget(EItemType.none, EColorType.none, 0), Snowman2021Manager.TargetOf(-1));
    }
}

public class CubeCollectPlanTests
{
    /// <summary>
    /// Progress already includes the pending count. For 410 with 30 pending and a goal of 400, the
    /// bar starts at 380 and ends at 400, and ten copies add 2 each. Five pending fly as five
    /// copies worth 1, and 51 of 50 starts and ends at the goal, so its one copy adds 0.
    /// </summary>
    [Theory]
    [InlineData(130, 30, 400, 100, 130, 10, 3)]
    [InlineData(410, 30, 400, 380, 400, 10, 2)]
    [InlineData(5, 5, 800, 0, 5, 5, 1)]
    [InlineData(51, 1, 50, 50, 50, 1, 0)]
    public void The_fly_in_counts_up_to_the_goal_with_at_most_ten_copies(int progress, int pending, int goal, int start, int end, int copies, int step) =>
        Assert.Equal((start, end, copies, step), CubeCollectWidget.Plan(progress, pending, goal));
}
