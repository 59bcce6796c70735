using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.Tournaments;

// The personal steps and the prize of the final place. A claim pays its grants and writes its mark in one hold of the
// preferences, so a stop at any point leaves both or neither.
public sealed partial class ZooMarathonManager
{
    /// <summary>Runs inside a claim's hold after the grant and before the mark (a check that makes a claim fail).</summary>
    internal Action? ClaimFault { get; set; }

    /// <summary>The attribution tokens of personal steps 1 to 3.</summary>
    public static readonly string[] StepTokens = ["z1st9a", "z2st4b", "z3st7c"];

    private static readonly EventPolicy PayPolicy = new() { Report = PrizeReport.resourceChange, Reason = ResourceChangeReason.CollectActivity };

    private void BuildPersonalPrizes()
    {
        StepTargets.Clear();
        StepTargets.AddRange([100, 300, 600]);
        PersonalPrizes.Clear();
        PersonalPrizes.AddRange(
        [
            new(25) { RandomRocket = 1 },
            new(50) { RandomRocket = 1, Hammer = 1 },
            new(100) { RandomRocket = 1, Hammer = 1, CrossRocket = 1 },
        ]);
    }

    // 1,000, 500 and 250 gold, then three hammers for places 4 to 10; places 11 to 51 are empty.
    private void BuildRankPrizes()
    {
        RankPrizes.Clear();
        RankPrizes.AddRange([new(1000), new(500), new(250)]);
        for (var i = 3; i < 10; i++) RankPrizes.Add(new() { Hammer = 3 });
        while (RankPrizes.Count < RankPlaces) RankPrizes.Add(new());
    }

    public List<int> GetStepTargets() => StepTargets;

    public int GetCurrentStepTarget() => GetPersonalPrizeCount switch { 0 => StepTargets[0], 1 => StepTargets[1], _ => StepTargets[2] };

    public CollectActivityPrize GetCurrentPersonalPrize() =>
        GetPersonalPrizeCount is >= 0 and < PersonalPrizeStepCount ? PersonalPrizes[GetPersonalPrizeCount] : new();

    public bool CanClaimPersonalPrize() =>
        GateOpen && IsValid == 1 && GetPersonalPrizeCount <= 2 && Progress >= GetCurrentStepTarget();

    /// <summary>Pays the next personal prize when its step is reached; else an empty prize and no change.</summary>
    public CollectActivityPrize ClaimPersonalPrize()
    {
        if (!CanClaimPersonalPrize()) return new();
        var p = GetCurrentPersonalPrize();
        Claim(p, () => Write(nameof(GetPersonalPrizeCount), ++GetPersonalPrizeCount));
        NativeBridge.SetAdjustEvent(StepTokens[GetPersonalPrizeCount - 1]);
        return p;
    }

    /// <summary>Pays every personal prize reached, in one go; the sum of what was paid.</summary>
    public CollectActivityPrize ClaimAllPersonalPrizes()
    {
        var sum = new CollectActivityPrize();
        for (var i = 0; i < PersonalPrizeStepCount; i++) sum = CollectActivityPrize.Sum(sum, ClaimPersonalPrize(), firstEight: true);
        return sum;
    }

    /// <summary>The prize of the own place (0-based); the empty last entry without an own place.</summary>
    public CollectActivityPrize GetOwnRankPrize(out int place)
    {
        place = ZooMarathonDataManager.GetInstance().GetOwnPlace();
        return place >= 0 && place < RankPlaces ? RankPrizes[place] : RankPrizes[^1];
    }

    /// <summary>The sprite and count a ranking row of <paramref name="place"/> shows; empty and 0 for a place without a prize.</summary>
    public void GetRankPrizeIcon(int place, out string sprite, out int count) =>
        (sprite, count) = place >= 0 && place < RankPlaces ? RankPrizes[place].RowIcon() : ("", 0);

    public bool CanClaimRankPrize() => GateOpen && IsValid == 1 && Now >= EndTime && !GetOwnRankPrize(out _).IsEmpty;

    /// <summary>Pays the final place's prize and closes the marathon, keeping its progress; else an empty prize and no change.</summary>
    public CollectActivityPrize ClaimRankPrize()
    {
        if (!CanClaimRankPrize()) return new();
        var p = GetOwnRankPrize(out var place);
        Claim(p, () => Write(nameof(IsValid), IsValid = 0));
        CloudData.ClearRankId(RankingActivityType.collect_activity);
        ZooMarathonDataManager.GetInstance().ClearData();
        NativeBridge.SetAdjustEvent(CollectActivityBase.Tokens[place switch { 0 => 5, 1 => 6, 2 => 7, <= 4 => 8, <= 9 => 9, _ => 10 }]);
        return p;
    }

    // The timed boosters of the record are not granted.
    private void Claim(CollectActivityPrize p, Action mark) =>
        TournamentClaim.Pay(CollectActivityPrize.Sum(p, new(), firstEight: true), PayPolicy, mark, LoadFields, ClaimFault);
}
