using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>One coin flying into the piggy bank: a one-second arc high over both ends, then it is gone.</summary>
public sealed class PiggyBankCoinElement : Behaviour
{
    public const float Duration = 1f, Rise = 400f;

    private Vector3 _p0, _p1, _target;
    private float _t;
    private Action? _onArrive;
    private bool _flying, _gone;

    /// <summary>Flies from where the coin stands to <paramref name="target"/> (a local position in the same parent), then runs the action.</summary>
    public void FlyTo(Vector3 target, Action? onArrive)
    {
        _p0 = Transform.LocalPosition;
        _target = target;
        _p1 = ControlPoint(_p0, target);
        _onArrive = onArrive;
        _t = 0;
        _flying = true;
    }

    /// <summary>The top of the arc: halfway across, 400 above the higher end.</summary>
    public static Vector3 ControlPoint(Vector3 from, Vector3 to) =>
        new((from.X + to.X) / 2, Math.Max(from.Y, to.Y) + Rise, from.Z);

    protected override void Update()
    {
        if (!_flying) return;
        _t = Math.Min(1f, _t + Time.DeltaTime / Duration);
        Transform.LocalPosition = BezierTools.GetQuadraticPoint(_t, _p0, _p1, _target);
        if (_t < 1f) return;
        _flying = false;
        Transform.LocalPosition = _target;
        var arrive = _onArrive;
        _onArrive = null;
        _gone = true;
        Destroy(GameObject);
        arrive?.Invoke();
    }

    // A coin whose window went away mid-flight is not kept.
    protected override void OnDisable()
    {
        _onArrive = null;
        if (_gone) return;
        _gone = true;
        Destroy(GameObject);
    }
}
