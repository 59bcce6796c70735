/*
 * Flies an item along a quadratic curve that Update advances by frame time. Setup must come first:
 * it records the item's present local position as the start and takes a hold on the target. That
 * hold ends on landing, at the next Setup or on destruction, whereas Stop only halts the motion
 * and keeps it. PlaySwing is independent of the flight and rocks the "swing" child.
 */
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>A win-streak item: swings in its box, then flies on a curve onto its cube and hands the landing to the window.</summary>
public sealed class PushLvItemTrail : Behaviour
{
    private StartPropWindow? _window;
    private ElementData? _target;
    private EItemType _kind;
    private EColorType _color;
    private Vector3 _start, _control, _end;
    private float _duration, _elapsed;
    private bool _flying, _sunk;

    public bool IsFlying => _flying;

    protected override void Start()
    {
        if (Transform.Find("swing/Image") is { } image) image.LocalScale = new Vector3(0.9f);
    }

    public void Setup(StartPropWindow window, ElementData target, Vector3 control, Vector3 end, EItemType kind, EColorType color, float duration)
    {
        _window = window;
        // The cube's record is read when the item lands: held till then, it is no other element's meanwhile.
        LetTargetGo();
        target.Hold();
        _target = target;
        _kind = kind;
        _color = color;
        _start = Transform.LocalPosition;
        _control = control;
        _end = end;
        // The floor keeps Update from dividing by zero when the duration is 0.
        _duration = MathF.Max(0.01f, duration);
        _elapsed = 0;
        _sunk = false;
        _flying = true;
    }

    public void Stop() => _flying = false;

    protected override void Update()
    {
        if (!_flying) return;
        _elapsed = MathF.Min(_duration, _elapsed + Time.DeltaTime);
        float before = Transform.LocalPosition.Y;
        Transform.LocalPosition = BezierTools.GetQuadraticPoint(_elapsed / _duration, _start, _control, _end);
        // On the first frame that moves down, the item becomes its parent's first child, once per
        // flight.
        if (!_sunk && Transform.LocalPosition.Y < before)
        {
            _sunk = true;
            Transform.SetAsFirstSibling();
        }
        if (_elapsed < _duration) return;
        _flying = false;
        InGameUi.SetActive(GameObject, false);
        // The hold is released only after this call, so the window still reads a held record.
        if (_window.IsAlive() && _target != null) _window!.OnBoosterLanded(_target, _kind, _color);
        LetTargetGo();
    }

    protected override void OnDestroy() => LetTargetGo();

    private void LetTargetGo()
    {
        if (_target is not { } target) return;
        // Emptied before Let, so a second call, such as OnDestroy after a landing, releases
        // nothing twice.
        _target = null;
        target.Let();
    }

    public void PlaySwing()
    {
        var swing = Transform.Find("swing");
        if (swing == null) return;
        var seq = Tween.Sequence();
        seq.Append(swing.DoLocalRotateZ(-8f, 0.06f)).Append(swing.DoLocalRotateZ(6f, 0.12f)).Append(swing.DoLocalRotateZ(0f, 0.06f))
           .Append(swing.DoLocalRotateZ(-4f, 0.06f)).Append(swing.DoLocalRotateZ(2f, 0.12f)).Append(swing.DoLocalRotateZ(0f, 0.06f));
    }
}
