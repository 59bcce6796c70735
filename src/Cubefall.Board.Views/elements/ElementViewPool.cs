using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The board's pool of element views. Its views keep the parts their kinds add as they wake, and when the level
/// starts it builds what the refill after the largest combinations takes: a cube for every cell of the board's
/// frame that no cube view holds yet, and for a colour ball with a rocket or a bomb a special for every cube of
/// the commonest colour and for the combination's own two cells. A longer chain builds the few it lacks then and keeps them.
/// </summary>
public static class ElementViewPool
{
    /// <summary>Colour balls the pool holds ahead: two balls' combination, or a ball made while one waits.</summary>
    public const int ColorBallsAhead = 2;
    /// <summary>The cells of a two-special combination, which the colour ball's rays turn into specials too.</summary>
    public const int CombinationCells = 2;

    /// <summary>Whether boards build every element view new and fill no pool ahead (to measure the game without the pool).</summary>
    public static bool Off { get; set; }

    /// <summary>The pool of a board whose element views live under <paramref name="content"/>.</summary>
    public static ObjectPool Create(Transform content, GamePlay? board)
    {
        var pool = ObjectPool.Create(content);
        pool.GameObject.Name = "ElementViewPool";
        pool.KeepsWakeParts = true;
        if (board != null && !Off) pool.PlanAhead(() => FillFor(pool, board, content));
        return pool;
    }

    private static void FillFor(ObjectPool pool, GamePlay board, Transform content)
    {
        var (cells, cubes, commonest) = Count(board);
        pool.Fill(ElementTemplates.Cube, Math.Max(0, cells - cubes));
        int specials = commonest + CombinationCells;
        pool.Fill(ElementTemplates.Bomb, specials);
        pool.Fill(ElementTemplates.RocketH, specials);
        pool.Fill(ElementTemplates.RocketV, specials);
        pool.Fill(ElementTemplates.ColorBall, ColorBallsAhead);
        // Every copy may be out on the board at once, beside what the content already holds: a refill that takes
        // views while the broken ones still wait to go back grows no child list.
        content.EnsureChildCapacity(content.ChildCount + pool.Transform.ChildCount);
    }

    /// <summary>The cells in the board's frame, the cubes on them, and the cubes of the commonest colour.</summary>
    public static (int cells, int cubes, int commonest) Count(GamePlay board)
    {
        var b = board.mBorder;
        if (b.IsEmpty) return (0, 0, 0);
        Span<int> byColour = stackalloc int[8];
        int cells = 0, cubes = 0;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
            {
                if (board.CellAt(x, y) is not { } c) continue;
                cells++;
                if (board.GetElementData(c.elementId) is not { itemType: EItemType.cube } e) continue;
                cubes++;
                int k = (int)e.colorType;
                if (k >= 0 && k < byColour.Length) byColour[k]++;
            }
        int commonest = 0;
        foreach (var n in byColour) commonest = Math.Max(commonest, n);
        return (cells, cubes, commonest);
    }
}
