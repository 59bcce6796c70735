namespace Cubefall.Engine;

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
