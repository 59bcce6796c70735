/*
 * Checks when the anniversary event and its New Year twin open, close and stay shut, and what they
 * keep between runs. EventTestWorld.MapStart drives the changes: each call compares the world's
 * clock with the periods, closes what has ended and opens what is due. Tests therefore set the
 * clock with At first and call MapStart after it. Saved states are written with Store and read
 * back through Restart, which can itself close an event.
 */
using Cubefall.Events;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

public class AnniversaryPeriodTests : IDisposable
{
    private readonly EventTestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Both managers are fetched at each use and not kept in a field, so no test holds on to an
    /// instance from before a Restart.
    /// </summary>
    private static Anniversary2022Manager Anniversary => Anniversary2022Manager.GetInstance();
    private static Anniversary2022_NewYear_2023 NewYear => Anniversary2022_NewYear_2023.GetInstance();

    /// <summary>
    /// Both bounds are excluded: the event is shut at exactly 00:00:00 on the 12th and at 23:59:59
    /// on the 25th, and open one second inside either. When no period is found the id is empty, and
    /// the end is left unchecked.
    /// </summary>
    [Theory]
    [InlineData("2022-12-12T00:00:00", false, 0)]
    [InlineData("2022-12-12T00:00:01", true, 1)]
    [InlineData("2022-12-25T23:59:58", true, 1)]
    [InlineData("2022-12-25T23:59:59", false, 0)]
    public void The_period_holds_strictly_between_its_bounds_and_a_map_start_opens_it(string at, bool found, int opened)
    {
        _w.At(at);
        Assert.Equal(found, Anniversary.FindPeriod(out var end, out var id));
        Assert.Equal(found ? "zvh_Anniversary2022_12_12_To_12_25" : "", id);
        if (found) Assert.Equal(new DateTime(2022, 12, 25, 23, 59, 59), end);

        EventTestWorld.MapStart();
        Assert.Equal(opened, Anniversary.IsValid);
    }

    /// <summary>
    /// Closing needs the clock to be past the end. At 23:59:59 exactly, an open event stays open,
    /// although a closed one could no longer open at that second.
    /// </summary>
    [Theory]
    [InlineData("2022-12-25T23:59:58", 1)]
    [InlineData("2022-12-25T23:59:59", 1)] // its end has not passed
    [InlineData("2022-12-26T00:00:00", 0)]
    public void An_open_event_closes_at_the_first_map_start_after_its_end(string at, int validAfter)
    {
        _w.At("2022-12-15T10:00:00");
        EventTestWorld.MapStart();
        _w.At(at);
        EventTestWorld.MapStart();
        Assert.Equal(validAfter, Anniversary.IsValid);
    }

    /// <summary>
    /// OpenStatus lists the ids of opened periods, each followed by a comma, and outlives the
    /// closing. That record stops a player from reopening the event by setting the clock back.
    /// </summary>
    [Fact]
    public void A_clock_set_back_into_an_opened_period_does_not_open_it_again()
    {
        EventTestWorld.MapStart();
        Assert.Equal("zvh_Anniversary2022_12_12_To_12_25,", Anniversary.OpenStatus);
        _w.At("2022-12-27T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Anniversary.IsValid);

        _w.At("2022-12-15T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Anniversary.IsValid);
        Assert.Equal("zvh_Anniversary2022_12_12_To_12_25,", Anniversary.OpenStatus);
    }

    /// <summary>
    /// A completed stage that has not been claimed keeps the event valid after its end, so the
    /// prize can still be collected. The twin may not run beside it, and so waits although its own
    /// period has begun.
    /// </summary>
    [Fact]
    public void An_unpaid_stage_holds_the_event_open_and_keeps_its_twin_shut_until_claimed()
    {
        EventTestWorld.MapStart();
        EventTestWorld.Store(Anniversary, ("CurStageCompleted", 1));
        _w.Restart();

        _w.At("2022-12-27T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(1, Anniversary.IsValid);
        Assert.Equal(0, NewYear.IsValid);

        Anniversary.ClaimStagePrize();
        EventTestWorld.MapStart();
        Assert.Equal(0, Anniversary.IsValid);
        // The same start closes the first and then opens the twin: rows run in order.
        Assert.Equal(1, NewYear.IsValid);
    }

    /// <summary>
    /// The clock stands inside the anniversary's period, but the running twin blocks it. The empty
    /// OpenStatus shows that the period was not marked as opened.
    /// </summary>
    [Fact]
    public void While_the_twin_runs_neither_opens_inside_its_own_period()
    {
        EventTestWorld.Store(NewYear, ("IsValid", 1), ("EndTime", new DateTime(2023, 1, 3, 23, 59, 59)));
        _w.Restart();
        EventTestWorld.MapStart();
        Assert.Equal(0, Anniversary.IsValid);
        Assert.Equal("", Anniversary.OpenStatus);
    }

    [Fact]
    public void Two_map_starts_on_one_day_reset_the_pop_count_once_and_the_next_day_again()
    {
        EventTestWorld.MapStart();
        Anniversary.AddPopCount();
        var reset = Anniversary.LastPopResetTime;
        Assert.True(Anniversary.ShouldPop() == false);

        // The reset goes by calendar day, not by 24 hours. At 23:59:59 on the same day the count
        // stays 1, and two seconds later, on the 16th, it returns to 0 and the event may pop
        // again.
        _w.At("2022-12-15T23:59:59");
        EventTestWorld.MapStart();
        Assert.Equal(1, Anniversary.PopCount);
        Assert.Equal(reset, Anniversary.LastPopResetTime);

        _w.At("2022-12-16T00:00:01");
        EventTestWorld.MapStart();
        Assert.Equal(0, Anniversary.PopCount);
        Assert.True(Anniversary.ShouldPop());
    }

    /// <summary>
    /// The saved state loads whole, with stage 3 and progress 40, but at level 120 the blue cube is
    /// not counted and the time left reads -1. Closing does not depend on the level, so the first
    /// map start after the end still shuts the event.
    /// </summary>
    [Fact]
    public void On_a_real_level_a_saved_running_state_loads_never_counts_and_closes_after_its_end()
    {
        EventTestWorld.Store(Anniversary, ("IsValid", 1), ("EndTime", new DateTime(2022, 12, 25, 23, 59, 59)), ("CurStage", 3),
            ("ProgressInCurStage", 40));
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = 120;
        EventTestWorld.Playing(120);

        Anniversary.OnBoardItemCollected(Cubefall.Level.EItemType.cube, Cubefall.Level.EColorType.blue, 1, 2, 2);
        Assert.Equal(0, Anniversary.PendingCount);
        Assert.Equal(3, Anniversary.CurStage);
        Assert.Equal(40, Anniversary.ProgressInCurStage);
        Assert.Equal(-1, Anniversary.GetSecondsLeft());

        _w.At("2022-12-26T00:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Anniversary.IsValid);
    }

    /// <summary>
    /// The bad text must not throw. It becomes DateTime.MinValue, which lies in the past, so the
    /// event is already closed after the restart without any map start.
    /// </summary>
    [Fact]
    public void An_unreadable_end_time_reads_as_the_minimum_and_closes_the_event_at_load()
    {
        EventTestWorld.Store(Anniversary, ("IsValid", 1), ("EndTime", "not a time"));
        _w.Restart();
        Assert.Equal(DateTime.MinValue, Anniversary.EndTime);
        Assert.Equal(0, Anniversary.IsValid);
    }

    /// <summary>
    /// Saved progress is found only through these exact strings, so a changed key would lose it for
    /// existing players. A key joins a prefix, the field and the class name, and the class name
    /// keeps the twins apart. DoubleEndTime has a different prefix from the other fields.
    /// </summary>
    [Fact]
    public void Each_manager_keeps_its_state_under_its_own_keys()
    {
        string[] fields = ["IsValid", "EndTime", "CurStage", "ProgressInCurStage", "PopCount", "LastPopResetTime", "OpenStatus",
            "CurStageCompleted", "CompletedTime", "DoubleEndTime", "CurStageReceivePrize", "StartTime"];
        Assert.Equal(fields, Anniversary.PersistedFields);
        Assert.Equal(
        [
            "qm_KeyIsValid_Anniversary2022Manager", "qm_KeyEndTime_Anniversary2022Manager", "qm_KeyCurStage_Anniversary2022Manager",
            "qm_KeyProgressInCurStage_Anniversary2022Manager", "qm_KeyPopCount_Anniversary2022Manager",
            "qm_KeyLastPopResetTime_Anniversary2022Manager", "qm_KeyOpenStatus_Anniversary2022Manager",
            "qm_KeyCurStageCompleted_Anniversary2022Manager", "qm_KeyCompletedTime_Anniversary2022Manager",
            "zvh_KeyDoubleEndTime_Anniversary2022Manager", "qm_KeyCurStageReceivePrize_Anniversary2022Manager",
            "qm_KeyStartTime_Anniversary2022Manager",
        ], fields.Select(Anniversary.KeyOf));
        Assert.Equal("zvh_KeyDoubleEndTime_Anniversary2022_NewYear_2023", NewYear.KeyOf("DoubleEndTime"));
        Assert.Equal("qm_KeyIsValid_Anniversary2022_NewYear_2023", NewYear.KeyOf("IsValid"));
        Assert.Equal(["_KeyStartTime_DoublePrizeManager", "_KeyEndTime_DoublePrizeManager"],
            new[] { DoublePrizeManager.KeyStartTime, DoublePrizeManager.KeyEndTime });
        Assert.Equal("qm_KeyActiveInfo_OnlineActivitiesManager", OnlineActivitiesManager.KeyActiveInfo);
    }

    /// <summary>
    /// Opening sends one tracking event, found in the platform log by its token. The test makes no
    /// save of its own before the restart, so the values read afterwards must have been written by
    /// the opening itself. StartTime is the clock at opening, not the start of the period.
    /// </summary>
    [Fact]
    public void An_opening_writes_through_and_survives_a_restart()
    {
        EventTestWorld.MapStart();
        var token = Cubefall.Analytics.MobileAnalyticsManager.GetInstance().TokenOf(AnniversaryCollectEvent.OpenTokenName);
        Assert.Matches("^[a-z0-9]{6}$", token);
        Assert.Single(Cubefall.Core.Services.PlatformLog.Lines, l => l.Contains("SetAdjustEvent") && l.Contains(token));

        _w.Restart();
        Assert.Equal(1, Anniversary.IsValid);
        Assert.Equal(new DateTime(2022, 12, 25, 23, 59, 59), Anniversary.EndTime);
        Assert.Equal(new DateTime(2022, 12, 15, 10, 0, 0), Anniversary.StartTime);
    }
}
