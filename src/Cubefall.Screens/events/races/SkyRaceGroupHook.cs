using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race's side of the group outcomes: a join from the detail window ends in the race window opened in its
/// place, a join from the banner refreshes the banner, fresh data otherwise updates an open race window.
/// </summary>
public sealed class SkyRaceGroupHook : IRaceGroupHook
{
    public void OnReceived()
    {
        SkyRaceManager.GetInstance().OnGroupRankReceived();
        var panels = PanelHelper.GetInstance();
        if (SkyRaceDetailWindow.IsShowing)
        {
            panels?.HideWindow<SkyRaceDetailWindow>();
            panels?.OpenWindow<SkyRaceWindow>(UIRefManager.GetInstance()?.Window<SkyRaceWindow>(), w => w?.SetCloseCallback(null));
            return;
        }
        if (SkyRaceJoinWidget.GetInstance() is { IsJoining: true } banner)
        {
            banner.ShowRanked();
            return;
        }
        if (SkyRaceWindow.GetInstance() is { } window && window.GameObject.ActiveInHierarchy) window.ShowRanked();
        // The banner on the home tab shows the fresh chips too, not the ones of its last showing.
        if (SkyRaceJoinWidget.GetInstance() is { } shown && shown.GameObject.ActiveInHierarchy) shown.ShowRanked();
    }

    public void OnFailed()
    {
        if (SkyRaceDetailWindow.IsShowing) PanelHelper.GetInstance()?.HideWindow<SkyRaceDetailWindow>();
        SkyRaceJoinWidget.GetInstance()?.HideAfterFailedJoin();
    }
}
