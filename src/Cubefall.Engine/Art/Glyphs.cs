/*
 * Turns characters into stroke shapes and paints lines of text with them. The strokes are parsed
 * once into a static table; Char scales one character's strokes from the grid and joins them into
 * a single shape, and both drawing methods walk the text and fill those shapes. Every character
 * takes the same advance, drawable or not, so Measure needs only the text's length and agrees with
 * where the glyphs land. Nothing wraps: a line break is just another unknown character that leaves
 * a gap.
 */
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A tiny rounded stroke font for labels painted into sprites and developer sheets: digits, capitals
/// (lower case is drawn as capitals) and a few signs. Each glyph sits on a 4 × 6 grid, y down.
/// </summary>
public static class Glyphs
{
    private const float GridHeight = 6f;
    /// <summary>
    /// A cell 4 wide plus a gap of 1.6. Measure takes the last gap off again: two characters at
    /// height 6 are 2 × 5.6 - 1.6 = 9.6 wide.
    /// </summary>
    private const float Advance = 5.6f;

    private static readonly Dictionary<char, Vector2[][]> Table = Build();

    /// <summary>Width of a line of text of the given cap height.</summary>
    public static float Measure(string text, float height) =>
        text.Length == 0 ? 0 : (text.Length * Advance - (Advance - 4f)) * height / GridHeight;

    /// <summary>True when the font can draw the character (space included).</summary>
    public static bool Has(char c) => c == ' ' || Table.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>The shape of one character with its top-left at (x, y); null for a space or an unknown character.</summary>
    public static Shape? Char(char c, float x, float y, float height, float weight = 0.17f)
    {
        // Table keys are capitals, so the lookup must raise the character first. A space has no
        // entry and comes out as null too.
        if (!Table.TryGetValue(char.ToUpperInvariant(c), out var lines)) return null;
        float s = height / GridHeight;
        var segs = new List<(Vector2, Vector2)>();
        foreach (var line in lines)
        {
            // A stroke of one point is a dot, kept as a segment of zero length; the loop below
            // starts at the second point and would add nothing for it.
            if (line.Length == 1) segs.Add((Map(line[0]), Map(line[0])));
            for (int i = 1; i < line.Length; i++) segs.Add((Map(line[i - 1]), Map(line[i])));
        }
        return Shapes.Strokes(height * weight, segs);

        Vector2 Map(Vector2 g) => new(x + g.X * s, y + g.Y * s);
    }

    /// <summary>Paints a line of text with its top-left at (x, y).</summary>
    public static void Draw(PixelCanvas canvas, string text, float x, float y, float height, Paint paint, float weight = 0.17f)
    {
        float step = Advance * height / GridHeight;
        for (int i = 0; i < text.Length; i++)
        {
            // The position comes from the index, so a character without a shape still leaves its
            // gap.
            var g = Char(text[i], x + i * step, y, height, weight);
            if (g != null) canvas.Fill(g, paint);
        }
    }

    /// <summary>Paints text centred on (cx, cy) with an outline of a darker colour around it.</summary>
    public static void DrawOutlined(PixelCanvas canvas, string text, float cx, float cy, float height, Paint fill, Color outline, float outlineWidth, float weight = 0.2f)
    {
        float w = Measure(text, height);
        // Centres the cap height only; the tails of a comma or underscore hang below it and are
        // not counted.
        float x = cx - w * 0.5f, y = cy - height * 0.5f;
        float step = Advance * height / GridHeight;
        // All outlines go down before any fill, otherwise the grown outline of one character could
        // cover the edge of the fill before it.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < text.Length; i++)
            {
                var g = Char(text[i], x + i * step, y, height, weight);
                if (g == null) continue;
                if (pass == 0) canvas.Fill(g.Grow(outlineWidth), outline);
                else canvas.Fill(g, fill);
            }
    }

    /// <summary>
    /// Each string is one pen stroke, its points written "x,y" and joined in order; separate
    /// strings lift the pen. Lower-case keys would never be found, and adding a character twice
    /// keeps the later strokes.
    /// </summary>
    private static Dictionary<char, Vector2[][]> Build()
    {
        var d = new Dictionary<char, Vector2[][]>();
        void Add(char c, params string[] lines) => d[c] = lines.Select(Parse).ToArray();
        Add('0', "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0");
        Add('1', "1,1 2,0 2,6", "1,6 3,6");
        Add('2', "0,1 1,0 3,0 4,1 4,2 0,6 4,6");
        Add('3', "0,1 1,0 3,0 4,1 4,2 3,3 1.5,3", "3,3 4,4 4,5 3,6 1,6 0,5");
        Add('4', "3,6 3,0 0,4 4,4");
        Add('5', "4,0 0,0 0,3 3,3 4,4 4,5 3,6 1,6 0,5");
        Add('6', "3.5,0 2,0 0,2 0,5 1,6 3,6 4,5 4,4 3,3 1,3 0,4");
        Add('7', "0,0 4,0 1.5,6");
        Add('8', "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3");
        Add('9', "4,2 3,3 1,3 0,2 0,1 1,0 3,0 4,1 4,4 2,6 0.5,6");
        Add('A', "0,6 0,2 2,0 4,2 4,6", "0,3.7 4,3.7");
        Add('B', "0,3 0,0 3,0 4,1 4,2 3,3 0,3 0,6 3,6 4,5 4,4 3,3");
        Add('C', "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5");
        Add('D', "0,0 0,6 2.5,6 4,4.5 4,1.5 2.5,0 0,0");
        Add('E', "4,0 0,0 0,6 4,6", "0,3 3,3");
        Add('F', "4,0 0,0 0,6", "0,3 3,3");
        Add('G', "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3.5 2.5,3.5");
        Add('H', "0,0 0,6", "4,0 4,6", "0,3 4,3");
        Add('I', "2,0 2,6", "1,0 3,0", "1,6 3,6");
        Add('J', "4,0 4,5 3,6 1,6 0,5");
        Add('K', "0,0 0,6", "4,0 0,3.5", "1.3,2.7 4,6");
        Add('L', "0,0 0,6 4,6");
        Add('M', "0,6 0,0 2,3 4,0 4,6");
        Add('N', "0,6 0,0 4,6 4,0");
        Add('O', "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0");
        Add('P', "0,6 0,0 3,0 4,1 4,2 3,3 0,3");
        Add('Q', "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0", "2.5,4.5 4,6");
        Add('R', "0,6 0,0 3,0 4,1 4,2 3,3 0,3", "2,3 4,6");
        Add('S', "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5");
        Add('T', "0,0 4,0", "2,0 2,6");
        Add('U', "0,0 0,5 1,6 3,6 4,5 4,0");
        Add('V', "0,0 2,6 4,0");
        Add('W', "0,0 1,6 2,3 3,6 4,0");
        Add('X', "0,0 4,6", "4,0 0,6");
        Add('Y', "0,0 2,3 4,0", "2,3 2,6");
        Add('Z', "0,0 4,0 0,6 4,6");
        // At y = 7 this lies below the 6-unit cap height, so it reaches past the height passed in.
        Add('_', "0,7 4,7");
        Add('-', "1,3 3,3");
        Add('+', "2,1.5 2,4.5", "0.5,3 3.5,3");
        Add('×', "0.8,1.8 3.2,4.8", "3.2,1.8 0.8,4.8");
        Add('.', "2,6");
        Add(',', "2,5.6 1.5,6.8");
        Add('/', "3.5,0 0.5,6");
        Add(':', "2,1.8", "2,5.2");
        Add('!', "2,0 2,4", "2,6");
        Add('?', "0,1 1,0 3,0 4,1 4,2 2,3.5 2,4", "2,6");
        Add('%', "0.5,0.5", "3.5,0 0.5,6", "3.5,5.5");
        Add('(', "3,0 1.5,1.5 1.5,4.5 3,6");
        Add(')', "1,0 2.5,1.5 2.5,4.5 1,6");
        return d;
    }

    /// <summary>
    /// The invariant culture keeps "1.5" readable where the system writes decimals with a comma. A
    /// malformed point throws while the static table is built, which makes every later use of the
    /// table fail, not just that glyph.
    /// </summary>
    private static Vector2[] Parse(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p =>
    {
        var xy = p.Split(',');
        return new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
    }).ToArray();
}
