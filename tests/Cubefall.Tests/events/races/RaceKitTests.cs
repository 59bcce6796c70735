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

    [Fact]
    public void The_standings_order_is_the_neighbour_swapping_order_with_many_ties()
    {
        // The order the races have always had: swap neighbours while the later one scores more, or the same with an
        // earlier upload; rows equal in both never pass each other.
        var random = new Random(11);
        var t0 = new DateTime(2023, 9, 8, 8, 0, 0, DateTimeKind.Utc);
        var members = Enumerable.Range(0, 300).Select(i => new RaceMember
        {
            userId = "m" + i, progress = random.Next(0, 4), finishBonus = random.Next(0, 2), lastUpdateTime = t0.AddMinutes(random.Next(0, 3)),
        }).ToList();
        var expected = members.Select((m, i) => (i, score: m.SortScore, at: m.lastUpdateTime)).ToList();
        for (var b = 0; b < expected.Count - 1; b++)
        for (var i = 0; i < expected.Count - 1 - b; i++)
        {
            var (x, y) = (expected[i], expected[i + 1]);
            if (x.score < y.score || (x.score == y.score && x.at > y.at)) (expected[i], expected[i + 1]) = (y, x);
        }
        Assert.Equal(expected.Select(e => e.i), RaceStandings.Order(members).Select(e => e.memberIndex));
    }
}
