using System.Numerics;

namespace Cubefall.Map;

/// <summary>
/// Where the slot markers and the decorations of each block shape stand. The path winds in one smooth wave over the
/// whole cycle, so it runs on without a kink from one shape into the next and from the top of a cycle into the next.
/// </summary>
public static class MapShapes
{
    /// <summary>
    /// How far the path swings from the middle: its nodes keep clear of the home tab's button columns at the sides
    /// (they reach 166 units in from each edge of the 720 wide map).
    /// </summary>
    public const float PathAmplitude = 140f;
    /// <summary>Room a level point needs free of decorations: the node with its stars below, around the marker.</summary>
    public const float PointClearance = 78f;
    /// <summary>The point's room is centred this far below its marker, where the stars hang.</summary>
    public const float PointClearanceDrop = 10f;
    /// <summary>Whole waves of the path per cycle.</summary>
    public const int WavesPerCycle = 12;

    /// <summary>
    /// Every marker stands this far above the middle of its share of the shape, so the first level clears the tab bar
    /// when the map is at its lowest; less than half the smallest share, so each marker stays inside its shape.
    /// </summary>
    public const float MarkerLift = 40f;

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
            result[i] = new Vector2(PathX(first + i), -shape.height + (i + 0.5f) * step + MarkerLift);
        return result;
    }

    /// <summary>How far a point's node reaches around its marker.</summary>
    public const float NodeRadius = 50f;
    /// <summary>How far under its marker a point reaches, to the tips of its stars.</summary>
    public const float PointReachBelow = 66f;
    /// <summary>How much of a node may peek out from behind the tab bar before it reads as cut off.</summary>
    public const float NodeSliver = 22f;
    /// <summary>The stars hang in a flat band this far under the marker, this wide and this tall (half sizes, with a dot's room).</summary>
    public const float StarsDrop = 42f, StarsHalfWidth = 58f, StarsHalfHeight = 32f;

    /// <summary>
    /// Dots of the path from each marker to the next, the last one reaching toward the next shape's first marker.
    /// A dot that a node or the stars hanging under it would cover is left out, so the stars never sit on the path.
    /// </summary>
    public static List<Vector2> PathDots(int viewIndex, int perGap = 4)
    {
        var markers = Markers(viewIndex);
        var nextShape = MapBlockTable.Shapes[(viewIndex + 1) % MapBlockTable.Shapes.Length];
        var nextFirst = (viewIndex + 1) % MapBlockTable.Shapes.Length == 0 ? MapBlockTable.CycleSlots : MapBlockTable.FirstSlotInCycle(viewIndex + 1);
        var beyond = new Vector2(PathX(nextFirst), 0.5f * nextShape.height / nextShape.slotCount + MarkerLift);
        var dots = new List<Vector2>();
        for (int i = 0; i < markers.Length; i++)
        {
            var from = markers[i];
            var to = i + 1 < markers.Length ? markers[i + 1] : beyond;
            for (int k = 1; k <= perGap; k++)
            {
                var dot = Vector2.Lerp(from, to, k / (perGap + 1f));
                if (!Covered(dot, from) && !Covered(dot, to)) dots.Add(dot);
            }
        }
        return dots;
    }

    private static bool Covered(Vector2 dot, Vector2 marker)
    {
        if (Vector2.DistanceSquared(dot, marker) < NodeRadius * NodeRadius) return true;
        var dx = (dot.X - marker.X) / StarsHalfWidth;
        var dy = (dot.Y - (marker.Y - StarsDrop)) / StarsHalfHeight;
        return dx * dx + dy * dy < 1f;
    }

    /// <summary>
    /// Decorations of a shape: a sprite name and a place away from the path, the same for every copy. None lies
    /// over a level point of this shape or of the shapes above and below it (they meet at the edges), nor over the
    /// path's dots.
    /// </summary>
    public static List<(string sprite, Vector2 at, float size)> Decorations(int viewIndex)
    {
        var keepClear = KeepClear(viewIndex);
        var placed = new List<(string sprite, Vector2 at, float size)>();
        foreach (var d in Candidates(viewIndex))
        {
            var at = d.at;
            // A decoration in the way moves out toward the edge it is nearer to, as far as the map allows.
            for (int tries = 0; tries < 4 && Blocks(keepClear, at, d.size); tries++)
                at = new Vector2(MathF.Sign(at.X == 0 ? 1 : at.X) * MathF.Min(MapBlockTable.Width / 2f, MathF.Abs(at.X) + 40f), at.Y);
            if (!Blocks(keepClear, at, d.size)) placed.Add((d.sprite, at, d.size));
        }
        return placed;
    }

    private static bool Blocks(List<(Vector2 at, float r)> keepClear, Vector2 at, float size)
    {
        // The pictures are drawn inside their square with some air, so their body is smaller than the square.
        var r = size * 0.4f;
        foreach (var (c, cr) in keepClear)
            if (Vector2.DistanceSquared(c, at) < (cr + r) * (cr + r)) return true;
        return false;
    }

    // The level points and path dots of a shape and of its neighbours, in the shape's own space.
    private static List<(Vector2 at, float r)> KeepClear(int viewIndex)
    {
        var list = new List<(Vector2, float)>();
        var n = MapBlockTable.Shapes.Length;
        var height = MapBlockTable.Shapes[viewIndex].height;
        var below = (viewIndex + n - 1) % n;
        var above = (viewIndex + 1) % n;
        void Add(int v, float dy)
        {
            foreach (var m in Markers(v)) list.Add((new Vector2(m.X, m.Y + dy - PointClearanceDrop), PointClearance));
            foreach (var d in PathDots(v)) list.Add((new Vector2(d.X, d.Y + dy), 14f));
        }
        Add(viewIndex, 0);
        Add(below, -height);
        Add(above, MapBlockTable.Shapes[above].height);
        return list;
    }

    /// <summary>Whether a decoration stands on a grass island of its own (the landmarks bring theirs, clouds float).</summary>
    public static bool StandsOnIsland(string sprite) => Array.Exists(Kinds, k => k.sprite == sprite);

    private static List<(string sprite, Vector2 at, float size)> Candidates(int viewIndex)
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
            // Two rows of each shape hold a landmark, so every stretch of the path has sights of its own.
            if (r % LandmarkEvery == 1)
            {
                var landmark = Landmarks[(viewIndex * 2 + r / LandmarkEvery) % Landmarks.Length];
                list.Add((landmark, new Vector2(side * 262f, y + jitter * 0.5f), LandmarkSize));
                continue;
            }
            var kind = Kinds[(int)((seed >> 16) % (uint)Kinds.Length)];
            var size = kind.size * (0.85f + (seed >> 20) % 30 / 100f);
            list.Add((kind.sprite, new Vector2(x, y + jitter), size));
            if ((seed >> 12) % 3 == 0)
                list.Add((Cloud, new Vector2(-side * (120f + (seed >> 6) % 140), y + 70f), 150f + (seed >> 9) % 60));
        }
        return list;
    }

    public const string Cloud = "deco_cloud";
    private const int LandmarkEvery = 4;
    private const float LandmarkSize = 190f;

    private static readonly string[] Landmarks =
    {
        "map_landmark_windmill", "map_landmark_balloon", "map_landmark_castle", "map_landmark_rainbow", "map_landmark_lighthouse",
    };

    private static readonly (string sprite, float size)[] Kinds =
    {
        ("map_tree", 150f), ("map_tree", 130f), ("map_bush", 100f), ("map_rock", 80f), ("map_tree_pine", 150f), ("map_flowers", 80f),
    };
}
