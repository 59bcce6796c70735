using System.Globalization;
using Cubefall.Level;

namespace Cubefall.Core.Dev;

/// <summary>
/// A piece put on the board for a development run: the cell counted from the board's bottom-left cell and the
/// piece, a special or any element kind by its name.
/// </summary>
public readonly record struct DevPut(int X, int Y, string Kind)
{
    public static readonly string[] Kinds = { "rocket_h", "rocket_v", "bomb", "colorBall" };

    /// <summary>Whether the piece is one of the specials rather than an element kind.</summary>
    public bool IsSpecial => Array.IndexOf(Kinds, Kind) >= 0;

    /// <summary>
    /// The element kind of a piece named by its kind's name; null for a special, another word, and the cube and
    /// the bare rocket, which the board's own cubes and the specials stand for.
    /// </summary>
    public static EItemType? KindNamed(string name) =>
        name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse<EItemType>(name, false, out var k) && Enum.IsDefined(k)
        && k is not (EItemType.none or EItemType.cube or EItemType.rocket) ? k : null;

    /// <summary>Reads "X,Y=KIND".</summary>
    public static bool TryParse(string text, out DevPut put)
    {
        put = default;
        var eq = text.Split('=');
        if (eq.Length != 2 || (Array.IndexOf(Kinds, eq[1]) < 0 && KindNamed(eq[1]) == null)) return false;
        var xy = eq[0].Split(',');
        var inv = CultureInfo.InvariantCulture;
        if (xy.Length != 2 || !int.TryParse(xy[0], NumberStyles.None, inv, out var x) || !int.TryParse(xy[1], NumberStyles.None, inv, out var y)
            || x > 99 || y > 99) return false;
        put = new DevPut(x, y, eq[1]);
        return true;
    }
}
