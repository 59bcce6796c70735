using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;

namespace Cubefall.Events.Thanksgiving;

// The personal prizes at 100, 300 and 600 bells and the prize of the final place. Each claim writes its mark in the
// same hold as its grant, so a stop at any point leaves both or neither, and a second claim pays nothing.
public sealed partial class ThanksgivingCollectManager
{
    /// <summary>Runs inside a claim's hold after the grant and before the mark (a check that makes a claim fail).</summary>
    internal Action? ClaimFault { get; set; }

    private static readonly EventPolicy PayPolicy = new() { Report = PrizeReport.resourceChange, Reason = ResourceChangeReason.CollectActivity };

    public int GetPersonalGoal() => GetPersonalPrizeCount switch { 0 => Goals[0], 1 => Goals[1], _ => Goals[2] };

    public bool CanClaimPersonalPrize() =>
        GateOpen && IsValid == 1 && GetPersonalPrizeCount <= 2 && Progress >= GetPersonalGoal();

    /// <summary>Pays the next personal prize when its goal is reached; else an empty prize and no change.</summary>
    public CollectActivityPrize ClaimPersonalPrize()
    {
        if (!CanClaimPersonalPrize()) return new();
        var prize = GetPersonalPrizeCount is >= 0 and <= 2 ? PersonalPrizes[GetPersonalPrizeCount] : new();
        Claim(prize, () => Write(nameof(GetPersonalPrizeCount), ++GetPersonalPrizeCount));
        NativeBridge.SetAdjustEvent(Tokens[GetPersonalPrizeCount]);
        return prize;
    }

    /// <summary>Pays every personal prize the progress has reached, in goal order; the sum of what was paid.</summary>
    public CollectActivityPrize ClaimPersonalPrizes()
    {
        var sum = new CollectActivityPrize();
        for (var i = 0; i < 3; i++) sum = CollectActivityPrize.Sum(sum, ClaimPersonalPrize(), firstEight: true);
        return sum;
    }

    /// <summary>The prize of the player's place in the leg's ranking: the last (empty) one outside places 1 to 51.</summary>
    public CollectActivityPrize GetRankingPrize(out int place)
    {
        place = Ranking.GetOwnPlace();
        return place >= 0 && place < RankingPrizes.Count ? RankingPrizes[place] : RankingPrizes[^1];
    }

    public bool CanClaimRankingPrize() =>
        GateOpen && IsValid == 1 && Now >= EndTime && !GetRankingPrize(out _).IsEmpty;

    /// <summary>Pays the final place's prize, closes the leg and opens a running later one; else an empty prize.</summary>
    public CollectActivityPrize ClaimRankingPrize()
    {
        if (!CanClaimRankingPrize()) return new();
        var prize = GetRankingPrize(out var place);
        Claim(prize, () => Write(nameof(IsValid), IsValid = 0));
        CloudData.ClearRankId(RankingActivityType.collect_activity);
        Ranking.ClearData();
        NativeBridge.SetAdjustEvent(Tokens[place switch { 0 => 4, 1 => 5, 2 => 6, <= 4 => 7, _ => 8 }]);
        Log.Dev("仅在编辑器下输出，领取铃铛排行榜奖励，自己的名次：" + place);
        TryOpen();
        return prize;
    }

    /// <summary>The sprite and count a ranking row of place <paramref name="index"/> shows; empty and 0 without a prize.</summary>
    public void GetRankingPrizeIcon(int index, out string sprite, out int count)
    {
        (sprite, count) = index >= 0 && index < RankingPrizes.Count ? RankingPrizes[index].RowIcon() : ("", 0);
    }

    private void Claim(CollectActivityPrize prize, Action mark) =>
        TournamentClaim.Pay(CollectActivityPrize.Sum(prize, new(), firstEight: true), PayPolicy, mark, LoadFields, ClaimFault);
}
