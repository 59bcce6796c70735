/*
 * Moves one coin along a quadratic Bezier curve and tells its window when it lands. Launch takes
 * the coin's current position as the start, so the coin must be placed before that call. Update
 * first uses up the delay, then advances the flight and finally destroys the coin.
 */
using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

/// <summary>One coin of a fly-out: waits its turn, then flies 0.75 s on a curve bowed to the right.</summary>
public sealed class FlyingCoin : Behaviour
{
    public const float Duration = 0.75f;

    private PropCollectWindow? _window;
    private readonly Vector3[] _path = new Vector3[3];
    private float _elapsed;
    private float _delay;

    public void Launch(PropCollectWindow window, Vector3 target, int index)
    {
        _window = window;
        Transform.LocalScale = Vector3.One;
        var start = Transform.LocalPosition;
        _path[0] = start;
        _path[1] = start + new Vector3(200, 0, 0);
        _path[2] = target;
        // Coins leave one after another: index 0 at once, index 3 after three gaps.
        _delay = index * PropCollectWindow.CoinGap;
    }

    protected override void Update()
    {
        if (_delay > 0)
        {
            _delay -= Time.DeltaTime;
            return;
        }
        // Capped at Duration so that a long last frame cannot overshoot the target.
        _elapsed = Math.Min(Duration, _elapsed + Time.DeltaTime);
        Transform.LocalPosition = BezierTools.GetQuadraticPoint(_elapsed / Duration, _path[0], _path[1], _path[2]);
        if (_elapsed < Duration) return;
        Transform.LocalPosition = _path[2];
        var w = _window;
        _window = null;
        Destroy(GameObject);
        if (w.IsAlive()) w!.OnCoinLanded();
    }
}
