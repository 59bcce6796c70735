/*
 * Rewinds its clock on each enable, then derives scale and alpha every frame from the share of
 * Seconds elapsed, until that reaches one.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>Swells a sprite and fades it out once, each time it is shown.</summary>
public sealed class FxPop : Behaviour
{
    public float From = 0.3f, To = 1f, Seconds = 0.3f;
    public Ease Ease = Ease.OutQuad;
    private SpriteRenderer? _r;
    private float _t, _alpha = 1f, _base = 1f;

    protected override void Awake()
    {
        _r = GetComponent<SpriteRenderer>();
        // Read once here, since Update overwrites both and a later showing would start from faded,
        // swollen values.
        _alpha = _r?.Color.A ?? 1f;
        _base = Transform.LocalScale.X;
    }

    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t = MathF.Min(Seconds, _t + Time.DeltaTime);
        float k = _t / Seconds;
        float s = _base * (From + (To - From) * EasingFunctions.Evaluate(Ease, k));
        Transform.LocalScale = new Vector3(s, s, 1);
        // Squaring k delays the fade: at half time 75% of _alpha is left.
        if (_r != null) _r.Color = _r.Color.WithAlpha(_alpha * (1f - k * k));
    }
}
