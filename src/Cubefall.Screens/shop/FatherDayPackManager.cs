/*
 * Supplies the shared holiday pack logic with this event's level gate, rival pack, dates and two
 * offers. FatherDayPackWindow asks the single instance for the offer to show.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Shop;

/// <summary>The holiday pack of September 2023: from level 30, packs 67 and 68.</summary>
public sealed class FatherDayPackManager : HolidayPackManager
{
    public const string PeriodId = "zvh_FatherDayPack_2023_9_1_to_9_17";
    /// <summary>
    /// Ids 67 and 68 are the catalogue rows holidaypack.099 and holidaypack.199, which agree with
    /// the prices 0.99 and 1.99 below.
    /// </summary>
    public const int FirstOffer = 67, PaidOffer = 68;

    private FatherDayPackManager() : base(nameof(FatherDayPackManager)) { }

    public static FatherDayPackManager GetInstance() => Services.Single(() => new FatherDayPackManager());

    protected override bool Gate => Level >= FeatureLevels.FatherDayPack;

    protected override HolidayPackManager Rival => MotherDayPackManager.GetInstance();

    /// <summary>
    /// The end is the last second of 17 September, so that whole day belongs to the period.
    /// </summary>
    public override IReadOnlyList<HolidayPackPeriod> GetPeriods() =>
        new[] { new HolidayPackPeriod(Local(2023, 9, 1), Local(2023, 9, 17, 23, 59, 59), PeriodId) };

    protected override IEnumerable<ShopCommodity> BuildOffers() => BuildCommodities();

    /// <summary>
    /// Static, so the window's sample can take entry 0, the small pack, when no offer is running.
    /// </summary>
    public static IReadOnlyList<ShopCommodity> BuildCommodities() => new[]
    {
        new ShopCommodity(FirstOffer, 1, 1, 1, 0, 0, 0, true, 150, 0.5f, false, false, false, 0.99f, LuckDrawTickets: 2, CollectPoints: 500),
        new ShopCommodity(PaidOffer, 2, 2, 2, 2, 2, 2, true, 1000, 48f, false, false, false, 1.99f, LuckDrawTickets: 5, CollectPoints: 1000),
    };
}
