using Cubefall.Analytics;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>The analytics of a race group: the join, once per group, and the result, once per race.</summary>
public static class RaceReports
{
    /// <summary>The join; a race of stages (the space mission) also names its <paramref name="stage"/>.</summary>
    public static void Join(string eventName, string groupId, int rows, int? stage = null)
    {
        var data = new Dictionary<string, object>
        {
            ["level_id"] = ProgressManager.GetInstance().CurrentLevel,
            ["race_rank_id"] = groupId,
            ["race_rank_num"] = rows,
        };
        if (stage is { } s) data["race_stage"] = s;
        data["current_gold"] = PlayerDataManager.GetInstance().GetData().GetGold();
        data["level_type"] = LevelType();
        AnalyticsSdk.TrackEvent(eventName, data);
    }

    public static void Result(string eventName, int place, string groupId, int rows, DateTime joinedUtc, DateTime nowUtc, int? stage = null)
    {
        var data = new Dictionary<string, object>
        {
            ["level_id"] = ProgressManager.GetInstance().CurrentLevel,
            ["race_rank_place"] = place,
            ["race_rank_id"] = groupId,
            ["race_rank_num"] = rows,
        };
        if (stage is { } s) data["race_stage"] = s;
        data["race_use_time"] = UseMinutes(joinedUtc, nowUtc);
        data["current_gold"] = PlayerDataManager.GetInstance().GetData().GetGold();
        data["level_type"] = LevelType();
        AnalyticsSdk.TrackEvent(eventName, data);
    }

    /// <summary>Minutes from the join to now, truncated to two decimals.</summary>
    public static float UseMinutes(DateTime joinedUtc, DateTime nowUtc) =>
        (int)((float)(nowUtc - joinedUtc).TotalMinutes * 100) / 100f;

    public static string LevelType() => LevelSetConfig.GetInstance().GetConfigType() == 2 ? "B" : "A";
}
