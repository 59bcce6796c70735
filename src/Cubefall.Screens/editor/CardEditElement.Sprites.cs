/*
 * Turns one cell record into the name of the picture that stands for its element. Draw in the same
 * class hands the result to EditorSprites.Get, and an empty name stands for no picture. The name
 * depends only on the record's itemType, colorType, count, size, dir, rocketType and openStatus.
 * CellLook compares those same fields, so a new field read here must be added there too, or a
 * change to it will not cause a redraw.
 */
using Cubefall.Level;
using static Cubefall.Level.EItemType;

namespace Cubefall.Editor;

public sealed partial class CardEditElement
{
    /// <summary>
    /// Indexed by the raw rocketType, so the order is fixed by the stored values: 0 gives
    /// qm_RocketH, 2 gives qm_RocketRandomDir, and 3 or more yields an empty name.
    /// </summary>
    private static readonly string[] RocketSprites = { "qm_RocketH", "qm_RocketV", "qm_RocketRandomDir" };
    /// <summary>
    /// Indexed by the raw dir: 0 is the default picture, 1 to 4 are up, right, down and left, and 5
    /// or more yields an empty name.
    /// </summary>
    private static readonly string[] CompassSprites = { "qm_compass_default", "qm_compassUp", "qm_compassRight", "qm_compassDown", "qm_compassLeft" };

    /// <summary>The editor picture of a cell's element; empty for kinds the editor draws no picture of.</summary>
    public static string GetSpriteName(LevelCellInfo cell)
    {
        var colour = (EColorType)cell.colorType;
        // A range test on the enum's numeric values, so the plain cube colours must stay
        // contiguous from yellow to orange. The values none and autoMax are matched separately in
        // the arms below.
        bool cubeColour = colour is >= EColorType.yellow and <= EColorType.orange;
        // Empty outside the cube colours, which is why each arm that appends it checks cubeColour
        // first.
        string name = cubeColour ? EditorCards.ColourName(colour) : "";
        string cap = EditorCards.Capitalised(name);
        // Goes into the name unchecked: an uncoloured box with count 3 becomes qm_box_3.
        string n = cell.count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return (EItemType)cell.itemType switch
        {
            rocket => cell.rocketType < RocketSprites.Length ? RocketSprites[cell.rocketType] : "",
            bomb => "qm_bomb",
            colorBall => cubeColour ? "qm_color_" + name : colour == EColorType.autoMax ? "qm_ball_caise" : "",
            cube => cubeColour ? "qm_cube_" + name : colour == EColorType.autoMax ? "qm_cube_caise" : "",
            balloon => colour == EColorType.none ? "qm_Balloon" : cubeColour ? "qm_balloon_" + name : colour == EColorType.autoMax ? "qm_qiqiu_caise" : "",
            box => colour == EColorType.none ? "qm_box_" + n : cubeColour ? "qm_box_" + name + "_" + n : colour == EColorType.autoMax ? "qm_muxiang_caise" : "",
            pencil_box => "qm_pencil_box",
            pencil => "qm_pencil",
            bear => cell.size == 2 ? "qm_bigBear" : cell.size == 1 && cell.dir <= 4 ? "qm_bear0" + (cell.dir + 1) : "",
            cage => cell.count == 1 ? "qm_tielongzi" : cell.count == 2 ? "qm_tielongzi_02" : "",
            EItemType.bubble => "qm_bubble",
            metalBox => "qm_metalBox_" + n,
            nanGua => "qm_Watermelon_" + n,
            smallPig => "qm_xiaozhu_" + n,
            candy => "qm_tangguo_" + n,
            moneyBag => "qm_qiandai_" + n,
            paintedEggshell => colour == EColorType.none ? "qm_egg_normal" : cubeColour ? "qm_egg_" + name : colour == EColorType.autoMax ? "qm_egg_caise" : "",
            horse => "qm_horse",
            smallChicken => "qm_f_egg_1",
            ufo => "qm_taideng_2",
            movingPig => "qm_xiaozhu_3",
            helicopter => "qm_zhishengji",
            magicPotion => "qm_yaoshui_caise",
            virus => "qm_bingdu",
            compass => cell.dir < CompassSprites.Length ? CompassSprites[cell.dir] : "",
            windmill => "qm_fengche_4",
            clock => "qm_xiaoniaobaoshi_1",
            penguin => (EOpenStatus)cell.openStatus == EOpenStatus.close ? "qm_penguin_close" : "qm_penguin_open",
            bowling => colour == EColorType.none ? "qm_bowlingGroup" : cubeColour ? "qm_bowling" + cap + "Group" : "",
            snowman => "qm_snowman_3",
            huoJian => "qm_huojianGroup",
            dieHanTa => "qm_dieluohan_4",
            timeBomb => colour is EColorType.yellow or EColorType.autoMax ? "qm_bombYellow" : cubeColour ? "qm_bomb" + cap : "",
            duck_cage => "qm_editor_duck_cage",
            paint_box => "qm_editor_paint_box",
            big_rocket => cubeColour && (EDir)cell.dir is EDir.up or EDir.right or EDir.down or EDir.left
                ? EditorCards.BigRocketSprite((EDir)cell.dir, colour) : "",
            breadMachine => "qm_breadMachine",
            bread => "qm_bread",
            _ => "",
        };
    }
}
