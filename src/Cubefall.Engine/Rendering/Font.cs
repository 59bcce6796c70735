namespace Cubefall.Engine;

/// <summary>
/// A game font: a chain of TrueType faces with per-glyph fallback (a code point missing from the first
/// face is drawn from the next), and optionally a real bold chain. The faces are loaded by the backend
/// with the glyphs of <see cref="GlyphRegistry"/>, and reloaded when it grows. With no faces, or none
/// that loads (headless), text uses the backend's built-in font.
/// </summary>
public sealed class Font
{
    /// <summary>The pixel size glyphs are rasterised at; drawing scales from it.</summary>
    public const int BakeSize = 48;

    private readonly string[] _paths;
    private int[] _handles = Array.Empty<int>();
    private IRenderBackend? _backend;
    private int _version = -1;
    private readonly Dictionary<(int face, int cp), float> _widths = new();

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
        if (facePaths.Length == 0) Spacing = 0.1f;
    }

    /// <summary>The backend's own font.</summary>
    public static Font Builtin { get; } = new("builtin");

    /// <summary>The font texts use when they name none; the font manager sets it per language.</summary>
    public static Font Default { get; set; } = Builtin;

    /// <summary>Loaded face handles in fallback order (empty: the built-in font).</summary>
    internal ReadOnlySpan<int> Handles => _handles;

    /// <summary>Loads or reloads the faces for this backend and the current glyph set.</summary>
    internal void Ensure(IRenderBackend render)
    {
        if (_backend == render && _version == GlyphRegistry.Version) return;
        if (_backend == render)
            foreach (var h in _handles) render.UnloadFont(h);
        _widths.Clear();
        _backend = render;
        _version = GlyphRegistry.Version;
        var loaded = new List<int>();
        foreach (var path in _paths)
        {
            int h = 0;
            try { h = render.LoadFont(path, BakeSize, GlyphRegistry.CodePoints); }
            catch (Exception e) { Log.Warn($"font face {path} failed to load: {e.Message}"); }
            if (h != 0) loaded.Add(h);
        }
        if (_paths.Length > 0 && loaded.Count == 0) Log.Dev($"font {Name}: no face loaded, using the built-in font");
        _handles = loaded.ToArray();
    }

    /// <summary>The face that draws a code point: the first that has it, else the first face (or the built-in font).</summary>
    internal int FaceFor(IRenderBackend render, int codePoint)
    {
        var hs = _handles;
        if (hs.Length == 0) return 0;
        for (int i = 0; i < hs.Length; i++)
            if (render.HasGlyph(hs[i], codePoint)) return hs[i];
        return hs[0];
    }

    /// <summary>The advance of one code point of a face at font size 1.</summary>
    internal float Advance(IRenderBackend render, int face, int codePoint)
    {
        if (_widths.TryGetValue((face, codePoint), out var w)) return w;
        var s = char.ConvertFromUtf32(codePoint);
        w = render.MeasureText(face, s, BakeSize, 0).X / BakeSize;
        _widths[(face, codePoint)] = w;
        return w;
    }

    public override string ToString() => $"Font({Name}, {_paths.Length} faces)";
}
