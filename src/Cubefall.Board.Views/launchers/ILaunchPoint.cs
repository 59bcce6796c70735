using System.Numerics;

namespace Cubefall.Board.Launchers;

/// <summary>An element view that shows where its launched pieces start (a loaf on its machine, a nozzle, a charge bar).</summary>
public interface ILaunchPoint
{
    /// <summary>The start point in board world units (under the board content).</summary>
    Vector3 GetLaunchPoint();
}
