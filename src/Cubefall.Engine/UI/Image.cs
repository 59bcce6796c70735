using System.Numerics;

namespace Cubefall.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite in a UI rectangle: plain, nine-sliced by the sprite's border, or filled part way. With no sprite,
/// or one not baked (headless, art not there yet), it draws a flat rectangle of its colour.
/// </summary>
public sealed partial class Image : Graphic, IFillTarget
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }
    /// <summary>
    /// Where the picture starts within the rectangle, in fractions of it (the texture offset of a material): the
    /// picture wraps around, so a growing offset scrolls it endlessly. Zero draws it as it is.
    /// </summary>
    public Vector2 UvOffset { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        var k = Sprite.DefaultPixelsPerUnit / Sprite.PixelsPerUnit;
        rt.SizeDelta = new Vector2(Sprite.Width * k, Sprite.Height * k) - rt.ParentRect.Size * (rt.AnchorMax - rt.AnchorMin);
    }

    /// <summary>The drawn area: the rectangle, shrunk to the sprite's aspect when asked.</summary>
    public override Rect LocalRect
    {
        get
        {
            var r = base.LocalRect;
            if (!PreserveAspect || Sprite == null || Sprite.Width <= 0 || Sprite.Height <= 0 || r.Width <= 0 || r.Height <= 0) return r;
            var aspect = (float)Sprite.Width / Sprite.Height;
            float w = r.Width, h = r.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            var c = r.Center;
            return new Rect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
        }
    }

    protected internal override void Draw(in UiDrawContext ctx, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0) return;
        var q = new QuadDraw(ctx.Render, ctx.Map, Transform.WorldMatrix);
        if (!q.IsVisible) return;
        var r = LocalRect;
        if (Sprite is { } drawn) Sprites.Drawable(drawn);
        switch (Type)
        {
            case ImageType.Filled:
                DrawFilled(q, r, color);
                break;
            case ImageType.Sliced when Sprite is { IsBaked: true } s && s.Border != Vector4.Zero:
                DrawSliced(q, r, s, color);
                break;
            default:
                DrawPart(q, r, 0, 0, 1, 1, color);
                break;
        }
    }

    /// <summary>Draws the part of the sprite between fractions (u0, v0) and (u1, v1) (v up) into a local rectangle.</summary>
    private void DrawPart(in QuadDraw q, Rect local, float u0, float v0, float u1, float v1, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        if (UvOffset != Vector2.Zero && Sprite is { IsBaked: true })
        {
            DrawWrapped(q, local, u0, v0, u1, v1, color);
            return;
        }
        DrawPlain(q, local, u0, v0, u1, v1, color);
    }

    // The part shifted by the offset: where the shifted range passes the picture's edge it goes on from the other edge.
    private void DrawWrapped(in QuadDraw q, Rect local, float u0, float v0, float u1, float v1, Color color)
    {
        Span<(float a, float b)> us = stackalloc (float, float)[2];
        Span<(float a, float b)> vs = stackalloc (float, float)[2];
        int nu = Wrap(u0, u1, UvOffset.X, us), nv = Wrap(v0, v1, UvOffset.Y, vs);
        float x = local.X;
        for (int i = 0; i < nu; i++)
        {
            var w = local.Width * (us[i].b - us[i].a) / (u1 - u0);
            float y = local.Y;
            for (int j = 0; j < nv; j++)
            {
                var h = local.Height * (vs[j].b - vs[j].a) / (v1 - v0);
                var (a0, a1) = (Frac(us[i].a), Frac(us[i].a) + us[i].b - us[i].a);
                var (b0, b1) = (Frac(vs[j].a), Frac(vs[j].a) + vs[j].b - vs[j].a);
                DrawPlain(q, new Rect(x, y, w, h), a0, b0, a1, b1, color);
                y += h;
            }
            x += w;
        }
    }

    private static float Frac(float t) => t - MathF.Floor(t);

    // The shifted range [t0 + o, t1 + o) cut where it passes a whole number: one or two pieces, in order.
    private static int Wrap(float t0, float t1, float o, Span<(float, float)> pieces)
    {
        float a = t0 + o, b = t1 + o;
        var cut = MathF.Floor(a) + 1;
        if (b <= cut + 1e-6f)
        {
            pieces[0] = (a, b);
            return 1;
        }
        pieces[0] = (a, cut);
        pieces[1] = (cut, b);
        return 2;
    }

    private void DrawPlain(in QuadDraw q, Rect local, float u0, float v0, float u1, float v1, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        var s = Sprite;
        if (s == null || !s.IsBaked)
        {
            q.Fill(local, color);
            return;
        }
        var src = s.Source;
        var source = new Rect(src.X + u0 * src.Width, src.Y + (1 - v1) * src.Height, (u1 - u0) * src.Width, (v1 - v0) * src.Height);
        q.Texture(local, s.Texture, source, color);
    }

    private void DrawSliced(in QuadDraw q, Rect r, Sprite s, Color color)
    {
        // Border is left, bottom, right, top in sprite pixels.
        var unit = Sprite.DefaultPixelsPerUnit / s.PixelsPerUnit;
        float l = s.Border.X * unit, b = s.Border.Y * unit, rt = s.Border.Z * unit, t = s.Border.W * unit;
        if (l + rt > r.Width && l + rt > 0) { var k = r.Width / (l + rt); l *= k; rt *= k; }
        if (b + t > r.Height && b + t > 0) { var k = r.Height / (b + t); b *= k; t *= k; }
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + l, r.XMax - rt, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + b, r.YMax - t, r.YMax };
        Span<float> us = stackalloc float[] { 0, s.Border.X / s.Width, 1 - s.Border.Z / s.Width, 1 };
        Span<float> vs = stackalloc float[] { 0, s.Border.Y / s.Height, 1 - s.Border.W / s.Height, 1 };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                DrawPart(q, Rect.FromMinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]), us[i], vs[j], us[i + 1], vs[j + 1], color);
    }
}
