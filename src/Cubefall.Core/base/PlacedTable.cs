namespace Cubefall.Core;

/// <summary>One row of a <see cref="PlacedTable{T}"/>: its place in the table's order, its name and what it holds.</summary>
public readonly record struct PlacedRow<T>(double Place, string Name, T Item);

/// <summary>
/// A table that several owners fill, each row carrying its place: the rows come out in the order of their places,
/// whatever order they were added in. Two rows asking for one place are a fault of their owners and are refused.
/// </summary>
public sealed class PlacedTable<T> : IEnumerable<PlacedRow<T>>
{
    private readonly List<PlacedRow<T>> _rows = new();
    private PlacedRow<T>[]? _ordered;
    private T[]? _items;

    /// <summary>Adds a row at <paramref name="place"/>; a place already taken throws.</summary>
    public void Add(double place, string name, T item)
    {
        if (!double.IsFinite(place)) throw new ArgumentOutOfRangeException(nameof(place), place, $"{name}: a place must be a finite number");
        foreach (var row in _rows)
        {
            if (row.Place == place) throw new InvalidOperationException($"{name} asks for place {place}, which {row.Name} holds");
        }
        _rows.Add(new PlacedRow<T>(place, name, item));
        _ordered = null;
        _items = null;
    }

    /// <summary>The rows by their places.</summary>
    public IReadOnlyList<PlacedRow<T>> Rows => _ordered ??= _rows.OrderBy(r => r.Place).ToArray();

    /// <summary>What the rows hold, by their places.</summary>
    public IReadOnlyList<T> Items => _items ??= Rows.Select(r => r.Item).ToArray();

    public int Count => _rows.Count;

    /// <summary>A new table of this table's rows and <paramref name="other"/>'s; a place both take throws.</summary>
    public PlacedTable<T> With(PlacedTable<T> other)
    {
        var both = new PlacedTable<T>();
        foreach (var row in _rows) both.Add(row.Place, row.Name, row.Item);
        foreach (var row in other._rows) both.Add(row.Place, row.Name, row.Item);
        return both;
    }

    public IEnumerator<PlacedRow<T>> GetEnumerator() => ((IEnumerable<PlacedRow<T>>)Rows).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
