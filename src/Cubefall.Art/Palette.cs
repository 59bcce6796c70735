/*
 * Holds the colours that the art classes share, so a look can be tuned in one place. Rgb turns 0
 * to 255 channels into the fractions that Color takes, and the static fields are built with it
 * once, when the class is initialised.
 */
using Cubefall.Engine;

namespace Cubefall.Art;

/// <summary>The one palette of the game.</summary>
public static class Palette
{
    /// <summary>
    /// Dividing by 255f keeps the fraction, where whole-number division would give 0 for anything
    /// below 255; 209 becomes about 0.82. Channels are not clamped here.
    /// </summary>
    public static Color Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    // Cube colours, in the order yellow, red, blue, green, purple, orange (the mid tones).
    public static readonly Color Yellow = Rgb(209, 151, 13);
    public static readonly Color Red = Rgb(251, 80, 42);
    public static readonly Color Blue = Rgb(36, 133, 217);
    public static readonly Color Green = Rgb(20, 195, 45);
    public static readonly Color Purple = Rgb(167, 37, 196);
    public static readonly Color Orange = Rgb(213, 97, 4);

    /// <summary>
    /// Index i here pairs with index i in CubeNames, so reorder both together. Static fields
    /// initialise in textual order, so this array must stay below the six colours or it would hold
    /// default values.
    /// </summary>
    public static readonly Color[] Cubes = { Yellow, Red, Blue, Green, Purple, Orange };
    public static readonly string[] CubeNames = { "yellow", "red", "blue", "green", "purple", "orange" };

    // Warm UI.
    public static readonly Color Cream = Rgb(255, 246, 222);
    public static readonly Color CreamDeep = Rgb(246, 226, 186);
    public static readonly Color Frame = Rgb(196, 120, 62);
    public static readonly Color FrameLight = Rgb(236, 168, 96);
    public static readonly Color Brown = Rgb(122, 72, 40);

    public static readonly Color Gold = Rgb(255, 204, 40);
    public static readonly Color GoldDeep = Rgb(232, 140, 20);
    public static readonly Color HeartRed = Rgb(240, 52, 72);
    public static readonly Color Steel = Rgb(150, 164, 184);
    public static readonly Color Wood = Rgb(190, 120, 64);

    public static readonly Color ButtonGreen = Rgb(92, 196, 40);
    public static readonly Color ButtonOrange = Rgb(255, 152, 28);
    public static readonly Color ButtonBlue = Rgb(48, 150, 236);
    public static readonly Color ButtonRed = Rgb(236, 64, 58);

    /// <summary>
    /// Written directly as fractions, without Rgb, and 28 percent opaque.
    /// </summary>
    public static readonly Color Shadow = new(0.05f, 0.02f, 0.08f, 0.28f);
    public static readonly Color White = Color.White;
}
