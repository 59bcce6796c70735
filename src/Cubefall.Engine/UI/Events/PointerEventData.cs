using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// The state of the one pointer (the mouse stands in for one touch) as handlers see it. Positions are
/// screen points: window pixels from the bottom-left, y up.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId => 0;
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel movement this frame (y positive: away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    /// <summary>The object that took the press (its down or click handler), null once a drag elsewhere took over.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The raycast target the press landed on.</summary>
    public GameObject? RawPointerPress { get; internal set; }
    /// <summary>The object that takes drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }
    /// <summary>The raycast target under the pointer at the current event.</summary>
    public GameObject? PointerCurrent { get; internal set; }
    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }
    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    /// <summary>The position in UI space (reference pixels, origin at the design screen's centre, y up).</summary>
    public Vector2 UiPosition => ReferenceScreen.Current.ScreenToUi(Position);

    internal void ResetUsed() => Used = false;

    internal void Clear()
    {
        Delta = ScrollDelta = Vector2.Zero;
        Dragging = false;
        EligibleForClick = false;
        PointerPress = RawPointerPress = PointerDrag = PointerCurrent = null;
        Used = false;
    }
}
