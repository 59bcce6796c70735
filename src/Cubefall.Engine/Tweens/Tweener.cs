using System.Numerics;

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

    protected Tweener(T end, float duration) : base(duration)
    {
        _endSetting = end;
    }

    public T StartingValue => StartValue;
    public T EndingValue => _captured ? EndValue : _endSetting;

    protected abstract T Read();
    protected abstract void Write(T value);
    protected abstract T Add(T a, T b);
    protected abstract T Subtract(T a, T b);
    protected abstract T Scale(T a, float k);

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

public abstract class FloatTweener : Tweener<float>
{
    protected FloatTweener(float end, float duration) : base(end, duration) { }
    protected override float Add(float a, float b) => a + b;
    protected override float Subtract(float a, float b) => a - b;
    protected override float Scale(float a, float k) => a * k;
}

public abstract class Vector3Tweener : Tweener<Vector3>
{
    protected Vector3Tweener(Vector3 end, float duration) : base(end, duration) { }
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    protected override Vector3 Scale(Vector3 a, float k) => a * k;
}

public abstract class ColorTweener : Tweener<Color>
{
    protected ColorTweener(Color end, float duration) : base(end, duration) { }
    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    protected override Color Scale(Color a, float k) => a * k;
}

/// <summary>A float read and written through a getter and a setter.</summary>
public sealed class FloatTween : FloatTweener
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;

    internal FloatTween(Func<float> get, Action<float> set, float end, float duration) : base(end, duration)
    {
        _get = get;
        _set = set;
    }

    protected override float Read() => _get();
    protected override void Write(float value) => _set(value);
}

public sealed class Vector3Tween : Vector3Tweener
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;

    internal Vector3Tween(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) : base(end, duration)
    {
        _get = get;
        _set = set;
    }

    protected override Vector3 Read() => _get();
    protected override void Write(Vector3 value) => _set(value);
}

public sealed class ColorTween : ColorTweener
{
    private readonly Func<Color> _get;
    private readonly Action<Color> _set;

    internal ColorTween(Func<Color> get, Action<Color> set, Color end, float duration) : base(end, duration)
    {
        _get = get;
        _set = set;
    }

    protected override Color Read() => _get();
    protected override void Write(Color value) => _set(value);
}

/// <summary>A float that runs from one number to another and hands each value to a callback (no getter).</summary>
public sealed class ValueTween : FloatTweener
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
public sealed class CounterTween : FloatTweener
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
