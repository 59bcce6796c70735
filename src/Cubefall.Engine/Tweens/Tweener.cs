using System.Numerics;
using System.Runtime.CompilerServices;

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

/// <summary>Sums and scales of the values tweens can drive: float, Vector3 and Color.</summary>
internal static class TweenMath<T> where T : struct
{
    public static T Add(T a, T b)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(a) + As<float>(b));
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(a) + As<Vector3>(b));
        if (typeof(T) == typeof(Color))
        {
            var x = As<Color>(a);
            var y = As<Color>(b);
            return From(new Color(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A));
        }
        throw new NotSupportedException(typeof(T).Name);
    }

    public static T Scale(T a, float k)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(a) * k);
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(a) * k);
        if (typeof(T) == typeof(Color)) return From(As<Color>(a) * k);
        throw new NotSupportedException(typeof(T).Name);
    }

    public static T Subtract(T a, T b) => Add(a, Scale(b, -1f));

    private static TOut As<TOut>(T value) => Unsafe.As<T, TOut>(ref value);

    private static T From<TIn>(TIn value) => Unsafe.As<TIn, T>(ref value);
}

/// <summary>A float that runs from one number to another and hands each value to a callback (no getter).</summary>
public sealed class ValueTween : Tweener<float>
{
    private readonly float _from;
    private readonly Action<float> _onValue;

    internal ValueTween(float from, float to, float duration, Action<float> onValue) : base(to, duration)
    {
        _from = from;
        _onValue = onValue;
    }

    public float Value { get; private set; }

    protected override float Read() => _from;

    protected override void Write(float value)
    {
        Value = value;
        _onValue(value);
    }
}

/// <summary>An integer counter (shown scores, coin totals): the callback runs whenever the rounded number changes.</summary>
public sealed class CounterTween : Tweener<float>
{
    private readonly int _from;
    private readonly Action<int> _onValue;
    private bool _shown;

    internal CounterTween(int from, int to, float duration, Action<int> onValue) : base(to, duration)
    {
        _from = from;
        _onValue = onValue;
        Value = from;
    }

    public int Value { get; private set; }

    protected override float Read() => _from;

    protected override void Write(float value)
    {
        var n = (int)MathF.Round(value, MidpointRounding.AwayFromZero);
        if (_shown && n == Value) return;
        _shown = true;
        Value = n;
        _onValue(n);
    }
}
