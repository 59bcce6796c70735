using System.Text;

namespace Cubefall.Level;

/// <summary>A map from a key to appended text that enumerates in the order keys were first added.</summary>
public sealed class InsertionOrderedMap<TKey> where TKey : notnull
{
    private readonly List<TKey> _keys = new();
    private readonly Dictionary<TKey, StringBuilder> _values = new();

    public void Append(TKey key, string text)
    {
        if (!_values.TryGetValue(key, out var sb))
        {
            sb = new StringBuilder();
            _values[key] = sb;
            _keys.Add(key);
        }
        sb.Append(text);
    }

    public bool ContainsKey(TKey key) => _values.ContainsKey(key);
    public string this[TKey key] => _values[key].ToString();
    public IEnumerable<(TKey key, string value)> Entries => _keys.Select(k => (k, _values[k].ToString()));
}
