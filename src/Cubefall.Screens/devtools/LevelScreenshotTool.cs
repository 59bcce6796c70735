using System.Collections;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.DevTools.Panels;

/// <summary>
/// Photographs every level file of the editor level folder (subfolders included), one after another: each is loaded
/// into the editor board, and 0.2 s later the board camera's view is written as a PNG into the output folder under
/// the level's name, subfolder parts kept. It ends the run after the last picture.
/// </summary>
public sealed class LevelScreenshotTool : Behaviour
{
    public const string CountLabel = "关卡文件数量：";
    public const float StartWait = 1f, LevelWait = 0.5f, CaptureDelay = 0.2f;

    public Camera? mCamera;
    /// <summary>Where the pictures go; created when missing.</summary>
    public string OutputFolder { get; set; } = "";
    /// <summary>Ends the run once every level is photographed.</summary>
    public Action? OnFinished { get; set; }

    private string[] _files = Array.Empty<string>();
    private int _nextIndex;
    private string _currentName = "";
    private string _folder = "";

    public IReadOnlyList<string> Files => _files;
    public string CurrentName => _currentName;
    public int Written { get; private set; }

    protected override void Start()
    {
        _folder = EditorMode.GetLevelFileDirectory();
        _files = ListLevelFiles(_folder);
        Log.Info(CountLabel + _files.Length);
        StartRoutine(Photograph());
    }

    /// <summary>The level files of a folder and its subfolders, in name order; none when it does not exist.</summary>
    public static string[] ListLevelFiles(string folder)
    {
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        var files = Directory.GetFiles(folder, "*" + EditorMode.FileExtension, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>A file's level name: its path under the folder, "/" between parts, without the extension.</summary>
    public static string LevelName(string folder, string file)
    {
        var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
        return relative.EndsWith(EditorMode.FileExtension, StringComparison.Ordinal) ? relative[..^EditorMode.FileExtension.Length] : relative;
    }

    /// <summary>The camera size that shows a board: half its row span when it spans more than 14 rows, else 7.</summary>
    public static float CameraSizeFor(BoardBounds b)
    {
        int span = b.maxY - b.minY;
        return span > 14 ? span * 0.5f : 7f;
    }

    private IEnumerator Photograph()
    {
        yield return Wait.Seconds(StartWait);
        while (_nextIndex < _files.Length)
        {
            TakeNextLevel();
            yield return Wait.Seconds(CaptureDelay);
            Capture();
            yield return Wait.Seconds(LevelWait - CaptureDelay);
        }
        OnFinished?.Invoke();
    }

    /// <summary>Loads the next listed level into the board.</summary>
    public void TakeNextLevel()
    {
        if (_nextIndex >= _files.Length) return;
        _currentName = LevelName(_folder, _files[_nextIndex]);
        _nextIndex++;
        LevelEditorBoard.GetInstance()?.LoadLevelInFolder(_currentName);
    }

    /// <summary>Photographs the board as it is now under the current name.</summary>
    public void Capture()
    {
        var board = LevelEditorBoard.GetInstance();
        var camera = mCamera ?? board?.mGameCamera;
        if (board == null || camera == null) return;
        board.UpdateBounds();
        camera.OrthographicSize = CameraSizeFor(board.mEditorLevelInfo.bounds);
        var path = Path.Combine(OutputFolder, _currentName + ".png");
        var host = GameHost.Current;
        var pass = host?.GetRenderPass<WorldRenderPass>();
        if (host == null || pass == null) return;
        int w = host.Window.Width, h = host.Window.Height;
        var rgba = host.Render.RenderOffscreen(w, h, host.ClearColor, () => pass.Render(host.Render, w, h));
        if (rgba == null)
        {
            Log.Error("level screenshots: this renderer cannot draw off the window (not supported)");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (PngWriter.Save(path, w, h, rgba)) Written++;
            else Log.Error($"level screenshots: could not write {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"level screenshots: could not write {path}: {e.Message}");
        }
    }
}
