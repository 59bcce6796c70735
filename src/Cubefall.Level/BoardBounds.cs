namespace Cubefall.Level;

/// <summary>The smallest and largest x and y (inclusive) of the playable cells of a board or level file.</summary>
public struct BoardBounds
{
    public int minX;
    public int maxX;
    public int minY;
    public int maxY;

    /// <summary>Bounds that the first widened cell replaces: min at the largest int, max at the smallest.</summary>
    public static BoardBounds Empty() => new() { minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue };

    public readonly bool IsEmpty => minX > maxX || minY > maxY;
    public readonly int Width => IsEmpty ? 0 : maxX - minX + 1;
    public readonly int Height => IsEmpty ? 0 : maxY - minY + 1;

    public void Widen(int x, int y)
    {
        if (x < minX) minX = x;
        if (x > maxX) maxX = x;
        if (y < minY) minY = y;
        if (y > maxY) maxY = y;
    }

    /// <summary>The bounds of the on-board records of a cell list.</summary>
    public static BoardBounds Of(IEnumerable<LevelCellInfo> cells)
    {
        var b = Empty();
        foreach (var c in cells)
            if (c.IsOnBoard) b.Widen(c.x, c.y);
        return b;
    }
}
