using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>The board's hand-over to its rules: a tapped special and the side damage of leaving cubes.</summary>
public sealed class BoardRules : IBoardRules
{
    private readonly GamePlay _g;

    public BoardRules(GamePlay g) => _g = g;

    public bool ActivateSpecial(ElementData special, bool byTap) => _g.ActivateSpecial(special, byTap);

    public void DamageNeighbours(int x, int y, EColorType color) => _g.DamageNeighbours(x, y, color);
}
