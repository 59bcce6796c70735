/*
 * Turns a pointer position into a value and the value into anchors for the fill and the handle.
 * Pressing and dragging go through MoveTo, which sets NormalizedValue, then Value, and so ends in
 * Set, where the value is clamped, stored, shown and reported. Changing the limits, WholeNumbers
 * or Direction does not redraw by itself; the visuals catch up at the next Set or OnEnable.
 */
using System.Numerics;

namespace Cubefall.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the track; the fill and the handle follow it.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; }
    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>Placed at the value along the track.</summary>
    public RectTransform? HandleRect { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        // Clamped again on reading because the limits may have changed since the value was stored.
        get => Clamp(_value);
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public float NormalizedValue
    {
        // Equal limits leave no range to divide by, so the position is 0.
        get => MaxValue == MinValue ? 0 : Mathf.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Mathf.Lerp(MinValue, MaxValue, value);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Clamp(float v)
    {
        // Sorting the limits lets MinValue exceed MaxValue; Math.Clamp throws when its lower bound
        // is above the upper.
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = System.Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        var v = Clamp(value);
        var changed = v != _value;
        _value = v;
        // Runs even when the value is unchanged, since limits or direction may differ, and before
        // the event, so handlers see the slider up to date.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At 0.3 the fill spans 0..0.3 of its parent, or 0.7..1 when reversed.
            if (Reversed) Set(ref min, axis, 1 - n); else Set(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var at = Reversed ? 1 - n : n;
            // Both anchors meet at one point along the track, so the handle's length there comes
            // from its size delta alone; across the track it stretches with its parent.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        // The value jumps to the pointer on the press itself, before any drag.
        if (IsInteractable()) MoveTo(e.Position);
    }

    /// <summary>
    /// Nothing to prepare: OnDrag uses the pointer's absolute position, not its distance from a
    /// starting point.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) MoveTo(e.Position);
    }

    private void MoveTo(Vector2 screen)
    {
        // The handle's parent comes first because the anchors are fractions of that rectangle,
        // which puts the handle under the pointer.
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? Transform as RectTransform;
        if (track == null) return;
        var local = track.ScreenToLocal(screen);
        var r = track.Rect;
        // On a track from -100 to 100, a pointer at 50 gives 0.75, or 0.25 once reversed. A track
        // without length gives 0 instead of dividing by zero.
        var t = Vertical ? (r.Height <= 0 ? 0 : (local.Y - r.YMin) / r.Height) : (r.Width <= 0 ? 0 : (local.X - r.XMin) / r.Width);
        t = Mathf.Clamp01(t);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
