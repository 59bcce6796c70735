namespace Cubefall.Teams.Windows;

/// <summary>The backend account's hooks of the team battle and the team treasure, wired by the app.</summary>
public static class TeamEventHooks
{
    /// <summary>A reported cloud save of one field: a confirmed "BattleCnt" or "TeamTreasureCnt" takes its sent points off.</summary>
    public static void OnFieldSaved(string field, bool success)
    {
        if (field == TeamBattleManager.UploadField) TeamBattleManager.GetInstance().OnUploadDone(success);
        else if (field == TeamTreasureManager.UploadField) TeamTreasureManager.GetInstance().OnUploadDone(success);
    }

    public static void OnBattleQueried(bool success)
    {
        TeamBattleManager.GetInstance().RefreshStatus();
        TeamBattleWindow.Showing?.OnBattleDataReceived();
    }

    public static void OnTreasureQueried(bool success)
    {
        TeamTreasureManager.GetInstance().RefreshStatus();
        TeamTreasureWindow.Showing?.OnTreasureDataReceived();
    }

    /// <summary>
    /// After a create, join or leave: the treasure's progress and completion and the battle's first win start anew;
    /// a join lets both windows ask the backend at their next showing, and the battle window of the old team hides.
    /// </summary>
    public static void OnTeamChanged(bool joined)
    {
        var treasure = TeamTreasureManager.GetInstance();
        treasure.SetProgress(0);
        treasure.SetAllComplete(0);
        TeamBattleManager.GetInstance().SetFirstWin(0);
        if (joined)
        {
            TeamTreasureWindow.GetInstance()?.ResetRequestThrottle();
            TeamBattleWindow.GetInstance()?.ResetRequestThrottle();
        }
        Core.Windows.PanelHelper.GetInstance()?.HideWindow<TeamBattleWindow>();
    }
}
