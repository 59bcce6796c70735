using Cubefall.Core.Platform;
using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The monthly sign-in: 21 days, a period ending at the start of the next month, opened only before 1 July 2020
/// and behind its level gate, its paid track sold as commodity 31.
/// </summary>
public sealed class MonthSignManager : SignCalendar
{
    public const int Commodity = 31;
    public static readonly DateTime OpensBefore = new(2020, 7, 1, 0, 0, 0);

    public static MonthSignManager GetInstance() => Services.Single(() => new MonthSignManager());

    private MonthSignManager() : base(nameof(MonthSignManager)) { }

    public override int CommodityId => Commodity;
    public override bool GateOpen => EventGates.IsOpen(nameof(MonthSignManager), FeatureLevels.MonthSign);
    protected override bool MayOpen(DateTime now) => now < OpensBefore;
    public override DateTime GetPeriodEnd(DateTime now) => new DateTime(now.Year, now.Month, 1).AddMonths(1);
    protected override List<MonthSignPrize> BuildFree() => SignPrizeTables.MonthFree();
    protected override List<MonthSignPrize> BuildPaid() => SignPrizeTables.MonthPaid();
    protected override string PurchaseEvent(int progress) => $"2_dailygift_day{progress}_pay";
}
