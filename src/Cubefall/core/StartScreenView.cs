/*
 * Paints the start screen in immediate mode, redrawing everything from the live LoadScene on each
 * Render call. Render picks the font and the screen fit, wraps them with the backend in a Painter,
 * then draws sky, title and bar from back to front. The drawing methods work only in reference
 * units, and Painter turns positions, radii and text sizes into window pixels. The font handle is
 * the only state kept between frames.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// Stop-gap drawing of the start scene straight onto the render backend, until its objects are UI
/// widgets. Draws the live <see cref="LoadScene"/>: its background at the background's scale, its bar
/// at its fill amount, its loading text; laid out in the 720 × 1280 reference frame.
/// </summary>
public sealed class StartScreenView : IRenderPass
{
    public const string LoadingText = "Loading...";

    private static readonly Color SkyTop = Color.FromBytes(58, 150, 232);
    private static readonly Color SkyBottom = Color.FromBytes(178, 236, 248);
    private static readonly Color Shadow = new(0, 0, 0, 0.25f);
    private static readonly Color[] CubeColors =
    {
        Color.FromBytes(209, 151, 13), Color.FromBytes(251, 80, 42), Color.FromBytes(36, 133, 217),
        Color.FromBytes(20, 195, 45), Color.FromBytes(167, 37, 196), Color.FromBytes(213, 97, 4),
    };
    private static readonly Color BarFill = Color.FromBytes(20, 195, 45);
    private static readonly Color Cream = Color.FromBytes(255, 246, 222);

    private const string FontResource = "Fonts/Comfortaa-Bold.ttf";
    private const int FontPixels = 96;

    /// <summary>
    /// Null means not looked up yet, while 0 is a valid result meaning the built-in font. A
    /// fallback to 0 is therefore remembered too, and the file is not searched for again on later
    /// frames.
    /// </summary>
    private int? _font;

    public int Order => 0;

    public void Render(IRenderBackend render, int windowWidth, int windowHeight)
    {
        var scene = LoadScene.Instance;
        // Without a live scene there is nothing to mirror, so the pass draws nothing and the font
        // lookup waits as well.
        if (scene == null) return;
        _font ??= LoadFont(render);
        var fit = ScreenFit.For(windowWidth, windowHeight);
        var painter = new Painter(render, fit, _font.Value);
        // Only the X scale is read and it is applied to both axes; a missing or destroyed
        // background counts as unscaled.
        var bgScale = scene.mBgImage.IsAlive() ? scene.mBgImage!.Transform.LocalScale.X : 1f;
        DrawSky(painter, bgScale);
        DrawTitle(painter);
        DrawBar(painter, scene.FillAmount);
    }

    // The rounded display face when it loads; else the backend's built-in font (0).
    private static int LoadFont(IRenderBackend render)
    {
        var path = Resources.PathOf(FontResource);
        if (path == null || !File.Exists(path)) return 0;
        // Covers the 95 printable ASCII characters, codes 32 to 126. Text with other characters
        // would need its code points added here.
        var ascii = new int[95];
        for (int i = 0; i < ascii.Length; i++) ascii[i] = 32 + i;
        return render.LoadFont(path, FontPixels, ascii);
    }

    private static void DrawSky(Painter p, float scale)
    {
        // The 720 × 1280 background scaled about the frame's centre.
        float w = ScreenFit.ReferenceWidth * scale, h = ScreenFit.ReferenceHeight * scale;
        // At scale 1.2 the rectangle is 864 × 1536 and starts at (-72, -128), so it overhangs the
        // frame equally on opposite sides.
        p.Gradient(new Rect((ScreenFit.ReferenceWidth - w) * 0.5f, (ScreenFit.ReferenceHeight - h) * 0.5f, w, h), SkyTop, SkyBottom);
        // Soft clouds, a few overlapping circles each.
        // Opaque, so overlapping puffs merge into one shape.
        var cloud = Color.FromBytes(238, 248, 255);
        // Each entry is a centre and a size factor in frame coordinates, so the clouds stay put
        // when the background scale changes.
        foreach (var (cx, cy, s) in new[] { (130f, 190f, 1f), (560f, 300f, 0.8f), (250f, 820f, 0.7f), (600f, 930f, 1.1f) })
        {
            p.Circle(new Vector2(cx, cy), 46 * s, cloud);
            p.Circle(new Vector2(cx + 50 * s, cy + 8 * s), 36 * s, cloud);
            p.Circle(new Vector2(cx - 48 * s, cy + 12 * s), 30 * s, cloud);
            p.Rounded(new Rect(cx - 78 * s, cy + 10 * s, 164 * s, 36 * s), 18 * s, cloud);
        }
    }

    private static void DrawTitle(Painter p)
    {
        const string title = "Cubefall";
        const float tile = 78f, gap = 6f, top = 430f;
        // Eight tiles of 78 and seven gaps of 6 make 666 units, which leaves a margin of 27 on
        // each side. A longer title would need smaller tiles to stay inside 720.
        float left = (ScreenFit.ReferenceWidth - (title.Length * tile + (title.Length - 1) * gap)) * 0.5f;
        for (int i = 0; i < title.Length; i++)
        {
            // A gentle wave so the letters read as tumbling cubes.
            float y = top + MathF.Sin(i * 0.9f) * 14f;
            var box = new Rect(left + i * (tile + gap), y, tile, tile);
            // There are six colours for eight letters, so the last two tiles reuse the first two
            // colours.
            DrawCube(p, box, CubeColors[i % CubeColors.Length]);
            var letter = char.ToUpperInvariant(title[i]).ToString();
            const float size = 64f;
            var m = p.Measure(letter, size);
            // Centres the glyph by its measured size, then lowers it by 2 units.
            var at = new Vector2(box.Center.X - m.X * 0.5f, box.Center.Y - m.Y * 0.5f + 2f);
            p.Text(letter, at + new Vector2(3, 3), size, Shadow);
            p.Text(letter, at, size, Color.White);
        }
        const string tagline = "Tap groups, clear the board!";
        const float tagSize = 30f;
        var tm = p.Measure(tagline, tagSize);
        var tagAt = new Vector2((ScreenFit.ReferenceWidth - tm.X) * 0.5f, top + tile + 70f);
        p.Text(tagline, tagAt + new Vector2(2, 2), tagSize, Shadow);
        p.Text(tagline, tagAt, tagSize, Color.White);
    }

    private static void DrawCube(Painter p, Rect box, Color mid)
    {
        const float r = 16f;
        p.Rounded(Offset(box, 0, 5), r, Shadow);
        p.Rounded(box, r, mid.Shade(0.72f));
        var face = Inset(box, 4);
        // Drawn over the darker box, whose uncovered 4-unit edge forms the rim. The radius shrinks
        // by the same 4 units, from 16 to 12, so the rim keeps an even width round the corners.
        p.RoundedGradient(face, r - 4, mid.Shade(1.35f), mid);
        p.Rounded(new Rect(face.X + 8, face.Y + 6, face.Width * 0.45f, 10), 5, Color.White.WithAlpha(0.45f));
    }

    private static void DrawBar(Painter p, float fill)
    {
        var frame = new Rect(110, 1040, 500, 56);
        p.Rounded(Offset(frame, 0, 4), 28, Shadow);
        p.Rounded(frame, 28, Cream);
        // The inset leaves a 486 × 42 track, and the radius of 21 used below is half that height,
        // giving fully round ends. Changing the frame height or the inset means changing the
        // radius too.
        var track = Inset(frame, 7);
        p.Rounded(track, 21, Color.FromBytes(62, 88, 126));
        // At 0 only the empty track shows. A fill of 0.5 gives a bar 243 wide, while 0.05 would
        // give 24.3 and is raised to 42.
        if (fill > 0)
        {
            // Never narrower than its own height, so the rounded ends stay round.
            var w = MathF.Max(track.Height, track.Width * fill);
            var bar = new Rect(track.X, track.Y, w, track.Height);
            p.RoundedGradient(bar, 21, BarFill.Shade(1.4f), BarFill.Shade(0.85f));
            p.Rounded(new Rect(bar.X + 12, bar.Y + 5, MathF.Max(0, bar.Width - 24), 9), 4.5f, Color.White.WithAlpha(0.4f));
        }
        const float size = 40f;
        var m = p.Measure(LoadingText, size);
        // Placed by its own measured height, so the text ends 22 units above the frame whichever
        // font is in use.
        var at = new Vector2((ScreenFit.ReferenceWidth - m.X) * 0.5f, frame.Y - m.Y - 22);
        p.Text(LoadingText, at + new Vector2(2, 3), size, Shadow);
        p.Text(LoadingText, at, size, Color.White);
    }

    private static Rect Offset(Rect r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);
    private static Rect Inset(Rect r, float d) => new(r.X + d, r.Y + d, r.Width - 2 * d, r.Height - 2 * d);

    /// <summary>Draws in reference units through the fit.</summary>
    private readonly struct Painter
    {
        private readonly IRenderBackend _r;
        private readonly ScreenFit _fit;
        private readonly int _font;

        public Painter(IRenderBackend r, ScreenFit fit, int font)
        {
            _r = r;
            _fit = fit;
            _font = font;
        }

        // The built-in font is a 10-pixel bitmap: keep it to whole multiples so it stays crisp.
        private float TextSize(float size) =>
            _font != 0 ? size * _fit.Scale : MathF.Max(10f, MathF.Round(size * _fit.Scale / 10f) * 10f);

        /// <summary>
        /// Takes the size in window pixels, as returned by TextSize. Measure and Text must both use
        /// it, or centred text would drift from its measured width.
        /// </summary>
        private float Spacing(float px) => _font != 0 ? px * 0.02f : px / 10f;

        public void Gradient(Rect r, Color top, Color bottom) => _r.DrawGradientRect(_fit.ReferenceToWindow(r), top, bottom);

        public void Rounded(Rect r, float radius, Color c) => _r.DrawRoundedRect(_fit.ReferenceToWindow(r), radius * _fit.Scale, c);

        /// <summary>A rounded rectangle with a vertical gradient, painted as thin clipped bands.</summary>
        public void RoundedGradient(Rect r, float radius, Color top, Color bottom)
        {
            var px = _fit.ReferenceToWindow(r);
            // Aims at bands about 6 pixels high: 60 pixels give 10 bands, and the limits keep very
            // small or large shapes between 2 and 12.
            int bands = Math.Clamp((int)(px.Height / 6f), 2, 12);
            float h = px.Height / bands;
            for (int i = 0; i < bands; i++)
            {
                // The extra pixel overlaps the next band, so fractional band edges leave no seam.
                _r.PushScissor(new Rect(px.X, px.Y + i * h, px.Width, h + 1));
                // Draws the whole shape each time and lets the scissor cut out one band, which
                // keeps the rounded corners intact. The colour is taken at the band's middle, so
                // two bands use 0.25 and 0.75 of the blend.
                _r.DrawRoundedRect(px, radius * _fit.Scale, Color.Lerp(top, bottom, (i + 0.5f) / bands));
                _r.PopScissor();
            }
        }

        public void Circle(Vector2 c, float radius, Color color) => _r.DrawCircle(_fit.ReferenceToWindow(c), radius * _fit.Scale, color);

        /// <summary>Text size in reference units, measured back in reference units.</summary>
        public Vector2 Measure(string text, float size)
        {
            var px = TextSize(size);
            // Measures at the size really drawn, then divides by the scale. With the built-in
            // font, size 64 at scale 0.5 is 32 pixels, rounded to 30, and the result reflects
            // those 30.
            return _r.MeasureText(_font, text, px, Spacing(px)) / _fit.Scale;
        }

        public void Text(string text, Vector2 at, float size, Color color)
        {
            var px = TextSize(size);
            _r.DrawText(_font, text, _fit.ReferenceToWindow(at), px, Spacing(px), color);
        }
    }
}
