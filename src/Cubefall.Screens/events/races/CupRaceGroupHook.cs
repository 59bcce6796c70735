namespace Cubefall.Events.Races;

/// <summary>The cup race's side of the group outcomes: fresh group data rebuilds the ranking and refills an open race window.</summary>
public sealed class CupRaceGroupHook : IRaceGroupHook
{
    public void OnReceived()
    {
        CupRaceManager.GetInstance().RefreshRanking();
        if (CupRaceWindow.GetInstance() is { } window && window.GameObject.ActiveInHierarchy) window.OnGroupDataReceived();
    }

    public void OnFailed() { }
}
