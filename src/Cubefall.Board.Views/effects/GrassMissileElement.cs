using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// A grass seed from a grass generator: it springs onto its cell at 2.5 units a second while it grows to full
/// size, and the cell gets its grass when it arrives.
/// </summary>
public sealed class GrassMissileElement : BoardEffectBase
{
    public const float Speed = 2.5f;

    public int mTargetX, mTargetY;
    private Vector3 _from, _to;
    private float _time, _duration;
    private bool _flying;

    /// <summary>Seeds out and not yet grown.</summary>
    public bool Flying => _flying;

    public void Launch(int x, int y)
    {
        mTargetX = x;
        mTargetY = y;
        _from = Transform.LocalPosition;
        _to = Launchers.TargetPicker.GetCellPosition(x, y, 1);
        _duration = Vector2.Distance(new Vector2(_from.X, _from.Y), new Vector2(_to.X, _to.Y)) / Speed;
        _time = 0;
        Transform.LocalScale = new Vector3(0, 0, 1);
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        _time = MathF.Min(_duration, _time + Time.DeltaTime);
        float t = _duration > 0 ? _time / _duration : 1;
        float e = EasingFunctions.Evaluate(Ease.OutBack, t);
        Transform.LocalPosition = Vector3.Lerp(_from, _to, e);
        float s = Board.Status.boardScale * e;
        Transform.LocalScale = new Vector3(s, s, 1);
        if (t < 1) return;
        _flying = false;
        Fx.GrassLanded(this);
    }
}
