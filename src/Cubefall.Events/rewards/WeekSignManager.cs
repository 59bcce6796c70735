using Cubefall.Core.Platform;
using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The weekly sign-in: 5 days, a period ending on the coming Sunday at 23:59:59, opened only while the monthly one
/// is closed, its paid track sold as commodity 36. Nothing in the game opens it; its stored state is still read.
/// </summary>
public sealed class WeekSignManager : SignCalendar
{
    public const int Commodity = 36;
    public const string KeyFirstActivation = "qm_KeyFirstActivation_WeekSignManager";

    public static WeekSignManager GetInstance() => Services.Single(() => new WeekSignManager());

    private WeekSignManager() : base(nameof(WeekSignManager)) { }

    public override int CommodityId => Commodity;
    public override bool GateOpen => ProgressManagerLevel() >= FeatureLevels.WeekSign;
    protected override bool MayOpen(DateTime now) => MonthSignManager.GetInstance().IsValid != 1;

    public override DateTime GetPeriodEnd(DateTime now)
    {
        var daysToSunday = ((int)DayOfWeek.Sunday - (int)now.DayOfWeek + 7) % 7;
        return now.Date.AddDays(daysToSunday + 1).AddSeconds(-1);
    }

    protected override List<MonthSignPrize> BuildFree() => SignPrizeTables.WeekFree();
    protected override List<MonthSignPrize> BuildPaid() => SignPrizeTables.WeekPaid();
    protected override string PurchaseEvent(int progress) => $"2_newdailygift_day{progress}_pay";

    protected override void OnOpened()
    {
        if (Services.Prefs.GetInt(KeyFirstActivation, 0) == 0) Services.Prefs.SetInt(KeyFirstActivation, 1);
    }

    private static int ProgressManagerLevel() => Player.ProgressManager.GetInstance().CurrentLevel;
}
