namespace Cubefall.Level;

/// <summary>
/// The level editor's switch and folder. In editor mode level, guide and table files are read from the editor
/// level folder on disk instead of the shipped resources, so a level just saved in the editor is the one played.
/// </summary>
public static class EditorMode
{
    public const string FolderName = "LevelFile";
    public const string FileExtension = ".bytes";
    public const string TableExtension = ".txt";

    /// <summary>Set by the developer option at start, before anything reads a level.</summary>
    public static bool IsEditorMode { get; set; }

    /// <summary>A folder named on the command line in place of the one beside the data folder; null for that one.</summary>
    public static string? FolderOverride { get; set; }

    /// <summary>The player's data folder; the editor folder stands beside it.</summary>
    public static Func<string?> DataFolder { get; set; } = static () => null;

    /// <summary>Back to the start state: off, no folder named (a fresh process).</summary>
    public static void Reset(Func<string?> dataFolder)
    {
        IsEditorMode = false;
        FolderOverride = null;
        DataFolder = dataFolder;
    }

    /// <summary>The editor level folder: the named one, else "LevelFile" beside the data folder.</summary>
    public static string GetLevelFileDirectory()
    {
        if (!string.IsNullOrEmpty(FolderOverride)) return FolderOverride;
        var data = DataFolder();
        if (string.IsNullOrEmpty(data)) return Path.GetFullPath(FolderName);
        var parent = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(data)));
        return Path.Combine(parent ?? data, FolderName);
    }

    /// <summary>The path of a level or guide file of that name in the editor folder.</summary>
    public static string LevelFilePath(string name) => Path.Combine(GetLevelFileDirectory(), name + FileExtension);

    public static string TablePath(string tableName) => Path.Combine(GetLevelFileDirectory(), tableName + TableExtension);

    /// <summary>Whether a name may become a file of the editor folder: letters, digits, "_" and "-" only.</summary>
    public static bool IsPlainFileName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 128) return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-') return false;
        return true;
    }

    /// <summary>The bytes of a file of the editor folder, or null when it is missing or cannot be read.</summary>
    public static byte[]? ReadFile(string path)
    {
        try { return File.Exists(path) ? File.ReadAllBytes(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
