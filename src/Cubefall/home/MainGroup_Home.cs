using Cubefall.Engine;
using Cubefall.Map;

namespace Cubefall.Home;

/// <summary>The home tab: the level map shows through it, and its vertical drags scroll the map.</summary>
public partial class MainGroup_Home : MainGroup_SubUI
{
    private static ScrollRect? MapScroll => LongMap.GetInstance()?.mScrollRect;

    public override void ForwardBeginDrag(PointerEventData e) => MapScroll?.OnBeginDrag(e);
    public override void ForwardDrag(PointerEventData e) => MapScroll?.OnDrag(e);
    public override void ForwardEndDrag(PointerEventData e) => MapScroll?.OnEndDrag(e);
}
