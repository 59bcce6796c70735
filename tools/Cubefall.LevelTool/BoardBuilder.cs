using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>
/// Lays a shape out on the grid and places pieces on it, in mirrored pairs on symmetric boards.
/// Shape coordinates: col from the left, row from the top; the grid's y grows upward.
/// </summary>
internal sealed class BoardBuilder
{
    public readonly Shape shape;
    public readonly int x0, y0;
    public readonly bool mirrored;
    private readonly LevelCellInfo?[,] _cells;
    private readonly bool[,] _taken;
    private readonly SplitMixRandom _rng;

    public BoardBuilder(Shape shape, int centreX, int centreY, bool mirrored, SplitMixRandom rng)
    {
        this.shape = shape;
        this.mirrored = mirrored && shape.IsSymmetric();
        _rng = rng;
        x0 = centreX - shape.Width / 2;
        y0 = centreY - shape.Height / 2;
        _cells = new LevelCellInfo?[shape.Width, shape.Height];
        _taken = new bool[shape.Width, shape.Height];
        for (int c = 0; c < shape.Width; c++)
            for (int r = 0; r < shape.Height; r++)
                if (shape.cells[c, r])
                    _cells[c, r] = new LevelCellInfo(X(c), Y(r)) { itemType = (int)EItemType.cube, colorType = (byte)EColorType.autoMax };
    }

    public int X(int col) => x0 + col;
    public int Y(int row) => y0 + (shape.Height - 1 - row);
    public int W => shape.Width;
    public int H => shape.Height;

    public LevelCellInfo? Cell(int col, int row) => col >= 0 && row >= 0 && col < W && row < H ? _cells[col, row] : null;
    public bool IsFreeCube(int col, int row) => Cell(col, row) is { } c && !_taken[col, row] && c.Kind == EItemType.cube;
    public bool IsTopOfColumn(int col, int row) => Cell(col, row) != null && Cell(col, row - 1) == null;

    public IEnumerable<(int col, int row)> AllCells()
    {
        for (int c = 0; c < W; c++)
            for (int r = 0; r < H; r++)
                if (_cells[c, r] != null) yield return (c, r);
    }

    public int FreeCubeCount => AllCells().Count(p => IsFreeCube(p.col, p.row));

    /// <summary>The board records, x then y ascending.</summary>
    public List<LevelCellInfo> Records() =>
        AllCells().Select(p => _cells[p.col, p.row]!).OrderBy(c => c.x).ThenBy(c => c.y).ToList();

    /// <summary>Orders candidate cells by a placement pattern, with a little noise so equal scores vary.</summary>
    public List<(int col, int row)> Ordered(IEnumerable<(int col, int row)> candidates, string pattern)
    {
        double cx = (W - 1) / 2.0, cy = (H - 1) / 2.0;
        double Score((int col, int row) p) => pattern switch
        {
            "bottom" => -p.row,
            "top" => p.row,
            "band" => Math.Abs(p.row - cy),
            "border" => Math.Min(Math.Min(p.col, W - 1 - p.col), Math.Min(p.row, H - 1 - p.row)),
            "centre" => Math.Abs(p.col - cx) + Math.Abs(p.row - cy),
            "checker" => (p.col + p.row) % 2 * 10 + Math.Abs(p.row - cy),
            "columns" => -Math.Abs(p.col - cx) * 2 + Math.Abs(p.row - cy) * 0.1,
            "diagonal" => Math.Min(Math.Abs(p.col - p.row * (W - 1.0) / Math.Max(1, H - 1)), Math.Abs((W - 1 - p.col) - p.row * (W - 1.0) / Math.Max(1, H - 1))),
            _ => 0,
        };
        return candidates.Select(p => (p, s: Score(p) + _rng.Value * 0.35)).OrderBy(t => t.s).Select(t => t.p).ToList();
    }

    /// <summary>
    /// Takes cells in order, with their mirror cells when the board is mirrored, until <paramref name="amount"/> are taken
    /// or the candidates run out. A piece of side <paramref name="size"/> needs its whole square free.
    /// </summary>
    public List<(int col, int row)> Take(List<(int col, int row)> ordered, int amount, int size, Func<int, int, bool> fits)
    {
        var taken = new List<(int, int)>();
        foreach (var (col, row) in ordered)
        {
            if (taken.Count >= amount) break;
            if (!SquareFits(col, row, size, fits)) continue;
            int mcol = W - size - col;
            bool pair = mirrored && mcol != col;
            if (pair && (taken.Count + 2 > amount + 1 || !SquareFits(mcol, row, size, fits) || Overlaps(col, mcol, size))) continue;
            Claim(col, row, size);
            taken.Add((col, row));
            if (pair)
            {
                Claim(mcol, row, size);
                taken.Add((mcol, row));
            }
        }
        return taken;
    }

    private static bool Overlaps(int a, int b, int size) => Math.Abs(a - b) < size;

    // Rows grow downward in shape coordinates and y upward: the anchor is the bottom-left cell of the square.
    private bool SquareFits(int col, int row, int size, Func<int, int, bool> fits)
    {
        for (int i = 0; i < size; i++)
            for (int j = 0; j < size; j++)
                if (!IsFreeCube(col + i, row - j) || !fits(col + i, row - j)) return false;
        return true;
    }

    private void Claim(int col, int row, int size)
    {
        for (int i = 0; i < size; i++)
            for (int j = 0; j < size; j++)
                _taken[col + i, row - j] = true;
    }

    /// <summary>Marks a cell as used without changing it (cells a feature wants kept clear).</summary>
    public void Reserve(int col, int row) => _taken[col, row] = true;

    /// <summary>Puts an element on the anchor; cells its square covers become empty cells.</summary>
    public LevelCellInfo PutElement(int col, int row, EItemType kind, byte count, byte color, int size)
    {
        for (int i = 0; i < size; i++)
            for (int j = 0; j < size; j++)
            {
                var covered = Cell(col + i, row - j)!;
                covered.itemType = 0;
                covered.colorType = 0;
            }
        var c = Cell(col, row)!;
        c.itemType = (int)kind;
        c.count = count;
        c.colorType = color;
        c.size = (byte)ElementDefaults.Create(kind).size;
        if (size > 1) c.size = (byte)size;
        return c;
    }
}
