/*
 * Turns the registered sprites into one PNG, or prints their names and sizes. Main reads the
 * options, registers the art, and then takes one of three paths: the two mock screens, the list,
 * or the sheet, for which it paints the chosen sprites and has Compose lay them out. The exit code
 * is 0 on success, 1 when no sprite matches or saving fails, and 2 for an unknown option.
 */
using System.Diagnostics;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.ArtSheet;

/// <summary>
/// Paints every registered sprite into one PNG contact sheet with its name under it.
/// Usage: Cubefall.ArtSheet [OUT.png] [--only PREFIX[,PREFIX...]] [--scale N] [--width PIXELS] [--mock]
/// --mock paints two rough screens from the sprites instead, to judge them together; --list prints the names and sizes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string output = "artsheet.png";
        string[] only = Array.Empty<string>();
        bool mock = false, list = false;
        int scale = 1, sheetWidth = 1800;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option whose value is missing or out of range fails its guard and falls to
                // the default case, so "--scale 5" is reported as an unknown option and ends with
                // 2.
                case "--only" when i + 1 < args.Length: only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries); break;
                case "--scale" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s) && s is >= 1 and <= 4: scale = s; i++; break;
                case "--width" when i + 1 < args.Length && int.TryParse(args[i + 1], out var w) && w >= 256: sheetWidth = w; i++; break;
                case "--mock": mock = true; break;
                case "--list": list = true; break;
                case "--help" or "-h":
                    Console.WriteLine("usage: Cubefall.ArtSheet [OUT.png] [--only PREFIX,...] [--scale 1..4] [--width PIXELS] [--mock] [--list]");
                    return 0;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal)) { Console.Error.WriteLine($"unknown option {args[i]}"); return 2; }
                    output = args[i];
                    break;
            }
        }

        // Has to run before the mockup and the filter below, which both look sprites up in
        // SpriteArt.
        GameArt.RegisterAll();
        // Checked first, so the name filter, list, scale and width have no effect on the mock
        // screens.
        if (mock)
        {
            // Two screens side by side: the board and a window over the map.
            var screens = new PixelCanvas(1440, 1280);
            screens.Draw(Mockup.Board(), 0, 0);
            screens.Draw(Mockup.Window(), 720, 0);
            return PngWriter.Save(output, screens) ? 0 : 1;
        }
        var entries = SpriteArt.Entries.Where(e => only.Length == 0 || only.Any(p => e.Name.StartsWith(p, StringComparison.Ordinal))).ToList();
        if (entries.Count == 0) { Console.Error.WriteLine("no sprites match"); return 1; }
        if (list)
        {
            foreach (var e in entries)
                Console.WriteLine(e.Sprite.Border == default ? $"{e.Name} {e.Sprite.Width}x{e.Sprite.Height}" : $"{e.Name} {e.Sprite.Width}x{e.Sprite.Height} sliced {e.Sprite.Border}");
            return 0;
        }

        var watch = Stopwatch.StartNew();
        // ToList makes the painting happen here; a lazy query would run only after the time is
        // read.
        var painted = entries.Select(e => (e.Name, Canvas: e.Paint())).ToList();
        var paintMs = watch.Elapsed.TotalMilliseconds;

        var sheet = Compose(painted, scale, sheetWidth);
        if (!PngWriter.Save(output, sheet)) return 1;
        Console.WriteLine($"artsheet: sprites={entries.Count} paint_ms={paintMs:0} size={sheet.Width}x{sheet.Height} -> {Path.GetFullPath(output)}");
        return 0;
    }

    private const int Gap = 14;
    private const int LabelHeight = 9;

    private static PixelCanvas Compose(List<(string Name, PixelCanvas Canvas)> items, int scale, int sheetWidth)
    {
        // Flow layout: cells left to right, a new row when the next cell does not fit.
        var cells = new List<(int X, int Y, int W, string Name, PixelCanvas Canvas)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var (name, canvas) in items)
        {
            int w = Math.Max(canvas.Width * scale, (int)MathF.Ceiling(Glyphs.Measure(name, LabelHeight)));
            int h = canvas.Height * scale + LabelHeight + 8;
            // Wraps when the cell and its right gap pass the edge: at x 1700 a width of 100 needs
            // 1814 of 1800. The second test keeps a cell too wide for the sheet at the start of
            // its row instead of wrapping again.
            if (x + w + Gap > sheetWidth && x > Gap) { x = Gap; y += rowHeight + Gap; rowHeight = 0; }
            cells.Add((x, y, w, name, canvas));
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        // y is still the top of the last row, so that row's height is added here. The sheet can
        // only be made once this is known, hence the second pass over the cells.
        int height = y + rowHeight + Gap;
        var sheet = new PixelCanvas(sheetWidth, height);
        sheet.Clear(Palette.Rgb(92, 104, 124));
        foreach (var (cx, cy, w, name, canvas) in cells)
        {
            int sw = canvas.Width * scale, sh = canvas.Height * scale;
            // A checker behind each sprite shows what is see-through.
            for (int ty = 0; ty < sh; ty += 8)
                for (int tx = 0; tx < sw; tx += 8)
                    if (((tx + ty) / 8 & 1) == 0)
                        sheet.Fill(Shapes.Rect(cx + tx, cy + ty, Math.Min(8, sw - tx), Math.Min(8, sh - ty)), Palette.Rgb(104, 116, 138));
            // A long name can make the cell wider than its sprite, which is then centred: 40 in a
            // cell of 60 moves right by 10.
            sheet.Draw(scale == 1 ? canvas : Enlarge(canvas, scale), cx + (w - sw) / 2, cy);
            Glyphs.Draw(sheet, name, cx, cy + sh + 5, LabelHeight, Palette.Rgb(240, 244, 250), 0.15f);
        }
        return sheet;
    }

    /// <summary>
    /// Repeats each pixel as a k by k block, with no smoothing, so single pixels stay sharp: at k
    /// 3, pixel (2, 1) fills x 6 to 8 and y 3 to 5.
    /// </summary>
    private static PixelCanvas Enlarge(PixelCanvas src, int k)
    {
        var big = new PixelCanvas(src.Width * k, src.Height * k);
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                var p = src.GetPixel(x, y);
                if (p.A > 0) big.Fill(Shapes.Rect(x * k, y * k, k, k), p);
            }
        return big;
    }
}
