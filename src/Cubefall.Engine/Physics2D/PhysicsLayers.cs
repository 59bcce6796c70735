namespace Cubefall.Engine;

/// <summary>
/// The named collision layers of one physics world and which pairs of them meet. Every pair meets until the game
/// says otherwise; a layer is numbered when it is first named, at most 32 of them.
/// </summary>
public sealed class PhysicsLayers
{
    public const string Default = "Default";
    private const int Limit = 32;

    private readonly List<string> _names = new() { Default };
    private readonly uint[] _meets = new uint[Limit];

    internal event Action? Changed;

    public PhysicsLayers()
    {
        Array.Fill(_meets, uint.MaxValue);
    }

    /// <summary>The number of a layer, naming it when new.</summary>
    public int Index(string name)
    {
        int i = _names.IndexOf(name);
        if (i >= 0) return i;
        if (_names.Count == Limit) throw new InvalidOperationException($"physics: no room for a layer '{name}'");
        _names.Add(name);
        return _names.Count - 1;
    }

    public string Name(int index) => index >= 0 && index < _names.Count ? _names[index] : Default;

    /// <summary>Whether colliders on the two layers touch (both ways).</summary>
    public void SetCollision(string a, string b, bool meet)
    {
        int i = Index(a), j = Index(b);
        if (meet)
        {
            _meets[i] |= 1u << j;
            _meets[j] |= 1u << i;
        }
        else
        {
            _meets[i] &= ~(1u << j);
            _meets[j] &= ~(1u << i);
        }
        Changed?.Invoke();
    }

    public bool Meet(string a, string b) => (_meets[Index(a)] & (1u << Index(b))) != 0;

    internal uint Mask(int layer) => _meets[layer];
}
