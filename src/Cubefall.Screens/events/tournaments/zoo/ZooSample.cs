using Cubefall.Core;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The developer's samples of the zoo windows: a running marathon (200,000 seconds left, 120 targets) and a small
/// zoo ranking that puts the player eighth, stored on the data folder the run uses, unless one is stored already.
/// </summary>
public static class ZooSample
{
    public const int RemainingSeconds = 200_000, Progress = 120;

    private static readonly (string Id, string Name, int Score)[] Rivals =
    [
        ("zoo-r1", "Mila", 410), ("zoo-r2", "Tomek", 365), ("zoo-r3", "Ines", 300), ("zoo-r4", "Kenji", 262),
        ("zoo-r5", "Ana", 214), ("zoo-r6", "Oskar", 180), ("zoo-r7", "Lea", 151), ("zoo-r8", "Ravi", 96),
        ("zoo-r9", "Nora", 70), ("zoo-r10", "Paul", 42),
    ];

    public static void Store()
    {
        var zoo = ZooMarathonManager.GetInstance();
        if (zoo.IsValid == 1) return;
        zoo.StoreRunning(Services.Clock.LocalNow.AddSeconds(RemainingSeconds), Progress);
        var ranking = ZooMarathonDataManager.GetInstance();
        if (ranking.Rows.Count == 0)
            ranking.MergeServerRanking(Rivals.Select(r => new RankField(r.Id, r.Name, r.Score, 0)).ToList(), 0);
    }
}
