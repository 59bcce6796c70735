/*
 * Holds the fixed table of paid offers as records that the shop finds by Id. Each row of Records
 * passes its values by position, so the order of the constructor's parameters gives every column
 * its meaning. Id 7, for example, gives no rocket, bomb or ball, one hammer, one cross rocket, one
 * ferris wheel, 350 gold and 1 hour of lives, tagged Best at 1.99. No row passes the last two
 * parameters, so both stay 0.
 */
namespace Cubefall.Shop;

/// <summary>What one paid offer gives: boosters, gold, hours of infinite lives, its corner tag and its default price.</summary>
public sealed record ShopCommodity(
    int Id,
    int RandomRocketCount, int RandomBombCount, int RandomBallCount,
    int HammerCount, int CrossRocketCount, int FerrisWheelCount,
    bool PaidOffer, int Gold, float InfiniteLifeHours,
    bool BestTag, bool HotTag, bool ValueTag, float Price,
    int LuckDrawTickets = 0, int CollectPoints = 0)
{
    /// <summary>
    /// The three extra counts are computed, not stored, so they take no part in the record's
    /// equality.
    /// </summary>
    public int ExtraRocketCount => 0;
    public int ExtraBombCount => 0;
    public int ExtraBallCount => 0;

    /// <summary>
    /// In Records this is true for ids 0 and 9 (Hot), 7 (Best) and 12 (Value).
    /// </summary>
    public bool HasTag => BestTag || HotTag || ValueTag;

    /// <summary>
    /// Asks CommodityManager by Id on each call and does not read Price, so the two can differ.
    /// </summary>
    public string GetPriceText() => CommodityManager.GetInstance().GetPriceText(Id);

    /// <summary>The offers of the shop and the gift packages.</summary>
    public static IReadOnlyList<ShopCommodity> Records { get; } = new[]
    {
        new ShopCommodity(0, 0, 0, 0, 0, 0, 0, true, 200, 0, false, true, false, 0.99f),
        new ShopCommodity(1, 0, 0, 0, 0, 0, 0, true, 150, 1, false, false, false, 1.99f),
        new ShopCommodity(2, 0, 0, 0, 0, 0, 0, true, 500, 2, false, false, false, 4.99f),
        new ShopCommodity(3, 0, 0, 0, 0, 0, 0, true, 1000, 24, false, false, false, 9.99f),
        new ShopCommodity(4, 0, 0, 0, 0, 0, 0, true, 2000, 72, false, false, false, 19.99f),
        new ShopCommodity(5, 0, 0, 0, 0, 0, 0, true, 4000, 168, false, false, false, 39.99f),
        new ShopCommodity(6, 0, 0, 0, 0, 0, 0, true, 8000, 876000, false, false, false, 79.99f),
        new ShopCommodity(7, 0, 0, 0, 1, 1, 1, true, 350, 1, true, false, false, 1.99f),
        new ShopCommodity(8, 1, 1, 1, 1, 1, 1, true, 750, 2, false, false, false, 6.99f),
        new ShopCommodity(9, 2, 2, 2, 2, 2, 2, true, 1600, 24, false, true, false, 12.99f),
        new ShopCommodity(10, 4, 4, 4, 4, 4, 4, true, 3500, 168, false, false, false, 24.99f),
        new ShopCommodity(11, 8, 8, 8, 8, 8, 8, true, 8300, 720, false, false, false, 49.99f),
        new ShopCommodity(12, 16, 16, 16, 16, 16, 16, true, 20000, 876000, false, false, true, 99.99f),
        new ShopCommodity(13, 1, 1, 1, 1, 1, 1, true, 350, 1, false, false, false, 1.99f),
        new ShopCommodity(14, 1, 1, 1, 1, 1, 1, true, 650, 1, false, false, false, 3.99f),
        new ShopCommodity(15, 1, 1, 1, 1, 1, 1, true, 1300, 24, false, false, false, 7.99f),
        new ShopCommodity(16, 3, 3, 3, 3, 3, 3, true, 3300, 72, false, false, false, 19.99f),
        new ShopCommodity(17, 6, 6, 6, 6, 6, 6, true, 6600, 240, false, false, false, 39.99f),
        new ShopCommodity(18, 15, 15, 15, 15, 15, 15, true, 18000, 87600, false, false, false, 89.99f),
    };
}
