namespace Cubefall.Events.Tournaments;

/// <summary>
/// One prize of the collect-type tournaments: gold, the three random-position boosters, hammers, cross rockets, ferris
/// wheels, infinite-life minutes and the three timed boosters' minutes. It is a stage prize without double minutes, so
/// the prize payer pays it and the stage prize items show it.
/// </summary>
public sealed class CollectActivityPrize : EventStagePrize
{
    public CollectActivityPrize() { }

    public CollectActivityPrize(int gold) => this.gold = gold;

    public int Gold { get => gold; set => gold = value; }
    public int RandomRocket { get => randomPosRocket; set => randomPosRocket = value; }
    public int RandomBomb { get => randomPosBomb; set => randomPosBomb = value; }
    public int RandomBall { get => randomPosBall; set => randomPosBall = value; }
    public int Hammer { get => hammer; set => hammer = value; }
    public int CrossRocket { get => crossRocket; set => crossRocket = value; }
    public int FerrisWheel { get => ferrisWheel; set => ferrisWheel = value; }
    public int InfiniteLifeMinutes { get => infiniteLifeMinutes; set => infiniteLifeMinutes = value; }
    public int TimedRocketMinutes { get => timedRocketMinutes; set => timedRocketMinutes = value; }
    public int TimedBombMinutes { get => timedBombMinutes; set => timedBombMinutes = value; }
    public int TimedBallMinutes { get => timedBallMinutes; set => timedBallMinutes = value; }

    /// <summary>The sum of two prizes, amount by amount; <paramref name="firstEight"/> leaves the timed boosters out.</summary>
    public static CollectActivityPrize Sum(CollectActivityPrize a, CollectActivityPrize b, bool firstEight = false) => new()
    {
        gold = a.gold + b.gold,
        randomPosRocket = a.randomPosRocket + b.randomPosRocket,
        randomPosBomb = a.randomPosBomb + b.randomPosBomb,
        randomPosBall = a.randomPosBall + b.randomPosBall,
        hammer = a.hammer + b.hammer,
        crossRocket = a.crossRocket + b.crossRocket,
        ferrisWheel = a.ferrisWheel + b.ferrisWheel,
        infiniteLifeMinutes = a.infiniteLifeMinutes + b.infiniteLifeMinutes,
        timedRocketMinutes = firstEight ? 0 : a.timedRocketMinutes + b.timedRocketMinutes,
        timedBombMinutes = firstEight ? 0 : a.timedBombMinutes + b.timedBombMinutes,
        timedBallMinutes = firstEight ? 0 : a.timedBallMinutes + b.timedBallMinutes,
    };

    /// <summary>The sprite and count a ranking row shows for the prize: the first item amount of at least 1; minutes are not shown.</summary>
    public (string Sprite, int Count) RowIcon()
    {
        if (gold >= 1) return ("qm_coin2", gold);
        if (randomPosRocket >= 1) return ("qm_shopItem_Rocket", randomPosRocket);
        if (randomPosBomb >= 1) return ("qm_shopItem_Bomb", randomPosBomb);
        if (randomPosBall >= 1) return ("qm_shopItem_ColorBall", randomPosBall);
        if (hammer >= 1) return ("qm_shopItem_Hammer", hammer);
        if (crossRocket >= 1) return ("qm_shopItem_CrossRocket", crossRocket);
        if (ferrisWheel >= 1) return ("qm_shopItem_FerrisWheel", ferrisWheel);
        return ("", 0);
    }
}

/// <summary>What the level being played collected and has not committed yet.</summary>
public sealed class CollectedCounter
{
    public int Count;

    public void Reset() => Count = 0;
}
