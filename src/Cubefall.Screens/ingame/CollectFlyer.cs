using System.Collections;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.InGame;

/// <summary>The flight of one collect icon along a quadratic curve to its goal (pandas stop at their slot to cheer first).</summary>
public sealed class CollectFlyer : Behaviour
{
    public const float PandaCheerSeconds = 1.467f;

    public ItemCollectWindow? Window;
    public CollectFlight Flight;
    /// <summary>The icon's picture, found once when the icon is built.</summary>
    public Image? Icon;

    private Vector3 _p0, _p1, _p2;
    private float _duration = 1f, _time;
    private bool _eased;

    public float Duration => _duration;

    /// <summary>A new flight on this icon: nothing of an earlier one stays.</summary>
    public void Begin(ItemCollectWindow window, CollectFlight flight)
    {
        Window = window;
        Flight = flight;
        _p0 = _p1 = _p2 = Vector3.Zero;
        _duration = 1f;
        _time = 0;
        _eased = false;
        _stepping = false;
        _grow = default;
        _slot = null;
        _cheering = _dashing = _landDue = false;
        _hop.Stop();
    }

    private static float Scale0 => GamePlay.mGameStatus.boardScale;

    /// <summary>
    /// The height of a flight's middle control point: level with its target (never below the lowest icon of the
    /// volley), so the icon rises from the start and curves in sideways instead of dipping first.
    /// </summary>
    private static float ArcTop(float targetY, float minY) => MathF.Max(targetY, minY);

    public void LaunchCommon(Vector3 goal, int i, float minY, float peak, float end)
    {
        var c = Transform.LocalPosition;
        SetPath(c, new Vector3(c.X + (goal.X - c.X) * 0.25f, ArcTop(goal.Y, minY), c.Z), goal, 1f + 0.1f * i);
        float a = MathF.Abs(peak - 1), part = a / MathF.Max(a + MathF.Abs(peak - end), 0.01f);
        _grow.Begin(Transform, Scale0 * peak, part * _duration, end, (1 - part) * _duration);
        _stepping = true;
        _steppedFrame = Time.FrameCount;
        StepPath();
    }

    // The common and the gold flights, and a panda's to its slot, move and scale themselves: along its curve from its launch on, once a frame from the
    // next (as a routine started then would), and in the two parts of its scale from the first frame its
    // tweens would have moved (as a sequence made then would).
    private bool _stepping;
    private int _steppedFrame;
    private GrowThenShrink _grow;

    protected override void Update()
    {
        StepOwn();
        if (_cheering || _dashing) StepCheerOrDash();
    }

    protected override void LateUpdate()
    {
        _grow.Step(Transform);
        if (!_landDue) return;
        _landDue = false;
        Land();
    }

    private void StepOwn()
    {
        _grow.Step(Transform);
        if (!_stepping || _steppedFrame == Time.FrameCount) return;
        _steppedFrame = Time.FrameCount;
        StepPath();
    }

    private void StepPath()
    {
        if (!AdvancePath()) return;
        _stepping = false;
        if (_slot == null)
        {
            Land();
            return;
        }
        BeginCheer();
    }

    // A panda's cheer at its slot and its dash on to the goal, played by the icon as the routine and the tweens of
    // the first flights did: the cheer (up 40 and back, twice) and the dash move in the frames their tweens would,
    // the dash leaves when the routine's wait would have ended, and the icon lands after the frame's tweens, as the
    // dash tween's end did.
    private const float CheerRise = 40, CheerPart = 0.25f;
    private bool _cheering, _dashing, _landDue;
    private TweenFrames _motionFrames;
    private float _cheerY, _motionElapsed, _dashSeconds;
    private double _goOnAt;
    private bool _dashStarted;
    private Vector3 _dashFrom, _dashScaleFrom;

    private void BeginCheer()
    {
        _cheering = true;
        _cheerY = Transform.LocalPosition.Y;
        _motionElapsed = 0;
        _goOnAt = Time.TotalTime + PandaCheerSeconds - 1e-4f;
        _motionFrames.Begin();
        StepCheerOrDash();
    }

    private void StepCheerOrDash()
    {
        if (_cheering && !(Time.TotalTime < _goOnAt)) BeginDash();
        if (!_motionFrames.Due()) return;
        if (_cheering)
        {
            if (_motionElapsed >= 4 * CheerPart) return;
            _motionElapsed = MathF.Min(_motionElapsed + Time.DeltaTime, 4 * CheerPart);
            float pos = _motionElapsed % (2 * CheerPart);
            if (_motionElapsed >= 4 * CheerPart) pos = 2 * CheerPart;
            var p = Transform.LocalPosition;
            p.Y = pos < CheerPart
                ? _cheerY + CheerRise * EasingFunctions.Evaluate(Ease.OutQuad, pos / CheerPart, EasingFunctions.DefaultOvershoot)
                : _cheerY + CheerRise - CheerRise * EasingFunctions.Evaluate(Ease.InQuad, (pos - CheerPart) / CheerPart, EasingFunctions.DefaultOvershoot);
            Transform.LocalPosition = p;
            return;
        }
        if (!_dashing) return;
        if (!_dashStarted)
        {
            _dashStarted = true;
            _dashFrom = Transform.LocalPosition;
            _dashScaleFrom = Transform.LocalScale;
        }
        _motionElapsed = MathF.Min(_motionElapsed + Time.DeltaTime, _dashSeconds);
        float k = _dashSeconds > 0 ? _motionElapsed / _dashSeconds : 1;
        Transform.LocalPosition = _dashFrom + (_goal - _dashFrom) * EasingFunctions.Evaluate(Ease.OutSine, k, EasingFunctions.DefaultOvershoot);
        Transform.LocalScale = _dashScaleFrom + (new Vector3(_endScale) - _dashScaleFrom) * EasingFunctions.Evaluate(Ease.InQuad, k, EasingFunctions.DefaultOvershoot);
        if (k >= 1)
        {
            _dashing = false;
            _landDue = true;
        }
    }

    private void BeginDash()
    {
        _cheering = false;
        if (_slot != null) _slot.occupants = Math.Max(0, _slot.occupants - 1);
        _slot = null;
        _dashSeconds = Vector3.Distance(Transform.LocalPosition, _goal) / 1500f;
        _dashing = true;
        _dashStarted = false;
        _motionElapsed = 0;
        _motionFrames.Begin();
    }

    public void LaunchGold(Vector3 goal, int i, float minY, float peak, float end)
    {
        var c = Transform.LocalPosition;
        var p1 = new Vector3(c.X + (goal.X - c.X) * 0.25f, ArcTop(goal.Y, minY) + 25 * i, c.Z);
        SetPath(c, p1, goal, (Vector3.Distance(c, p1) + Vector3.Distance(p1, goal)) / 1400f);
        _eased = true;
        Transform.LocalScale = new Vector3(Scale0);
        _grow.Begin(Transform, peak * end, _duration / 2, Ease.OutQuad, peak, _duration / 2, Ease.InQuad);
        _stepping = true;
        _steppedFrame = Time.FrameCount;
        StepPath();
    }

    public void LaunchPanda(BearSlot slot, Vector3 goal, int i, float minY, float peak, float end)
    {
        var c = Transform.LocalPosition;
        var p1 = new Vector3(c.X + (slot.position.X - c.X) * 0.25f, ArcTop(slot.position.Y, minY) + 75 * i, c.Z);
        SetPath(c, p1, slot.position, (Vector3.Distance(c, p1) + Vector3.Distance(p1, slot.position)) / 1500f);
        _eased = true;
        Transform.LocalScale = new Vector3(Scale0);
        _grow.Begin(Transform, peak * end, _duration, Ease.OutQuad, peak * end, 0, Ease.Linear);
        _slot = slot;
        _goal = goal;
        _endScale = peak;
        _stepping = true;
        _steppedFrame = Time.FrameCount;
        StepPath();
    }

    // A panda's slot, and where it goes on from there at what size, while it flies to the slot.
    private BearSlot? _slot;
    private Vector3 _goal;
    private float _endScale;

    /// <summary>
    /// A hop and a dash: a little jump sideways toward the goal with a wobble, then straight to the goal with a
    /// smaller wobble (pencils and stacked towers).
    /// </summary>
    public void LaunchHop(Vector3 goal, int i, HopFlight hop)
    {
        var t = Transform;
        if (hop.startScale > 0) t.LocalScale = new Vector3(hop.startScale * Scale0);
        var c = t.LocalPosition;
        var rng = GamePlay.Instance?.Random ?? RandomGen.Source;
        float h = rng.Range(hop.sideMin, hop.sideMax) * (goal.X > c.X ? 1 : -1);
        var top = new Vector3(c.X + h, c.Y + rng.Range(0f, 20f), c.Z);
        var mid = new Vector3((c.X + top.X) / 2, (c.Y + top.Y) / 2 + hop.rise, c.Z);
        float hopSeconds = (Vector3.Distance(c, mid) + Vector3.Distance(mid, top)) / hop.hopSpeed;
        float dashSeconds = Vector3.Distance(top, goal) / hop.dashSpeed;
        // The hop passes through its peak: a curve whose middle control lies twice as high reaches it halfway.
        var control = 2 * mid - (c + top) / 2;
        _hop.Begin(t, c, control, top, goal, 0.1f * i, hopSeconds, dashSeconds, hop.endScale);
        HopFlights.Current.Add(this);
        _duration = 0.1f * i + hopSeconds + dashSeconds;
    }

    private readonly HopMotion _hop = new();

    internal bool IsHopping => _hop.Running;

    /// <summary>One frame of a hop, after the frame's tweens; the icon lands when it ends.</summary>
    internal void StepHop()
    {
        if (_hop.Step()) Land();
    }

    /// <summary>The icon goes back unlanded: its flight stops where it is.</summary>
    internal void Halt()
    {
        _stepping = false;
        _cheering = _dashing = _landDue = false;
        _grow = default;
        _hop.Stop();
    }

    private void SetPath(Vector3 p0, Vector3 p1, Vector3 p2, float duration)
    {
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _duration = MathF.Max(duration, 0.01f);
        _time = 0;
    }

    // One frame along the curve; true once the icon stands at its end.
    private bool AdvancePath()
    {
        _time = MathF.Min(_duration, _time + Time.DeltaTime);
        float t = _time / _duration;
        if (_eased) t = 1 - (1 - t) * (1 - t);
        Transform.LocalPosition = BezierTools.GetQuadraticPoint(t, _p0, _p1, _p2);
        if (_time < _duration) return false;
        Transform.LocalPosition = _p2;
        return true;
    }

    private void Land()
    {
        Halt();
        Tween.Kill(Transform);
        Window?.OnItemArrived(Flight);
        if (Window.IsAlive()) Window!.ReturnIcon(this);
        else Destroy(GameObject);
    }
}
