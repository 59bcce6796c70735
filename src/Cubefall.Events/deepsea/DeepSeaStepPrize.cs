using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>The prize of one step of the deep-sea run (or the sum of several): eight counts, all 0 in a new record.</summary>
public sealed class DeepSeaStepPrize : EventStagePrize
{
    public DeepSeaStepPrize() { }

    public DeepSeaStepPrize(int gold, int randomPosRocket, int randomPosBomb, int randomPosBall, int hammer, int crossRocket,
        int ferrisWheel, int infiniteLifeMinutes)
    {
        this.gold = gold;
        this.randomPosRocket = randomPosRocket;
        this.randomPosBomb = randomPosBomb;
        this.randomPosBall = randomPosBall;
        this.hammer = hammer;
        this.crossRocket = crossRocket;
        this.ferrisWheel = ferrisWheel;
        this.infiniteLifeMinutes = infiniteLifeMinutes;
    }

    public void Add(DeepSeaStepPrize other)
    {
        gold += other.gold;
        randomPosRocket += other.randomPosRocket;
        randomPosBomb += other.randomPosBomb;
        randomPosBall += other.randomPosBall;
        hammer += other.hammer;
        crossRocket += other.crossRocket;
        ferrisWheel += other.ferrisWheel;
        infiniteLifeMinutes += other.infiniteLifeMinutes;
    }

    /// <summary>One display row per count above 0, in the count order.</summary>
    public List<DeepSeaPrizeItem> ToDisplayItems()
    {
        var rows = new List<DeepSeaPrizeItem>();
        void Row(int count, string icon, RewardKind kind, bool minutes)
        {
            if (count <= 0) return;
            var n = count.ToString(CultureInfo.InvariantCulture);
            rows.Add(new DeepSeaPrizeItem(icon, minutes ? n + "m" : "×" + n, kind, count));
        }
        Row(gold, SpriteNames.qm_shopItem_Coin2, RewardKind.gold, false);
        Row(randomPosRocket, SpriteNames.qm_shopItem_Rocket, RewardKind.prop_RandomPosRocket, false);
        Row(randomPosBomb, SpriteNames.qm_shopItem_Bomb, RewardKind.prop_RandomPosBomb, false);
        Row(randomPosBall, SpriteNames.qm_shopItem_ColorBall, RewardKind.prop_RandomPosBall, false);
        Row(hammer, SpriteNames.qm_shopItem_Hammer, RewardKind.prop_hammer, false);
        Row(crossRocket, SpriteNames.qm_shopItem_CrossRocket, RewardKind.prop_rocket_cross, false);
        Row(ferrisWheel, SpriteNames.qm_shopItem_FerrisWheel, RewardKind.prop_ferrisWheel, false);
        Row(infiniteLifeMinutes, SpriteNames.qm_heart_Infinite, RewardKind.live_Infinite, true);
        return rows;
    }
}

/// <summary>One display row of a deep-sea prize: its icon, its amount text, its kind and count.</summary>
public sealed record DeepSeaPrizeItem(string Icon, string Amount, RewardKind Kind, int Count);

/// <summary>The three 30-step prize tables of the deep-sea run; each step holds one prize.</summary>
public static class DeepSeaTables
{
    public const int Steps = 30;

    private static DeepSeaStepPrize Gold(int n) => new(n, 0, 0, 0, 0, 0, 0, 0);
    private static DeepSeaStepPrize Hammers(int n) => new(0, 0, 0, 0, n, 0, 0, 0);
    private static DeepSeaStepPrize Cross(int n) => new(0, 0, 0, 0, 0, n, 0, 0);
    private static DeepSeaStepPrize Wheels(int n) => new(0, 0, 0, 0, 0, 0, n, 0);

    /// <summary>The steps of <paramref name="prizeType"/>; a type other than 2 or 3 reads table 1.</summary>
    public static List<DeepSeaStepPrize> For(int prizeType) => prizeType switch
    {
        2 => Later(50, 50, 100, 100, 150, 200, 250, 300, 300, 300, 300, 300, 300, 300, 300),
        3 => Later(50, 100, 200, 300, 400, 500, 600, 600, 600, 600, 600, 600, 600, 600, 600),
        _ => First(),
    };

    // Tables 2 and 3: hammers, gold, cross rockets, gold, ferris wheels, gold, ... with 2, 4, 6 boosters.
    private static List<DeepSeaStepPrize> Later(params int[] gold)
    {
        var steps = new List<DeepSeaStepPrize>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            if (i % 2 == 1) { steps.Add(Gold(gold[i / 2])); continue; }
            var n = i < 6 ? 2 : i < 12 ? 4 : 6;
            steps.Add((i / 2 % 3) switch { 0 => Hammers(n), 1 => Cross(n), _ => Wheels(n) });
        }
        return steps;
    }

    private static List<DeepSeaStepPrize> First()
    {
        var steps = new List<DeepSeaStepPrize>(Steps)
        {
            new(0, 2, 0, 0, 0, 0, 0, 0), new(0, 0, 2, 0, 0, 0, 0, 0), new(0, 0, 0, 0, 0, 0, 0, 15),
            Hammers(2), Gold(50), Cross(2), Gold(100), Wheels(2), Gold(150), Hammers(4), Gold(200), Cross(4), Gold(250), Wheels(4),
        };
        // From step 15 on: 300 gold between four hammers, four cross rockets and four ferris wheels in turn.
        for (int i = 14; i < Steps; i++)
            steps.Add(i % 2 == 0 ? Gold(300) : ((i - 15) / 2 % 3) switch { 0 => Hammers(4), 1 => Cross(4), _ => Wheels(4) });
        return steps;
    }
}
