using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>
/// The booster shop window as its openers fill it: what to sell, the level's difficulty look, and what to do once it
/// closes (the bought kind, or none when the player closed it).
/// </summary>
public interface IBoosterPurchase
{
    void Setup(RewardKind kind, LevelDifficulty difficulty, Action<RewardKind> onBought);
}
