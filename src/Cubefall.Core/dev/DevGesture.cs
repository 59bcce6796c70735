using System.Globalization;
using System.Numerics;

namespace Cubefall.Core.Dev;

/// <summary>
/// A scripted pointer gesture for a development run, in pixels of the default 540 × 960 window: a click
/// (--click X,Y@FRAME, <see cref="From"/> = <see cref="To"/>) or a drag (--drag X1,Y1&gt;X2,Y2@FRAME) that starts on
/// frame <see cref="Frame"/>.
/// </summary>
public readonly record struct DevGesture(Vector2 From, Vector2 To, int Frame, bool IsDrag)
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    public static DevGesture Click(int x, int y, int frame) => new(new Vector2(x, y), new Vector2(x, y), frame, false);
    public static DevGesture Drag(int x1, int y1, int x2, int y2, int frame) => new(new Vector2(x1, y1), new Vector2(x2, y2), frame, true);

    /// <summary>Reads "X,Y@FRAME": whole pixels inside the window, FRAME from 1.</summary>
    public static bool TryParseClick(string text, out DevGesture click)
    {
        click = default;
        if (!SplitFrame(text, out var point, out var frame) || !TryPoint(point, out var x, out var y)) return false;
        click = Click(x, y, frame);
        return true;
    }

    /// <summary>Reads "X1,Y1&gt;X2,Y2@FRAME".</summary>
    public static bool TryParseDrag(string text, out DevGesture drag)
    {
        drag = default;
        if (!SplitFrame(text, out var points, out var frame)) return false;
        var ends = points.Split('>');
        if (ends.Length != 2 || !TryPoint(ends[0], out var x1, out var y1) || !TryPoint(ends[1], out var x2, out var y2)) return false;
        drag = Drag(x1, y1, x2, y2, frame);
        return true;
    }

    private static bool SplitFrame(string text, out string before, out int frame)
    {
        before = "";
        frame = 0;
        var at = text.Split('@');
        if (at.Length != 2 || !int.TryParse(at[1], NumberStyles.None, CultureInfo.InvariantCulture, out frame) || frame < 1) return false;
        before = at[0];
        return true;
    }

    private static bool TryPoint(string text, out int x, out int y)
    {
        x = y = 0;
        var xy = text.Split(',');
        var inv = CultureInfo.InvariantCulture;
        return xy.Length == 2
            && int.TryParse(xy[0], NumberStyles.None, inv, out x) && int.TryParse(xy[1], NumberStyles.None, inv, out y)
            && x < WindowWidth && y < WindowHeight;
    }
}
