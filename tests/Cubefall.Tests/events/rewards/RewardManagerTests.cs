/*
 * Drives the reward managers directly, without windows, and moves a fake clock to reach day
 * changes, booster ends and long absences. The constructor loads the player data and the return
 * reward, while Start begins a new run and loads the seven-day prize, which counts that load as an
 * app start. Tests then claim through a manager and compare the player data, the stored
 * preferences and the minutes of lives left. Restarts in between show which results come from
 * storage.
 */
using Cubefall.Analytics;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The seven-day sign-in, the timed boosters with the return reward, and the social follow, on a fake clock.</summary>
public class RewardManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public RewardManagerTests()
    {
        At("2026-03-02T10:00:00"); // a Monday
        PlayerDataManager.GetInstance().Load();
        ReturnRewardManager.GetInstance().Load();
        Level = 10;
    }

    public void Dispose() => _w.Dispose();

    private void At(string local) => _w.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));

    private static int Level { set => ProgressManager.GetInstance().CurrentLevel = value; }
    /// <summary>
    /// These properties look the singleton up on each use, so a test that restarts the world holds
    /// no reference from the earlier run.
    /// </summary>
    private static SevenDayPrize Days => SevenDayPrize.GetInstance();
    private static ReturnRewardManager Return => ReturnRewardManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();
    private static int LifeMinutes => PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft();

    /// <summary>An app start (the seven-day prize counts it) and <paramref name="mapEntries"/> map starts.</summary>
    private void Start(int mapEntries = 2)
    {
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Days.Load();
        // The level is set before the map entries are counted. A test that needs another level
        // must set it after Start, or this line overwrites it.
        Level = 10;
        for (int i = 0; i < mapEntries; i++) Days.CountMapLoad();
    }

    [Theory]
    [InlineData(1, 1, 2, null, false)]           // the very first app start
    [InlineData(2, 0, 2, null, false)]           // no level won yet
    [InlineData(2, 1, 1, null, false)]           // the first map entry of the run
    [InlineData(2, 1, 2, null, true)]
    [InlineData(2, 1, 2, "2026-03-01T22:00:00", true)]  // claimed yesterday
    [InlineData(2, 1, 2, "2026-03-02T08:00:00", false)] // claimed earlier today
    [InlineData(2, 1, 2, "2026-03-05T08:00:00", false)] // the clock was set back before the last claim
    public void A_prize_is_due_from_the_second_app_start_and_map_entry_once_a_day(int appOpens, int level, int mapEntries, string? lastClaim, bool due)
    {
        // Map entries count per run: two starts with one entry each make two entries in total, yet
        // no prize is due.
        for (int i = 0; i < appOpens; i++) Start(mapEntries);
        if (lastClaim != null)
        {
            // The claim time is written straight to the preferences, so another Start is needed to
            // make the manager read it. These cases therefore have three app starts, not two.
            TimeText.Set(Services.Prefs, SevenDayPrize.KeyLastPrizeTime, DateTime.Parse(lastClaim, System.Globalization.CultureInfo.InvariantCulture));
            Services.Prefs.Save();
            Start(mapEntries);
        }
        // Set last because each Start puts the level back to 10.
        Level = level;
        Assert.Equal(due, Days.HasPrizeToday());
    }

    [Fact]
    public void A_week_of_claims_fills_the_slots_on_claim_days_and_starts_again_after_the_seventh()
    {
        // Two starts, because the first app start of all has no prize due.
        Start();
        Start();
        var gold = Data.Gold;
        Assert.True(Days.HasPrizeToday());
        Assert.True(Days.ClaimToday(1));
        Assert.Equal(gold + 10, Data.Gold);
        Assert.False(Days.HasPrizeToday());

        // Slots follow claims, not dates: after 2 March the next claim on 5 March fills the second
        // slot, not the fourth.
        At("2026-03-05T09:00:00"); // Thursday: the days between lose nothing
        Start();
        Assert.True(Days.HasPrizeToday());
        Days.ClaimToday(1);
        Assert.Equal([1, 1, 0, 0, 0, 0, 0], Days.GetClaimStatus());
        // The second day pays 30 minutes of lives at rate 1. The range leaves room for the part
        // minute lost in a whole-minute reading.
        Assert.True(LifeMinutes is > 25 and <= 30);

        At("2026-03-06T09:00:00");
        Start();
        // The argument of ClaimToday is both the multiplier and the value stored in the slot: rate
        // 2 leaves a 2 in slot 2 and pays two rockets.
        var rockets = Data.GetRandomRocketCount();
        Days.ClaimToday(2);
        Assert.Equal(2, Days.GetClaimStatus()[2]);
        Assert.Equal(rockets + 2, Data.GetRandomRocketCount());

        // Claims on 7, 8 and 9 March fill slots 3 to 5, which leaves the last slot for 10 March.
        for (int day = 7; day <= 9; day++)
        {
            At($"2026-03-{day:00}T09:00:00");
            Start();
            Days.ClaimToday(1);
        }
        At("2026-03-10T09:00:00");
        Start();
        Assert.Equal(SevenDayPrize.LastDayId, Days.GetTodayIndex());
        gold = Data.Gold;
        // Lives may still be running from earlier claims, so the doubled 30 minutes are measured
        // as a difference. A negative reading counts as zero, otherwise the difference would come
        // out too large.
        var lives = LifeMinutes;
        Days.ClaimToday(2);
        Assert.Equal(gold + 200, Data.Gold);
        Assert.InRange(LifeMinutes - Math.Max(0, lives), 59, 60);
        // With seven slots filled there is no index for today, so -1 is returned and a further
        // claim is refused without changing the gold.
        Assert.Equal(-1, Days.GetTodayIndex());
        Assert.False(Days.ClaimToday(1)); // every slot full: nothing is granted
        Assert.Equal(gold + 200, Data.Gold);
        Assert.Equal(7, Days.GetTotalSignCount());

        // The full week is cleared on the next day's start: the slots read zero and the index goes
        // back to 0.
        At("2026-03-11T09:00:00");
        Start();
        Assert.True(Days.HasPrizeToday());
        Assert.Equal(0, Days.GetTodayIndex());
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], Days.GetClaimStatus());
    }

    [Fact]
    public void Stored_slots_out_of_their_table_read_unclaimed_and_each_days_attribution_goes_once()
    {
        // Position is kept while parsing: "x" and the out-of-range 7 become 0 in their own slots,
        // and the missing tail is filled with 0. Today's index is the first empty slot, 1, even
        // though slot 3 already holds a claim.
        Services.Prefs.SetString(SevenDayPrize.KeyPrizeRateStatus, "1,x,7,2,");
        Services.Prefs.Save();
        Start();
        Start();
        Assert.Equal([1, 0, 0, 2, 0, 0, 0], Days.GetClaimStatus());
        Assert.Equal(1, Days.GetTodayIndex());
        Days.ClaimToday(1);
        // Claiming slot 1 leaves a 1 under this key. The default of 0 makes a missing key fail the
        // check.
        Assert.Equal(1, Services.Prefs.GetInt("1_2ts_sign_ret", 0));
    }

    [Theory]
    [InlineData(10 * 60 + 30, 15, 25 * 60)]  // the whole minutes left carry over
    [InlineData(-1, 15, 15 * 60)]            // an expired booster starts afresh
    [InlineData(2 * 60 + 59, 0, 2 * 60)]     // the part minute is lost
    public void A_grant_restarts_the_timed_booster_at_now_with_the_whole_minutes_left(int secondsLeft, int minutes, int after)
    {
        var kind = RewardKind.prop_RandomPosBomb;
        // A booster with a set time left is made by granting 60 minutes and moving the clock: for
        // 630 seconds left it advances 2970. The expired case grants one minute and advances two.
        if (secondsLeft > 0)
        {
            Return.AddTimedBoosterMinutes(kind, 60);
            _w.Clock.AdvanceSeconds(3600 - secondsLeft);
        }
        else
        {
            Return.AddTimedBoosterMinutes(kind, 1);
            _w.Clock.AdvanceSeconds(120);
        }
        Return.AddTimedBoosterMinutes(kind, minutes);
        // With 630 seconds left, 10 whole minutes plus 15 give 1500 seconds. The 30 odd seconds
        // are dropped because the booster starts again from now.
        Assert.Equal(after, Return.GetTimedBoosterSecondsLeft(kind));
        // The clock stands still across the restart, so the stored times must give exactly the
        // same number of seconds.
        _w.Restart();
        Return.Load();
        Assert.Equal(after, Return.GetTimedBoosterSecondsLeft(kind));
    }

    [Fact]
    public void A_timed_booster_is_idle_at_its_end_before_its_start_and_for_kinds_without_one()
    {
        var kind = RewardKind.prop_RandomPosRocket;
        Return.AddTimedBoosterMinutes(kind, 1);
        // One second before the start reads as idle. Moving on 61 seconds lands exactly 60 after
        // the start, which is the end itself, so the end does not belong to the active time.
        _w.Clock.AdvanceSeconds(-1);
        Assert.Equal(-1, Return.GetTimedBoosterSecondsLeft(kind));
        _w.Clock.AdvanceSeconds(61);
        Assert.Equal(-1, Return.GetTimedBoosterSecondsLeft(kind));
        // Gold has no timed booster, so the grant is ignored without an exception and the lookup
        // gives null.
        Return.AddTimedBoosterMinutes(RewardKind.gold, 15);
        Assert.Null(Return.GetTimedBooster(RewardKind.gold));
        Assert.Equal(-1, Return.GetTimedBoosterSecondsLeft(RewardKind.gold));
        // An end time that cannot be parsed must load as an idle booster instead of failing the
        // load.
        Services.Prefs.SetString(TimedBooster.KeyEndStem + "prop_RandomPosBall", "not a time");
        Return.Load();
        Assert.Equal(-1, Return.GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosBall));
    }

    [Theory]
    [InlineData(1, 15, 30)]
    [InlineData(2, 30, 60)]
    public void The_return_reward_pays_once_lives_and_each_timed_booster_times_the_multiplier(int multiplier, int boosterMinutes, int lifeMinutes)
    {
        // The flag is what allows the claim. Claiming writes it back to 0, and the read default of
        // -1 tells a stored 0 from a missing key.
        Return.SetCanGetPrize(1);
        Assert.True(Return.ClaimReward(multiplier));
        foreach (var kind in ReturnRewardManager.TimedKinds) Assert.Equal(boosterMinutes * 60, Return.GetTimedBoosterSecondsLeft(kind));
        Assert.InRange(LifeMinutes, lifeMinutes - 1, lifeMinutes);
        Assert.Equal(0, Services.Prefs.GetInt(ReturnRewardManager.KeyCanGetPrize, -1));

        Assert.False(Return.ClaimReward(multiplier));
        // The clock has not moved, so an unchanged number of seconds proves that the refused claim
        // added nothing.
        foreach (var kind in ReturnRewardManager.TimedKinds) Assert.Equal(boosterMinutes * 60, Return.GetTimedBoosterSecondsLeft(kind));
    }

    [Fact]
    public void An_app_start_more_than_72_hours_after_the_last_raises_the_return_flag_once()
    {
        var host = new Engine.HeadlessHost(_w.Clock);
        _w.UseHost(host);
        // Ensure has to run before GetInstance is used here, since the later calls assume a
        // non-null manager.
        FeatureAndStrategyManager.Ensure();
        Assert.Equal(0, Return.GetCanGetPrize());
        // Exactly 72 hours is not enough: the limit is strict. The 73 hours that follow are past
        // it and raise the flag.
        _w.Clock.Advance(TimeSpan.FromHours(72));
        FeatureAndStrategyManager.GetInstance()!.Load();
        Assert.Equal(0, Return.GetCanGetPrize());
        _w.Clock.Advance(TimeSpan.FromHours(73));
        FeatureAndStrategyManager.GetInstance()!.Load();
        Assert.Equal(1, Return.GetCanGetPrize());
        Return.ClaimReward(1);
        FeatureAndStrategyManager.GetInstance()!.Load(); // the same day again: no new flag
        Assert.Equal(0, Return.GetCanGetPrize());
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_social_follow_shows_from_level_10_pops_once_and_pays_once(int level, bool shown)
    {
        var follow = FaceBookPrize.GetInstance();
        follow.Load();
        Level = level;
        Assert.Equal(shown, follow.ShowEntry());
        Assert.Equal(shown, follow.ShouldPopUp());
        // Below level 10 the entry and the pop-up are both hidden, and the rest of the test needs
        // them shown.
        if (!shown) return;
        // Having popped up stops further pop-ups but keeps the entry visible. Claiming is what
        // removes the entry.
        follow.AddPopCount();
        Assert.False(follow.ShouldPopUp());
        Assert.True(follow.ShowEntry());
        var balls = Data.GetRandomBallCount();
        Assert.True(follow.ClaimPrize());
        Assert.False(follow.ClaimPrize());
        Assert.Equal(balls + 2, Data.GetRandomBallCount());
        Assert.InRange(LifeMinutes, 119, 120);
        Assert.False(follow.ShowEntry());
    }
}
