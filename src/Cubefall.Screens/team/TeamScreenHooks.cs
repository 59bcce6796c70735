/*
 * Routes each kind of team reply to the screens that display its data. OnReply picks the targets
 * by reply kind, asks them to redraw or query again, and hides the loading mask after a successful
 * edit, info, list or search. The screens pull the new data themselves, so nothing but the kind
 * and the success flag passes through here.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>Where the backend's team replies reach the team screens: each refreshes only while it is live and showing.</summary>
public static class TeamScreenHooks
{
    public static void OnReply(TeamReply reply, bool success)
    {
        switch (reply)
        {
            case TeamReply.Edit:
                // Comes before the success check, so the edit window is dismissed after a refused
                // edit too.
                if (PanelHelper.GetInstance()?.FindWindow(nameof(TeamEditWindow))?.GetComponent<TeamEditWindow>() is { } edit) edit.Dismiss();
                if (!success) return;
                TeamInfoWindow.Showing?.RefreshTeamInfo();
                LoadingMask.GetInstance()?.Hide();
                break;
            case TeamReply.Info:
                if (!success) return;
                TeamInfoWindow.Showing?.RefreshTeamInfo();
                LoadingMask.GetInstance()?.Hide();
                break;
            case TeamReply.List:
                if (!success) return;
                // A list reply does not say who asked, so both panels are offered it, and the one
                // on display takes it.
                if (Showing(TeamJoin.GetInstance())) TeamJoin.GetInstance()!.RefreshTeamList();
                if (Showing(TeamSearch.GetInstance())) TeamSearch.GetInstance()!.RefreshTeamList();
                LoadingMask.GetInstance()?.Hide();
                break;
            case TeamReply.Search:
                if (!success) return;
                if (Showing(TeamSearch.GetInstance())) TeamSearch.GetInstance()!.RefreshTeamList();
                LoadingMask.GetInstance()?.Hide();
                break;
            case TeamReply.Kick:
                // A kick makes the info window ask for the team again instead of redrawing what it
                // already has.
                if (success) TeamInfoWindow.Showing?.RequeryTeam();
                break;
        }
    }

    /// <summary>A join or leave closes the team window it came from.</summary>
    public static void HideWindows() => PanelHelper.GetInstance()?.HideWindow<TeamInfoWindow>();

    /// <summary>
    /// ActiveInHierarchy is also false when a parent is inactive, so a panel on a hidden tab is
    /// passed over even if it is active itself.
    /// </summary>
    private static bool Showing(Behaviour? panel) => panel.IsAlive() && panel!.GameObject.ActiveInHierarchy;
}
