using System.Globalization;
using System.Text;
using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>
/// Reads the language table: rows end in CR LF (a bare LF is a line break inside a text), cells are split by tabs.
/// Columns: 0 key; 1, 3, ..., 17 the texts of English, SimplifiedChinese, ChineseTraditional, French, German,
/// Russian, Italian, Spanish and Japanese, each followed by a number column (2, 4, ..., 18; empty is −1); 19 Korean.
/// Adding a key is adding one such row.
/// </summary>
public static class LanguageTable
{
    public const int ColumnCount = 20;
    public const string RowSeparator = "\r\n";
    public const char ColumnSeparator = '\t';

    /// <summary>Table column of each language's text, indexed by <see cref="LanguageType"/>.</summary>
    private static readonly int[] TextColumn = { 1, 3, 5, 7, 9, 11, 13, 15, 17, 19 };

    public static int ColumnOf(LanguageType language) => TextColumn[(int)language];

    /// <summary>
    /// Parses the whole table. Duplicate keys keep the later row; short rows read their missing cells as empty;
    /// both are logged, neither throws.
    /// </summary>
    public static Dictionary<string, LanguageTextRow> Parse(string? text)
    {
        var table = new Dictionary<string, LanguageTextRow>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text)) return table;
        foreach (var line in text.Split(RowSeparator))
        {
            if (line.Length == 0) continue;
            var cells = line.Split(ColumnSeparator);
            var key = cells[0];
            if (key.Length == 0)
            {
                Log.Error("language table: a row without a key was skipped");
                continue;
            }
            if (cells.Length != ColumnCount)
                Log.Error($"language table: row '{key}' has {cells.Length} columns instead of {ColumnCount}");
            if (table.ContainsKey(key)) Log.Error("多语言，键值重复：" + key);
            table[key] = ReadRow(key, cells);
        }
        return table;
    }

    private static LanguageTextRow ReadRow(string key, string[] cells)
    {
        var row = new LanguageTextRow(key);
        for (int lang = 0; lang < LanguageTextRow.LanguageCount; lang++)
        {
            var col = TextColumn[lang];
            row.Texts[lang] = col < cells.Length ? cells[col] : "";
        }
        for (int n = 0; n < LanguageTextRow.LanguageCount - 1; n++)
        {
            var col = TextColumn[n] + 1;
            row.Numbers[n] = col < cells.Length ? ReadNumber(key, cells[col]) : -1;
        }
        return row;
    }

    private static int ReadNumber(string key, string cell)
    {
        if (cell.Length == 0) return -1;
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        Log.Error($"language table: row '{key}' has the number column '{cell}'");
        return -1;
    }

    /// <summary>Distinct code points of the given texts, ascending. Line breaks and other controls are left out.</summary>
    public static int[] CodePointsOf(IEnumerable<string> texts)
    {
        var set = new HashSet<int>();
        foreach (var t in texts)
        {
            foreach (var rune in t.EnumerateRunes())
            {
                if (!Rune.IsControl(rune)) set.Add(rune.Value);
            }
        }
        var all = set.ToArray();
        Array.Sort(all);
        return all;
    }
}
