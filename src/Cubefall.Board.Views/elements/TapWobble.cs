using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// An element's tap wobble (a tap on it, or a colour ball's ray marking it), played by its own view instead of a
/// sequence of tweens: six turns about z (to 15°, −15°, 0, 15°, −15°, 0) with a squeeze over the first and a spring
/// back over the last, each part eased out from where its value stands as it begins, as the parts of a sequence do;
/// it moves on in the frames a sequence made at the same moment would.
/// </summary>
internal struct TapWobble
{
    private const float Short = 0.033f, Long = 0.08f;
    private static readonly Vector3 Squeezed = new(0.92f, 0.92f, 1);

    // The turns' ends and lengths, one after another; the squeeze joins the first, the spring back the last.
    private static readonly float[] TurnTo = { 15, -15, 0, 15, -15, 0 };
    private static readonly float[] TurnFor = { Short, Long, Short, Short, Long, Short };
    private static readonly float[] TurnAt = Starts();
    private const int Turns = 6, Squeeze = 6, Spring = 7;

    private Transform? _sprites;
    private float _elapsed;
    // One bit a part (the six turns, the squeeze, the spring back): begun (its start value taken), and done.
    private int _begun, _done;
    private float _turnFrom, _turnTo;
    private Vector3 _squeezeFrom, _springFrom;
    private ViewMotion _run;
    private int _steppedFrame;
    // Where the sprites stood before this frame's step: a wobble begun again after it (in an update or a routine)
    // starts from there, as a new sequence starts where the one it kills stood after the last step of the tweens.
    private float _turnBefore;
    private Vector3 _scaleBefore;

    public bool Running => _run.Running;

    /// <summary>
    /// Starts the wobble of <paramref name="sprites"/> from where they stand. It moves in the frames a tween made at
    /// the same moment would (<see cref="TweenFrames"/>): begun in an update or a routine, already in this one.
    /// </summary>
    public void Begin(Transform sprites)
    {
        // Begun again before this frame's tweens are stepped, the wobble it replaces has not moved this frame yet.
        if (EngineRuntime.Current.TweensDue && Running && _steppedFrame == Time.FrameCount && _sprites == sprites && sprites.IsAlive())
        {
            sprites.LocalRotationZ = _turnBefore;
            sprites.LocalScale = _scaleBefore;
        }
        _sprites = sprites;
        _elapsed = 0;
        _begun = _done = 0;
        _steppedFrame = -1;
        _run.Begin();
        Step(Time.DeltaTime);
    }

    /// <summary>Ends the wobble where it stands.</summary>
    public void Stop() => _run.Stop();

    /// <summary>Moves the wobble on by a frame; a second call in the same frame does nothing.</summary>
    public void Step(float dt)
    {
        if (!_run.Due(_sprites)) return;
        _steppedFrame = Time.FrameCount;
        _turnBefore = _sprites!.LocalRotationZ;
        _scaleBefore = _sprites.LocalScale;
        _elapsed += dt;
        for (int i = 0; i < Turns; i++)
        {
            var k = Progress(i, TurnAt[i], TurnFor[i]);
            if (k < 0) continue;
            if (Begins(i))
            {
                _turnFrom = _sprites!.LocalRotationZ;
                _turnTo = ShortWay(_turnFrom, TurnTo[i]);
            }
            _sprites!.LocalRotationZ = _turnFrom + (_turnTo - _turnFrom) * EasingFunctions.Evaluate(Ease.OutQuad, k);
        }
        ScalePart(Squeeze, 0, ref _squeezeFrom, Squeezed);
        ScalePart(Spring, TurnAt[Turns - 1], ref _springFrom, Vector3.One);
        if (_done == (1 << (Spring + 1)) - 1) _run.Stop();
    }

    private void ScalePart(int part, float at, ref Vector3 from, Vector3 to)
    {
        var k = Progress(part, at, Short);
        if (k < 0) return;
        if (Begins(part)) from = _sprites!.LocalScale;
        _sprites!.LocalScale = Vector3.Lerp(from, to, EasingFunctions.Evaluate(Ease.OutQuad, k));
    }

    private float Progress(int part, float at, float length)
    {
        int bit = 1 << part;
        if (_elapsed < at || (_done & bit) != 0) return -1;
        var k = Math.Min(1f, (_elapsed - at) / length);
        if (k >= 1) _done |= bit;
        return k;
    }

    private bool Begins(int part)
    {
        int bit = 1 << part;
        if ((_begun & bit) != 0) return false;
        _begun |= bit;
        return true;
    }

    // A turn goes the short way round, at most half a turn from where it stands.
    private static float ShortWay(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta;
    }

    private static float[] Starts()
    {
        var at = new float[Turns];
        for (int i = 1; i < Turns; i++) at[i] = at[i - 1] + TurnFor[i - 1];
        return at;
    }
}
