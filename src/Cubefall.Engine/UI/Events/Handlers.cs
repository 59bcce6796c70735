namespace Cubefall.Engine;

/// <summary>Marks a component that takes pointer events; events go to the nearest object up the hierarchy that has one.</summary>
public interface IEventHandler { }

public interface IPointerDownHandler : IEventHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler : IEventHandler { void OnPointerUp(PointerEventData e); }
/// <summary>A press and release on the same object, without a drag taken by another object in between.</summary>
public interface IPointerClickHandler : IEventHandler { void OnPointerClick(PointerEventData e); }
/// <summary>Told when a press lands on it, before any drag begins (scroll lists stop their glide here).</summary>
public interface IInitializePotentialDragHandler : IEventHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler : IEventHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler : IEventHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler : IEventHandler { void OnEndDrag(PointerEventData e); }
/// <summary>A drag ended over this object.</summary>
public interface IDropHandler : IEventHandler { void OnDrop(PointerEventData e); }
/// <summary>The mouse wheel turned over this object.</summary>
public interface IScrollHandler : IEventHandler { void OnScroll(PointerEventData e); }
public interface ISelectHandler : IEventHandler { void OnSelect(); }
public interface IDeselectHandler : IEventHandler { void OnDeselect(); }
