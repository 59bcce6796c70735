/*
 * Builds two 720 by 1280 pictures, a board and a window, by painting sprites back to front on a
 * fresh canvas, so later draws cover earlier ones. Sprites are fetched by name through one static
 * cache and must be registered beforehand; an unknown name throws. They go down whole or as nine
 * slices, and a change of size ends in a bilinear resampler that fills the target pixel by pixel.
 */
using Cubefall.Engine;

namespace Cubefall.ArtSheet;

/// <summary>
/// Paints two rough screens at the reference size (a board with its HUD, a window over the map) from the
/// registered sprites, to judge how the pieces look together. Not the game's renderer: just enough to look.
/// </summary>
internal static class Mockup
{
    /// <summary>
    /// Each request for a name gets the same canvas, so use it only as a source: drawing into it
    /// would alter later uses.
    /// </summary>
    private static readonly Dictionary<string, PixelCanvas> Cache = new();

    private static PixelCanvas S(string name)
    {
        if (Cache.TryGetValue(name, out var c)) return c;
        if (!SpriteArt.TryGet(name, out var e)) throw new ArgumentException($"no sprite {name}");
        return Cache[name] = e.Paint();
    }

    public static PixelCanvas Board()
    {
        var c = new PixelCanvas(720, 1280);
        Stretch(c, S("bg_board"), 0, 0, 720, 1280);
        Sliced(c, "ui_panel_dark", 20, 30, 680, 150, 30);
        Place(c, "qm_coin", 40, 60);
        Sliced(c, "ui_progress_frame", 150, 80, 260, 48, 24);
        Sliced(c, "ui_progress_fill", 154, 84, 170, 40, 20);
        for (int i = 0; i < 3; i++) Place(c, "ui_star", 210 + i * 50, 40, 0.5f);
        Place(c, "elem_box_3", 450, 70); Place(c, "elem_balloon_red", 540, 70); Place(c, "elem_bear", 620, 70);

        int cols = 9, rows = 9, cell = 76;
        // Nine cells of 76 are 684 wide, leaving 18 on each side; the slate reaches 14 further out
        // and starts at x 4.
        int ox = (720 - cols * cell) / 2, oy = 260;
        Sliced(c, "board_slate", ox - 14, oy - 14, cols * cell + 28, rows * cell + 28, 28);
        // The fixed seed repeats the same board on each run. Only the balloon and default arms
        // draw from it, row by row, so turning a random cube into a fixed piece shifts the colours
        // after it.
        var rng = new Random(5);
        string[] colours = { "yellow", "red", "blue", "green", "purple", "orange" };
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                // Pieces start 2 pixels left of and above their cell; adding the 2 back puts the
                // cell's tile on its exact corner.
                int px = ox + x * cell - 2, py = oy + y * cell - 2;
                Place(c, "board_cell", px + 2, py + 2);
                if (y == 0 && x >= 2 && x <= 6) { Place(c, "elem_grass_2", px, py); }
                string piece = (x, y) switch
                {
                    (4, 4) => "colorball",
                    (2, 6) => "rocket_h",
                    (6, 6) => "rocket_v",
                    (4, 7) => "bomb",
                    (0, 0) or (8, 0) => "elem_box_3",
                    (1, 0) or (7, 0) => "elem_box_2",
                    (0, 8) or (8, 8) => "elem_wall_3",
                    (3, 3) or (5, 3) => "elem_balloon_" + colours[rng.Next(6)],
                    (4, 1) => "elem_bear",
                    (1, 4) or (7, 4) => "elem_egg_none",
                    _ => "cube_" + colours[rng.Next(6)],
                };
                Place(c, piece, px, py);
                // These go on after the piece so that they lie over it. Their cells match no fixed
                // arm above, so each covers a random cube.
                if ((x, y) is (2, 2) or (6, 2)) Place(c, "elem_cage_2", px, py);
                if ((x, y) is (3, 5) or (5, 5)) Place(c, "elem_bubble", px, py);
                if ((x, y) is (0, 3) or (8, 3)) Place(c, "elem_chains_1", px, py);
            }
        Place(c, "hint_rocket", ox + 5 * cell + 44, oy + 8 * cell + 4);
        // Booster bar.
        int by = 1020;
        Sliced(c, "ui_panel_dark", 40, by, 640, 150, 30);
        string[] boosters = { "qm_UI_daoju_hammer", "qm_UI_daoju_crossRocket", "qm_UI_daoju_ferrisWheel", "qm_UI_daoju_bomb" };
        for (int i = 0; i < boosters.Length; i++) Place(c, boosters[i], 80 + i * 150, by + 20);
        return c;
    }

    public static PixelCanvas Window()
    {
        var c = new PixelCanvas(720, 1280);
        Stretch(c, S("bg_sky"), 0, 0, 720, 1280);
        Place(c, "deco_cloud", 20, 120); Place(c, "deco_cloud", 420, 260, 0.7f);
        c.Fill(Shapes.Rect(0, 0, 720, 1280), new Color(0, 0, 0, 0.45f));
        Sliced(c, "ui_panel", 60, 300, 600, 640, 64);
        Sliced(c, "ui_ribbon", 110, 250, 500, 128, 110, horizontalOnly: true);
        Glyphs.DrawOutlined(c, "LEVEL 12", 360, 305, 36, Color.White, new Color(0.5f, 0.1f, 0.2f), 4f, 0.2f);
        Place(c, "ui_btn_close", 600, 280);
        Place(c, "ui_star", 230, 420, 1.0f); Place(c, "ui_star", 312, 396, 1.0f); Place(c, "ui_star_empty", 394, 420, 1.0f);
        Sliced(c, "ui_panel_inner", 110, 540, 500, 170, 30);
        Place(c, "cube_red", 140, 580); Place(c, "elem_box_3", 270, 580); Place(c, "elem_balloon_blue", 400, 580);
        Place(c, "ui_check_badge", 200, 560, 0.6f);
        // A border of 52 on a height of 104 leaves the middle slices 0 high: Stretch skips them,
        // and top and bottom meet at y 812.
        Sliced(c, "ui_btn_green", 200, 760, 320, 104, 52);
        Glyphs.DrawOutlined(c, "PLAY", 360, 803, 34, Color.White, new Color(0.2f, 0.45f, 0.1f), 4f, 0.22f);
        Sliced(c, "ui_btn_orange", 110, 1000, 240, 104, 52);
        Sliced(c, "ui_btn_blue_pressed", 370, 1000, 240, 104, 52);
        Place(c, "qm_coin", 130, 1012, 0.8f);
        Glyphs.DrawOutlined(c, "900", 250, 1043, 30, Color.White, new Color(0.5f, 0.25f, 0f), 3.5f, 0.22f);
        Place(c, "qm_heart", 390, 1012, 0.8f);
        Glyphs.DrawOutlined(c, "FULL", 510, 1046, 30, Color.White, new Color(0.1f, 0.25f, 0.5f), 3.5f, 0.22f);
        return c;
    }

    private static void Place(PixelCanvas c, string name, int x, int y, float scale = 1f)
    {
        var s = S(name);
        if (scale == 1f) c.Draw(s, x, y);
        else Stretch(c, s, x, y, (int)(s.Width * scale), (int)(s.Height * scale));
    }

    /// <summary>Bilinear resampling of a whole canvas into a rectangle.</summary>
    private static void Stretch(PixelCanvas dst, PixelCanvas src, int x, int y, int w, int h, float sx0 = 0, float sy0 = 0, float sw = -1, float sh = -1)
    {
        // A negative size, the default, takes the whole source; Sliced passes sizes to pick out
        // one slice.
        if (sw < 0) sw = src.Width;
        if (sh < 0) sh = src.Height;
        if (w <= 0 || h <= 0) return;
        var tmp = new PixelCanvas(w, h);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                // Maps the centre of a target pixel into the source, less half a texel because
                // texels are read by index. At equal size u is i itself; shrinking 8 to 4 gives
                // 0.5 for the first pixel, halfway between texels 0 and 1.
                float u = sx0 + (i + 0.5f) * sw / w - 0.5f, v = sy0 + (j + 0.5f) * sh / h - 0.5f;
                var p = Sample(src, u, v);
                if (p.A > 0) tmp.Fill(Shapes.Rect(i, j, 1, 1), p);
            }
        dst.Draw(tmp, x, y);
    }

    private static Color Sample(PixelCanvas s, float u, float v)
    {
        // Outside the sprite the edge texels repeat: u of -0.25 gives x0 0 and fx 0. The limit is
        // the sprite, not the slice, so samples near a cut can blend in the neighbouring slice.
        int x0 = Math.Clamp((int)MathF.Floor(u), 0, s.Width - 1), y0 = Math.Clamp((int)MathF.Floor(v), 0, s.Height - 1);
        int x1 = Math.Min(x0 + 1, s.Width - 1), y1 = Math.Min(y0 + 1, s.Height - 1);
        float fx = Math.Clamp(u - x0, 0, 1), fy = Math.Clamp(v - y0, 0, 1);
        // Weighting colour by alpha keeps clear texels from tinting edges. Halfway between opaque
        // red and clear black the blend is (0.5, 0, 0, 0.5), and the division below restores pure
        // red at half alpha.
        Color Pm(int x, int y) { var c = s.GetPixel(x, y); return new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A); }
        var top = Color.LerpUnclamped(Pm(x0, y0), Pm(x1, y0), fx);
        var bottom = Color.LerpUnclamped(Pm(x0, y1), Pm(x1, y1), fx);
        var m = Color.LerpUnclamped(top, bottom, fy);
        return m.A <= 0.001f ? Color.Clear : new Color(m.R / m.A, m.G / m.A, m.B / m.A, m.A);
    }

    /// <summary>Nine-slice drawing with one border size on every side (or only left and right).</summary>
    private static void Sliced(PixelCanvas c, string name, int x, int y, int w, int h, int b, bool horizontalOnly = false)
    {
        var s = S(name);
        int bt = horizontalOnly ? 0 : b;
        // Corners keep their size, edges stretch one way and the centre both: x 60, w 600 and b 64
        // cut the target at 60, 124, 596 and 660.
        int[] sxs = { 0, b, s.Width - b, s.Width }, dxs = { x, x + b, x + w - b, x + w };
        int[] sys = { 0, bt, s.Height - bt, s.Height }, dys = { y, y + bt, y + h - bt, y + h };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                Stretch(c, s, dxs[i], dys[j], dxs[i + 1] - dxs[i], dys[j + 1] - dys[j], sxs[i], sys[j], sxs[i + 1] - sxs[i], sys[j + 1] - sys[j]);
    }
}
