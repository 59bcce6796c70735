using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>A cloud that drifts left and wraps to the right end.</summary>
public sealed class CloudMove : Behaviour
{
    public float mSpeed = 1f;
    public float mMin_X;
    public float mMax_X;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        var x = MathF.Max(mMin_X, p.X - mSpeed * Time.DeltaTime);
        if (x <= mMin_X) x = mMax_X;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
