using System.Collections;

namespace Cubefall.Board;

/// <summary>
/// Element records a window keeps to act on over the next seconds (the cubes its flights land on): each is held
/// while it is in the list, so the board hands none of them to a new element meanwhile (see <see cref="ElementData.Hold"/>).
/// </summary>
public sealed class HeldElements : IReadOnlyList<ElementData>
{
    private readonly List<ElementData> _list = new();

    public int Count => _list.Count;
    public ElementData this[int index] => _list[index];

    public void Add(ElementData e)
    {
        e.Hold();
        _list.Add(e);
    }

    public void AddRange(IEnumerable<ElementData> records)
    {
        foreach (var e in records) Add(e);
    }

    public void RemoveAt(int index)
    {
        var e = _list[index];
        _list.RemoveAt(index);
        e.Let();
    }

    public void Clear()
    {
        for (int i = _list.Count - 1; i >= 0; i--) RemoveAt(i);
    }

    public List<ElementData>.Enumerator GetEnumerator() => _list.GetEnumerator();
    IEnumerator<ElementData> IEnumerable<ElementData>.GetEnumerator() => _list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
