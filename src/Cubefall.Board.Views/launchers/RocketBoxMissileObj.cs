using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// One rocket-box missile: it climbs toward its first aim for 0.3 s, then homes in on its target cell, turning
/// harder the nearer it gets, and hits the cell once it is within 10 units. Its motion runs in steps of 0.02 s
/// taken from the frame time, so it flies alike at any frame rate.
/// </summary>
public sealed class RocketBoxMissileObj : LauncherFlight
{
    public const float Step = 0.02f;
    public const float ClimbSeconds = 0.3f;

    public int mTargetX, mTargetY;
    public Vector3 mTargetWorld, mTargetPoint, mDirection;
    public float mSpeed = 500f;
    public bool mHoming, mWarhead = true;
    private float _climb, _carry;

    public void Launch(float ax, float ay)
    {
        mSpeed = 500f;
        mHoming = false;
        mWarhead = true;
        _carry = 0;
        _climb = ClimbSeconds;
        mDirection = Vector3.Normalize(new Vector3(ax, ay, 0) - Local);
        Transform.LocalRotationZ = AngleOf(mDirection);
        SetScale(BoardScale);
    }

    /// <summary>The unsigned angle from up to the direction, positive when it points left.</summary>
    public static float AngleOf(Vector3 d) => MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;

    protected override void Update()
    {
        if (!mWarhead) return;
        float dt = Time.DeltaTime;
        if (_climb > 0)
        {
            _climb -= dt;
            if (_climb <= 0 && !Aim()) return;
        }
        _carry += dt;
        while (_carry >= Step && mWarhead)
        {
            _carry -= Step;
            Move(Step);
        }
    }

    private bool Aim()
    {
        if (!Set.RocketBoxes.TryPickTarget(out var t))
        {
            mWarhead = false;
            Set.RocketBoxes.OnMissileLost();
            Finish();
            return false;
        }
        mTargetX = t.x;
        mTargetY = t.y;
        mTargetWorld = t.worldPosition;
        mTargetPoint = ToOverlay(Board, t.worldPosition, Overlay);
        mHoming = true;
        return true;
    }

    private void Move(float dt)
    {
        mSpeed = Math.Clamp(mSpeed + dt * 2000f, 0, 1000f);
        var p = Local;
        if (!mHoming)
        {
            Local = p + mDirection * mSpeed * dt;
            return;
        }
        var toTarget = mTargetPoint - p;
        float distance = toTarget.Length();
        if (distance > 0)
        {
            mDirection = Turn(mDirection, toTarget / distance, Math.Clamp(50f / distance, 0, 1));
            Transform.LocalRotationZ = AngleOf(mDirection);
        }
        for (int i = 0; i < 20; i++)
        {
            p += mDirection * mSpeed * dt * 0.05f;
            if (Vector3.Distance(p, mTargetPoint) < 10f)
            {
                Local = p;
                Arrive();
                return;
            }
        }
        Local = p;
    }

    /// <summary>Turns a unit direction toward another by a part of the angle between them.</summary>
    public static Vector3 Turn(Vector3 from, Vector3 to, float t)
    {
        float a = MathF.Atan2(from.Y, from.X), b = MathF.Atan2(to.Y, to.X);
        float d = b - a;
        while (d > MathF.PI) d -= 2 * MathF.PI;
        while (d < -MathF.PI) d += 2 * MathF.PI;
        float c = a + d * t;
        return new Vector3(MathF.Cos(c), MathF.Sin(c), 0);
    }

    private void Arrive()
    {
        mWarhead = false;
        Set.RocketBoxes.OnMissileHit(mTargetX, mTargetY, mTargetWorld);
        Set.Forget(this);
        Transform.Find("warhead")?.GameObject.SetActive(false);
        Fx.ReleaseAfter(GameObject, 2f);
    }
}
