using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>Where the tickets of a race's after-level fly-in start: scattered ring positions around the start point.</summary>
public static class TicketFlyIn
{
    /// <summary>
    /// <paramref name="count"/> ring indices: 0 first, then distinct draws from 1 to 3n − 4; when the draws give too few,
    /// the next unused indices in order, so every ticket flies.
    /// </summary>
    public static List<int> PickRing(int count, IRandomSource random)
    {
        var list = new List<int> { 0 };
        if (count <= 0) return new List<int>();
        var m = Math.Max(0, 3 * count - 3);
        for (var tries = 0; tries < 3 * m && list.Count < count; tries++)
        {
            if (m <= 1) break;
            var r = random.Range(1, m);
            if (!list.Contains(r)) list.Add(r);
        }
        for (var next = 1; list.Count < count; next++)
            if (!list.Contains(next)) list.Add(next);
        return list;
    }

    /// <summary>
    /// The start offsets in UI units (30 per ring step) of the picked positions, one per ticket: a position the brush
    /// does not have starts at the start point itself.
    /// </summary>
    public static List<System.Numerics.Vector2> StartOffsets(int count, IRandomSource random)
    {
        var offsets = CircleBrush.GetInstance().GetOffsets(PickRing(count, random)).Select(o => new System.Numerics.Vector2(30 * o.x, 30 * o.y)).ToList();
        while (offsets.Count < count) offsets.Add(System.Numerics.Vector2.Zero);
        return offsets;
    }
}
