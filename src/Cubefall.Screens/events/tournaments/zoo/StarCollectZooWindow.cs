using Cubefall.Core;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The zoo marathon's window: the leaders, or the player and the neighbours, running as animals above the zoo
/// ranking, and Claim, Play or Continue. While the rank prize can be claimed neither close nor the back key work,
/// and Claim waits for the ranking's reply or 5 seconds. Leaving closes an ended marathon with nothing to claim.
/// </summary>
public sealed partial class StarCollectZooWindow : ZooLookWindow, Core.Dev.IDevShowSample
{
    private static readonly LiveInstance<StarCollectZooWindow> Live = new();

    public static StarCollectZooWindow? GetInstance() => Live.Value;

    private static ZooMarathonManager Zoo => ZooMarathonManager.GetInstance();

    protected override RankingDataManager Ranking => ZooMarathonDataManager.GetInstance();
    protected override RankingDataManager TrackRanking => ZooMarathonDataManager.GetInstance();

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

    protected override bool PeriodRuns => Zoo.IsValid == 1 && Zoo.GetRemainingSeconds() >= 1;
    protected override void CountShowing() => Zoo.IncrementPopCount();
    protected override bool CanClaim() => Zoo.CanClaimRankPrize();
    protected override EventStagePrize Claim() => Zoo.ClaimRankPrize();
    protected override string CountdownText() => ZooMarathonNoticeWindow.TimeText(Zoo.GetRemainingSeconds());

    protected override void CloseOrOpenPeriod()
    {
        Zoo.CheckExpiry();
        Zoo.RefreshPeriod();
    }

    /// <summary>
    /// The developer's look: a running marathon and a small ranking stored on the data folder, and the window with a
    /// play action while the marathon runs for the player (below its level the stored one reads as finished, and
    /// the window closes with Continue).
    /// </summary>
    public void ShowSample()
    {
        ZooSample.Store();
        SetCallbacks(PeriodRuns ? () => { } : null, null);
        RefreshRanking();
    }
}
