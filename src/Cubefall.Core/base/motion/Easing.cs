using Cubefall.Engine;
using Family = Cubefall.Engine.EasingFunctions.Family;

namespace Cubefall.Core.Motion;

/// <summary>
/// Easing curves for animations driven by hand: each maps t in 0..1 to 0 at t = 0 and 1 at t = 1.
/// out(t) = 1 − in(1 − t); inOut runs in(2t)/2 up to t = 0.5 and 0.5 + out(2t − 1)/2 after it.
/// </summary>
public static class Easing
{
    public static float Linear(float t) => EasingFunctions.Evaluate(Ease.Linear, t);

    public static float InQuad(float t) => EasingFunctions.In(Family.Quad, t);
    public static float OutQuad(float t) => EasingFunctions.Out(Family.Quad, t);
    public static float InOutQuad(float t) => EasingFunctions.InOut(Family.Quad, t);

    public static float InCubic(float t) => EasingFunctions.In(Family.Cubic, t);
    public static float OutCubic(float t) => EasingFunctions.Out(Family.Cubic, t);
    public static float InOutCubic(float t) => EasingFunctions.InOut(Family.Cubic, t);

    /// <summary>t²·(2.70158·t − 1.70158): dips below 0 before rising.</summary>
    public static float InBack(float t) => EasingFunctions.In(Family.Back, t);
    public static float OutBack(float t) => EasingFunctions.Out(Family.Back, t);
    public static float InOutBack(float t) => EasingFunctions.InOut(Family.Back, t);

    /// <summary>2^(10·(t − 1)), held at exactly 0 for t = 0.</summary>
    public static float InExpo(float t) => EasingFunctions.In(Family.Expo, t);
    public static float OutExpo(float t) => EasingFunctions.Out(Family.Expo, t);
    public static float InOutExpo(float t) => EasingFunctions.InOut(Family.Expo, t);

    public static float InSine(float t) => EasingFunctions.In(Family.Sine, t);
    public static float OutSine(float t) => EasingFunctions.Out(Family.Sine, t);
    public static float InOutSine(float t) => EasingFunctions.InOut(Family.Sine, t);

    /// <summary>Defined through out(t) = 2^(−10t)·sin((t − 0.075)·2π/0.3) + 1.</summary>
    public static float InElastic(float t) => EasingFunctions.In(Family.Elastic, t);
    public static float OutElastic(float t) => EasingFunctions.Out(Family.Elastic, t);
    public static float InOutElastic(float t) => EasingFunctions.InOut(Family.Elastic, t);
}
