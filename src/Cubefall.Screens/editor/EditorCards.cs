/*
 * Builds the level editor's palette as a flat list in which a card's index is also its id. Build
 * adds the cards in one fixed sequence of calls and loops, then numbers them in a last pass, so
 * inserting or moving a card shifts the ids of the cards after it. Picture names are put together
 * from enum names by ColourName, Capitalised and BigRocketSprite, so renaming an enum member
 * changes the names asked for. Nothing is cached: two calls to Build give separate cards.
 */
using Cubefall.Level;
using static Cubefall.Level.EItemType;

namespace Cubefall.Editor;

/// <summary>The palette's 155 cards in palette order: the board card, the eraser, then every paintable content.</summary>
public static class EditorCards
{
    /// <summary>
    /// Build uses this just as the list's starting capacity, so a wrong number would not fail
    /// there; change it together with the Add calls, which come to 155.
    /// </summary>
    public const int Count = 155;

    /// <summary>The six cube colours in colour order.</summary>
    public static readonly EColorType[] Colours =
        { EColorType.yellow, EColorType.red, EColorType.blue, EColorType.green, EColorType.purple, EColorType.orange };

    /// <summary>
    /// Returns the enum member's own spelling, lower case for the six colours, as in
    /// "qm_cube_yellow".
    /// </summary>
    public static string ColourName(EColorType c) => c.ToString();

    /// <summary>
    /// Hands an empty string back unchanged, because s[0] would throw on it; "yellow" becomes
    /// "Yellow".
    /// </summary>
    public static string Capitalised(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>The big rocket's picture name: "rocket_Up_Yellow" and so on; the down-green one ends in a blank.</summary>
    public static string BigRocketSprite(EDir dir, EColorType colour)
    {
        var name = "rocket_" + Capitalised(dir.ToString()) + "_" + Capitalised(ColourName(colour));
        return dir == EDir.down && colour == EColorType.green ? name + " " : name;
    }

    /// <summary>A fresh list of the cards, each with its position as id.</summary>
    public static List<EditorCard> Build()
    {
        var cards = new List<EditorCard>(Count);
        void Add(EditorCard c) => cards.Add(c);
        // This local hides the none imported from EItemType, which is why the item kind is written
        // out in full as EItemType.none below.
        var none = EColorType.none;

        // Board card and eraser share the kind none, as the portals do; isBoardCard marks the
        // first.
        Add(new EditorCard(EItemType.none, none, 0, 1, "qm_map", "棋盘") { isBoardCard = true });
        Add(new EditorCard(EItemType.none, none, 0, 1, "qm_target_X", "删除"));
        Add(new EditorCard(cube, EColorType.autoMax, 1, 1, "qm_cube_caise", ""));
        foreach (var c in Colours) Add(new EditorCard(cube, c, 1, 1, "qm_cube_" + ColourName(c), ""));
        Add(new EditorCard(rocket, none, 1, 1, "qm_RocketH", "", ERocketType.horizontal));
        Add(new EditorCard(rocket, none, 1, 1, "qm_RocketV", "", ERocketType.vertical));
        Add(new EditorCard(rocket, none, 1, 1, "qm_RocketRandomDir", "随机", ERocketType.randomDir));
        Add(new EditorCard(bomb, none, 1, 1, "qm_bomb", ""));
        foreach (var c in Colours) Add(new EditorCard(colorBall, c, 1, 1, "qm_color_" + ColourName(c), ""));
        Add(new EditorCard(colorBall, EColorType.autoMax, 1, 1, "qm_ball_caise", ""));
        Add(new EditorCard(balloon, none, 1, 1, "qm_Balloon", "普通"));
        foreach (var c in Colours) Add(new EditorCard(balloon, c, 1, 1, "qm_balloon_" + ColourName(c), ""));
        Add(new EditorCard(balloon, EColorType.autoMax, 1, 1, "qm_qiqiu_caise", "随机色"));
        for (byte n = 1; n <= 3; n++) Add(new EditorCard(box, none, n, 1, "qm_box_" + n, "普通"));
        // Colour is the outer loop, so a colour's three boxes stay together: yellow gets ids 31 to
        // 33, red 34 to 36.
        foreach (var c in Colours)
            for (byte n = 1; n <= 3; n++) Add(new EditorCard(box, c, n, 1, "qm_box_" + ColourName(c) + "_" + n, ""));
        // The three share one picture, so the label carries the number.
        for (byte n = 1; n <= 3; n++) Add(new EditorCard(box, EColorType.autoMax, n, 1, "qm_muxiang_caise", "彩" + n));
        Add(new EditorCard(bear, none, 0, 2, "qm_bear01", "大熊"));
        // v doubles as the EDir value, while picture and label count from 1: v = 0 gives
        // "qm_bear01" and v = 4 gives "qm_bear05".
        for (int v = 0; v < 5; v++) Add(new EditorCard(bear, none, 0, 1, "qm_bear0" + (v + 1), "小熊" + (v + 1), (EDir)v));
        Add(new EditorCard(big_panda_2022_5_17, none, 0, 2, "panda_2022_5_17", "大熊猫"));
        Add(new EditorCard(small_panda_2022_5_17, none, 0, 1, "panda_2022_5_17", "小熊猫"));
        Add(new EditorCard(cage, none, 1, 1, "qm_tielongzi", ""));
        Add(new EditorCard(cage, none, 2, 1, "qm_tielongzi_02", ""));
        Add(new EditorCard(bubble, none, 0, 1, "qm_bubble", ""));
        for (byte n = 1; n <= 3; n++) Add(new EditorCard(metalBox, none, n, 1, "qm_metalBox_" + n, ""));
        for (byte n = 1; n <= 3; n++) Add(new EditorCard(nanGua, none, n, 1, "qm_Watermelon_" + n, ""));
        Add(new EditorCard(paintedEggshell, none, 2, 1, "qm_egg_normal", "彩蛋"));
        for (byte n = 1; n <= 2; n++) Add(new EditorCard(smallPig, none, n, 1, "qm_xiaozhu_" + n, ""));
        Add(new EditorCard(horse, none, 1, 1, "qm_horse", ""));
        Add(new EditorCard(candy, none, 2, 1, "qm_tangguo_2", ""));
        Add(new EditorCard(moneyBag, none, 2, 1, "qm_qiandai_2", "钱袋"));
        Add(new EditorCard(smallChicken, none, 3, 1, "qm_f_egg_3", "蛋壳鸡"));
        Add(new EditorCard(duck_cage, none, 2, 1, "qm_editor_duck_cage", "鸭子笼"));
        Add(new EditorCard(ufo, none, 2, 1, "qm_taideng_2", ""));
        Add(new EditorCard(movingPig, none, 1, 1, "qm_xiaozhu_3", ""));
        Add(new EditorCard(helicopter, none, 1, 1, "qm_zhishengji", ""));
        Add(new EditorCard(magicPotion, EColorType.autoMax, 1, 1, "qm_yaoshui_caise", ""));
        Add(new EditorCard(virus, none, 1, 1, "qm_bingdu", ""));
        Add(new EditorCard(compass, none, 1, 1, "qm_compass_default", "随机", EDir.none));
        Add(new EditorCard(compass, none, 1, 1, "qm_compassUp", "", EDir.up));
        Add(new EditorCard(compass, none, 1, 1, "qm_compassRight", "", EDir.right));
        Add(new EditorCard(compass, none, 1, 1, "qm_compassDown", "", EDir.down));
        Add(new EditorCard(compass, none, 1, 1, "qm_compassLeft", "", EDir.left));
        Add(new EditorCard(windmill, none, 4, 1, "qm_fengche_4", "", EDir.up));
        Add(new EditorCard(clock, none, 2, 1, "qm_xiaoniaobaoshi_2", ""));
        // Shares its picture with the open penguin, so the label and EOpenStatus.none are what
        // tell it apart.
        Add(new EditorCard(penguin, none, 1, 1, "qm_penguin_open", "随机", EDir.none, EOpenStatus.none));
        Add(new EditorCard(penguin, none, 1, 1, "qm_penguin_open", "", EDir.none, EOpenStatus.open));
        Add(new EditorCard(penguin, none, 1, 1, "qm_penguin_close", "", EDir.none, EOpenStatus.close));
        Add(new EditorCard(bowling, none, 10, 2, "qm_bowlingGroup", ""));
        foreach (var c in Colours) Add(new EditorCard(bowling, c, 10, 2, "qm_bowling" + Capitalised(ColourName(c)) + "Group", ""));
        // Four directions by six colours give 24 cards, ids 99 to 122; down-green is 99 + 6 + 3 =
        // 108.
        foreach (var d in new[] { EDir.up, EDir.down, EDir.left, EDir.right })
            foreach (var c in Colours) Add(new EditorCard(big_rocket, c, 10, 1, BigRocketSprite(d, c), "", d));
        Add(new EditorCard(snowman, none, 3, 2, "qm_snowman_3", ""));
        Add(new EditorCard(huoJian, none, 4, 2, "qm_huojianGroup", ""));
        Add(new EditorCard(dieHanTa, none, 4, 2, "qm_dieluohan_4", ""));
        Add(new EditorCard(paint_box, none, 5, 2, "qm_editor_paint_box", ""));
        Add(new EditorCard(pencil_box, none, 1, 1, "qm_pencil_box", ""));
        Add(new EditorCard(breadMachine, none, 1, 1, "qm_breadMachine", ""));
        Add(new EditorCard(bread, none, 1, 1, "qm_bread", ""));
        foreach (var c in Colours) Add(new EditorCard(timeBomb, c, 1, 1, "qm_bomb" + Capitalised(ColourName(c)), ""));
        // Borrows the yellow bomb's picture, so the label tells the two cards apart.
        Add(new EditorCard(timeBomb, EColorType.autoMax, 1, 1, "qm_bombYellow", "随机色"));
        // Odd numbers are entrances and even ones exits, so 5 and 6 form the third of nine pairs;
        // number p ends up with id 136 + p.
        for (int p = 1; p <= 18; p++)
            Add(new EditorCard(EItemType.none, none, 1, 1, PortalSprite(p), p % 2 == 1 ? "in" : "out", (PortalPair)p));

        // Numbering waits until the list is complete, so position alone decides the id.
        for (int i = 0; i < cards.Count; i++) cards[i].id = i;
        return cards;
    }

    /// <summary>"tpIn_k" for entrance pair 2k-1, "tpOut_k" for exit 2k.</summary>
    public static string PortalSprite(int pair) => Core.GameTools.GetPortalSpriteName(pair);
}
