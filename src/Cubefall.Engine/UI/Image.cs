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
