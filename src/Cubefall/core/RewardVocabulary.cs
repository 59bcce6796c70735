/*
 * Defines the shared vocabulary for prizes and resource changes: enums for kinds, sources, uses
 * and reasons, and three mutable data classes. RewardItem carries one prize to display,
 * ResourceDelta the signed amounts of one change, and ResourceChangeEntry one flat report row.
 * Nothing here converts between them or checks that they agree, so the code that fills them keeps
 * amounts, before values and names consistent.
 */
using System.Numerics;

namespace Cubefall.Core;

/// <summary>
/// Members take their numbers from their position, so inserting or reordering names shifts the
/// value of those after them.
/// </summary>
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
/// Matches CoinSource by name and number only from none (0) to ad_gamegift (12). At 13 CoinSource
/// has bonus_bank while this enum has natural_recovery_of_life, and bonus_bank is 18 here, so
/// convert by name and not by a numeric cast.
/// </summary>
public enum ResourceChangeReason
{
    none, pay, activity, activity_ads, ad, other, minigame, wheel, bonusLevel, dailybonus,
    ad_bounslevel, ad_minigame, ad_gamegift, natural_recovery_of_life, relive, buy_props, buy_life, use_in_game,
    bonus_bank, TreasureChest, TeamTreasure, TeamBattle, SpaceMission, SkyRace, PuzzleActivity, PlantTree,
    LuckTreasureBox, LuckDraw, LavaActivity, KeyActivity, HolidayGift, EveryDayActivity, EndlessTreasure, CupRace,
    CubeParty, CollectActivity, Pass, StarCollect, OrderInquire,
}

/// <summary>One prize as a prize window shows it.</summary>
public sealed class RewardItem
{
    public static readonly Vector2 DefaultIconSize = new(140, 140);

    public int itemId;
    public RewardKind rewardKind;
    public int count;
    public string iconName = "";
    public string amountText = "";
    public string overrideText = "";
    public Vector2 iconSize = DefaultIconSize;

    public RewardItem() { }

    public RewardItem(int itemId, RewardKind rewardKind, int count, string iconName, string amountText)
        : this(itemId, rewardKind, count, iconName, amountText, DefaultIconSize) { }

    /// <summary>
    /// Leaves overrideText empty; a caller that wants one sets the field afterwards.
    /// </summary>
    public RewardItem(int itemId, RewardKind rewardKind, int count, string iconName, string amountText, Vector2 iconSize)
    {
        this.itemId = itemId;
        this.rewardKind = rewardKind;
        this.count = count;
        // Null strings become empty here, but the fields stay writable, so a later assignment
        // bypasses this.
        this.iconName = iconName ?? "";
        this.amountText = amountText ?? "";
        this.iconSize = iconSize;
    }
}

/// <summary>The amounts of one grant or spend: positive gains, negative spends, 0 untouched.</summary>
public sealed class ResourceDelta
{
    public int goldDelta;
    public int randomRocketDelta;
    public int randomBombDelta;
    public int randomBallDelta;
    public int hammerDelta;
    public int crossRocketDelta;
    public int ferrisWheelDelta;
    public int livesBefore;
    public int livesDelta;
    public int infiniteMinutesBefore;
    public int infiniteMinutesDelta;
}

/// <summary>One "resource_change" report row.</summary>
public sealed class ResourceChangeEntry
{
    public string resourceId = "";
    public string changeType = "";
    public int changeNum;
    public int changeBefore;
    public int changeAfter;
    public string changeReason = "";
    public int levelId;
}
