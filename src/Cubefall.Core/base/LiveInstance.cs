using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// The one live instance of a behaviour: the behaviour sets it when it wakes and clears it when it goes, and
/// <see cref="Value"/> gives it only while it is alive and belongs to the running world, so a world that a test or
/// a restart left behind is never reached.
/// </summary>
public sealed class LiveInstance<T> where T : Component
{
    private T? _value;

    public T? Value => _value.InCurrentWorld() ? _value : null;

    public void Set(T value) => _value = value;

    /// <summary>Forgets <paramref name="value"/> when it is the one held (a newer instance stays); true when it was.</summary>
    public bool Clear(T value)
    {
        if (!ReferenceEquals(_value, value)) return false;
        _value = null;
        return true;
    }

    /// <summary>Forgets whatever is held.</summary>
    public void Reset() => _value = null;
}
