namespace Cubefall.Engine;

/// <summary>The kinds of component the draw passes and the UI's hit test look for on each object they walk.</summary>
[Flags]
internal enum DrawParts : byte
{
    None = 0,
    WorldRenderer = 1,
    SpriteMask = 2,
    Canvas = 4,
    CanvasGroup = 8,
    RectMask = 16,
    Graphic = 32,
    Particles = 64,
}

internal static class DrawPartsOf
{
    public static DrawParts Component(Component c) => c switch
    {
        ParticleEmitter => DrawParts.WorldRenderer | DrawParts.Particles,
        WorldRenderer => DrawParts.WorldRenderer,
        SpriteMask => DrawParts.SpriteMask,
        Canvas => DrawParts.Canvas,
        CanvasGroup => DrawParts.CanvasGroup,
        RectMask => DrawParts.RectMask,
        Graphic => DrawParts.Graphic,
        _ => DrawParts.None,
    };

    /// <summary>Whether the object holds a part of any of these kinds (alive or not: the caller checks each one).</summary>
    public static bool Holds(this GameObject go, DrawParts kinds) => (go.Parts & kinds) != 0;
}
