namespace Cubefall.Teams;

/// <summary>The lists' bubble sort: neighbours swap only when the first has the strictly lower key, so equal keys keep their order.</summary>
public static class StableSort
{
    public static void ByDescending<T>(List<T> rows, Func<T, int> key)
    {
        for (var end = rows.Count - 1; end > 0; end--)
        {
            var swapped = false;
            for (var i = 0; i < end; i++)
            {
                if (key(rows[i]) >= key(rows[i + 1])) continue;
                (rows[i], rows[i + 1]) = (rows[i + 1], rows[i]);
                swapped = true;
            }
            if (!swapped) return;
        }
    }
}
