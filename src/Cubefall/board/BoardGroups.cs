namespace Cubefall.Board;

/// <summary>A group of connected elements found by the group labelling.</summary>
public sealed class ElementGroup
{
    public List<int> members = new();
}

/// <summary>The group-labelling entry of a cell.</summary>
public sealed class GroupCell
{
    public int elementId;
    public GroupKey key;
    public int groupIndex = -1;
}

/// <summary>Per-row and per-column extents of the board cells.</summary>
public sealed class BoardEdges
{
    public const int GridSize = 100;

    public int[] rowMinX = new int[GridSize];
    public int[] rowMaxX = new int[GridSize];
    public int[] columnMaxY = new int[GridSize];
    public int[] columnMinY = new int[GridSize];

    public void Clear()
    {
        Array.Clear(rowMinX);
        Array.Clear(rowMaxX);
        Array.Clear(columnMaxY);
        Array.Clear(columnMinY);
    }
}
