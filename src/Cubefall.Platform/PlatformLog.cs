namespace Cubefall.Platform;

/// <summary>What the game asked of the outside services, one line per call. Tests read it.</summary>
public sealed class PlatformLog
{
    private readonly object _gate = new();
    private readonly List<string> _lines = new();

    /// <summary>How many lines are kept; older ones drop off.</summary>
    public int Capacity { get; init; } = 5000;

    public void Add(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            if (_lines.Count > Capacity) _lines.RemoveAt(0);
        }
        Cubefall.Engine.Log.Dev("[platform] " + line);
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public bool Contains(string fragment)
    {
        lock (_gate) return _lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }
}
