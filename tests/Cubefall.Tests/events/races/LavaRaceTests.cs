/*
 * Tests the lava race's rules on the manager alone, with no window. The usual path is TryOpen,
 * StartRace, a number of OnLevelWon or OnLevelFailed calls, then ClaimPrize after a win or
 * EndFailedRun after a fall. The constructor sets the local time and the level before Race.Load,
 * since opening depends on both. Restarting the world and loading again shows what was saved.
 * LavaRaceDone, at the end, puts the shared race into a finished state for tests of other
 * features.
 */
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>The lava race on the device's local clock: opening, the draws, a run's stones, the fall and the prize.</summary>
public class LavaRaceTests : IDisposable
{
    private readonly TestWorld _w = new();

    public LavaRaceTests()
    {
        // The local clock runs two hours ahead of UTC, so code that used UTC for the day's end
        // would be caught near midnight.
        _w.Clock.LocalOffset = TimeSpan.FromHours(2);
        At(10, 0);
        ProgressManager.GetInstance().CurrentLevel = 30;
        Race.Load();
    }

    public void Dispose() => _w.Dispose();

    private static LavaActivityManager Race => LavaActivityManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    // Sets the local clock to a time of 10 March 2026 (day offsets for the days after).
    private void At(int hour, int minute, int second = 0, int day = 0) =>
        _w.Clock.SetUtc(new DateTime(2026, 3, 10 + day, hour, minute, second) - _w.Clock.LocalOffset);

    /// <summary>
    /// Needs a time and level at which the race can open and no running cool-down. The check stops
    /// the test here if the start was refused.
    /// </summary>
    private void StartRun()
    {
        Race.TryOpen();
        Race.StartRace();
        Assert.Equal(1, Race.IsStart);
    }

    [Theory]
    [InlineData(23, 59, 29, 30, false)]
    [InlineData(23, 58, 0, 30, true)]
    [InlineData(10, 0, 0, 24, false)]
    [InlineData(0, 0, 5, 25, true)]
    public void The_race_opens_from_level_25_while_a_whole_minute_of_the_day_is_left(int h, int m, int s, int level, bool opens)
    {
        ProgressManager.GetInstance().CurrentLevel = level;
        At(h, m, s);
        Race.TryOpen();
        Assert.Equal(opens ? 1 : 0, Race.IsValid);
        // Only the day is compared: the race must end on the day it was opened, whatever the exact
        // time.
        if (opens) Assert.Equal(new DateTime(2026, 3, 10, 23, 59, 0).Date, Race.EndTime.Date);
    }

    [Fact]
    public void A_fall_at_23_45_cools_down_until_00_15_and_the_next_day_opens_but_a_run_waits_for_the_cool_down()
    {
        At(23, 40);
        StartRun();
        Race.OnLevelFailed();
        // The level was lost at 23:40, but the cool-down counts from EndFailedRun at 23:45. The
        // full 1800 seconds are therefore left, and they end at 00:15, past midnight.
        At(23, 45);
        Race.EndFailedRun();
        Assert.True(Race.IsTooLateToRestart());
        Assert.Equal(30 * 60, Race.GetCooldownSeconds());

        At(0, 5, day: 1);
        // Yesterday's race has to be ended before a new one can open. Opening works at 00:05, yet
        // StartRace does nothing because ten minutes of cool-down are left.
        Race.CheckEnd();
        Race.TryOpen();
        Assert.Equal(1, Race.IsValid);
        Race.StartRace();
        Assert.Equal(0, Race.IsStart);
        At(0, 15, 1, day: 1);
        // -1 means that no cool-down is running, as distinct from a number of seconds left.
        Assert.Equal(-1, Race.GetCooldownSeconds());
        Race.StartRace();
        Assert.Equal(1, Race.IsStart);
    }

    [Fact]
    public void Over_many_seeds_the_stages_hold_everyone_once_the_player_never_falls_and_the_rivals_rebuild_from_the_seed()
    {
        Race.TryOpen();
        for (int run = 0; run < 200; run++)
        {
            // Clearing the start mark lets StartRace draw a new set of stages, which gives 200
            // draws within one open race.
            Race.SetIsStart(0);
            Race.StartRace();
            int fallen = Enumerable.Range(0, 7).Sum(s => Race.GetKnockOutIds(s).Count);
            int survivors = Race.GetPassIds(6).Count;
            Assert.InRange(survivors, 1, 15);
            // Those who fell in the seven stages and those who passed the last one add up to the
            // 100 players, so nobody is lost or counted twice.
            Assert.Equal(100 - survivors, fallen);
            int before = 100;
            for (int s = 0; s < 7; s++)
            {
                // Id 0 is the player, who is in no knock-out list and stands first in each pass
                // list. PlayersAt(s) is the number who passed the stage before, or 100 at stage 0.
                Assert.DoesNotContain(0, Race.GetKnockOutIds(s));
                Assert.Equal(0, Race.GetPassIds(s)[0]);
                Assert.Equal(before, Race.PlayersAt(s));
                before = Race.GetPassIds(s).Count;
            }
        }
        // A new process reads the same stages back and rebuilds the same rivals from the stored seed.
        var stages = LavaActivityManager.WriteStages(Race.PassIds);
        var rivals = Race.Players.Select(p => (p.PortraitName, p.HasGoldFrame)).ToList();
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = 30;
        Race.Load();
        Assert.Equal(stages, LavaActivityManager.WriteStages(Race.PassIds));
        // The player's own entry is left out, because its frame follows the bought pass and not
        // the stored seed.
        Assert.Equal(rivals.Skip(1), Race.Players.Skip(1).Select(p => (p.PortraitName, p.HasGoldFrame)));
    }

    [Fact]
    public void The_stored_stages_read_back_skipping_what_is_no_player_and_out_of_range_asks_give_empty_lists()
    {
        // A comma follows each id and a semicolon each stage, so an empty second stage is a lone
        // semicolon.
        Assert.Equal("0,5,9,;;", LavaActivityManager.WriteStages(new List<List<int>> { new() { 0, 5, 9 }, new() }));
        // Letters, empty pieces and the number 400 are skipped without disturbing their
        // neighbours. An empty stage keeps its place, so the 3 still lands in the third list.
        var read = LavaActivityManager.ReadStages("0,5,x,9,;;3,,400,;");
        Assert.Equal(new[] { 0, 5, 9 }, read[0]);
        Assert.Empty(read[1]);
        Assert.Equal(new[] { 3 }, read[2]);
        Assert.Empty(Race.GetPassIds(-1));
        Assert.Empty(Race.GetKnockOutIds(9));
        // Valid player indexes run from 0 to 99, so 100 is the first one outside.
        Assert.Equal("", Race.GetRivalByIndex(100).PortraitName);
    }

    // The last stage's survivors as a damaged or drawn list would leave them.
    private void CrossAll(int survivors)
    {
        StartRun();
        for (int i = 0; i < 7; i++) Race.OnLevelWon();
        // The list is replaced after the run was drawn, since StartRace would overwrite it. The
        // share is worked out from its count.
        Race.PassIds[6] = Enumerable.Range(0, survivors).ToList();
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(4, 250)]
    [InlineData(11, 91)]
    [InlineData(15, 67)]
    [InlineData(0, 1000)]
    public void Crossing_all_seven_stones_pays_the_pools_share_once(int survivors, int coins)
    {
        // The pool is 1000 coins: four survivors get 250 each, 1000 / 11 = 90.9 pays 91 and 1000 /
        // 15 = 66.7 pays 67. An empty list pays the whole pool, with no division by zero.
        CrossAll(survivors);
        // An eighth win must not carry the progress past seven.
        Race.OnLevelWon();
        Assert.Equal(7, Race.Progress);
        Assert.True(Race.HasWon(), $"valid {Race.IsValid} fail {Race.IsFail} received {Race.HasReceivePrize} start {Race.IsStart}");
        var gold = Data.GetGold();
        Assert.Equal(coins, Race.ClaimPrize());
        Assert.Equal(gold + coins, Data.GetGold());
        Assert.Equal(0, Race.ClaimPrize());
        Assert.Single(_w.Events("marsh_win"));
        // Across a stop: the gold and the mark were saved together.
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Race.Load();
        Assert.Equal(1, Race.HasReceivePrize);
        Assert.Equal(gold + coins, PlayerDataManager.GetInstance().GetData().GetGold());
    }

    [Fact]
    public void A_loss_after_all_seven_stones_keeps_the_won_race_and_a_loss_with_no_run_changes_nothing()
    {
        // The race is open but no run was started, so the loss has nothing to end.
        Race.TryOpen();
        Race.OnLevelFailed();
        Assert.Equal(0, Race.IsFail);
        Assert.Empty(_w.Events("marsh_fail"));

        CrossAll(3);
        Race.OnLevelFailed();
        Assert.Equal(0, Race.IsFail);
        Assert.Empty(_w.Events("marsh_fail"));
        Assert.True(Race.HasWon());
    }

    [Fact]
    public void A_fall_after_six_stones_pays_nothing_and_showing_the_window_again_moves_nothing()
    {
        StartRun();
        for (int i = 0; i < 6; i++) Race.OnLevelWon();
        Race.OnLevelFailed();
        Assert.Single(_w.Events("marsh_fail"));
        for (int i = 0; i < 3; i++) Race.EndFailedRun();
        // Ending the failed run moves the progress from six to seven, so seven alone does not mean
        // a win; HasWon must also see the fall.
        Assert.Equal(7, Race.Progress);
        Assert.False(Race.HasWon());
        Assert.Equal(0, Race.ClaimPrize());

        // A fall at stone 2, shown three times: one step on and one cool-down from the first showing.
        At(12, 0);
        // The time stored by the first fall is wiped, so the one read below can only come from
        // this run.
        Race.SetCDTime(DateTime.MinValue);
        Race.StartRace();
        Race.OnLevelWon();
        Race.OnLevelWon();
        Race.OnLevelFailed();
        Race.EndFailedRun();
        var cooled = Race.CDTime;
        // Five minutes later, a repeated showing that set the cool-down again would store a later
        // time. The progress likewise goes from 2 to 3 once.
        At(12, 5);
        Race.EndFailedRun();
        Race.EndFailedRun();
        Assert.Equal(3, Race.Progress);
        Assert.Equal(cooled, Race.CDTime);
    }

    [Fact]
    public void The_players_own_frame_is_golden_while_a_bought_pass_runs_even_when_the_race_was_loaded_first()
    {
        var pass = Cubefall.Events.Rewards.PassManager.GetInstance();
        ProgressManager.GetInstance().CurrentLevel = 40;
        pass.Load();
        pass.TryOpenSeason();
        // The entry is fetched before the pass is bought and is not fetched again. Its frame must
        // therefore be worked out on each read, and it turns normal one second after the pass
        // ends.
        var self = Race.Players[0];
        Assert.True(self.IsSelf);
        Assert.False(self.HasGoldFrame);
        pass.BuyPass();
        Assert.True(self.HasGoldFrame);
        _w.Clock.SetUtc(pass.EndTime.AddSeconds(1));
        Assert.False(self.HasGoldFrame);
    }
}

/// <summary>For the tests of other map starts: today's lava race is over and claimed, so its start window never pops.</summary>
public static class LavaRaceDone
{
    public static void ForToday()
    {
        var race = LavaActivityManager.GetInstance();
        race.SetIsValid(1);
        race.SetHasReceivePrize(1);
        // The far end date keeps the race from running out on the test's clock, which would
        // otherwise let a new one open.
        race.SetEndTime(new DateTime(2099, 1, 1));
    }

}
