namespace Cubefall.Events.Races;

/// <summary>The cup race's side of the group outcomes: fresh group data rebuilds the ranking.</summary>
public sealed class CupRaceGroupHook : IRaceGroupHook
{
    // later: cup race window (CupRaceWindow.OnGroupDataReceived while the window exists)
    public void OnReceived() => CupRaceManager.GetInstance().RefreshRanking();

    public void OnFailed() { }
}
