using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A UI text: font (a fallback chain), size, colour, alignment, bold, outline, wrapping, best fit, line
/// spacing and colour tags. The layout is rebuilt only when something that shapes it changes.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private readonly TextLayout _layout = new();
    private TextSettings _built;
    private string? _builtText;
    private int _builtWrites;
    private Font? _builtFont;
    private IRenderBackend? _builtBackend;
    private int _builtGlyphs = -1;

    public Text() => RaycastTarget = false;

    // The characters SetChars wrote, which only this label holds, and whether they are shown instead of _text; the
    // buffer only grows, so a text whose length comes and goes (an age from "59s" to "1m", a countdown from "10:00"
    // to "9:59") makes nothing once it had its longest. Value answers a string of them.
    private char[] _written = [];
    private int _writtenLength;
    private bool _showsWritten;
    private string? _writtenCopy;
    private int _writes;

    /// <summary>The characters shown, which hold until the text changes.</summary>
    private ReadOnlyMemory<char> Shown => _showsWritten ? _written.AsMemory(0, _writtenLength) : _text.AsMemory();

    public string Value
    {
        get => _showsWritten ? _writtenCopy ??= new string(_written, 0, _writtenLength) : _text;
        set
        {
            _text = value ?? "";
            _showsWritten = false;
            GlyphRegistry.AddText(_text);
        }
    }

    /// <summary>
    /// Shows these characters, written into the label's own buffer: a countdown or a counter that changes every
    /// second makes no string. <see cref="Value"/> reads them as a string of its own.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Shown.Span)) return;
        if (_written.Length < chars.Length) _written = new char[System.Math.Max(chars.Length, _written.Length * 2)];
        chars.CopyTo(_written);
        _writtenLength = chars.Length;
        _showsWritten = true;
        _writtenCopy = null;
        // The layout built for the characters before must be built again.
        _writes++;
        GlyphRegistry.AddText(chars);
    }

    /// <summary>
    /// Announces the glyphs of every text of the loaded scenes again, shown or hidden: after the glyph registry was
    /// reset to one language's, so the texts already set keep theirs.
    /// </summary>
    public static void AnnounceAll()
    {
        var scenes = EngineRuntime.Current.Scenes;
        var texts = new List<Text>();
        for (int s = 0; s < scenes.UpdateSceneCount; s++)
        {
            var roots = scenes.UpdateSceneAt(s).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                texts.Clear();
                roots[i].GetComponentsInChildren(texts, includeInactive: true);
                foreach (var t in texts) GlyphRegistry.AddText(t.Shown.Span);
            }
        }
    }

    /// <summary>The font; null uses <see cref="Engine.Font.Default"/>.</summary>
    public Font? Font { get; set; }
    public float FontSize { get; set; } = 28;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    /// <summary>Wrap long lines inside the width (else they run over).</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Drop lines that do not fit the height.</summary>
    public bool Truncate { get; set; }
    public float LineSpacing { get; set; } = 1f;
    public bool RichText { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 10;
    public float MaxSize { get; set; } = 40;
    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.8f);
    /// <summary>Outline thickness in UI units.</summary>
    public float OutlineWidth { get; set; } = 2f;
    /// <summary>A colour gradient across the label's face, or none; the outline and the shadow keep their colours.</summary>
    public TextGradient? Gradient { get; set; }
    /// <summary>How far the lines are drawn to the left of where the layout puts them (an input field scrolls a line longer than itself).</summary>
    internal float ScrollX { get; set; }
    /// <summary>A drop shadow this far (UI units, y up) under the text; zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.25f);

    public Font EffectiveFont
    {
        get
        {
            var f = Font ?? Engine.Font.Default;
            return Bold && f.Bold != null ? f.Bold : f;
        }
    }

    /// <summary>The laid-out text for the backend of the running host (or <paramref name="render"/>).</summary>
    public TextLayout GetLayout(IRenderBackend? render = null)
    {
        render ??= GameHost.Current?.Render;
        if (render != null) Refresh(render);
        return _layout;
    }

    /// <summary>The width the text would take unwrapped (for size fitters).</summary>
    public float PreferredWidth
    {
        get
        {
            var render = GameHost.Current?.Render;
            if (render == null) return 0;
            var font = EffectiveFont;
            var s = new TextSettings(font, FontSize, float.MaxValue, float.MaxValue, Alignment, false, false, LineSpacing, RichText);
            if (!ReferenceEquals(_measuredText, BuiltKey) || _measuredWrites != _writes || s != _measured || _measuredGlyphs != GlyphRegistry.Version)
            {
                _measure.Build(render, Shown, s);
                _measured = s;
                _measuredText = BuiltKey;
                _measuredWrites = _writes;
                _measuredGlyphs = GlyphRegistry.Version;
            }
            return _measure.PreferredWidth;
        }
    }

    private readonly TextLayout _measure = new();
    private TextSettings _measured;
    private string? _measuredText;
    private int _measuredWrites;
    private int _measuredGlyphs = -1;

    public float PreferredHeight => GetLayout().PreferredHeight;

    // What a layout was built from: the string set, or none for the characters written (told apart by _writes).
    private string? BuiltKey => _showsWritten ? null : _text;

    private void Refresh(IRenderBackend render)
    {
        var r = LocalRect;
        var font = EffectiveFont;
        var s = new TextSettings(font, FontSize, r.Width, r.Height, Alignment, Wrap, Truncate, LineSpacing, RichText, BestFit, MinSize, MaxSize);
        if (ReferenceEquals(_builtText, BuiltKey) && _builtWrites == _writes && s == _built && _builtFont == font && _builtBackend == render && _builtGlyphs == GlyphRegistry.Version)
            return;
        _layout.Build(render, Shown, s);
        _built = s;
        _builtText = BuiltKey;
        _builtWrites = _writes;
        _builtFont = font;
        _builtBackend = render;
        _builtGlyphs = GlyphRegistry.Version;
    }

    protected internal override void Draw(in UiDrawContext ctx, float alpha)
    {
        if (Shown.IsEmpty) return;
        var color = DrawColor(alpha);
        if (color.A <= 0) return;
        var q = new QuadDraw(ctx.Render, ctx.Map, Transform.WorldMatrix);
        if (!q.IsVisible) return;
        Refresh(ctx.Render);
        var runs = _layout.Runs;
        var r = LocalRect;
        if (ScrollX != 0) r = r with { X = r.X - ScrollX };
        float sx = q.ScaleX, sy = q.ScaleY;
        var size = _layout.FontSize * sy;
        var spacing = EffectiveFont.Spacing * _layout.FontSize * sx;
        var fauxBold = Bold && (Font ?? Engine.Font.Default).Bold == null;
        var pivot = q.PivotInWindow;
        if (ShadowOffset != Vector2.Zero && ShadowColor.A > 0)
        {
            var shadow = new Vector2(ShadowOffset.X * sx, -ShadowOffset.Y * sy);
            DrawRuns(ctx.Render, runs, pivot + shadow, r, sx, sy, size, spacing, Faded(ShadowColor, color.A), true, fauxBold, q.RotationDeg);
        }
        if (Outline && OutlineColor.A > 0)
        {
            var oc = Faded(OutlineColor, color.A);
            var d = MathF.Max(1f, OutlineWidth * sx);
            for (int k = 0; k < 8; k++)
            {
                var off = Offsets[k] * d;
                DrawRuns(ctx.Render, runs, pivot + off, r, sx, sy, size, spacing, oc, true, fauxBold, q.RotationDeg);
            }
        }
        if (Gradient is { } gradient && MathF.Abs(q.RotationDeg) <= 0.01f)
            DrawGradientRuns(ctx.Render, runs, pivot, r, sx, sy, size, spacing, color.A, fauxBold, gradient);
        else DrawRuns(ctx.Render, runs, pivot, r, sx, sy, size, spacing, color, false, fauxBold, q.RotationDeg);
    }

    // One glyph at a time, each coloured by where it stands between the gradient's ends.
    private static void DrawGradientRuns(IRenderBackend render, IReadOnlyList<TextRun> runs, Vector2 pivot, Rect r, float sx, float sy,
        float size, float spacing, float alpha, bool fauxBold, TextGradient g)
    {
        var bold = new Vector2(MathF.Max(1f, size * 0.04f), 0);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var offset = new Vector2((r.X + run.X) * sx, (-r.YMax + run.Y) * sy);
            var p = new Vector2(MathF.Round(pivot.X + offset.X), MathF.Round(pivot.Y + offset.Y));
            var x = 0f;
            var chars = run.Text.Span;
            int length;
            for (var k = 0; k < chars.Length; k += length)
            {
                // A pair of surrogates stays one glyph.
                length = char.IsHighSurrogate(chars[k]) && k + 1 < chars.Length && char.IsLowSurrogate(chars[k + 1]) ? 2 : 1;
                var glyph = chars.Slice(k, length);
                var local = run.X + x / sx;
                var c = Color.Lerp(g.From, g.To, (local - g.Left) / g.Width);
                c = c.WithAlpha(c.A * alpha);
                render.DrawText(run.Face, glyph, p + new Vector2(x, 0), size, spacing, c);
                if (fauxBold) render.DrawText(run.Face, glyph, p + new Vector2(x, 0) + bold, size, spacing, c);
                x += render.MeasureText(run.Face, glyph, size, spacing).X + spacing;
            }
        }
    }

    private static readonly Vector2[] Offsets =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    };

    private static void DrawRuns(IRenderBackend render, IReadOnlyList<TextRun> runs, Vector2 pivot, Rect r, float sx, float sy,
        float size, float spacing, Color color, bool outline, bool fauxBold, float rotation)
    {
        var turned = MathF.Abs(rotation) > 0.01f;
        var bold = new Vector2(MathF.Max(1f, size * 0.04f), 0);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var c = outline || !run.HasColor ? color : run.Color.WithAlpha(run.Color.A * color.A);
            // The run's top-left corner relative to the pivot, in window pixels (y down).
            var offset = new Vector2((r.X + run.X) * sx, (-r.YMax + run.Y) * sy);
            if (turned)
            {
                render.DrawTextRotated(run.Face, run.Text.Span, pivot, -offset, rotation, size, spacing, c);
                if (fauxBold) render.DrawTextRotated(run.Face, run.Text.Span, pivot, -offset - bold, rotation, size, spacing, c);
                continue;
            }
            // Whole pixels keep the glyphs crisp.
            var p = new Vector2(MathF.Round(pivot.X + offset.X), MathF.Round(pivot.Y + offset.Y));
            render.DrawText(run.Face, run.Text.Span, p, size, spacing, c);
            if (fauxBold) render.DrawText(run.Face, run.Text.Span, p + bold, size, spacing, c);
        }
    }
}

/// <summary>A face gradient from <paramref name="From"/> at <paramref name="Left"/> to <paramref name="To"/> <paramref name="Width"/> units on, in the label's units from its left edge.</summary>
public readonly record struct TextGradient(Color From, Color To, float Left, float Width);
