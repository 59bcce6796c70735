namespace Cubefall.Events.Races;

/// <summary>The space mission's side of the group outcomes: fresh data rebuilds the mission's standings.</summary>
public sealed class SpaceMissionGroupHook : IRaceGroupHook
{
    public void OnReceived() => SpaceMissionManager.GetInstance().OnGroupRankReceived();

    public void OnFailed() { }
}
