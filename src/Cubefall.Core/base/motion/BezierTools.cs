using System.Numerics;

namespace Cubefall.Core.Motion;

/// <summary>Points of the curved flight paths of collected items, coins and rewards.</summary>
public static class BezierTools
{
    /// <summary>(1 − t)²·p0 + 2t(1 − t)·p1 + t²·p2: from p0 at t = 0, pulled toward p1, to p2 at t = 1.</summary>
    public static Vector3 GetQuadraticPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * t * u * p1 + t * t * p2;
    }

    /// <summary>(1 − t)³·p0 + 3t(1 − t)²·p1 + 3t²(1 − t)·p2 + t³·p3.</summary>
    public static Vector3 GetCubicPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * t * u * u * p1 + 3f * t * t * u * p2 + t * t * t * p3;
    }
}
