namespace Cubefall.Teams;

/// <summary>How the team events' points go up: the backend takes at most one level's points in a save.</summary>
public static class TeamEventUpload
{
    /// <summary>The most one level earns: a very hard level's 5, doubled in double-prize time.</summary>
    public const int MaxPerSave = 10;

    /// <summary>The share of the pending points one save carries; the rest goes with the next saves.</summary>
    public static int Share(int pending) => Math.Min(pending, MaxPerSave);
}
