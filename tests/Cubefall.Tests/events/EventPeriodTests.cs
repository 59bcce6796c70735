using Cubefall.Events;

namespace Cubefall.Tests.Events;

/// <summary>The seconds an event's clock shows: its last part-second reads 0, its end and a stopped event read −1, a far end stops at the largest count.</summary>
public class EventPeriodTests
{
    private static readonly DateTime End = new(2023, 5, 8, 0, 0, 0);

    public static TheoryData<string, bool, double, int> Cases() => new()
    {
        { "an hour and a half-second before", true, -3600.5, 3600 },
        { "the last part-second", true, -0.4, 0 },
        { "the end itself", true, 0, -1 },
        { "after the end", true, 5, -1 },
        { "a stopped event", false, -3600, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Seconds_left_count_whole_seconds_to_a_strict_end(string when, bool running, double offset, int expected) =>
        Assert.True(EventPeriod.SecondsLeft(running, End.AddSeconds(offset), End) == expected, when);

    [Fact]
    public void A_far_end_stops_at_the_largest_count() =>
        Assert.Equal(int.MaxValue, EventPeriod.SecondsLeft(true, End, DateTime.MaxValue));
}
