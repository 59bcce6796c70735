using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// Where the anniversary event and its New-Year twin join the game: their loads, their period checks at each map
/// start, the cubes, specials and combinations they collect on the board, the stars of every win and the collected
/// count a first win commits.
/// </summary>
public sealed class AnniversaryFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(AnniversaryFeature),
            typeof(Anniversary2022Window), typeof(Anniversary2022DetailWindow),
            typeof(Anniversary2022Window_NewYear_2023), typeof(Anniversary2022DetailWindow_NewYear_2023));

        tables.Startup.Add(57, "Anniversary2022Manager.Load", () => Anniversary.Load());
        tables.Startup.Add(58, "Anniversary2022_NewYear_2023.Load", () => NewYear.Load());

        tables.MapStart.Add(new MapStartEvents.Row(49, nameof(Anniversary2022Manager),
            ("CheckExpiry", () => Anniversary.CheckExpiry()),
            ("TryOpen", () => Anniversary.TryOpen()),
            ("ResetDailyPopCount", () => Anniversary.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(50, nameof(Anniversary2022_NewYear_2023),
            ("CheckExpiry", () => NewYear.CheckExpiry()),
            ("TryOpen", () => NewYear.TryOpen()),
            ("ResetDailyPopCount", () => NewYear.ResetDailyPopCount())));

        tables.Board.CubeRemoved.Add(30, nameof(Anniversary2022Manager), (color, x, y) => Anniversary.OnBoardItemCollected(EItemType.cube, color, 1, x, y));
        tables.Board.CubeRemoved.Add(40, nameof(Anniversary2022_NewYear_2023), (color, x, y) => NewYear.OnBoardItemCollected(EItemType.cube, color, 1, x, y));
        tables.Board.SpecialUsed.Add(20, nameof(Anniversary2022Manager), (kind, x, y) => Anniversary.OnBoardItemCollected(kind, EColorType.none, 1, x, y));
        tables.Board.CombinationMade.Add(20, nameof(Anniversary2022Manager), (combination, x, y) =>
        {
            var kind = AnniversaryCollectEvent.KindOfCombination(combination);
            if (kind != AnniversaryCollectKind.none) Anniversary.AddCollected(kind, 1, x, y);
        });
        tables.Board.LevelReset.Add(30, nameof(Anniversary2022Manager), () => Anniversary.PendingCount = 0);
        tables.Board.LevelReset.Add(40, nameof(Anniversary2022_NewYear_2023), () => NewYear.PendingCount = 0);

        // The stars a win adds over the level's best count on every win; the board's collection only on a first win.
        tables.WinCounts.Add(20, nameof(Anniversary2022Manager) + " stars", new WinCount(FirstWinOnly: false, r => Anniversary.AddCollected(AnniversaryCollectKind.star, r.NewStars, 0, 0)));
        tables.WinCounts.Add(110, nameof(Anniversary2022Manager), new WinCount(FirstWinOnly: true, _ => Anniversary.CommitLevelProgress()));
        tables.WinCounts.Add(120, nameof(Anniversary2022_NewYear_2023), new WinCount(FirstWinOnly: true, _ => NewYear.CommitLevelProgress()));
    }

    private static Anniversary2022Manager Anniversary => Anniversary2022Manager.GetInstance();
    private static Anniversary2022_NewYear_2023 NewYear => Anniversary2022_NewYear_2023.GetInstance();
}
