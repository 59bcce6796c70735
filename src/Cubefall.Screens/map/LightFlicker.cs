/*
 * Runs one light for one life per enable: OnEnable picks a random start and begins the scale
 * tween, Update moves and flickers it, and the tween's end deactivates the object, so enabling it
 * again starts another.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>A light particle around a treasure box: it starts outward from the box, bends upward, flickers and shrinks away.</summary>
public sealed class LightFlicker : Behaviour
{
    [SetByOwner]
    public Image? mImage;

    private Vector3 _velocity;
    private Vector3 _target;
    private float _phase;

    public Vector3 Velocity => _velocity;
    public Vector3 TargetVelocity => _target;

    protected override void OnEnable()
    {
        var r1 = RandomGen.Range(-20f, 20f);
        var r2 = RandomGen.Range(-20f, 20f);
        Transform.LocalPosition = new Vector3(r1, r2, 0);
        var v = new Vector3(r1, r2, 0);
        // Normalizing a zero vector would give NaN, so a light starting dead centre simply rises.
        var u = v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.Zero;
        _velocity = 30f * u;
        _target = 30f * u + new Vector3(0, 100, 0);
        Transform.LocalScale = Vector3.Zero;
        var d = RandomGen.Range(1f, 1.5f);
        var seq = Tween.Sequence();
        seq.Append(Transform.DoScale(1f, d).SetEase(Ease.OutSine))
           .Append(Transform.DoScale(0f, d).SetEase(Ease.OutSine))
           .OnComplete(() => { if (GameObject.IsAlive()) GameObject.SetActive(false); });
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _phase += 5f * dt;
        // The sine term spans 0.28 to 1.28, so the clamp holds full brightness for part of each
        // cycle.
        if (mImage.IsAlive()) mImage!.Color = new Color(1, 1, 1, Mathf.Clamp01(0.5f * MathF.Sin(_phase) + 0.78f));
        Transform.LocalPosition += _velocity * dt;
        var toward = _target - _velocity;
        var step = 40f * dt;
        // The gap of 100 closes at 40 per second, taking 2.5 s of a 2 to 3 s life; the last step
        // snaps to avoid overshooting.
        _velocity = toward.Length() <= step ? _target : _velocity + Vector3.Normalize(toward) * step;
    }
}
