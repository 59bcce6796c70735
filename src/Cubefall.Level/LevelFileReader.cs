using System.Buffers.Binary;
using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>Reads level files. A file that is not sound is refused with a log line, never half-built.</summary>
public static class LevelFileReader
{
    public const int CellRecordSize = 23;

    /// <summary>Loads and checks a level file by name; null when it is missing or not sound.</summary>
    public static LevelFile? Load(string fileName)
    {
        var bytes = LevelFiles.LoadBytes(fileName);
        if (bytes == null)
        {
            Log.Warn("Level file missing: " + fileName);
            return null;
        }
        return Read(bytes, fileName);
    }

    /// <summary>Reads and checks a level file; null (and a log line) when it is not sound.</summary>
    public static LevelFile? Read(byte[] bytes, string name = "level")
    {
        var errors = new List<string>();
        var file = ReadRaw(bytes, errors);
        LevelFileValidator.Validate(file, errors);
        if (errors.Count == 0) return file;
        Log.Warn($"Level file {name} refused: {errors[0]}" + (errors.Count > 1 ? $" (+{errors.Count - 1} more)" : ""));
        return null;
    }

    /// <summary>
    /// Reads the layout as far as the bytes go. Layout faults go to <paramref name="errors"/> and end the read: a value
    /// or text whose bytes are missing, a cell count or layer array that does not fit the bytes left, bytes left over
    /// after the last array. The file may end after the gravity value or after any whole layer array.
    /// </summary>
    public static LevelFile ReadRaw(byte[] bytes, List<string> errors)
    {
        var buf = new ByteBuffer();
        buf.SetReadData(bytes);
        var f = new LevelFile();

        if (!ReadText(buf, bytes, "goal list", errors, out f.targetsText)) return f;
        if (!Need(buf, 4, "cell count", errors)) return f;
        buf.ReadInt(out int n);
        int fitting = buf.Remaining / CellRecordSize;
        if (n < 0 || n > fitting)
        {
            // What follows the records cannot be found: keep the whole records and read nothing more.
            errors.Add($"cell count {n} does not fit the {buf.Remaining} bytes left");
            for (int i = 0; i < Math.Clamp(n, 0, fitting); i++) f.cells.Add(ReadCell(buf));
            return f;
        }
        for (int i = 0; i < n; i++) f.cells.Add(ReadCell(buf));

        if (!ReadText(buf, bytes, "drop list", errors, out f.dropText)) return f;
        if (!Need(buf, 6 * 4, "move limit, score targets, opening moves and gravity", errors)) return f;
        buf.ReadInt(out f.moveLimit);
        buf.ReadInt(out f.scoreTarget1);
        buf.ReadInt(out f.scoreTarget2);
        buf.ReadInt(out f.scoreTarget3);
        buf.ReadInt(out f.openingMoves);
        buf.ReadInt(out f.gravityDir);

        if (ReadLayerArray(buf, f.cells, 1, "chains", errors, (c, v) => c.chains = (byte)v)
            && ReadLayerArray(buf, f.cells, 4, "grass", errors, (c, v) => c.grass = v)
            && ReadLayerArray(buf, f.cells, 4, "chain net", errors, (c, v) => c.chainNet = v)
            && buf.Remaining > 0)
            errors.Add($"{buf.Remaining} {(buf.Remaining == 1 ? "byte" : "bytes")} left over after the last layer array");
        return f;
    }

    private static bool Need(ByteBuffer buf, int width, string what, List<string> errors)
    {
        if (buf.Remaining >= width) return true;
        errors.Add($"the file ends inside the {what} ({buf.Remaining} of {width} bytes)");
        return false;
    }

    // The length is looked at before the read, so a text cut short fails here instead of being counted as read.
    private static bool ReadText(ByteBuffer buf, byte[] bytes, string what, List<string> errors, out string text)
    {
        text = "";
        if (!Need(buf, 2, what + " length", errors)) return false;
        int n = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(buf.ReadPosition, 2));
        if (!Need(buf, 2 + n, what, errors)) return false;
        return buf.ReadString(out text);
    }

    private static LevelCellInfo ReadCell(ByteBuffer buf)
    {
        var c = new LevelCellInfo();
        buf.ReadInt(out c.x);
        buf.ReadInt(out c.y);
        buf.ReadByte(out c.onBoard);
        buf.ReadByte(out c.bubble);
        buf.ReadByte(out c.cage);
        buf.ReadInt(out c.itemType);
        buf.ReadByte(out c.colorType);
        buf.ReadByte(out c.count);
        buf.ReadByte(out c.size);
        buf.ReadByte(out c.dir);
        buf.ReadByte(out c.openStatus);
        buf.ReadByte(out c.counter);
        buf.ReadByte(out c.rocketType);
        buf.ReadByte(out c.portalPair);
        return c;
    }

    // A missing count is a file without this array (and without the arrays after it): every layer stays 0.
    // False when the file ends before the count or the array does not fit.
    private static bool ReadLayerArray(ByteBuffer buf, List<LevelCellInfo> cells, int width, string what,
        List<string> errors, Action<LevelCellInfo, int> apply)
    {
        if (buf.Remaining == 0) return false;
        if (!Need(buf, 4, what + " count", errors)) return false;
        buf.ReadInt(out int count);
        if (count < 0 || count > cells.Count || (long)count * width > buf.Remaining)
        {
            errors.Add($"{what} array of {count} entries does not fit {cells.Count} cells and {buf.Remaining} bytes left");
            return false;
        }
        for (int i = 0; i < count; i++)
        {
            int v;
            if (width == 1) { buf.ReadByte(out byte b); v = b; }
            else buf.ReadInt(out v);
            apply(cells[i], v);
        }
        return true;
    }
}
