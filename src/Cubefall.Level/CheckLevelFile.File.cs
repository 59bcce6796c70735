/*
 * Runs a level file through layout, board size, drop list and goal checks, and adds the results to
 * reports that gather over the files checked. CheckFile drives the work: it reads the raw file,
 * passes its drop text to CheckDropList and its parsed goals to CheckTargetCounts, which compares
 * each goal with AvailableCount. A failed check is recorded through Fault without returning, so
 * one file can give several faults. The bounds field starts afresh for each file and must be
 * widened over the cells before the span and scroll checks read it.
 */
using Cubefall.Engine;
using static Cubefall.Level.EItemType;

namespace Cubefall.Level;

public sealed partial class CheckLevelFile
{
    /// <summary>Checks one level file, read the way the board reads it.</summary>
    public void CheckFile(string fullName, byte[] bytes)
    {
        FilesChecked++;
        string shortName = fullName.StartsWith(LevelFiles.LevelFilePrefix, StringComparison.Ordinal)
            ? fullName.Substring(LevelFiles.LevelFilePrefix.Length) : fullName;

        // Reader and validator append to the same list, so the errors of both become faults in one
        // loop, and the checks below go on with whatever was read.
        var layoutErrors = new List<string>();
        var f = LevelFileReader.ReadRaw(bytes, layoutErrors);
        LevelFileValidator.Validate(f, layoutErrors);
        foreach (var e in layoutErrors) Fault(fullName, e);

        bounds = BoardBounds.Empty();
        // Banned kinds are looked for in on-board and off-board records alike, while only on-board
        // ones widen the bounds.
        foreach (var c in f.cells)
        {
            if (Array.IndexOf(BannedKinds, c.Kind) >= 0)
            {
                Log.Error("本工程不能出现 " + c.Kind + "  " + fullName);
                wrongItems.Add(c.Kind);
                Fault(fullName, "banned kind " + c.Kind);
            }
            if (c.IsOnBoard) bounds.Widen(c.x, c.y);
        }

        // The span is max minus min, one less than the cells covered: x from 0 to 9 gives 9. Empty
        // bounds are left out because their extreme start values would overflow the subtraction.
        if (!bounds.IsEmpty && (bounds.maxX - bounds.minX > MaxBoardSpan || bounds.maxY - bounds.minY > MaxBoardSpan))
        {
            var msg = $"棋盘宽高超标，文件：{fullName}，宽：{bounds.maxX - bounds.minX}，高{bounds.maxY - bounds.minY}";
            Log.Error(msg);
            Fault(fullName, msg);
        }

        if (!CheckDropList(f.dropText))
        {
            Log.Dev("仅在编辑器上输出，掉落权重数据错误：" + fullName);
            Fault(fullName, "drop list: a cube entry comes after another kind");
        }

        var targets = f.ParseTargets();
        targetCountGroups.Append(targets.Count, fullName + " ");
        if (targets.Count > MaxTargets) Fault(fullName, $"{targets.Count} goals");

        CheckTargetCounts(fullName, f, targets);

        foreach (var t in targets) targetStatistics.Append($"{t.itemType} {t.colorType}:\r\n", shortName + ",");

        var kinds = new List<string>();
        foreach (var c in f.cells)
        {
            // A nanGua is listed separately for each count; other kinds share one key. The list of
            // keys drops repeats, so a file appears once under each key.
            string key = (c.Kind == nanGua ? c.Kind + " " + c.count : c.Kind.ToString()) + ":\r\n";
            if (!kinds.Contains(key)) kinds.Add(key);
        }
        foreach (var k in kinds) distribution.Append(k, shortName + ",");

        // The validator has counted a move limit above the maximum as a fault already; here it is only listed.
        if (f.moveLimit > MaxMoves) tooManyMoves.Append(fullName).Append(':').Append(f.moveLimit).Append(',');

        int cubes = f.cells.Count(c => c.IsOnBoard && c.Kind == cube);
        if (cubes <= FewCubes) fewCubes.Append(fullName).Append(':').Append(cubes).Append("\r\n");

        if (f.cells.Any(c => c.portalPair != 0) && !portalFiles.Contains(shortName)) portalFiles.Add(shortName);
        // A record off the board and below its lowest playable row marks a scrolling level. With
        // no on-board cell minY is still the largest int, so nearly any off-board record
        // qualifies.
        if (f.cells.Any(c => !c.IsOnBoard && c.y < bounds.minY) && !scrollFiles.Contains(shortName)) scrollFiles.Add(shortName);
    }

    /// <summary>Every cube entry (of weight 1 or more) must come before every other entry.</summary>
    public static bool CheckDropList(string dropText)
    {
        // The flag never resets: cube, cube, balloon passes, but cube, balloon, cube fails at the
        // third entry. An empty list passes.
        bool otherSeen = false;
        foreach (var d in LevelTexts.ParseDropList(dropText))
        {
            if (d.itemType != cube) otherSeen = true;
            else if (otherSeen) return false;
        }
        return true;
    }

    private void CheckTargetCounts(string fullName, LevelFile f, List<LevelItemRecord> targets)
    {
        foreach (var t in targets)
        {
            // The counts must match exactly, so a surplus is a fault too: 12 available for a goal
            // of 10 fails.
            int available = AvailableCount(f.cells, t.itemType, t.colorType, t.targetCount);
            if (available == t.targetCount) continue;
            var msg = "游戏目标数量不等：" + fullName + " " + t.itemType + "  实际数量：" + available + "  目标数量：" + t.targetCount;
            Log.Error(msg);
            targetErrors.Append(msg).Append("\r\n\r\n");
            Fault(fullName, msg);
        }
        // A separate pass, since the loop above skips goals whose count matches and they still
        // need their colour checked.
        foreach (var t in targets)
        {
            if (Array.IndexOf(MultiColourKinds, t.itemType) < 0 || t.colorType == EColorType.autoMax) continue;
            var msg = fullName + " 游戏目标错误，目标需要为彩色  " + t.itemType;
            Console.WriteLine(msg);
            Fault(fullName, msg);
        }
    }

    /// <summary>How many units of a goal the file's cell records can give; the goal count itself where the board makes more.</summary>
    public static int AvailableCount(IReadOnlyList<LevelCellInfo> cells, EItemType kind, EColorType color, int required)
    {
        int Of(EItemType k) => cells.Count(c => c.Kind == k);
        bool Any(params EItemType[] ks) => cells.Any(c => Array.IndexOf(ks, c.Kind) >= 0);
        bool uncoloured = color == EColorType.none;
        // Splits records only into coloured and uncoloured: a goal of one colour counts coloured
        // records of every colour.
        int ColouredAs(EItemType k) => cells.Count(c => c.Kind == k && (c.colorType == 0) == uncoloured);

        // Returning the required count makes the caller's comparison pass; a goal whose maker is
        // absent gets 0 or just its own records.
        switch (kind)
        {
            case cube:
            case gold_element:
                return required;
            case balloon:
                if (uncoloured && Any(balloonLauncher_left, balloonLauncher_right)) return required;
                return ColouredAs(balloon);
            case box: return ColouredAs(box);
            case pencil: return Any(pencil_box) ? required : 0;
            case cage: return cells.Count(c => c.cage != 0);
            case bubble:
                if (Any(bubbleCannon_left, bubbleCannon_right)) return required;
                // Each container counts as five: 3 bubbled cells and 2 containers give 13.
                return cells.Count(c => c.bubble != 0) + 5 * Of(bubbleContainer);
            case bowling: return 10 * ColouredAs(bowling);
            case huoJian:
            case dieHanTa:
                return 4 * Of(kind);
            case paint_box: return 4 * Of(paint_box);
            case bread: return Any(breadMachine) ? required : 0;
            case cake: return Any(oven) ? required : 0;
            case flyBird: return Any(birdHouse) ? required : Of(flyBird);
            case chains: return cells.Count(c => c.chains != 0);
            case can_group: return 9 * Of(can_group);
            case grass: return cells.Count(c => c.grass > 0);
            case chainNet: return cells.Count(c => c.chainNet > 0);
            case colorChange_3_3: return 8 * Of(colorChange_3_3);
            case ball: return 2 * Of(ball_basket) + Of(ball);
            case small_panda_2022_5_17: return Of(small_panda_2022_5_17) + Of(big_panda_2022_5_17);
            case ice_breaker_up: return Of(ice_breaker_up) + Of(ice_breaker_down) + Of(ice_breaker_left) + Of(ice_breaker_right);
            case gold_box: return 6 * Of(gold_box);
            case nuclear_device: return 8 * Of(nuclear_device);
            default: return Of(kind);
        }
    }
}
