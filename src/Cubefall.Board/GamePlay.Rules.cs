using Cubefall.Level;

namespace Cubefall.Board;

// The rules of specials, hits and side damage, by their names; the helper classes hold them.
public sealed partial class GamePlay
{
    private IBoardEffects? _effects;
    // Made with the board (see the constructor), so not even its first special, hit or side blast makes one.
    private readonly SpecialActivation _specials;
    private readonly CellHits _hits;
    private readonly SideDamage _side;

    /// <summary>The effects the rules start: the scene that makes the board hands them in (headless ones draw nothing).</summary>
    public IBoardEffects Effects
    {
        get => _effects ?? throw new InvalidOperationException("the board was given no effects");
        set => _effects = value;
    }
    public SpecialActivation Specials => _specials;
    public CellHits Hits => _hits;
    public SideDamage Side => _side;

    public bool ActivateSpecial(ElementData special, bool useGroup) => Specials.ActivateSpecial(special, useGroup);
    public bool ActivateFirstSpecial(List<int> ids) => Specials.ActivateFirstSpecial(ids);
    public void HitCell(int x, int y, int hits) => Hits.HitCell(x, y, hits);
    public void HitArea(int cx, int cy, float minDistance, float maxDistance) => Hits.HitArea(cx, cy, minDistance, maxDistance);
    public void DamageNeighbours(int x, int y, EColorType color) => Side.DamageNeighbours(x, y, color);

    /// <summary>A destroyed cement wall breaks its whole linked group, ring by ring from its cell.</summary>
    public void BreakWallGroup(int id, int x, int y)
    {
        var list = new List<GridPos>();
        foreach (var group in wallGroups)
        {
            if (!group.Contains(id)) continue;
            foreach (var wid in group)
            {
                if (GetElementData(wid) is not { wallBreaking: false } w) continue;
                w.wallBreaking = true;
                list.Add(new GridPos(w.x, w.y));
            }
            break;
        }
        if (list.Count > 0) StartChainBlast(list, new GridPos(x, y));
    }
}
