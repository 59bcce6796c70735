using System.Globalization;
using Cubefall.Core;

namespace Cubefall.Teams;

/// <summary>
/// One prize of a team event; all counts 0 meaning "none". <see cref="IsEmpty"/> marks a slot without a prize: a
/// new prize has it unset, an empty prize is a new prize with it set.
/// </summary>
public abstract class TeamEventPrize
{
    public int Gold;
    public int RandomRocket;
    public int RandomBomb;
    public int RandomColorBall;
    public int Hammer;
    public int CrossRocket;
    public int FerrisWheel;
    public int InfiniteLifeMinutes;
    public int TimedRocketMinutes;
    public int TimedBombMinutes;
    public int TimedColorBallMinutes;
    public bool IsEmpty;

    /// <summary>Nothing in it: every count 0 (an empty slot or a claim that granted nothing).</summary>
    public bool HasNothing => Gold == 0 && RandomRocket == 0 && RandomBomb == 0 && RandomColorBall == 0 && Hammer == 0 && CrossRocket == 0
                              && FerrisWheel == 0 && InfiniteLifeMinutes == 0 && TimedRocketMinutes == 0 && TimedBombMinutes == 0 && TimedColorBallMinutes == 0;

    public static T Empty<T>() where T : TeamEventPrize, new() => new() { IsEmpty = true };

    /// <summary>A new prize whose every count is the sum of both.</summary>
    public static T Sum<T>(params TeamEventPrize[] parts) where T : TeamEventPrize, new()
    {
        var sum = new T();
        foreach (var p in parts)
        {
            sum.Gold += p.Gold;
            sum.RandomRocket += p.RandomRocket;
            sum.RandomBomb += p.RandomBomb;
            sum.RandomColorBall += p.RandomColorBall;
            sum.Hammer += p.Hammer;
            sum.CrossRocket += p.CrossRocket;
            sum.FerrisWheel += p.FerrisWheel;
            sum.InfiniteLifeMinutes += p.InfiniteLifeMinutes;
            sum.TimedRocketMinutes += p.TimedRocketMinutes;
            sum.TimedBombMinutes += p.TimedBombMinutes;
            sum.TimedColorBallMinutes += p.TimedColorBallMinutes;
        }
        return sum;
    }

    /// <summary>
    /// The prize as the rows and bubbles show it, one item per count: infinite lives ("1h" from 60 minutes, else
    /// "15m"), gold and the six boosters ("×2"), then the three timed boosters in minutes.
    /// </summary>
    public List<TeamEventPrizeItem> DisplayItems()
    {
        var c = CultureInfo.InvariantCulture;
        var items = new List<TeamEventPrizeItem>();
        if (InfiniteLifeMinutes != 0)
            items.Add(new("qm_heart_Infinite", InfiniteLifeMinutes > 59 ? (InfiniteLifeMinutes / 60).ToString(c) + "h" : InfiniteLifeMinutes.ToString(c) + "m"));
        foreach (var (count, sprite) in new[]
                 {
                     (Gold, "qm_coin2"), (RandomRocket, "qm_shopItem_Rocket"), (RandomBomb, "qm_shopItem_Bomb"), (RandomColorBall, "qm_shopItem_ColorBall"),
                     (Hammer, "qm_shopItem_Hammer"), (CrossRocket, "qm_shopItem_CrossRocket"), (FerrisWheel, "qm_shopItem_FerrisWheel"),
                 })
            if (count != 0) items.Add(new(sprite, "×" + count.ToString(c)));
        foreach (var (minutes, sprite) in new[] { (TimedRocketMinutes, "qm_shopItem_Rocket"), (TimedBombMinutes, "qm_shopItem_Bomb"), (TimedColorBallMinutes, "qm_shopItem_ColorBall") })
            if (minutes != 0) items.Add(new(sprite, minutes.ToString(c) + "m"));
        return items;
    }

    /// <summary>
    /// The prize as the reward window lists it after a claim: gold and the six boosters with their counts, then
    /// infinite lives and the timed boosters in minutes ("30m").
    /// </summary>
    public List<RewardItem> RewardItems()
    {
        var c = CultureInfo.InvariantCulture;
        var items = new List<RewardItem>();
        foreach (var (count, kind, sprite) in new[]
                 {
                     (Gold, RewardKind.gold, "qm_coin2"), (RandomRocket, RewardKind.prop_RandomPosRocket, "qm_shopItem_Rocket"),
                     (RandomBomb, RewardKind.prop_RandomPosBomb, "qm_shopItem_Bomb"), (RandomColorBall, RewardKind.prop_RandomPosBall, "qm_shopItem_ColorBall"),
                     (Hammer, RewardKind.prop_hammer, "qm_shopItem_Hammer"), (CrossRocket, RewardKind.prop_rocket_cross, "qm_shopItem_CrossRocket"),
                     (FerrisWheel, RewardKind.prop_ferrisWheel, "qm_shopItem_FerrisWheel"),
                 })
            if (count != 0) items.Add(new RewardItem(0, kind, count, sprite, count.ToString(c)));
        foreach (var (minutes, sprite) in new[]
                 {
                     (InfiniteLifeMinutes, "qm_heart_Infinite"), (TimedRocketMinutes, "qm_shopItem_Rocket"), (TimedBombMinutes, "qm_shopItem_Bomb"),
                     (TimedColorBallMinutes, "qm_shopItem_ColorBall"),
                 })
            if (minutes != 0) items.Add(new RewardItem(0, RewardKind.live_Infinite, minutes, sprite, minutes.ToString(c) + "m"));
        return items;
    }
}

/// <summary>One picture of a prize: its sprite and its count text.</summary>
public sealed record TeamEventPrizeItem(string SpriteName, string CountText);

/// <summary>A prize of the team battle.</summary>
public sealed class TeamBattlePrize : TeamEventPrize;

/// <summary>A prize of the team treasure.</summary>
public sealed class TeamTreasurePrize : TeamEventPrize;
