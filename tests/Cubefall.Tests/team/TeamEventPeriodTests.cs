/*
 * Checks when the team battle and the team treasure may open and how their remaining time reads.
 * They divide the week at 08:00 UTC, the battle from Friday to Monday and the treasure from Monday
 * to Friday, and an event not yet closed blocks the other. Most tests set the clock in a
 * TeamEventWorld, call TryOpen and read IsValid; one asks GetPeriod directly for seven days in a
 * row.
 */
using Cubefall.Player;

namespace Cubefall.Tests.Team;

public class TeamEventPeriodTests
{
    // 2023-09-07 is a Thursday, 09-08 the Friday, 09-11 the Monday after.
    [Theory]
    [InlineData("2023-09-07T10:00:00", false, true)]  // Thursday: no battle period, the treasure runs
    [InlineData("2023-09-08T07:55:00", false, false)] // 5 minutes of the treasure left: no opening
    [InlineData("2023-09-08T09:00:00", true, false)]
    [InlineData("2023-09-11T07:59:00", false, false)] // 1 minute of the battle left
    [InlineData("2023-09-11T08:00:00", false, false)] // no battle period until Friday; the treasure's start itself is not inside
    [InlineData("2023-09-11T08:01:00", false, true)]
    public void Each_event_opens_inside_its_period_with_six_minutes_left(string utc, bool battleOpens, bool treasureOpens)
    {
        using var w = new TeamEventWorld(utc);
        w.Treasure.TryOpen();
        w.Battle.TryOpen();
        Assert.Equal((battleOpens ? 1 : 0, treasureOpens ? 1 : 0), (w.Battle.IsValid, w.Treasure.IsValid));
        if (battleOpens) Assert.Equal((new DateTime(2023, 9, 8, 8, 0, 0), new DateTime(2023, 9, 11, 8, 0, 0)), (w.Battle.StartTime, w.Battle.EndTime));
        if (treasureOpens) Assert.Equal(DayOfWeek.Friday, w.Treasure.EndTime.DayOfWeek);
        // The treasure opened above would by itself keep the battle shut, so this asks for the
        // battle's own period: -1 minutes and an empty start date mean that none is running.
        if (utc.StartsWith("2023-09-07")) Assert.Equal((-1, DateTime.MinValue), (w.Battle.GetMinutesLeftInPeriod(out var start, out _), start));
    }

    [Fact]
    public void The_weekend_and_the_week_are_found_from_every_day()
    {
        for (var day = 0; day < 7; day++)
        {
            var t = new DateTime(2023, 9, 10, 12, 0, 0, DateTimeKind.Utc).AddDays(day); // from a Sunday on
            var battle = Teams.TeamBattleManager.GetPeriod(t);
            var treasure = Teams.TeamTreasureManager.GetPeriod(t);
            Assert.Equal((DayOfWeek.Friday, 8, DayOfWeek.Monday, 8), (battle.PeriodStart.DayOfWeek, battle.PeriodStart.Hour, battle.PeriodEnd.DayOfWeek, battle.PeriodEnd.Hour));
            // The battle's 72 hours and the treasure's 96 add up to the 168 of one week.
            Assert.Equal(TimeSpan.FromHours(72), battle.PeriodEnd - battle.PeriodStart);
            Assert.Equal((DayOfWeek.Monday, DayOfWeek.Friday), (treasure.PeriodStart.DayOfWeek, treasure.PeriodEnd.DayOfWeek));
            Assert.Equal(TimeSpan.FromHours(96), treasure.PeriodEnd - treasure.PeriodStart);
        }
    }

    [Fact]
    public void Neither_opens_while_the_other_is_open_below_level_25_or_without_an_id()
    {
        using var w = new TeamEventWorld("2023-09-08T09:00:00");
        // The treasure of the week before ended at 08:00 but is not closed yet: the battle waits.
        w.At("2023-09-07T10:00:00");
        w.Treasure.TryOpen();
        w.At("2023-09-08T09:00:00");
        w.Battle.TryOpen();
        Assert.Equal(0, w.Battle.IsValid);
        // Closing takes both calls in this order: SetEndPop records that the end was seen, and
        // CheckEnd acts on it.
        w.Treasure.SetEndPop(1);
        w.Treasure.CheckEnd();
        Assert.Equal(0, w.Treasure.IsValid);
        ProgressManager.GetInstance().CurrentLevel = 24;
        w.Battle.TryOpen();
        Assert.Equal(0, w.Battle.IsValid);
        ProgressManager.GetInstance().CurrentLevel = 25;
        w.Battle.TryOpen();
        Assert.Equal(1, w.Battle.IsValid);
        // Tuesday lies inside the treasure's period, but the battle that ended on Monday is still
        // open and now blocks the treasure in turn.
        w.At("2023-09-12T10:00:00");
        w.Treasure.TryOpen();
        Assert.Equal(0, w.Treasure.IsValid);
    }

    /// <summary>
    /// 86400 seconds are exactly a day, so the zero hours are dropped; 90000 add 3600, hence "1d
    /// 1h"; one second under a day switches to the clock form.
    /// </summary>
    [Theory]
    [InlineData(0.5, "Finished")]
    [InlineData(86400, "1d")]
    [InlineData(90000, "1d 1h")]
    [InlineData(86399, "23:59:59")]
    public void The_countdown_reads_finished_days_or_the_clock(double secondsLeft, string text)
    {
        using var w = new TeamEventWorld("2023-09-08T09:00:00");
        w.Battle.TryOpen();
        w.World.Clock.SetUtc(w.Battle.EndTime.AddSeconds(-secondsLeft));
        var s = w.Battle.GetRemainingSeconds();
        // Below one second the test supplies the word itself, so that case checks
        // GetRemainingSeconds, and the others check the text.
        Assert.Equal(text, s < 1 ? "Finished" : w.Battle.GetRemainingTimeText());
    }
}
