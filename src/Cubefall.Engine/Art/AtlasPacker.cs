namespace Cubefall.Engine;

/// <summary>Where a rectangle went: its page and its top-left corner there.</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y, int Width, int Height)
{
    public Rect Rect => new(X, Y, Width, Height);
}

/// <summary>
/// Shelf packing of rectangles into square pages. Every rectangle keeps at least <see cref="Padding"/> pixels
/// from its neighbours and from the page edges. A rectangle too large for a page gets a page of its own size.
/// </summary>
public sealed class AtlasPacker
{
    private sealed class Shelf { public int Page, Y, Height, X; }

    public int PageSize { get; }
    public int Padding { get; }

    public AtlasPacker(int pageSize = 2048, int padding = 4)
    {
        if (pageSize <= 0) throw new ArgumentOutOfRangeException(nameof(pageSize));
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding));
        PageSize = pageSize;
        Padding = padding;
    }

    /// <summary>Places every size; answers one placement per input (same order) and the width and height of every page used.</summary>
    public (AtlasPlacement[] Placements, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var result = new AtlasPlacement[sizes.Count];
        var pages = new List<(int W, int H)>();
        var pageUsed = new List<int>(); // used height per page (shelf pages only)
        var shelves = new List<Shelf>();
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        int pad = Padding;
        int openPage = -1;

        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w <= 0 || h <= 0) throw new ArgumentException($"size {i} is empty");
            if (w + 2 * pad > PageSize || h + 2 * pad > PageSize)
            {
                pages.Add((w + 2 * pad, h + 2 * pad));
                pageUsed.Add(h + 2 * pad);
                result[i] = new AtlasPlacement(pages.Count - 1, pad, pad, w, h);
                continue;
            }
            Shelf? shelf = null;
            foreach (var s in shelves)
                if (h <= s.Height && s.X + w + pad <= PageSize) { shelf = s; break; }
            if (shelf == null)
            {
                int y = openPage >= 0 ? pageUsed[openPage] : 0;
                if (openPage < 0 || y + h + pad > PageSize)
                {
                    pages.Add((PageSize, PageSize));
                    pageUsed.Add(pad);
                    openPage = pages.Count - 1;
                    y = pad;
                }
                shelf = new Shelf { Page = openPage, Y = y, Height = h, X = pad };
                shelves.Add(shelf);
                pageUsed[openPage] = y + h + pad;
            }
            result[i] = new AtlasPlacement(shelf.Page, shelf.X, shelf.Y, w, h);
            shelf.X += w + pad;
        }

        // Shelf pages keep only the rows they use.
        for (int p = 0; p < pages.Count; p++)
            if (pages[p].W == PageSize && pages[p].H == PageSize && pageUsed[p] < PageSize)
                pages[p] = (PageSize, Math.Min(PageSize, (pageUsed[p] + 3) & ~3));
        return (result, pages);
    }
}
