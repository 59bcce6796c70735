namespace Cubefall.Events.Rewards;

/// <summary>
/// Where the luck draw and its notice join the game: their loads and the spin a closed game left turning, their
/// checks at each map start, the progress a lost level resets and the tickets of first wins.
/// </summary>
public sealed class LuckDrawFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(LuckDrawFeature), typeof(LuckDrawNoticeWindow), typeof(LuckDrawWindow), typeof(LuckDrawDetailWindow));

        tables.Startup.Add(30, "LuckDrawManager.Load", () => Draw.Load());
        tables.Startup.Add(31, "LuckDrawNoticeManager.Load", () => Notice.Load());
        // A jackpot spin the last run left turning pays once the player record is read.
        tables.Startup.Add(36.1, "LuckDrawManager.FinishSpin", () => Draw.FinishSpin());

        tables.MapStart.Add(new MapStartEvents.Row(44, nameof(LuckDrawManager),
            ("CheckExpiry", () => Draw.CheckExpiry()),
            ("TryOpen", () => Draw.TryOpen()),
            ("ResetDailyAdCount", () => Draw.ResetDailyAdCount()),
            ("RefreshDaily", () => Draw.RefreshDaily())));
        tables.MapStart.Add(new MapStartEvents.Row(45, nameof(LuckDrawNoticeManager),
            ("CheckExpiry", () => Notice.CheckExpiry()),
            ("TryOpen", () => Notice.TryOpen())));

        tables.LostLevelRest.Add(40, "LuckDrawManager.ResetWinProgress", () => Draw.ResetWinProgress());

        tables.FirstWinGains.Add(40, nameof(LuckDrawManager), win =>
        {
            win.Status.luckDrawCounted = Draw.IsOpen;
            win.Status.luckDrawTicketGained = Draw.OnLevelWon();
        });
    }

    private static LuckDrawManager Draw => LuckDrawManager.GetInstance();
    private static LuckDrawNoticeManager Notice => LuckDrawNoticeManager.GetInstance();
}
