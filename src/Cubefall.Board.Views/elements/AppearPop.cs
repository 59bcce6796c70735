using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// A new element's pop, played by its own view instead of a sequence of tweens, so the specials a combination turns
/// out make no objects: from nothing the sprites grow past their size, shrink under it, grow past it again and
/// settle, four parts of 0.1 s each eased out. Each part starts from the scale that stands as it begins and ends on
/// its own, as the parts of a sequence do; the pop moves on in the frames a sequence made at the same moment would.
/// </summary>
internal struct AppearPop
{
    public const float PartSeconds = 0.1f;
    private static readonly Vector3 Over = new(1.05f, 1.05f, 1), Under = new(0.9f, 0.9f, 1);

    private Transform? _sprites;
    private float _elapsed;
    private Vector3 _from;
    // The part playing now (0 to 3), and whether its start scale is taken.
    private int _part;
    private bool _partBegun;
    private ViewMotion _run;

    public bool Running => _run.Running;

    /// <summary>
    /// Starts the pop of <paramref name="sprites"/>. It moves in the frames a tween made at the same moment would
    /// (<see cref="TweenFrames"/>): begun in an update or a routine, already in this one.
    /// </summary>
    public void Begin(Transform sprites)
    {
        _sprites = sprites;
        _elapsed = 0;
        _part = 0;
        _partBegun = false;
        _run.Begin();
        Step(Time.DeltaTime);
    }

    /// <summary>Ends the pop where it stands.</summary>
    public void Stop() => _run.Stop();

    /// <summary>Moves the pop on by a frame; a second call in the same frame does nothing.</summary>
    public void Step(float dt)
    {
        if (!_run.Due(_sprites)) return;
        _elapsed += dt;
        while (_part < 4)
        {
            if (!_partBegun)
            {
                _from = _sprites!.LocalScale;
                _partBegun = true;
            }
            float k = Math.Min(1f, (_elapsed - _part * PartSeconds) / PartSeconds);
            _sprites!.LocalScale = Vector3.Lerp(_from, End(_part), EasingFunctions.Evaluate(Ease.OutQuad, k));
            if (k < 1) return;
            _part++;
            _partBegun = false;
        }
        _run.Stop();
    }

    private static Vector3 End(int part) => part switch
    {
        0 => Over,
        1 => Under,
        2 => Over,
        _ => Vector3.One,
    };
}
