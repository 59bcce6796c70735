namespace Cubefall.Map;

/// <summary>The eleven block shapes of one map cycle and the block list built from them.</summary>
public static class MapBlockTable
{
    /// <summary>Level index L stands at slot L + this.</summary>
    public const int ID_Offset = 54;
    public const int Cycles = 100;
    public const int Width = 720;

    /// <summary>The shapes from the bottom of a cycle to its top.</summary>
    public static readonly MapBlockInfo[] Shapes =
    {
        new(0, 11, Width, 1280), new(1, 13, Width, 1280), new(2, 14, Width, 1280), new(3, 13, Width, 1280),
        new(4, 12, Width, 1280), new(5, 13, Width, 1280), new(6, 12, Width, 1280), new(7, 15, Width, 1280),
        new(8, 14, Width, 1280), new(9, 14, Width, 1280), new(10, 5, Width, 489),
    };

    public static readonly int CycleSlots = Shapes.Sum(s => s.slotCount);
    public static readonly int CycleHeight = Shapes.Sum(s => s.height);

    /// <summary>
    /// The height at the bottom of the map that can never be scrolled to (the first four blocks and a bit): at the
    /// map's lowest the first level and its stars stand clear above the home screen's tab bar.
    /// </summary>
    public const float HiddenBottom = 5250f;

    /// <summary>The first slot of each shape within its cycle.</summary>
    public static int FirstSlotInCycle(int viewIndex)
    {
        int sum = 0;
        for (int i = 0; i < viewIndex; i++) sum += Shapes[i].slotCount;
        return sum;
    }

    /// <summary>
    /// Walks the shapes for up to a hundred cycles and stops after the first block whose first slot lies past the last
    /// level with a record: that block stays in the list and carries no level.
    /// </summary>
    public static List<MapBlockState> Build(Func<int, bool> hasLevel)
    {
        var blocks = new List<MapBlockState>();
        int sum = 0;
        for (int cycle = 0; cycle < Cycles; cycle++)
        {
            foreach (var shape in Shapes)
            {
                blocks.Add(new MapBlockState
                {
                    viewIndex = shape.viewIndex,
                    firstSlot = sum,
                    size = shape.GetSize(),
                });
                var k = sum - ID_Offset;
                if (k >= 0 && !hasLevel(k)) return blocks;
                sum += shape.slotCount;
            }
        }
        return blocks;
    }
}
