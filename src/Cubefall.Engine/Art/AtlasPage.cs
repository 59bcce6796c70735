namespace Cubefall.Engine;

/// <summary>
/// One texture of the atlas that sprites are put on as they are wanted. The page keeps the rectangles still free
/// (each as large as it can be, so they overlap) and gives a sprite the one it fits most snugly, then cuts the
/// spot out of every free rectangle it touches: sprites of mixed sizes asked for in any order fill a page nearly
/// as well as sorted ones would. Each sprite keeps at least the padding from its neighbours and the edges. A spot
/// once given is never given again while the page lives, so what the renderer knows of the texture's clear parts
/// only ever shrinks.
/// </summary>
internal sealed class AtlasPage
{
    private readonly record struct Area(int X, int Y, int W, int H)
    {
        public int Right => X + W;
        public int Bottom => Y + H;
        public bool Overlaps(Area o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
        public bool Holds(Area o) => X <= o.X && Y <= o.Y && Right >= o.Right && Bottom >= o.Bottom;
    }

    private readonly List<Area> _free = new();
    private readonly List<Area> _cut = new();
    private readonly int _padding;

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
        // A sprite takes its size and the padding to its right and below; the padding to the page's left and top edges is left out here.
        if (width > padding && height > padding) _free.Add(new Area(padding, padding, width - padding, height - padding));
    }

    public long Bytes => (long)Width * Height * 4;

    /// <summary>Finds a spot for a sprite of this size: its top-left corner, or false when the page is full for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        int needW = w + _padding, needH = h + _padding;
        int best = -1, bestShort = int.MaxValue, bestLong = int.MaxValue;
        for (int i = 0; i < _free.Count; i++)
        {
            var f = _free[i];
            if (f.W < needW || f.H < needH) continue;
            int spareW = f.W - needW, spareH = f.H - needH;
            int shortSide = Math.Min(spareW, spareH), longSide = Math.Max(spareW, spareH);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
                (best, bestShort, bestLong) = (i, shortSide, longSide);
        }
        if (best < 0) return false;
        var spot = new Area(_free[best].X, _free[best].Y, needW, needH);
        Cut(spot);
        (x, y) = (spot.X, spot.Y);
        return true;
    }

    // Takes the spot out of every free rectangle it overlaps (each leaves up to four around it), then drops the
    // free rectangles another one holds.
    private void Cut(Area spot)
    {
        _cut.Clear();
        foreach (var f in _free)
        {
            if (!f.Overlaps(spot))
            {
                _cut.Add(f);
                continue;
            }
            if (spot.X > f.X) _cut.Add(f with { W = spot.X - f.X });
            if (spot.Right < f.Right) _cut.Add(f with { X = spot.Right, W = f.Right - spot.Right });
            if (spot.Y > f.Y) _cut.Add(f with { H = spot.Y - f.Y });
            if (spot.Bottom < f.Bottom) _cut.Add(f with { Y = spot.Bottom, H = f.Bottom - spot.Bottom });
        }
        _free.Clear();
        for (int i = 0; i < _cut.Count; i++)
        {
            bool held = false;
            for (int j = 0; j < _cut.Count && !held; j++)
                // Of two equal ones the first stays.
                held = j != i && _cut[j].Holds(_cut[i]) && (_cut[j] != _cut[i] || j < i);
            if (!held) _free.Add(_cut[i]);
        }
    }
}
