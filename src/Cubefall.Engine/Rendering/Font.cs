namespace Cubefall.Engine;

/// <summary>
/// A game font: a chain of TrueType faces with per-glyph fallback (a code point missing from the first
/// face is drawn from the next), and optionally a real bold chain. The faces are loaded by the backend
/// with the glyphs of <see cref="GlyphRegistry"/>, and reloaded when it grows. With no faces, or none
/// that loads (headless), text uses the backend's built-in font.
/// </summary>
public sealed class Font
{
    /// <summary>The pixel size glyphs are rasterised at; drawing scales from it. (At 64 Raylib's atlas packing drops CJK glyphs.)</summary>
    public const int BakeSize = 48;

    /// <summary>A face with few glyphs to load (Latin, Cyrillic) is rasterised larger, so big titles stay sharp.</summary>
    public const int LargeBakeSize = 72;
    private const int LargeBakeMaxGlyphs = 600;

    private readonly string[] _paths;
    private readonly FontCoverage?[] _coverage;
    private int[] _faceHandles;
    private int[] _handles = Array.Empty<int>();
    private IRenderBackend? _backend;
    private int _version = -1;
    private readonly Dictionary<(int face, int cp), float> _widths = new();
    private readonly List<int> _scratch = new();

    public string Name { get; }
    public IReadOnlyList<string> FacePaths => _paths;
    /// <summary>The bold faces; null draws bold by overprinting the regular face.</summary>
    public Font? Bold { get; set; }
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.2f;
    /// <summary>Extra space between letters as a multiple of the font size.</summary>
    public float Spacing { get; set; }

    public Font(string name, params string[] facePaths)
    {
        Name = name;
        _paths = facePaths;
        _coverage = new FontCoverage?[facePaths.Length];
        _faceHandles = new int[facePaths.Length];
        if (facePaths.Length == 0) Spacing = 0.1f;
    }

    /// <summary>The backend's own font.</summary>
    public static Font Builtin { get; } = new("builtin");

    /// <summary>The font texts use when they name none; the font manager sets it per language.</summary>
    public static Font Default { get; set; } = Builtin;

    /// <summary>Loaded face handles in fallback order (empty: the built-in font).</summary>
    internal ReadOnlySpan<int> Handles => _handles;

    /// <summary>Which code points a face has; a face whose map cannot be read claims them all.</summary>
    public FontCoverage CoverageOf(int face)
    {
        if ((uint)face >= (uint)_paths.Length) return FontCoverage.Everything;
        if (_coverage[face] == null)
        {
            var c = FontCoverage.OfFile(_paths[face]);
            if (c == null) Log.Dev($"font {Name}: no character map read from {_paths[face]}");
            _coverage[face] = c ?? FontCoverage.Everything;
        }
        return _coverage[face]!;
    }

    /// <summary>
    /// Loads or reloads the faces for this backend and the current glyph set. Each face is loaded with the
    /// used code points it has that no earlier face has; a face with nothing to add is not loaded.
    /// </summary>
    internal void Ensure(IRenderBackend render)
    {
        if (_backend == render && _version == GlyphRegistry.Version) return;
        // Texts drawn earlier this frame may still use the old faces: free them before the next frame's text.
        if (_backend == render)
            foreach (var h in _handles) Retired.Add((render, h));
        _widths.Clear();
        _backend = render;
        _version = GlyphRegistry.Version;
        var used = GlyphRegistry.CodePoints;
        var loaded = new List<int>();
        for (int f = 0; f < _paths.Length; f++)
        {
            _faceHandles[f] = 0;
            var cov = CoverageOf(f);
            _scratch.Clear();
            foreach (var cp in used)
                if (cov.Contains(cp) && !CoveredBefore(f, cp)) _scratch.Add(cp);
            if (_scratch.Count == 0) continue;
            int h = 0;
            var px = _scratch.Count <= LargeBakeMaxGlyphs ? LargeBakeSize : BakeSize;
            try { h = render.LoadFont(_paths[f], px, _scratch.ToArray()); }
            catch (Exception e) { Log.Warn($"font face {_paths[f]} failed to load: {e.Message}"); }
            _faceHandles[f] = h;
            if (h != 0) loaded.Add(h);
        }
        if (_paths.Length > 0 && loaded.Count == 0) Log.Dev($"font {Name}: no face loaded, using the built-in font");
        _handles = loaded.ToArray();
    }

    private static readonly List<(IRenderBackend render, int handle)> Retired = new();

    /// <summary>Frees the faces replaced by reloads; called before any text of a frame is drawn.</summary>
    internal static void ReleaseRetired(IRenderBackend render)
    {
        for (int i = Retired.Count - 1; i >= 0; i--)
        {
            if (Retired[i].render != render) continue;
            render.UnloadFont(Retired[i].handle);
            Retired.RemoveAt(i);
        }
    }

    private bool CoveredBefore(int face, int cp)
    {
        for (int i = 0; i < face; i++)
            if (_faceHandles[i] != 0 && CoverageOf(i).Contains(cp)) return true;
        return false;
    }

    /// <summary>The face that draws a code point: the first loaded one that has it, else the first loaded face (or the built-in font).</summary>
    internal int FaceFor(IRenderBackend render, int codePoint)
    {
        if (_handles.Length == 0) return 0;
        for (int i = 0; i < _faceHandles.Length; i++)
            if (_faceHandles[i] != 0 && CoverageOf(i).Contains(codePoint)) return _faceHandles[i];
        return _handles[0];
    }

    /// <summary>
    /// The advance of one code point of a face at font size 1. A reload forgets the widths, and the glyph is measured
    /// again from its characters on the stack, so a counter's digit shown after a reload makes no string.
    /// </summary>
    internal float Advance(IRenderBackend render, int face, int codePoint)
    {
        if (_widths.TryGetValue((face, codePoint), out var w)) return w;
        Span<char> chars = stackalloc char[2];
        w = render.MeasureText(face, chars[..new System.Text.Rune(codePoint).EncodeToUtf16(chars)], BakeSize, 0).X / BakeSize;
        _widths[(face, codePoint)] = w;
        return w;
    }

    public override string ToString() => $"Font({Name}, {_paths.Length} faces)";
}
