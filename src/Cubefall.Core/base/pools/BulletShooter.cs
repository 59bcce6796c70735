using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Pools;

/// <summary>
/// The pool's shooting gallery: on each press on its field the gun turns toward the pointer and a bullet is taken
/// from the pool at its muzzle, facing the same way.
/// </summary>
public sealed class BulletShooter : Behaviour, IPointerDownHandler
{
    public RectTransform? mGun;
    public Transform? mMuzzle;
    public Template? bulletTemplate;

    public void OnPointerDown(PointerEventData e)
    {
        if (mGun == null || Transform is not RectTransform field) return;
        ShootAt(field.ScreenToLocal(e.Position));
    }

    /// <summary>Turns the gun toward a point of the field (its local units) and fires one bullet.</summary>
    public Bullet? ShootAt(Vector2 target)
    {
        if (mGun == null || bulletTemplate == null) return null;
        var from = new Vector2(mGun.LocalPosition.X, mGun.LocalPosition.Y);
        var d = target - from;
        if (d.LengthSquared() < 1e-4f) return null;
        // The gun points along its local up; a turn of z degrees leans it to the left.
        float z = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
        mGun.LocalRotationZ = z;
        var muzzle = mMuzzle != null ? Transform.InverseTransformPoint(new Vector2(mMuzzle.Position.X, mMuzzle.Position.Y)) : from;
        return PoolTools.Spawn<Bullet>(bulletTemplate, Transform, new Vector3(muzzle, 0), z);
    }
}
