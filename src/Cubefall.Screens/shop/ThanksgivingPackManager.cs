using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// The retired Thanksgiving pack of 9 to 29 November 2020: one of three bundles by how much the player has paid.
/// Its gate stays closed, so it never opens; a stored offer still loads and closes.
/// </summary>
public sealed class ThanksgivingPackManager : HolidayPackManager
{
    public const string PeriodId = "rq_ThanksgivingPack_2020_11_9_to_11_29";
    public const int SmallPack = 53, MiddlePack = 54, BigPack = 55;

    private ThanksgivingPackManager() : base(nameof(ThanksgivingPackManager), "rq", "") { }

    public static ThanksgivingPackManager GetInstance() => Services.Single(() => new ThanksgivingPackManager());

    protected override bool Gate => Events.EventGates.IsOpen(nameof(ThanksgivingPackManager), FeatureLevels.ThanksgivingPack);
    protected override HolidayPackManager? Rival => null;
    protected override DateTime InstallCut => Local(2020, 11, 9);

    public override IReadOnlyList<HolidayPackPeriod> GetPeriods() =>
        new[] { new HolidayPackPeriod(Local(2020, 11, 9), Local(2020, 11, 29, 23, 59, 59), PeriodId) };

    protected override IEnumerable<ShopCommodity> BuildOffers() =>
    [
        new ShopCommodity(SmallPack, 2, 2, 2, 2, 2, 2, true, 1000, 48f, false, false, false, 1.99f),
        new ShopCommodity(MiddlePack, 4, 4, 4, 4, 4, 4, true, 3000, 96f, false, false, false, 9.99f),
        new ShopCommodity(BigPack, 10, 10, 10, 10, 10, 10, true, 10000, 240f, false, false, false, 49.99f),
    ];

    /// <summary>By the player's total payments: below 0.1 the small pack, below 20 the middle one, else the big one.</summary>
    public override ShopCommodity? GetOfferCommodity()
    {
        var paid = PlayerDataManager.GetInstance().GetData().GetTotalCash();
        return FindCommodity(paid < 0.1f ? SmallPack : paid < 20f ? MiddlePack : BigPack);
    }
}
