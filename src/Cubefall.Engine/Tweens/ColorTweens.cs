namespace Cubefall.Engine;

/// <summary>The colour of anything tinted.</summary>
public sealed class TintTween : Tweener<Color>
{
    private readonly IHasColor _target;

    internal TintTween(IHasColor target, Color end, float duration) : base(end, duration)
    {
        _target = target;
        TargetValue = target;
    }

    protected override Color Read() => _target.Color;
    protected override void Write(Color value) => _target.Color = value;
}

/// <summary>The alpha of anything tinted; the colour channels stay as they are.</summary>
public sealed class FadeTween : Tweener<float>
{
    private readonly IHasColor _target;

    internal FadeTween(IHasColor target, float end, float duration) : base(end, duration)
    {
        _target = target;
        TargetValue = target;
    }

    protected override float Read() => _target.Color.A;
    protected override void Write(float value) => _target.Color = _target.Color.WithAlpha(value);
}

/// <summary>The alpha of a whole group (a canvas group).</summary>
public sealed class AlphaTween : Tweener<float>
{
    private readonly IAlphaTarget _target;

    internal AlphaTween(IAlphaTarget target, float end, float duration) : base(end, duration)
    {
        _target = target;
        TargetValue = target;
    }

    protected override float Read() => _target.Alpha;
    protected override void Write(float value) => _target.Alpha = value;
}

public sealed class FillTween : Tweener<float>
{
    private readonly IFillTarget _target;

    internal FillTween(IFillTarget target, float end, float duration) : base(end, duration)
    {
        _target = target;
        TargetValue = target;
    }

    protected override float Read() => _target.FillAmount;
    protected override void Write(float value) => _target.FillAmount = value;
}

public static class ColorTweenExtensions
{
    public static FadeTween DoFade(this IHasColor target, float alpha, float seconds) => new(target, alpha, seconds);
    public static AlphaTween DoFade(this IAlphaTarget target, float alpha, float seconds) => new(target, alpha, seconds);
    public static TintTween DoColor(this IHasColor target, Color color, float seconds) => new(target, color, seconds);
    public static FillTween DoFillAmount(this IFillTarget target, float fill, float seconds) => new(target, fill, seconds);
}
