namespace Cubefall.Engine;

/// <summary>A registered sprite: its record and the painter that makes its pixels.</summary>
public sealed class SpriteArtEntry
{
    public Sprite Sprite { get; }
    public SpritePainter Painter { get; }

    internal SpriteArtEntry(Sprite sprite, SpritePainter painter)
    {
        Sprite = sprite;
        Painter = painter;
    }

    public string Name => Sprite.Name;

    /// <summary>Paints the sprite on a fresh canvas of its size.</summary>
    public PixelCanvas Paint()
    {
        var canvas = new PixelCanvas(Sprite.Width, Sprite.Height);
        Painter(canvas);
        return canvas;
    }

    /// <summary>Paints the sprite on a canvas of its size over lent scratch; the canvas is good until the scratch is given back.</summary>
    internal PixelCanvas Paint(PaintScratch scratch)
    {
        var canvas = new PixelCanvas(Sprite.Width, Sprite.Height, scratch);
        Painter(canvas);
        return canvas;
    }
}
