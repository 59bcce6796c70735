using System.Text;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Teams;

/// <summary>
/// Turns the bot-name list "random_name_text" (one name per CR LF line) into the table file RandomNameBin.bytes,
/// which ships as the resource "RandomNameBin". A developer's step: the level tool's "names" command writes it into
/// the game's Content folder (not into the editor's level folder, whose .bytes files the level tools read as levels).
/// </summary>
public static class RandomNameBinBuilder
{
    public const string SourceName = "random_name_text";
    public const string FileName = RandomNameManager.ResourceName + ".bytes";
    /// <summary>The whole table fits this many bytes.</summary>
    public const int Capacity = 102400;

    /// <summary>The names of a source text: split at every CR LF, empty lines dropped; a lone line feed and blanks stay in a name.</summary>
    public static string[] SplitNames(string text) => text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The table bytes of <paramref name="names"/>, or null with <paramref name="error"/> when they do not fit the format.</summary>
    public static byte[]? Encode(IReadOnlyList<string> names, out string error)
    {
        error = "";
        long size = 4;
        foreach (var name in names)
        {
            var length = Encoding.UTF8.GetByteCount(name);
            if (length > ushort.MaxValue)
            {
                error = $"the name \"{name[..Math.Min(20, name.Length)]}...\" has {length} bytes, more than {ushort.MaxValue}";
                return null;
            }
            size += 2 + length;
        }
        if (size > Capacity)
        {
            error = $"the {names.Count} names need {size} bytes, more than {Capacity}";
            return null;
        }
        var buffer = new ByteBuffer();
        buffer.InitWrite(Capacity);
        buffer.WriteInt(names.Count);
        foreach (var name in names) buffer.WriteString(name);
        return buffer.ToArray();
    }

    /// <summary>Writes RandomNameBin.bytes from the source resource into <paramref name="folder"/>; true when written.</summary>
    public static bool BuildInto(string folder)
    {
        var text = Resources.LoadText(SourceName);
        if (text == null)
        {
            Log.Warn($"RandomNameBinBuilder: the source {SourceName} is missing; nothing written");
            return false;
        }
        return WriteFile(SplitNames(text), Path.Combine(folder, FileName), out _);
    }

    /// <summary>Writes the table of <paramref name="names"/> to <paramref name="path"/> whole, or nothing with a message.</summary>
    public static bool WriteFile(IReadOnlyList<string> names, string path, out string message)
    {
        var bytes = Encode(names, out var error);
        if (bytes == null)
        {
            message = "RandomNameBinBuilder: " + error + "; nothing written";
            Log.Warn(message);
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Through a file beside it, so a reader never meets half a table.
            var part = path + ".part";
            File.WriteAllBytes(part, bytes);
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"RandomNameBinBuilder: cannot write {path}: {e.Message}";
            Log.Warn(message);
            return false;
        }
        message = $"RandomNameBinBuilder: {names.Count} names written to {path}";
        Log.Dev(message);
        return true;
    }
}
