/*
 * Turns a progress value into an eased one. Evaluate splits an Ease value into a family and a
 * direction and hands over to In, Out or InOut, which can also be called directly. Most families
 * have their formula in In and Out mirrors it; elastic and bounce are written as out-curves and In
 * mirrors those.
 */
namespace Cubefall.Engine;

/// <summary>
/// Easing curves over t in 0..1, each 0 at t = 0 and 1 at t = 1 (overshooting ones leave 0..1 in between).
/// Every family is defined by its in-curve: out(t) = 1 − in(1 − t); in-out runs the in-curve over the
/// first half and the out-curve over the second, meeting at exactly 0.5.
/// </summary>
public static class EasingFunctions
{
    /// <summary>The usual overshoot of the back curves.</summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are answered exactly because some formulas miss them: the expo in-curve gives
        // 2^-10 at 0, not 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Unset is treated as linear here, and the early return keeps the subtraction below from
        // going negative.
        if (ease <= Ease.Linear) return t;
        // Relies on Ease listing In, Out, InOut for each family in the order of Family: OutCubic
        // is 7 past InSine, so 7 / 3 = 2 is Cubic and 7 % 3 = 1 is Out.
        var family = (Family)((ease - Ease.InSine) / 3);
        return ((ease - Ease.InSine) % 3) switch
        {
            0 => In(family, t, overshoot),
            1 => Out(family, t, overshoot),
            _ => InOut(family, t, overshoot),
        };
    }

    public enum Family { Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Back, Elastic, Bounce }

    public static float In(Family family, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Only Back uses the overshoot; an unknown family falls back to linear.
        return family switch
        {
            Family.Sine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Family.Quad => t * t,
            Family.Cubic => t * t * t,
            Family.Quart => t * t * t * t,
            Family.Quint => t * t * t * t * t,
            Family.Expo => MathF.Pow(2f, 10f * (t - 1f)),
            Family.Circ => 1f - MathF.Sqrt(1f - t * t),
            Family.Back => t * t * ((overshoot + 1f) * t - overshoot),
            Family.Elastic => 1f - ElasticOut(1f - t),
            Family.Bounce => 1f - BounceOut(1f - t),
            _ => t,
        };
    }

    public static float Out(Family family, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return family switch
        {
            Family.Elastic => ElasticOut(t),
            Family.Bounce => BounceOut(t),
            _ => 1f - In(family, 1f - t, overshoot),
        };
    }

    public static float InOut(Family family, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t <= 0.5f
            ? In(family, 2f * t, overshoot) / 2f
            : 0.5f + Out(family, 2f * t - 1f, overshoot) / 2f;
    }

    /// <summary>
    /// The 0.075 shift is a quarter of the 0.3 period, so the sine starts at -1 and the curve at 0.
    /// </summary>
    private static float ElasticOut(float t) =>
        MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * (2f * MathF.PI) / 0.3f) + 1f;

    /// <summary>
    /// Four parabolas, each recentred on its own lowest point; neighbours meet at height 1, as at t
    /// = 1 / d, where n * t * t is 1.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
