namespace Cubefall.Events.Races;

/// <summary>The sky race's side of the group outcomes.</summary>
public sealed class SkyRaceGroupHook : IRaceGroupHook
{
    public void OnReceived() => SkyRaceManager.GetInstance().OnGroupRankReceived();

    public void OnFailed() { }
}
