using System.Text;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Boards as small text pictures, one character per cell, top row first: "-" no cell, "." an empty cell,
/// Y R B G P O cubes by colour, "?" a cube of a colour drawn from the drop list, "h" "v" rockets, "*" a bomb,
/// "@" a colour ball, "w" a wooden box, "m" a metal box, "b" a bear, "D" a 2×2 bear (it falls), "S" a 2×2 snowman (it does not) and "N" a 3×3 nuclear
/// device (their letter on every cell they cover). Spaces between cells are ignored. A cover picture of the
/// same shape adds "c" cage, "k" chains, "g" grass, "n" chain net, "u" bubble.
/// </summary>
public static class BoardPicture
{
    private static readonly (char c, EItemType kind, EColorType color, ERocketType rocket, int size)[] Legend =
    {
        ('Y', EItemType.cube, EColorType.yellow, 0, 1), ('R', EItemType.cube, EColorType.red, 0, 1),
        ('B', EItemType.cube, EColorType.blue, 0, 1), ('G', EItemType.cube, EColorType.green, 0, 1),
        ('P', EItemType.cube, EColorType.purple, 0, 1), ('O', EItemType.cube, EColorType.orange, 0, 1),
        ('?', EItemType.cube, EColorType.autoMax, 0, 1),
        ('h', EItemType.rocket, EColorType.none, ERocketType.horizontal, 1), ('v', EItemType.rocket, EColorType.none, ERocketType.vertical, 1),
        ('*', EItemType.bomb, EColorType.none, 0, 1), ('@', EItemType.colorBall, EColorType.yellow, 0, 1),
        ('w', EItemType.box, EColorType.none, 0, 1), ('m', EItemType.metalBox, EColorType.none, 0, 1),
        ('b', EItemType.bear, EColorType.none, 0, 1), ('D', EItemType.bear, EColorType.none, 0, 2),
        ('S', EItemType.snowman, EColorType.none, 0, 2), ('N', EItemType.nuclear_device, EColorType.none, 0, 3),
    };

    public const string DefaultDrop = "cube,yellow,1,100\ncube,red,1,100\ncube,blue,1,100\ncube,green,1,100\n";

    private static string[] Rows(string picture) =>
        picture.Replace("\r", "").Split('\n')
            .Select(r => new string(r.Where(ch => !char.IsWhiteSpace(ch)).ToArray()))
            .Where(r => r.Length > 0).ToArray();

    /// <summary>A level file of the picture with its lower-left cell at (originX, originY).</summary>
    public static LevelFile Parse(string picture, string? covers = null, int originX = 0, int originY = 0,
        string targets = "cube,red,999\n", string drop = DefaultDrop, int moves = 30, int openingMoves = 0)
    {
        var rows = Rows(picture);
        var f = new LevelFile
        {
            targetsText = targets,
            dropText = drop,
            moveLimit = moves,
            scoreTarget1 = 1000,
            scoreTarget2 = 2000,
            scoreTarget3 = 3000,
            openingMoves = openingMoves,
        };
        int h = rows.Length;
        var taken = new HashSet<(int, int)>();
        var byPos = new Dictionary<(int, int), LevelCellInfo>();
        for (int row = h - 1; row >= 0; row--)
            for (int col = 0; col < rows[row].Length; col++)
            {
                char ch = rows[row][col];
                if (ch == '-') continue;
                int x = originX + col, y = originY + (h - 1 - row);
                var cell = new LevelCellInfo(x, y);
                f.cells.Add(cell);
                byPos[(x, y)] = cell;
            }
        // Scan from the bottom row up and left to right, so the first cell of a block is its anchor.
        for (int row = h - 1; row >= 0; row--)
            for (int col = 0; col < rows[row].Length; col++)
            {
                char ch = rows[row][col];
                int x = originX + col, y = originY + (h - 1 - row);
                if (ch is '-' or '.' || taken.Contains((x, y))) continue;
                var entry = Legend.FirstOrDefault(l => l.c == ch);
                if (entry.c == '\0') throw new ArgumentException($"unknown board character '{ch}'");
                var c = byPos[(x, y)];
                c.itemType = (int)entry.kind;
                c.colorType = (byte)entry.color;
                c.rocketType = (byte)entry.rocket;
                c.size = (byte)entry.size;
                for (int i = 0; i < entry.size; i++)
                    for (int j = 0; j < entry.size; j++) taken.Add((x + i, y + j));
            }
        if (covers != null) ApplyCovers(f, Rows(covers), originX, originY);
        return f;
    }

    private static void ApplyCovers(LevelFile f, string[] rows, int originX, int originY)
    {
        int h = rows.Length;
        for (int row = 0; row < h; row++)
            for (int col = 0; col < rows[row].Length; col++)
            {
                int x = originX + col, y = originY + (h - 1 - row);
                var c = f.cells.FirstOrDefault(r => r.x == x && r.y == y);
                if (c == null) continue;
                switch (rows[row][col])
                {
                    case 'c': c.cage = 1; break;
                    case 'k': c.chains = 1; break;
                    case 'g': c.grass = 1; break;
                    case 'n': c.chainNet = 1; break;
                    case 'u': c.bubble = 1; break;
                }
            }
    }

    /// <summary>Joins the cell <paramref name="entrance"/> to <paramref name="exit"/> as portal pair <paramref name="pair"/> (1 to 15).</summary>
    public static LevelFile Portal(this LevelFile f, int pair, GridPos entrance, GridPos exit)
    {
        f.cells.First(c => c.x == entrance.x && c.y == entrance.y).portalPair = (byte)(pair * 2 - 1);
        f.cells.First(c => c.x == exit.x && c.y == exit.y).portalPair = (byte)(pair * 2);
        return f;
    }

    /// <summary>The board as a picture in the same characters; "%" stands for a kind without a character.</summary>
    public static string Dump(GamePlay g)
    {
        var b = g.mBorder;
        if (b.IsEmpty) return "";
        var sb = new StringBuilder();
        for (int y = b.maxY; y >= b.minY; y--)
        {
            for (int x = b.minX; x <= b.maxX; x++) sb.Append(CharAt(g, x, y));
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static char CharAt(GamePlay g, int x, int y)
    {
        var c = g.cells[x, y];
        if (c == null) return '-';
        var e = g.GetElementData(c.elementId);
        if (e == null) return '.';
        foreach (var l in Legend)
        {
            if (l.kind != e.itemType || l.c == '?') continue;
            if (e.itemType == EItemType.cube && l.color != e.colorType) continue;
            if (e.itemType == EItemType.rocket && l.rocket != e.rocketType) continue;
            if (l.size != e.size) continue;
            return l.c;
        }
        return '%';
    }

    /// <summary>A picture with the spaces and blank lines taken out, for comparing with <see cref="Dump"/>.</summary>
    public static string Normalize(string picture) => string.Join("\n", Rows(picture)) + "\n";
}
