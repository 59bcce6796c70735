using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// A colour-ball ray: flies from the ball to its target in 0.2 s, eased out, its beam stretched behind it, and
/// stays until the ball goes. It is built with the ray's picture and plays on it trip after trip; its ball
/// moves it on once a frame after the routines, in the frames a move tween made at its launch would.
/// </summary>
public sealed class ColorBallRay : Behaviour, IKeptByPool
{
    public const float Seconds = RayMotion.Seconds;
    private const float BeamUnits = 2.56f;

    /// <summary>The ball that sent the ray, while it is out.</summary>
    public ColorBallEffect? Owner { get; private set; }
    private ColorBallTarget? _target;
    private Transform? _beam;
    private RayMotion _motion;

    /// <summary>Whether the ray is on its way to its target.</summary>
    public bool IsFlying => _motion.Flying;

    public void Launch(ColorBallEffect owner, ColorBallTarget target)
    {
        Owner = owner;
        _target = target;
        _beam = Transform.Find("beam");
        // The ray lives under the ball, which stands at the tapped cell under the board content.
        var to = target.worldPos - owner.Transform.LocalPosition;
        _motion.Begin(new Vector3(to.X, to.Y, 0));
    }

    /// <summary>One frame of the flight, which ends in the ray's arrival.</summary>
    internal void Step(float dt)
    {
        if (_motion.Step(Transform, dt)) Arrive();
    }

    private void Arrive()
    {
        if (Owner == null || _target == null) return;
        Owner.OnRayArrived(_target.Value);
        Owner.Fx.Picture(EffectPictures.RayEnd, Transform, Vector3.Zero);
        // A ray's sparks end at its target, all at once.
        if (GameObject.GetComponentInChildren<ParticleEmitter>() is { } sparks)
        {
            sparks.Stop();
            sparks.Clear();
        }
    }

    void IKeptByPool.Returned()
    {
        Owner = null;
        _target = null;
        _beam = null;
        _motion.Stop();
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
