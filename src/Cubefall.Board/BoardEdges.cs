/*
 * Holds the first and last cell coordinate of each grid row and column, indexed by absolute
 * position; BoardBuilder.ComputeEdges clears and refills the arrays together.
 */
namespace Cubefall.Board;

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
