/*
 * Runs the sign-in panel inside a HomeFixture game and checks its rows, claims and reward texts,
 * and that the weekly calendar takes over outside the monthly one. The constructor puts the clock
 * in June 2020, lifts the MonthSignManager gate, reaches level 8, loads both calendars and then
 * enters the map. Tests sign days on a manager and then call Open, which gives the panel frames to
 * build its rows. The managers are reached through GetInstance and the launch options are static,
 * so Dispose puts default options back before it releases the fixture.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The sign-in panel over the monthly calendar (its gate lifted, in June 2020) or the weekly one.</summary>
public class SignPanelTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public SignPanelTests()
    {
        _f.Host.Clock.SetUtc(new DateTime(2020, 6, 15, 10, 0, 0));
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(MonthSignManager)] };
        _f.ReachLevel(8);
        Month.Load();
        Week.Load();
        _f.EnterMap();
    }

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _f.Dispose();
    }

    private static MonthSignManager Month => MonthSignManager.GetInstance();
    private static WeekSignManager Week => WeekSignManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// The panel arrives through the callback. Ten frames then run so that its list can create the
    /// rows the tests read.
    /// </summary>
    private MonthSignGiftBagPanel Open()
    {
        MonthSignGiftBagPanel? p = null;
        PanelHelper.GetInstance()!.OpenWindow<MonthSignGiftBagPanel>(TemplateRegistry.Window(nameof(MonthSignGiftBagPanel)), got => p = got);
        _f.Host.RunFrames(10);
        return p!;
    }

    /// <summary>
    /// Signs n days in a row ending today, oldest first: with n = 3 on 15 June it signs the 13th,
    /// the 14th and then the 15th.
    /// </summary>
    private static void SignDays(int n)
    {
        var now = Services.Clock.LocalNow;
        for (int back = n - 1; back >= 0; back--) Month.DailySign(now.AddDays(-back));
    }

    [Fact]
    public void Three_signed_days_show_their_claims_the_next_day_counts_down_and_the_paid_track_is_locked()
    {
        Month.TryOpen();
        SignDays(3);
        var panel = Open();
        Assert.Equal(21, panel.Records.Count);
        // The list starts a row down, so the current day shows second.
        var rows = panel.mWarpContent!.LiveItems.Select(i => i.GetComponent<MonthSignDayElement>()!).ToDictionary(e => e.Record!.dayIndex);
        // Day indexes count from zero and the labels from one, so index 1 reads "Day 2". Index 0
        // has a record but no live row here.
        Assert.Equal(1, rows.Keys.Min());
        Assert.Equal("Day 2", rows[1].mTextDay!.Value);
        Assert.True(rows[1].mButtonGet_Free!.ActiveSelf);
        Assert.True(rows[1].mCanNotGet_Cash!.ActiveSelf);
        Assert.False(rows[1].mButtonGet_Cash!.ActiveSelf);
        // Three signed days make index 2 today. Index 3 is the next day, which shows a countdown
        // in place of its claim button.
        Assert.True(rows[2].mToday!.ActiveSelf);
        Assert.False(rows[1].mToday!.ActiveSelf);
        Assert.True(rows[3].mText_CountDown!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(rows[3].mButtonGet_Free!.ActiveSelf);
        Assert.Equal(("×1", "×150", "×150"), (rows[1].mText_Free!.Value, rows[1].mText_Cash_1!.Value, rows[1].mText_Cash_2!.Value));
        Assert.Equal(-2 * MonthSignGiftBagPanel.RowStep, rows[2].Transform.LocalPosition.Y);
        Assert.Equal(1, Month.OpenUICount);

        var lives = Data.Live;
        panel.ClaimFreeDay(0);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.True(panel.Records[0].freeClaimed);
        panel.ClaimPaidDay(0); // not bought: nothing
        Assert.False(panel.Records[0].paidClaimed);
        // The purchase changes the manager. The panel's records are read again after Refresh.
        Month.OnPurchased();
        panel.Refresh();
        Assert.True(panel.Records[1].hasBought);
    }

    [Fact]
    public void Infinite_lives_read_in_hours_in_the_row_and_with_a_capital_h_in_the_reward_list()
    {
        // Index 20 is the last of the 21 days. Both texts use the same hour unit and the row adds
        // the × sign, while 30 minutes stays in minutes.
        var lastPaid = SignPrizeTables.MonthPaid()[20];
        Assert.Equal([("qm_coin2", "×200"), ("qm_heart_Infinite", "×2h")], MonthSignDayRecord.BuildDisplayLists(lastPaid));
        var items = MonthSignDayRecord.BuildRewardItems(lastPaid);
        Assert.Equal(["200", "2h"], items.Select(i => i.amountText));
        var half = MonthSignDayRecord.BuildRewardItems(new MonthSignPrize { infiniteMinutes = 30 });
        Assert.Equal("30m", half.Single().amountText);
        Assert.Equal("×30m", MonthSignDayRecord.BuildDisplayLists(new MonthSignPrize { infiniteMinutes = 30 }).Single().Text);
    }

    [Fact]
    public void With_the_monthly_calendar_closed_the_panel_shows_the_weekly_five_days()
    {
        // This date lies outside the monthly calendar's run, so Active falls to the weekly manager
        // although the monthly gate is still lifted.
        _f.Host.Clock.SetUtc(new DateTime(2026, 3, 4, 10, 0, 0));
        Week.TryOpen();
        Week.DailySign();
        var panel = Open();
        Assert.Same(Week, MonthSignGiftBagPanel.Active);
        Assert.Equal(5, panel.Records.Count);
        Assert.True(panel.Records[0].isToday);
        Assert.True(panel.Records[1].isNextDay);
        // The countdown ends with the last second of the current day, not 24 hours after signing.
        Assert.Equal(new DateTime(2026, 3, 4, 23, 59, 59), panel.Records[1].countdownEnd);
    }
}
