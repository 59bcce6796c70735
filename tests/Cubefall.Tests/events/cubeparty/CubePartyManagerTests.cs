/*
 * Exercises the cube party manager without the home screen: opening and expiring a week, counting
 * cleared cubes, committing the count and claiming stages. Cleared cubes add to TempNum,
 * CommitLevelProgress moves that into the current stage's progress, and a claim pays the prize and
 * carries the surplus to the next stage. CubePartyWorld supplies the clock, the player data and a
 * save file that can be read separately from the live store. Tests that plant a stored number call
 * Load afterwards so that the manager reads it.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Level;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>The cube party's week, its counting on the board, the commit after a win and the stage claims.</summary>
public class CubePartyManagerTests : IDisposable
{
    private readonly CubePartyWorld _w = new();
    /// <summary>
    /// Collects each tip the manager asks for, so tests can check both the amount and that nothing
    /// was shown.
    /// </summary>
    private readonly List<(AchievementType Kind, int Count)> _tips = new();

    /// <summary>
    /// The field initializers have already built the world by now, so the recording environment
    /// goes in on top of it. Playing then puts a level on the board, which lets a test clear cubes
    /// straight after OpenWeek.
    /// </summary>
    public CubePartyManagerTests()
    {
        EventEnvironment.Install(new EventEnvironment { ShowTip = (k, c, _, _) => _tips.Add((k, c)) });
        CubePartyWorld.Playing();
    }

    public void Dispose() => _w.Dispose();

    private static CubePartyManager Party => CubePartyWorld.Party;

    /// <summary>
    /// The end is a whole number of minutes after the opening, so the opening's seconds carry over:
    /// 10:00:30 ends at 23:59:30, while Monday 00:00:00 plus 1439 + 6 × 1440 = 10079 minutes ends
    /// at 23:59:00. On Sunday's last minute the end equals the opening, yet the week still reads as
    /// valid right after the map start.
    /// </summary>
    [Theory]
    [InlineData("2023-05-10T10:00:30", "2023-05-14T23:59:30")] // Wednesday: 839 + 5760 minutes
    [InlineData("2023-05-14T23:59:30", "2023-05-14T23:59:30")] // Sunday, the last minute: N = 0
    [InlineData("2023-05-08T00:00:00", "2023-05-14T23:59:00")] // Monday's first second
    public void A_week_opened_at_a_map_start_ends_on_Sunday_night(string opened, string end)
    {
        _w.At(opened);
        CubePartyWorld.MapStart();
        Assert.Equal(1, Party.IsValid);
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), Party.EndTime);
        Assert.Equal(CubePartyTables.SetA, Party.PeriodNum);
        // The opening may choose any of four targets, so the range is checked here, and the
        // stage's kind must then match whichever number came up.
        Assert.InRange(Party.TargetNum, 1, 4);
        Assert.Equal(25, Party.StageCount);
        Assert.Equal((CubePartyCollectKind)Party.TargetNum, Party.GetCurrentStage().collectKind);
    }

    /// <summary>
    /// One map start has to do both steps, expiry first; the new week must not inherit the 30
    /// collected in the old one. Monday 08:00:00 plus 959 + 8640 minutes gives Sunday 23:59:00.
    /// </summary>
    [Fact]
    public void The_visit_after_a_week_ends_expires_it_and_opens_the_next_one_at_once()
    {
        _w.At("2023-05-14T23:59:30");
        CubePartyWorld.MapStart();
        Party.SetProgressInCurStage(30);
        _w.At("2023-05-15T08:00:00");
        CubePartyWorld.MapStart();
        Assert.Equal((1, 0), (Party.IsValid, Party.ProgressInCurStage));
        Assert.Equal(new DateTime(2023, 5, 21, 23, 59, 0), Party.EndTime);
    }

    [Fact]
    public void The_end_is_wall_clock_time_when_the_clock_offset_moves()
    {
        CubePartyWorld.MapStart();
        // The offset moves after the week has opened. The end must stay at 23:59:30 on the local
        // clock, so 30 seconds remain at 23:59:00.
        _w.W.Clock.LocalOffset = TimeSpan.FromHours(-1);
        _w.At("2023-05-14T23:59:00");
        CubePartyWorld.MapStart();
        Assert.Equal(1, Party.IsValid);
        Assert.Equal(30, Party.GetSecondsLeft());
        // The end moment itself is already over: with zero seconds left CheckExpiry closes the
        // week.
        _w.At("2023-05-14T23:59:30");
        Party.CheckExpiry();
        Assert.Equal(0, Party.IsValid);
    }

    [Fact]
    public void Below_level_28_no_week_opens()
    {
        // The level is set before Start so that the restarted game sees 27. With no week open, the
        // seconds left read -1 rather than 0.
        _w.Level = 27;
        _w.Start();
        CubePartyWorld.MapStart();
        Assert.Equal(0, Party.IsValid);
        Assert.Equal(-1, Party.GetSecondsLeft());
    }

    /// <summary>
    /// A very hard level counts 5 for each cube, so 7 cubes give 35 and seven separate tips of 5.
    /// Doubling happens at the commit, not while counting: 35 becomes 70, which passes the first
    /// goal of 50. The progress stays at 70 because the surplus is carried over by the claim, which
    /// is not run here.
    /// </summary>
    [Fact]
    public void Seven_red_cubes_on_a_very_hard_level_count_35_and_double_time_commits_70()
    {
        _w.OpenWeek(target: 2);
        CubePartyWorld.Playing(difficulty: LevelDifficulty.veryHard);
        CubePartyWorld.Clear(EColorType.red, 7);
        Assert.Equal(35, Party.TempNum);
        Assert.Equal(Enumerable.Repeat((AchievementType.cube_red, 5), 7), _tips);
        // Counting writes the store, not the file: the win's save carries it.
        Assert.Equal(0, _w.File().GetInt(CubePartyManager.KeyTempNum));
        CubePartyWorld.DoubleTimeFor(30);
        Party.CommitLevelProgress();
        Assert.Equal(70, Party.ProgressInCurStage);
        Assert.Equal(1, Party.CurStageCompleted);
    }

    [Fact]
    public void A_hard_level_counts_three_times()
    {
        _w.OpenWeek(target: 2);
        CubePartyWorld.Playing(difficulty: LevelDifficulty.hard);
        CubePartyWorld.Clear(EColorType.red, 2);
        Assert.Equal(6, Party.TempNum);
    }

    /// <summary>
    /// The target is red and level 40 is the current one. Each row changes the level or the colour
    /// so that clearing three cubes must leave both the count and the tips empty.
    /// </summary>
    public static TheoryData<string, LevelKind, int, EColorType> NothingCounts => new()
    {
        { "a replay", LevelKind.normal, 39, EColorType.red },
        { "a gold level", LevelKind.gold_level, 40, EColorType.red },
        { "a time-limited level", LevelKind.time_limited_level, 40, EColorType.red },
        { "a copy level", LevelKind.father_day_level, 40, EColorType.red },
        { "another colour", LevelKind.normal, 40, EColorType.blue },
        { "colour 5", LevelKind.normal, 40, EColorType.purple },
        { "colour 6", LevelKind.normal, 40, EColorType.orange },
    };

    [Theory]
    [MemberData(nameof(NothingCounts))]
    public void Nothing_else_counts(string why, LevelKind kind, int index, EColorType color)
    {
        _w.OpenWeek(target: 2);
        CubePartyWorld.Playing(index, kind);
        CubePartyWorld.Clear(color, 3);
        // Assert.True is used because it takes a message, so a failure names the row that broke.
        Assert.True(Party.TempNum == 0, why);
        Assert.Empty(_tips);
    }

    [Fact]
    public void Once_the_stage_is_completed_the_rest_of_the_level_counts_nothing()
    {
        _w.OpenWeek(target: 2);
        EventTestWorld.Store(Party, ("CurStageCompleted", 1));
        Party.Load();
        CubePartyWorld.Clear(EColorType.red, 3);
        Assert.Equal(0, Party.TempNum);
    }

    /// <summary>
    /// Covers two ways out of a level: a loss handled in the same session through RunRest, and a
    /// restart after which RunAll finds the leftover count. Both must clear the store and the file,
    /// and a later commit must add nothing.
    /// </summary>
    [Theory]
    [InlineData("lost or quit")]
    [InlineData("killed inside the level")]
    public void A_level_not_won_drops_its_count(string how)
    {
        _w.OpenWeek(target: 2);
        CubePartyWorld.Clear(EColorType.red, 4);
        if (how == "lost or quit") LostLevelNotices.RunRest();
        else
        {
            // Counting does not write the file, so without this save the restart would find no
            // count and the case would prove nothing.
            Services.Prefs.Save();
            _w.Start();
            Assert.Equal(4, Party.TempNum);
            LostLevelNotices.RunAll();
        }
        Assert.Equal(0, Party.TempNum);
        Assert.Equal(0, _w.File().GetInt(CubePartyManager.KeyTempNum));
        Party.CommitLevelProgress();
        Assert.Equal(0, Party.ProgressInCurStage);
    }

    /// <summary>
    /// 180 passes 50 and leaves 130, which passes 100 and leaves 30 for the third stage. One commit
    /// is enough, and ClaimAllNow repeats the claim until no completed stage remains.
    /// </summary>
    [Fact]
    public void A_commit_passing_two_goals_pays_both_stages_and_carries_the_rest()
    {
        _w.OpenWeek(target: 2);
        Party.SetTempNum(180); // goals 50 and 100
        var gold = CubePartyWorld.Data.GetGold();
        var bombs = CubePartyWorld.Data.GetRandomBombCount();
        Party.CommitLevelProgress();
        CubePartyGetPrizeWidget.ClaimAllNow();
        Assert.Equal((2, 30, 0), (Party.CurStage, Party.ProgressInCurStage, Party.CurStageCompleted));
        Assert.Equal((gold + 25, bombs + 1), (CubePartyWorld.Data.GetGold(), CubePartyWorld.Data.GetRandomBombCount()));
        Assert.Equal(["1", "2"], _w.W.Events("winLevel_rewards").Select(e => e.Data["winLevel_stage"]?.ToString()));
        // One resource report per prize, none as a coin gain.
        Assert.Empty(_w.W.Events("coin_gain"));
    }

    /// <summary>
    /// 60 passes the goal of 50, so a prize is waiting when the week ends. Expiry forfeits it, and
    /// the next week starts from stage 0.
    /// </summary>
    [Fact]
    public void A_completed_unpaid_stage_is_dropped_with_the_week()
    {
        _w.OpenWeek(target: 2);
        Party.SetTempNum(60);
        Party.CommitLevelProgress();
        Assert.True(Party.HasPrizeToClaim());
        _w.At("2023-05-15T09:00:00");
        Party.CheckExpiry();
        Assert.Equal((0, 0), (Party.IsValid, Party.TempNum));
        Assert.False(Party.HasPrizeToClaim());
        CubePartyWorld.MapStart();
        Assert.Equal((1, 0, 0), (Party.IsValid, Party.CurStage, Party.ProgressInCurStage));
    }

    [Fact]
    public void A_stored_target_out_of_range_becomes_surplus_moves_and_set_7_reads_as_set_C()
    {
        // Store builds the key from the name it is given. These two keys are fixed, so the
        // function ignores its argument and the name is left empty.
        EventTestWorld.Store(_ => CubePartyManager.KeyTargetNum, ("", 16));
        EventTestWorld.Store(_ => CubePartyManager.KeyPeriodNum, ("", 7));
        Party.Load();
        Assert.Equal(14, Party.TargetNum);
        // Load writes the corrected target back to the file, so the next start does not meet 16
        // again.
        Assert.Equal(14, _w.File().GetInt(CubePartyManager.KeyTargetNum));
        Assert.Equal(24, Party.StageCount);
        Assert.Equal((CubePartyCollectKind.surplus_moves, 10, 15), (Party.GetStage(0).collectKind, Party.GetStage(0).goalCount, Party.GetStage(1).goalCount));
        // Set 0 below level 200 is set D.
        EventTestWorld.Store(_ => CubePartyManager.KeyPeriodNum, ("", 0));
        Party.Load();
        Assert.Equal(20, Party.GetStage(0).goalCount);
    }

    /// <summary>
    /// A stage of 99 is held to the stage count, 25, which means every stage is passed, and
    /// negative counts rise to 0. The current stage then has the kind none instead of an index past
    /// the end of the table.
    /// </summary>
    [Fact]
    public void Damaged_stored_numbers_are_held_to_their_ranges()
    {
        EventTestWorld.Store(Party, ("IsValid", 1), ("CurStage", 99), ("ProgressInCurStage", -4), ("TempNum", -2));
        EventTestWorld.Store(_ => CubePartyManager.KeyPeriodNum, ("", 2));
        Party.Load();
        Assert.Equal((25, 0, 0), (Party.CurStage, Party.ProgressInCurStage, Party.TempNum));
        Assert.True(Party.IsAllStagesComplete());
        Assert.Equal(CubePartyCollectKind.none, Party.GetCurrentStage().collectKind);
    }

    /// <summary>
    /// From a day on, minutes are dropped and so is an hour part of zero: 2 days and 40 minutes
    /// read "2d". Below a day the text is a clock, so 3 hours and 62 seconds read "03:01:02".
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600 + 600, "2d 5h")]
    [InlineData(2 * 86400 + 2400, "2d")]
    [InlineData(3 * 3600 + 62, "03:01:02")]
    public void The_time_left_reads_in_days_and_hours_from_a_day_on(int seconds, string text)
    {
        CubePartyWorld.MapStart();
        _w.At(Party.EndTime.AddSeconds(-seconds).ToString("s", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(text, Party.GetTimeLeftText());
    }
}
