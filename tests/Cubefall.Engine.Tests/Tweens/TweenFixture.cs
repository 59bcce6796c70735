/*
 * Gives the tween tests a common base: a known starting state, frame stepping, comparisons with a
 * tolerance and small components to tween. xUnit makes a new instance of the class for each test,
 * so the constructor runs before every one and clears what the last left in the static engine
 * state. Tests make their objects after that and move time on only through Frames or Seconds.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Tweens;

/// <summary>A fresh world stepped in exact binary fractions of a second, so tween timings land on frame edges.</summary>
public abstract class TweenFixture
{
    protected const float Step = 1f / 16f;

    protected TweenFixture()
    {
        EngineRuntime.Reset();
        Tween.DefaultEase = Ease.OutQuad;
        // A fixed seed gives random tweens such as shakes the same course on every run.
        RandomGen.Source = new SeededRandom(7);
    }

    protected static void Frames(int n, float dt = Step)
    {
        for (int i = 0; i < n; i++) EngineRuntime.Current.Step(dt);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    protected static Transform NewTransform(string name = "t") => new GameObject(name).Transform;

    protected static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The tolerance bounds the length of the difference, not each axis on its own.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected sealed class Group : Behaviour, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    protected sealed class Tinted : Behaviour, IHasColor, IFillTarget
    {
        public Color Color { get; set; } = Color.White;
        public float FillAmount { get; set; }
    }
}
