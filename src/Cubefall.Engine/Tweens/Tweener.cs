namespace Cubefall.Engine;

/// <summary>A tween of one value from its start (read when the tween starts) to an end value.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private T _endSetting;
    private bool _from;
    private bool _fromRelative;
    private bool _captured;

    protected T StartValue;
    protected T EndValue;
    protected T Change;

    private protected Tweener(T end, float duration) : base(duration)
    {
        _endSetting = end;
    }

    public T StartingValue => StartValue;
    public T EndingValue => _captured ? EndValue : _endSetting;

    protected abstract T Read();
    protected abstract void Write(T value);
    private static T Add(T a, T b) => TweenMath<T>.Add(a, b);
    private static T Subtract(T a, T b) => TweenMath<T>.Subtract(a, b);
    private static T Scale(T a, float k) => TweenMath<T>.Scale(a, k);

    /// <summary>Where the tween heads from <paramref name="start"/>; rotations pick their way round here.</summary>
    protected virtual T ResolveEnd(T start, T end) => end;

    /// <summary>Shapes the value at a point of the loop (jumps add their hops here).</summary>
    protected virtual T Shape(T value, float fraction) => value;

    protected override void OnStartup()
    {
        if (!_captured) Capture();
    }

    internal override bool TryFrom(bool relative)
    {
        if (_captured || HasStarted) return false;
        _from = true;
        _fromRelative = relative;
        // The target shows the from-value at once, as it would before the first frame.
        Capture();
        Write(StartValue);
        return true;
    }

    private void Capture()
    {
        _captured = true;
        var current = Read();
        if (_from)
        {
            StartValue = _fromRelative || RelativeValue ? Add(current, _endSetting) : _endSetting;
            EndValue = current;
        }
        else
        {
            StartValue = current;
            EndValue = RelativeValue ? Add(current, _endSetting) : ResolveEnd(current, _endSetting);
        }
        Change = Subtract(EndValue, StartValue);
    }

    internal override void Render(int loop, float fraction, float eased, bool callbacks)
    {
        var start = LoopKind == LoopType.Incremental && loop > 0 ? Add(StartValue, Scale(Change, loop)) : StartValue;
        Write(Shape(Add(start, Scale(Change, eased)), fraction));
    }

    internal override void RenderStart()
    {
        if (_captured) Write(Shape(StartValue, 0f));
    }
}
