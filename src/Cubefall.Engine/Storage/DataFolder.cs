namespace Cubefall.Engine;

/// <summary>
/// Where player data lives: a folder given on the command line (--data DIR), else
/// $XDG_DATA_HOME/cubefall, else ~/.local/share/cubefall.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "cubefall";

    private static string? _current;

    /// <summary>The data folder in use; resolved from the environment on first use unless set.</summary>
    public static string Current
    {
        get => _current ??= Resolve(null);
        set => _current = Path.GetFullPath(value);
    }

    /// <summary>The folder to use for <paramref name="given"/> (may be null) and the current environment.</summary>
    public static string Resolve(string? given) =>
        Resolve(given, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The resolution rule itself, with the environment passed in.</summary>
    public static string Resolve(string? given, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(given)) return Path.GetFullPath(given);
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>The data folder, created if missing. Answers the path even when creation fails (logged).</summary>
    public static string Ensure()
    {
        var path = Current;
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"DataFolder: cannot create {path}: {e.Message}");
        }
        return path;
    }
}
