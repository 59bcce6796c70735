using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Level;

namespace Cubefall.App;

/// <summary>The reports of a level start: the first-start attribution of levels 1 to 10, the native hook and "level_enter".</summary>
public static class LevelStartReports
{
    /// <summary>Attribution tokens of the first start of levels 1 to 10.</summary>
    public static readonly string[] FirstStartTokens = { "q1s7ka", "w2d8lb", "e3f9mc", "r4g0nd", "t5h1oe", "y6j2pf", "u7k3qg", "i8l4rh", "o9m5si", "p0n6tj" };

    public static void Send(GamePlay board, bool restartInPlace)
    {
        var info = GamePlay.mLevelInfo;
        if (info == null) return;
        // The main line's first ten levels only: small games and copy levels number their records in lists of their own.
        if (info.levelKind == LevelKind.normal && info.index is >= 0 and <= 9)
        {
            var key = "1_lv" + (info.index + 1) + "_start_lv";
            if (Prefs.GetInt(key, 0) == 0)
            {
                // Only the attribution's once-only mark: lost with a game ended at once, the token goes again next start.
                Prefs.SetInt(key, 1);
                Prefs.Store.SaveSoon();
                NativeBridge.SetAdjustEvent(FirstStartTokens[info.index]);
            }
        }
        NativeBridge.ReportLevelStart(info.index + 1, false);
        if (restartInPlace) NativeBridge.ReportLevelStart(info.index + 1, true);
        var s = board.Status;
        var (video, rocket, bomb, ball) = (s.startBoosterFromVideo, false, false, false);
        foreach (var choice in s.startBoosters)
        {
            if (choice.isFree)
            {
                // A free booster is a video's unless the win streak gave it.
                video |= !choice.fromStreak;
                continue;
            }
            rocket |= choice.kind == RewardKind.prop_RandomPosRocket;
            bomb |= choice.kind == RewardKind.prop_RandomPosBomb;
            ball |= choice.kind == RewardKind.prop_RandomPosBall;
        }
        var props = new Dictionary<string, object>
        {
            ["level_id"] = info.index + 1,
            ["level_sort"] = LevelEndReport.LevelSort(info.levelKind),
            ["level_type"] = LevelSetConfig.GetInstance().GetConfigType() == 2 ? "B" : "A",
            ["is_seed"] = s.isRevisedLevel ? 1 : 0,
            ["is_aI_difficult"] = (int)s.difficultyStrategy,
            ["is_video_reward"] = video ? 1 : 0,
            ["use_rocket_pre"] = rocket ? 1 : 0,
            ["use_bomb_pre"] = bomb ? 1 : 0,
            ["use_compass_pre"] = ball ? 1 : 0,
            ["crown_level"] = Math.Clamp(s.crownLevel, 0, 3),
        };
        AnalyticsSdk.TrackEvent("level_enter", props);
    }
}
