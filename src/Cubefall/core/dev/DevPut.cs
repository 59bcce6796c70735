using System.Globalization;

namespace Cubefall.Core.Dev;

/// <summary>A special put on the board for a development run: the cell counted from the board's bottom-left cell and the piece.</summary>
public readonly record struct DevPut(int X, int Y, string Kind)
{
    public static readonly string[] Kinds = { "rocket_h", "rocket_v", "bomb", "colorBall" };

    /// <summary>Reads "X,Y=KIND".</summary>
    public static bool TryParse(string text, out DevPut put)
    {
        put = default;
        var eq = text.Split('=');
        if (eq.Length != 2 || Array.IndexOf(Kinds, eq[1]) < 0) return false;
        var xy = eq[0].Split(',');
        var inv = CultureInfo.InvariantCulture;
        if (xy.Length != 2 || !int.TryParse(xy[0], NumberStyles.None, inv, out var x) || !int.TryParse(xy[1], NumberStyles.None, inv, out var y)
            || x > 99 || y > 99) return false;
        put = new DevPut(x, y, eq[1]);
        return true;
    }
}
