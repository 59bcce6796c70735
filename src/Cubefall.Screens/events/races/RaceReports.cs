/*
 * Packs race group data into two tracking events and hands them to the analytics SDK; the result
 * adds the place and the time used to what the join sends. Level and gold are read when the method
 * is called, while the caller supplies the event name, group and times. No state is kept here, so
 * sending each event only once is up to the caller.
 */
using Cubefall.Analytics;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>The analytics of a race group: the join, once per group, and the result, once per race.</summary>
public static class RaceReports
{
    public static void Join(string eventName, string groupId, int rows) =>
        AnalyticsSdk.TrackEvent(eventName, new Dictionary<string, object>
        {
            ["level_id"] = ProgressManager.GetInstance().CurrentLevel,
            ["race_rank_id"] = groupId,
            ["race_rank_num"] = rows,
            ["current_gold"] = PlayerDataManager.GetInstance().GetData().GetGold(),
            ["level_type"] = LevelType(),
        });

    /// <summary>
    /// The time used goes through UseMinutes: a join 100 s ago is 1.6667 minutes, cut to 166
    /// hundredths and sent as 1.66.
    /// </summary>
    public static void Result(string eventName, int place, string groupId, int rows, DateTime joinedUtc, DateTime nowUtc) =>
        AnalyticsSdk.TrackEvent(eventName, new Dictionary<string, object>
        {
            ["level_id"] = ProgressManager.GetInstance().CurrentLevel,
            ["race_rank_place"] = place,
            ["race_rank_id"] = groupId,
            ["race_rank_num"] = rows,
            ["race_use_time"] = UseMinutes(joinedUtc, nowUtc),
            ["current_gold"] = PlayerDataManager.GetInstance().GetData().GetGold(),
            ["level_type"] = LevelType(),
        });

    /// <summary>Minutes from the join to now, truncated to two decimals.</summary>
    public static float UseMinutes(DateTime joinedUtc, DateTime nowUtc) =>
        (int)((float)(nowUtc - joinedUtc).TotalMinutes * 100) / 100f;

    private static string LevelType() => LevelSetConfig.GetInstance().GetConfigType() == 2 ? "B" : "A";
}
