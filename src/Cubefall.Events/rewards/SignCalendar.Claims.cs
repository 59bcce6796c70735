using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

// Claiming the days, buying the paid track and counting the panel's openings.
public abstract partial class SignCalendar
{
    public bool CanClaimFree(int day) => CanClaim(day, _freeFlags);

    public bool CanClaimPaid(int day) => HasBuy == 1 && CanClaim(day, _paidFlags);

    private bool CanClaim(int day, int[] flags) =>
        GateOpen && IsValid == 1 && day >= 0 && day < SignProgress && day < flags.Length && flags[day] == 0;

    public bool HasClaimablePrize()
    {
        for (int d = 0; d < _free.Count; d++)
            if (CanClaimFree(d) || CanClaimPaid(d)) return true;
        return false;
    }

    /// <summary>Pays day <paramref name="day"/>'s free prize and returns it; an empty prize when it cannot be claimed.</summary>
    public MonthSignPrize ClaimFreePrize(int day) =>
        CanClaimFree(day) ? Claim(_free[day], day, _freeFlags, "GetPrize_Free") : MonthSignPrize.Empty;

    /// <summary>Pays day <paramref name="day"/>'s paid prize and returns it; an empty prize when it cannot be claimed.</summary>
    public MonthSignPrize ClaimPaidPrize(int day) =>
        CanClaimPaid(day) ? Claim(_paid[day], day, _paidFlags, "GetPrize_Cash") : MonthSignPrize.Empty;

    // The day's flag is written before the one save the player record makes.
    private MonthSignPrize Claim(MonthSignPrize prize, int day, int[] flags, string field)
    {
        var prefs = Services.Prefs;
        flags[day] = 1;
        prefs.SetString(KeyOf(field), FlagsText(flags));
        Pay(prize);
        prefs.Save();
        return prize;
    }

    private static void Pay(MonthSignPrize prize)
    {
        var players = PlayerDataManager.GetInstance();
        if (prize.lives > 0)
        {
            var data = players.GetData();
            data.Live = Math.Min(PlayerDataManager.GetMaxLives(), data.Live + prize.lives);
        }
        StagePrizePayer.Pay(new EventStagePrize
        {
            gold = prize.goldCount + prize.goldCount2,
            randomPosRocket = prize.randomRocket,
            randomPosBomb = prize.randomBomb,
            randomPosBall = prize.randomBall,
            hammer = prize.hammer,
            crossRocket = prize.crossRocket,
            ferrisWheel = prize.ferrisWheel,
            infiniteLifeMinutes = prize.infiniteMinutes,
        }, EventPolicy.Template, _ => { });
    }

    /// <summary>Claims every claimable free and paid day; the returned prize sums them, both gold amounts in the first.</summary>
    public MonthSignPrize ClaimAll()
    {
        var sum = new MonthSignPrize();
        for (int d = 0; d < _free.Count; d++)
        {
            if (CanClaimFree(d)) Add(sum, ClaimFreePrize(d));
            if (CanClaimPaid(d)) Add(sum, ClaimPaidPrize(d));
        }
        return sum;
    }

    private static void Add(MonthSignPrize sum, MonthSignPrize p)
    {
        sum.goldCount += p.goldCount + p.goldCount2;
        sum.randomRocket += p.randomRocket;
        sum.randomBomb += p.randomBomb;
        sum.randomBall += p.randomBall;
        sum.hammer += p.hammer;
        sum.crossRocket += p.crossRocket;
        sum.ferrisWheel += p.ferrisWheel;
        sum.lives += p.lives;
        sum.infiniteMinutes += p.infiniteMinutes;
    }

    /// <summary>The panel was shown; its first showing since the last sign sends the page event.</summary>
    public void AddOpenUICount()
    {
        OpenUICount++;
        Services.Prefs.SetInt(KeyOf("OpenMonthSignUICount"), OpenUICount);
        Services.Prefs.Save();
        if (OpenUICount == 1) NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("1_dailygift_page_imp"));
    }

    /// <summary>The store delivered the paid track.</summary>
    public void OnPurchased()
    {
        HasBuy = 1;
        Services.Prefs.SetInt(KeyOf(nameof(HasBuy)), 1);
        Services.Prefs.Save();
        if (SignProgress is >= 1 and <= 21)
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(PurchaseEvent(SignProgress)));
    }
}
