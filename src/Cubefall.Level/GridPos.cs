namespace Cubefall.Level;

/// <summary>A grid position on the 100 × 100 board grid; y grows upward.</summary>
public record struct GridPos(int x, int y)
{
    public override readonly string ToString() => $"({x}, {y})";
}
