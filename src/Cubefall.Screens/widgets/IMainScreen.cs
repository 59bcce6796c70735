using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>
/// The main screen over the level map as the other screens reach it through the window manager: the map hands it
/// the drags that start on the map and its scroll view, the pop-up sequence blocks it, and coins fly to its gold.
/// </summary>
public interface IMainScreen
{
    /// <summary>The height of the tab bar along the bottom, which covers the lower edge of the map.</summary>
    const float BarHeight = 150f;

    /// <summary>The level map's scroll view, which the home tab passes vertical drags to; the map hands it over on opening.</summary>
    ScrollRect? MapScroll { get; set; }

    /// <summary>The home tab, while there is one.</summary>
    IHomeTab? HomeTab { get; }

    /// <summary>Shows or hides the block that keeps taps off the screen.</summary>
    void SetBlock(bool on);

    Vector3 GetGoldTargetPosition();

    /// <summary>Whether the home tab or the shop tab is the one showing (flying coins have a gold counter to land on).</summary>
    bool IsHomeOrShopShowing();

    /// <summary>Whether the screen is being swiped (sideways) or scrolled (up and down); lists inside it ignore taps meanwhile.</summary>
    MainGroupDragState GetDragState();

    /// <summary>The tab showing now.</summary>
    MainGroupTab GetCurrentTab();

    void SwitchToTeamTab();

    void SwitchToShopTab();

    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}
