using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Relays the drag gestures on its object to three actions.</summary>
public sealed class DragListener : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<GameObject, PointerEventData>? beginDrag;
    public Action<GameObject, PointerEventData>? onDrag;
    public Action<GameObject, PointerEventData>? endDrag;

    public static DragListener Get(GameObject go) => go.GetComponent<DragListener>() ?? go.AddComponent<DragListener>();

    public void OnBeginDrag(PointerEventData e)
    {
        if (EventSystem.Current.TouchCount > 1) return;
        beginDrag?.Invoke(GameObject, e);
    }

    public void OnDrag(PointerEventData e) => onDrag?.Invoke(GameObject, e);

    public void OnEndDrag(PointerEventData e) => endDrag?.Invoke(GameObject, e);
}
