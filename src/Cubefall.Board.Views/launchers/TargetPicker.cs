/*
 * Turns a goal's kind and colour into board cells for launched pieces to aim at. PickTargets has
 * Candidates build a fresh list from the standing elements, cover cells or walkers that suit the
 * kind, then draws from it with the board's own random generator. For goals of walking elements
 * the target is not the walker but whatever blocks its next step, which Walkers, NextOnPath and
 * AddIfBlocking work out from the drop paths. Nothing is kept between calls, and the result is
 * empty when there is no board, no count or no candidate.
 */
using System.Numerics;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// Which cells a launched piece should aim at to help a goal of a kind and colour: a candidate list per kind,
/// then up to the asked count drawn from it at random, each at most once (a cell listed twice can come twice).
/// </summary>
public sealed class TargetPicker
{
    public const float CellSize = 0.76f;
    /// <summary>
    /// Must stay half of CellSize: GetCellPosition adds it once per cell of width to get from a
    /// block's corner to its centre.
    /// </summary>
    public const float HalfCell = 0.38f;

    private static TargetPicker? _instance;

    public static TargetPicker GetInstance() => _instance ??= new TargetPicker();

    /// <summary>
    /// x and y name the lower-left cell of a square block, and the result is the block's centre.
    /// For x = 50, size 1 gives 50 * 0.76 + 0.38 = 38.38, and size 2 gives 38.76, the line between
    /// columns 50 and 51.
    /// </summary>
    public static Vector3 GetCellPosition(int x, int y, int size) => new(x * CellSize + size * HalfCell, y * CellSize + size * HalfCell, 0);

    /// <summary>Targets on the current board.</summary>
    public List<BoardTargetCell> PickTargets(EItemType kind, EColorType color, int count) =>
        GamePlay.Instance is { } g ? PickTargets(g, kind, color, count) : new List<BoardTargetCell>();

    public List<BoardTargetCell> PickTargets(GamePlay g, EItemType kind, EColorType color, int count)
    {
        var result = new List<BoardTargetCell>();
        if (count < 1) return result;
        var candidates = Candidates(g, kind, color);
        // A count above the number of candidates returns them all, in random order.
        for (int i = 0; i < count && candidates.Count > 0; i++)
        {
            int at = g.Random.Range(0, candidates.Count);
            result.Add(candidates[at]);
            // Removal by index takes out one entry only, so a cell that two walkers both listed
            // can still be drawn again.
            candidates.RemoveAt(at);
        }
        return result;
    }

    private static List<BoardTargetCell> Candidates(GamePlay g, EItemType kind, EColorType color)
    {
        var list = new List<BoardTargetCell>();
        switch (kind)
        {
            case EItemType.cube when color == EColorType.autoMax:
                AddElements(list, Standing(g, EItemType.cube));
                break;
            case EItemType.cube:
                AddElements(list, g.GetCubesOfColor(color, true, true));
                break;
            case EItemType.balloon or EItemType.box:
                // autoMax accepts balloons or boxes of any colour but none, while none accepts
                // only the uncoloured ones. A goal with one specific colour matches nothing here.
                foreach (var e in Standing(g, kind))
                    if (color == EColorType.autoMax ? e.colorType != EColorType.none : color == EColorType.none && e.colorType == EColorType.none)
                        list.Add(Of(e));
                break;
            case EItemType.pencil:
                AddElements(list, Standing(g, EItemType.pencil_box));
                break;
            case EItemType.bear or EItemType.bigDog:
                Walkers(g, list, Standing(g, EItemType.bear), true);
                break;
            case EItemType.cage or EItemType.bubble or EItemType.chains or EItemType.grass or EItemType.chainNet:
                foreach (var p in g.GetCoverCells(kind)) list.Add(Cell(p.x, p.y));
                break;
            case EItemType.helicopter or EItemType.tortoise:
                Walkers(g, list, Standing(g, kind), false);
                break;
            case EItemType.cake:
                AddElements(list, Standing(g, EItemType.oven));
                break;
            case EItemType.bird:
                // A bird with a count above 1 is itself the target; otherwise the target is what
                // blocks the next cell on its path.
                foreach (var e in Standing(g, EItemType.bird))
                    if (e.count > 1) list.Add(Of(e));
                    else NextOnPath(g, list, e);
                break;
            case EItemType.shelf:
                foreach (var e in Standing(g, EItemType.shelf))
                    if (e.count > 1) list.Add(Of(e));
                break;
            case EItemType.ball:
                var balls = Standing(g, EItemType.ball);
                // Baskets are a fallback, used only while no ball is found.
                AddElements(list, balls.Count > 0 ? balls : Standing(g, EItemType.ball_basket));
                break;
            case EItemType.small_panda:
                Walkers(g, list, [.. Standing(g, EItemType.small_panda), .. Standing(g, EItemType.big_panda)], true);
                break;
            case EItemType.small_bear_2022:
                Walkers(g, list, [.. Standing(g, EItemType.small_bear_2022), .. Standing(g, EItemType.big_bear_2022)], true);
                break;
            case EItemType.small_panda_2022_5_17:
                Walkers(g, list, [.. Standing(g, EItemType.small_panda_2022_5_17), .. Standing(g, EItemType.big_panda_2022_5_17)], true);
                break;
            case EItemType.ice_breaker_up or EItemType.ice_breaker_down or EItemType.ice_breaker_left or EItemType.ice_breaker_right:
                // Whichever direction the goal names, ice breakers of all four directions become
                // candidates.
                foreach (var k in new[] { EItemType.ice_breaker_up, EItemType.ice_breaker_down, EItemType.ice_breaker_left, EItemType.ice_breaker_right })
                    AddElements(list, Standing(g, k));
                break;
            default:
                // A kind that TakesOwnKind rejects leaves the list empty. That test compares
                // ranges of enum values, so a member inserted or moved within them changes which
                // goals get targets.
                if (TakesOwnKind(kind)) AddElements(list, Standing(g, kind));
                break;
        }
        return list;
    }

    /// <summary>The goal kinds met by hitting elements of that same kind.</summary>
    private static bool TakesOwnKind(EItemType k) =>
        k is >= EItemType.metalBox and <= EItemType.movingPig or >= EItemType.magicPotion and <= EItemType.dieHanTa
            or EItemType.duck_cage or EItemType.paint_box or EItemType.bread or EItemType.lockObj or EItemType.coconut
            or EItemType.jelly or EItemType.cakeBox or EItemType.can_group or EItemType.soda or EItemType.flower
            or EItemType.cementWall or EItemType.smallTower or EItemType.bubbleBox_2_2 or EItemType.colorChange_3_3
            or EItemType.gold_element or EItemType.grass_generator or EItemType.gold_box or EItemType.nuclear_device;

    private static List<ElementData> Standing(GamePlay g, EItemType kind) => g.GetElementsOfType(kind, false, true, true);

    private static BoardTargetCell Of(ElementData e)
    {
        var (x, y, z) = e.GetWorldPosition();
        return new BoardTargetCell(e.x, e.y, new Vector3(x, y, z));
    }

    /// <summary>
    /// Aims at the centre of the grid cell, whereas Of uses the position that the element itself
    /// reports.
    /// </summary>
    private static BoardTargetCell Cell(int x, int y) => new(x, y, GetCellPosition(x, y, 1));

    private static void AddElements(List<BoardTargetCell> list, List<ElementData> elements)
    {
        foreach (var e in elements) list.Add(Of(e));
    }

    // A walker helps its goal when the cell ahead of it on its path can be opened: a cage, or an element that
    // takes damage, or a special that clears it.
    private static void Walkers(GamePlay g, List<BoardTargetCell> list, List<ElementData> walkers, bool bigCell)
    {
        foreach (var w in walkers)
        {
            NextOnPath(g, list, w);
            // A size 2 walker at (50, 60) covers columns 50 and 51, so the cell under its right
            // half, (51, 59), can block it too. This check runs even when NextOnPath found no
            // step.
            if (bigCell && w.size == 2) AddIfBlocking(g, list, w.x + 1, w.y - 1);
        }
    }

    private static void NextOnPath(GamePlay g, List<BoardTargetCell> list, ElementData w)
    {
        var paths = g.Status.dropPaths;
        if (w.pathIndex < 0 || w.pathIndex >= paths.Count) return;
        var path = paths[w.pathIndex];
        // Elements waiting above the board have a negative pathPos, and the last position has no
        // step after it: on a path of 9 cells only positions 0 to 7 go on.
        if (w.pathPos < 0 || w.pathPos >= path.Count - 1) return;
        // Reading the step from the path instead of taking y - 1 follows portals to their exits
        // and skips holes in a column.
        var next = path[w.pathPos + 1];
        AddIfBlocking(g, list, next.x, next.y);
    }

    private static void AddIfBlocking(GamePlay g, List<BoardTargetCell> list, int x, int y)
    {
        if (g.CellAt(x, y) is not { } c) return;
        var e = g.GetElementData(c.elementId);
        // A cage is enough even over an empty cell. Without one, an element must be there and be
        // hittable or special; the null test guards both of those checks.
        if (c.cage > 0 || e != null && (e.hittable || GamePlay.IsSpecialType(e.itemType))) list.Add(Cell(x, y));
    }
}
