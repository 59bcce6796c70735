using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>
/// The space mission's side of the group outcomes: a join from the join window ends in the mission window opened in
/// its place; fresh data otherwise updates an open mission window.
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
            panels?.OpenWindow<SpaceMissionWindow>(UIRefManager.GetInstance()?.SpaceMissionWindow, w => w?.SetCloseCallback(null));
            return;
        }
        if (SpaceMissionWindow.GetInstance() is { } window && window.GameObject.ActiveInHierarchy) window.OnGroupDataReceived();
    }

    public void OnFailed()
    {
        if (SpaceMissionJoinWindow.IsShowing) PanelHelper.GetInstance()?.HideWindow<SpaceMissionJoinWindow>();
    }
}
