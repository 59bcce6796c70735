namespace Cubefall.Engine;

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
