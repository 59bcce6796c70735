namespace Cubefall.Events.Rewards;

/// <summary>Where the prize wheel joins the game: its load after the social prize's.</summary>
public sealed class PrizeWheelFeature : IEventFeature
{
    public void Register(EventTables tables) =>
        tables.Startup.Add(48.1, "TurnTableManager.Load", () => TurnTableManager.GetInstance().Load());
}
