using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>
/// One level file read and checked on a worker thread ahead of the board, while the start-up's bar fills. The board
/// takes it only for the very bytes it loads itself, so what it builds is the same as from its own read.
/// </summary>
public static class LevelReadAhead
{
    private sealed record Ahead(byte[] Bytes, LevelFile File);

    private static readonly ReadAhead<Ahead> Reading = new("level");

    /// <summary>Starts reading and checking the level file of that resource name in the background.</summary>
    public static void Start(string resourceName)
    {
        // The editor's files change under the game: the board reads them itself.
        if (EditorMode.IsEditorMode) return;
        Reading.Start(() =>
        {
            var bytes = Resources.LoadBytes(resourceName);
            if (bytes == null) return null;
            var errors = new List<string>();
            var file = LevelFileReader.ReadRaw(bytes, errors);
            LevelFileValidator.Validate(file, errors);
            // A refused file is left to the board's own read, which reports it.
            return errors.Count == 0 ? new Ahead(bytes, file) : null;
        });
    }

    /// <summary>The file read ahead from exactly these bytes, once; null when there is none.</summary>
    public static LevelFile? Take(byte[] bytes) =>
        Reading.Take() is { } ahead && ahead.Bytes.AsSpan().SequenceEqual(bytes) ? ahead.File : null;
}
