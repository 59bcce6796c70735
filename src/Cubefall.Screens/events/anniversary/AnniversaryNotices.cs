namespace Cubefall.Events;

/// <summary>
/// What the anniversary windows tell the home screens without naming them: a stage prize was claimed, and the home
/// widgets draw the new stage. The home screens listen while they live; each listener takes itself off.
/// </summary>
public static class AnniversaryNotices
{
    /// <summary>A stage of <c>manager</c> was claimed and the next one stands.</summary>
    public static event Action<AnniversaryCollectEvent>? StageClaimed;

    public static void RaiseStageClaimed(AnniversaryCollectEvent manager) => StageClaimed?.Invoke(manager);

    /// <summary>Every live entry group (the home tab's and the home screens'), so a collect fly-in can animate them all.</summary>
    public static IEnumerable<ActivityEntryGroup> LiveGroups => ActivityEntryGroup.AllLive;
}
