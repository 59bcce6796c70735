namespace Cubefall.Events;

/// <summary>Where the key hunt joins the game: its load, its period check at each map start and the key a first win brings.</summary>
public sealed class KeyHuntFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(KeyHuntFeature), typeof(KeyActivityWindow));

        tables.Startup.Add(52, "KeyActivityManager.Load", () => Keys.Load());

        tables.MapStart.Add(new MapStartEvents.Row(43, nameof(KeyActivityManager),
            ("CheckExpiry", () => Keys.CheckExpiry()),
            ("TryOpen", () => Keys.TryOpen())));

        tables.WinCounts.Add(80, nameof(KeyActivityManager), new WinCount(FirstWinOnly: true, _ => Keys.AddWinProgress()));
    }

    private static KeyActivityManager Keys => KeyActivityManager.GetInstance();
}
