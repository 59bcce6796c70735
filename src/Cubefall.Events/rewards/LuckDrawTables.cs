using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>One sector of the jackpot wheel; infinite lives count minutes.</summary>
public sealed record LuckDrawPrize(int Id, RewardKind Kind, int Count, string Icon);

/// <summary>The wins a ticket needs and the tickets it grants.</summary>
public sealed record LuckDrawStage(int WinsNeeded, int Tickets);

/// <summary>A marquee tip, shown from its time on.</summary>
public sealed record LuckDrawTip(DateTime ShowTime, string Key);

/// <summary>How a jackpot spin was paid.</summary>
public enum LuckDrawSpinKind { gold = 0, ads = 1, ticket = 2 }

/// <summary>The luck draw's tables: the prizes and weights by prize level, the ticket stage and the tips.</summary>
public static class LuckDrawTables
{
    public const string PeriodId = "qm_LuckDrawManager_2023_9_1_to_9_17";
    public static readonly EventPeriod[] Periods = { new(new DateTime(2023, 9, 1, 0, 0, 0), new DateTime(2023, 9, 17, 23, 59, 59), PeriodId) };

    private static readonly int[] JackpotAmounts = { 500, 800, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500 };
    private static readonly int[] JackpotWeights = { 50, 40, 30, 20, 10, 8, 6, 4, 2, 1 };

    public static int JackpotAmount(int prizeLevel) => JackpotAmounts[Math.Clamp(prizeLevel, 0, JackpotAmounts.Length - 1)];

    public static List<LuckDrawPrize> Prizes(int prizeLevel) =>
    [
        new(0, RewardKind.gold, JackpotAmount(prizeLevel), "qm_shopItem_Coin"),
        new(1, RewardKind.live_Infinite, 120, "qm_heart_Infinite"),
        new(2, RewardKind.prop_hammer, 1, "qm_shopItem_Hammer"),
        new(3, RewardKind.prop_RandomPosBall, 1, "qm_shopItem_ColorBall"),
        new(4, RewardKind.prop_rocket_cross, 1, "qm_shopItem_CrossRocket"),
        new(5, RewardKind.gold, 400, "qm_shopItem_Coin"),
        new(6, RewardKind.prop_ferrisWheel, 1, "qm_shopItem_FerrisWheel"),
        new(7, RewardKind.prop_RandomPosBomb, 1, "qm_shopItem_Bomb"),
        new(8, RewardKind.gold, 200, "qm_shopItem_Coin"),
        new(9, RewardKind.prop_RandomPosRocket, 1, "qm_shopItem_Rocket"),
    ];

    /// <summary>The ten cumulative weights of a prize level; the last is the total.</summary>
    public static int[] Weights(int prizeLevel)
    {
        var j = JackpotWeights[Math.Clamp(prizeLevel, 0, JackpotWeights.Length - 1)];
        var a = 200 + j;
        return [j, a, a + 100, a + 300, a + 400, a + 450, a + 550, a + 750, a + 850, a + 1050];
    }

    /// <summary>The one stage of a period: fewer wins a ticket the further the player stands.</summary>
    public static LuckDrawStage StageFor(int currentLevel) => new(currentLevel < 500 ? 5 : currentLevel < 1500 ? 3 : 2, 1);

    /// <summary>Two tips a day from 1 to 17 September 2023, three from the 4th to the 8th, each shown from noon.</summary>
    public static List<LuckDrawTip> Tips()
    {
        var tips = new List<LuckDrawTip>();
        for (int d = 1; d <= 17; d++)
        {
            var count = d is >= 4 and <= 8 ? 3 : 2;
            for (int n = 1; n <= count; n++) tips.Add(new(new DateTime(2023, 9, d).AddHours(12), $"LuckDrawTip_2023_9_{d}_{n}"));
        }
        return tips;
    }

    /// <summary>Whether a tip text carries its marks: one "#", one "@" and two "&amp;".</summary>
    public static bool TipMarksRight(string text) =>
        text.Count(c => c == '#') == 1 && text.Count(c => c == '@') == 1 && text.Count(c => c == '&') == 2;

    /// <summary>The tip as the marquee shows it: the marked words in yellow.</summary>
    public static string Colour(string text) =>
        text.Replace("#", "<color=#fffc07ff>").Replace("@", "<color=#fffc07ff>").Replace("&", "</color>");
}
