/*
 * Checks the easing formulas and the keyframe curves by calling them directly, then runs one tween
 * through a curve to show that the two work together. AllEases hands every value of the enum to
 * two of the theories, so a newly added ease is tested without an edit here. Only the last test
 * steps the engine, and it resets the runtime itself because the class has no fixture to do it.
 */
namespace Cubefall.Engine.Tests.Tweens;

public class EasingFunctionsTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_meets_at_half(Ease ease)
    {
        Assert.Equal(0f, EasingFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EasingFunctions.Evaluate(ease, 1f));
        Assert.Equal(0f, EasingFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EasingFunctions.Evaluate(ease, 1.5f));
        if (ease.ToString().StartsWith("InOut")) Assert.Equal(0.5f, EasingFunctions.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Out_is_the_mirror_of_in(Ease ease)
    {
        var name = ease.ToString();
        // Only plain In eases go on. InQuad loses its first two letters and becomes OutQuad;
        // Enum.Parse throws if an In ease has no Out partner.
        if (!name.StartsWith("In") || name.StartsWith("InOut")) return;
        var outEase = Enum.Parse<Ease>("Out" + name[2..]);
        // For InQuad at t = 0.1 this wants 1 - 0.9 * 0.9 = 0.19 from OutQuad.
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
            Assert.Equal(1f - EasingFunctions.Evaluate(ease, 1f - t), EasingFunctions.Evaluate(outEase, t), 4);
    }

    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EasingFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void Back_overshoots_and_the_overshoot_is_adjustable()
    {
        Assert.True(EasingFunctions.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(EasingFunctions.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(EasingFunctions.Evaluate(Ease.InBack, 0.2f, 3f) < EasingFunctions.Evaluate(Ease.InBack, 0.2f));
        Assert.True(EasingFunctions.Evaluate(Ease.OutElastic, 0.15f) > 1f);
    }

    [Fact]
    public void Keyframe_curve_holds_its_ends_and_passes_through_its_keys()
    {
        // The keys are passed out of time order, so the curve has to order them before -1 can give
        // the value of the key at time 0.
        var curve = new AnimationCurve(new Keyframe(1, 0), new Keyframe(0, 1), new Keyframe(0.5f, 0.2f));
        Assert.Equal(1f, curve.Evaluate(-1));
        Assert.Equal(0.2f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0f, curve.Evaluate(2));
        var line = AnimationCurve.Linear(0, 0, 2, 1);
        Assert.Equal(0.25f, line.Evaluate(0.5f), 5);
        var smooth = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Tween_can_ease_by_a_curve()
    {
        EngineRuntime.Reset();
        var t = new GameObject("t").Transform;
        t.DoMoveX(1, 1f).SetEase(AnimationCurve.Linear(0, 0, 1, 1)).SetLoops(1);
        // Four steps make 0.5 s, half of the tween; an OutQuad ease would stand at 0.75 here.
        for (int i = 0; i < 4; i++) EngineRuntime.Current.Step(0.125f);
        Assert.Equal(0.5f, t.Position.X, 4);
    }
}
