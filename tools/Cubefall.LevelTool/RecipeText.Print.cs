/*
 * Writes a LevelRecipe as text that Parse can read back: settings, goals and drops first, then one
 * picture for the board and one for records outside it, a legend, and the guide if there is one.
 * AppendPicture lays the cells out as a grid and calls Token for the text of a single cell. What
 * Token writes must stay within what TokenRegex and ModRegex accept, so a new cell property needs
 * a change on both sides.
 */
using System.Text;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.LevelTool;

internal static partial class RecipeText
{
    /// <summary>The recipe text of a level; comments (after '#') explain the picture and are ignored by the parser.</summary>
    public static string Print(LevelRecipe r)
    {
        var f = r.file;
        var sb = new StringBuilder();
        var bounds = f.Bounds;
        if (r.title.Length > 0) sb.Append("level ").Append(r.title).Append('\n');
        // A setting left out here is one Parse does not touch, so it keeps the value a new
        // LevelRecipe starts with.
        if (r.difficulty != LevelDifficulty.normal) sb.Append("difficulty ").Append(r.difficulty).Append('\n');
        sb.Append("moves ").Append(f.moveLimit).Append('\n');
        sb.Append("scores ").Append(f.scoreTarget1).Append(' ').Append(f.scoreTarget2).Append(' ').Append(f.scoreTarget3).Append('\n');
        if (f.openingMoves != 0) sb.Append("opening ").Append(f.openingMoves).Append('\n');
        if (f.gravityDir != (int)EDir.down) sb.Append("gravity ").Append((EDir)f.gravityDir).Append('\n');
        // Turns a stored line such as "a,b,3," into "goal a b 3"; Parse puts the commas back.
        foreach (var line in f.targetsText.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            sb.Append("goal ").Append(line.TrimEnd(',').Replace(',', ' ')).Append('\n');
        foreach (var line in f.dropText.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            sb.Append("drop ").Append(line.Replace(',', ' ')).Append('\n');

        if (!bounds.IsEmpty)
        {
            // Only the left x and top y before the '#' are read back; the sizes after it are for
            // the reader.
            sb.Append($"board {bounds.minX} {bounds.maxY}   # {bounds.Width} x {bounds.Height}, x {bounds.minX}..{bounds.maxX}, y {bounds.maxY} (top) .. {bounds.minY}\n");
            AppendPicture(sb, f.cells.Where(c => c.IsOnBoard).ToList());
        }
        var off = f.cells.Where(c => !c.IsOnBoard).ToList();
        if (off.Count > 0)
        {
            var ob = BoardBounds.Empty();
            foreach (var c in off) ob.Widen(c.x, c.y);
            sb.Append($"offboard {ob.minX} {ob.maxY}   # records outside the board\n");
            AppendPicture(sb, off);
        }
        AppendLegend(sb, f);

        if (r.guide != null)
        {
            var g = r.guide;
            sb.Append("guide ").Append(g.tipX).Append(' ').Append(g.tipY).Append('\n');
            if (g.cells.Count > 0) sb.Append("cells ").Append(string.Join(' ', g.cells.Select(p => $"{p.x},{p.y}"))).Append('\n');
            // The index into texts is also the index into LanguageCodes, so the two must keep the
            // same order.
            for (int i = 0; i < GuideText.LanguageCount; i++)
                if (g.guideText.texts[i].Length > 0) sb.Append("text ").Append(LanguageCodes[i]).Append(' ').Append(g.guideText.texts[i]).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Needs at least one cell, because Max throws on an empty sequence.
    /// </summary>
    private static void AppendPicture(StringBuilder sb, List<LevelCellInfo> cells)
    {
        var b = BoardBounds.Empty();
        foreach (var c in cells) b.Widen(c.x, c.y);
        var at = new Dictionary<(int, int), LevelCellInfo>();
        // If two records share a place, the first in the list is drawn and later ones are not.
        foreach (var c in cells) at.TryAdd((c.x, c.y), c);
        var covered = new HashSet<(int, int)>();
        foreach (var c in cells)
            if (c.itemType != 0)
                foreach (var p in LevelFileValidator.CoveredCells(c).Skip(1)) covered.Add(p);

        var rows = new List<string[]>();
        // Goes from the highest y down, as ParsePicture lowers y by one per row.
        for (int y = b.maxY; y >= b.minY; y--)
        {
            var row = new string[b.maxX - b.minX + 1];
            for (int x = b.minX; x <= b.maxX; x++)
                row[x - b.minX] = at.TryGetValue((x, y), out var c) ? Token(c, covered.Contains((x, y))) : ".";
            rows.Add(row);
        }
        // Padding only lines up the columns; the parser splits on runs of spaces.
        int width = rows.SelectMany(r => r).Max(t => t.Length);
        foreach (var row in rows)
            sb.Append("  ").Append(string.Join(' ', row.Select(t => t.PadRight(width))).TrimEnd()).Append('\n');
        sb.Append("end\n");
    }

    /// <summary>
    /// The order is fixed: head, count, then modifiers, since the parser takes digits right after
    /// the head as the count. A yellow cube with count 3 and a cage of 2 becomes "y3+c2".
    /// </summary>
    public static string Token(LevelCellInfo c, bool covered = false)
    {
        var sb = new StringBuilder();
        var kind = c.Kind;
        // Both signs parse to an empty cell; ':' only shows that a neighbour's element lies over
        // it.
        if (kind == EItemType.none) sb.Append(covered ? ':' : '_');
        else if (kind == EItemType.cube)
        {
            sb.Append(KindCodes.ColorLetter(c.colorType));
            if (c.count != 1) sb.Append(c.count);
        }
        else
        {
            sb.Append(KindCodes.CodeOf(kind));
            if (c.count != 1) sb.Append(c.count);
            if (c.colorType != 0) sb.Append('@').Append(KindCodes.ColorLetter(c.colorType));
            // ParseToken starts from the same default size, so only a different size needs
            // writing.
            if (c.size != ElementDefaults.Create(kind).size) sb.Append('$').Append(c.size);
        }
        // A value without a letter prints '?', which ModRegex does not match, so Parse refuses the
        // token instead of guessing.
        if (c.dir != 0) sb.Append('^').Append(c.dir < KindCodes.DirLetters.Length ? KindCodes.DirLetters[c.dir] : '?');
        if (c.counter != 0) sb.Append('%').Append(c.counter);
        // The value indexes the letters: 1 prints "~v" and 2 prints "~x", while 0 prints nothing.
        if (c.rocketType != 0) sb.Append('~').Append(c.rocketType < 3 ? "hvx"[c.rocketType] : '?');
        if (c.openStatus != 0) sb.Append('!').Append(c.openStatus < 3 ? " oc"[c.openStatus] : '?');
        if (c.bubble != 0) sb.Append("+u");
        if (c.cage != 0) sb.Append("+c").Append(c.cage);
        if (c.chains != 0) sb.Append("+h").Append(c.chains);
        if (c.grass != 0) sb.Append("+g").Append(c.grass);
        if (c.chainNet != 0) sb.Append("+n").Append(c.chainNet);
        if (c.portalPair != 0) sb.Append("+p").Append(c.portalPair);
        return sb.ToString();
    }

    /// <summary>
    /// These lines start with '#', so StripComment removes them on reading. Kinds are sorted by
    /// number, which keeps the legend independent of cell order.
    /// </summary>
    private static void AppendLegend(StringBuilder sb, LevelFile f)
    {
        var kinds = f.cells.Select(c => c.Kind).Where(k => k != EItemType.none && k != EItemType.cube).Distinct().OrderBy(k => (int)k).ToList();
        sb.Append("# cubes: y yellow, r red, b blue, g green, p purple, o orange, x any colour; _ empty cell, : covered by a larger element, . no cell\n");
        if (kinds.Count > 0)
            sb.Append("# kinds: ").Append(string.Join(", ", kinds.Select(k => KindCodes.CodeOf(k) + " " + k))).Append('\n');
        var layers = new List<string>();
        if (f.cells.Any(c => c.bubble != 0)) layers.Add("+u bubble");
        if (f.cells.Any(c => c.cage != 0)) layers.Add("+cN cage");
        if (f.cells.Any(c => c.chains != 0)) layers.Add("+hN chains");
        if (f.cells.Any(c => c.grass != 0)) layers.Add("+gN grass");
        if (f.cells.Any(c => c.chainNet != 0)) layers.Add("+nN chain net");
        if (f.cells.Any(c => c.portalPair != 0)) layers.Add("+pN portal (odd in, even out)");
        if (layers.Count > 0) sb.Append("# layers: ").Append(string.Join(", ", layers)).Append('\n');
        sb.Append("# a number after a kind is its count (layers or hits); @ colour, ^ direction, % counter, ~ rocket h/v/x, ! open/close, $ size\n");
    }
}
