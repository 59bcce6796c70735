using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Wobbles an object about z every few seconds to draw the eye: a second after it is enabled, then every 4 s,
/// ±10° back and forth and upright again. Disabled, it stops and stands the object upright at once. It turns the
/// object itself frame by frame, as a sequence of eight tweens would each time (which would be garbage, every four
/// seconds on every screen that shows one): each part eases out from where the object stands as it begins, and the
/// wobble moves on in the frames such a sequence made at the same moment would.
/// </summary>
public abstract class WobbleBehaviour : Behaviour
{
    public const float FirstDelay = 1f, Every = 4f;
    private const int Parts = 8;
    private static readonly float[] PartTo = { 10, -10, 10, -10, 10, -10, 10, 0 };
    private static readonly float[] PartFor = { 0.05f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.05f };

    private double _next;
    private bool _playing;
    private float _elapsed;
    private int _part;
    private bool _partBegun;
    private float _from, _to;
    private int _steppedFrame = -1;
    private Transform? _turned;

    /// <summary>The object that wobbles.</summary>
    protected abstract Transform? Wobbled { get; }

    // As a routine waiting a second would: the first frame whose clock reads at least a second on.
    protected override void OnEnable() => _next = Time.TotalTime + FirstDelay - 1e-4f;

    protected override void OnDisable()
    {
        _playing = false;
        if (Wobbled is { Alive: true } t) t.LocalRotationZ = 0;
    }

    protected override void Update()
    {
        Step(Time.DeltaTime);
        if (Time.TotalTime < _next) return;
        _next = Time.TotalTime + Every - 1e-4f;
        Play();
    }

    /// <summary>One wobble, replacing a wobble still running.</summary>
    public void Play()
    {
        _playing = false;
        if (Wobbled is not { Alive: true } t) return;
        _turned = t;
        _playing = true;
        _elapsed = 0;
        _part = 0;
        _partBegun = false;
        _steppedFrame = -1;
        // Begun in an update or a routine it already moves this frame, as a tween made there would; in a tween's
        // callback, from the next frame.
        if (!TweenManager.Current.IsTicking) Step(Time.DeltaTime);
    }

    private void Step(float dt)
    {
        if (!_playing || _steppedFrame == Time.FrameCount) return;
        _steppedFrame = Time.FrameCount;
        if (!_turned.IsAlive())
        {
            _playing = false;
            return;
        }
        _elapsed += dt;
        float at = 0;
        for (int i = 0; i < _part; i++) at += PartFor[i];
        while (_part < Parts)
        {
            if (!_partBegun)
            {
                _from = _turned!.LocalRotationZ;
                _to = ShortWay(_from, PartTo[_part]);
                _partBegun = true;
            }
            var k = Math.Min(1f, (_elapsed - at) / PartFor[_part]);
            _turned!.LocalRotationZ = _from + (_to - _from) * EasingFunctions.Evaluate(Ease.OutQuad, k);
            if (k < 1) return;
            at += PartFor[_part];
            _part++;
            _partBegun = false;
        }
        _playing = false;
    }

    // A turn goes the short way round, at most half a turn from where it stands, as a tween's does.
    private static float ShortWay(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta;
    }

    /// <summary>Whether a wobble is playing now.</summary>
    public bool IsWobbling => _playing;
}
