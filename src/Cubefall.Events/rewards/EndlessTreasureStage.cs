using System.Globalization;

namespace Cubefall.Events.Rewards;

/// <summary>One line of a stage's prize list: its picture and its count text.</summary>
public sealed record EndlessTreasurePrizeRow(string Icon, string Text);

/// <summary>One treasure stage of the endless chain: its prizes, and for a paid stage the product that opens it.</summary>
public sealed class EndlessTreasureStage
{
    public int Gold, Rockets, Bombs, Balls, Hammers, CrossRockets, FerrisWheels;
    public int InfiniteLifeMinutes, TimedRocketMinutes, TimedBombMinutes, TimedBallMinutes;
    public int Index;
    public bool IsFree = true;
    public int CommodityId = -1;
    private readonly List<EndlessTreasurePrizeRow> _rows = new();

    public static readonly EndlessTreasureStage Empty = new();

    public bool IsEmpty => ReferenceEquals(this, Empty);

    public void SetCommodity(int id)
    {
        CommodityId = id;
        if (id >= 0) IsFree = false;
    }

    /// <summary>The prize lines in the shown order: the counted items, then the timed ones in minutes.</summary>
    public IReadOnlyList<EndlessTreasurePrizeRow> GetPrizeRows()
    {
        if (_rows.Count > 0) return _rows;
        _rows.AddRange(GetCountedRows());
        void Minutes(int n, string icon) { if (n > 0) _rows.Add(new(icon, n.ToString(CultureInfo.InvariantCulture) + "m")); }
        Minutes(InfiniteLifeMinutes, "qm_heart_Infinite");
        Minutes(TimedRocketMinutes, "qm_shopItem_Rocket");
        Minutes(TimedBombMinutes, "qm_shopItem_Bomb");
        Minutes(TimedBallMinutes, "qm_shopItem_ColorBall");
        return _rows;
    }

    /// <summary>The counted items alone ("×n"), in the shown order: coins, then the boosters.</summary>
    public List<EndlessTreasurePrizeRow> GetCountedRows()
    {
        var rows = new List<EndlessTreasurePrizeRow>();
        void Count(int n, string icon) { if (n > 0) rows.Add(new(icon, "×" + n.ToString(CultureInfo.InvariantCulture))); }
        Count(Gold, "qm_coin2");
        Count(Rockets, "qm_shopItem_Rocket");
        Count(Bombs, "qm_shopItem_Bomb");
        Count(Balls, "qm_shopItem_ColorBall");
        Count(Hammers, "qm_shopItem_Hammer");
        Count(CrossRockets, "qm_shopItem_CrossRocket");
        Count(FerrisWheels, "qm_shopItem_FerrisWheel");
        return rows;
    }

    /// <summary>The chain of fifteen stages; the fourth, eighth and twelfth are sold as products 64, 65 and 66.</summary>
    public static List<EndlessTreasureStage> BuildTable()
    {
        var stages = new List<EndlessTreasureStage>
        {
            new() { Hammers = 1 },
            new() { Gold = 10 },
            new() { Gold = 10, Rockets = 1, Bombs = 1, Balls = 1 },
            Paid(64, new() { Gold = 300, Hammers = 1, Bombs = 1 }),
            new() { Gold = 20, Rockets = 2, Bombs = 2, Balls = 2 },
            new() { CrossRockets = 1, FerrisWheels = 1 },
            new() { Gold = 20 },
            Paid(65, new() { Gold = 400, Hammers = 2, CrossRockets = 2, FerrisWheels = 2 }),
            new() { Rockets = 3, Bombs = 3, Balls = 3 },
            new() { Hammers = 3 },
            new() { Gold = 30 },
            Paid(66, new() { Gold = 500, Hammers = 3, CrossRockets = 3, FerrisWheels = 3 }),
            new() { Gold = 40 },
            new() { Hammers = 4 },
            new() { Rockets = 4, Bombs = 4, Balls = 4 },
        };
        for (int i = 0; i < stages.Count; i++) stages[i].Index = i;
        return stages;
    }

    private static EndlessTreasureStage Paid(int commodity, EndlessTreasureStage stage)
    {
        stage.SetCommodity(commodity);
        return stage;
    }
}
