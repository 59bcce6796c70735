using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// An element's landing, played by its own fall step instead of a sequence of tweens, so the refill after a big
/// combination makes no objects: the group rises by a height against the gravity and falls back in two equal parts
/// (out, then in), the sprites squash over the first half of the fall back and spring back over a third part. Each
/// part starts from where its value stands as it begins, and ends on its end value, as the parts of a sequence do.
/// </summary>
internal struct LandingBounce
{
    private static readonly Vector3 Squash = new(1.06f, 0.92f, 1);

    private Transform? _group, _sprites;
    private bool _vertical;
    private float _to, _part, _elapsed;
    private float _riseFrom, _backFrom;
    private Vector3 _squashFrom, _springFrom;
    // One bit a part: begun (its start value taken), and done (its end value shown).
    private int _begun, _done;
    private TweenFrames _frames;

    public bool Running { get; private set; }

    /// <summary>Starts a landing of <paramref name="height"/> against <paramref name="gravity"/> whose parts last <paramref name="part"/> s; none without gravity.</summary>
    public void Begin(Transform group, Transform sprites, EDir gravity, float height, float part)
    {
        Running = gravity != EDir.none && part > 0;
        if (!Running) return;
        _group = group;
        _sprites = sprites;
        _vertical = gravity is EDir.down or EDir.up;
        _to = gravity is EDir.down or EDir.left ? height : -height;
        _part = part;
        _elapsed = 0;
        _begun = _done = 0;
        _frames.Begin();
    }

    /// <summary>Ends the landing where it stands.</summary>
    public void Stop() => Running = false;

    /// <summary>Moves the landing on by a frame, in the frames a tween made with it would (<see cref="TweenFrames"/>); a second call in the same frame does nothing.</summary>
    public void Step(float dt)
    {
        if (!Running || !_frames.Due()) return;
        if (!_group.IsAlive() || !_sprites.IsAlive())
        {
            Running = false;
            return;
        }
        _elapsed += dt;
        float d = _part;
        AxisPart(1, 0, d, ref _riseFrom, _to, Ease.OutQuad);
        AxisPart(2, d, d, ref _backFrom, 0, Ease.InQuad);
        ScalePart(4, d, d * 0.5f, ref _squashFrom, Squash);
        ScalePart(8, 2 * d, d, ref _springFrom, Vector3.One);
        if (_elapsed >= 3 * d) Running = false;
    }

    private float Progress(int bit, float at, float length)
    {
        if (_elapsed < at || (_done & bit) != 0) return -1;
        var k = Math.Min(1f, (_elapsed - at) / length);
        if (k >= 1) _done |= bit;
        return k;
    }

    private bool Begins(int bit)
    {
        if ((_begun & bit) != 0) return false;
        _begun |= bit;
        return true;
    }

    private void AxisPart(int bit, float at, float length, ref float from, float to, Ease ease)
    {
        var k = Progress(bit, at, length);
        if (k < 0) return;
        if (Begins(bit)) from = Axis;
        Axis = from + (to - from) * EasingFunctions.Evaluate(ease, k);
    }

    private void ScalePart(int bit, float at, float length, ref Vector3 from, Vector3 to)
    {
        var k = Progress(bit, at, length);
        if (k < 0) return;
        if (Begins(bit)) from = _sprites!.LocalScale;
        _sprites!.LocalScale = Vector3.Lerp(from, to, EasingFunctions.Evaluate(Ease.OutQuad, k));
    }

    private float Axis
    {
        get => _vertical ? _group!.LocalPosition.Y : _group!.LocalPosition.X;
        set
        {
            var p = _group!.LocalPosition;
            if (_vertical) p.Y = value;
            else p.X = value;
            _group.LocalPosition = p;
        }
    }
}
