using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

// The three milestones and their pay.
public sealed partial class EveryDayActivityManager
{
    private static readonly EventPolicy PrizePolicy = new()
    {
        Report = PrizeReport.resourceChange,
        Reason = ResourceChangeReason.EveryDayActivity,
    };

    private bool CanReachUnpaid() =>
        GetCurrentTask() is { } task && _paidCount < MilestoneCount && _progress >= task.milestones[_paidCount];

    /// <summary>Whether the next unpaid milestone is reached.</summary>
    public bool IsMilestoneReached() => GateOpen && CanReachUnpaid();

    /// <summary>The first unpaid milestone still above the progress; false once the progress passed them all.</summary>
    public bool GetNextMilestone(out int target)
    {
        target = -1;
        if (!GateOpen || GetCurrentTask() is not { } task) return false;
        for (int i = _paidCount; i < task.milestones.Count; i++)
        {
            if (task.milestones[i] <= _progress) continue;
            target = task.milestones[i];
            return true;
        }
        return false;
    }

    /// <summary>
    /// Pays the next milestone when it is reached; <paramref name="gold"/> gets its gold. The paid count is written
    /// before the one save the player record makes.
    /// </summary>
    public bool ClaimMilestone(out int gold)
    {
        gold = 0;
        if (!IsMilestoneReached()) return false;
        var task = GetCurrentTask()!;
        var prize = task.prizes[_paidCount];
        _paidCount++;
        Services.Prefs.SetInt(KeyHasGetPrizeCount, _paidCount);
        StagePrizePayer.Pay(ToStagePrize(prize), PrizePolicy, _ => { });
        if (prize.kind == RewardKind.gold)
        {
            gold = prize.amount;
            PlayerData.LogCoinGain(CoinSource.activity, prize.amount);
        }
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf($"2_daily_pass{_paidCount}_act"));
        Services.Prefs.Save();
        return true;
    }

    /// <summary>Pays every reached milestone in a row; <paramref name="totalGold"/> gets their gold.</summary>
    public bool ClaimAllMilestones(out int totalGold)
    {
        totalGold = 0;
        bool any = false;
        for (int i = 0; i < MilestoneCount; i++)
        {
            if (!ClaimMilestone(out var gold)) break;
            totalGold += gold;
            any = true;
        }
        CheckExpiry();
        return any;
    }

    /// <summary>The stage prize that pays one item (kinds without a count there pay nothing).</summary>
    internal static EventStagePrize ToStagePrize(ItemAmount item)
    {
        var prize = new EventStagePrize();
        switch (item.kind)
        {
            case RewardKind.gold: prize.gold = item.amount; break;
            case RewardKind.prop_hammer: prize.hammer = item.amount; break;
            case RewardKind.prop_RandomPosRocket: prize.randomPosRocket = item.amount; break;
            case RewardKind.prop_RandomPosBomb: prize.randomPosBomb = item.amount; break;
            case RewardKind.prop_RandomPosBall: prize.randomPosBall = item.amount; break;
            case RewardKind.prop_rocket_cross: prize.crossRocket = item.amount; break;
            case RewardKind.prop_ferrisWheel: prize.ferrisWheel = item.amount; break;
            case RewardKind.live_Infinite: prize.infiniteLifeMinutes = item.amount; break;
        }
        return prize;
    }
}
