namespace Cubefall.Engine;

/// <summary>Something with a tint that fades and colour tweens can drive (images, texts, sprite renderers).</summary>
public interface IHasColor
{
    Color Color { get; set; }
}

/// <summary>Something with a 0..1 fill that fill tweens can drive (filled images).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
