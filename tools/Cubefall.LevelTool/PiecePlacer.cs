/*
 * Puts the pieces of one KindSpec on a BoardBuilder and estimates how large a goal is and how many
 * moves it takes. Place switches on spec.place to a private placer, which settles how many pieces
 * to put, walks the board's cells in some order and writes layer fields or elements where they
 * fit. The placers change the board in place and return the cells that carry the pieces, possibly
 * none; Effort can weigh a goal by the layers on such cells. Rows count downward from 0. The
 * random source is shared, so adding, dropping or moving a draw changes what later draws give.
 */
using Cubefall.Board;
using static Cubefall.Level.EItemType;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>Places the pieces of one kind on a board by the kind's placement rule.</summary>
internal static class PiecePlacer
{
    /// <summary>
    /// rng.Pick chooses from this array, so its order and length decide which pattern a given draw
    /// yields.
    /// </summary>
    private static readonly string[] LayerPatterns = { "band", "border", "centre", "checker", "bottom", "diagonal", "columns", "top" };
    /// <summary>
    /// "top" is missing here because PlaceSingles asks for that pattern itself when the placement
    /// rule is "top".
    /// </summary>
    private static readonly string[] ElementPatterns = { "band", "border", "centre", "columns", "diagonal", "bottom", "checker" };

    /// <summary>At least this many plain cubes stay on every board.</summary>
    private const int MinCubes = 14;

    /// <summary>
    /// The clamp lets callers push t past either end with random noise and still stay between a and
    /// b: Lerp(4, 10, 1.1) is 10.
    /// </summary>
    private static double Lerp(int a, int b, double t) => a + (b - a) * Math.Clamp(t, 0, 1);

    /// <summary>
    /// The number of pieces to ask for, from difficulty, one draw and the room on the board. With
    /// amounts 10 to 20, d 0.6 and a draw of 0.4, t is 0.51 + 0.1 = 0.61 and a is 16.1; on 81 cells
    /// the scale is sqrt(81 / 64) = 1.125, which gives 18.1 and so 18 pieces if there is room.
    /// </summary>
    private static int Amount(KindSpec spec, BoardBuilder board, double d, SplitMixRandom rng, bool scaleByBoard)
    {
        double t = d * 0.85 + rng.Value * 0.25;
        double a = Lerp(spec.amountMin, spec.amountMax, t);
        if (scaleByBoard) a *= Math.Sqrt(board.AllCells().Count() / 64.0);
        // With 20 free cubes the room is 6; at 14 or fewer it is 0, and the result below is then
        // 1.
        int room = Math.Max(0, board.FreeCubeCount - MinCubes);
        return Math.Max(1, Math.Min((int)Math.Round(a), room));
    }

    /// <summary>
    /// The noise moves d both ways around its value, and Lerp keeps the result within countMin and
    /// countMax. Counts 1 to 3 with d 0.5 and a draw of 0.5 give t 0.5 and a count of 2. Callers
    /// draw it once and give that count to the whole batch.
    /// </summary>
    private static byte Count(KindSpec spec, double d, SplitMixRandom rng) =>
        (byte)Math.Round(Lerp(spec.countMin, spec.countMax, d + rng.Value * 0.3 - 0.15));

    // 'p' picks by the piece's place, so that a colour draws nothing from the level's random source.
    private static byte Colour(KindSpec spec, List<EColorType> colours, SplitMixRandom rng, int col = 0, int row = 0) => spec.color switch
    {
        'x' => (byte)EColorType.autoMax,
        'c' => (byte)rng.Pick(colours),
        'p' => (byte)colours[(col + 2 * row) % colours.Count],
        _ => 0,
    };

    /// <summary>The goal count of a kind whose goal the board does not bound (the products of machines and launchers).</summary>
    public static int GoalAmount(KindSpec spec, double d, SplitMixRandom rng) =>
        (int)Math.Round(Lerp(spec.amountMin, spec.amountMax, d * 0.9 + rng.Value * 0.2));

    /// <summary>About how many moves a goal of this kind takes.</summary>
    public static double Effort(KindSpec spec, int goalCount, List<LevelCellInfo> cells)
    {
        // Average throws on an empty list, hence the fixed 1. A cell whose layer value is 0 still
        // counts as one layer.
        double layers = cells.Count == 0 ? 1 : cells.Average(c => Math.Max(1, LayerOf(spec, c)));
        // The divisors stand for goal layers cleared per move: 20 grass cells with 2 layers on
        // average come to 20 * 2 / 1.7, about 23.5 moves. A bear adds 1.5 moves per goal on top of
        // its layers.
        return spec.place switch
        {
            "bubble" or "cage" or "chains" or "grass" or "chainNet" => goalCount * layers / 1.7,
            "cell" or "low" => goalCount * layers / 1.8,
            "top" => goalCount * layers / 1.8 + (spec.kind == bear ? goalCount * 1.5 : 0),
            "big2" or "big3" => goalCount / 2.5,
            // Only explosions work machines, and ovens and bread machines give one piece per second hit.
            "machine" => goalCount * (spec.kind == pencil_box ? 1.5 : 3.0),
            "launcher" => goalCount * 0.6,
            "timebomb" => goalCount * 1.5,
            "icebreaker" => goalCount * 3,
            _ => goalCount,
        };
    }

    /// <summary>
    /// Reads back the field that PlaceLayer wrote for the same rule, so a new layer rule needs a
    /// case in both switches; without one here, Effort would weigh it by the element's own count.
    /// </summary>
    private static int LayerOf(KindSpec spec, LevelCellInfo c) => spec.place switch
    {
        "cage" => c.cage,
        "chains" => c.chains,
        "grass" => c.grass,
        "chainNet" => c.chainNet,
        "bubble" => c.bubble,
        _ => c.count,
    };

    /// <summary>
    /// Whether a piece of the kind on a drop path's first cell would stop that path refilling for good: it neither
    /// falls nor breaks from its neighbours' blasts (metal boxes, machines), so only a special could ever clear it.
    /// </summary>
    public static bool BlocksEntry(EItemType kind) => ItemKindDefaults.Of(kind) is { } k && k.Flags[0] == '0' && k.Flags[4] == '0';

    // Such pieces keep off the first cell of every column.
    private static Func<int, int, bool> OffEntries(BoardBuilder board, KindSpec spec, Func<int, int, bool> fits) =>
        BlocksEntry(spec.kind) ? (col, row) => !board.IsTopOfColumn(col, row) && fits(col, row) : fits;

    /// <summary>
    /// The list can be shorter than the amount asked for. Rockets and ice breakers are listed by
    /// their main cell alone, while portals list entrance and exit.
    /// </summary>
    public static List<LevelCellInfo> Place(BoardBuilder board, KindSpec spec, double d, List<EColorType> colours, SplitMixRandom rng)
    {
        switch (spec.place)
        {
            // These five rules set a field on a cell and leave its element as it is; the other
            // rules except "portal" put elements.
            case "bubble":
            case "cage":
            case "chains":
            case "grass":
            case "chainNet":
                return PlaceLayer(board, spec, d, rng);
            // These four share one placer and differ in which rows fit, in the pattern, and in the
            // counter that a time bomb gets.
            case "cell":
            case "top":
            case "low":
            case "timebomb":
                return PlaceSingles(board, spec, d, colours, rng);
            case "big2":
                return PlaceSquares(board, spec, 2, d, colours, rng);
            case "big3":
                return PlaceSquares(board, spec, 3, d, colours, rng);
            case "machine":
                return PlaceMachines(board, spec, d, rng);
            case "launcher":
                return PlaceLaunchers(board, spec, rng);
            case "portal":
                return PlacePortals(board, spec, d, rng);
            case "bigrocket":
                return PlaceBigRockets(board, spec, d, colours, rng);
            case "icebreaker":
                return PlaceIceBreakers(board, spec, d, rng);
            default:
                throw new InvalidOperationException("unknown placement " + spec.place);
        }
    }

    /// <summary>
    /// The amount is drawn before the count and the pattern. A count is drawn for bubbles too,
    /// although a bubble is only on or off.
    /// </summary>
    private static List<LevelCellInfo> PlaceLayer(BoardBuilder board, KindSpec spec, double d, SplitMixRandom rng)
    {
        int amount = Amount(spec, board, d, rng, true);
        byte count = Count(spec, d, rng);
        var order = board.Ordered(board.AllCells(), rng.Pick(LayerPatterns));
        var cells = new List<LevelCellInfo>();
        foreach (var (col, row) in board.Take(order, amount, 1, (_, _) => true))
        {
            var c = board.Cell(col, row)!;
            switch (spec.place)
            {
                case "bubble": c.bubble = 1; break;
                case "cage": c.cage = count; break;
                case "chains": c.chains = count; break;
                case "grass": c.grass = count; break;
                case "chainNet": c.chainNet = count; break;
            }
            cells.Add(c);
        }
        return cells;
    }

    private static List<LevelCellInfo> PlaceSingles(BoardBuilder board, KindSpec spec, double d, List<EColorType> colours, SplitMixRandom rng)
    {
        int amount = Amount(spec, board, d, rng, true);
        byte count = Count(spec, d, rng);
        // "top" accepts the first and second cell of a column, "low" the three lowest rows: with H
        // 9 those are rows 6 to 8.
        Func<int, int, bool> fits = spec.place switch
        {
            "top" => (col, row) => board.IsTopOfColumn(col, row) || board.IsTopOfColumn(col, row - 1),
            "low" => (_, row) => row >= board.H - 3,
            _ => (_, _) => true,
        };
        var order = board.Ordered(board.AllCells(), spec.place == "top" ? "top" : rng.Pick(ElementPatterns));
        var cells = new List<LevelCellInfo>();
        // OffEntries narrows the rule further for kinds that would block a drop path: with the
        // "top" rule, such a kind can then only go on a column's second cell.
        foreach (var (col, row) in board.Take(order, amount, 1, OffEntries(board, spec, fits)))
        {
            var c = board.PutElement(col, row, spec.kind, count, Colour(spec, colours, rng, col, row), 1);
            // The cast drops the fraction, so d 0.9 takes off 5 (from 5.4) and the counter is 15
            // plus the draw. Harder levels get shorter fuses.
            if (spec.place == "timebomb") c.counter = (byte)(20 - (int)(d * 6) + rng.Range(0, 4));
            cells.Add(c);
        }
        return cells;
    }

    private static List<LevelCellInfo> PlaceSquares(BoardBuilder board, KindSpec spec, int size, double d, List<EColorType> colours, SplitMixRandom rng)
    {
        // Squares are also capped at about a third of the free cubes by area. With 72 free cubes,
        // size 2 allows 72 / 12 = 6 and size 3 allows 72 / 27 = 2; the cap does not go below 1.
        int amount = Math.Min(Amount(spec, board, d, rng, false), Math.Max(1, board.FreeCubeCount / (size * size * 3)));
        byte count = Count(spec, d, rng);
        var order = board.Ordered(board.AllCells(), rng.Pick(new[] { "band", "centre", "bottom", "columns" }));
        // Select is lazy; ToList makes the board writes and colour draws happen here, once for
        // each place.
        return board.Take(order, amount, size, OffEntries(board, spec, (_, _) => true))
            .Select(p => board.PutElement(p.col, p.row, spec.kind, count, Colour(spec, colours, rng, p.col, p.row), size)).ToList();
    }

    private static List<LevelCellInfo> PlaceMachines(BoardBuilder board, KindSpec spec, double d, SplitMixRandom rng)
    {
        // The spec's amounts do not set the number of machines, because they size the goal of
        // products in GoalAmount. A d of exactly 0.5 still gives one machine.
        int pieces = d > 0.5 ? 2 : 1;
        var order = board.Ordered(board.AllCells(), "band");
        return board.Take(order, pieces, 1, OffEntries(board, spec, (_, _) => true))
            .Select(p => board.PutElement(p.col, p.row, spec.kind, 1, 0, 1)).ToList();
    }

    // A left launcher on the left edge and a right one on the right edge of one middle row.
    private static List<LevelCellInfo> PlaceLaunchers(BoardBuilder board, KindSpec spec, SplitMixRandom rng)
    {
        // Sorts by distance from the middle, with noise to settle ties: for H 9 the middle is 4,
        // and rows 3 and 5 are both 1 away. OrderBy computes a key once per row, so this takes H
        // draws.
        var rows = Enumerable.Range(0, board.H).OrderBy(r => Math.Abs(r - (board.H - 1) / 2.0) + rng.Value * 0.5).ToList();
        foreach (var row in rows)
        {
            // The outermost existing cells of the row, which need not be columns 0 and W - 1; -1
            // means the row has no cells.
            int left = Enumerable.Range(0, board.W).FirstOrDefault(c => board.Cell(c, row) != null, -1);
            int right = Enumerable.Range(0, board.W).LastOrDefault(c => board.Cell(c, row) != null, -1);
            // The two ends must be at least four columns apart: 2 and 6 pass, 2 and 5 do not.
            if (left < 0 || right - left < 4 || !board.IsFreeCube(left, row) || !board.IsFreeCube(right, row)) continue;
            if (BlocksEntry(spec.kind) && (board.IsTopOfColumn(left, row) || board.IsTopOfColumn(right, row))) continue;
            // Nothing is reserved until the row has passed its tests, so a rejected row leaves the
            // board untouched.
            board.Reserve(left, row);
            board.Reserve(right, row);
            // The right launcher's kind is spec.kind + 1, so the two kinds must stay neighbours in
            // EItemType, left before right.
            return new List<LevelCellInfo>
            {
                board.PutElement(left, row, spec.kind, 1, 0, 1),
                board.PutElement(right, row, spec.kind + 1, 1, 0, 1),
            };
        }
        return new List<LevelCellInfo>();
    }

    // Crossed portals over the gap rows of the shape: the upper part of a column feeds the lower part of its mirror column.
    private static List<LevelCellInfo> PlacePortals(BoardBuilder board, KindSpec spec, double d, SplitMixRandom rng)
    {
        // The first row without cells in any column, searched from 1 to H - 2 so that a row
        // remains on either side of it.
        int gap = Enumerable.Range(1, board.H - 2).FirstOrDefault(r => Enumerable.Range(0, board.W).All(c => board.Cell(c, r) == null), -1);
        if (gap < 0) return new List<LevelCellInfo>();
        int pairs = (int)Math.Round(Lerp(spec.amountMin, spec.amountMax, d + rng.Value * 0.3));
        // Only the left half is listed, since a column brings its mirror along; with W 9 that is
        // columns 0 to 3, and the middle column is left out. Both columns need a cell above and
        // below the gap, which makes the lookups in the loop succeed.
        var columns = Enumerable.Range(0, board.W / 2).Where(c => Upper(board, c, gap) >= 0 && Lower(board, c, gap) >= 0
            && Upper(board, board.W - 1 - c, gap) >= 0 && Lower(board, board.W - 1 - c, gap) >= 0).ToList();
        rng.Shuffle(columns);
        var cells = new List<LevelCellInfo>();
        int pair = 1;
        // A column yields two portal pairs, hence the halving: 5 pairs take 2 columns and make 4,
        // and 1 pair still takes one column and makes 2.
        foreach (var c in columns.Take(Math.Max(1, pairs / 2)))
        {
            int m = board.W - 1 - c;
            foreach (var (from, to) in new[] { (c, m), (m, c) })
            {
                var entrance = board.Cell(from, Upper(board, from, gap))!;
                var exit = board.Cell(to, Lower(board, to, gap))!;
                // An entrance gets an odd number and its exit the next even one: 1 and 2, then 3
                // and 4.
                entrance.portalPair = (byte)pair;
                exit.portalPair = (byte)(pair + 1);
                cells.Add(entrance);
                cells.Add(exit);
                pair += 2;
            }
        }
        return cells;
    }

    /// <summary>
    /// Searches upward from the gap for the nearest existing cell: a gap at row 4 tries 3, 2, 1, 0.
    /// </summary>
    private static int Upper(BoardBuilder b, int col, int gap) =>
        Enumerable.Range(0, gap).Reverse().FirstOrDefault(r => b.Cell(col, r) != null, -1);

    private static int Lower(BoardBuilder b, int col, int gap) =>
        Enumerable.Range(gap + 1, b.H - gap - 1).FirstOrDefault(r => b.Cell(col, r) != null, -1);

    // A big rocket lies across two cells; mirrored rockets face each other.
    private static List<LevelCellInfo> PlaceBigRockets(BoardBuilder board, KindSpec spec, double d, List<EColorType> colours, SplitMixRandom rng)
    {
        int amount = Math.Min(Amount(spec, board, d, rng, false), 2);
        byte count = Count(spec, d, rng);
        var cells = new List<LevelCellInfo>();
        var order = board.Ordered(board.AllCells(), "band");
        foreach (var (col, row) in order)
        {
            if (cells.Count >= amount) break;
            // Tested while walking, not beforehand, because rockets placed earlier in this loop
            // have used up cells.
            if (!board.IsFreeCube(col, row) || !board.IsFreeCube(col + 1, row)) continue;
            // The left cell of the mirrored rocket: with W 9, a rocket on columns 1 and 2 mirrors
            // to 6 and 7, so mcol is 6.
            int mcol = board.W - 2 - col;
            // mcol > col + 1 keeps the two rockets from overlapping and lets a pair start only
            // from its left member.
            bool pair = board.mirrored && amount - cells.Count >= 2 && mcol > col + 1 && board.IsFreeCube(mcol, row) && board.IsFreeCube(mcol + 1, row);
            cells.Add(PutRocket(board, col, row, EDir.right, count, (byte)rng.Pick(colours)));
            if (pair) cells.Add(PutRocket(board, mcol, row, EDir.left, count, (byte)rng.Pick(colours)));
        }
        return cells;
    }

    /// <summary>
    /// The rocket element sits in the left cell whichever way it faces; the right cell becomes an
    /// empty element so that no cube stays there.
    /// </summary>
    private static LevelCellInfo PutRocket(BoardBuilder board, int col, int row, EDir dir, byte count, byte colour)
    {
        board.Reserve(col, row);
        board.Reserve(col + 1, row);
        board.PutElement(col + 1, row, none, 1, 0, 1);
        var c = board.PutElement(col, row, big_rocket, count, colour, 1);
        c.dir = (byte)dir;
        return c;
    }

    // An ice breaker faces up with its track of cells below it.
    private static List<LevelCellInfo> PlaceIceBreakers(BoardBuilder board, KindSpec spec, double d, SplitMixRandom rng)
    {
        int amount = Math.Min(Amount(spec, board, d, rng, false), 2);
        byte track = Count(spec, d, rng);
        var cells = new List<LevelCellInfo>();
        var order = board.Ordered(board.AllCells(), "top");
        // The breaker needs its own cell plus its track: a track of 3 at row 2 needs free cubes in
        // rows 2 to 5.
        bool Fits(int col, int row) => Enumerable.Range(0, track + 1).All(t => board.IsFreeCube(col, row + t));
        foreach (var (col, row) in order)
        {
            if (cells.Count >= amount) break;
            if (!Fits(col, row)) continue;
            cells.Add(PutBreaker(board, col, row, track));
            int mcol = board.W - 1 - col;
            // The second Fits call runs after the first breaker was put, and the middle column,
            // being its own mirror, gets no twin.
            if (board.mirrored && mcol != col && cells.Count < amount && Fits(mcol, row)) cells.Add(PutBreaker(board, mcol, row, track));
        }
        return cells;
    }

    /// <summary>
    /// The breaker stands in the top cell and stores the track length as its count; the cells below
    /// become empty elements.
    /// </summary>
    private static LevelCellInfo PutBreaker(BoardBuilder board, int col, int row, byte track)
    {
        for (int t = 0; t <= track; t++)
        {
            board.Reserve(col, row + t);
            if (t > 0) board.PutElement(col, row + t, none, 1, 0, 1);
        }
        return board.PutElement(col, row, ice_breaker_up, track, 0, 1);
    }
}
