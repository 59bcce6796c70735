namespace Cubefall.Engine;

/// <summary>A value read and written through a getter and a setter.</summary>
public sealed class GetSetTween<T> : Tweener<T> where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;

    internal GetSetTween(Func<T> get, Action<T> set, T end, float duration) : base(end, duration)
    {
        _get = get;
        _set = set;
    }

    protected override T Read() => _get();
    protected override void Write(T value) => _set(value);
}
