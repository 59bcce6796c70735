namespace Cubefall.Engine;

/// <summary>Anything drawn with a tint colour (images, texts, sprite renderers): what fades and colour tweens drive.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}

/// <summary>Anything with a fill amount in 0..1 (filled images, progress bars).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

/// <summary>Anything with an alpha of its own that fades drive (canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
