using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Player;

namespace Cubefall.Events.Tournaments;

// The personal prizes at the step targets and the prize of the final place. A claim pays its grants and writes its
// mark in one hold of the preferences, so a stop at any point leaves both or neither.
public abstract partial class CollectActivityBase
{
    /// <summary>Runs inside a claim's hold after the grant and before the mark (a check that makes a claim fail).</summary>
    internal Action? ClaimFault { get; set; }

    private static readonly EventPolicy PayPolicy = new() { Report = PrizeReport.resourceChange, Reason = ResourceChangeReason.CollectActivity };

    public int GetCurrentStepTarget() => StepTargets.Count < 3 ? int.MaxValue :
        GetPersonalPrizeCount switch { 0 => StepTargets[0], 1 => StepTargets[1], _ => StepTargets[2] };

    public CollectActivityPrize GetCurrentPersonalPrize() =>
        GetPersonalPrizeCount is >= 0 and <= 2 && GetPersonalPrizeCount < PersonalPrizes.Count ? PersonalPrizes[GetPersonalPrizeCount] : new();

    public bool CanClaimPersonalPrize() =>
        GateOpen && IsValid == 1 && GetPersonalPrizeCount <= 2 && Progress >= GetCurrentStepTarget();

    /// <summary>Pays the next personal prize when its target is reached; else an empty prize and no change.</summary>
    public CollectActivityPrize ClaimPersonalPrize()
    {
        if (!CanClaimPersonalPrize()) return new();
        var p = GetCurrentPersonalPrize();
        Claim(p, () => Write(nameof(GetPersonalPrizeCount), ++GetPersonalPrizeCount));
        NativeBridge.SetAdjustEvent(Tokens[1 + GetPersonalPrizeCount]);
        return p;
    }

    /// <summary>Pays every personal prize reached, in one go; the sum of what was paid.</summary>
    public CollectActivityPrize ClaimAllPersonalPrizes()
    {
        var sum = new CollectActivityPrize();
        for (var i = 0; i < 3; i++) sum = CollectActivityPrize.Sum(sum, ClaimPersonalPrize(), !PaysTimedBoosters);
        return sum;
    }

    /// <summary>The prize of each place of a ranking of <paramref name="rows"/> rows: the table's last entries, at most 10.</summary>
    public List<CollectActivityPrize> GetRankPrizes(int rows)
    {
        if (rows <= 0) return new();
        var n = Math.Min(rows, RankPrizes.Count);
        return RankPrizes.GetRange(RankPrizes.Count - n, n);
    }

    public CollectActivityPrize GetOwnRankPrize(int rows, out int place)
    {
        place = BellRankingDataManager.GetInstance().GetOwnPlace();
        var prizes = GetRankPrizes(rows);
        return place >= 0 && place < prizes.Count ? prizes[place] : new();
    }

    /// <summary>The sprite and count a ranking row of <paramref name="place"/> shows; empty and 0 for a place without a prize.</summary>
    public void GetRankPrizeIcon(int rows, int place, out string sprite, out int count)
    {
        var prizes = GetRankPrizes(rows);
        (sprite, count) = place >= 0 && place < prizes.Count ? prizes[place].RowIcon() : ("", 0);
    }

    private static int RowCount => BellRankingDataManager.GetInstance().Rows.Count;

    public bool CanClaimRankPrize() =>
        GateOpen && IsValid == 1 && Now >= EndTime && !GetOwnRankPrize(RowCount, out _).IsEmpty;

    /// <summary>Pays the final place's prize, closes the leg and opens a running later one; else an empty prize and no change.</summary>
    public CollectActivityPrize ClaimRankPrize()
    {
        if (!CanClaimRankPrize()) return new();
        var p = GetOwnRankPrize(RowCount, out var place);
        Claim(p, () => Write(nameof(IsValid), IsValid = 0));
        CloudData.ClearRankId(RankingActivityType.collect_activity);
        if (CloseClearsLeg) BellRankingDataManager.GetInstance().ClearData();
        NativeBridge.SetAdjustEvent(Tokens[place switch { 0 => 5, 1 => 6, 2 => 7, <= 4 => 8, <= 9 => 9, _ => 10 }]);
        if (place <= 9)
            AnalyticsSdk.TrackEvent("marathon_reward", new Dictionary<string, object> { ["marathon_rank"] = place + 1, ["marathon_cost_amount"] = CashNum });
        RefreshPeriod();
        return p;
    }

    private void Claim(CollectActivityPrize p, Action mark) =>
        TournamentClaim.Pay(PaysTimedBoosters ? p : CollectActivityPrize.Sum(p, new(), firstEight: true), PayPolicy, mark, LoadFields, ClaimFault);
}
