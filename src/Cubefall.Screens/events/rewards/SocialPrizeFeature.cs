using Cubefall.Core.Windows;

namespace Cubefall.Events.Rewards;

/// <summary>Where the social login's prize joins the game: its load and its offer among the map's pop-ups.</summary>
public sealed class SocialPrizeFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(SocialPrizeFeature), "FaceBookPrizeWindow");

        tables.Startup.Add(48, "FaceBookPrize.Load", () => Prize.Load());

        tables.Popups.Add(15, new PopupStep("TrySocialPrize", Limited: true, Counted: true,
            Condition: () => Prize.ShouldPopUp(),
            Before: () => Prize.AddPopCount(),
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.GetTemplate("FaceBookPrizeWindow"), next)));
    }

    private static FaceBookPrize Prize => FaceBookPrize.GetInstance();
}
