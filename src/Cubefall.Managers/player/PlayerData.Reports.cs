/*
 * Turns changes of the player's coins and resources into analytics events. The coin reports send
 * one event straight from their arguments, while the resource report first has a list of rows
 * built and then sends one event per row. The rows combine the caller's delta with the player data
 * as it stands at that moment, so the change must already be applied there. Nothing here alters
 * the player data.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;

namespace Cubefall.Player;

// The reports that every grant and spend sends.
public sealed partial class PlayerData
{
    /// <summary>"B" for the B level set, else "A".</summary>
    public static string UserLabel() => Level.LevelSetConfig.GetInstance().GetConfigType() == 2 ? "B" : "A";

    /// <summary>The level the analytics reports carry: the level being played + 1, else the main-line current level.</summary>
    public static int ReportedLevel()
    {
        // A played level's index is 0-based, so index 4 is reported as 5; with no level being
        // played the main-line number goes out as it is.
        var playing = PlayContext.LevelIndex;
        return playing.HasValue ? playing.Value + 1 : ProgressManager.GetInstance().CurrentLevel;
    }

    public static void LogCoinGain(CoinSource source, int amount)
    {
        // A grant may hold no gold: the free reward calls this with 0 once its three daily steps
        // are used up, and no event is sent then.
        if (amount == 0) return;
        AnalyticsLink.Current.TrackEvent("coin_gain", new Dictionary<string, object>
        {
            ["current_level"] = ReportedLevel(),
            ["user_label"] = UserLabel(),
            ["source"] = source.ToString(),
            ["amount"] = amount,
        });
    }

    public static void LogCoinCost(CoinUseType useType, int amount)
    {
        AnalyticsLink.Current.TrackEvent("coin_cost", new Dictionary<string, object>
        {
            ["current_level"] = ReportedLevel(),
            ["user_label"] = UserLabel(),
            ["use_type"] = useType.ToString(),
            ["amount"] = amount,
        });
    }

    /// <summary>One "resource_change" event per changed resource; call after the change was applied.</summary>
    public static void LogResourceChange(ResourceDelta delta, ResourceChangeReason reason)
    {
        foreach (var entry in BuildResourceChanges(delta, reason))
        {
            AnalyticsLink.Current.TrackEvent("resource_change", new Dictionary<string, object>
            {
                ["resource_id"] = entry.resourceId,
                ["change_type"] = entry.changeType,
                ["change_num"] = entry.changeNum,
                ["change_before"] = entry.changeBefore,
                ["change_after"] = entry.changeAfter,
                ["change_reason"] = entry.changeReason,
                ["level_id"] = entry.levelId,
            });
        }
    }

    /// <summary>
    /// Returns an empty list when every delta is zero. The level in each row is the main-line one,
    /// even while another level is being played, unlike in the coin events.
    /// </summary>
    public static List<ResourceChangeEntry> BuildResourceChanges(ResourceDelta delta, ResourceChangeReason reason)
    {
        var manager = PlayerDataManager.GetInstance();
        var d = manager.GetData();
        var level = ProgressManager.GetInstance().CurrentLevel;
        var rows = new List<ResourceChangeEntry>();

        void Add(ResourceId id, int change, int before, int after)
        {
            // The sign picks gain or cost and stays in the number: spending 100 gives a cost row
            // with -100.
            if (change == 0) return;
            rows.Add(new ResourceChangeEntry
            {
                resourceId = id.ToString(),
                changeType = (change > 0 ? ResourceChangeType.gain : ResourceChangeType.cost).ToString(),
                changeNum = change,
                changeBefore = before,
                changeAfter = after,
                changeReason = reason.ToString(),
                levelId = level,
            });
        }

        // The amount before is worked back from the current one: 500 gold after a gain of 50 gives
        // 450 before.
        Add(ResourceId.gold, delta.goldDelta, d.Gold - delta.goldDelta, d.Gold);
        Add(ResourceId.rocket, delta.randomRocketDelta, d.RandomPosRocket - delta.randomRocketDelta, d.RandomPosRocket);
        Add(ResourceId.bomb, delta.randomBombDelta, d.RandomPosBomb - delta.randomBombDelta, d.RandomPosBomb);
        Add(ResourceId.color_ball, delta.randomBallDelta, d.RandomPosBall - delta.randomBallDelta, d.RandomPosBall);
        Add(ResourceId.hammer, delta.hammerDelta, d.HammerNum - delta.hammerDelta, d.HammerNum);
        Add(ResourceId.cross_rocket, delta.crossRocketDelta, d.CrossRocketNum - delta.crossRocketDelta, d.CrossRocketNum);
        Add(ResourceId.ferris_wheel, delta.ferrisWheelDelta, d.FerrisWheelNum - delta.ferrisWheelDelta, d.FerrisWheelNum);
        // Lives take their earlier count from the delta instead of working it back.
        Add(ResourceId.life, delta.livesDelta, delta.livesBefore, d.Live);
        // Skips reading the minutes left when they did not change.
        if (delta.infiniteMinutesDelta != 0)
            Add(ResourceId.life_minute, delta.infiniteMinutesDelta, delta.infiniteMinutesBefore, manager.GetInfiniteLivesMinutesLeft());
        return rows;
    }
}
