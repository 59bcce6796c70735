using System.Text;

namespace Cubefall.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>What a text asks of the layout.</summary>
public record struct TextSettings(
    Font Font, float FontSize, float Width, float Height, TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Wrap = true, bool Truncate = true, float LineSpacing = 1f, bool RichText = true,
    bool BestFit = false, float MinSize = 10, float MaxSize = 40);

/// <summary>
/// One piece of a line drawn in one face and one colour. Its characters are a range of the laid-out string or of the
/// layout's own buffer: they hold until the layout is built again.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, int Face, float X, float Y, float Width, bool HasColor, Color Color);

/// <summary>
/// Lays text out in a box: rich colour tags, words wrapped at spaces and around CJK characters, best fit,
/// alignment, line spacing, lines past the bottom dropped. Best fit shrinks rather than split a word. Positions are from the box's top-left, y down,
/// in the same units as the font size. Runs are split where the fallback face or the colour changes.
/// </summary>
public sealed class TextLayout
{
    private readonly List<int> _cps = new();
    private readonly List<int> _colorOf = new();
    private readonly List<Color> _palette = new();
    private readonly List<float> _adv = new();
    private readonly List<int> _faces = new();
    private readonly List<(int start, int end, float width)> _lines = new();
    private readonly List<TextRun> _runs = new();
    // The characters of the runs that are not ranges of the text itself (a text with tags, tabs or characters past
    // the basic plane), one run after the other; it only grows, so a text laid out again with lines of any length
    // makes nothing once it is as long as the text.
    private char[] _chars = [];
    private int _charsUsed;

    /// <summary>The runs of the last build; their characters are the layout's, and a later build may write over them.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;
    public int LineCount { get; private set; }
    /// <summary>The font size chosen (best fit may shrink it).</summary>
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    /// <summary>The widest line and the height of all lines, before truncation.</summary>
    public float PreferredWidth { get; private set; }
    public float PreferredHeight { get; private set; }
    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            var sb = new StringBuilder(_cps.Count);
            foreach (var cp in _cps) sb.Append(char.ConvertFromUtf32(cp));
            return sb.ToString();
        }
    }

    // The text being laid out, and whether its code points are exactly its characters, one each (no tags, no CR or
    // TAB, nothing past the basic plane), so a run is the range of the text itself at its code points' places.
    private ReadOnlyMemory<char> _source;
    private bool _sourceIsPlain;

    public void Build(IRenderBackend render, string? text, in TextSettings s) => Build(render, text.AsMemory(), s);

    /// <summary>Lays out characters that stay as they are until the next build: the runs may read them where they stand.</summary>
    public void Build(IRenderBackend render, ReadOnlyMemory<char> text, in TextSettings s)
    {
        _runs.Clear();
        _lines.Clear();
        _charsUsed = 0;
        _source = text;
        Parse(text.Span, s.RichText);
        // A run's characters are never more than the text's: tags and CRs drop out, a pair of surrogates stays two.
        if (!_sourceIsPlain && _chars.Length < _source.Length) _chars = new char[System.Math.Max(_source.Length, _chars.Length * 2)];
        var font = s.Font;
        font.Ensure(render);
        _faces.Clear();
        _adv.Clear();
        for (int i = 0; i < _cps.Count; i++)
        {
            var cp = _cps[i];
            var face = cp == '\n' ? 0 : font.FaceFor(render, cp);
            _faces.Add(face);
            _adv.Add(cp == '\n' ? 0 : font.Advance(render, face, cp));
        }

        var size = s.FontSize;
        if (s.BestFit)
        {
            size = MathF.Max(1, s.MinSize);
            for (var k = s.MaxSize; k >= s.MinSize; k -= 1)
            {
                if (Fits(font, k, s)) { size = k; break; }
            }
        }
        Wrap(font, size, s);
        FontSize = size;
        LineHeight = size * font.LineHeight * s.LineSpacing;
        PreferredHeight = _lines.Count * LineHeight;
        PreferredWidth = 0;
        foreach (var l in _lines) PreferredWidth = MathF.Max(PreferredWidth, l.width);

        var shown = _lines.Count;
        if (s.Truncate && LineHeight > 0)
            shown = System.Math.Clamp((int)MathF.Floor(s.Height / LineHeight + 1e-4f), System.Math.Min(1, _lines.Count), _lines.Count);
        LineCount = shown;
        var total = shown * LineHeight;
        var v = (int)s.Alignment / 3;
        var h = (int)s.Alignment % 3;
        var top = v == 0 ? 0 : v == 1 ? (s.Height - total) * 0.5f : s.Height - total;
        for (int li = 0; li < shown; li++)
        {
            var (start, end, width) = _lines[li];
            var x = h == 0 ? 0 : h == 1 ? (s.Width - width) * 0.5f : s.Width - width;
            var y = top + li * LineHeight + (LineHeight - size) * 0.5f;
            EmitRuns(font, size, start, end, x, y);
        }
    }

    private bool Fits(Font font, float size, in TextSettings s)
    {
        Wrap(font, size, s);
        var lh = size * font.LineHeight * s.LineSpacing;
        if (_lines.Count * lh > s.Height + 1e-3f) return false;
        foreach (var l in _lines) if (l.width > s.Width + 1e-3f) return false;
        // A size that only fits by splitting a word is no fit: a smaller one keeps the words whole.
        return !_splitWord;
    }

    private bool _splitWord;

    private static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF) || (cp >= 0xF900 && cp <= 0xFAFF) ||
        (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x2FFFF);

    private static bool IsClosingMark(int cp) => cp is
        '!' or ',' or '.' or '?' or ';' or ':' or ')' or '%' or
        '！' or '，' or '。' or '、' or '？' or '；' or '：' or '）' or '」' or '』' or '】' or '》' or '〉' or '…' or 'ー';

    // French sets a space before these and inside « »: the line never breaks at it.
    private static bool TakesSpaceBefore(int cp) => cp is '!' or '?' or ':' or ';' or '»';

    /// <summary>
    /// Greedy line breaking: at the last space (not one before a French ! ? : ; or inside « »), or next to a CJK
    /// character, else inside the word (a word wider than the box; best fit shrinks first so that this stays the
    /// last resort).
    /// </summary>
    private void Wrap(Font font, float size, in TextSettings s)
    {
        _lines.Clear();
        _splitWord = false;
        var spacing = font.Spacing * size;
        int n = _cps.Count, lineStart = 0, lastBreak = -1;
        float x = 0;
        for (int i = 0; i < n; i++)
        {
            var cp = _cps[i];
            if (cp == '\n')
            {
                AddLine(lineStart, i, size, spacing);
                lineStart = i + 1;
                lastBreak = -1;
                x = 0;
                continue;
            }
            var w = _adv[i] * size + (i > lineStart ? spacing : 0);
            if (s.Wrap && i > lineStart && cp != ' ' && x + w > s.Width + 1e-3f)
            {
                var cut = IsCjk(cp) || lastBreak <= lineStart ? i : lastBreak;
                // A closing mark never starts a line: the character before it goes down with it.
                if (cut == i && IsClosingMark(cp) && i - 1 > lineStart) cut = i - 1;
                if (cut == i && _cps[i - 1] != ' ' && !IsCjk(cp) && !IsCjk(_cps[i - 1])) _splitWord = true;
                AddLine(lineStart, cut, size, spacing);
                lineStart = cut;
                while (_cps[lineStart] == ' ') lineStart++;
                lastBreak = -1;
                x = 0;
                for (int j = lineStart; j < i; j++) x += _adv[j] * size + (j > lineStart ? spacing : 0);
                w = _adv[i] * size + (i > lineStart ? spacing : 0);
            }
            x += w;
            if (IsCjk(cp) || cp == ' ' && !(i + 1 < n && TakesSpaceBefore(_cps[i + 1])) && !(i > 0 && _cps[i - 1] == '«'))
                lastBreak = i + 1;
        }
        AddLine(lineStart, n, size, spacing);
    }

    private void AddLine(int start, int end, float size, float spacing)
    {
        var e = end;
        while (e > start && _cps[e - 1] == ' ') e--;
        float w = 0;
        for (int i = start; i < e; i++) w += _adv[i] * size + (i > start ? spacing : 0);
        _lines.Add((start, e, w));
    }

    private void EmitRuns(Font font, float size, int start, int end, float x, float y)
    {
        var spacing = font.Spacing * size;
        int i = start;
        while (i < end)
        {
            int face = _faces[i], color = _colorOf[i];
            int j = i;
            float w = 0;
            while (j < end && _faces[j] == face && _colorOf[j] == color)
            {
                w += _adv[j] * size + (j > i ? spacing : 0);
                j++;
            }
            var hasColor = color >= 0;
            _runs.Add(new TextRun(RunChars(i, j), face, x, y, w, hasColor, hasColor ? _palette[color] : Color.White));
            x += w + spacing;
            i = j;
        }
    }

    // The characters of code points [from, to): a range of the text when it is plain, else written into the buffer.
    private ReadOnlyMemory<char> RunChars(int from, int to)
    {
        if (_sourceIsPlain) return _source.Slice(from, to - from);
        var at = _charsUsed;
        for (var k = from; k < to; k++)
        {
            var cp = _cps[k];
            if (cp < 0x10000) _chars[_charsUsed++] = (char)cp;
            else _charsUsed += new Rune(cp).EncodeToUtf16(_chars.AsSpan(_charsUsed));
        }
        return new ReadOnlyMemory<char>(_chars, at, _charsUsed - at);
    }

    /// <summary>Splits off colour tags (&lt;color=#RRGGBB&gt; … &lt;/color&gt;, nested) and decodes the code points.</summary>
    private void Parse(ReadOnlySpan<char> text, bool rich)
    {
        _cps.Clear();
        _colorOf.Clear();
        _palette.Clear();
        Span<int> stack = stackalloc int[16];
        int depth = 0, i = 0;
        _sourceIsPlain = true;
        while (i < text.Length)
        {
            if (rich && text[i] == '<')
            {
                if (TryTag(text, i, out var len, out var open, out var color))
                {
                    if (open)
                    {
                        _palette.Add(color);
                        if (depth < stack.Length) stack[depth++] = _palette.Count - 1;
                    }
                    else if (depth > 0) depth--;
                    i += len;
                    _sourceIsPlain = false;
                    continue;
                }
            }
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
                _sourceIsPlain = false;
            }
            else
            {
                cp = char.IsSurrogate(text[i]) ? 0xFFFD : text[i];
                if (cp == 0xFFFD) _sourceIsPlain = false;
                i++;
            }
            if (cp == '\r') { _sourceIsPlain = false; continue; }
            if (cp == '\t') { cp = ' '; _sourceIsPlain = false; }
            _cps.Add(cp);
            _colorOf.Add(depth > 0 ? stack[depth - 1] : -1);
        }
    }

    private static bool TryTag(ReadOnlySpan<char> text, int at, out int length, out bool open, out Color color)
    {
        length = 0;
        open = false;
        color = Color.White;
        var close = text[at..].IndexOf('>');
        if (close < 0) return false;
        close += at;
        var tag = text.Slice(at + 1, close - at - 1);
        length = close - at + 1;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return true;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var value = tag[6..].Trim().Trim('"');
        open = true;
        if (Color.TryParseHex(value, out color)) return true;
        // No colour's name is longer than this; a longer value is none of them.
        Span<char> lower = stackalloc char[8];
        color = value.Length > lower.Length ? Color.White : lower[..value.ToLowerInvariant(lower)] switch
        {
            "red" => Color.Red, "green" => Color.Green, "blue" => Color.Blue, "yellow" => Color.Yellow,
            "white" => Color.White, "black" => Color.Black, "grey" or "gray" => Color.Gray,
            _ => Color.White,
        };
        return true;
    }
}
