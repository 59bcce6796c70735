/*
 * Pins the exact text of the countdown formatters and of the label writers that show the same
 * values. The formatter cases are pure calls from seconds to string, chosen around the day and
 * hour boundaries and below zero. The label cases reset the engine first, because they need a live
 * text component, and then check that rewriting a label leaves neither stale characters nor
 * altered earlier strings.
 */
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Home;

public class CountdownTextTests
{
    /// <summary>
    /// Leftover minutes and seconds are dropped: 90000 is 86400 + 3600, giving one day and one
    /// hour. Zero hours are still written, and a negative count reads as zero.
    /// </summary>
    [Theory]
    [InlineData(90000, true, "1d 1h")]
    [InlineData(2 * 86400 + 5 * 3600 + 59, true, "2d 5h")]
    [InlineData(86400, true, "1d 0h")]
    [InlineData(97200, false, "1d3h")]
    [InlineData(-10, false, "0d0h")]
    public void Days_and_hours(long seconds, bool spaced, string expected) =>
        Assert.Equal(expected, GameTools.FormatDaysHours(seconds, spaced));

    /// <summary>
    /// Days round down, so one second short of four days is still 3, and the word stays plural for
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(86400, "1 days")]
    [InlineData(3 * 86400 + 86399, "3 days")]
    public void Whole_days(long seconds, string expected) => Assert.Equal(expected, GameTools.FormatWholeDays(seconds));

    /// <summary>
    /// Hours do not roll over into days here, and they disappear below 3600 seconds.
    /// </summary>
    [Theory]
    [InlineData(86400, "24:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(3599, "59:59")]
    [InlineData(-1, "00:00")]
    public void The_clock_form_below_a_day(long seconds, string expected) => Assert.Equal(expected, GameTools.FormatCountdown(seconds));

    /// <summary>
    /// The clock form switches to days at exactly 86400. Zero hours are left out, unlike in the
    /// days-and-hours form, so 86400 + 3599 reads "1d".
    /// </summary>
    [Theory]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1d")]
    [InlineData(86400 + 3599, "1d")]
    [InlineData(86400 + 3600, "1d 1h")]
    [InlineData(2 * 86400 + 23 * 3600 + 3599, "2d 23h")]
    [InlineData(3 * 86400, "3d")]
    public void Days_or_clock_reads_the_same_asked_every_second(long seconds, string expected)
    {
        // Asked again a second later within the hour, the text is the one string kept for the hour.
        var first = GameTools.FormatDaysOrClock(seconds);
        Assert.Equal(expected, first);
        // Same compares references, not text. Values ending in 3599 are skipped because the next
        // second starts a new hour, as 89999 + 1 = 90000 turns "1d" into "1d 1h"; below a day the
        // text changes every second.
        if (seconds >= 86400 && seconds % 3600 != 3599) Assert.Same(first, GameTools.FormatDaysOrClock(seconds + 1));
    }

    /// <summary>
    /// Forcing hours pads 59 to "00:00:59", yet a negative count stays "00:00" even then. Hours may
    /// grow to three digits, as 360000 / 3600 = 100.
    /// </summary>
    [Theory]
    [InlineData(0, false, "00:00")]
    [InlineData(9, false, "00:09")]
    [InlineData(600, false, "10:00")]
    [InlineData(3600, false, "01:00:00")]
    [InlineData(36000 + 61, false, "10:01:01")]
    [InlineData(360000, false, "100:00:00")]
    [InlineData(59, true, "00:00:59")]
    [InlineData(-5, true, "00:00")]
    public void The_clock_reads_alike_as_a_string_and_written_into_a_label(long seconds, bool forceHours, string expected)
    {
        EngineRuntime.Reset();
        var label = new GameObject("clock").AddComponent<Text>();
        // A longer text before, so the label's kept characters are written over and cut to length.
        label.Value = "88:88:88:88";
        CountText.ShowClock(label, seconds, forceHours);
        Assert.Equal(expected, GameTools.FormatCountdown(seconds, forceHours));
        Assert.Equal(expected, label.Value);
    }

    [Fact]
    public void A_label_counting_down_keeps_one_string_and_what_was_read_from_it_stays()
    {
        EngineRuntime.Reset();
        var label = new GameObject("clock").AddComponent<Text>();
        CountText.ShowDaysOrClock(label, 90061);
        Assert.Equal("1d 1h", label.Value);
        CountText.ShowDaysOrClock(label, 3599);
        // This string is read before the label is rewritten and must still say "59:59" afterwards,
        // so the writer may not change text it has already handed out.
        var before = label.Value;
        CountText.ShowDaysOrClock(label, 3598);
        Assert.Equal("59:59", before);
        Assert.Equal("59:58", label.Value);
        // Three characters now replace five, so leftovers of "59:58" would show up here.
        CountText.ShowTimes(label, 12);
        Assert.Equal("×12", label.Value);
        CountText.ShowNumber(label, -40);
        Assert.Equal("-40", label.Value);
    }
}
