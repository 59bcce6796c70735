using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>
/// The two item lists of a snowman 2021 claim: what the claim paid, and what a video's doubling shows. Every item
/// counts what the step adds (so the reward window flies the gold really added); the doubled list reads twice the
/// amount, except the bonus gold, which a doubling does not pay again.
/// </summary>
public static class Snowman2021Rewards
{
    public static List<RewardItem> Base(Snowman2021StagePrize prize) => Lists(prize).Base;

    public static List<RewardItem> Doubled(Snowman2021StagePrize prize) => Lists(prize).Doubled;

    public static (List<RewardItem> Base, List<RewardItem> Doubled) Lists(Snowman2021StagePrize prize)
    {
        var plain = StagePrizeItems.Of(prize.WithoutBonus());
        var doubled = plain.Select(i => new RewardItem(0, i.rewardKind, i.count, i.iconName, Twice(i.amountText))).ToList();
        if (prize.bonusGold > 0)
        {
            var at = prize.gold > 0 ? 1 : 0;
            var text = prize.bonusGold.ToString(CultureInfo.InvariantCulture);
            plain.Insert(at, new RewardItem(0, RewardKind.gold, prize.bonusGold, SpriteNames.qm_coin2, text));
            doubled.Insert(at, new RewardItem(0, RewardKind.gold, prize.bonusGold, SpriteNames.qm_coin2, text));
        }
        return (plain, doubled);
    }

    // "15" reads "30" and "15m" reads "30m".
    private static string Twice(string text)
    {
        var minutes = text.EndsWith('m');
        var digits = minutes ? text[..^1] : text;
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return text;
        return (2 * n).ToString(CultureInfo.InvariantCulture) + (minutes ? "m" : "");
    }
}
