/*
 * Checks when the gold level activity and its notice are valid, by moving the fake clock and the
 * player's level and then running the map-start events, which re-evaluate both. Validity reads as
 * 1 or 0. The tests also cover what survives a restart, the effect on the level chest and a stored
 * end time that cannot be parsed.
 */
using Cubefall.Events.LevelModes;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

public class GoldLevelActivityTests : IDisposable
{
    private readonly EventTestWorld _w = new("2022-08-28T10:00:00");

    public void Dispose() => _w.Dispose();

    private static GoldLevelActivityManager Activity => GoldLevelActivityManager.GetInstance();
    private static GoldLevelActivityNoticeManager Notice => GoldLevelActivityNoticeManager.GetInstance();

    private static void StandAt(int index) => ProgressManager.GetInstance().CurrentLevel = index;

    /// <summary>
    /// Both bounds are exclusive: midnight on 26 August is still closed and one second later is
    /// open, while 23:59:59 on 4 September is already closed. The last row is inside the period but
    /// one level short.
    /// </summary>
    [Theory]
    [InlineData("2022-08-26T00:00:00", 30, 0)]
    [InlineData("2022-08-26T00:00:01", 30, 1)]
    [InlineData("2022-09-04T23:59:58", 30, 1)]
    [InlineData("2022-09-04T23:59:59", 30, 0)]
    [InlineData("2022-08-28T10:00:00", 29, 0)]
    public void The_activity_opens_strictly_inside_its_period_from_level_index_30(string at, int index, int valid)
    {
        _w.At(at);
        // Must precede the map start, which is where the level and the time are checked.
        StandAt(index);
        EventTestWorld.MapStart();
        Assert.Equal(valid, Activity.IsValid);
        Assert.Equal(0, Notice.IsValid);
    }

    [Fact]
    public void An_opened_period_pops_once_closes_at_its_end_and_never_opens_again()
    {
        StandAt(30);
        EventTestWorld.MapStart();
        Assert.True(Activity.ShouldPop());
        Activity.AddPopCount();
        Assert.False(Activity.ShouldPop());

        // Kept across a restart.
        _w.Restart();
        // The world's restart does not load this manager, so its stored state is read back here.
        Activity.Load();
        // The restart also put the level back to the lock level.
        StandAt(30);
        Assert.Equal(1, Activity.IsValid);
        Assert.False(Activity.ShouldPop());

        _w.At("2022-09-05T00:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Activity.IsValid);
        // Back inside the period: the clock alone would allow it, but the earlier opening has been
        // used up.
        _w.At("2022-08-30T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Activity.IsValid);
    }

    [Fact]
    public void The_notice_runs_the_week_before()
    {
        // Five days before the activity's first day.
        _w.At("2022-08-21T10:00:00");
        StandAt(30);
        EventTestWorld.MapStart();
        Assert.Equal(1, Notice.IsValid);
        Assert.Equal(0, Activity.IsValid);
        Assert.True(Notice.ShouldPop());
    }

    [Fact]
    public void While_the_activity_runs_the_level_chest_does_not_offer_itself()
    {
        StandAt(45);
        PlayerDataManager.GetInstance().GetData().GoldLevelMark = 9;
        // Baseline with the same level and mark, so the later refusal comes from the map start
        // opening the activity.
        Assert.True(LongMapLoaded.LevelChestReady());
        EventTestWorld.MapStart();
        Assert.False(LongMapLoaded.LevelChestReady());
    }

    [Fact]
    public void A_stored_end_that_does_not_read_closes_the_activity_at_the_next_check()
    {
        Cubefall.Core.Services.Prefs.SetInt("qm_KeyIsValid_GoldLevelActivityManager", 1);
        Cubefall.Core.Services.Prefs.SetString("qm_KeyEndTime_GoldLevelActivityManager", "not a time");
        // Loading alone must clear the stored valid flag; no map start is run.
        Activity.Load();
        Assert.Equal(0, Activity.IsValid);
    }
}
