using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.InGame.Endings;

/// <summary>The analytics of a level's end: "level_success", "level_fail" and "level_exit", and the one-time first-pass tokens.</summary>
public static class LevelEndReport
{
    public const string Success = "level_success";
    public const string Fail = "level_fail";
    public const string Exit = "level_exit";

    public static readonly int[] PassMilestones =
    {
        1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 20, 22, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70, 74, 75, 80, 85, 90, 95, 100,
        110, 120, 130, 140, 150, 200, 250, 300,
    };

    public const int FirstRunLevels = 50;

    public static string LevelSort(LevelKind kind) => kind switch
    {
        LevelKind.gold_level => "coin",
        LevelKind.thief_copy => "theif",
        LevelKind.normal => "main",
        _ => kind.ToString(),
    };

    private static string TrueFalse(bool b) => b ? "True" : "False";

    /// <summary>Money to two decimals, a half going to the even neighbour.</summary>
    public static double Money(float amount) => Math.Round((double)(decimal)amount, 2, MidpointRounding.ToEven);

    // The properties both ends share.
    private static Dictionary<string, object> Common(LevelInfo info, GameStatus s) => new()
    {
        ["level_id"] = info.index + 1,
        ["level_sort"] = LevelSort(info.levelKind),
        ["level_type"] = LevelSetConfig.GetInstance().GetConfigType() == 2 ? "B" : "A",
        ["is_seed"] = s.isRevisedLevel ? 1 : 0,
        ["is_aI_difficult"] = (int)s.difficultyStrategy,
        ["is_play_video_gift_in_game"] = TrueFalse(s.videoGiftPlayed),
        ["crown_level"] = Math.Clamp(s.crownLevel, 0, 3),
        ["use_rocket_pre"] = s.randomRocketStart > 0 ? 1 : 0,
        ["use_bomb_pre"] = s.randomBombStart > 0 ? 1 : 0,
        ["use_compass_pre"] = s.randomBallStart > 0 ? 1 : 0,
        ["use_hammer"] = s.hammerUses,
        ["use_cross_rocket"] = s.crossRocketUses,
        ["user_windmill"] = s.ferrisWheelUses,
        ["relive_num"] = s.outOfMovesOffers,
        ["is_relive_video"] = TrueFalse(s.reliveByVideo),
        ["is_relive_money"] = TrueFalse(s.reliveByMoney),
        ["use_step"] = s.movesUsed,
        ["score"] = s.score,
        ["order_num"] = s.purchaseCount,
        ["order_amount"] = Money(s.purchaseAmount),
    };

    public static Dictionary<string, object> SuccessProperties(LevelInfo info, GameStatus s, int stars)
    {
        var d = Common(info, s);
        d["is_video_reward"] = s.startBoosterFromVideo ? 1 : 0;
        d["remain_step"] = s.movesLeftAtWin;
        d["is_small_win"] = s.movesLeftAtWin < 5 ? 1 : 0;
        d["star_count"] = Math.Max(1, stars);
        return d;
    }

    /// <summary>The properties of "level_fail" and "level_exit".</summary>
    public static Dictionary<string, object> LostProperties(LevelInfo info, GameStatus s, IReadOnlyList<LevelItemRecord> goals)
    {
        var d = Common(info, s);
        d["is_video_reward_props"] = s.startBoosterFromVideo ? 1 : 0;
        d["remain_step"] = s.moveLimit - s.movesUsed;
        var (text, missing) = RemainingGoals(goals);
        d["remain_goal"] = text;
        d["is_small_fail"] = missing < 3 ? 1 : 0;
        return d;
    }

    /// <summary>"kind,missing;" for every goal not met (gold goals left out), and the sum of what is missing.</summary>
    public static (string Text, int Missing) RemainingGoals(IReadOnlyList<LevelItemRecord> goals)
    {
        var text = new System.Text.StringBuilder();
        var missing = 0;
        foreach (var g in goals)
        {
            if (g.itemType == EItemType.gold_element) continue;
            var left = g.targetCount - g.removedCount;
            if (left <= 0) continue;
            text.Append(g.itemType).Append(',').Append(left.ToString(CultureInfo.InvariantCulture)).Append(';');
            missing += left;
        }
        return (text.ToString(), missing);
    }

    public static void SendSuccess(int stars)
    {
        if (GamePlay.mLevelInfo is { } info) AnalyticsSdk.TrackEvent(Success, SuccessProperties(info, GamePlay.mGameStatus, stars));
    }

    public static void SendLost(string name)
    {
        if (GamePlay.mLevelInfo is not { } info) return;
        var goals = GamePlay.Instance?.mTargetList ?? new List<LevelItemRecord>();
        AnalyticsSdk.TrackEvent(name, LostProperties(info, GamePlay.mGameStatus, goals));
    }

    /// <summary>
    /// The first-pass tokens of a won level that is the player's current level: the milestone, and while this is
    /// the first run or the first day, the first-run and first-day passes. Each is sent once, ever.
    /// </summary>
    public static void SendFirstPassTokens(int levelIndex, int currentLevel, bool firstOpen, bool firstDay)
    {
        if (levelIndex != currentLevel) return;
        var level = levelIndex + 1;
        if (Array.IndexOf(PassMilestones, level) >= 0) Once("1_lv" + level + "_pass_lv", Token("pl", level));
        if (level > FirstRunLevels) return;
        if (firstOpen) Once("qm_key_first_open_pass_level_" + level, Token("fo", level));
        if (firstDay) Once("qm_key_first_day_pass_level_" + level, Token("fd", level));
    }

    /// <summary>The six-character token of a level event: two letters and the level in four digits.</summary>
    public static string Token(string prefix, int level) => prefix + level.ToString("D4", CultureInfo.InvariantCulture);

    private static void Once(string key, string token)
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(key, 0) == 1) return;
        prefs.SetInt(key, 1);
        prefs.Save();
        NativeBridge.SetAdjustEvent(token);
    }
}
