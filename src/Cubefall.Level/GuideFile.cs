using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>Guide files: tip x, tip y, n, n cells (x, y), then ten texts. All int32 little-endian.</summary>
public static class GuideFile
{
    public const int MaxCells = 100 * 100;

    /// <summary>The guide step of a guide file by name; null when there is none.</summary>
    public static GuideStep? Load(string guideFileName)
    {
        if (string.IsNullOrEmpty(guideFileName)) return null;
        var bytes = LevelFiles.LoadBytes(guideFileName);
        if (bytes == null)
        {
            Log.Dev("仅在编辑器下输出，文件不存在：" + guideFileName);
            return null;
        }
        return Read(bytes);
    }

    /// <summary>
    /// Reads to the end of the layout whatever the bytes hold: a value past the end reads as 0 or the empty text.
    /// A count above the 10,000 cells of the grid is cut to that.
    /// </summary>
    public static GuideStep Read(byte[] bytes) => Read(bytes, out _);

    /// <summary>As <see cref="Read(byte[])"/>; <paramref name="complete"/> is false when the bytes end before the layout does.</summary>
    public static GuideStep Read(byte[] bytes, out bool complete)
    {
        var step = new GuideStep();
        var buf = new ByteBuffer();
        buf.SetReadData(bytes);
        complete = buf.ReadInt(out step.tipX);
        complete &= buf.ReadInt(out step.tipY);
        complete &= buf.ReadInt(out int n);
        // Missing pairs read as (0, 0); a damaged count must not make millions of them.
        if (n < 0 || n > MaxCells) complete = false;
        n = Math.Clamp(n, 0, MaxCells);
        for (int i = 0; i < n; i++)
        {
            complete &= buf.ReadInt(out int x);
            complete &= buf.ReadInt(out int y);
            step.cells.Add(new GridPos(x, y));
        }
        for (int i = 0; i < GuideText.LanguageCount; i++)
        {
            complete &= buf.ReadString(out string text);
            step.guideText.texts[i] = text;
        }
        return step;
    }

    public static byte[] Write(GuideStep step)
    {
        var buf = new ByteBuffer();
        buf.InitWrite(ByteBuffer.DefaultCapacity);
        buf.WriteInt(step.tipX);
        buf.WriteInt(step.tipY);
        buf.WriteInt(step.cells.Count);
        foreach (var c in step.cells)
        {
            buf.WriteInt(c.x);
            buf.WriteInt(c.y);
        }
        for (int i = 0; i < GuideText.LanguageCount; i++) buf.WriteString(step.guideText.GetText(i));
        return buf.ToArray();
    }
}
