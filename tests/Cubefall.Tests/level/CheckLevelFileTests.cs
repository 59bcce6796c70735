/*
 * Runs CheckLevelFile over small boards built in memory and compares its fault list, text reports
 * and statistics with exact expectations. Most tests go through Check, which writes the board to
 * bytes, checks it under a level name and calls Finish before the results are read. Cases that
 * should fail first open a LoggedErrors.Expect scope with the error text. The last test works on a
 * real folder and also runs CheckGuideFile there.
 */
using Cubefall.Level;

namespace Cubefall.Tests.Level;

public class CheckLevelFileTests
{
    /// <summary>
    /// The board goes through LevelFileWriter, so the checker parses bytes just as it would a file.
    /// The default name matters: several tests expect it, or its digits 0007, in the output.
    /// </summary>
    private static CheckLevelFile Check(LevelFile f, string name = "qm_level_0007")
    {
        var checker = new CheckLevelFile();
        checker.CheckFile(name, LevelFileWriter.Write(f));
        checker.Finish(null);
        return checker;
    }

    /// <summary>
    /// Nine is the last size allowed, and each direction is exceeded alone, so a check of only one
    /// of them would fail a case.
    /// </summary>
    [Theory]
    [InlineData(9, 9, false)]
    [InlineData(10, 9, true)]
    [InlineData(9, 10, true)]
    public void Boards_span_at_most_nine_by_nine(int w, int h, bool fault)
    {
        // The scope must be open before Check runs, since the error is raised in there. A using
        // declaration accepts null, so sound cases simply have no scope.
        using var _ = fault ? LoggedErrors.Expect("棋盘宽高超标") : null;
        var c = Check(LevelFixtures.Rect(0, 0, w, h));
        Assert.Equal(fault, c.Faults.Any(m => m.Contains("棋盘宽高超标")));
    }

    [Fact]
    public void A_file_without_board_cells_has_no_size_error()
    {
        // The single cell is taken off the board, which leaves no board extent to measure.
        var f = LevelFixtures.Rect(0, 0, 1, 1);
        f.cells[0].onBoard = 0;
        Assert.DoesNotContain(Check(f).Faults, m => m.Contains("棋盘宽高超标"));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Move_limits_above_99_are_listed(int moves, bool listed)
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3);
        f.moveLimit = moves;
        using var _ = listed ? LoggedErrors.Expect("qm_level_0007:100,") : null;
        var c = Check(f);
        // The whole text is compared, so an entry is the file name, a colon, the moves and a
        // comma, and 99 must not produce it.
        Assert.Equal(listed, c.tooManyMoves.ToString() == "qm_level_0007:100,");
        Assert.Equal(listed ? 1 : 0, c.Faults.Count(m => m.Contains("move limit", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(7, "")]
    [InlineData(6, "qm_level_0007:6\r\n")]
    public void Boards_with_six_cubes_or_fewer_are_listed(int cubes, string expected)
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3);
        // Empties the cells from index cubes on. With 6, cells 6 to 8 lose their cube and six of
        // nine remain, which is listed; seven is the first count that is not.
        for (int i = cubes; i < 9; i++) f.cells[i].itemType = 0;
        Assert.Equal(expected, Check(f).fewCubes.ToString());
    }

    /// <summary>
    /// The last field is the weight: a balloon ahead of a cube fails with weight 5 but passes with
    /// 0. An empty list passes too.
    /// </summary>
    [Theory]
    [InlineData("cube,red,1,10\ncube,blue,1,10\nballoon,autoMax,1,5\n", true)]
    [InlineData("balloon,autoMax,1,5\ncube,red,1,10\n", false)]
    [InlineData("balloon,autoMax,1,0\ncube,red,1,10\n", true)]
    [InlineData("", true)]
    public void Cube_entries_come_first_in_the_drop_list(string drops, bool ok) =>
        Assert.Equal(ok, CheckLevelFile.CheckDropList(drops));

    /// <summary>
    /// Each row is a goal line, an edit of a 3 by 3 board and whether the two agree. Boxes, cages
    /// and grass count once per cell whatever their layers: cages of 2 and 1 meet a goal of 2.
    /// Colour matters for boxes, so a box with colour 2 does not serve "box,none". Some pieces give
    /// more than one, as a pencil_box satisfies three pencils, and 500 cubes pass on nine cells.
    /// </summary>
    public static TheoryData<string, Action<LevelFile>, bool> TargetCases => new()
    {
        { "box,none,2", f => { f.Place(0, 0, EItemType.box); f.Place(1, 0, EItemType.box, count: 3); }, true },
        { "box,none,2", f => { f.Place(0, 0, EItemType.box); f.Place(1, 0, EItemType.box, color: 2); }, false },
        { "balloon,autoMax,1", f => f.Place(0, 0, EItemType.balloon, color: 3), true },
        { "balloon,none,5", f => f.Place(0, 0, EItemType.balloonLauncher_left), true },
        { "bubble,none,9", f => { f.Place(0, 0, EItemType.bubbleCannon_left); }, true },
        { "bubble,none,6", f => { f.At(0, 0).bubble = 1; f.Place(1, 1, EItemType.bubbleContainer); }, true },
        { "cage,none,2", f => { f.At(0, 0).cage = 2; f.At(2, 2).cage = 1; }, true },
        { "grass,none,1", f => f.At(2, 2).grass = 2, true },
        { "chains,none,1", f => f.At(2, 2).chains = 1, true },
        { "chainNet,none,2", f => f.At(2, 2).chainNet = 1, false },
        { "bowling,none,10", f => { f.Place(0, 0, EItemType.bowling, size: 2); f.Clear(1, 0); f.Clear(0, 1); f.Clear(1, 1); }, true },
        { "pencil,none,3", f => f.Place(0, 0, EItemType.pencil_box), true },
        { "cake,none,3", f => { }, false },
        { "ice_breaker_up,none,2", f => { f.Place(0, 2, EItemType.ice_breaker_up, count: 0); f.Place(1, 0, EItemType.ice_breaker_down, count: 0); }, true },
        { "cube,red,500", f => { }, true },
        { "bear,none,2", f => f.Place(0, 0, EItemType.bear), false },
    };

    [Theory]
    [MemberData(nameof(TargetCases))]
    public void Goal_counts_must_match_what_the_board_gives(string goal, Action<LevelFile> setup, bool ok)
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3, goal + "\n");
        setup(f);
        // The expected error ends in the goal's first field, so "cake,none,3" must be reported as
        // cake.
        using var _ = ok ? null : LoggedErrors.Expect("游戏目标数量不等：qm_level_0007 " + goal.Split(',')[0]);
        var c = Check(f);
        Assert.Equal(ok, c.targetErrors.Length == 0);
    }

    [Theory]
    [InlineData("paintedEggshell,autoMax,1", true)]
    [InlineData("paintedEggshell,red,1", false)]
    [InlineData("timeBomb,none,1", false)]
    public void Some_kinds_need_a_multi_colour_goal(string goal, bool ok)
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3, goal + "\n");
        // One piece of the goal's own kind is placed for a goal of one, so the piece asked for is
        // on the board.
        f.Place(1, 1, goal.StartsWith("timeBomb") ? EItemType.timeBomb : EItemType.paintedEggshell);
        Assert.Equal(ok, Check(f).Faults.Count == 0);
    }

    [Fact]
    public void Files_with_five_goals_are_listed_and_four_are_not()
    {
        // Both files go through one checker with a single Finish, so the lists must tell the files
        // apart; the exact text below shows that the four-goal file left no entry.
        var checker = new CheckLevelFile();
        using var _ = LoggedErrors.Expect("游戏目标数量错误：游戏目标数量：5 / qm_level_0005");
        checker.CheckFile("qm_level_0004", LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3, "cube,red,1\ncube,blue,1\ncube,green,1\ncube,yellow,1\n")));
        checker.CheckFile("qm_level_0005", LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3, "cube,red,1\ncube,blue,1\ncube,green,1\ncube,yellow,1\ncube,purple,1\n")));
        checker.Finish(null);
        Assert.Equal("游戏目标数量：5 / qm_level_0005 \r\n", checker.tooManyTargets.ToString());
        Assert.Single(checker.Faults);
    }

    [Fact]
    public void Banned_kinds_are_collected_for_the_map_tip()
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3);
        f.Place(1, 1, EItemType.mouse);
        using var _ = LoggedErrors.Expect("本工程不能出现 mouse");
        var c = Check(f);
        Assert.Equal("错误的物品：mouse,请检查物品分布", c.GetWrongItemsText());
        // GetInstance gives back the checker just used, while a newly built one starts with no
        // wrong items: the collected text belongs to the object.
        Assert.Same(c, CheckLevelFile.GetInstance());
        Assert.Equal("", new CheckLevelFile().GetWrongItemsText());
    }

    [Fact]
    public void Distribution_statistics_portals_and_scroll_rows_are_gathered()
    {
        // The board occupies rows 5 to 7, and the off-board record added below sits in row 4,
        // outside them. The portal values 1 and 2 make up an entrance and its exit.
        var f = LevelFixtures.Rect(0, 5, 3, 3, "cube,red,3\n");
        f.Clear(0, 5);
        f.Place(1, 5, EItemType.nanGua, count: 2);
        f.At(2, 7).portalPair = 1; f.At(2, 5).portalPair = 2;
        f.cells.Add(new LevelCellInfo(1, 4) { onBoard = 0, itemType = (int)EItemType.cube, colorType = 7 });
        var c = Check(f);
        // The nanGua placed with count 2 has that count in its key, while cubes and the cleared
        // cell have none. The goal "cube,red,3" is likewise filed without its number.
        Assert.Equal(new[] { "none:\r\n", "cube:\r\n", "nanGua 2:\r\n" }, c.distribution.Entries.Select(e => e.key));
        Assert.Equal("0007,", c.targetStatistics["cube red:\r\n"]);
        Assert.Equal(new[] { "0007" }, c.portalFiles);
        Assert.Equal(new[] { "0007" }, c.scrollFiles);
        Assert.Empty(c.Faults);
    }

    [Fact]
    public void Reports_are_written_with_a_byte_order_mark()
    {
        // The random name keeps parallel or repeated runs out of each other's folder, and the
        // finally block removes it even when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "cubefall-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            var levels = Path.Combine(dir, "LevelData");
            Directory.CreateDirectory(levels);
            File.WriteAllBytes(Path.Combine(levels, "qm_level_0001"), LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3)));
            // A guide file shares the folder with the level, so FilesChecked being 1 shows that
            // the level check passes over it.
            File.WriteAllBytes(Path.Combine(levels, "guide_0001"), GuideFile.Write(new GuideStep()));
            var checker = new CheckLevelFile();
            checker.RunChecks(levels, Path.Combine(dir, "reports"));
            Assert.Equal(1, checker.FilesChecked);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "reports", "游戏目标统计.txt"));
            // EF BB BF is the UTF-8 byte order mark, read as raw bytes because text readers would
            // strip it.
            Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes.Take(3));
            Assert.Equal(7, Directory.GetFiles(Path.Combine(dir, "reports")).Length);

            var guides = new CheckGuideFile();
            guides.RunChecks(levels);
            // 0 and 270 are the tip position of a new GuideStep; the last line gives the number of
            // guides listed.
            Assert.Equal("guide_0001 0 270 \r\n\r\n数量：1\r\n\r\n", guides.report);
        }
        finally { Directory.Delete(dir, true); }
    }
}
