using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Shop;

/// <summary>
/// The mother's-day holiday pack. It opens only at a level nobody reaches and has no offers in this build; a state
/// stored by an earlier build is still read and expires.
/// </summary>
public sealed class MotherDayPackManager : HolidayPackManager
{
    public const string PeriodId = "qm_MotherDayPack_2022_12_26_to_1_3";

    private MotherDayPackManager() : base(nameof(MotherDayPackManager)) { }

    public static MotherDayPackManager GetInstance() => Services.Single(() => new MotherDayPackManager());

    protected override bool Gate => Level == FeatureLevels.MotherDayPack;

    protected override HolidayPackManager Rival => FatherDayPackManager.GetInstance();

    public override IReadOnlyList<HolidayPackPeriod> GetPeriods() =>
        new[] { new HolidayPackPeriod(Local(2022, 12, 26), Local(2023, 1, 3, 23, 59, 59), PeriodId) };

    protected override IEnumerable<ShopCommodity> BuildOffers() => Array.Empty<ShopCommodity>();
}
