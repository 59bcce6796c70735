/*
 * Reads the recipe text into a LevelRecipe, line by line, with the first word choosing the
 * setting. A board or offboard line hands the following lines to ParsePicture, which turns them
 * into cells through ParseToken and returns where the picture ended. Goals and drops are gathered
 * in builders and stored after the last line, when the cells are also put in canonical order.
 * Malformed lines surface as a FormatException that names the recipe line.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>
/// The readable text form of a level: settings, goals and drops, then a picture of the board, top row first.
/// The printer writes the same form the parser reads.
/// </summary>
internal static partial class RecipeText
{
    /// <summary>
    /// A code's position is its index in the guide's texts, for reading and for printing, so
    /// reordering would move texts to other languages.
    /// </summary>
    public static readonly string[] LanguageCodes = { "en", "zh-Hans", "zh-Hant", "fr", "de", "ru", "it", "es", "ja", "ko" };

    /// <summary>
    /// Splits a cell into head, count and modifiers: "y3+c2" gives "y", "3" and "+c2". A head is a
    /// sign, a colour letter, a code of two or three capitals, or a kind name in braces.
    /// </summary>
    [GeneratedRegex(@"^(?<head>[._:]|[nyrbgpox]|[A-Z]{2,3}|\{[A-Za-z0-9_]+\})(?<count>\d+)?(?<mods>.*)$")]
    private static partial Regex TokenRegex();

    /// <summary>
    /// ParseToken reads these groups by number: 1 and 2 a sign with a letter, 3 and 4 a sign with a
    /// number, 5 the bubble, 6 and 7 a layer with its number. A group added in between would shift
    /// them.
    /// </summary>
    [GeneratedRegex(@"([@^~!])([a-z])|([%$])(\d+)|\+(u)|\+([chgnp])(\d+)")]
    private static partial Regex ModRegex();

    public static LevelRecipe Parse(string text)
    {
        var r = new LevelRecipe();
        var f = r.file;
        var goals = new StringBuilder();
        var drops = new StringBuilder();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // The comment goes first, so a '#' also ends a title or a guide text.
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (w[0])
                {
                    case "level": r.title = line.Substring(5).Trim(); break;
                    case "difficulty": r.difficulty = Enum.Parse<LevelDifficulty>(w[1]); break;
                    case "moves": f.moveLimit = Int(w[1]); break;
                    case "scores": f.scoreTarget1 = Int(w[1]); f.scoreTarget2 = Int(w[2]); f.scoreTarget3 = Int(w[3]); break;
                    case "opening": f.openingMoves = Int(w[1]); break;
                    case "gravity": f.gravityDir = (int)Enum.Parse<EDir>(w[1]); break;
                    // The last word passes through Int, so a bad number fails here with its line
                    // rather than later in the stored text.
                    case "goal": goals.Append(w[1]).Append(',').Append(w[2]).Append(',').Append(Int(w[3])).Append('\n'); break;
                    case "drop": drops.Append(w[1]).Append(',').Append(w[2]).Append(',').Append(Int(w[3])).Append(',').Append(Int(w[4])).Append('\n'); break;
                    case "board":
                    case "offboard":
                        // ParsePicture returns the index of the "end" line, and the loop's own i++
                        // then steps past it.
                        i = ParsePicture(lines, i + 1, Int(w[1]), Int(w[2]), w[0] == "board", f.cells);
                        break;
                    // guide, cells and text lines each create the step if it is missing, so they
                    // may come in any order.
                    case "guide": r.guide ??= new GuideStep(); r.guide.tipX = Int(w[1]); r.guide.tipY = Int(w[2]); break;
                    case "cells":
                        r.guide ??= new GuideStep();
                        foreach (var p in w.Skip(1))
                        {
                            var xy = p.Split(',');
                            r.guide.cells.Add(new GridPos(Int(xy[0]), Int(xy[1])));
                        }
                        break;
                    case "text":
                        r.guide ??= new GuideStep();
                        int lang = Array.IndexOf(LanguageCodes, w[1]);
                        if (lang < 0) throw new FormatException("unknown language " + w[1]);
                        // Cuts the text from the line rather than from w to keep its inner
                        // spacing. The search starts at 4, behind the word "text" itself.
                        r.guide.guideText.texts[lang] = line.Substring(line.IndexOf(w[1], 4, StringComparison.Ordinal) + w[1].Length).Trim();
                        break;
                    default: throw new FormatException("unknown line");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException)
            {
                // A missing word arrives as an IndexOutOfRangeException and a bad enum name as an
                // ArgumentException. An error inside a picture is reported at its board or
                // offboard line, because i has not moved yet.
                throw new FormatException($"recipe line {i + 1}: {lines[i].Trim()}: {e.Message}", e);
            }
        }
        f.targetsText = goals.ToString();
        f.dropText = drops.ToString();
        f.cells = CanonicalOrder(f.cells);
        return r;
    }

    /// <summary>Board records first, x then y ascending, as the board numbers its cell views; records outside the board after them.</summary>
    public static List<LevelCellInfo> CanonicalOrder(IEnumerable<LevelCellInfo> cells) =>
        cells.OrderBy(c => c.onBoard == 1 ? 0 : 1).ThenBy(c => c.x).ThenBy(c => c.y).ToList();

    private static string StripComment(string line)
    {
        int hash = line.IndexOf('#');
        return hash < 0 ? line : line.Substring(0, hash);
    }

    /// <summary>
    /// Accepts digits with an optional leading sign in any locale: "-3" passes, "1,000" does not.
    /// </summary>
    private static int Int(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    // Rows run downward from topY; the picture ends at "end".
    private static int ParsePicture(string[] lines, int start, int leftX, int topY, bool onBoard, List<LevelCellInfo> cells)
    {
        int y = topY;
        for (int i = start; i < lines.Length; i++, y--)
        {
            var row = StripComment(lines[i]).Trim();
            if (row == "end") return i;
            // A blank or comment-only line gives no tokens but still uses up a row, because y goes
            // down regardless.
            var tokens = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int k = 0; k < tokens.Length; k++)
            {
                // The token's position gives x, so a place without a cell needs its "." to keep
                // the later ones in their columns.
                var cell = ParseToken(tokens[k], leftX + k, y);
                if (cell == null) continue;
                cell.onBoard = onBoard ? (byte)1 : (byte)0;
                cells.Add(cell);
            }
        }
        throw new FormatException("picture without end");
    }

    /// <summary>
    /// Null means there is no cell at this place, unlike '_' and ':', which make a cell without an
    /// element.
    /// </summary>
    public static LevelCellInfo? ParseToken(string token, int x, int y)
    {
        var m = TokenRegex().Match(token);
        if (!m.Success) throw new FormatException("bad cell " + token);
        var head = m.Groups["head"].Value;
        if (head == ".") return null;
        var c = new LevelCellInfo(x, y);
        if (head == "_" || head == ":") c.itemType = 0;
        else if (head.Length == 1)
        {
            c.itemType = (int)EItemType.cube;
            c.colorType = (byte)KindCodes.ColorOf(head[0]);
        }
        else
        {
            EItemType kind;
            if (head[0] == '{') kind = GameTools.ParseItemType(head.Trim('{', '}'));
            else if (!KindCodes.TryKind(head, out kind)) throw new FormatException("unknown kind code " + head);
            // Refuses autoMax whether it came from a name in braces or from a code.
            if (kind == EItemType.autoMax) throw new FormatException("unknown kind " + head);
            c.itemType = (int)kind;
            // Set before the modifiers are read, so that a '$' can override it.
            c.size = (byte)ElementDefaults.Create(kind).size;
        }
        if (m.Groups["count"].Success) c.count = byte.Parse(m.Groups["count"].Value, CultureInfo.InvariantCulture);

        var mods = m.Groups["mods"].Value;
        // Matches skips over text it cannot match, so the matched lengths are added up and
        // compared with the whole. In "+c2?" only 3 of 4 characters match, and the token is
        // refused.
        int used = 0;
        foreach (Match mod in ModRegex().Matches(mods))
        {
            used += mod.Length;
            if (mod.Groups[1].Success)
            {
                char v = mod.Groups[2].Value[0];
                switch (mod.Groups[1].Value[0])
                {
                    case '@': c.colorType = Checked(KindCodes.ColorOf(v), token); break;
                    case '^': c.dir = Checked(KindCodes.DirLetters.IndexOf(v), token); break;
                    case '~': c.rocketType = Checked("hvx".IndexOf(v), token); break;
                    case '!': c.openStatus = Checked(" oc".IndexOf(v), token); break;
                }
            }
            else if (mod.Groups[3].Success)
            {
                byte n = byte.Parse(mod.Groups[4].Value, CultureInfo.InvariantCulture);
                if (mod.Groups[3].Value == "%") c.counter = n; else c.size = n;
            }
            else if (mod.Groups[5].Success) c.bubble = 1;
            else
            {
                int n = int.Parse(mod.Groups[7].Value, CultureInfo.InvariantCulture);
                switch (mod.Groups[6].Value[0])
                {
                    case 'c': c.cage = (byte)n; break;
                    case 'h': c.chains = (byte)n; break;
                    case 'g': c.grass = n; break;
                    case 'n': c.chainNet = n; break;
                    case 'p': c.portalPair = (byte)n; break;
                }
            }
        }
        if (used != mods.Length) throw new FormatException("bad modifiers in " + token);
        return c;
    }

    /// <summary>
    /// IndexOf gives -1 for an unknown letter; this turns it into a FormatException before the cast
    /// could make it 255.
    /// </summary>
    private static byte Checked(int value, string token) =>
        value < 0 ? throw new FormatException("bad value in " + token) : (byte)value;
}
