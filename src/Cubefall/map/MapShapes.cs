using System.Numerics;

namespace Cubefall.Map;

/// <summary>
/// Where the slot markers and the decorations of each block shape stand. The path winds in one smooth wave over the
/// whole cycle, so it runs on without a kink from one shape into the next and from the top of a cycle into the next.
/// </summary>
public static class MapShapes
{
    public const float PathAmplitude = 205f;
    /// <summary>Whole waves of the path per cycle.</summary>
    public const int WavesPerCycle = 12;

    /// <summary>The path's x at a slot of the cycle (a fractional slot lies between two markers).</summary>
    public static float PathX(float cycleSlot) =>
        PathAmplitude * MathF.Sin(cycleSlot * MathF.Tau * WavesPerCycle / MapBlockTable.CycleSlots);

    /// <summary>The markers of a shape in its local space: x from the centre, y below the top edge (negative).</summary>
    public static Vector2[] Markers(int viewIndex)
    {
        var shape = MapBlockTable.Shapes[viewIndex];
        var first = MapBlockTable.FirstSlotInCycle(viewIndex);
        var step = (float)shape.height / shape.slotCount;
        var result = new Vector2[shape.slotCount];
        for (int i = 0; i < shape.slotCount; i++)
            result[i] = new Vector2(PathX(first + i), -shape.height + (i + 0.5f) * step);
        return result;
    }

    /// <summary>Dots of the path from each marker to the next, the last one reaching toward the next shape's first marker.</summary>
    public static List<Vector2> PathDots(int viewIndex, int perGap = 3)
    {
        var markers = Markers(viewIndex);
        var nextShape = MapBlockTable.Shapes[(viewIndex + 1) % MapBlockTable.Shapes.Length];
        var nextFirst = (viewIndex + 1) % MapBlockTable.Shapes.Length == 0 ? MapBlockTable.CycleSlots : MapBlockTable.FirstSlotInCycle(viewIndex + 1);
        var beyond = new Vector2(PathX(nextFirst), 0.5f * nextShape.height / nextShape.slotCount);
        var dots = new List<Vector2>();
        for (int i = 0; i < markers.Length; i++)
        {
            var from = markers[i];
            var to = i + 1 < markers.Length ? markers[i + 1] : beyond;
            for (int k = 1; k <= perGap; k++)
            {
                dots.Add(Vector2.Lerp(from, to, k / (perGap + 1f)));
            }
        }
        return dots;
    }

    /// <summary>Decorations of a shape: a sprite name and a place away from the path, the same for every copy.</summary>
    public static List<(string sprite, Vector2 at, float size)> Decorations(int viewIndex)
    {
        var shape = MapBlockTable.Shapes[viewIndex];
        var first = MapBlockTable.FirstSlotInCycle(viewIndex);
        var list = new List<(string, Vector2, float)>();
        var rows = Math.Max(1, shape.height / 150);
        uint seed = (uint)(viewIndex * 7919 + 13);
        for (int r = 0; r < rows; r++)
        {
            var y = -shape.height + (r + 0.5f) * shape.height / rows;
            var slot = first + (y + shape.height) / shape.height * shape.slotCount - 0.5f;
            var pathX = PathX(slot);
            // The side away from the path, far enough that nothing touches a node.
            var side = pathX > 0 ? -1f : 1f;
            seed = seed * 1664525u + 1013904223u;
            var jitter = (seed >> 8) % 90 - 45f;
            var x = side * (250f + (seed >> 4) % 60) + jitter * 0.3f;
            var kind = Kinds[(int)((seed >> 16) % (uint)Kinds.Length)];
            var size = kind.size * (0.85f + (seed >> 20) % 30 / 100f);
            list.Add((kind.sprite, new Vector2(x, y + jitter), size));
            if ((seed >> 12) % 3 == 0)
                list.Add(("map_flowers", new Vector2(pathX * 0.35f - side * 40f, y + 60f), 70f));
        }
        return list;
    }

    private static readonly (string sprite, float size)[] Kinds =
    {
        ("map_tree", 150f), ("map_tree", 130f), ("map_bush", 100f), ("map_rock", 80f), ("map_tree_pine", 150f), ("map_flowers", 80f),
    };
}
