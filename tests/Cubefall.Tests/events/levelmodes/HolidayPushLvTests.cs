/*
 * Tests two holiday events that pay prizes as the player moves past the level the event opened at.
 * Opened stores a running event with a chosen start level and loads it; StandAt lifts the gate of
 * one manager by name and sets the current level. The tests then ask for prizes, claim them and
 * load again to see what was kept. StandAt replaces static launch options, which is why the tests
 * that use it restore them in a finally block. The last theories check the pure helpers for path
 * position and prize and countdown texts.
 */
using Cubefall.Core;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Tests.Events;

namespace Cubefall.Tests.Events.LevelModes;

/// <summary>The holiday push levels with their gate lifted: the current level against the level they opened at.</summary>
public class HolidayPushLvTests : IDisposable
{
    private readonly EventTestWorld _w = new("2020-10-25T10:00:00");

    public void Dispose() => _w.Dispose();

    private static MotherDayPushLvManager Autumn => MotherDayPushLvManager.GetInstance();
    private static EasterPushLvManager Easter => EasterPushLvManager.GetInstance();

    // The gate stays open (the level at its largest) while the start level is written as stored.
    private void Opened(HolidayPushLvEvent manager, int startLv, params (string Field, int Value)[] more)
    {
        // Values go into the preferences under the manager's own keys and reach it only through
        // Load, so all writes have to come before that call.
        var prefs = Services.Prefs;
        prefs.SetInt(manager.KeyOf("IsValid"), 1);
        Cubefall.Core.Texts.TimeText.Set(prefs, manager.KeyOf("EndTime"), new DateTime(2030, 1, 1));
        prefs.SetInt(manager.KeyOf("StartLv"), startLv);
        foreach (var (field, value) in more) prefs.SetInt(manager.KeyOf(field), value);
        prefs.Save();
        manager.Load();
    }

    // Lifts the gate by name, so the current level can be a real one.
    private static void StandAt(int level, string manager)
    {
        // Dispose does not put these options back, so a test that calls StandAt must do it itself.
        Cubefall.Core.Dev.LaunchOptions.Current = new Cubefall.Core.Dev.LaunchOptions { Dev = true, LiftGates = [manager] };
        ProgressManager.GetInstance().CurrentLevel = level;
    }

    [Fact]
    public void Autumn_prizes_come_at_3_then_5_levels_past_the_start_one_claim_at_a_time()
    {
        try
        {
            // With a start at 100 the first prize is due at 103, three levels on, and not yet at
            // 102.
            Opened(Autumn, 100);
            StandAt(102, nameof(MotherDayPushLvManager));
            Assert.False(Autumn.HasPrizeToClaim());
            StandAt(103, nameof(MotherDayPushLvManager));
            Assert.True(Autumn.HasPrizeToClaim());

            // Far ahead: each claim takes the next step and tests the next threshold.
            StandAt(111, nameof(MotherDayPushLvManager));
            // Read before the claims: of the three that follow only the second pays a hammer, so
            // the total must end exactly one higher.
            var hammers = PlayerDataManager.GetInstance().GetData().GetHammerCount();
            Assert.Equal(60, Autumn.ClaimPrize().infiniteLifeMinutes);
            Assert.Equal(1, Autumn.ClaimPrize().hammer);
            Assert.Equal(1, Autumn.ClaimPrize().randomPosBomb);
            Assert.False(Autumn.HasPrizeToClaim());
            // A claim with nothing due returns an empty prize and leaves the claim count at 3.
            Assert.Equal(new PushLvStepPrize(), Autumn.ClaimPrize());
            Assert.Equal(3, Autumn.GetPrizeCount);
            Assert.Equal(hammers + 1, PlayerDataManager.GetInstance().GetData().GetHammerCount());

            // The ninth claim closes it.
            StandAt(140, nameof(MotherDayPushLvManager));
            // Six more claims, from the fourth to the ninth, with the level far enough on for each
            // of them.
            for (int i = 3; i < 9; i++) Autumn.ClaimPrize();
            Assert.Equal(0, Autumn.IsValid);
            // Loading again shows that the count and the start level stay stored after the event
            // has closed.
            Autumn.Load();
            Assert.Equal((9, 100), (Autumn.GetPrizeCount, Autumn.StartLv));
        }
        finally { Cubefall.Core.Dev.LaunchOptions.Current = new Cubefall.Core.Dev.LaunchOptions(); }
    }

    /// <summary>
    /// The boundary is level 1400: one level below it the steps are 25, 50 and 100, from it on 10,
    /// 20 and 40.
    /// </summary>
    [Theory]
    [InlineData(1399, 25, 50, 100)]
    [InlineData(1400, 10, 20, 40)]
    public void Easter_steps_follow_the_level_it_opened_at(int level, int s1, int s2, int s3)
    {
        try
        {
            _w.At("2021-04-01T10:00:00");
            StandAt(level, nameof(EasterPushLvManager));
            Easter.Load();
            // The map start is what opens the event here, since Load alone has no stored event to
            // pick up.
            Cubefall.Events.MapStartEvents.RunAll();
            Assert.Equal(1, Easter.IsValid);
            Assert.Equal((s1, s2, s3), (Easter.Step_1, Easter.Step_2, Easter.Step_3));
            Easter.Load();
            Assert.Equal((level, s1, s2, s3), (Easter.StartLv, Easter.Step_1, Easter.Step_2, Easter.Step_3));
        }
        finally { Cubefall.Core.Dev.LaunchOptions.Current = new Cubefall.Core.Dev.LaunchOptions(); }
    }

    [Fact]
    public void Easter_counts_its_targets_from_the_start_and_a_claimed_step_is_no_longer_reached()
    {
        try
        {
            Opened(Easter, 100);
            // Steps are all measured from the start, not from each other: 100 + 25, 100 + 50 and
            // 100 + 100. The target lookup counts steps from 1, while IsStepReached below counts
            // from 0.
            Assert.Equal([125, 150, 200], new[] { 1, 2, 3 }.Select(Easter.GetStepTargetLevel));
            StandAt(123, nameof(EasterPushLvManager));
            Assert.False(Easter.HasPrizeToClaim());
            // One level short of the target of 125 is enough, so 124 reaches the step and 123 does
            // not.
            StandAt(124, nameof(EasterPushLvManager));
            Assert.True(Easter.HasPrizeToClaim());
            Assert.True(Easter.IsStepReached(0));
            Assert.Equal(200, Easter.ClaimPrize().gold);
            Assert.False(Easter.IsStepReached(0));
            Assert.Equal(1, Easter.IsValid);
            // The claim is reported exactly once, with the token of the first step.
            Assert.Single(Services.PlatformLog.Lines, l => l.Contains("SetAdjustEvent") && l.Contains(EasterPushLvManager.ClaimTokens[0]));
        }
        finally { Cubefall.Core.Dev.LaunchOptions.Current = new Cubefall.Core.Dev.LaunchOptions(); }
    }

    [Fact]
    public void Both_close_at_their_end_with_prizes_left_and_a_missing_start_level_reads_the_current_level()
    {
        Opened(Autumn, 100);
        // The end is set to the very time of the test clock, so the event has to close at its end
        // and not only after it.
        Cubefall.Core.Texts.TimeText.Set(Services.Prefs, Autumn.KeyOf("EndTime"), new DateTime(2020, 10, 25, 10, 0, 0));
        Services.Prefs.Save();
        Autumn.Load();
        Autumn.CheckExpiry();
        Assert.Equal(0, Autumn.IsValid);

        // Nothing has stored a start level for this event, so Load falls back to the current
        // level.
        ProgressManager.GetInstance().CurrentLevel = 77;
        Easter.Load();
        Assert.Equal(77, Easter.StartLv);
    }

    /// <summary>
    /// The stone stays within 0 and 25: a negative advance gives 0, and 41 levels give the same
    /// last stone as 40.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(10, 7)]
    [InlineData(40, 25)]
    [InlineData(41, 25)]
    [InlineData(-5, 0)]
    public void The_path_lights_the_stone_of_the_levels_advanced(int advanced, int stone) =>
        Assert.Equal(stone, MotherDayPushLvManager.PathPosition(advanced));

    /// <summary>
    /// The count is in the unit shown and not in minutes: 120 gives 2 hours, and 1440, exactly one
    /// day, already reads as 1 day.
    /// </summary>
    [Theory]
    [InlineData(120, 2, "2h", "×2h")]
    [InlineData(1440, 1, "1d", "×1d")]
    [InlineData(2880, 2, "2d", "×2d")]
    public void Infinite_lives_read_in_hours_below_a_day_else_in_days(int minutes, int count, string label, string detail)
    {
        var item = HolidayPrizeItems.Of(new PushLvStepPrize(infiniteLifeMinutes: minutes)).Single();
        Assert.Equal((RewardKind.live, count, label), (item.rewardKind, item.count, item.amountText));
        Assert.Equal(detail, EasterPushLvPrizeElement.LivesText(minutes));
    }

    /// <summary>
    /// Exactly 86400 seconds still reads as a clock, "24:00:00"; one second more switches to days
    /// and hours. A negative rest reads as zero.
    /// </summary>
    [Theory]
    [InlineData(86401, "1d 0h")]
    [InlineData(86400, "24:00:00")]
    [InlineData(-1, "00:00")]
    public void The_countdown_switches_form_above_a_day(int seconds, string text) =>
        Assert.Equal(text, HolidayPrizeItems.Countdown(seconds));
}
