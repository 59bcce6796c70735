using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>A colour-ball ray: flies from the ball to its target in 0.2 s, its beam stretched behind it, and stays until the ball goes.</summary>
public sealed class ColorBallRay : Behaviour
{
    public const float Seconds = 0.2f;
    private const float BeamUnits = 2.56f;

    public ColorBallEffect? mOwner;
    public ColorBallTarget? mTarget;
    private Transform? _beam;

    public void Launch(ColorBallEffect owner, ColorBallTarget target)
    {
        mOwner = owner;
        mTarget = target;
        _beam = Transform.Find("beam");
        // The ray lives under the ball, which stands at the tapped cell under the board content.
        var to = target.worldPos - owner.Transform.LocalPosition;
        Transform.DoLocalMove(new Vector3(to.X, to.Y, 0), Seconds).OnComplete(Arrive);
    }

    private void Arrive()
    {
        if (mOwner == null || mTarget == null) return;
        mOwner.OnRayArrived(mTarget);
        mOwner.Fx.Picture(EffectPictures.RayEnd, Transform, Vector3.Zero);
        // A ray's sparks end at its target, all at once.
        if (GameObject.GetComponentInChildren<ParticleEmitter>() is { } sparks)
        {
            sparks.Stop();
            sparks.Clear();
        }
    }

    protected override void LateUpdate()
    {
        if (_beam != null) StretchBeam(Transform, _beam);
    }

    /// <summary>Stretches a ray's beam from its start, where the ray's parent stands, to the ray's head.</summary>
    public static void StretchBeam(Transform ray, Transform beam)
    {
        var p = ray.LocalPosition;
        float len = MathF.Sqrt(p.X * p.X + p.Y * p.Y);
        beam.LocalPosition = new Vector3(-p.X / 2, -p.Y / 2, 0);
        beam.LocalRotationZ = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        beam.LocalScale = new Vector3(MathF.Max(0.01f, len / BeamUnits), 0.6f, 1);
    }
}
