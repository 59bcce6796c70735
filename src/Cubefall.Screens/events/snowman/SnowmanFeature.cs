using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// Where the Christmas events join the game: the tree's, the snowman's and the 2021 snowman's loads, the snowmen's
/// period checks at each map start, the 2021 snowman's ears on the board and the progress first wins bring them.
/// </summary>
public sealed class SnowmanFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(SnowmanFeature),
            typeof(SnowmanActivityWindow), typeof(Snowman2021Window), typeof(ChristmasTree2021Window));

        tables.Startup.Add(27, "ChristmasTree2021Manager.Load", () => ChristmasTree2021Manager.GetInstance().Load());
        tables.Startup.Add(55, "SnowmanManager.Load", () => Snowman.Load());
        tables.Startup.Add(56, "Snowman2021Manager.Load", () => Snowman2021.Load());

        tables.MapStart.Add(new MapStartEvents.Row(2, nameof(SnowmanManager),
            ("CheckExpiry", () => Snowman.CheckExpiry()),
            ("TryOpen", () => Snowman.TryOpen())));
        tables.MapStart.Add(new MapStartEvents.Row(3, nameof(Snowman2021Manager),
            ("CheckExpiry", () => Snowman2021.CheckExpiry()),
            ("TryOpen", () => Snowman2021.TryOpen()),
            ("ResetDailyPopCount", () => Snowman2021.ResetDailyPopCount())));

        // Every cube and every special used counts; a level started again drops what the level had counted.
        tables.Board.CubeRemoved.Add(10, nameof(Snowman2021Manager), (color, x, y) => Snowman2021.OnBoardItemCollected(EItemType.cube, color, 1, x, y));
        tables.Board.SpecialUsed.Add(10, nameof(Snowman2021Manager), (kind, x, y) => Snowman2021.OnBoardItemCollected(kind, EColorType.none, 1, x, y));
        tables.Board.LevelReset.Add(20, nameof(Snowman2021Manager), () => Snowman2021.PendingCount = 0);

        tables.WinCounts.Add(90, nameof(SnowmanManager), new WinCount(FirstWinOnly: true, _ => Snowman.AddWinProgress()));
        tables.WinCounts.Add(100, nameof(Snowman2021Manager), new WinCount(FirstWinOnly: true, _ => Snowman2021.CommitLevelProgress()));
    }

    private static SnowmanManager Snowman => SnowmanManager.GetInstance();
    private static Snowman2021Manager Snowman2021 => Snowman2021Manager.GetInstance();
}
