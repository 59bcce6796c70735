/*
 * Checks the rules of the five-win series on its managers alone, without windows. A test moves the
 * clock with At, calls MapStart to let the managers expire, open and reset, then adds wins or
 * reports a loss. LostLevelNotices.RunRest carries a loss to the series, and Restart reloads the
 * managers to show what was really stored. The notice and the New Year twin are loaded beside the
 * series, because their days follow one another and a killed game touches both series.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Tests.Events;

namespace Cubefall.Tests.Events.LevelModes;

/// <summary>The five-win series with its gate open and the clock in December 2022.</summary>
public class SeriesPushLvTests : IDisposable
{
    private readonly EventTestWorld _w = new("2022-12-18T10:00:00");

    public SeriesPushLvTests() => LoadAll();

    public void Dispose() => _w.Dispose();

    private static SeriesPushLvManager Series => SeriesPushLvManager.GetInstance();

    /// <summary>
    /// PlayerDataManager loads last, the same order SeriesWinTests demands of the start-up table.
    /// The killed-game test passes through here and expects both series at 0 afterwards, so keep
    /// the series ahead of the player data.
    /// </summary>
    private static void LoadAll()
    {
        SeriesPushLvNoticeManager.GetInstance().Load();
        Series.Load();
        SeriesPushLv_NewYear_2023.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
    }

    /// <summary>
    /// Values that lived only in memory do not survive this, so an assert after it speaks of the
    /// stored state.
    /// </summary>
    private void Restart()
    {
        _w.Restart();
        LoadAll();
    }

    /// <summary>
    /// Goes through AddWinProgress and not the store, so events and tokens are sent as for real
    /// wins, and wins on a closed series are ignored.
    /// </summary>
    private static void Win(int times)
    {
        for (int i = 0; i < times; i++) Series.AddWinProgress();
    }

    /// <summary>
    /// Both texts must stand in the same log line, so a token logged by another call is not
    /// counted.
    /// </summary>
    private int Tokens(string token) => Services.PlatformLog.Lines.Count(l => l.Contains("SetAdjustEvent") && l.Contains(token));

    /// <summary>
    /// Five is the turning point: 4 wins and a loss give 0, while 5 wins stay 5 because the prize
    /// is already earned. The second assert after Restart shows the result was saved.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 5)]
    public void A_loss_sends_an_incomplete_series_back_to_0_and_leaves_a_complete_one(int wins, int after)
    {
        EventTestWorld.MapStart();
        Win(wins);
        LostLevelNotices.RunRest();
        Assert.Equal(after, Series.Progress);
        Restart();
        Assert.Equal(after, Series.Progress);
    }

    [Fact]
    public void The_fifth_win_and_a_sixth_tell_the_tree_and_only_the_first_five_send_their_tokens()
    {
        EventTestWorld.MapStart();
        Win(4);
        Assert.Equal(0, ChristmasTree2021Manager.GetInstance().CanReceive);
        Win(1);
        Assert.Single(_w.World.Events("christmastree_act"));
        Assert.Equal(1, ChristmasTree2021Manager.GetInstance().CanReceive);
        // StepTokens is indexed from 0, so the fifth win sends entry 4.
        Assert.Equal(1, Tokens(SeriesPushLvEvent.StepTokens[4]));
        var tokensBefore = Services.PlatformLog.Lines.Count(l => l.Contains("SetAdjustEvent"));
        // The sixth win still raises Progress and sends a second tree event, but the total of
        // token lines must stay where it was after the fifth.
        Win(1);
        Assert.Equal(6, Series.Progress);
        Assert.Equal(2, _w.World.Events("christmastree_act").Count);
        Assert.Equal(tokensBefore, Services.PlatformLog.Lines.Count(l => l.Contains("SetAdjustEvent")));
    }

    [Fact]
    public void While_closed_a_win_changes_nothing_and_a_loss_still_writes_0()
    {
        // MapStart is not called, so the series stays closed while a progress of 3 lies in the
        // store.
        Services.Prefs.SetInt(Series.KeyOf("Progress"), 3);
        Services.Prefs.Save();
        Restart();
        Assert.Equal(0, Series.IsValid);
        Win(1);
        Assert.Equal(3, Series.Progress);
        LostLevelNotices.RunRest();
        // The default of -1 tells a written 0 apart from a missing key.
        Assert.Equal(0, Services.Prefs.GetInt(Series.KeyOf("Progress"), -1));
    }

    [Fact]
    public void A_completed_unclaimed_series_keeps_its_day_past_midnight_and_blocks_the_next_one()
    {
        EventTestWorld.MapStart();
        Win(5);
        // It is past the end of the 18th, yet the unclaimed prize holds that day open. MapStart
        // therefore neither closes it nor records the 19th, and the remaining time reads -1.
        _w.At("2022-12-19T08:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(1, Series.IsValid);
        Assert.Equal(new DateTime(2022, 12, 18, 23, 59, 59), Series.EndTime);
        Assert.DoesNotContain("qm_SeriesPushLv_2022_12_19", Series.OpenStatus);
        Assert.Equal(-1, Series.GetSecondsLeft());
        Assert.True(Series.HasPrizeToClaim());

        // Claimed after its end, it closes at once; the next map start opens today's.
        var hearts = PlayerDataManager.GetInstance().GetData().GetHammerCount();
        // The variable named hearts holds the hammer count; the prize raises it by one.
        Assert.Equal(SeriesPushLvPrize.Series(), Series.ClaimPrize());
        Assert.Equal(hearts + 1, PlayerDataManager.GetInstance().GetData().GetHammerCount());
        Assert.Equal(0, Series.IsValid);
        Assert.Equal(1, Series.CompleteTimes);
        Assert.Single(_w.World.Events("without_fail_act_finish"));
        // With the prize taken the old day no longer stands in the way, so this start opens the
        // 19th with a progress of 0.
        EventTestWorld.MapStart();
        Assert.Equal(1, Series.IsValid);
        Assert.Equal(0, Series.Progress);
        Assert.Contains("qm_SeriesPushLv_2022_12_19,", Series.OpenStatus);
    }

    [Fact]
    public void A_claim_before_the_end_leaves_the_day_open_and_pays_once_across_a_restart()
    {
        EventTestWorld.MapStart();
        Win(5);
        // Claimed at 10:00 on the same day, so the series stays valid until its end, unlike a
        // claim made after midnight.
        Series.ClaimPrize();
        Assert.Equal(1, Series.IsValid);
        Assert.Equal(1, Series.HasGetPrizeCount);
        Restart();
        var rockets = PlayerDataManager.GetInstance().GetData().GetRandomRocketCount();
        Assert.False(Series.HasPrizeToClaim());
        // A second claim returns an empty prize, and the unchanged rocket count shows that nothing
        // was paid again.
        Assert.Equal(new SeriesPushLvPrize(), Series.ClaimPrize());
        Assert.Equal(rockets, PlayerDataManager.GetInstance().GetData().GetRandomRocketCount());
        Assert.Equal(1, Series.CompleteTimes);
    }

    [Fact]
    public void A_day_already_opened_does_not_open_again_after_the_clock_is_set_back()
    {
        EventTestWorld.MapStart();
        _w.At("2022-12-19T10:00:00");
        // The 18th had no prize waiting, so one MapStart both closes it and opens the 19th.
        EventTestWorld.MapStart();
        Assert.Equal(1, Series.IsValid);
        Assert.Equal(new DateTime(2022, 12, 19, 23, 59, 59), Series.EndTime);
        // The 26th lies after the last series day. It closes the 19th without opening another, so
        // the return to the 18th starts with no open day and only the record of opened days can
        // refuse it.
        _w.At("2022-12-26T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Series.IsValid);
        _w.At("2022-12-18T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Series.IsValid);
    }

    /// <summary>
    /// Only the date matters: a map start at 23:59 keeps the count of 1, while a reset at 00:01,
    /// two minutes later, clears it.
    /// </summary>
    [Fact]
    public void The_pop_count_resets_by_calendar_date()
    {
        _w.At("2022-12-18T23:58:00");
        EventTestWorld.MapStart();
        Series.AddPopCount();
        _w.At("2022-12-18T23:59:00");
        EventTestWorld.MapStart();
        Assert.Equal(1, Series.PopCount);
        _w.At("2022-12-19T00:01:00");
        Series.ResetDailyPopCount();
        Assert.Equal(0, Series.PopCount);
    }

    [Fact]
    public void With_the_real_level_nothing_opens_and_a_stored_day_still_expires()
    {
        // A level of 40 is too low for both the notice and the series, although the date is right.
        ProgressManager.GetInstance().CurrentLevel = 40;
        EventTestWorld.MapStart();
        Assert.Equal(0, Series.IsValid);
        Assert.Equal(0, SeriesPushLvNoticeManager.GetInstance().IsValid);
        Services.Prefs.SetInt(Series.KeyOf("IsValid"), 1);
        // An end time that cannot be parsed counts as over. Load then closes the day and drops the
        // progress, even though 5 wins would otherwise keep an unclaimed prize alive.
        Services.Prefs.SetString(Series.KeyOf("EndTime"), "not a time");
        Services.Prefs.SetInt(Series.KeyOf("Progress"), 5);
        Services.Prefs.Save();
        Series.Load();
        Assert.Equal(0, Series.IsValid);
        Assert.Equal(0, Series.Progress);
    }

    /// <summary>
    /// Each row names the one manager expected to be open: the notice on 13 December, the series on
    /// the 25th, its twin on the 28th, and none in the last second of 3 January.
    /// </summary>
    [Theory]
    [InlineData("2022-12-13T10:00:00", 1, 0, 0)]
    [InlineData("2022-12-25T23:00:00", 0, 1, 0)]
    [InlineData("2022-12-28T10:00:00", 0, 0, 1)]
    [InlineData("2023-01-03T23:59:59", 0, 0, 0)]
    public void The_notice_the_series_and_its_twin_open_on_their_days(string at, int notice, int series, int twin)
    {
        _w.At(at);
        EventTestWorld.MapStart();
        Assert.Equal((notice, series, twin),
            (SeriesPushLvNoticeManager.GetInstance().IsValid, Series.IsValid, SeriesPushLv_NewYear_2023.GetInstance().IsValid));
    }

    [Fact]
    public void A_level_interrupted_by_a_killed_game_resets_both_series()
    {
        EventTestWorld.MapStart();
        Win(3);
        _w.At("2022-12-28T10:00:00");
        EventTestWorld.MapStart();
        SeriesPushLv_NewYear_2023.GetInstance().AddWinProgress();
        // This mark says a level was under way when the game stopped. The reload treats that level
        // as lost, so the twin's single win goes back to 0.
        PlayerDataManager.GetInstance().SetPlayerIsInGame(1);
        Restart();
        Assert.Equal(0, Series.Progress);
        Assert.Equal(0, SeriesPushLv_NewYear_2023.GetInstance().Progress);
    }

    /// <summary>
    /// The switch to days comes at exactly 86400 seconds: 86399 still reads 23:59:59. Below an hour
    /// the hours are left out, and a negative time shows the event's dates.
    /// </summary>
    [Theory]
    [InlineData(-1, "12.16~12.25")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1 days")]
    [InlineData(59, "00:59")]
    public void The_entry_counts_down_in_days_or_the_clock(int seconds, string text) =>
        Assert.Equal(text, ActivityEntryWidget.SeriesCountdown(seconds));
}
