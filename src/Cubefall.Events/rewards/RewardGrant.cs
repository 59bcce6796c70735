using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>Adds one reward item to the player's stock; gold is reported as a coin gain from <c>source</c>.</summary>
public static class RewardGrant
{
    /// <summary>Adds <paramref name="count"/> of a stock kind to <paramref name="data"/>; answers false for a kind with no stock.</summary>
    public static bool AddStock(PlayerData data, RewardKind kind, int count, CoinSource source)
    {
        switch (kind)
        {
            case RewardKind.gold:
                data.SetGold(data.GetGold() + count);
                PlayerData.LogCoinGain(source, count);
                return true;
            case RewardKind.prop_hammer: data.SetHammerCount(data.GetHammerCount() + count); return true;
            case RewardKind.prop_rocket_V: data.RocketVNum += count; return true;
            case RewardKind.prop_rocket_H: data.RocketHNum += count; return true;
            case RewardKind.prop_bomb: data.BombNum += count; return true;
            case RewardKind.prop_rocket_cross: data.SetCrossRocketCount(data.GetCrossRocketCount() + count); return true;
            case RewardKind.prop_RandomPosBomb: data.SetRandomBombCount(data.GetRandomBombCount() + count); return true;
            case RewardKind.prop_RandomPosRocket: data.SetRandomRocketCount(data.GetRandomRocketCount() + count); return true;
            case RewardKind.prop_RandomPosBall: data.SetRandomBallCount(data.GetRandomBallCount() + count); return true;
            case RewardKind.prop_ferrisWheel: data.SetFerrisWheelCount(data.GetFerrisWheelCount() + count); return true;
            default: return false;
        }
    }
}
