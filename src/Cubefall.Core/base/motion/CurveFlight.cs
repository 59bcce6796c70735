using System.Numerics;

namespace Cubefall.Core.Motion;

/// <summary>
/// A timed flight along a quadratic curve: the elapsed time moves toward the duration by the frame time, never
/// past it, and the piece snaps to the end once it is reached.
/// </summary>
public struct CurveFlight
{
    public Vector3 Start, Control, End;
    public float Duration, Elapsed;

    public CurveFlight(Vector3 start, Vector3 control, Vector3 end, float duration)
    {
        Start = start;
        Control = control;
        End = end;
        Duration = duration;
        Elapsed = 0;
    }

    /// <summary>The length of the control polygon, from which the launchers take their flight times.</summary>
    public static float PathLength(Vector3 start, Vector3 control, Vector3 end) => Vector3.Distance(start, control) + Vector3.Distance(control, end);

    public readonly bool Done => Elapsed >= Duration;

    /// <summary>Advances by a frame and answers the point to stand on.</summary>
    public Vector3 Advance(float dt)
    {
        if (Elapsed < Duration) Elapsed = MathF.Min(Duration, Elapsed + dt);
        return Done ? End : BezierTools.GetQuadraticPoint(Elapsed / Duration, Start, Control, End);
    }
}
