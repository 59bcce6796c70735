using Cubefall.Core;

namespace Cubefall.Events.Tournaments;

/// <summary>The collect activity's bell ranking, shared by its New-Year twin: every row shows its real score.</summary>
public sealed class BellRankingDataManager : RankingDataManager
{
    public static BellRankingDataManager GetInstance() => Services.Single(() => new BellRankingDataManager());

    private BellRankingDataManager() { }

    private static readonly RankingDataSettings Table = new("/qm_RankingFileName_BellRankingDataManager",
        "/qm_AinRankingFileName_BellRankingDataManager", "qm_KeyReceiveDataTime_BellRankingDataManager",
        RankingActivityType.collect_activity, RankingDisplayStep.real);

    public override RankingDataSettings Settings => Table;

    public override int OwnScore()
    {
        var twin = CollectActivity_NewYear2023.GetInstance();
        return twin.IsValid == 1 ? twin.Progress : CollectActivityManager.GetInstance().Progress;
    }
}

/// <summary>The zoo marathon's ranking: rivals ahead of the player creep up between replies.</summary>
public sealed class ZooMarathonDataManager : RankingDataManager
{
    public static ZooMarathonDataManager GetInstance() => Services.Single(() => new ZooMarathonDataManager());

    private ZooMarathonDataManager() { }

    private static readonly RankingDataSettings Table = new("/qm_RankingFileName_ZooMarathonDataManager",
        "/qm_AinRankingFileName_ZooMarathonDataManager", "qm_KeyReceiveDataTime_ZooMarathonDataManager",
        RankingActivityType.collect_activity, RankingDisplayStep.advance);

    public override RankingDataSettings Settings => Table;

    /// <summary>The own score: the zoo marathon's progress (a test may hand another).</summary>
    public Func<int> Progress { get; set; } = () => ZooMarathonManager.GetInstance().Progress;

    public override int OwnScore() => Progress();
}

/// <summary>The star tournament's star ranking: rivals ahead creep up, and every placement sorts.</summary>
public sealed class StarRankingDataManager : RankingDataManager
{
    public static StarRankingDataManager GetInstance() => Services.Single(() => new StarRankingDataManager());

    private StarRankingDataManager() { }

    private static readonly RankingDataSettings Table = new("/vopMap_RankingFileName_StarRankingDataManager",
        "/vopMap_AinRankingFileName_StarRankingDataManager", "vopMap_KeyReceiveDataTime_StarRankingDataManager",
        RankingActivityType.star, RankingDisplayStep.advance, AlwaysSort: true);

    public override RankingDataSettings Settings => Table;

    /// <summary>The stars of the star tournament's period.</summary>
    public override int OwnScore() => StarCollectActivityManager.GetInstance().Progress;
}
