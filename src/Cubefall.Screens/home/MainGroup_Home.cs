using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The home tab: the level map shows through it, and its vertical drags scroll the map.</summary>
public partial class MainGroup_Home : MainGroup_SubUI, IHomeTab
{
    private static ScrollRect? MapScroll => MainGroupWindow.GetInstance()?.MapScroll is { } scroll && scroll.IsAlive() ? scroll : null;

    int IHomeTab.StarPrizeFromLevel => StarPrizeFromLevel;

    public override void ForwardBeginDrag(PointerEventData e) => MapScroll?.OnBeginDrag(e);
    public override void ForwardDrag(PointerEventData e) => MapScroll?.OnDrag(e);
    public override void ForwardEndDrag(PointerEventData e) => MapScroll?.OnEndDrag(e);
}
