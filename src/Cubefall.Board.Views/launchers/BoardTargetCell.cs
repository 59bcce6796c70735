using System.Numerics;

namespace Cubefall.Board.Launchers;

/// <summary>A cell a launched piece aims at: its grid position and the world point to fly to.</summary>
public sealed class BoardTargetCell
{
    public int x = -1;
    public int y = -1;
    public Vector3 worldPosition;

    public BoardTargetCell() { }

    public BoardTargetCell(int x, int y, Vector3 worldPosition)
    {
        this.x = x;
        this.y = y;
        this.worldPosition = worldPosition;
    }
}
