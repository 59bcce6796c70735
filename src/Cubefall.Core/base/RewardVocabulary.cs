/*
 * Names the kinds of reward, coin flow and resource change. Members are numbered by position from
 * none = 0, which is also the default of an unset field, so inserting or reordering one shifts the
 * numbers after it.
 */
namespace Cubefall.Core;

public enum RewardKind
{
    none, gold, live, live_Infinite, prop_hammer, prop_rocket_V, prop_rocket_H, prop_bomb,
    prop_RandomPosRocket, prop_RandomPosBomb, prop_RandomPosBall, prop_rocket_cross, prop_ferrisWheel,
    anniversary_2022_double, autoMax,
}

public enum CoinSource
{
    none, pay, activity, activity_ads, ad, other, minigame, wheel, bonusLevel, dailybonus,
    ad_bounslevel, ad_minigame, ad_gamegift, bonus_bank,
}

public enum CoinUseType { none, relive, props, life, activity, other, props_pet_props, props_pet_clothes }

public enum ResourceId { none, gold, rocket, bomb, color_ball, hammer, cross_rocket, ferris_wheel, life, life_minute }

public enum ResourceChangeType { none, gain, cost }

/// <summary>
/// Matches CoinSource by number only up to ad_gamegift (12): bonus_bank is 13 there and 18 here, so
/// convert by name, not by cast.
/// </summary>
public enum ResourceChangeReason
{
    none, pay, activity, activity_ads, ad, other, minigame, wheel, bonusLevel, dailybonus,
    ad_bounslevel, ad_minigame, ad_gamegift, natural_recovery_of_life, relive, buy_props, buy_life, use_in_game,
    bonus_bank, TreasureChest, TeamTreasure, TeamBattle, SpaceMission, SkyRace, PuzzleActivity, PlantTree,
    LuckTreasureBox, LuckDraw, LavaActivity, KeyActivity, HolidayGift, EveryDayActivity, EndlessTreasure, CupRace,
    CubeParty, CollectActivity, Pass, StarCollect, OrderInquire,
}
