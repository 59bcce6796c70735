using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>The fonts of the game's screens before the language sets its own, made once.</summary>
public static class GameFonts
{
    private static Font? _display;
    private static Font? _body;

    /// <summary>The rounded display face, with the interface faces behind it for what it lacks.</summary>
    public static Font Display() => _display ??= ShippedFonts.Poet();

    /// <summary>The plain interface face for long texts.</summary>
    public static Font Body() => _body ??= ShippedFonts.Arial();
}
