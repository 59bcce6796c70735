using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// A ray of the ferris-wheel booster: flies from the wheel to its cube in 0.2 s, eased out, and stays on it glowing;
/// it goes as soon as its cell holds no piece any more. Its wheel moves it on once a frame after the routines, in the
/// frames a move tween made at its launch would. It stays on its copy when the copy goes back to the board's pool and
/// flies again on the copy's next trip.
/// </summary>
public sealed class PropColorBallRay : Behaviour, IKeptByPool
{
    public PropColorBallEffect? mOwner;
    public ColorBallTarget? mTarget;
    private Transform? _beam;
    private RayMotion _motion;
    private bool _gone;

    /// <summary>Whether the ray is on its way to its cube.</summary>
    public bool IsFlying => _motion.Flying;

    public void Launch(PropColorBallEffect owner, ColorBallTarget target)
    {
        mOwner = owner;
        mTarget = target;
        _gone = false;
        _beam = Transform.Find("beam");
        Transform.LocalPosition = Vector3.Zero;
        var to = target.worldPos - owner.Transform.LocalPosition;
        _motion.Begin(new Vector3(to.X, to.Y, 0));
    }

    /// <summary>One frame of the flight, which ends in the ray's arrival.</summary>
    internal void Step(float dt)
    {
        if (_motion.Step(Transform, dt)) Arrive();
    }

    void IKeptByPool.Returned()
    {
        mOwner = null;
        mTarget = null;
        _beam = null;
        _gone = false;
        _motion.Stop();
    }

    private void Arrive()
    {
        if (_gone || mOwner == null || mTarget == null) return;
        mOwner.OnRayArrived(mTarget.Value.x, mTarget.Value.y);
        if (!mOwner.Board.HasElementAt(mTarget.Value.x, mTarget.Value.y)) Go();
        else mOwner.Fx.Picture(EffectPictures.BoosterRayEnd, Transform, Vector3.Zero);
    }

    private void Go()
    {
        if (_gone || mOwner == null) return;
        _gone = true;
        _motion.Stop();
        mOwner.Fx.Release(GameObject);
    }

    protected override void LateUpdate()
    {
        if (_gone || mOwner == null || mTarget == null) return;
        if (!mOwner.Board.HasElementAt(mTarget.Value.x, mTarget.Value.y))
        {
            Go();
            return;
        }
        if (_beam != null) ColorBallRay.StretchBeam(Transform, _beam);
    }
}
