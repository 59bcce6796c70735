/*
 * Moves the content by drag, wheel, glide and spring. Each input works out a wanted anchored
 * position, corrects it with CalculateOffset as the movement mode demands, and passes it to
 * SetContentPosition, which holds switched-off axes still and reports the change. While a drag
 * lasts, LateUpdate only measures Velocity; once it ends, LateUpdate spends that velocity as a
 * glide or feeds it into the spring. ReportIfMoved compares against the last reported state, so
 * calling it repeatedly in a frame does not repeat the event.
 */
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Unrestricted gets no correction at all, Elastic lets drags and glides pass the ends and then
/// springs back, and Clamped stops at the ends.
/// </summary>
public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// A scroll view: drag (or wheel) moves <see cref="Content"/> inside <see cref="Viewport"/>; it glides on
/// after a flick (inertia) and springs back past the ends (elastic). <see cref="OnValueChanged"/> reports
/// the normalised position whenever the content moves.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Pointer position in the viewport's local space and content position, both taken when the
    /// drag begins; OnDrag measures from them, so rounding does not build up between events.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;
    /// <summary>
    /// NaN marks "no sample yet". The first of these follows each report, while the second is taken
    /// once per LateUpdate to measure drag speed.
    /// </summary>
    private Vector2 _prevPosition = new(float.NaN);
    private Vector2 _lastFramePosition = new(float.NaN);
    private Rect _prevContent, _prevView;

    public RectTransform? Content { get; set; }
    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the spring takes to bring overscrolled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>UI units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    /// <summary>Glide speed in UI units per second.</summary>
    public Vector2 Velocity { get; set; }
    public UiEvent<Vector2> OnValueChanged { get; } = new();
    public bool IsDragging => _dragging;

    private RectTransform? ViewRect => Viewport ?? Transform as RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null || ViewRect is not { } view) return;
        _pointerStart = view.ScreenToLocal(e.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null || ViewRect is not { } view) return;
        var delta = view.ScreenToLocal(e.Position) - _pointerStart;
        var pos = _contentStart + delta;
        // The offset is measured for the move from where the content is now, not from where the
        // drag began.
        var offset = CalculateOffset(pos - Content.AnchoredPosition);
        pos += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var size = view.Rect.Size;
            // Adding the offset has put the content exactly at its end; this gives back a damped
            // part of the overshoot.
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, size.X);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, size.Y);
        }
        SetContentPosition(pos);
    }

    /// <summary>
    /// Velocity is kept, so the content glides on from the speed measured during the drag.
    /// </summary>
    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        var wheel = e.ScrollDelta.Y;
        // With both axes enabled the wheel scrolls vertically only. A positive wheel value moves
        // the content down, which brings its upper part into view.
        var delta = Vertical ? new Vector2(0, -wheel) : new Vector2(wheel, 0);
        var pos = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content is held at its ends here too, so the wheel cannot overstretch it.
        if (Movement != ScrollMovement.Unrestricted) pos += CalculateOffset(pos - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContentPosition(pos);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null || ViewRect == null) return;
        // Unscaled time keeps the glide and spring running whatever the game's time scale is. The
        // steps below are skipped when it is 0, since they divide by it.
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var pos = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0)
        {
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var speed = axis == 0 ? v.X : v.Y;
                var p = axis == 0 ? pos.X : pos.Y;
                if (Movement == ScrollMovement.Elastic && off != 0)
                {
                    // The speed of the glide carries into the spring, so content that runs past an
                    // end slows down and returns without a jolt.
                    p = SmoothDamp(p, p + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 1000 falls to about 367 after half a second, in however many
                    // frames.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone would not reach zero; the cut-off ends the glide.
                    if (MathF.Abs(speed) < 1) speed = 0;
                    p += speed * dt;
                }
                else speed = 0;
                if (axis == 0) { pos.X = p; v.X = speed; } else { pos.Y = p; v.Y = speed; }
            }
            Velocity = v;
            if (Movement == ScrollMovement.Clamped) pos += CalculateOffset(pos - Content.AnchoredPosition);
            SetContentPosition(pos);
        }
        if (_dragging && Inertia && dt > 0 && !float.IsNaN(_lastFramePosition.X))
        {
            var now = (Content.AnchoredPosition - _lastFramePosition) / dt;
            // Blends towards the newest speed to even out jitter: a frame of 0.02 s takes 20% of
            // it. Holding the pointer still therefore lets the speed fade before release.
            Velocity = Vector2.Lerp(Velocity, now, MathF.Min(1, dt * 10));
        }
        _lastFramePosition = Content.AnchoredPosition;
        // Also catches changes made elsewhere, such as a resized viewport or content moved by
        // other code.
        ReportIfMoved();
    }

    private void ReportIfMoved()
    {
        var content = ContentBounds();
        var view = ViewRect!.Rect;
        var pos = Content!.AnchoredPosition;
        if (pos == _prevPosition && content == _prevContent && view == _prevView) return;
        // The first call only records a starting state and raises no event.
        var first = float.IsNaN(_prevPosition.X);
        // State is stored before the event is raised, so a handler that moves the content again is
        // compared with the current values.
        _prevPosition = pos;
        _prevContent = content;
        _prevView = view;
        if (!first) OnValueChanged.Invoke(NormalizedPosition);
    }

    private void SetContentPosition(Vector2 pos)
    {
        if (!Horizontal) pos.X = Content!.AnchoredPosition.X;
        if (!Vertical) pos.Y = Content!.AnchoredPosition.Y;
        if (pos == Content!.AnchoredPosition) return;
        Content.AnchoredPosition = pos;
        ReportIfMoved();
    }

    /// <summary>
    /// Resistance grows with distance and the result stays below the view size: 100 of overshoot in
    /// a view of 200 shows as about 43. The sign follows the offset, which points back towards the
    /// content's resting place.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// One step of a critically damped spring; the new speed goes back through velocity, and dt
    /// must be above 0. With smoothTime 0.1 and dt 0.02, content at rest 100 away from its target
    /// ends the step about 94 away.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the step has passed the target; the value then stops on it and the speed
        // becomes 0, so the spring does not swing to the other side.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
