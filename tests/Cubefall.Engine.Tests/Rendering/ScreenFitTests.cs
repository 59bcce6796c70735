/*
 * Checks how ScreenFit places a 720 × 1280 reference frame in a window of another size: the
 * smaller window-to-frame ratio becomes the scale, and the space left over is split evenly into
 * bars. Each test builds its own fit with ScreenFit.For, then asserts on its scales and rectangles
 * or on points converted between window and reference units. The Round helpers strip float noise
 * before vectors and rectangles are compared.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Rendering;

public class ScreenFitTests
{
    /// <summary>
    /// For 360 × 1280 the ratios are 360/720 = 0.5 and 1280/1280 = 1. The smaller wins, the frame
    /// becomes 360 × 640, and (1280 - 640) / 2 = 320 is its y.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float> Windows => new()
    {
        // window w, h → scale, viewport x, y, w, h
        { 720, 1280, 1f, 0, 0, 720, 1280 },
        { 540, 960, 0.75f, 0, 0, 540, 960 },
        { 1080, 1280, 1f, 180, 0, 720, 1280 },     // wider: bars left and right
        { 720, 1600, 1f, 0, 160, 720, 1280 },      // taller: bars above and below
        { 360, 1280, 0.5f, 0, 320, 360, 640 },
        { 1920, 1080, 0.84375f, 656.25f, 0, 607.5f, 1080 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Reference_frame_is_scaled_to_fit_and_centred(float w, float h, float scale, float x, float y, float vw, float vh)
    {
        var fit = ScreenFit.For(w, h);

        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(new Rect(x, y, vw, vh), Round(fit.Viewport));
        // The frame's corners land on the viewport's corners.
        Assert.Equal(new Vector2(x, y), Round(fit.ReferenceToWindow(Vector2.Zero)));
        Assert.Equal(new Vector2(x + vw, y + vh), Round(fit.ReferenceToWindow(new Vector2(720, 1280))));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    [InlineData(333, 1777)]
    public void Points_and_rects_round_trip(float w, float h)
    {
        var fit = ScreenFit.For(w, h);
        // The third point lies outside the frame on both axes, so a conversion that clamped to the
        // frame would fail here.
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(360, 640), new Vector2(-50, 1400), new Vector2(719.5f, 3) })
        {
            var back = fit.WindowToReference(fit.ReferenceToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
        var r = new Rect(100, 200, 300, 50);
        Assert.Equal(r, Round(fit.WindowToReference(fit.ReferenceToWindow(r))));
    }

    [Fact]
    public void Points_in_the_bars_fall_outside_the_frame()
    {
        var fit = ScreenFit.For(1080, 1280);

        // The bar is (1080 - 720) / 2 = 180 wide at scale 1, so window x 90 becomes 90 - 180 =
        // -90.
        var leftBar = fit.WindowToReference(new Vector2(90, 640));
        Assert.Equal(-90, leftBar.X, 3);
        Assert.False(fit.InViewport(new Vector2(90, 640)));
        Assert.True(fit.InViewport(new Vector2(540, 640)));
    }

    /// <summary>
    /// At 1080 × 1280 the scale is 1, so the window spans 1080 reference units from -180, and
    /// covering its width takes 1080 / 720 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 720, 1280, 1f)]
    [InlineData(1080, 1280, -180, 0, 1080, 1280, 1.5f)]
    [InlineData(720, 1600, 0, -160, 720, 1600, 1.25f)]
    public void Visible_reference_spans_the_whole_window_and_cover_scale_fills_it(float w, float h, float x, float y, float vw, float vh, float cover)
    {
        var fit = ScreenFit.For(w, h);

        Assert.Equal(new Rect(x, y, vw, vh), Round(fit.VisibleReference));
        Assert.Equal(cover, fit.CoverScale, 4);
        // Something of reference size scaled by the cover scale is at least as big as the window on both axes.
        Assert.True(720 * cover * fit.Scale >= w - 0.01f && 1280 * cover * fit.Scale >= h - 0.01f);
    }

    /// <summary>
    /// The plain ratio would be zero or negative for these sizes, and undoing a scale of zero gives
    /// infinity or NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 300)]
    public void An_empty_window_still_converts_to_finite_numbers(float w, float h)
    {
        var fit = ScreenFit.For(w, h);

        Assert.True(fit.Scale > 0);
        var p = fit.WindowToReference(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    /// <summary>
    /// Vector and rectangle equality is exact, so results are cut to three decimals first; expected
    /// values such as 656.25 pass through unchanged.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
