/*
 * Plays the daily task through its whole life on a fake clock: opening, counting, committing,
 * paying and expiring. MapStartEvents opens the task for the day, the board hooks count while a
 * level is played, and LevelWonBookkeeping commits that count on a first win. Claims then pay the
 * milestones reached. The launch options, the installed event environment and the manager are
 * shared statics, so the constructor sets them up in order and Dispose puts the options back.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Events;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The daily task on a fake clock: counted on the board, committed by a won new level, paid by milestone.</summary>
public class DailyTaskTests : EndingsFixture
{
    /// <summary>
    /// Collects the tips the board would show, in order, so a test can compare kind, count and
    /// cell.
    /// </summary>
    private readonly List<(AchievementType Kind, int Count, int X, int Y)> _tips = new();
    private readonly BoardEventHooks _hooks = new();

    /// <summary>
    /// The clock and the gate come before Load, and the tip recorder is installed before any play
    /// can raise a tip.
    /// </summary>
    public DailyTaskTests()
    {
        At("2026-03-02T10:00:00"); // a Monday
        LiftGate(true);
        EventEnvironment.Install(new EventEnvironment { ShowTip = (k, c, x, y) => _tips.Add((k, c, x, y)) });
        Tasks.Load();
    }

    public override void Dispose()
    {
        // The options are static, so a lifted gate left in place would carry over into later
        // tests.
        LaunchOptions.Current = new LaunchOptions();
        base.Dispose();
    }

    private static EveryDayActivityManager Tasks => EveryDayActivityManager.GetInstance();

    /// <summary>
    /// The invariant culture keeps the machine's settings from changing how the text is read.
    /// </summary>
    private void At(string local) => Host.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));

    private static void LiftGate(bool lifted) =>
        LaunchOptions.Current = lifted ? new LaunchOptions { Dev = true, LiftGates = [nameof(EveryDayActivityManager)] } : new LaunchOptions();

    /// <summary>A play of level <paramref name="index"/> that makes <paramref name="rockets"/> rockets.</summary>
    private LevelInfo Play(int index, int rockets)
    {
        var info = UseLevel(index);
        Status.winRecord = null;
        // The reset comes before the rockets are made, so the count holds this play only. Rockets
        // go to columns 0, 1, 2 and so on in row 2, which is what the tips must report.
        _hooks.LevelReset();
        for (int i = 0; i < rockets; i++) _hooks.SpecialCreated(EItemType.rocket, i, 2);
        return info;
    }

    [Fact]
    public void Behind_its_gate_nothing_opens_counts_or_counts_down()
    {
        // Closes the gate the constructor lifted, so neither the map start nor the play may have
        // an effect.
        LiftGate(false);
        MapStartEvents.RunAll();
        Assert.Null(Tasks.GetCurrentTask());
        Assert.Equal(-1, Tasks.GetRemainingSeconds());
        Play(Progress.CurrentLevel, 3);
        Assert.Equal(0, Tasks.GetLevelCount(DailyTaskKind.createRocket));
        Assert.Empty(_tips);

        // A task stored by a run with the gate lifted still counts no time down and pays nothing.
        LiftGate(true);
        // The task is opened with the gate lifted, then loaded with it closed: it is still there,
        // but its time reads -1.
        MapStartEvents.RunAll();
        LiftGate(false);
        Tasks.Load();
        Assert.NotNull(Tasks.GetCurrentTask());
        Assert.Equal(-1, Tasks.GetRemainingSeconds());
        Assert.False(Tasks.IsMilestoneReached());
    }

    [Fact]
    public void Rockets_made_in_a_won_new_level_reach_the_first_milestone_and_a_loss_or_replay_counts_nothing()
    {
        MapStartEvents.RunAll();
        Assert.Equal(DailyTaskKind.createRocket, Tasks.GetCurrentTask()!.kind);

        // A lost play: the next play's reset drops its count.
        Play(Progress.CurrentLevel, 3);
        Assert.Equal(3, Tasks.GetLevelCount(DailyTaskKind.createRocket));
        Assert.Equal([(AchievementType.rocket, 1, 0, 2), (AchievementType.rocket, 1, 1, 2), (AchievementType.rocket, 1, 2, 2)], _tips);

        // A second play of the same level, won this time. Progress is 3 and not 6, so the lost
        // play's rockets were dropped.
        var info = Play(Progress.CurrentLevel, 3);
        Assert.True(LevelWonBookkeeping.Run(info, Status, 0.5f).FirstWin);
        Assert.Equal(3, Tasks.Progress);
        Assert.True(Tasks.IsMilestoneReached());
        Assert.True(Tasks.GetPendingProgress(out var kind, out var delta));
        Assert.Equal((DailyTaskKind.createRocket, 3), (kind, delta));

        // A replay of a won level counts nothing on the board and commits nothing.
        _tips.Clear();
        // Level 0 is already won, so even a full win brings no tips and leaves progress at 3.
        var replay = Play(0, 3);
        Assert.Empty(_tips);
        Assert.False(LevelWonBookkeeping.Run(replay, Status, 1f).FirstWin);
        Assert.Equal(3, Tasks.Progress);

        // Stored, the progress outlives the process.
        World.UseHost(Host);
        Tasks.Load();
        Assert.Equal(3, Tasks.Progress);
    }

    [Fact]
    public void Three_stars_count_on_a_first_win_and_not_on_a_replay()
    {
        At("2026-03-06T10:00:00"); // a Friday
        MapStartEvents.RunAll();
        Assert.Equal(DailyTaskKind.getStar_3, Tasks.GetCurrentTask()!.kind);
        var replay = Play(0, 0);
        // The replay comes first, while progress is 0, so a wrongly counted win would show at
        // once. The first win that follows adds 1 for the level, not 3 for its stars.
        LevelWonBookkeeping.Run(replay, Status, 1f);
        Assert.Equal(0, Tasks.Progress);
        var info = Play(Progress.CurrentLevel, 0);
        LevelWonBookkeeping.Run(info, Status, 1f);
        Assert.Equal(1, Tasks.Progress);
        Assert.Empty(_tips);
    }

    [Fact]
    public void Progress_12_pays_the_first_two_milestones_at_once_and_the_next_is_25()
    {
        MapStartEvents.RunAll();
        // Progress is written straight to the preferences and loaded, which reaches 12 without
        // playing any levels.
        Services.Prefs.SetInt(EveryDayActivityManager.KeyCurrentProgress, 12);
        Services.Prefs.Save();
        Tasks.Load();
        var gold = Data.GetGold();
        // One call pays both milestones that 12 covers, 75 gold in all. The next stands at 25, so
        // the single claim below must refuse.
        Assert.True(Tasks.ClaimAllMilestones(out var total));
        Assert.Equal(75, total);
        Assert.Equal(gold + 75, Data.GetGold());
        Assert.Equal(2, Tasks.PaidCount);
        Assert.True(Tasks.GetNextMilestone(out var next));
        Assert.Equal(25, next);
        Assert.False(Tasks.ClaimMilestone(out _));

        // The paid count and the gold were saved together.
        World.UseHost(Host);
        Cubefall.Player.PlayerDataManager.GetInstance().Load();
        Tasks.Load();
        Assert.Equal((2, gold + 75), (Tasks.PaidCount, Data.GetGold()));
    }

    [Fact]
    public void A_task_opened_at_20_ends_at_nine_seconds_past_midnight_unless_a_milestone_waits()
    {
        At("2026-03-02T20:00:00");
        MapStartEvents.RunAll();
        Assert.Equal(new DateTime(2026, 3, 3, 0, 0, 9), Tasks.EndTime);
        // From 20:00 to midnight is 4 x 3600 = 14400 seconds, and the nine extra make 14409.
        Assert.Equal(4 * 3600 + 9, Tasks.GetRemainingSeconds());

        // Three rockets reach the first milestone and nobody claims it, which is what keeps the
        // task alive past its end.
        var info = Play(Progress.CurrentLevel, 3);
        LevelWonBookkeeping.Run(info, Status, 0.5f);
        // One second past the end time, so the expiry check sees a task that is over.
        At("2026-03-03T00:00:10");
        Tasks.CheckExpiry();
        Assert.NotNull(Tasks.GetCurrentTask());
        Assert.Equal(-1, Tasks.GetRemainingSeconds());
        // Tuesday's task waits for the unpaid milestone.
        MapStartEvents.RunAll();
        Assert.Equal(DailyTaskKind.createRocket, Tasks.GetCurrentTask()!.kind);

        // Once the waiting milestone is paid, the overdue task closes, and the next map start can
        // open Tuesday's.
        Assert.True(Tasks.ClaimAllMilestones(out _));
        Assert.Null(Tasks.GetCurrentTask());
        MapStartEvents.RunAll();
        Assert.Equal(DailyTaskKind.createBomb, Tasks.GetCurrentTask()!.kind);
    }

    /// <summary>
    /// Ids 9 and -5 match no task and give none, while a paid count of 7 falls back to 0. The
    /// unreadable end time is stored in every case and must load as the minimum date without
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(KeyKind.Id, 9)]
    [InlineData(KeyKind.Id, -5)]
    [InlineData(KeyKind.Paid, 7)]
    public void A_stored_number_outside_its_table_reads_as_the_default(KeyKind key, int value)
    {
        MapStartEvents.RunAll();
        var prefs = Services.Prefs;
        prefs.SetString(EveryDayActivityManager.KeyActivityEndTime, "not a time");
        prefs.SetInt(key == KeyKind.Id ? EveryDayActivityManager.KeyCurrentID : EveryDayActivityManager.KeyHasGetPrizeCount, value);
        prefs.Save();
        Tasks.Load();
        Assert.Equal(DateTime.MinValue, Tasks.EndTime);
        if (key == KeyKind.Id) Assert.Null(Tasks.GetCurrentTask());
        else Assert.Equal(0, Tasks.PaidCount);
    }

    /// <summary>
    /// Picks which stored number a row of the theory spoils.
    /// </summary>
    public enum KeyKind { Id, Paid }
}
