/*
 * Checks what editor mode changes for the rest of the game: where levels, guides and tables are
 * read from, which launch flags are accepted, and what the map reports. The tests put small files
 * into a folder inside the test world, switch the static EditorMode.IsEditorMode on, and ask the
 * normal loading code for the results. Both EditorMode settings are static, so the constructor and
 * Dispose set and clear the folder around each test.
 */
using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Core.Dev;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.Editor;

public class EditorModeTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly string _folder;

    public EditorModeTests()
    {
        _folder = Path.Combine(_w.Folder, "LevelFile");
        // The tests write their files here directly, so the folder has to exist beforehand.
        Directory.CreateDirectory(_folder);
        EditorMode.FolderOverride = _folder;
    }

    public void Dispose()
    {
        EditorMode.IsEditorMode = false;
        EditorMode.FolderOverride = null;
        _w.Dispose();
    }

    [Theory]
    [InlineData("--editor")]
    [InlineData("--editor-mode")]
    [InlineData("--level-files=/tmp/levels")]
    public void The_editor_flags_need_dev(string flag)
    {
        // Without --dev the parser returns null and gives the reason in error.
        Assert.Null(LaunchOptions.Parse(new[] { flag }, out var error));
        Assert.Contains("only together with --dev", error);
        var o = LaunchOptions.Parse(new[] { "--dev", flag }, out _)!;
        // Each case sets one of the three options, so one true part is enough. The directory is
        // compared as a full path, the form in which the parser stores it.
        Assert.True(o.Editor || o.EditorMode || o.LevelFilesDir == Path.GetFullPath("/tmp/levels"));
    }

    [Fact]
    public void The_editor_folder_stands_beside_the_data_folder_unless_one_is_named()
    {
        EditorMode.FolderOverride = null;
        // A data folder /t/data would give /t/LevelFile: the parent is shared and the data folder
        // itself is not used.
        Assert.Equal(Path.Combine(Path.GetDirectoryName(_w.Folder)!, "LevelFile"), EditorMode.GetLevelFileDirectory());
        EditorMode.FolderOverride = _folder;
        Assert.Equal(_folder, EditorMode.GetLevelFileDirectory());
    }

    [Fact]
    public void In_editor_mode_levels_guides_tables_and_revisions_come_from_the_editor_folder()
    {
        File.WriteAllBytes(Path.Combine(_folder, "qm_level_0002_3.bytes"), new byte[] { 1 });
        File.WriteAllBytes(Path.Combine(_folder, "guide_0002.bytes"), new byte[] { 9, 9 });
        File.WriteAllText(Path.Combine(_folder, LevelFiles.HardTableName + ".txt"), "2,1\r\n");
        // Main-line indexes start at 0, so index 1 is the level in file 0002. Three failures meet
        // the threshold of 3, which selects the revision with the ending _3 once editor mode is
        // on.
        var level = LevelInfo.MainLine(1);
        level.reviseThresholds.Add(3);
        level.failCount = 3;

        Assert.Equal("qm_level_0002", level.GetLevelFileName());
        // The same name must load here and give null further down. That shows the shipped file
        // exists and that editor mode does not fall back to it.
        Assert.NotNull(LevelFiles.LoadBytes("qm_level_0002"));

        EditorMode.IsEditorMode = true;
        Assert.Equal("qm_level_0002_3", level.GetLevelFileName());
        Assert.Equal(new byte[] { 9, 9 }, LevelFiles.LoadBytes("guide_0002"));
        Assert.Null(LevelFiles.LoadBytes("qm_level_0002"));
        // A name that leads out of the folder gives null. LoadResource below takes the LevelData/
        // path and still finds the file in the editor folder.
        Assert.Null(LevelFiles.LoadBytes("../qm_level_0002"));
        Assert.Equal(new byte[] { 1 }, LevelFiles.LoadResource("LevelData/qm_level_0002_3"));
        var progress = ProgressManager.GetInstance();
        // Progress is loaded after the switch, so the difficulty comes from the table written
        // above, whose line "2,1" makes level 2, index 1, hard.
        progress.Load();
        Assert.Equal(LevelDifficulty.hard, progress.GetLevel(1)!.difficulty);
    }

    [Fact]
    public void A_level_saved_by_the_editor_is_the_board_a_harness_builds_from_it()
    {
        var file = new LevelFile { targetsText = "cube,red,5,\n", dropText = "cube,red,1,100,\ncube,blue,1,100,\n", moveLimit = 9, scoreTarget3 = 100 };
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
                file.cells.Add(new LevelCellInfo(x, y) { itemType = (int)EItemType.cube, colorType = (byte)((x + y) % 2 == 0 ? EColorType.red : EColorType.blue) });
        File.WriteAllBytes(Path.Combine(_folder, "qm_level_0004.bytes"), LevelFileWriter.Write(file));
        EditorMode.IsEditorMode = true;
        // Goes through the board's own resource path, to show that the harness gets the editor's
        // file in the same way.
        var bytes = new BoardEnvironment().LoadResource(GamePlay.ResPath_A + "qm_level_0004");
        Assert.NotNull(bytes);
        var h = new BoardHarness();
        Assert.True(h.Load(LevelFileReader.Read(bytes!)!));
        Assert.Equal(9, h.Status.moveLimit);
        Assert.Equal((0, 2, 0, 2), (h.Game.mBorder.minX, h.Game.mBorder.maxX, h.Game.mBorder.minY, h.Game.mBorder.maxY));
    }

    [Fact]
    public void In_editor_mode_the_map_shows_the_checkers_report_of_wrong_kinds()
    {
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        GameArt.RegisterAll();
        var ui = Ui.Panel("UIRoot").Stretch().Build();
        ui.AddComponent<UIRefManager>();
        var panels = ui.AddComponent<PanelHelper>();
        host.Step();
        // ShowLevelFileReport finds this checker without being given it, so the finally block
        // clears the instance to keep its wrong item out of later tests.
        var checker = new CheckLevelFile();
        try
        {
            checker.wrongItems.Add(EItemType.jelly);
            // Called first with editor mode off, when the same wrong item must not open a window.
            Cubefall.Map.LongMapLoaded.ShowLevelFileReport();
            Assert.Null(panels.FindWindow("InfoTipWindow"));
            EditorMode.IsEditorMode = true;
            Cubefall.Map.LongMapLoaded.ShowLevelFileReport();
            var tip = panels.FindWindow("InfoTipWindow")!.GetComponent<Cubefall.Home.InfoTipWindow>()!;
            Assert.StartsWith("错误的物品：jelly", tip.mTextDesc!.Value);
            Assert.False(tip.mButtonCancel!.ActiveSelf);
        }
        finally { CheckLevelFile.ClearInstance(); }
    }
}
