/*
 * Looks up how board items are drawn: a sprite name for a level target or a portal, and a display
 * colour for a cube colour. The three methods are independent of one another and depend on their
 * arguments alone; the table they draw on is filled once and only read here. An empty string is
 * the answer for "no sprite", so a caller has to check for it before loading anything.
 */
using Cubefall.Engine;
using static Cubefall.Level.EItemType;
using Cubefall.Level;

namespace Cubefall.Core;

// Sprite names and display colours of board items.
public static partial class GameTools
{
    /// <summary>
    /// Kinds whose sprite does not depend on colour. Several kinds may share one sprite, as the
    /// four ice_breaker directions do, so a name can't be mapped back to its kind. The indexer form
    /// lets a repeated key silently overwrite the earlier row instead of throwing.
    /// </summary>
    private static readonly Dictionary<EItemType, string> TargetSprites = new()
    {
        [none] = "qm_target_X", [rocket] = "gameTarget_rocket", [bomb] = "gameTarget_bomb",
        [pencil_box] = "qm_pencil_box", [pencil] = "qm_pencil", [bear] = "qm_target_bear", [cage] = "qm_tielongzi",
        [bubble] = "qm_target_bubble", [metalBox] = "qm_metalBox_1", [nanGua] = "qm_target_Watermelon",
        [paintedEggshell] = "qm_target_egg_caise", [smallPig] = "qm_target_xiaozhu", [horse] = "qm_target_horse",
        [candy] = "qm_target_tangguo", [moneyBag] = "qm_target_qindai", [smallChicken] = "qm_target_dragon",
        [ufo] = "qm_taideng_1", [movingPig] = "qm_target_xiaozhu_03", [helicopter] = "qm_target_zhishengji",
        [magicPotion] = "qm_target_yaoshui_caise", [virus] = "qm_target_bingdu", [compass] = "qm_target_compassUp",
        [windmill] = "qm_target_fengche", [clock] = "qm_target_xiaoniaobaoshi", [penguin] = "qm_target_penguin_open",
        [snowman] = "qm_target_snowman", [huoJian] = "qm_bangBangTang_CaiSe", [dieHanTa] = "qm_dieluohan_caise",
        [timeBomb] = "qm_bombYellow", [duck_cage] = "qm_target_duck", [paint_box] = "qm_target_paint_box",
        [breadMachine] = "qm_breadMachine", [bread] = "qm_gameTarget_bread", [cake] = "qm_gameTarget_cake",
        [bird] = "qm_gameTarget_bird", [lockObj] = "lock", [chains] = "qm_chains", [coconut] = "qm_coconut_1",
        [jelly] = "qm_gameTarget_jelly", [shelf] = "gameTarget_shelf", [soda] = "qm_gameTarget_Soda",
        [flower] = "qm_flower", [grass] = "gameTarget_grass", [cementWall] = "gameTarget_cement_wall",
        [smallTower] = "gameTarget_small_tower", [chainNet] = "gameTarget_chainNet",
        [bubbleBox_2_2] = "gameTarget_bubbleBox_2_2", [colorChange_3_3] = "gameTarget_ColorChange_3_3",
        [ball] = "gameTarget_volleyball", [gold_element] = "gold_element",
        [small_panda_2022_5_17] = "panda_2022_5_17", [big_panda_2022_5_17] = "panda_2022_5_17",
        [ice_breaker_up] = "gameTarget_ice", [ice_breaker_down] = "gameTarget_ice",
        [ice_breaker_left] = "gameTarget_ice", [ice_breaker_right] = "gameTarget_ice",
        [grass_generator] = "gameTarget_grass_generator", [gold_box] = "gameTarget_gold_bar",
        [nuclear_device] = "gameTarget_nuclear_device",
    };

    /// <summary>The sprite that shows a level target of that kind and colour; empty for kinds without one.</summary>
    public static string GetTargetSpriteName(EItemType itemType, EColorType color)
    {
        // Only autoMax counts as "any colour"; EColorType.none is treated below like a specific
        // colour.
        var anyColour = color == EColorType.autoMax;
        switch (itemType)
        {
            // A cube has no any-colour picture: autoMax and none both end in the empty string.
            case cube:
                return color switch
                {
                    EColorType.yellow => "qm_cube_yellow",
                    EColorType.red => "qm_cube_red",
                    EColorType.blue => "qm_cube_blue",
                    EColorType.green => "qm_cube_green",
                    EColorType.purple => "qm_cube_purple",
                    EColorType.orange => "qm_cube_orange",
                    _ => "",
                };
            // Balloon, box and bowling tell only two cases apart, so red and blue balloons both
            // give "qm_target_Balloon". These kinds return before the table is read, and a row
            // added there for them would have no effect.
            case balloon: return anyColour ? "qm_target_qiqiu" : "qm_target_Balloon";
            case box: return anyColour ? "qm_muxiang_caise" : "qm_box_1";
            case bowling: return anyColour ? "qm_bowlingCaiSe" : "qm_bowling";
            // The kind none has a row of its own and gives "qm_target_X", not the empty string.
            default: return TargetSprites.TryGetValue(itemType, out var name) ? name : "";
        }
    }

    /// <summary>The display colour of a cube colour; white for none and anything else.</summary>
    public static Color GetColor(EColorType color) => color switch
    {
        EColorType.yellow => ColorFromBytes(209, 151, 13),
        EColorType.red => ColorFromBytes(251, 80, 42),
        EColorType.blue => ColorFromBytes(36, 133, 217),
        EColorType.green => ColorFromBytes(20, 195, 45),
        EColorType.purple => ColorFromBytes(167, 37, 196),
        EColorType.orange => ColorFromBytes(213, 97, 4),
        _ => Color.White,
    };

    /// <summary>"tpIn_k" for the odd pair 2k-1 and "tpOut_k" for the even pair 2k, pairs 1 to 18; else empty.</summary>
    public static string GetPortalSpriteName(int pair)
    {
        // Rejecting values below 1 also keeps the remainder below at 0 or 1; a negative odd number
        // would give -1 and pass for an exit.
        if (pair < 1 || pair > 18) return "";
        // Integer division rounds down, so adding 1 first puts both ends of a portal on one
        // number: 5 gives 6 / 2 = 3 and 6 gives 7 / 2 = 3, hence "tpIn_3" and "tpOut_3".
        var k = (pair + 1) / 2;
        return (pair % 2 == 1 ? "tpIn_" : "tpOut_") + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
