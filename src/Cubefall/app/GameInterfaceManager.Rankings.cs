using Cubefall.Events.Thanksgiving;
using Cubefall.Events.Tournaments;

namespace Cubefall.App;

// The ranking service's ranking replies, handed to the ranking of the event that runs.
public sealed partial class GameInterfaceManager
{
    /// <summary>A collect-type ranking: the bell ranking while the collect activity or its twin is valid, the zoo ranking while the zoo marathon is.</summary>
    public static void ForwardRankFields(List<RankField> list, int rank)
    {
        if (CollectActivityManager.GetInstance().IsValid == 1 || CollectActivity_NewYear2023.GetInstance().IsValid == 1)
            BellRankingDataManager.GetInstance().MergeServerRanking(list, rank);
        if (ThanksgivingCollectManager.GetInstance().IsValid == 1)
            ThanksgivingCollectDataManager.GetInstance().MergeServerRanking(list, rank);
        if (ZooMarathonManager.GetInstance().IsValid == 1)
            ZooMarathonDataManager.GetInstance().MergeServerRanking(list, rank);
    }

    /// <summary>The star ranking.</summary>
    public static void ForwardTeamRankFields(List<RankField> list, int rank) =>
        StarRankingDataManager.GetInstance().MergeServerRanking(list, rank);
}
