using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>
/// What the shipped set asks beyond the checker: every goal and drop names a real kind and colour, every piece has
/// its kind's size and a valid colour, the drop list holds at least two cube colours and the board enough cubes, and
/// no piece that neither falls nor breaks from the side sits on the first cell of a column, and every colour-change
/// block starts in a cube colour of the drop list (the game gives it none at load).
/// </summary>
internal static class ShipRules
{
    public static List<string> Check(string name, LevelFile f)
    {
        var faults = new List<string>();
        foreach (var t in f.ParseTargets())
        {
            if (t.itemType == EItemType.autoMax) faults.Add($"{name}: goal of an unknown kind");
            if (t.targetCount < 1 && t.itemType != EItemType.gold_element) faults.Add($"{name}: goal {t} asks for nothing");
        }
        var drops = f.ParseDropList();
        if (drops.Any(d => d.itemType == EItemType.autoMax || d.colorType == EColorType.autoMax && d.itemType == EItemType.cube))
            faults.Add($"{name}: drop list names an unknown kind or colour");
        if (drops.Where(d => d.itemType == EItemType.cube).Select(d => d.colorType).Distinct().Count() < 2)
            faults.Add($"{name}: drop list has fewer than two cube colours");
        var dropColours = drops.Where(d => d.itemType == EItemType.cube).Select(d => d.colorType).ToHashSet();
        if (f.moveLimit < 5) faults.Add($"{name}: move limit {f.moveLimit}");
        foreach (var c in f.cells)
        {
            if (c.itemType < 0 || c.itemType >= (int)EItemType.autoMax) faults.Add($"{name}: cell ({c.x}, {c.y}) has kind {c.itemType}");
            else if (c.itemType != 0 && c.Kind is not (EItemType.big_rocket or >= EItemType.ice_breaker_up and <= EItemType.ice_breaker_right)
                     && c.size != ElementDefaults.Create(c.Kind).size)
                faults.Add($"{name}: {c.Kind} at ({c.x}, {c.y}) has size {c.size}");
            if (c.colorType > (byte)EColorType.autoMax) faults.Add($"{name}: cell ({c.x}, {c.y}) has colour {c.colorType}");
            if (c.itemType != 0 && c.Kind == EItemType.colorChange_3_3 && !dropColours.Contains((EColorType)c.colorType))
                faults.Add($"{name}: colour-change block at ({c.x}, {c.y}) has colour {(EColorType)c.colorType}, not one the cubes drop in");
        }
        var onBoard = f.cells.Where(c => c.IsOnBoard).Select(c => (c.x, c.y)).ToHashSet();
        foreach (var c in f.cells)
        {
            if (!c.IsOnBoard || c.itemType == 0 || !PiecePlacer.BlocksEntry(c.Kind)) continue;
            int size = Math.Max(1, (int)c.size);
            for (int i = 0; i < size; i++)
                if (onBoard.Contains((c.x + i, c.y + size - 1)) && !onBoard.Contains((c.x + i, c.y + size)))
                {
                    faults.Add($"{name}: {c.Kind} at ({c.x}, {c.y}) sits on the first cell of a column, which then never refills");
                    break;
                }
        }
        int cubes = f.cells.Count(c => c.IsOnBoard && c.Kind == EItemType.cube);
        if (cubes <= CheckLevelFile.FewCubes) faults.Add($"{name}: only {cubes} cubes on the board");
        return faults;
    }
}
