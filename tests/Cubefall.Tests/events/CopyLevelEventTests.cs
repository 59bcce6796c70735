/*
 * Checks the mother's-day, father's-day and summer-day copy events: how stars unlock levels, when
 * an event opens and closes, how prizes are claimed, and how a level file or a won level finds its
 * event. The constructor gives a test its own EventTestWorld, with progress at level 31 and the
 * events' stored state loaded. Tests about opening or closing set the clock and progress first and
 * then call EventTestWorld.MapStart, because IsValid changes during that call. Launch options and
 * the region override are static, so Dispose puts them back before it drops the world.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Events.LevelModes;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

public class CopyLevelEventTests : IDisposable
{
    /// <summary>
    /// The start time lies inside the mother's-day period, so a plain MapStart opens that event
    /// without moving the clock.
    /// </summary>
    private readonly EventTestWorld _w = new("2023-05-10T10:00:00");

    public CopyLevelEventTests()
    {
        // Level 31 is past the opening level of 30, so progress does not hold the mother's-day
        // event back unless a test lowers it.
        ProgressManager.GetInstance().CurrentLevel = 31;
        // xUnit builds the class anew for each test, so the shared managers take their state from
        // this test's prefs and not from the test before.
        foreach (var e in All) e.Load();
    }

    public void Dispose()
    {
        // These two settings are static and outlive the test; a lifted gate or forced region left
        // behind could change the next one.
        LaunchOptions.Current = new LaunchOptions();
        SummerDayActivityManager.RegionOverride = 0;
        _w.Dispose();
    }

    private static MotherDayCopyManager Mother => MotherDayCopyManager.GetInstance();
    private static FatherDayCopyManager Father => FatherDayCopyManager.GetInstance();
    private static CopyLevelEvent[] All => [Mother, Father, SummerDayCopyManager.GetInstance()];
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Replaces the whole LaunchOptions, so a second call drops the gate lifted by the first. The
    /// name is the manager's class name, and the effect shows at the next MapStart.
    /// </summary>
    private static void LiftGate(string name) => LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [name] };

    /// <summary>
    /// CurrentIndex is one past the last level with stars, not a count of won levels. With stars on
    /// indexes 0 and 2 it is 3, and the skipped index 1 is unlocked too because it lies below that.
    /// </summary>
    [Fact]
    public void The_next_copy_level_follows_the_last_with_stars_and_stars_never_fall()
    {
        Assert.Equal(0, Mother.CurrentIndex);
        Assert.True(Mother.GetLevel(0)!.unlocked);
        Assert.False(Mother.GetLevel(1)!.unlocked);
        Assert.Equal((LevelKind.mother_day_level, LevelDifficulty.hard, "qm_level_10001"), (Mother.GetLevel(0)!.levelKind, Mother.GetLevel(0)!.difficulty, Mother.GetLevel(0)!.fileName));
        // The event has 16 levels, indexes 0 to 15; one past the end gives null instead of an
        // exception.
        Assert.Null(Mother.GetLevel(16));

        Mother.SetLevelStars(0, 3);
        Mother.SetLevelStars(2, 2);
        Assert.Equal(3, Mother.CurrentIndex);
        Assert.True(Mother.GetLevel(1)!.unlocked && Mother.GetLevel(3)!.unlocked);
        Assert.False(Mother.GetLevel(4)!.unlocked);
        Mother.SetLevelStars(0, 1);
        Assert.Equal(3, Mother.GetLevel(0)!.stars);
        // Stars on the last index move CurrentIndex to 16, which has no level of its own, so
        // callers must expect a null record there.
        Mother.SetLevelStars(15, 1);
        Assert.Equal(16, Mother.CurrentIndex);
        Assert.All(Mother.GetLevels(), l => Assert.True(l.unlocked));

        // Kept as one number and comma per level, read back at the next start.
        Assert.Equal("3,0,2,0,0,0,0,0,0,0,0,0,0,0,0,1,", Services.Prefs.GetString("qm_KeyStarNum_MotherDayCopyManager"));
        _w.Restart();
        Mother.Load();
        Assert.Equal(16, Mother.CurrentIndex);
    }

    /// <summary>
    /// Entries are judged one by one: x is no number and 9 is out of range, so both read as 0 while
    /// the 3 before them stays. CurrentIndex 1 shows that the levels missing from the short string
    /// hold no stars either.
    /// </summary>
    [Fact]
    public void A_stored_star_outside_its_range_reads_as_none()
    {
        Services.Prefs.SetString("qm_KeyStarNum_MotherDayCopyManager", "3,x,9,");
        Mother.Load();
        Assert.Equal(new[] { 3, 0, 0 }, Mother.GetLevels().Take(3).Select(l => l.stars));
        Assert.Equal(1, Mother.CurrentIndex);
    }

    /// <summary>
    /// Both ends are outside the period: the start itself gives 0, one second later gives 1, and
    /// the end gives 0 again. At a time inside it, level 29 is too low and level 30 is enough.
    /// </summary>
    [Theory]
    [InlineData("2023-05-08T00:00:00", 31, 0)]
    [InlineData("2023-05-08T00:00:01", 31, 1)]
    [InlineData("2023-05-10T10:00:00", 29, 0)]
    [InlineData("2023-05-10T10:00:00", 30, 1)]
    [InlineData("2023-05-21T23:59:59", 31, 0)]
    public void The_mother_day_event_opens_strictly_inside_its_dates_from_level_30(string at, int current, int valid)
    {
        _w.At(at);
        ProgressManager.GetInstance().CurrentLevel = current;
        EventTestWorld.MapStart();
        Assert.Equal(valid, Mother.IsValid);
        Assert.Equal(0, Father.IsValid);
    }

    [Fact]
    public void The_event_closes_at_its_end_and_its_prizes_go_with_it()
    {
        EventTestWorld.MapStart();
        Mother.SetLevelStars(0, 2);
        Assert.True(Mother.HasPrizeToClaim());
        // About 11 days and 14 hours remain from the starting clock, so 12 days is a safe upper
        // bound.
        Assert.InRange(Mother.GetSecondsLeft(), 1, 12 * 86400);
        _w.At("2023-05-21T23:59:59");
        // Closing takes away the countdown and the right to claim, but the stars stay at 2.
        EventTestWorld.MapStart();
        Assert.Equal(0, Mother.IsValid);
        Assert.Equal(-1, Mother.GetSecondsLeft());
        Assert.False(Mother.HasPrizeToClaim());
        Assert.True(Mother.ClaimPrize().IsEmpty);
        Assert.Equal(2, Mother.GetLevel(0)!.stars);
        // A clock set back never opens the same period again.
        _w.At("2023-05-12T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Mother.IsValid);
    }

    /// <summary>
    /// Stars on indexes 0 and 2 make two prizes ready. The first claim pays 100 gold, the second
    /// 100 gold and a random bomb, and a third comes back empty. Running out of ready prizes does
    /// not end the event: IsValid stays 1.
    /// </summary>
    [Fact]
    public void Mother_day_prizes_come_strictly_in_order_one_per_claim()
    {
        EventTestWorld.MapStart();
        Mother.SetLevelStars(0, 1);
        Mother.SetLevelStars(2, 1);
        var gold = Data.Gold;
        Assert.Equal(100, Mother.ClaimPrize().gold);
        Assert.Equal(1, Mother.GetPrizeCount);
        Assert.True(Mother.HasPrizeToClaim());
        var bombs = Data.GetRandomBombCount();
        var second = Mother.ClaimPrize();
        Assert.Equal((100, 1), (second.gold, second.randomBomb));
        Assert.Equal(bombs + 1, Data.GetRandomBombCount());
        Assert.Equal(gold + 200, Data.Gold);
        Assert.False(Mother.HasPrizeToClaim());
        Assert.True(Mother.ClaimPrize().IsEmpty);
        Assert.Equal(1, Mother.IsValid);
    }

    [Fact]
    public void The_father_day_claim_pays_gold_and_two_of_each_booster_and_ends_the_event()
    {
        _w.At("2020-06-16T10:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Father.IsValid);
        // The date and level 31 do not open this event by themselves; its gate must be lifted and
        // MapStart run again.
        LiftGate(nameof(FatherDayCopyManager));
        EventTestWorld.MapStart();
        Assert.Equal(1, Father.IsValid);
        Assert.False(Father.IsBoxOpened(9));
        for (int i = 0; i < 10; i++) Father.SetLevelStars(i, 1);
        var gold = Data.Gold;
        var hammers = Data.GetHammerCount();
        // One claim pays everything at once and closes the event, unlike the mother's-day claims,
        // which leave it open.
        var prize = Father.ClaimPrize();
        Assert.Equal((500, 2, 2), (prize.gold, prize.hammer, prize.ferrisWheel));
        Assert.Equal(gold + 500, Data.Gold);
        Assert.Equal(hammers + 2, Data.GetHammerCount());
        Assert.Equal(0, Father.IsValid);
        Assert.True(Father.IsBoxOpened(9));
    }

    /// <summary>
    /// The index counts from 0 and the stored key from 1, so index 9 writes the key ending in 10
    /// and index 10 writes nothing. Four calls therefore add two log lines: one repeats index 0 and
    /// one is past the tenth level.
    /// </summary>
    [Fact]
    public void Only_the_first_failure_of_each_of_the_first_ten_levels_is_reported()
    {
        int Tokens() => Services.PlatformLog.Lines.Count(l => l.Contains("SetAdjustEvent"));
        int before = Tokens();
        Mother.LogFirstFail(0);
        Mother.LogFirstFail(0);
        Mother.LogFirstFail(9);
        Mother.LogFirstFail(10);
        Assert.Equal(1, Services.Prefs.GetInt("qm_key_mother_day_copy_fail_1"));
        Assert.Equal(1, Services.Prefs.GetInt("qm_key_mother_day_copy_fail_10"));
        Assert.Equal(0, Services.Prefs.GetInt("qm_key_mother_day_copy_fail_11"));
        Assert.Equal(before + 2, Tokens());
    }

    [Fact]
    public void A_forced_region_wins_over_the_stored_one()
    {
        Services.Prefs.SetInt(SummerDayActivityManager.KeyIsUSA, 1);
        SummerDayActivityManager.RegionOverride = 2;
        Assert.False(SummerDayActivityManager.IsUSA());
        // Cycling from 2 wraps to 0, which means no override, so the stored 1 decides again and
        // IsUSA turns true.
        SummerDayActivityManager.CycleRegionOverride();
        Assert.Equal(0, SummerDayActivityManager.RegionOverride);
        Assert.True(SummerDayActivityManager.IsUSA());
    }

    [Fact]
    public void A_won_copy_level_gives_its_stars_to_its_own_event_only()
    {
        EventTestWorld.MapStart();
        var current = ProgressManager.GetInstance().CurrentLevel;
        // Both events have a level at index 0, so the record passed in has to pick the event. The
        // main progress must not move.
        CopyLevels.RecordWin(Mother.GetLevel(0)!, 2);
        Assert.Equal(2, Mother.GetLevel(0)!.stars);
        Assert.Equal(0, Father.GetLevel(0)!.stars);
        Assert.Equal(current, ProgressManager.GetInstance().CurrentLevel);
    }

    /// <summary>
    /// File 10001 resolves to mother's day, while 10020, beyond that event's 16 levels, is index 19
    /// of father's day. A number that belongs to no event gives null.
    /// </summary>
    [Fact]
    public void The_developer_entry_finds_the_copy_record_of_a_file()
    {
        Assert.Equal(LevelKind.mother_day_level, CopyLevels.ForFile(10001)!.levelKind);
        Assert.Equal((LevelKind.father_day_level, 19), (CopyLevels.ForFile(10020)!.levelKind, CopyLevels.ForFile(10020)!.index));
        Assert.Equal((LevelKind.summer_day_level, 0), (CopyLevels.ForFile(11001)!.levelKind, CopyLevels.ForFile(11001)!.index));
        Assert.Null(CopyLevels.ForFile(10031));
    }
}
