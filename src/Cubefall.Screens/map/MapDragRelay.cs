using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// Hands the drags that start on the map to the main screen, which tells tab swipes from scrolling and passes the
/// vertical ones back to the map's scroll view; without a main screen the map scrolls by itself.
/// </summary>
public sealed class MapDragRelay : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public LongMap? Map;

    private ScrollRect? Scroll => Map.IsAlive() ? Map!.mScrollRect : null;

    public void OnInitializePotentialDrag(PointerEventData e) => Scroll?.OnInitializePotentialDrag(e);

    public void OnBeginDrag(PointerEventData e)
    {
        if (ScreenWindows.MainScreen is { } main) main.OnBeginDrag(e);
        else Scroll?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (ScreenWindows.MainScreen is { } main) main.OnDrag(e);
        else Scroll?.OnDrag(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (ScreenWindows.MainScreen is { } main) main.OnEndDrag(e);
        else Scroll?.OnEndDrag(e);
    }

    public void OnScroll(PointerEventData e) => Scroll?.OnScroll(e);
}
