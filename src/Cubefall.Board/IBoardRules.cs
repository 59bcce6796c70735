using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The rules of specials and hits that the core board hands over to: a tap on a ready special, and the side
/// damage that every cube leaving the board deals to its four neighbours.
/// </summary>
public interface IBoardRules
{
    /// <summary>Fires a special (with its group of ready specials when tapped); true when it fired.</summary>
    bool ActivateSpecial(ElementData special, bool byTap);

    /// <summary>Side damage of a cube of <paramref name="color"/> that left the cell (x, y).</summary>
    void DamageNeighbours(int x, int y, EColorType color);
}

/// <summary>Where the board's taps come from: at most one release on a board cell per frame.</summary>
public interface IBoardTapSource
{
    /// <summary>The cell released on in this frame; <paramref name="overUi"/> when the release was over a HUD element.</summary>
    bool TryTakeTap(out GridPos cell, out bool overUi);
}
