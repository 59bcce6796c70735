using Cubefall.Core;

namespace Cubefall.Shop;

/// <summary>One booster the booster window sells: its picture, texts, the count per purchase and its gold price.</summary>
public sealed record BoosterOffer(RewardKind Kind, string Icon, string NameKey, string DescKey, int Count, int Gold)
{
    /// <summary>The six offers, in the window's order.</summary>
    public static IReadOnlyList<BoosterOffer> All { get; } = new[]
    {
        new BoosterOffer(RewardKind.prop_hammer, "qm_props_pic_hammer", "Hammer", "HammerDesc", 3, 200),
        new BoosterOffer(RewardKind.prop_RandomPosRocket, "qm_props_pic_rocket", "Missile", "MissileDesc", 3, 100),
        new BoosterOffer(RewardKind.prop_RandomPosBomb, "qm_props_pic_bomb", "Bomb", "BombDesc", 3, 150),
        new BoosterOffer(RewardKind.prop_RandomPosBall, "qm_props_pic_colorBall", "RainbowBall", "RainbowBallDesc", 3, 200),
        new BoosterOffer(RewardKind.prop_rocket_cross, "qm_props_pic_crossRocket", "CrossRemove", "CrossRocketDesc", 3, 250),
        new BoosterOffer(RewardKind.prop_ferrisWheel, "qm_props_pic_ferris wheel", "FerrisWheel", "FerrisWheelDesc", 3, 300),
    };

    /// <summary>The purchase source when gold is short: the map's three pre-level boosters, or the level's six; else null.</summary>
    public static string? ShortGoldSource(RewardKind kind, bool onMap) => (onMap, kind) switch
    {
        (true, RewardKind.prop_RandomPosRocket) => "L1",
        (true, RewardKind.prop_RandomPosBomb) => "L2",
        (true, RewardKind.prop_RandomPosBall) => "L3",
        (false, RewardKind.prop_hammer) => "G1",
        (false, RewardKind.prop_rocket_cross) => "G2",
        (false, RewardKind.prop_ferrisWheel) => "G3",
        (false, RewardKind.prop_RandomPosRocket) => "G5",
        (false, RewardKind.prop_RandomPosBomb) => "G6",
        (false, RewardKind.prop_RandomPosBall) => "G7",
        _ => null,
    };

    /// <summary>The readable name of the attribution event of a bought booster.</summary>
    public static string TokenName(RewardKind kind) => kind switch
    {
        RewardKind.prop_hammer => "2_hammergame_item_iap_pay",
        RewardKind.prop_rocket_cross => "2_crossgame_item_iap_pay",
        RewardKind.prop_ferrisWheel => "2_samegame_item_iap_pay",
        RewardKind.prop_RandomPosRocket => "2_hsxfail_item_iap_pay",
        RewardKind.prop_RandomPosBomb => "2_bombfail_item_iap_pay",
        _ => "2_samefail_item_iap_pay",
    };
}
