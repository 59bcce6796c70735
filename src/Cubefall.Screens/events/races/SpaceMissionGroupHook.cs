using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>
/// The space mission's side of the group outcomes: a join from the join window ends in the mission window opened in
/// its place, a join from the banner refreshes the banner, fresh data otherwise updates an open mission window.
/// </summary>
public sealed class SpaceMissionGroupHook : IRaceGroupHook
{
    public void OnReceived()
    {
        SpaceMissionManager.GetInstance().OnGroupRankReceived();
        var panels = PanelHelper.GetInstance();
        if (SpaceMissionJoinWindow.IsShowing)
        {
            panels?.HideWindow<SpaceMissionJoinWindow>();
            panels?.OpenWindow<SpaceMissionWindow>(UIRefManager.GetInstance()?.Window<SpaceMissionWindow>(), w => w?.SetCloseCallback(null));
            return;
        }
        if (SpaceMissionJoinWidget.GetInstance() is { IsJoining: true } banner)
        {
            banner.ShowRanked();
            return;
        }
        if (SpaceMissionWindow.GetInstance() is { } window && window.GameObject.ActiveInHierarchy) window.ShowRanked();
        // The banner on the home tab shows the fresh chips too, not the ones of its last showing.
        if (SpaceMissionJoinWidget.GetInstance() is { } shown && shown.GameObject.ActiveInHierarchy) shown.ShowRanked();
    }

    public void OnFailed()
    {
        if (SpaceMissionJoinWindow.IsShowing) PanelHelper.GetInstance()?.HideWindow<SpaceMissionJoinWindow>();
        SpaceMissionJoinWidget.GetInstance()?.HideAfterFailedJoin();
    }
}
