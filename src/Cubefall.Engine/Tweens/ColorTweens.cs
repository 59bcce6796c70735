namespace Cubefall.Engine;

/// <summary>Colour, alpha and fill tweens of anything tinted or filled; each dies with its target.</summary>
public static class ColorTweenExtensions
{
    /// <summary>Fades the alpha; the colour channels stay as they are.</summary>
    public static GetSetTween<float> DoFade(this IHasColor target, float alpha, float seconds) =>
        new GetSetTween<float>(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, seconds).SetTarget(target);

    /// <summary>Fades a whole group (a canvas group).</summary>
    public static GetSetTween<float> DoFade(this IAlphaTarget target, float alpha, float seconds) =>
        new GetSetTween<float>(() => target.Alpha, a => target.Alpha = a, alpha, seconds).SetTarget(target);

    public static GetSetTween<Color> DoColor(this IHasColor target, Color color, float seconds) =>
        new GetSetTween<Color>(() => target.Color, c => target.Color = c, color, seconds).SetTarget(target);

    public static GetSetTween<float> DoFillAmount(this IFillTarget target, float fill, float seconds) =>
        new GetSetTween<float>(() => target.FillAmount, f => target.FillAmount = f, fill, seconds).SetTarget(target);
}
