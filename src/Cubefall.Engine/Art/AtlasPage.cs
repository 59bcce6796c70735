namespace Cubefall.Engine;

/// <summary>
/// One texture of the atlas that sprites are put on as they are wanted, in shelves: each sprite keeps at least
/// the padding from its neighbours and the edges. A spot once given is never given again while the page lives,
/// so what the renderer knows of the texture's clear parts only ever shrinks.
/// </summary>
internal sealed class AtlasPage
{
    private sealed class Shelf { public int Y, Height, X; }

    private readonly List<Shelf> _shelves = new();
    private readonly int _padding;
    private int _usedHeight;

    public int Texture { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The sprites that sit on the page now.</summary>
    public List<Sprite> Sprites { get; } = new();

    public AtlasPage(int texture, int width, int height, int padding)
    {
        Texture = texture;
        Width = width;
        Height = height;
        _padding = padding;
        _usedHeight = padding;
    }

    public long Bytes => (long)Width * Height * 4;

    /// <summary>Finds a spot for a sprite of this size: its top-left corner, or false when the page is full for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        int pad = _padding;
        if (w + 2 * pad > Width || h + 2 * pad > Height) return false;
        // A shelf a little taller than the sprite serves; a much taller one would waste the rows under it.
        foreach (var s in _shelves)
            if (h <= s.Height && h * 3 >= s.Height * 2 - 24 && s.X + w + pad <= Width)
            {
                (x, y) = (s.X, s.Y);
                s.X += w + pad;
                return true;
            }
        if (_usedHeight + h + pad > Height) return false;
        var shelf = new Shelf { Y = _usedHeight, Height = h, X = pad + w + pad };
        _shelves.Add(shelf);
        _usedHeight += h + pad;
        (x, y) = (pad, shelf.Y);
        return true;
    }
}
