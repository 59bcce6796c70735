/*
 * Draws only the part of the picture that the fill amount uncovers. DrawFilled skips an empty
 * fill, draws a full one whole, and otherwise cuts along a straight edge or leaves the pie to
 * DrawRadial, which tests sample points with InSweep. Each piece reaches DrawPart with matching
 * rectangle and picture fractions, so a partial fill crops the picture rather than squeezing it.
 */
namespace Cubefall.Engine;

public sealed partial class Image
{
    private const int RadialSamples = 64;

    private void DrawFilled(in QuadDraw q, Rect r, Color color)
    {
        var f = _fillAmount;
        if (f <= 0) return;
        if (f >= 1)
        {
            DrawPart(q, r, 0, 0, 1, 1, color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1) DrawPart(q, Rect.FromMinMax(r.XMax - r.Width * f, r.YMin, r.XMax, r.YMax), 1 - f, 0, 1, 1, color);
                else DrawPart(q, new Rect(r.X, r.Y, r.Width * f, r.Height), 0, 0, f, 1, color);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == 1) DrawPart(q, Rect.FromMinMax(r.XMin, r.YMax - r.Height * f, r.XMax, r.YMax), 0, 1 - f, 1, 1, color);
                else DrawPart(q, new Rect(r.X, r.Y, r.Width, r.Height * f), 0, 0, 1, f, color);
                break;
            default:
                DrawRadial(q, r, f, color);
                break;
        }
    }

    /// <summary>
    /// A pie of the picture, drawn as horizontal strips: each strip is sampled across and every run of
    /// samples inside the swept angle becomes one part. Angles are taken in the rectangle's unit square.
    /// </summary>
    private void DrawRadial(in QuadDraw q, Rect r, float fill, Color color)
    {
        // More strips for a taller drawing, within 4 to 96: height 100 at ScaleY 1 gives 50.
        var strips = System.Math.Clamp((int)(r.Height * q.ScaleY / 2f), 4, 96);
        var start = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        var sweep = 360f * fill;
        for (int j = 0; j < strips; j++)
        {
            float v0 = (float)j / strips, v1 = (float)(j + 1) / strips;
            var dy = (v0 + v1) - 1f; // strip middle in -1..1
            int runStart = -1;
            // Runs one step past the last sample, where inside is false, so a run reaching the
            // right edge still gets drawn.
            for (int i = 0; i <= RadialSamples; i++)
            {
                var inside = i < RadialSamples && InSweep(((i + 0.5f) / RadialSamples) * 2f - 1f, dy, start, sweep);
                if (inside && runStart < 0) runStart = i;
                else if (!inside && runStart >= 0)
                {
                    float u0 = (float)runStart / RadialSamples, u1 = (float)i / RadialSamples;
                    DrawPart(q, Rect.FromMinMax(r.X + u0 * r.Width, r.Y + v0 * r.Height, r.X + u1 * r.Width, r.Y + v1 * r.Height), u0, v0, u1, v1, color);
                    runStart = -1;
                }
            }
        }
    }

    private bool InSweep(float dx, float dy, float start, float sweep)
    {
        // Atan2 grows counterclockwise from the right, so a clockwise fill measures start - a.
        // From the bottom (270), a point at the left (180) is 90 into the sweep and shows once
        // fill reaches 0.25.
        var a = MathF.Atan2(dy, dx) * Mathf.Rad2Deg;
        var d = FillClockwise ? start - a : a - start;
        d %= 360f;
        // The remainder keeps its sign, so negative angles are brought into 0..360 before
        // comparing.
        if (d < 0) d += 360f;
        return d <= sweep;
    }
}
