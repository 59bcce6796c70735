/*
 * Speeds up by 40 a second to at most 30 and moves straight to the target Launch gave, in the
 * parent's local space, then destroys its object.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The copy of an element that keeps falling into a portal's entrance and then goes.</summary>
public sealed class FallingElementCopy : Behaviour
{
    private float _speed;
    private Vector3 _target;

    public void Launch(float speed, Vector3 target)
    {
        _speed = speed;
        _target = target;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _speed = Math.Clamp(_speed + 40f * dt, 0, 30f);
        var p = Transform.LocalPosition;
        var d = _target - p;
        float len = d.Length();
        float step = _speed * dt;
        // Landing exactly on the target once a step reaches it prevents both overshoot and a
        // division by a zero length.
        Transform.LocalPosition = len <= step ? _target : p + d / len * step;
        if ((Transform.LocalPosition - _target).Length() < 0.01f) Destroy(GameObject);
    }
}
