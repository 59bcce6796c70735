using Cubefall.Core;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The star tournament's main window: the period's countdown, the star ranking with each place's prize, and Claim,
/// Play or Continue. While a prize can be claimed neither close nor the back key work, and Claim waits for the
/// ranking's reply or 5 seconds. Leaving closes an ended period without a prize and opens the next one.
/// </summary>
public sealed partial class StarCollectActivityWindow : TournamentWindow, Core.Dev.IDevShowSample
{
    private static readonly LiveInstance<StarCollectActivityWindow> Live = new();

    public static StarCollectActivityWindow? GetInstance() => Live.Value;

    private static StarCollectActivityManager Star => StarCollectActivityManager.GetInstance();

    protected override RankingDataManager Ranking => StarRankingDataManager.GetInstance();
    protected override string TitleKey => "StarTournament";

    protected override void Awake()
    {
        Live.Set(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void CountShowing() => Star.AddPopCount();
    protected override bool CanClaim() => Star.HasPrizeToClaim();
    protected override EventStagePrize Claim() => Star.ClaimPrize();
    protected override string CountdownText() => StarTournamentEntry.Countdown();
    protected override bool PeriodEnded => Star.GetRemainingSeconds() < 1;

    protected override void CloseOrOpenPeriod()
    {
        Star.CheckExpiry();
        Star.RefreshPeriod();
    }

    /// <summary>The developer's look: the window with a play action while a period runs (else it closes with Continue), and the star ranking pulled once there is a service.</summary>
    public void ShowSample()
    {
        SetCallbacks(Star.GetRemainingSeconds() >= 1 ? () => { } : null, null);
        StartRoutine(CloudData.WhenServed(() =>
        {
            Ranking.RequestAllowed = true;
            Ranking.RequestRanking();
        }));
    }
}
