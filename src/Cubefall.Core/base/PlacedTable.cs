namespace Cubefall.Core;

/// <summary>One row of a <see cref="PlacedTable{T}"/>: its place in the table's order, its name and what it holds.</summary>
public readonly record struct PlacedRow<T>(double Place, string Name, T Item);

/// <summary>
/// A table that several owners fill, each row carrying its place: the rows come out in the order of their places,
/// whatever order they were added in. Two rows asking for one place are a fault of their owners and are refused.
/// </summary>
/// <remarks>
/// The start-up reads its tables in its first frames, so the rows are kept, sorted and copied by plain loops over
/// arrays: the list, sort and query code of the framework would each be compiled at run time for the row type.
/// </remarks>
public sealed class PlacedTable<T> : IEnumerable<PlacedRow<T>>
{
    private PlacedRow<T>[] _rows = new PlacedRow<T>[8];
    private int _count;
    private PlacedRow<T>[]? _ordered;
    private T[]? _items;

    /// <summary>Adds a row at <paramref name="place"/>; a place already taken throws.</summary>
    public void Add(double place, string name, T item)
    {
        if (!double.IsFinite(place)) throw new ArgumentOutOfRangeException(nameof(place), place, $"{name}: a place must be a finite number");
        for (int i = 0; i < _count; i++)
        {
            if (_rows[i].Place == place) throw new InvalidOperationException($"{name} asks for place {place}, which {_rows[i].Name} holds");
        }
        if (_count == _rows.Length)
        {
            var grown = new PlacedRow<T>[_rows.Length * 2];
            for (int i = 0; i < _count; i++) grown[i] = _rows[i];
            _rows = grown;
        }
        _rows[_count++] = new PlacedRow<T>(place, name, item);
        _ordered = null;
        _items = null;
    }

    /// <summary>The rows by their places.</summary>
    public IReadOnlyList<PlacedRow<T>> Rows => Ordered();

    /// <summary>What the rows hold, by their places.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            if (_items != null) return _items;
            var ordered = Ordered();
            var items = new T[ordered.Length];
            for (int i = 0; i < items.Length; i++) items[i] = ordered[i].Item;
            return _items = items;
        }
    }

    /// <summary>Each row's name and what it holds, by their places.</summary>
    public (string Name, T Item)[] Named()
    {
        var ordered = Ordered();
        var named = new (string Name, T Item)[ordered.Length];
        for (int i = 0; i < named.Length; i++) named[i] = (ordered[i].Name, ordered[i].Item);
        return named;
    }

    public int Count => _count;

    /// <summary>A new table of this table's rows and <paramref name="other"/>'s; a place both take throws.</summary>
    public PlacedTable<T> With(PlacedTable<T> other)
    {
        var both = new PlacedTable<T>();
        for (int i = 0; i < _count; i++) both.Add(_rows[i].Place, _rows[i].Name, _rows[i].Item);
        for (int i = 0; i < other._count; i++) both.Add(other._rows[i].Place, other._rows[i].Name, other._rows[i].Item);
        return both;
    }

    public IEnumerator<PlacedRow<T>> GetEnumerator()
    {
        var ordered = Ordered();
        for (int i = 0; i < ordered.Length; i++) yield return ordered[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    // An insertion sort by place: the places differ, and a table holds some tens of rows.
    private PlacedRow<T>[] Ordered()
    {
        if (_ordered != null) return _ordered;
        var ordered = new PlacedRow<T>[_count];
        for (int i = 0; i < _count; i++)
        {
            var row = _rows[i];
            int j = i;
            for (; j > 0 && ordered[j - 1].Place > row.Place; j--) ordered[j] = ordered[j - 1];
            ordered[j] = row;
        }
        return _ordered = ordered;
    }
}
