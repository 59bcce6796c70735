using Cubefall.Engine;
using Cubefall.Core.Pools;

namespace Cubefall.Board.Effects;

/// <summary>
/// Removes its object a time after it first runs (each time it is shown): back into the board's pool when it
/// came from there, else destroyed.
/// </summary>
public sealed class FxExpire : Behaviour
{
    public float Seconds = 1f;
    private float _until;
    private bool _armed;

    protected override void OnEnable() => _armed = false;

    protected override void Update()
    {
        if (!_armed)
        {
            _armed = true;
            _until = Time.TotalTime + Seconds;
        }
        if (Time.TotalTime >= _until) ObjectPool.ReleaseOrDestroy(GameObject);
    }
}
