/*
 * Turns a claimed stage prize into changes of the player's data, with the event's policy choosing
 * which parts are paid and how they are reported. Pay keeps no note of what it has paid, so a
 * second call would pay again; ClaimStagePrize checks for a waiting prize and writes the paid flag
 * before calling it, all inside one held save. Lives and infinite minutes are captured before any
 * grant, then joined with the prize's counts into one report or one report per item.
 */
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// Pays a stage prize into the player's record: gold (reported as an activity gain), the three start boosters,
/// hammers, cross rockets and ferris wheels, then the record is kept; infinite lives, timed boosters and double-prize
/// minutes follow. Each setter reports its own change.
/// </summary>
public static class StagePrizePayer
{
    /// <summary>Pays <paramref name="prize"/>; <paramref name="addDoubleMinutes"/> takes its double-prize minutes.</summary>
    public static void Pay(EventStagePrize prize, EventPolicy policy, Action<int> addDoubleMinutes)
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        // Has to come before the grants: AddInfiniteLivesHours below changes the minutes left, and
        // the reports need the earlier figure.
        var before = Snapshot(players);
        // PaidGold is virtual, so a prize class can pay an amount other than its gold field; the
        // grant, the coin log and Delta all use this value.
        var gold = prize.PaidGold;
        if (gold > 0)
        {
            data.SetGold(data.GetGold() + gold);
            if (policy.Report == PrizeReport.stageTokens || policy.CoinGain) PlayerData.LogCoinGain(CoinSource.activity, gold);
        }
        if (!policy.GoldOnly)
        {
            // A count of 0 skips its setter, so an item the prize lacks causes no change report.
            if (prize.randomPosRocket > 0) data.SetRandomRocketCount(data.GetRandomRocketCount() + prize.randomPosRocket);
            if (prize.randomPosBomb > 0) data.SetRandomBombCount(data.GetRandomBombCount() + prize.randomPosBomb);
            if (prize.randomPosBall > 0) data.SetRandomBallCount(data.GetRandomBallCount() + prize.randomPosBall);
            if (prize.hammer > 0) data.SetHammerCount(data.GetHammerCount() + prize.hammer);
            if (prize.crossRocket > 0) data.SetCrossRocketCount(data.GetCrossRocketCount() + prize.crossRocket);
            if (prize.ferrisWheel > 0) data.SetFerrisWheelCount(data.GetFerrisWheelCount() + prize.ferrisWheel);
        }
        players.SetData(data);
        // A gold-only policy ends here, so it also skips the resource reports below; its gold can
        // still be logged as a coin gain above.
        if (policy.GoldOnly) return;
        // The f suffix keeps fractions of an hour: 90 minutes become 1.5, where integer division
        // would give 1.
        if (prize.infiniteLifeMinutes > 0) players.AddInfiniteLivesHours(prize.infiniteLifeMinutes / 60f);
        var timed = ReturnRewardManager.GetInstance();
        if (prize.timedRocketMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosRocket, prize.timedRocketMinutes);
        if (prize.timedBombMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBomb, prize.timedBombMinutes);
        if (prize.timedBallMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBall, prize.timedBallMinutes);
        if (prize.doubleMinutes > 0) addDoubleMinutes(prize.doubleMinutes);
        // The stageTokens report has no case here because ClaimStagePrize sends it through
        // ReportClaim after this method returns.
        switch (policy.Report)
        {
            case PrizeReport.resourceChange:
                PlayerData.LogResourceChange(Delta(prize, before), policy.Reason);
                break;
            case PrizeReport.perItem:
                foreach (var one in Split(prize, before)) PlayerData.LogResourceChange(one, policy.Reason);
                break;
        }
    }

    /// <summary>
    /// A negative reading of the minutes left is recorded as 0.
    /// </summary>
    private static ResourceDelta Snapshot(PlayerDataManager players) => new()
    {
        livesBefore = players.GetData().Live,
        infiniteMinutesBefore = Math.Max(0, players.GetInfiniteLivesMinutesLeft()),
    };

    private static ResourceDelta Delta(EventStagePrize prize, ResourceDelta before) => new()
    {
        goldDelta = prize.PaidGold,
        randomRocketDelta = prize.randomPosRocket,
        randomBombDelta = prize.randomPosBomb,
        randomBallDelta = prize.randomPosBall,
        hammerDelta = prize.hammer,
        crossRocketDelta = prize.crossRocket,
        ferrisWheelDelta = prize.ferrisWheel,
        livesBefore = before.livesBefore,
        infiniteMinutesBefore = before.infiniteMinutesBefore,
        infiniteMinutesDelta = prize.infiniteLifeMinutes,
    };

    /// <summary>
    /// Yields one record per nonzero amount, so 100 gold and 2 hammers give two reports. Only the
    /// infinite-life record carries a before value.
    /// </summary>
    private static IEnumerable<ResourceDelta> Split(EventStagePrize prize, ResourceDelta before)
    {
        var all = Delta(prize, before);
        if (all.goldDelta != 0) yield return new ResourceDelta { goldDelta = all.goldDelta };
        if (all.randomRocketDelta != 0) yield return new ResourceDelta { randomRocketDelta = all.randomRocketDelta };
        if (all.randomBombDelta != 0) yield return new ResourceDelta { randomBombDelta = all.randomBombDelta };
        if (all.randomBallDelta != 0) yield return new ResourceDelta { randomBallDelta = all.randomBallDelta };
        if (all.hammerDelta != 0) yield return new ResourceDelta { hammerDelta = all.hammerDelta };
        if (all.crossRocketDelta != 0) yield return new ResourceDelta { crossRocketDelta = all.crossRocketDelta };
        if (all.ferrisWheelDelta != 0) yield return new ResourceDelta { ferrisWheelDelta = all.ferrisWheelDelta };
        if (all.infiniteMinutesDelta != 0)
            yield return new ResourceDelta { infiniteMinutesBefore = all.infiniteMinutesBefore, infiniteMinutesDelta = all.infiniteMinutesDelta };
    }
}
