using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

// Where a bubble goes so that it never covers the board it talks about.
public abstract partial class TutorialWindow
{
    /// <summary>The room kept between a bubble and the board, and between a bubble and the screen's edge (reference pixels).</summary>
    protected const float TipGap = 12f;

    /// <summary>
    /// A bubble (with the buttons it holds) that covers the board moves off it, keeping its x: to the side away
    /// from the lit cells, inside the screen, or to the other side where only that one has room. Where the screen
    /// has no room beside the board, it takes the side on which it covers fewer lit cells. <paramref name="reachBelow"/>
    /// is what hangs under the bubble besides (a hand pointing at its button): it keeps on the screen too, and may
    /// lie over the board.
    /// </summary>
    protected void KeepTipOffBoard(GameObject? tip, IReadOnlyList<GridPos> lit, float reachBelow = 0)
    {
        if (!tip.IsAlive() || Board is not { } g || g.mBorder.IsEmpty || Transform is not RectTransform window) return;
        var box = LocalBounds(window, tip!);
        var b = g.mBorder;
        var board = CellRect(window, b.minX, b.minY).Union(CellRect(window, b.maxX, b.maxY));
        var screen = window.Rect;
        // The banner's strip at the bottom is no room for a bubble.
        float floor = screen.YMin + TipGap + (NativeBridge.BannerAllowed ? NativeBridge.BannerHeightOffset : 0);
        if (!box.Overlaps(board) && box.YMin - reachBelow >= floor) return;

        var lights = lit.Where(c => g.CellAt(c.x, c.y) != null).Select(c => CellRect(window, c.x, c.y)).ToList();
        float litY = lights.Count > 0 ? lights.Average(r => r.Center.Y) : board.Center.Y;
        float Clamp(float dy) => Math.Clamp(dy, floor - box.YMin + reachBelow, screen.YMax - TipGap - box.YMax);
        float upWanted = board.YMax + TipGap - box.YMin, downWanted = board.YMin - TipGap - box.YMax;
        float up = Clamp(upWanted), down = Clamp(downWanted);
        bool upFits = up >= upWanted - 0.5f, downFits = down <= downWanted + 0.5f;
        int Covered(float dy) => lights.Count(r => r.Overlaps(box with { Y = box.Y + dy }));
        bool above = litY < board.Center.Y;
        float first = above ? up : down, second = above ? down : up;
        float dy = upFits != downFits ? (upFits ? up : down) : Covered(first) <= Covered(second) ? first : second;
        tip!.Transform.LocalPosition += new Vector3(0, dy, 0);
    }

    // A cell's square in the window's own space.
    private static Rect CellRect(RectTransform window, int x, int y)
    {
        var c = InGameUi.ScreenToLocal(window, InGameUi.CellToScreen(x, y));
        var next = InGameUi.ScreenToLocal(window, InGameUi.CellToScreen(x + 1, y));
        float half = MathF.Abs(next.X - c.X) / 2f;
        return new Rect(c.X - half, c.Y - half, 2 * half, 2 * half);
    }

    // What an object and its shown children cover, in the window's own space.
    protected static Rect LocalBounds(RectTransform window, GameObject root)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var rt in root.GetComponentsInChildren<RectTransform>())
        {
            if (!rt.GameObject.ActiveInHierarchy || rt.Rect.Width <= 0 || rt.Rect.Height <= 0) continue;
            rt.GetWorldCorners(corners);
            foreach (var ui in corners)
            {
                var p = window.InverseTransformPoint(ui);
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }
        return minX > maxX ? default : Rect.FromMinMax(minX, minY, maxX, maxY);
    }
}
