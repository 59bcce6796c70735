/*
 * Checks the snowman manager's rules without any window: when a run opens and expires, how large
 * its goals are, and how a claim moves it on. Tests write a run into the prefs, restart the test
 * world so that the managers read it back, then move the clock or the level and ask again.
 * Rereading the file or restarting a second time proves what was really saved.
 */
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Snowman;

/// <summary>The retired 2020 snowman over a stored run, its gate open (the current level at its largest) unless told otherwise.</summary>
public class SnowmanManagerTests : IDisposable
{
    private readonly EventTestWorld _w = new("2020-12-28T10:00:00");

    public void Dispose() => _w.Dispose();

    private static SnowmanManager Snowman => SnowmanManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Also records the period as opened, each id ending in a comma. The restart makes the manager
    /// start from stored values, and is why callers set a level of their own only afterwards.
    /// </summary>
    private void Stored(int stage, int progress)
    {
        EventTestWorld.Store(SnowmanManager.KeyOf, ("IsValid", 1), ("EndTime", new DateTime(2021, 1, 3, 23, 59, 59)),
            ("CurStage", stage), ("ProgressInCurStage", progress), ("OpenStatus", SnowmanManager.PeriodId + ","));
        _w.Restart();
    }

    [Fact]
    public void At_any_real_level_it_never_opens_but_a_stored_run_still_counts_wins_and_closes_after_its_end()
    {
        ProgressManager.GetInstance().CurrentLevel = 5000;
        EventTestWorld.MapStart();
        Assert.Equal(0, Snowman.IsValid);

        Stored(2, 4);
        ProgressManager.GetInstance().CurrentLevel = 5000;
        Assert.False(Snowman.HasPrizeToClaim());
        Snowman.AddWinProgress();
        Assert.Equal(5, Snowman.ProgressInCurStage);
        // The last second still belongs to the run; one second later the map start closes it.
        _w.At("2021-01-03T23:59:59");
        Snowman.CheckExpiry();
        Assert.Equal(1, Snowman.IsValid);
        _w.At("2021-01-04T00:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Snowman.IsValid);
    }

    /// <summary>
    /// The index counts from zero, so GoalOf(2) is the third stage. Level 1100 already gets the
    /// smaller goals, and an index beyond the ten stages, such as 12, still returns a goal.
    /// </summary>
    [Theory]
    [InlineData(1100, 8)]
    [InlineData(1099, 10)]
    public void Goals_follow_the_current_level(int level, int stage3)
    {
        ProgressManager.GetInstance().CurrentLevel = level;
        Assert.Equal(stage3, SnowmanManager.GoalOf(2));
        Assert.Equal(level >= 1100 ? 15 : 35, SnowmanManager.GoalOf(12));
    }

    [Fact]
    public void A_claim_carries_the_surplus_wins_into_the_next_stage_in_the_same_save_as_its_gold()
    {
        // Stage 3 needs 10 wins, so 12 pay the prize and leave 2 for stage 4.
        Stored(3, 12);
        PlayerDataManager.GetInstance().Load();
        var gold = Data.GetGold();
        Assert.True(Snowman.HasPrizeToClaim());
        Assert.Equal(75, Snowman.ClaimStagePrize().gold);
        Assert.Equal((4, 2), (Snowman.CurStage, Snowman.ProgressInCurStage));
        // A second store on the same folder sees only what reached the disk, not the manager's
        // memory.
        var file = new PrefStore(_w.World.Folder);
        Assert.Equal(4, file.GetInt(SnowmanManager.KeyOf("CurStage")));

        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Assert.Equal(gold + 75, Data.GetGold());
        Assert.False(Snowman.HasPrizeToClaim());
        Assert.True(Snowman.ClaimStagePrize().IsEmpty);
        Assert.Equal(gold + 75, Data.GetGold());
    }

    [Fact]
    public void The_tenth_stage_paid_ends_the_counting_for_good()
    {
        // The last goal is 15, so 40 - 15 leaves 25. The later win must not raise that, since
        // stage 10 means finished.
        Stored(9, 40);
        Snowman.ClaimStagePrize();
        Assert.Equal(10, Snowman.CurStage);
        Snowman.AddWinProgress();
        Assert.Equal(25, Snowman.ProgressInCurStage);
        Assert.False(Snowman.HasPrizeToClaim());
    }

    [Fact]
    public void A_damaged_stage_is_held_to_ten_with_one_warning()
    {
        // Earlier lines are dropped so that the single warning counted below can only come from
        // this load.
        Log.ClearRecent();
        Stored(14, 0);
        Assert.Equal(10, Snowman.CurStage);
        Assert.Single(Log.RecentLines(), l => l.StartsWith("WARN") && l.Contains(SnowmanManager.KeyOf("CurStage")));
    }

    /// <summary>
    /// Both bounds are excluded: midnight on 10 December and 23:59:59 on 2 January have no snow,
    /// while one second further inside does.
    /// </summary>
    [Theory]
    [InlineData("2021-12-10T00:00:00", false)]
    [InlineData("2021-12-10T00:00:01", true)]
    [InlineData("2022-01-02T23:59:58", true)]
    [InlineData("2022-01-02T23:59:59", false)]
    public void The_snow_season_runs_strictly_inside_its_bounds(string at, bool snow)
    {
        _w.At(at);
        Assert.Equal(snow, SnowmanManager.IsSnowSeason());
    }
}
