using System.Globalization;
using System.Numerics;
using Cubefall.Events;
using Cubefall.Level;

namespace Cubefall.Map;

/// <summary>The badge the reward-multiplier widget shows.</summary>
public enum MultiplierBadge { none, rate_2, rate_3, rate_5, rate_More }

/// <summary>
/// The rules of the preview's reward multiplier: how much a level's difficulty multiplies what a win earns, with and
/// without the double-prize window, which badge says so, and the texts of the badge and its detail panel.
/// </summary>
public static class PreviewRewardMultiplier
{
    public static int Multiplier(LevelDifficulty difficulty, bool doublePrizeRunning) => (difficulty, doublePrizeRunning) switch
    {
        (LevelDifficulty.normal, false) => 1,
        (LevelDifficulty.hard, false) => 3,
        (LevelDifficulty.veryHard, false) => 5,
        (LevelDifficulty.normal, true) => 2,
        (LevelDifficulty.hard, true) => 6,
        (LevelDifficulty.veryHard, true) => 10,
        _ => 1,
    };

    public static MultiplierBadge Badge(LevelDifficulty difficulty, bool doublePrizeRunning) => (difficulty, doublePrizeRunning) switch
    {
        (LevelDifficulty.hard, false) => MultiplierBadge.rate_3,
        (LevelDifficulty.veryHard, false) => MultiplierBadge.rate_5,
        (LevelDifficulty.normal, true) => MultiplierBadge.rate_2,
        (LevelDifficulty.hard or LevelDifficulty.veryHard, true) => MultiplierBadge.rate_More,
        _ => MultiplierBadge.none,
    };

    /// <summary>The prize line of a badge: "+10" for hard, "+15" for very hard, empty otherwise.</summary>
    public static string PrizeText(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.hard => "+10",
        LevelDifficulty.veryHard => "+15",
        _ => "",
    };

    /// <summary>The reward line: the "Rewards" text, followed by " ×" and the multiplier from 2 on.</summary>
    public static string RewardText(string rewards, int multiplier) =>
        multiplier < 2 ? rewards : rewards + " ×" + multiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of the detail text, by whether the double-prize window runs.</summary>
    public static string DetailKey(bool doublePrizeRunning) => doublePrizeRunning ? "DoubleStatus_Limited_Time" : "DoubleStatus";

    /// <summary>The detail text with every "55" replaced by the multiplier.</summary>
    public static string DetailText(string text, int multiplier) => text.Replace("55", multiplier.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The detail panel grows a row when all five events run.</summary>
    public static Vector2 DetailPanelSize(CollectEventFlags flags) => new(540, flags.Count >= 5 ? 280 : 210);

    /// <summary>Whether the preview shows the widget: a normal current level while a collect event runs.</summary>
    public static bool Shows(LevelInfo record, int currentLevel, CollectEventFlags flags) =>
        record.levelKind == LevelKind.normal && record.index == currentLevel && flags.Any;
}
