namespace Cubefall.Core;

/// <summary>
/// The strategy ids the game asks the remote strategy tables about. The numbers are those of the tables; the
/// tables may hold others, which are carried along and never asked for.
/// </summary>
public enum StrategyId
{
    none = 0,
    /// <summary>The victory window starts the next level in place instead of going back to the map.</summary>
    auto_next_level = 1,
    no_ads_double = 2,
    no_ads_reward = 3,
    showGiftPackWhileFail = 4,
    gift_package_1 = 5,
    gift_package_2 = 6,
    gift_package_3 = 7,
    gift_package_4 = 8,
    gift_package_5 = 9,
    gift_package_6 = 10,
    shop_1 = 11,
    shop_2 = 12,
    shop_3 = 13,
    Reduce_Difficulty_1 = 1401,
    Reduce_Difficulty_2 = 1402,
    Reduce_Difficulty_3 = 1403,
    Reduce_Difficulty_1411 = 1411,
    Increase_Difficulty_1 = 1501,
    Increase_Difficulty_2 = 1502,
    Increase_Difficulty_3 = 1503,
    Increase_Difficulty_1511 = 1511,
}
