namespace Cubefall.Home;

/// <summary>
/// Where the home tab's entry buttons stand, at full size: each side's column holds as many rows as fit above the
/// bottom bars; a side with more buttons than rows lends them to the other side's free rows, and what neither side
/// holds goes behind a "more" button in the last row of the fuller side, which folds out the rest.
/// </summary>
public static class EntryColumnPlan
{
    public enum Side { Left, Right, Fold }

    /// <summary>A button's place: a row of a column, or the place in the fold-out's list.</summary>
    public readonly record struct Place(Side Side, int Index);

    /// <summary>
    /// The places of the left buttons and the right buttons (each in its side's order), the more button's place
    /// (null when everything fits) and the buttons of the fold-out, in order.
    /// </summary>
    public sealed record Result(Place[] Left, Place[] Right, Place? More, int Folded);

    public static Result Plan(int rows, int left, int right)
    {
        rows = Math.Max(1, rows);
        var l = new Place[left];
        var r = new Place[right];
        var used = new int[2];
        var folded = 0;
        Place? more = null;
        if (left + right > 2 * rows)
        {
            // The side that overflows more gives up its last row to the more button.
            var moreSide = left - rows > right - rows ? Side.Left : Side.Right;
            more = new Place(moreSide, rows - 1);
            used[(int)moreSide] = 1;
        }
        Fill(l, Side.Left, rows, used);
        Fill(r, Side.Right, rows, used);
        Lend(l, Side.Right, rows, used);
        Lend(r, Side.Left, rows, used);
        // What is left goes to the fold-out, left side first, each in its own order.
        foreach (var places in new[] { l, r })
            for (int i = 0; i < places.Length; i++)
                if (places[i].Side == Side.Fold) places[i] = new Place(Side.Fold, folded++);
        return new Result(l, r, more, folded);
    }

    // The side's own buttons, top down, while its rows last; the rest wait in the fold-out.
    private static void Fill(Place[] places, Side side, int rows, int[] used)
    {
        var row = 0;
        for (int i = 0; i < places.Length; i++)
            places[i] = row < rows - used[(int)side] ? new Place(side, row++) : new Place(Side.Fold, 0);
        used[(int)side] += row;
    }

    // The buttons still waiting go on in the other side's free rows, under its own (the side with the more button
    // has none left).
    private static void Lend(Place[] places, Side to, int rows, int[] used)
    {
        for (int i = 0; i < places.Length && used[(int)to] < rows; i++)
            if (places[i].Side == Side.Fold) places[i] = new Place(to, used[(int)to]++);
    }
}
