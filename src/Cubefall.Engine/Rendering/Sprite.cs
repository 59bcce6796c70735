using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A named picture: its size in pixels (100 pixels per world unit), its pivot, and where it was baked.
/// The headless backend never bakes, so <see cref="Texture"/> stays 0 there.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Pivot in 0..1 of the sprite's size, (0.5, 0.5) is the centre, y up.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero for plain sprites.</summary>
    public Vector4 Border { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Backend texture handle once baked into an atlas; 0 before that or headless.</summary>
    public int Texture { get; internal set; }
    /// <summary>Pixel rectangle inside <see cref="Texture"/>.</summary>
    public Rect Source { get; internal set; }

    public Sprite(string name, int width, int height, Vector2? pivot = null, Vector4 border = default, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        Width = width;
        Height = height;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Vector2 SizeInUnits => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public bool IsBaked => Texture != 0;

    // Kept by the atlas: the painted pixels, packed small, so the sprite can be put on a page again after its
    // page was dropped; the page it sits on now (null when it has none); the switch it was last wanted in.
    internal volatile byte[]? Packed;
    internal AtlasPage? Page;
    internal int WantedIn = -1;

    /// <summary>Records where an atlas placed this sprite.</summary>
    public void SetBaked(int texture, Rect source)
    {
        Texture = texture;
        Source = source;
    }

    public override string ToString() => $"Sprite({Name} {Width}x{Height})";
}
