using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Races;

namespace Cubefall.Tests.Events.Races;

/// <summary>The pieces of the race kit the windows lean on: the query throttle, the row geometry, the chip strip, the ticket ring.</summary>
public class RaceKitTests
{
    [Fact]
    public void A_race_window_asks_for_its_group_only_when_30_seconds_passed_since_the_last_time()
    {
        var clock = new RaceWindowClock();
        clock.Created(100f);
        clock.TimeValid = true;
        Assert.False(clock.Shown(100.5f)); // the first showing after creation uses what was there
        Assert.False(clock.TimeValid);
        Assert.False(clock.Shown(130f));
        Assert.True(clock.Shown(130.5f));
        Assert.False(clock.Shown(150f));
        Assert.True(clock.Shown(161f));
    }

    [Theory]
    [InlineData(1000f, 170f, 22.5f)]
    [InlineData(850f, 170f, 22.5f)]
    [InlineData(600f, 120f, 0f)]
    public void Five_rows_share_the_track_height(float height, float row, float offset) =>
        Assert.Equal((row, offset), SkyRaceWindow.RowGeometry(height));

    [Theory]
    [InlineData(new[] { 15, 15, 12, 3, 0 }, new[] { 0f, -133f, -321f, -454f, -587f }, -266f)]
    [InlineData(new[] { 15, 15, 15 }, new[] { 0f, -133f, -266f }, -399f)]
    [InlineData(new[] { 4, 2 }, new[] { -55f, -188f }, 0f)]
    public void The_chips_run_leftward_with_the_end_line_before_the_first_not_finished(int[] wins, float[] chips, float line)
    {
        var members = wins.Select((w, i) => new RaceMember { progress = w, place = i }).ToList();
        var (x, end) = SkyRaceJoinWidget.ChipLayout(members);
        Assert.Equal(chips, x);
        Assert.Equal(line, end);
    }

    private sealed class Fixed(params int[] draws) : IRandomSource
    {
        private int _i;
        public int Range(int minInclusive, int maxExclusive) => _i < draws.Length ? draws[_i++] : minInclusive;
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public float Value => 0;
    }

    [Fact]
    public void Every_ticket_gets_a_ring_position_even_when_the_draws_repeat()
    {
        Assert.Equal([0], TicketFlyIn.PickRing(1, new Fixed()));
        Assert.Equal([0, 4, 2, 1], TicketFlyIn.PickRing(4, new Fixed(4, 4, 2)));
        // Every draw the same: the missing places take the next free indices in order.
        var ring = TicketFlyIn.PickRing(5, new Fixed(Enumerable.Repeat(3, 100).ToArray()));
        Assert.Equal([0, 3, 1, 2, 4], ring);
        Assert.Equal(ring.Count, ring.Distinct().Count());
    }

    [Theory]
    [InlineData(12, 3)]
    [InlineData(13, 2)]
    [InlineData(14, 1)]
    [InlineData(11, 0)]
    [InlineData(15, 0)]
    public void The_hint_counts_one_to_three_wins_short_of_the_finish(int progress, int left) =>
        Assert.Equal(left, SkyRaceCollectWidget.HintWins(progress));
}
