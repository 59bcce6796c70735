using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Pools;

/// <summary>
/// A pooled projectile: once shown it flies straight ahead (its local up, turned by its z rotation) at its speed
/// until it has covered its distance, then leaves its explosion from the pool where it stopped and goes back.
/// The explosion template is one that carries an <see cref="Explosion"/>, which takes itself back to its pool.
/// </summary>
public sealed class Bullet : Behaviour
{
    public Template? explosionTemplate;
    public float shootDistance = 5f;
    public float shootSpeed = 10f;

    private float _travelled;
    private bool _flying;

    public float Travelled => _travelled;

    protected override void OnEnable()
    {
        _travelled = 0;
        _flying = true;
    }

    protected override void OnDisable() => _flying = false;

    protected override void Update()
    {
        if (!_flying) return;
        if (_travelled < shootDistance)
        {
            float step = MathF.Min(shootSpeed * Time.DeltaTime, shootDistance - _travelled);
            _travelled += step;
            float a = Transform.LocalRotationZ * MathF.PI / 180f;
            Transform.LocalPosition += new Vector3(-MathF.Sin(a), MathF.Cos(a), 0) * step;
            if (_travelled < shootDistance) return;
        }
        _flying = false;
        if (explosionTemplate != null)
        {
            var burst = PoolTools.Spawn(explosionTemplate, Transform.Parent, Transform.LocalPosition);
            // Only an Explosion takes itself back to its pool; anything else would stay where it landed for good.
            if (burst.GetComponent<Explosion>() == null)
            {
                Log.Warn($"bullet: the explosion template {explosionTemplate.Name} has no Explosion; nothing is left where it landed");
                PoolTools.Recycle(burst);
            }
        }
        PoolTools.Recycle(GameObject);
    }
}
