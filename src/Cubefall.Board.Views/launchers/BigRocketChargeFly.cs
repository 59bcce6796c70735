using System.Numerics;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>One charge on its way from a cleared cube to a big rocket.</summary>
public sealed class BigRocketChargeFly
{
    public int elementId = -1;
    public EColorType colorType;
    public Vector3 startPosition, endPosition;
    /// <summary>Overlay points, filled when the flight is accepted.</summary>
    public Vector2 startPoint, endPoint;
    /// <summary>Seconds to wait before the flight; 0 or less: none.</summary>
    public float delay = -1;

    public BigRocketChargeFly() { }

    public BigRocketChargeFly(int elementId, EColorType colorType, Vector3 startPosition, Vector3 endPosition, float delay)
    {
        this.elementId = elementId;
        this.colorType = colorType;
        this.startPosition = startPosition;
        this.endPosition = endPosition;
        this.delay = delay;
    }
}
