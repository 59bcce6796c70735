/*
 * Checks when the weekend key hunt opens, how long it runs, what its keys are worth at the end and
 * what its chest pays. The tests set a level and a local time through CubePartyWorld, reload the
 * managers from the same folder and then run the map start, which is the step that opens or closes
 * a hunt. State passes from one simulated process to the next only through that folder, so a
 * reload followed by an assertion also proves that the value was saved.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Player;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>The weekend key hunt: its hunt days by level, its keys, its end and its chest.</summary>
public class KeyActivityManagerTests : IDisposable
{
    private readonly CubePartyWorld _w = new("2023-09-09T10:00:00");

    public void Dispose() => _w.Dispose();

    private static KeyActivityManager Keys => CubePartyWorld.Keys;

    /// <summary>
    /// The level and the clock must be set before Start, which copies Level into ProgressManager
    /// and loads the managers under that time. MapStart comes last because it works on the loaded
    /// state.
    /// </summary>
    private void StartAt(int level, string local)
    {
        _w.Level = level;
        _w.At(local);
        _w.Start();
        CubePartyWorld.MapStart();
    }

    [Theory]
    [InlineData(99, "2023-09-09T10:00:00", 839)] // Saturday, to 23:59:59 the same day
    [InlineData(100, "2023-09-09T10:00:00", 2279)] // to Sunday 23:59:59
    [InlineData(500, "2023-09-08T10:00:00", 3719)] // Friday from level 500
    [InlineData(100, "2023-09-10T10:00:00", 839)] // Sunday from level 100
    public void A_hunt_starts_on_its_hunt_days_and_lasts_to_the_weekend_end(int level, string local, int minutes)
    {
        StartAt(level, local);
        // Duration is in whole minutes, rounded down: 10:00:00 to 23:59:59 is 13 h 59 min 59 s, so
        // 839, and each further day adds 1440. The seconds left come from that rounded figure, 839
        // * 60 = 50340, not from the exact end.
        Assert.Equal((1, minutes), (Keys.IsValid, Keys.Duration));
        Assert.Equal(minutes * 60, Keys.GetSecondsLeft());
    }

    [Theory]
    [InlineData(29, "2023-09-09T10:00:00")] // below the gate
    [InlineData(99, "2023-09-10T10:00:00")] // Sunday below level 100
    [InlineData(499, "2023-09-08T10:00:00")] // Friday below level 500
    [InlineData(600, "2019-12-21T10:00:00")] // a blocked weekend
    [InlineData(600, "2019-12-28T10:00:00")]
    public void No_hunt_starts_off_its_days(int level, string local)
    {
        StartAt(level, local);
        Assert.Equal(0, Keys.IsValid);
        Assert.Equal(-1, Keys.GetSecondsLeft());
    }

    [Fact]
    public void Below_the_gate_a_stored_running_hunt_shows_no_time()
    {
        StartAt(40, "2023-09-09T10:00:00");
        _w.Level = 29;
        _w.Start();
        // Start runs without MapStart here, so the stored hunt is still marked valid; it is the
        // level that hides the time and refuses the chest.
        Assert.Equal(1, Keys.IsValid);
        Assert.Equal(-1, Keys.GetSecondsLeft());
        Assert.False(Keys.CanClaimPrize());
    }

    [Fact]
    public void Nine_keys_at_the_end_are_lost_and_ten_keep_the_hunt_open_until_claimed()
    {
        StartAt(40, "2023-09-09T10:00:00");
        for (int i = 0; i < 9; i++) Keys.AddWinProgress();
        // The level 40 hunt ended on Saturday night, and Sunday is no hunt day below level 100, so
        // no new hunt can cover up the cleared state.
        _w.At("2023-09-10T08:00:00");
        CubePartyWorld.MapStart();
        Assert.Equal((0, 0), (Keys.IsValid, Keys.Progress));

        StartAt(40, "2023-09-16T10:00:00");
        // Ten keys fill the chest, yet the eleventh is still counted: progress is not capped at
        // ten.
        for (int i = 0; i < 11; i++) Keys.AddWinProgress();
        Assert.Equal(11, Keys.Progress);
        _w.At("2023-09-18T08:00:00");
        _w.Start();
        CubePartyWorld.MapStart();
        Assert.Equal((1, 11), (Keys.IsValid, Keys.Progress));
        Assert.Equal(-1, Keys.GetSecondsLeft());
        Assert.True(Keys.IsShown);
        Assert.True(Keys.CanClaimPrize());
    }

    [Fact]
    public void The_chest_pays_gold_and_two_boosters_once_and_ends_the_hunt_for_the_weekend()
    {
        StartAt(100, "2023-09-09T10:00:00");
        for (int i = 0; i < 10; i++) Keys.AddWinProgress();
        var data = CubePartyWorld.Data;
        // Which booster of each group is paid is random, so the three counters of a group are
        // added up; whichever is drawn, its sum must rise by 3.
        var before = (data.GetGold(), data.GetRandomRocketCount() + data.GetRandomBombCount() + data.GetRandomBallCount(),
            data.GetHammerCount() + data.GetCrossRocketCount() + data.GetFerrisWheelCount());
        var chest = Keys.ClaimPrize();
        Assert.NotNull(chest);
        Assert.Equal(3, chest!.Count);
        Assert.Equal(new ItemAmount(RewardKind.gold, 150), chest[0]);
        Assert.Contains(chest[1].kind, new[] { RewardKind.prop_RandomPosRocket, RewardKind.prop_RandomPosBomb, RewardKind.prop_RandomPosBall });
        Assert.Contains(chest[2].kind, new[] { RewardKind.prop_hammer, RewardKind.prop_rocket_cross, RewardKind.prop_ferrisWheel });
        Assert.Single(_w.W.Events("coin_gain"));
        // The hunt's end and the grant reach the file together.
        var file = _w.File();
        Assert.Equal(0, file.GetInt(KeyActivityManager.KeyIsValid));
        _w.Start();
        data = CubePartyWorld.Data;
        Assert.Equal((before.Item1 + 150, before.Item2 + 3, before.Item3 + 3),
            (data.GetGold(), data.GetRandomRocketCount() + data.GetRandomBombCount() + data.GetRandomBallCount(),
                data.GetHammerCount() + data.GetCrossRocketCount() + data.GetFerrisWheelCount()));
        Assert.Null(Keys.ClaimPrize());
        // Claimed on Saturday: the hunt's end (Sunday night) has not passed, so none starts again this weekend.
        _w.At("2023-09-10T09:00:00");
        // Sunday is a hunt day at level 100, so the closed state here comes from the earlier claim
        // and not from the calendar.
        CubePartyWorld.MapStart();
        Assert.Equal(0, Keys.IsValid);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void A_damaged_duration_reads_as_an_ended_hunt(int stored)
    {
        // The stored start equals the clock's present time, so only the bad duration can end this
        // hunt. Load alone must clear it, as no map start follows, and the oversized value becomes
        // 0 instead of being cut to a maximum.
        EventTestWorld.Store(KeyActivityManager.KeyOf, ("IsValid", 1), ("Duration", stored), ("Progress", 3),
            ("StartTime", new DateTime(2023, 9, 9, 10, 0, 0)));
        _w.Start();
        Assert.Equal(0, Keys.Duration);
        Assert.Equal((0, 0), (Keys.IsValid, Keys.Progress));
    }
}
