using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Routes the pointer to the UI each frame: down, up, click, begin drag, drag, end drag, wheel, to the
/// topmost raycast target (by canvas sorting order, then hierarchy order) and up to the nearest handler.
/// Moving farther than <see cref="DragThreshold"/> hands the gesture to the drag handler, which cancels
/// the click when that is another object (a drag on a scroll list scrolls and does not click).
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly CanvasTree _tree = new();
    private readonly PointerEventData _data = new();
    private bool _held;
    private Vector2 _last;

    public FramePhase Phase => FramePhase.Events;

    /// <summary>The event system of the current world.</summary>
    public static EventSystem Current => Ensure();

    public static EventSystem Ensure() => EngineRuntime.Current.GetOrAddSystem(static () => new EventSystem());

    /// <summary>How far (reference pixels) the pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the pointer is routed at all (the loading mask turns it off).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The selected control (a focused input field), or null.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>The number of pointers down: the mouse stands in for one touch.</summary>
    public int TouchCount => _held ? 1 : 0;

    public PointerEventData Pointer => _data;

    /// <summary>The topmost raycast target under a screen point.</summary>
    public Graphic? RaycastScreen(Vector2 screen) => _tree.Raycast(ReferenceScreen.Current.ScreenToUi(screen));

    /// <summary>Whether the pointer is over a UI raycast target now (board taps ignore such presses).</summary>
    public bool IsPointerOverUi()
    {
        var host = GameHost.Current;
        if (host == null) return false;
        var screen = new ReferenceScreen(host.Window.Width, host.Window.Height);
        return RaycastScreen(screen.WindowToScreen(host.Input.PointerPosition)) != null;
    }

    public void SetSelected(GameObject? go)
    {
        if (Selected == go) return;
        var old = Selected;
        Selected = go;
        if (old.IsAlive()) Execute<IDeselectHandler>(old!, static (h, _) => h.OnDeselect());
        if (go.IsAlive()) Execute<ISelectHandler>(go!, static (h, _) => h.OnSelect());
    }

    public void Tick()
    {
        var host = GameHost.Current;
        if (host == null) return;
        if (Selected != null && !Selected.IsAlive()) Selected = null;
        var input = host.Input;
        var screen = new ReferenceScreen(host.Window.Width, host.Window.Height);
        var pos = screen.WindowToScreen(input.PointerPosition);
        if (!Enabled)
        {
            if (_held) Release(pos);
            return;
        }
        if (input.PointerPressedThisFrame && !_held) Press(pos);
        if (_held && (input.PointerHeld || input.PointerReleasedThisFrame)) Move(pos, screen.Scale);
        if (_held && (input.PointerReleasedThisFrame || !input.PointerHeld)) Release(pos);
        if (input.WheelDelta != 0) Wheel(pos, input.WheelDelta);
        _last = pos;
    }

    private GameObject? RaycastObject(Vector2 screenPos) => RaycastScreen(screenPos)?.GameObject;

    private void Press(Vector2 pos)
    {
        _held = true;
        _data.Clear();
        _data.Position = _data.PressPosition = pos;
        _last = pos;
        _data.EligibleForClick = true;
        var target = RaycastObject(pos);
        _data.PointerCurrent = target;
        _data.RawPointerPress = target;

        var down = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(target, _data, static (h, e) => h.OnPointerDown(e));
        var click = ExecuteEvents.GetHandler<IPointerClickHandler>(target);
        _data.PointerPress = down ?? click;
        _data.ClickTime = Time.UnscaledTime;

        if (Selected != null && !IsUnder(target, Selected)) SetSelected(null);

        _data.PointerDrag = ExecuteEvents.GetHandler<IDragHandler>(target);
        if (_data.PointerDrag != null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(_data.PointerDrag, _data, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move(Vector2 pos, float scale)
    {
        _data.Delta = pos - _last;
        _data.Position = pos;
        var drag = _data.PointerDrag;
        if (drag != null && !_data.Dragging && (pos - _data.PressPosition).Length() >= DragThreshold * scale)
        {
            _data.PointerCurrent = RaycastObject(pos);
            ExecuteEvents.Execute<IBeginDragHandler>(drag, _data, static (h, e) => h.OnBeginDrag(e));
            _data.Dragging = true;
            if (_data.PointerPress != drag)
            {
                // The drag belongs to another object (a list under a button): the press ends without a click.
                ExecuteEvents.Execute<IPointerUpHandler>(_data.PointerPress, _data, static (h, e) => h.OnPointerUp(e));
                _data.EligibleForClick = false;
                _data.PointerPress = null;
                _data.RawPointerPress = null;
            }
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero && drag.IsAlive())
            ExecuteEvents.Execute<IDragHandler>(drag, _data, static (h, e) => h.OnDrag(e));
    }

    private void Release(Vector2 pos)
    {
        _held = false;
        _data.Position = pos;
        var current = RaycastObject(pos);
        _data.PointerCurrent = current;
        var press = _data.PointerPress;
        if (press != null)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(press, _data, static (h, e) => h.OnPointerUp(e));
            var click = ExecuteEvents.GetHandler<IPointerClickHandler>(current);
            if (_data.EligibleForClick && click == press)
            {
                _data.ClickCount = 1;
                ExecuteEvents.Execute<IPointerClickHandler>(press, _data, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (_data.PointerDrag != null && _data.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(current, _data, static (h, e) => h.OnDrop(e));
            ExecuteEvents.Execute<IEndDragHandler>(_data.PointerDrag, _data, static (h, e) => h.OnEndDrag(e));
        }
        _data.Clear();
    }

    private void Wheel(Vector2 pos, float wheel)
    {
        if (_held) return;
        _data.Clear();
        _data.Position = pos;
        _data.ScrollDelta = new Vector2(0, wheel);
        var target = RaycastObject(pos);
        _data.PointerCurrent = target;
        ExecuteEvents.ExecuteHierarchy<IScrollHandler>(target, _data, static (h, e) => h.OnScroll(e));
        _data.Clear();
    }

    private void Execute<T>(GameObject go, Action<T, PointerEventData> call) where T : class, IEventHandler =>
        ExecuteEvents.Execute(go, _data, call);

    private static bool IsUnder(GameObject? go, GameObject ancestor)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
