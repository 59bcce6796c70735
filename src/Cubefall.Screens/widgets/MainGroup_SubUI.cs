using Cubefall.Engine;

namespace Cubefall.Widgets;

public enum MainGroupTab { left_none = 0, shop = 1, ranking = 2, home = 3, team = 4, config = 5, right_none = 6 }

public enum MainGroupDragState { none = 0, horizontal = 1, vertical = 2 }

/// <summary>
/// The base of the main screen's tab panels: drawn only while it overlaps the view, with an open and a close action
/// that run once each time it comes into view and leaves it.
/// </summary>
public class MainGroup_SubUI : Behaviour
{
    /// <summary>Hides the panel's drawing and taps while it is out of view (may be absent).</summary>
    [SetByOwner]
    public CanvasGroup? mCanvas;
    public Action? mAc_Open;
    public Action? mAc_Close;

    public bool IsShown { get; private set; }

    public void Show()
    {
        if (IsShown) return;
        IsShown = true;
        SetVisible(true);
        mAc_Open?.Invoke();
    }

    public void Hide()
    {
        if (!IsShown) return;
        IsShown = false;
        SetVisible(false);
        mAc_Close?.Invoke();
    }

    private void SetVisible(bool on)
    {
        if (!mCanvas.IsAlive()) return;
        mCanvas!.Alpha = on ? 1 : 0;
        mCanvas.BlocksRaycasts = on;
        mCanvas.Interactable = on;
    }

    /// <summary>Builds the next part of a panel built over frames after it is placed; false once it is whole.</summary>
    public virtual bool BuildNextPart() => false;

    /// <summary>Builds at once what the panel left for later frames: before it comes into view.</summary>
    public virtual void EnsureBuilt() { }

    /// <summary>The back key while this panel shows: true when the panel took it (closing a bubble of its own).</summary>
    public virtual bool TakeBackKey() => false;

    /// <summary>Passes drags on to the panel's own scroll views; the panels that have one override these.</summary>
    public virtual void ForwardBeginDrag(PointerEventData e) { }
    public virtual void ForwardDrag(PointerEventData e) { }
    public virtual void ForwardEndDrag(PointerEventData e) { }
}
