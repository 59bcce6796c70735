/*
 * Fills the sprite registry with the names the level editor looks up. Ensure is the way in and
 * does the work once; Register then adds the editor's own painters first, and RegisterElementNames
 * goes over the element names. Each of those becomes an alias: Alias asks ElementSprites for the
 * board's sprite name, and AliasOf registers that sprite's painter again under the editor's name.
 * The board's pictures have to be in the registry before Ensure runs, because an alias whose
 * source is not there is skipped.
 */
using Cubefall.Engine;
using Cubefall.Level;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The level editor's pictures: its cards and cells show the board's own element pictures under the editor's names
/// ("qm_cube_red", "qm_box_blue_2", "tpIn_3", ...), plus a few painters of its own: the checkerboard, the board
/// outline, the cage and bubble drawings, the group line and the counter digits.
/// </summary>
public static class EditorArt
{
    // The tiles run to their edges: they are laid edge to edge.
    public const string CellLight = "editor_tile_light", CellDark = "editor_tile_dark";
    public const string SideV = "editor_tile_side_v", SideH = "editor_tile_side_h", Corner = "editor_tile_corner", InnerCorner = "editor_tile_corner_inner";
    public const string Cage1 = "editor_cage_1", Cage2 = "editor_cage_2", Bubble = "editor_bubble";
    public const string Line = "editor_tile_line", DigitPrefix = "editor_digit_";
    public const int CellPixels = 76;

    /// <summary>
    /// Position plus 1 is the variant number of compasses and big rockets (Up 1 to Left 4), so the
    /// order matters.
    /// </summary>
    private static readonly string[] Dirs = { "Up", "Right", "Down", "Left" };

    /// <summary>
    /// Registers the editor's pictures, once (again after the registry was cleared). Only the editor shows them, so
    /// they are registered when it opens rather than painted on every start.
    /// </summary>
    public static void Ensure()
    {
        // CellLight stands for the whole set: Register adds it first, and once it is there a later
        // call does nothing, even if more board sprites have been registered since.
        if (SpriteArt.Contains(CellLight)) return;
        Register();
    }

    private static void Register()
    {
        SpriteArt.Register(CellLight, CellPixels, CellPixels, c => c.Fill(Shapes.Rect(0, 0, CellPixels, CellPixels), Palette.Rgb(222, 232, 246)));
        SpriteArt.Register(CellDark, CellPixels, CellPixels, c => c.Fill(Shapes.Rect(0, 0, CellPixels, CellPixels), Palette.Rgb(196, 210, 232)));
        var edge = Palette.Rgb(52, 66, 112);
        SpriteArt.Register(SideV, 8, CellPixels, c => c.Fill(Shapes.Rect(0, 0, 8, CellPixels), edge));
        SpriteArt.Register(SideH, CellPixels, 8, c => c.Fill(Shapes.Rect(0, 0, CellPixels, 8), edge));
        SpriteArt.Register(Corner, 12, 12, c => c.Fill(Shapes.Circle(6, 6, 6), edge));
        SpriteArt.Register(InnerCorner, 8, 8, c => c.Fill(Shapes.Rect(0, 0, 8, 8), edge));
        SpriteArt.Register(Cage1, 80, 80, c => CageBars(c, 1));
        SpriteArt.Register(Cage2, 80, 80, c => CageBars(c, 2));
        SpriteArt.Register(Bubble, 80, 80, BubbleDrawing);
        SpriteArt.Register(Line, 1600, 6, c => c.Fill(Shapes.Rect(0, 0, 1600, 6), Palette.Rgb(255, 90, 60, 0.85f)));
        for (int d = 0; d <= 9; d++)
        {
            // Declared inside the loop, so each painter keeps its own digit; the painters would
            // all share d.
            var digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SpriteArt.Register(DigitPrefix + digit, 26, 34, c => Label(c, digit, 13, 17, 20, Palette.Rgb(20, 24, 40)));
        }
        SpriteArt.Register("qm_map", 80, 80, BoardCard);
        SpriteArt.Register("qm_target_X", 80, 80, EraserCard);
        // Has to come before the aliases: AliasOf leaves a taken name alone, so the striped cube
        // stays and the plain cube does not replace it.
        if (!SpriteArt.Contains("qm_cube_caise")) SpriteArt.Register("qm_cube_caise", 80, 80, AnyColourCube);
        RegisterElementNames();
    }

    private static void RegisterElementNames()
    {
        // Colour 0 goes to names without a cube colour, apart from the potion, which passes 7; the
        // colour loop below passes the position in CubeNames plus 1.
        var colours = Palette.CubeNames;
        Alias("qm_cube_caise", EItemType.cube, 0);
        Alias("qm_RocketH", EItemType.rocket, 0);
        Alias("qm_RocketV", EItemType.rocket, 0, variant: 1);
        Alias("qm_RocketRandomDir", EItemType.rocket, 0);
        Alias("qm_bomb", EItemType.bomb, 0);
        Alias("qm_ball_caise", EItemType.colorBall, 0);
        Alias("qm_Balloon", EItemType.balloon, 0);
        Alias("qm_qiqiu_caise", EItemType.balloon, 0);
        Alias("qm_muxiang_caise", EItemType.box, 0, 1);
        Alias("qm_bigBear", EItemType.bear, 0);
        Alias("panda_2022_5_17", EItemType.small_panda_2022_5_17, 0);
        Alias("qm_tielongzi", EItemType.cage, 0, 1);
        Alias("qm_tielongzi_02", EItemType.cage, 0, 2);
        Alias("qm_bubble", EItemType.bubble, 0);
        Alias("qm_egg_normal", EItemType.paintedEggshell, 0);
        Alias("qm_egg_caise", EItemType.paintedEggshell, 0);
        Alias("qm_horse", EItemType.horse, 0);
        Alias("qm_f_egg_1", EItemType.smallChicken, 0, 1);
        Alias("qm_f_egg_3", EItemType.smallChicken, 0, 3);
        Alias("qm_editor_duck_cage", EItemType.duck_cage, 0, 2);
        Alias("qm_taideng_2", EItemType.ufo, 0);
        Alias("qm_zhishengji", EItemType.helicopter, 0);
        Alias("qm_yaoshui_caise", EItemType.magicPotion, 7);
        Alias("qm_bingdu", EItemType.virus, 0);
        Alias("qm_compass_default", EItemType.compass, 0);
        for (int d = 0; d < 4; d++) Alias("qm_compass" + Dirs[d], EItemType.compass, 0, variant: d + 1);
        Alias("qm_fengche_4", EItemType.windmill, 0);
        Alias("qm_xiaoniaobaoshi_1", EItemType.clock, 0);
        Alias("qm_xiaoniaobaoshi_2", EItemType.clock, 0);
        Alias("qm_penguin_open", EItemType.penguin, 0, variant: 1);
        Alias("qm_penguin_close", EItemType.penguin, 0, variant: 2);
        Alias("qm_bowlingGroup", EItemType.bowling, 0);
        Alias("qm_snowman_3", EItemType.snowman, 0, 3);
        Alias("qm_huojianGroup", EItemType.huoJian, 0);
        Alias("qm_dieluohan_4", EItemType.dieHanTa, 0, 4);
        Alias("qm_editor_paint_box", EItemType.paint_box, 0);
        Alias("qm_pencil_box", EItemType.pencil_box, 0);
        Alias("qm_pencil", EItemType.pencil, 0);
        Alias("qm_breadMachine", EItemType.breadMachine, 0);
        Alias("qm_bread", EItemType.bread, 0);
        for (int v = 1; v <= 5; v++) Alias("qm_bear0" + v, EItemType.bear, 0);
        for (int n = 1; n <= 3; n++)
        {
            Alias("qm_box_" + n, EItemType.box, 0, n);
            Alias("qm_metalBox_" + n, EItemType.metalBox, 0, n);
            Alias("qm_Watermelon_" + n, EItemType.nanGua, 0, n);
            // The third name is another element kind, movingPig, while 1 and 2 are smallPig.
            Alias("qm_xiaozhu_" + n, n == 3 ? EItemType.movingPig : EItemType.smallPig, 0, n);
            Alias("qm_tangguo_" + n, EItemType.candy, 0, n);
            Alias("qm_qiandai_" + n, EItemType.moneyBag, 0, n);
        }
        for (int i = 0; i < colours.Length; i++)
        {
            int colour = i + 1;
            // Some editor names use the colour in lower case and some with a capital, as in
            // "qm_cube_red" and "qm_bombRed".
            string name = colours[i], cap = char.ToUpperInvariant(name[0]) + name[1..];
            Alias("qm_cube_" + name, EItemType.cube, colour);
            Alias("qm_color_" + name, EItemType.colorBall, colour);
            Alias("qm_balloon_" + name, EItemType.balloon, colour);
            Alias("qm_egg_" + name, EItemType.paintedEggshell, colour);
            Alias("qm_bowling" + cap + "Group", EItemType.bowling, colour);
            Alias("qm_bomb" + cap, EItemType.timeBomb, colour);
            for (int n = 1; n <= 3; n++) Alias("qm_box_" + name + "_" + n, EItemType.box, colour, n);
            for (int d = 0; d < 4; d++)
            {
                var rocket = "rocket_" + Dirs[d] + "_" + cap;
                // This one name ends in a space, which is part of the key, so a lookup has to
                // include it.
                if (Dirs[d] == "Down" && name == "green") rocket += " ";
                Alias(rocket, EItemType.big_rocket, colour, variant: d + 1);
            }
        }
        for (int pair = 1; pair <= 18; pair++)
        {
            // Odd numbers are entrances and even ones exits, two to each k: 1 and 2 give tpIn_1
            // and tpOut_1, 17 and 18 give tpIn_9 and tpOut_9. Portal takes the running number, not
            // k.
            var k = ((pair + 1) / 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
            AliasOf((pair % 2 == 1 ? "tpIn_" : "tpOut_") + k, ElementSprites.Portal(pair));
        }
    }

    private static void Alias(string name, EItemType kind, int colour, int count = 1, int variant = 0) =>
        AliasOf(name, ElementSprites.For(kind, (EColorType)colour, count, variant));

    // A name the game already draws keeps its picture.
    private static void AliasOf(string name, string? source)
    {
        // Skips a name that is taken, a kind without a sprite name and a source that is not
        // registered, with no error in any of these cases.
        if (SpriteArt.Contains(name) || source == null || !SpriteArt.TryGet(source, out var entry)) return;
        var s = entry.Sprite;
        // Passes on the painter, size and pivot, so the alias is drawn and placed like its source.
        SpriteArt.Register(name, s.Width, s.Height, entry.Painter, s.Pivot);
    }

    private static void CageBars(PixelCanvas c, int layers)
    {
        var bar = Palette.Rgb(120, 130, 150);
        c.Stroke(Shapes.RoundedRect(5, 5, 70, 70, 10), layers == 2 ? 6 : 4, Dark(bar, 0.8f));
        // Two layers get five thicker bars and, below, a crossbar, so the stronger cage can be
        // told from the single one.
        int bars = layers == 2 ? 5 : 3;
        for (int i = 1; i <= bars; i++)
        {
            // Dividing by bars + 1 leaves equal gaps at both frame sides: three bars stand at x
            // 22.5, 40 and 57.5.
            float x = 5 + 70f * i / (bars + 1);
            c.Fill(Shapes.Line(x, 7, x, 73, layers == 2 ? 4 : 3), bar);
        }
        if (layers == 2) c.Fill(Shapes.Line(7, 40, 73, 40, 4), bar);
    }

    private static void BubbleDrawing(PixelCanvas c)
    {
        c.Fill(Shapes.Circle(40, 40, 36), Palette.Rgb(160, 220, 255, 0.35f));
        c.Stroke(Shapes.Circle(40, 40, 36), 3, Palette.Rgb(120, 200, 255, 0.9f));
        c.Fill(Shapes.Ellipse(28, 26, 10, 6), Palette.Rgb(255, 255, 255, 0.8f));
    }

    private static void BoardCard(PixelCanvas c)
    {
        // Three by three squares of 20 fill 10 to 70, the square that the outline then follows;
        // the parity of i + j alternates the two colours.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                c.Fill(Shapes.Rect(10 + i * 20, 10 + j * 20, 20, 20), (i + j) % 2 == 0 ? Palette.Rgb(222, 232, 246) : Palette.Rgb(170, 190, 222));
        c.Stroke(Shapes.Rect(10, 10, 60, 60), 4, Palette.Rgb(52, 66, 112));
    }

    // A cube of any colour: the six cube colours side by side.
    private static void AnyColourCube(PixelCanvas c)
    {
        var body = Shapes.RoundedRect(6, 6, 68, 68, 14);
        // Each strip is 1 wider than its sixth so that no gap shows at the seams; the next strip
        // covers the extra, and the body's outline cuts off the last one's.
        for (int i = 0; i < 6; i++) c.Fill(body.Intersect(Shapes.Rect(6 + i * 68f / 6, 0, 68f / 6 + 1, 80)), Palette.Cubes[i]);
        c.Stroke(body, 3, Dark(Palette.Rgb(90, 90, 110)));
        Label(c, "?", 40, 42, 34, Palette.Rgb(40, 40, 60));
    }

    private static void EraserCard(PixelCanvas c)
    {
        var red = Palette.Rgb(226, 60, 60);
        c.Fill(Shapes.Line(16, 16, 64, 64, 12), red);
        c.Fill(Shapes.Line(64, 16, 16, 64, 12), red);
        Shadow(c, 2f, 3f);
    }
}
