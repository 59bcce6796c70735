using Cubefall.Level;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The ranking files: a rows file (int32 count, then per row Id, Name, Score, IconName, DisplayName, DisplayScore) and
/// an own-row file (Id, Name, Score, Place), little-endian, strings as a uint16 byte count and UTF-8. A file is built
/// in a buffer of at least 102,400 bytes, as large as its rows need, and replaces the old one only once written
/// whole, so a long ranking is kept whole too; only a text longer than the format's 65,535 bytes keeps the old file.
/// Reading keeps every complete row and never trusts the stored count for allocation.
/// </summary>
public static class RankingFiles
{
    public const uint BufferBytes = ByteBuffer.DefaultCapacity;

    /// <summary>The bytes of a rows file, or null when a text of a row is too long for the format.</summary>
    public static byte[]? EncodeRows(IReadOnlyList<RankingRow> rows, bool threeFields = false)
    {
        var buffer = new ByteBuffer();
        buffer.InitWrite(Math.Max(BufferBytes, RowsBytes(rows, threeFields)));
        try
        {
            buffer.WriteInt(rows.Count);
            foreach (var row in rows)
            {
                buffer.WriteString(row.Id);
                buffer.WriteString(row.Name);
                buffer.WriteInt(row.Score);
                if (threeFields) continue;
                buffer.WriteString(row.IconName);
                buffer.WriteString(row.DisplayName);
                buffer.WriteInt(row.DisplayScore);
            }
        }
        catch (ArgumentException)
        {
            return null;
        }
        return buffer.ToArray();
    }

    /// <summary>The bytes a rows file of these rows takes (texts too long for the format counted as they are; they fail at the write).</summary>
    private static uint RowsBytes(IReadOnlyList<RankingRow> rows, bool threeFields)
    {
        static long Text(string? text) => 2 + System.Text.Encoding.UTF8.GetByteCount(text ?? "");
        long total = 4;
        foreach (var row in rows)
        {
            total += Text(row.Id) + Text(row.Name) + 4;
            if (!threeFields) total += Text(row.IconName) + Text(row.DisplayName) + 4;
        }
        return (uint)Math.Min(total, int.MaxValue);
    }

    /// <summary>The rows a rows file holds, as far as its data goes.</summary>
    public static List<RankingRow> DecodeRows(byte[] bytes, bool threeFields = false)
    {
        var rows = new List<RankingRow>();
        var buffer = new ByteBuffer();
        buffer.SetReadData(bytes);
        if (!buffer.ReadInt(out var count)) return rows;
        for (var i = 0; i < count; i++)
        {
            var row = new RankingRow();
            if (!buffer.ReadString(out row.Id) || !buffer.ReadString(out row.Name) || !buffer.ReadInt(out row.Score)) break;
            if (!threeFields && (!buffer.ReadString(out row.IconName) || !buffer.ReadString(out row.DisplayName) || !buffer.ReadInt(out row.DisplayScore)))
                break;
            rows.Add(row);
        }
        return rows;
    }

    public static byte[]? EncodeOwn(string id, string name, int score, int place)
    {
        var buffer = new ByteBuffer();
        buffer.InitWrite(BufferBytes);
        try
        {
            buffer.WriteString(id);
            buffer.WriteString(name);
            buffer.WriteInt(score);
            buffer.WriteInt(place);
        }
        catch (ArgumentException)
        {
            return null;
        }
        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="own"/> with what an own-row file holds, field by field until the data ends.</summary>
    public static void DecodeOwn(byte[] bytes, RankingRow own)
    {
        var buffer = new ByteBuffer();
        buffer.SetReadData(bytes);
        if (!buffer.ReadString(out var id)) return;
        own.Id = id;
        if (!buffer.ReadString(out var name)) return;
        own.Name = name;
        if (!buffer.ReadInt(out var score)) return;
        own.Score = score;
        if (buffer.ReadInt(out var place)) own.Place = place;
    }

    /// <summary>Writes the bytes beside the file and then puts them in its place; false (the old file kept) on failure.</summary>
    public static bool Replace(string path, byte[]? bytes)
    {
        if (bytes == null) return false;
        var temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warn($"ranking file {path} not written: {e.Message}");
            try { File.Delete(temp); } catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>The whole file, or null when it is missing or cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warn($"ranking file {path} not read: {e.Message}");
            return null;
        }
    }

    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warn($"ranking file {path} not deleted: {e.Message}");
        }
    }
}
