using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// Where the cube party joins the game: its load, its period check and its prize bar's refresh at each map start,
/// the cubes it counts on the board and the count a lost level drops.
/// </summary>
public sealed class CubePartyFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(CubePartyFeature),
            typeof(CubePartyWindow), typeof(CubePartyDetailWindow), typeof(CubePartyPrizeSwapPanel));

        tables.Startup.Add(60, "CubePartyManager.Load", () => Party.Load());

        tables.MapStart.Add(new MapStartEvents.Row(36, nameof(CubePartyManager),
            ("CheckExpiry", () => Party.CheckExpiry()),
            ("TryOpen", () => Party.TryOpen()),
            ("ResetDailyPopCount", () => Party.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(37, nameof(CubePartyGetPrizeWidget),
            ("RefreshOnMap", () => CubePartyGetPrizeWidget.Instance?.RefreshOnMap())));

        tables.Board.CubeRemoved.Add(20, nameof(CubePartyManager), (color, x, y) => Party.OnBoardItemCollected(EItemType.cube, color, 1, x, y));

        tables.LostLevelRest.Add(60, "CubePartyManager.SetTempNum", () => Party.SetTempNum(0));
    }

    private static CubePartyManager Party => CubePartyManager.GetInstance();
}
