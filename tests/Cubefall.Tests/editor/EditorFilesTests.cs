/*
 * Takes levels through the editor's save and load and reads the files back with the game's own
 * LevelFileReader. The tests paint with ApplyCard or set cells directly, call SaveLevel or
 * LoadLevel on the fixture's board, and compare bytes, records and toasts. They cover refused
 * saves, full round trips, boards at the edges, a shipped level, and files with foreign or damaged
 * content. Bounds are refreshed with UpdateBounds after the shape of the board changes and before
 * it is saved.
 */
using Cubefall.Board;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Editor;

public class EditorFilesTests : IDisposable
{
    private readonly EditorFixture _f = new();

    public void Dispose() => _f.Dispose();

    private LevelEditorBoard Board => _f.Board;
    /// <summary>
    /// The file name of level 1, so a save under this name is found again at PathOf(1).
    /// </summary>
    private const string Name = "qm_level_0001";

    [Fact]
    public void Saves_are_refused_in_order_and_a_refused_or_failed_save_writes_nothing()
    {
        var info = Board.mEditorLevelInfo;
        var path = _f.PathOf(1);
        // Clears the toasts first, so Single proves that this one save raised exactly one. The
        // text is matched by its start, because some refusals add details after it.
        void Refused(string toast)
        {
            _f.Toasts.Clear();
            Assert.False(Board.SaveLevel(Name));
            Assert.StartsWith(toast, Assert.Single(_f.Toasts));
        }
        // Each step below supplies what the last refusal asked for and breaks or leaves out the
        // next setting, so the reasons appear in the order goal, drop weights, moves, total score.
        Refused("未设置关卡目标");
        info.targets[0] = new EditorTarget(EItemType.cube, EColorType.red, 20);
        // Entries with weight 0 count as no drop data, even though the list itself is not empty.
        foreach (var d in info.dropList) d.weight = 0;
        Refused("未设置掉落数据");
        Board.FillDefaultDropList();
        info.moveLimit = 0;
        Refused("未设置操作步数");
        info.moveLimit = 20;
        info.totalScore = 0;
        Refused("未设置总分");
        info.totalScore = 100;
        Assert.False(File.Exists(path));

        // A playable level is written; the refusals of the game's own rules leave it as it was.
        Assert.True(Board.SaveLevel(Name));
        Assert.Equal("保存成功：" + Name, _f.Toasts[^1]);
        // These bytes are the baseline: after all the refusals that follow, the file must still
        // equal them.
        var saved = File.ReadAllBytes(path);

        // With six drop groups and fresh bounds, a cell at row 100 can be painted. The last row of
        // the grid is 99, so the save refuses it. The cell is then erased and the groups set back
        // to 0, or the next refusal would give this reason again.
        info.dropGroups = 6;
        Board.UpdateBounds();
        Board.ApplyCard(_f.Card(4), 50, 100);
        Refused("关卡无法保存：cell (50, 100) lies outside the grid");
        Board.EraseElement(50, 100);
        info.dropGroups = 0;

        // Card 137 alone leaves portal entrance 1 without a partner. Painting card 1 over the same
        // cell removes the portal, so the size check can be reached next.
        Board.ApplyCard(_f.Card(137), 50, 50);
        Refused("关卡无法保存：portal entrance 1");
        Board.ApplyCard(_f.Card(1), 50, 50);

        // Makes the level too large to save. A line like "cube,blue,1," takes 13 characters with
        // its line break, so 6000 goals need about 78,000 for the goal text alone.
        for (int i = 0; i < 6000; i++) info.targets.Add(new EditorTarget(EItemType.cube, EColorType.blue, 1));
        Refused("关卡太大，无法保存");
        Assert.Equal(saved, File.ReadAllBytes(path));
        // A failed save must not leave its temporary file behind either.
        Assert.False(File.Exists(path + ".tmp"));
        _f.Toasts.Clear();
        Assert.False(Board.SaveLevel("../qm_level_0002"));
        Assert.Equal("文件名无效：../qm_level_0002", Assert.Single(_f.Toasts));
    }

    [Fact]
    public void A_painted_level_reads_back_through_the_game_reader_as_painted()
    {
        _f.SetPlayableSettings();
        var info = Board.mEditorLevelInfo;
        // A card applied at (0, 0) must have no effect: the bounds read back below still start at
        // (46, 45).
        Board.ApplyCard(_f.Card(0), 0, 0);
        Board.dragMode = EditorDragMode.delete;
        // The default board covers x 46 to 54 and y 45 to 53. Taking off row 53 leaves 9 by 8, or
        // 72 cells, with y ending at 52.
        for (int x = 46; x <= 54; x++) Board.ApplyCard(_f.Card(0), x, 53);
        Board.UpdateBounds();
        // The drag mode is still delete, yet these cards are painted. They stand on separate cells
        // so that size, counter, portal pair and cage can each be checked alone.
        Board.ApplyCard(_f.Card(92), 46, 45);
        Board.ApplyCard(_f.Card(131), 50, 45);
        Board.ApplyCard(_f.Card(137), 51, 46);
        Board.ApplyCard(_f.Card(138), 52, 47);
        Board.ApplyCard(_f.Card(61), 53, 48);
        info.totalScore = 4321;
        // The fifth weight differs from the other 100s, so a changed order in the file would show.
        info.dropList[4].weight = 55;
        Assert.True(Board.SaveLevel(Name));

        var file = LevelFileReader.Read(File.ReadAllBytes(_f.PathOf(1)), Name)!;
        Assert.NotNull(file);
        Assert.Equal(9 * 8, file.BoardCells.Count());
        Assert.Equal((46, 54, 45, 52), (file.Bounds.minX, file.Bounds.maxX, file.Bounds.minY, file.Bounds.maxY));
        Assert.Equal((int)EItemType.bowling, file.CellAt(46, 45)!.itemType);
        Assert.Equal(2, file.CellAt(46, 45)!.size);
        Assert.Equal(10, file.CellAt(50, 45)!.counter);
        Assert.Equal((1, 2), (file.CellAt(51, 46)!.portalPair, file.CellAt(52, 47)!.portalPair));
        Assert.Equal(2, file.CellAt(53, 48)!.cage);
        // One of the four goal slots is filled, and Single shows that the three empty ones are not
        // written to the file.
        var goals = file.ParseTargets();
        Assert.Equal((EItemType.cube, EColorType.red, 20), (goals.Single().itemType, goals.Single().colorType, goals.Single().targetCount));
        Assert.Equal(new[] { 100, 100, 100, 100, 55 }, file.ParseDropList().Select(d => d.weight).ToArray());
        // The editor's one total score is written to all three score targets.
        Assert.Equal((20, 4321, 4321, 4321), (file.moveLimit, file.scoreTarget1, file.scoreTarget2, file.scoreTarget3));

        // Opened again, the editor shows the same level, its four slots back.
        Board.LoadLevel(Name);
        Assert.Equal(4, info.targets.Count);
        Assert.Equal(EItemType.cube, info.targets[0].itemType);
        Assert.Equal(4321, info.totalScore);
        Assert.Equal((int)EItemType.bowling, _f.Cell(46, 45).itemType);
        // The bowling item has size 2 and also covers (47, 46), and that cell must point back to
        // its anchor at (46, 45).
        Assert.Equal(new GridPos(46, 45), _f.Cell(47, 46).anchorPos);
        Assert.Equal(0, _f.Cell(46, 53).onBoard);
        Assert.Equal(55, info.dropList[4].weight);

        var checker = new CheckLevelFile();
        checker.RunChecks(_f.Folder);
        Assert.Equal(1, checker.FilesChecked);
        Assert.Empty(checker.Faults);
    }

    /// <summary>
    /// The board is 9 by 9, so the cases span x 40 to 48 with y 10 to 18, and x 52 to 60 with y 91
    /// to 99.
    /// </summary>
    [Theory]
    [InlineData(40, 10)]
    [InlineData(52, 91)]
    public void A_board_against_the_edges_of_the_edit_area_saves_and_opens_whole(int minX, int minY)
    {
        // Against the first column and row of the edit area, then against its last column and the last row of the grid.
        Board.ResetLevel();
        _f.SetPlayableSettings();
        for (int x = minX; x < minX + 9; x++)
            for (int y = minY; y < minY + 9; y++)
                _f.Cell(x, y).onBoard = 1;
        (int x, int y)[] corners = [(minX, minY), (minX + 8, minY), (minX, minY + 8), (minX + 8, minY + 8)];
        // Yellow cubes mark the four corners, so a row or column lost or shifted at an edge shows
        // up in the comparison.
        foreach (var (x, y) in corners)
        {
            _f.Cell(x, y).itemType = (int)EItemType.cube;
            _f.Cell(x, y).colorType = (int)EColorType.yellow;
        }
        Board.UpdateBounds();
        Assert.True(Board.SaveLevel(Name), string.Join(" | ", _f.Toasts));

        var file = LevelFileReader.Read(File.ReadAllBytes(_f.PathOf(1)), Name)!;
        Assert.Equal(81, file.BoardCells.Count());
        Assert.Equal((minX, minX + 8, minY, minY + 8), (file.Bounds.minX, file.Bounds.maxX, file.Bounds.minY, file.Bounds.maxY));
        Assert.All(corners, c => Assert.Equal((int)EColorType.yellow, file.CellAt(c.x, c.y)!.colorType));

        // Resets the board before loading, so the cells checked next come from the file and not
        // from the painting above.
        Board.ResetLevel();
        Board.LoadLevel(Name);
        Assert.All(corners, c => Assert.Equal((1, (int)EItemType.cube, (int)EColorType.yellow),
            (_f.Cell(c.x, c.y).onBoard, _f.Cell(c.x, c.y).itemType, _f.Cell(c.x, c.y).colorType)));
        Assert.Equal(81, Board.BuildLevelFile().BoardCells.Count());
    }

    [Fact]
    public void A_shipped_level_with_layers_opens_and_saves_back_to_the_same_records_and_layers()
    {
        var (name, bytes) = FindShippedLevelWithLayers();
        var original = LevelFileReader.Read(bytes, name)!;
        Directory.CreateDirectory(_f.Folder);
        File.WriteAllBytes(Path.Combine(_f.Folder, name + ".bytes"), bytes);
        Board.LoadLevel(name);
        Assert.True(Board.SaveLevel(name), string.Join(" | ", _f.Toasts));
        var again = LevelFileReader.Read(File.ReadAllBytes(Path.Combine(_f.Folder, name + ".bytes")), name)!;

        // Joins the compared fields of a cell into one string. Both lists are sorted before they
        // are compared, so the order of records in the file may differ.
        static string Key(LevelCellInfo c) =>
            $"{c.x},{c.y},{c.onBoard},{c.bubble},{c.cage},{c.itemType},{c.colorType},{c.count},{c.size},{c.dir},{c.openStatus},{c.counter},{c.rocketType},{c.portalPair},{c.chains},{c.grass},{c.chainNet}";
        Assert.Equal(original.cells.Select(Key).Order(), again.cells.Select(Key).Order());
        Assert.Equal(original.moveLimit, again.moveLimit);
        Assert.Equal(original.ParseDropList().Select(d => (d.itemType, d.colorType, d.count, d.weight)),
            again.ParseDropList().Select(d => (d.itemType, d.colorType, d.count, d.weight)));
        var checker = new CheckLevelFile();
        checker.RunChecks(_f.Folder);
        Assert.Empty(checker.Faults);
    }

    /// <summary>
    /// Returns the first main-line level that suits the round trip. Missing or unreadable files are
    /// skipped, as are those with a cell outside the edit area; one cell at x 39 is enough. Some
    /// cell must have grass, and some cell chains or a chain net. It throws if none fits, so the
    /// test cannot pass without having checked a level.
    /// </summary>
    private static (string name, byte[] bytes) FindShippedLevelWithLayers()
    {
        for (int n = 1; n <= LevelFiles.MainLineCount; n++)
        {
            var name = LevelFiles.LevelFileName(n);
            var bytes = Resources.LoadBytes(LevelFiles.Folder + name);
            if (bytes == null) continue;
            var file = LevelFileReader.Read(bytes, name);
            if (file == null || file.cells.Any(c => c.x < 40 || c.x > 60 || c.y < 10)) continue;
            if (file.cells.Any(c => c.grass != 0) && file.cells.Any(c => c.chains != 0 || c.chainNet != 0)) return (name, bytes);
        }
        throw new InvalidOperationException("no shipped level has grass and chains");
    }

    [Fact]
    public void A_drop_line_outside_the_fixed_list_loses_its_weight_with_a_toast_that_counts_it()
    {
        var file = new LevelFile
        {
            targetsText = "cube,red,10,\n",
            dropText = "cube,red,1,50,\ncube,red,2,10,\njelly,none,1,5,\n",
            moveLimit = 10, scoreTarget3 = 300,
        };
        for (int x = 46; x <= 48; x++) file.cells.Add(new LevelCellInfo(x, 45));
        // Lies outside the edit area, so it is the one cell that the second toast counts.
        file.cells.Add(new LevelCellInfo(5, 5));
        Directory.CreateDirectory(_f.Folder);
        File.WriteAllBytes(_f.PathOf(7), LevelFileWriter.Write(file));
        Board.LoadLevel("qm_level_0007");
        Assert.Contains("掉落数据不在掉落列表中，已忽略：2 行", _f.Toasts);
        Assert.Contains("编辑区外的格子已跳过：1 个", _f.Toasts);
        Assert.Equal(new[] { 50 }, Board.GetActiveDropEntries().Select(d => d.weight));
        Assert.Equal(300, Board.mEditorLevelInfo.totalScore);
    }

    [Fact]
    public void A_damaged_file_opens_with_its_first_problem_and_stays_untouched()
    {
        Directory.CreateDirectory(_f.Folder);
        var bytes = new byte[] { 3, 0, 65, 66 };
        File.WriteAllBytes(_f.PathOf(3), bytes);
        // LoadLevel must report the unreadable content in a toast instead of throwing, and must
        // not write to the file.
        Board.LoadLevel("qm_level_0003");
        Assert.Contains(_f.Toasts, t => t.StartsWith("关卡文件有问题：", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(_f.PathOf(3)));
    }
}
