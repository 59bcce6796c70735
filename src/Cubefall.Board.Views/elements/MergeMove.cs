using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// An element's merge into the cell of the special it makes, played by its own view instead of a sequence of
/// tweens, so a merging group makes no objects: the view backs away from the cell while it swells to 1.05 (0.2 s,
/// easing out), then moves onto the cell while it shrinks back (0.2 s, easing in), and is done. Each part starts
/// from where its values stand as it begins and the move and the scale of a part run side by side, as the joined
/// parts of a sequence do, in the frames such a sequence would (<see cref="TweenFrames"/>).
/// </summary>
internal struct MergeMove
{
    public const float PartSeconds = 0.2f, Swell = 1.05f;

    private Transform? _view;
    private Vector3 _back, _goal;
    private float _elapsed;
    private ViewMotion _run;
    // The part playing now (0: back and swell, 1: in and shrink), and whether its start values are taken.
    private int _part;
    private bool _partBegun;
    private Vector3 _moveFrom, _scaleFrom;

    public bool Running => _run.Running;

    public void Begin(Transform view, Vector3 back, Vector3 goal)
    {
        _view = view;
        _back = back;
        _goal = goal;
        _elapsed = 0;
        _part = 0;
        _partBegun = false;
        _run.Begin();
        Step(Time.DeltaTime);
    }

    /// <summary>Ends the merge where it stands.</summary>
    public void Stop() => _run.Stop();

    /// <summary>Moves the merge on by a frame (a second call in a frame does nothing); true in the frame it ends.</summary>
    public bool Step(float dt)
    {
        if (!_run.Due(_view)) return false;
        _elapsed += dt;
        while (_part < 2)
        {
            var t = _view!;
            if (!_partBegun)
            {
                _moveFrom = t.LocalPosition;
                _scaleFrom = t.LocalScale;
                _partBegun = true;
            }
            float k = MathF.Min(1f, (_elapsed - _part * PartSeconds) / PartSeconds);
            float eased = EasingFunctions.Evaluate(_part == 0 ? Ease.OutQuad : Ease.InQuad, k, EasingFunctions.DefaultOvershoot);
            t.LocalPosition = Towards(_moveFrom, _part == 0 ? _back : _goal, eased);
            t.LocalScale = Towards(_scaleFrom, new Vector3(_part == 0 ? Swell : 1f), eased);
            if (k < 1) return false;
            _part++;
            _partBegun = false;
        }
        _run.Stop();
        return true;
    }

    // As a tween writes its value: the start plus the eased share of the change.
    private static Vector3 Towards(Vector3 from, Vector3 to, float eased) => from + (to + from * -1f) * eased;
}
