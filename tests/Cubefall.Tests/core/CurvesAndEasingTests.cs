/*
 * Holds the Bezier and easing functions to their formulas. They take numbers and return numbers,
 * so nothing has to be set up or stepped. End points are compared exactly, because a movement has
 * to start and finish on its given values, while most points between are compared to five or six
 * decimals.
 */
using System.Numerics;
using Cubefall.Core.Motion;

namespace Cubefall.Tests.Core;

public class CurvesAndEasingTests
{
    private static readonly Vector3 P0 = new(0, 0, 0);
    private static readonly Vector3 P1 = new(4, 8, 2);
    private static readonly Vector3 P2 = new(10, 0, -2);

    [Fact]
    public void Quadratic_point_starts_at_P0_ends_at_P2_and_meets_the_quarter_rule_half_way()
    {
        Assert.Equal(P0, BezierTools.GetQuadraticPoint(0, P0, P1, P2));
        Assert.Equal(P2, BezierTools.GetQuadraticPoint(1, P0, P1, P2));
        // Half way the weights are 1/4, 1/2 and 1/4, which gives (4.5, 4, 0.5) for these points.
        Assert.Equal((P0 + 2 * P1 + P2) / 4, BezierTools.GetQuadraticPoint(0.5f, P0, P1, P2));
    }

    [Fact]
    public void Cubic_point_runs_from_first_to_last_point()
    {
        var p3 = new Vector3(1, 1, 1);
        Assert.Equal(P0, BezierTools.GetCubicPoint(0, P0, P1, P2, p3));
        Assert.Equal(p3, BezierTools.GetCubicPoint(1, P0, P1, P2, p3));
        // The cubic weights at one half are 1/8, 3/8, 3/8 and 1/8, so x is (0 + 12 + 30 + 1) / 8 =
        // 5.375.
        Assert.Equal((P0 + 3 * P1 + 3 * P2 + p3) / 8, BezierTools.GetCubicPoint(0.5f, P0, P1, P2, p3));
    }

    /// <summary>
    /// The name travels with the function so that a failing row can say which curve it was.
    /// </summary>
    public static TheoryData<string, Func<float, float>> Curves() => new()
    {
        { "Linear", Easing.Linear },
        { "InQuad", Easing.InQuad }, { "OutQuad", Easing.OutQuad }, { "InOutQuad", Easing.InOutQuad },
        { "InCubic", Easing.InCubic }, { "OutCubic", Easing.OutCubic }, { "InOutCubic", Easing.InOutCubic },
        { "InBack", Easing.InBack }, { "OutBack", Easing.OutBack }, { "InOutBack", Easing.InOutBack },
        { "InExpo", Easing.InExpo }, { "OutExpo", Easing.OutExpo }, { "InOutExpo", Easing.InOutExpo },
        { "InSine", Easing.InSine }, { "OutSine", Easing.OutSine }, { "InOutSine", Easing.InOutSine },
        { "InElastic", Easing.InElastic }, { "OutElastic", Easing.OutElastic }, { "InOutElastic", Easing.InOutElastic },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_is_zero_at_zero_and_one_at_one(string name, Func<float, float> curve)
    {
        // Exact on purpose. The bare exponential formula gives 2^-10, about 0.001, at zero, so a
        // curve built on it needs its ends handled apart.
        Assert.True(curve(0f) == 0f, name);
        Assert.True(curve(1f) == 1f, name);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Families_follow_their_in_curves(float t)
    {
        Assert.Equal(t * t, Easing.InQuad(t), 5);
        Assert.Equal(1 - (1 - t) * (1 - t), Easing.OutQuad(t), 5);
        Assert.Equal(t * t * t, Easing.InCubic(t), 5);
        // The larger factor is the overshoot 1.70158 plus 1, which makes the curve reach exactly 1
        // at the end.
        Assert.Equal(t * t * (2.70158f * t - 1.70158f), Easing.InBack(t), 5);
        Assert.Equal(MathF.Pow(2, 10 * (t - 1)), Easing.InExpo(t), 5);
        Assert.Equal(MathF.Sin(t * MathF.PI / 2), Easing.OutSine(t), 5);
        Assert.Equal(0.5f - MathF.Cos(t * MathF.PI) / 2, Easing.InOutSine(t), 5);
        Assert.Equal(MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * 2 * MathF.PI / 0.3f) + 1, Easing.OutElastic(t), 5);
        Assert.Equal(1 - Easing.OutElastic(1 - t), Easing.InElastic(t), 5);
    }

    [Fact]
    public void In_out_runs_the_in_curve_up_to_half_and_the_out_curve_after()
    {
        Assert.Equal(0.5f, Easing.InOutQuad(0.5f));
        // Below one half the value is In(2t) / 2 and above it 0.5 + Out(2t - 1) / 2. So 0.25 gives
        // 0.25 / 2 = 0.125, and 0.75 gives 0.5 + 0.75 / 2 = 0.875.
        Assert.Equal(Easing.InQuad(0.5f) / 2, Easing.InOutQuad(0.25f), 6);
        Assert.Equal(0.5f + Easing.OutQuad(0.5f) / 2, Easing.InOutQuad(0.75f), 6);
        Assert.Equal(Easing.InCubic(0.8f) / 2, Easing.InOutCubic(0.4f), 6);
        Assert.Equal(0.5f + Easing.OutBack(0.2f) / 2, Easing.InOutBack(0.6f), 6);
    }

    [Fact]
    public void Back_curves_overshoot()
    {
        Assert.True(Easing.OutBack(0.7f) > 1f);
        // At 0.3 this is 0.09 × (0.81 - 1.70), about -0.08. Results outside 0 to 1 belong to these
        // curves, and clamping them would remove the swing.
        Assert.True(Easing.InBack(0.3f) < 0f);
    }
}
