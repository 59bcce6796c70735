using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// Pays a team event's prize into the player's record: gold (reported as an activity gain), the three start
/// boosters, hammers, cross rockets and ferris wheels, then infinite lives and the timed boosters; the change is
/// reported with the event's reason. The caller holds the preference store, so the claim's mark and the grant reach
/// the file in one save.
/// </summary>
public static class TeamEventGrant
{
    public static void Pay(TeamEventPrize prize, ResourceChangeReason reason)
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        var delta = new ResourceDelta
        {
            goldDelta = prize.Gold,
            randomRocketDelta = prize.RandomRocket,
            randomBombDelta = prize.RandomBomb,
            randomBallDelta = prize.RandomColorBall,
            hammerDelta = prize.Hammer,
            crossRocketDelta = prize.CrossRocket,
            ferrisWheelDelta = prize.FerrisWheel,
            livesBefore = data.Live,
            infiniteMinutesBefore = Math.Max(0, players.GetInfiniteLivesMinutesLeft()),
            infiniteMinutesDelta = prize.InfiniteLifeMinutes,
        };
        if (prize.Gold != 0)
        {
            data.SetGold(data.GetGold() + prize.Gold);
            PlayerData.LogCoinGain(CoinSource.activity, prize.Gold);
        }
        if (prize.RandomRocket != 0) data.SetRandomRocketCount(data.GetRandomRocketCount() + prize.RandomRocket);
        if (prize.RandomBomb != 0) data.SetRandomBombCount(data.GetRandomBombCount() + prize.RandomBomb);
        if (prize.RandomColorBall != 0) data.SetRandomBallCount(data.GetRandomBallCount() + prize.RandomColorBall);
        if (prize.Hammer != 0) data.SetHammerCount(data.GetHammerCount() + prize.Hammer);
        if (prize.CrossRocket != 0) data.SetCrossRocketCount(data.GetCrossRocketCount() + prize.CrossRocket);
        if (prize.FerrisWheel != 0) data.SetFerrisWheelCount(data.GetFerrisWheelCount() + prize.FerrisWheel);
        players.SetData(data);
        if (prize.InfiniteLifeMinutes > 0) players.AddInfiniteLivesHours(prize.InfiniteLifeMinutes / 60f);
        var timed = ReturnRewardManager.GetInstance();
        if (prize.TimedRocketMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosRocket, prize.TimedRocketMinutes);
        if (prize.TimedBombMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBomb, prize.TimedBombMinutes);
        if (prize.TimedColorBallMinutes > 0) timed.AddTimedBoosterMinutes(RewardKind.prop_RandomPosBall, prize.TimedColorBallMinutes);
        PlayerData.LogResourceChange(delta, reason);
    }

    /// <summary>Runs <paramref name="claim"/> with the store held: everything it writes is saved once, at its end.</summary>
    public static T Held<T>(Func<T> claim)
    {
        var prefs = Services.Prefs;
        prefs.Hold();
        try
        {
            return claim();
        }
        finally
        {
            prefs.Release(keep: true);
        }
    }
}
