namespace Cubefall.Engine;

/// <summary>
/// One game per data folder: a lock file in the folder held open with no sharing for as long as the game runs. The
/// system lets go of it when the process ends however it ends, so a killed game leaves nothing that holds the next.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "cubefall.lock";

    // What the system answers when another process holds the file: a sharing violation on Windows, EWOULDBLOCK
    // from flock elsewhere (11 on Linux, 35 on the BSDs and macOS).
    private static bool HeldElsewhere(IOException e) =>
        e.HResult == unchecked((int)0x80070020) || (!OperatingSystem.IsWindows() && e.HResult == (OperatingSystem.IsLinux() ? 11 : 35));

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>Whether the lock is held; false when the folder takes no lock file (read-only, missing), which does not stop the game.</summary>
    public bool Held => _file != null;

    /// <summary>
    /// Takes the folder's lock; null when another game holds it. A folder that cannot take the lock file gives an
    /// unheld lock and one warning line: the game runs, and its saves meet the folder's fault themselves.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (UnauthorizedAccessException) when (File.Exists(path))
            {
                // A read-only folder still takes the lock on the file an earlier start left there.
                return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            }
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"DataFolder: cannot take the lock {path} ({e.Message}); a second game on this folder is not kept out");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
