using System.Globalization;

namespace Cubefall.Core.Dev;

/// <summary>A scripted board tap: the cell <see cref="X"/>, <see cref="Y"/> counted from the board's bottom-left cell, on a frame.</summary>
public readonly record struct DevTap(int X, int Y, int Frame)
{
    /// <summary>Reads "X,Y@FRAME" (whole numbers, X and Y from 0, FRAME from 1).</summary>
    public static bool TryParse(string text, out DevTap tap)
    {
        tap = default;
        var at = text.Split('@');
        if (at.Length != 2) return false;
        var xy = at[0].Split(',');
        if (xy.Length != 2) return false;
        const NumberStyles n = NumberStyles.None;
        var inv = CultureInfo.InvariantCulture;
        if (!int.TryParse(xy[0], n, inv, out var x) || !int.TryParse(xy[1], n, inv, out var y)
            || !int.TryParse(at[1], n, inv, out var f) || f < 1 || x > 99 || y > 99) return false;
        tap = new DevTap(x, y, f);
        return true;
    }
}
