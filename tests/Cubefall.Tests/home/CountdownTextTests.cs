using Cubefall.Core;

namespace Cubefall.Tests.Home;

public class CountdownTextTests
{
    [Theory]
    [InlineData(90000, true, "1d 1h")]
    [InlineData(2 * 86400 + 5 * 3600 + 59, true, "2d 5h")]
    [InlineData(86400, true, "1d 0h")]
    [InlineData(97200, false, "1d3h")]
    [InlineData(-10, false, "0d0h")]
    public void Days_and_hours(long seconds, bool spaced, string expected) =>
        Assert.Equal(expected, GameTools.FormatDaysHours(seconds, spaced));

    [Theory]
    [InlineData(86400, "1 days")]
    [InlineData(3 * 86400 + 86399, "3 days")]
    public void Whole_days(long seconds, string expected) => Assert.Equal(expected, GameTools.FormatWholeDays(seconds));

    [Theory]
    [InlineData(86400, "24:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(3599, "59:59")]
    [InlineData(-1, "00:00")]
    public void The_clock_form_below_a_day(long seconds, string expected) => Assert.Equal(expected, GameTools.FormatCountdown(seconds));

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
        if (seconds >= 86400 && seconds % 3600 != 3599) Assert.Same(first, GameTools.FormatDaysOrClock(seconds + 1));
    }
}
