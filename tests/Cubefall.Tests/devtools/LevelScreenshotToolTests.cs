/*
 * Tests the level screenshot tool: its camera size, how it lists and names level files, and a
 * whole run over an empty folder. Files are made in the test world's folder, and the last test
 * redirects the editor folder there and listens to the log.
 */
using Cubefall.DevTools.Panels;
using Cubefall.Level;

namespace Cubefall.Tests.DevTools;

public class LevelScreenshotToolTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose()
    {
        EditorMode.FolderOverride = null;
        _w.Dispose();
    }

    /// <summary>
    /// Rows 40 to 54 span 14, and half of that is exactly 7, the lower limit. Rows 40 to 60 span 20
    /// and give 10, while 45 to 53 would give 4 and is raised to 7.
    /// </summary>
    [Theory]
    [InlineData(45, 53, 7f)]
    [InlineData(40, 54, 7f)]
    [InlineData(40, 60, 10f)]
    public void The_camera_takes_half_the_row_span_above_14_rows_else_7(int minY, int maxY, float size) =>
        Assert.Equal(size, LevelScreenshotTool.CameraSizeFor(new BoardBounds { minX = 46, maxX = 54, minY = minY, maxY = maxY }));

    [Fact]
    public void The_tool_lists_the_editor_folder_with_its_subfolders_and_names_each_level_by_its_path()
    {
        var folder = Path.Combine(_w.Folder, "LevelFile");
        // The folder does not exist yet; listing it must give an empty result and not throw.
        Assert.Empty(LevelScreenshotTool.ListLevelFiles(folder));
        Directory.CreateDirectory(Path.Combine(folder, "spring"));
        foreach (var name in new[] { "qm_level_0001.bytes", "spring/tall.bytes", "notes.txt" })
            File.WriteAllBytes(Path.Combine(folder, name), new byte[] { 1 });
        var files = LevelScreenshotTool.ListLevelFiles(folder);
        // The text file is left out. Names are relative to the folder, use a forward slash and
        // lose their extension.
        Assert.Equal(new[] { "qm_level_0001", "spring/tall" }, files.Select(f => LevelScreenshotTool.LevelName(folder, f)));
    }

    [Fact]
    public void An_empty_folder_logs_a_count_of_0_and_loads_nothing()
    {
        var host = new Cubefall.Engine.HeadlessHost(_w.Clock);
        _w.UseHost(host);
        // The editor folder defaults to a sibling of the data folder, which other runs on the machine share.
        EditorMode.FolderOverride = Path.Combine(_w.Folder, "LevelFile");
        var lines = new List<string>();
        var sink = Cubefall.Engine.Log.Sink;
        // Each line is still passed on to the previous sink. The lock guards the list in case
        // lines arrive from another thread.
        Cubefall.Engine.Log.Sink = line =>
        {
            lock (lines) lines.Add(line);
            sink(line);
        };
        try
        {
            Photograph(host, lines);
        }
        finally { Cubefall.Engine.Log.Sink = sink; }
    }

    private static void Photograph(Cubefall.Engine.HeadlessHost host, List<string> lines)
    {
        var tool = new Cubefall.Engine.GameObject("Tool").AddComponent<LevelScreenshotTool>();
        var finished = false;
        // Attached before any frame runs, so the end of the run cannot be missed.
        tool.OnFinished = () => finished = true;
        host.RunFrames(120);
        lock (lines) Assert.Contains(lines, l => l.EndsWith("关卡文件数量：0", StringComparison.Ordinal));
        Assert.Equal("", tool.CurrentName);
        Assert.True(finished);
    }
}
