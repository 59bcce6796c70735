/*
 * Exercises two sign-in calendars that share the SignCalendar base: opening a period, signing once
 * a day, claiming free and paid prizes, and closing after the end. The constructor loads the
 * player data first, then both calendars, on a June 2020 date and at a level high enough for the
 * monthly one to open. Tests move the clock, call the calendar and read its flags, with purchases
 * arriving through PurchaseDelivery. The two calendars depend on each other, as the weekly one
 * does not open while the monthly one is running.
 */
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The monthly and weekly sign-in calendars on a fake clock, with the monthly gate held open by the level.</summary>
public class SignCalendarTests : IDisposable
{
    private readonly TestWorld _w = new();

    public SignCalendarTests()
    {
        At("2020-06-15T10:00:00");
        PlayerDataManager.GetInstance().Load();
        // The monthly calendar stays closed at level 120, so the tests that need it run at the
        // highest possible level.
        Level = int.MaxValue;
        Month.Load();
        Week.Load();
    }

    public void Dispose() => _w.Dispose();

    private void At(string local) => _w.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));
    private static int Level { set => ProgressManager.GetInstance().CurrentLevel = value; }
    private static MonthSignManager Month => MonthSignManager.GetInstance();
    private static WeekSignManager Week => WeekSignManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    [Theory]
    [InlineData("week", "2026-03-04T10:00:00", "2026-03-08T23:59:59")] // Wednesday: the coming Sunday
    [InlineData("week", "2026-03-08T10:00:00", "2026-03-08T23:59:59")] // Sunday: that Sunday
    [InlineData("month", "2020-01-31T10:00:00", "2020-02-01T00:00:00")]
    [InlineData("month", "2020-06-15T10:00:00", "2020-07-01T00:00:00")]
    public void A_period_opened_on_a_day_ends_where_its_calendar_says(string which, string opened, string end)
    {
        At(opened);
        // Both calendars are driven through the base type. A weekly period ends on the last second
        // of Sunday, a monthly one at the first midnight of the next month.
        SignCalendar calendar = which == "week" ? Week : Month;
        calendar.TryOpen();
        Assert.Equal(1, calendar.IsValid);
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), calendar.EndTime);
        Assert.Equal(which == "week" ? 5 : 21, calendar.DayCount);
    }

    [Fact]
    public void The_monthly_calendar_opens_only_before_July_2020_and_the_weekly_only_while_it_is_closed()
    {
        // The first moment of July is already too late, even with the level gate open.
        At("2020-07-01T00:00:00");
        Month.TryOpen();
        Assert.Equal(0, Month.IsValid);
        // Order matters here: the monthly calendar opens first, and the weekly one then finds it
        // running and stays at 0.
        At("2020-06-30T23:00:00");
        Month.TryOpen();
        Week.TryOpen();
        Assert.Equal((1, 0), (Month.IsValid, Week.IsValid));
    }

    [Fact]
    public void Signing_counts_once_a_calendar_day_and_stops_while_the_clock_is_set_back()
    {
        Month.TryOpen();
        Month.DailySign();
        // The second call on the same date must leave the count at 1.
        Month.DailySign();
        Assert.Equal(1, Month.SignProgress);
        At("2020-06-16T08:00:00");
        Month.DailySign();
        // 14 June lies before the last signed day, 16 June, so it adds nothing and the count stays
        // at 2. Signing works again on 17 June, once the clock has passed that day.
        At("2020-06-14T08:00:00");
        Month.DailySign();
        Assert.Equal(2, Month.SignProgress);
        At("2020-06-17T08:00:00");
        Month.DailySign();
        Assert.Equal(3, Month.SignProgress);
        _w.Restart();
        Month.Load();
        Assert.Equal(3, Month.SignProgress);
    }

    [Fact]
    public void Three_signed_days_are_claimable_and_buying_unlocks_their_paid_prizes()
    {
        Month.TryOpen();
        // Signing on 15, 16 and 17 June gives a progress of 3, which makes indexes 0 to 2
        // claimable and leaves index 3 closed.
        for (int d = 15; d <= 17; d++)
        {
            At($"2020-06-{d}T10:00:00");
            Month.DailySign();
        }
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(Month.CanClaimFree));
        Assert.False(Month.CanClaimPaid(0));
        // A refused claim returns an empty prize instead of throwing. The same result covers a
        // prize already taken and a day not yet signed.
        Assert.True(Month.ClaimPaidPrize(0).IsEmpty);

        var hammers = Data.GetHammerCount();
        Assert.Equal(1, Month.ClaimFreePrize(1).hammer);
        Assert.Equal(hammers + 1, Data.GetHammerCount());
        Assert.True(Month.ClaimFreePrize(1).IsEmpty);
        Assert.True(Month.ClaimFreePrize(3).IsEmpty);

        var gold = Data.GetGold();
        // The delivery sets the bought flag, and the days signed before it become claimable on the
        // paid track at once.
        PurchaseDelivery.Deliver(MonthSignManager.Commodity);
        Assert.Equal(1, Month.HasBuy);
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(Month.CanClaimPaid));
        var paid = Month.ClaimPaidPrize(1);
        // The paid prize carries two gold amounts and both are granted: 150 plus 150 makes the 300
        // checked next.
        Assert.Equal((150, 150), (paid.goldCount, paid.goldCount2));
        Assert.Equal(gold + 300, Data.GetGold());

        // The flags and the grant were saved together.
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Month.Load();
        Assert.Equal([0, 1, 0, 0], Month.FreeFlags.Take(4));
        Assert.Equal([0, 1, 0, 0], Month.PaidFlags.Take(4));
        Assert.Equal(gold + 300, Data.GetGold());
    }

    [Fact]
    public void Prizes_stay_claimable_after_the_end_and_the_calendar_closes_once_they_are_taken()
    {
        // Opened on the last day of June, the period ends at midnight on 1 July, so 2 July is past
        // the end after a single sign.
        At("2020-06-30T10:00:00");
        Month.TryOpen();
        Month.DailySign();
        At("2020-07-02T10:00:00");
        Month.CheckExpiry();
        // An unclaimed prize keeps the period open past its end, although the remaining time
        // already reads -1. Once ClaimAll has taken it, the same expiry check closes the calendar.
        Assert.Equal(1, Month.IsValid);
        Assert.Equal(-1, Month.GetRemainingSeconds());
        Assert.True(Month.HasClaimablePrize());
        var lives = Month.ClaimAll();
        Assert.Equal(3, lives.lives);
        Month.CheckExpiry();
        Assert.Equal(0, Month.IsValid);
    }

    /// <summary>
    /// An empty or unreadable entry keeps its position and reads 0, so later entries do not shift.
    /// Short lists are filled with zeros, and entries beyond the five days are dropped.
    /// </summary>
    [Theory]
    [InlineData("1,0,1,", new[] { 1, 0, 1, 0, 0 })]
    [InlineData("1,,1", new[] { 1, 0, 1, 0, 0 })]
    [InlineData("1,7,x,1,1,1,1,1", new[] { 1, 0, 0, 1, 1 })]
    public void A_stored_claim_list_reads_position_by_position_and_a_stray_value_as_unclaimed(string stored, int[] flags)
    {
        Services.Prefs.SetString(Week.KeyOf("GetPrize_Free"), stored);
        Services.Prefs.Save();
        Week.Load();
        Assert.Equal(flags, Week.FreeFlags);
    }

    [Fact]
    public void With_the_real_level_nothing_opens_and_a_stored_open_period_still_expires()
    {
        Level = 120;
        Month.TryOpen();
        Assert.Equal(0, Month.IsValid);

        // An open period with four signed days is stored by hand, since TryOpen refuses at this
        // level. Even so it offers no prize and reports -1 seconds, though its end is still two
        // weeks away.
        Services.Prefs.SetInt(Month.KeyOf("IsValid"), 1);
        Services.Prefs.SetInt(Month.KeyOf("SignProgress"), 4);
        Cubefall.Core.Texts.TimeText.Set(Services.Prefs, Month.KeyOf("EndTime"), new DateTime(2020, 7, 1));
        Services.Prefs.Save();
        Month.Load();
        Assert.False(Month.HasClaimablePrize());
        Assert.Equal(-1, Month.GetRemainingSeconds());
        // The clock stands exactly on the stored end, which already counts as expired. The signed
        // days do not hold the period open, because none of them is claimable at this level.
        At("2020-07-01T00:00:00");
        Month.CheckExpiry();
        Assert.Equal(0, Month.IsValid);
    }

    [Fact]
    public void The_weekly_track_is_bought_through_its_own_commodity()
    {
        At("2026-03-04T10:00:00");
        Level = 120;
        // No monthly period is running, so the weekly calendar can open, and level 120 is enough
        // for it.
        Week.TryOpen();
        Week.DailySign();
        // Delivering the weekly commodity must mark the weekly track alone as bought. The first
        // signed day then pays two hammers on the paid track.
        PurchaseDelivery.Deliver(WeekSignManager.Commodity);
        Assert.Equal((1, 0), (Week.HasBuy, Month.HasBuy));
        Assert.Equal(2, Week.ClaimPaidPrize(0).hammer);
    }
}
