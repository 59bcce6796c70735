namespace Cubefall.Editor;

/// <summary>Where the palette stands: lowered (a few rows over the bottom) or raised (most of the screen).</summary>
public enum PaletteLayout
{
    down = 0,
    up = 1,
}
