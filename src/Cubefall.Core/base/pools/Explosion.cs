using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Pools;

/// <summary>
/// A pooled burst left where a projectile lands: each time it is shown it starts at full size, shrinks along its
/// curve over its duration, then goes back to its pool.
/// </summary>
public sealed class Explosion : Behaviour
{
    /// <summary>How much of its size it has lost, over the share of its time gone (0 to 1).</summary>
    public AnimationCurve animationCurve = AnimationCurve.Linear(0, 0, 1, 1);
    public float duration = 0.3f;

    private float _t;
    private bool _running;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        _t = 0;
        _running = true;
    }

    protected override void OnDisable() => _running = false;

    protected override void Update()
    {
        if (!_running) return;
        if (_t < duration)
        {
            Transform.LocalScale = new Vector3(1f - animationCurve.Evaluate(_t / duration));
            _t += Time.DeltaTime;
            return;
        }
        _running = false;
        PoolTools.Recycle(GameObject);
    }
}
