using System.Text;

namespace Cubefall.Engine;

/// <summary>Shipped data by name, read from the Content folder next to the executable. A missing resource answers null.</summary>
public static class Resources
{
    private static string _root = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The folder that names resolve against.</summary>
    public static string Root
    {
        get => _root;
        set => _root = value;
    }

    /// <summary>Resolves a resource name to a file path inside <see cref="Root"/>, or null when the name would leave it.</summary>
    public static string? PathOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, name));
        var root = Path.GetFullPath(_root);
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        return full;
    }

    public static byte[]? LoadBytes(string name)
    {
        var path = FindFile(name);
        if (path == null) return null;
        try { return File.ReadAllBytes(path); }
        catch (IOException e) { Log.Warn($"Resources: cannot read {name}: {e.Message}"); return null; }
        catch (UnauthorizedAccessException e) { Log.Warn($"Resources: cannot read {name}: {e.Message}"); return null; }
    }

    public static string? LoadText(string name)
    {
        var bytes = LoadBytes(name);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
    }

    public static bool Exists(string name) => FindFile(name) != null;

    // Names come without extension ("LevelData/qm_level_0001", "LanguageInfo_2010"); the file may carry one.
    private static string? FindFile(string name)
    {
        var path = PathOf(name);
        if (path == null) return null;
        if (File.Exists(path)) return path;
        foreach (var ext in Extensions)
            if (File.Exists(path + ext)) return path + ext;
        return null;
    }

    private static readonly string[] Extensions = { ".bytes", ".txt", ".json" };
}
