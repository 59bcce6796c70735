/*
 * Turns the text of shapes.txt into boolean grids indexed by column, then row. ShapeBook.All
 * parses on first use and then keeps returning the same Shape objects, so a change to one is seen
 * by all later readers.
 */
namespace Cubefall.LevelTool;

/// <summary>A board silhouette: cells marked '#', holes '.'; row 0 is the top row.</summary>
internal sealed class Shape
{
    public string name = "";
    public bool[,] cells = new bool[0, 0];
    public HashSet<string> tags = new();

    public int Width => cells.GetLength(0);
    public int Height => cells.GetLength(1);
    /// <summary>
    /// The bounds are tested before the array is read, so a position outside the picture counts as
    /// a hole.
    /// </summary>
    public bool Has(int col, int row) => col >= 0 && row >= 0 && col < Width && row < Height && cells[col, row];
    public int Count => Enumerable.Range(0, Width).Sum(c => Enumerable.Range(0, Height).Count(r => cells[c, r]));

    /// <summary>
    /// Compares left with right only: at width 9, column 0 pairs with 8 and column 4 with itself.
    /// </summary>
    public bool IsSymmetric()
    {
        for (int c = 0; c < Width; c++)
            for (int r = 0; r < Height; r++)
                if (cells[c, r] != cells[Width - 1 - c, r]) return false;
        return true;
    }
}

/// <summary>The shapes of the committed shape recipe: "shape NAME tags..." then the picture rows, ended by a blank line.</summary>
internal static class ShapeBook
{
    private static List<Shape>? _all;

    public static IReadOnlyList<Shape> All => _all ??= Parse(RecipeFiles.Read("shapes.txt"));

    public static List<Shape> Parse(string text)
    {
        var shapes = new List<Shape>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (!line.StartsWith("shape ", StringComparison.Ordinal)) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var rows = new List<string>();
            // A line starting with '#' and a space ends the picture, while "##.#" is a row.
            // Advancing i here keeps the outer loop from reading the rows again.
            while (i + 1 < lines.Length && lines[i + 1].Trim().Length > 0 && !lines[i + 1].TrimStart().StartsWith('#'.ToString() + " ", StringComparison.Ordinal))
                rows.Add(lines[++i].Trim());
            // Max throws on an empty list, so a header needs at least one row.
            int w = rows.Max(r => r.Length), h = rows.Count;
            if (w > 9 || h > 9) throw new FormatException($"shape {words[1]} is larger than 9 x 9");
            var s = new Shape { name = words[1], cells = new bool[w, h], tags = words.Skip(2).ToHashSet() };
            // Short rows leave holes on the right: "###" above "#" gives width 3, with columns 1
            // and 2 of row 1 false.
            for (int r = 0; r < h; r++)
                for (int c = 0; c < rows[r].Length; c++)
                    s.cells[c, r] = rows[r][c] == '#';
            shapes.Add(s);
        }
        return shapes;
    }
}
