/*
 * Decides whether a level file may become a board, by collecting a message for each broken rule
 * instead of stopping at the first. Cell records are filtered one by one into a map of on-board
 * cells, and the checks of covered cells and portals then work on that map alone. Move limit,
 * goals and drop weights are checked afterwards from the file itself. Nothing in the file is
 * changed, and an empty error list means it is sound.
 */
namespace Cubefall.Level;

/// <summary>The soundness rules a level file must meet before a board is built from it.</summary>
public static class LevelFileValidator
{
    public const int GridSize = 100;
    /// <summary>The most a goal may ask for; no board of 99 moves gives more.</summary>
    public const int MaxGoalCount = 999;

    public static List<string> Validate(LevelFile f)
    {
        var errors = new List<string>();
        Validate(f, errors);
        return errors;
    }

    /// <summary>
    /// Appends to the caller's list, so layout errors found while reading stay first and also count
    /// towards refusal.
    /// </summary>
    public static void Validate(LevelFile f, List<string> errors)
    {
        // Holds only on-board records that passed all the tests in the loop. A refused record is
        // absent, so a larger element reaching over its cell is reported as well.
        var board = new Dictionary<(int, int), LevelCellInfo>();
        // One record per cell, on the board or off it (the rows a scrolling board brings in).
        var seen = new HashSet<(int, int)>();
        foreach (var c in f.cells)
        {
            if (c.x < 0 || c.x >= GridSize || c.y < 0 || c.y >= GridSize)
            {
                errors.Add($"cell ({c.x}, {c.y}) lies outside the grid");
                continue;
            }
            if (c.itemType < 0 || c.itemType >= (int)EItemType.autoMax)
            {
                errors.Add($"cell ({c.x}, {c.y}) holds kind {c.itemType}, which the game does not know");
                continue;
            }
            // Size matters only where an element stands, so an empty cell may carry any size.
            if (c.itemType != 0 && (c.size < 1 || c.size > 3))
            {
                errors.Add($"{c.Kind} at ({c.x}, {c.y}) has size {c.size}, not 1 to 3");
                continue;
            }
            if (c.onBoard > 1)
            {
                errors.Add($"cell ({c.x}, {c.y}) has board flag {c.onBoard}, not 0 or 1");
                continue;
            }
            // Comes last, so a record refused above does not claim its position and a later good
            // record there is no duplicate.
            if (!seen.Add((c.x, c.y)))
            {
                errors.Add($"two records for cell ({c.x}, {c.y})");
                continue;
            }
            if (c.IsOnBoard) board[(c.x, c.y)] = c;
        }

        CheckCoveredCells(board, errors);
        CheckPortals(board, errors);

        if (f.moveLimit < 1 || f.moveLimit > CheckLevelFile.MaxMoves)
            errors.Add($"move limit {f.moveLimit} is not 1 to {CheckLevelFile.MaxMoves}");

        var textErrors = new List<string>();
        var targets = LevelTexts.ParseTargets(f.targetsText, textErrors);
        var drops = LevelTexts.ParseDropList(f.dropText, textErrors);
        errors.AddRange(textErrors);
        if (targets.Count == 0) errors.Add("the level has no goal");
        CheckGoals(f, targets, drops, errors);
        // Summed as long, because an int total could wrap round and slip under the limit tested
        // below.
        long weights = 0;
        foreach (var d in drops) weights += d.weight;
        if (weights > int.MaxValue) errors.Add($"the drop weights add up to {weights}, more than {int.MaxValue}");
    }

    /// <summary>
    /// Compares each goal with what the level can supply. It counts over all of f.cells, including
    /// records refused earlier, not over the filtered board.
    /// </summary>
    private static void CheckGoals(LevelFile f, List<LevelItemRecord> targets, List<DropItemInfo> drops, List<string> errors)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.itemType == EItemType.autoMax)
            {
                errors.Add($"goal {i + 1} names a kind the game does not know");
                continue;
            }
            // 999 passes and 1000 is refused, even for kinds that drop without end.
            if (t.targetCount > MaxGoalCount)
            {
                errors.Add($"goal of {t.targetCount} {t.itemType} asks for more than {MaxGoalCount}");
                continue;
            }
            // Kinds that drop, or that the refill adds while a goal needs them, come without end.
            if (drops.Any(d => d.itemType == t.itemType) || ItemKindDefaults.FallsAloneByDefault(t.itemType)) continue;
            // The records off the board count too: they are the rows a scrolling board brings in.
            int available = CheckLevelFile.AvailableCount(f.cells, t.itemType, t.colorType, t.targetCount);
            if (available < t.targetCount)
                errors.Add($"goal of {t.targetCount} {t.itemType} but the board gives at most {available}");
        }
    }

    /// <summary>The cells an element placed on a record covers, its anchor first.</summary>
    public static IEnumerable<(int x, int y)> CoveredCells(LevelCellInfo c)
    {
        var kind = c.Kind;
        switch (kind)
        {
            case EItemType.big_rocket:
                yield return (c.x, c.y);
                var dir = (EDir)c.dir;
                // Facing right or left from (3, 4) it also covers (4, 4); with any other
                // direction, (3, 5).
                yield return dir == EDir.right || dir == EDir.left ? (c.x + 1, c.y) : (c.x, c.y + 1);
                yield break;
            case EItemType.ice_breaker_up:
            case EItemType.ice_breaker_down:
            case EItemType.ice_breaker_left:
            case EItemType.ice_breaker_right:
                var (dx, dy) = kind switch
                {
                    EItemType.ice_breaker_up => (0, -1),
                    EItemType.ice_breaker_down => (0, 1),
                    EItemType.ice_breaker_left => (1, 0),
                    _ => (-1, 0),
                };
                // The anchor comes on top of count, so ice_breaker_up at (5, 5) with count 2
                // covers (5, 5), (5, 4) and (5, 3).
                for (int t = 0; t <= c.count; t++) yield return (c.x + dx * t, c.y + dy * t);
                yield break;
        }
        // The record is the lowest-x, lowest-y corner: size 2 at (3, 4) covers x 3 to 4 and y 4 to
        // 5. Size 0 is treated as 1.
        int s = Math.Max(1, (int)c.size);
        for (int i = 0; i < s; i++)
            for (int j = 0; j < s; j++)
                yield return (c.x + i, c.y + j);
    }

    private static void CheckCoveredCells(Dictionary<(int, int), LevelCellInfo> board, List<string> errors)
    {
        // Maps each covered cell to the anchor that claimed it first; a later claim is reported
        // and does not replace it.
        var owner = new Dictionary<(int, int), (int, int)>();
        foreach (var c in board.Values)
        {
            if (c.itemType == 0) continue;
            foreach (var p in CoveredCells(c))
            {
                // This also catches elements reaching past the grid edge, since no key lies
                // outside the grid.
                if (!board.ContainsKey(p))
                {
                    errors.Add($"{c.Kind} at ({c.x}, {c.y}) covers ({p.x}, {p.y}), which is not on the board");
                    continue;
                }
                if (owner.TryGetValue(p, out var other))
                    errors.Add($"({p.x}, {p.y}) is covered by the elements at {other} and ({c.x}, {c.y})");
                else
                    owner[p] = (c.x, c.y);
            }
        }
        // An element standing on a cell that a larger element covers.
        foreach (var c in board.Values)
            if (c.itemType != 0 && owner.TryGetValue((c.x, c.y), out var o) && o != (c.x, c.y))
                errors.Add($"{c.Kind} at ({c.x}, {c.y}) stands under the element at {o}");
    }

    private static void CheckPortals(Dictionary<(int, int), LevelCellInfo> board, List<string> errors)
    {
        foreach (var c in board.Values)
        {
            if (LevelNames.PairToPortalKind(c.portalPair) != PortalKind.tpIn) continue;
            // The sum is an int, so entrance 255 would look for 256 and find no exit instead of
            // wrapping to 0.
            if (!board.Values.Any(o => o.portalPair == c.portalPair + 1))
                errors.Add($"portal entrance {c.portalPair} at ({c.x}, {c.y}) has no exit");
        }
    }
}
