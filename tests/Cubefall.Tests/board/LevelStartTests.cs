/*
 * Checks how a level start turns a level file into a running board, and what a refused start or a
 * tear-down leaves behind. Levels are drawn as text, turned into level data by BoardPicture and
 * started through BoardHarness; the tests then read the game status and the board lists. Text rows
 * run from the top down while y counts up, so the last text row is y 0. Tests that call GamePlay
 * directly must set its static level info first. With runFirstFrame: false a test sees the loaded
 * state before a frame can change it.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class LevelStartTests
{
    /// <summary>
    /// Joins n rows of n question marks, so Square(2) gives two rows of "??". Each mark loads as an
    /// element with a colour from 1 to 4, so tests using it may rely on the size but not on
    /// particular colours.
    /// </summary>
    private static string Square(int n) => string.Join("\n", Enumerable.Repeat(new string('?', n), n));

    [Fact]
    public void Missing_or_refused_file_starts_nothing()
    {
        var h = new BoardHarness();
        // Nothing is stored under this name, so the start fails at finding the file and must leave
        // status, stage and both lists as they were.
        Assert.False(h.Start(new LevelInfo { index = 3, fileName = "no_such_level" }));
        Assert.Equal(PlayState.none, h.Status.playState);
        Assert.Equal(GamePlay.StartStage.none, h.Game.Stage);
        Assert.Empty(h.Game.elements);
        Assert.Empty(h.Game.cellObjects);

        // Files are keyed by path prefix plus file name. These three bytes are found but refused
        // as a level, which is a different way to fail than a missing file.
        h.Files[GamePlay.ResPath_A + "broken"] = new byte[] { 1, 2, 3 };
        Assert.False(h.Start(new LevelInfo { index = 3, fileName = "broken" }));
        Assert.Equal(PlayState.none, h.Status.playState);
        // A tap on an empty board is harmless.
        Assert.False(h.Tap(0, 0));
    }

    [Fact]
    public void Start_builds_the_board_and_hands_over_to_play()
    {
        var h = new BoardHarness();
        Assert.True(h.Load(Square(3)));
        Assert.Equal(PlayState.running, h.Status.playState);
        Assert.Equal(GamePlay.StartStage.playing, h.Game.Stage);
        Assert.Equal(9, h.Game.elements.Count);
        Assert.Equal(9, h.Game.cellObjects.Count);
        // Element and cell must point at each other: the cell at an element's position has to hold
        // that element's id.
        Assert.All(h.Game.elements, e => Assert.Equal(e!.id, h.Game.CellAt(e.x, e.y)!.elementId));
        Assert.All(h.Game.elements, e => Assert.InRange((int)e!.colorType, 1, 4));
        Assert.True(h.IsAtRest());
    }

    /// <summary>
    /// Up to the 9-wide case the board keeps scale 1. At 10 the camera grows to 7.1 and the scale
    /// becomes 6.4 / 7.1, about 0.901, which is the 9-wide camera size over the new one.
    /// </summary>
    [Theory]
    [InlineData(9, 6.4f, 1f)]
    [InlineData(10, 7.1f, 6.4f / 7.1f)]
    public void Camera_fits_the_board(int n, float size, float scale)
    {
        var h = new BoardHarness();
        Assert.True(h.Load(Square(n)));
        Assert.Equal(size, h.Game.cameraSize, 3);
        Assert.Equal(scale, h.Status.boardScale, 3);
        // Columns are 0.76 apart and 0.38 is half of that. For 9 columns this gives 4 * 0.76 +
        // 0.38 = 3.42, for 10 it gives 4.5 * 0.76 + 0.38 = 3.8.
        Assert.Equal((n - 1) / 2f * 0.76f + 0.38f, h.Game.cameraX, 3);
    }

    /// <summary>
    /// The strategy shifts the limit read from the file: 1511 takes one move off (6 to 5), 1411
    /// adds two (3 to 5, 10 to 12), and none leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(StrategyId.Increase_Difficulty_1511, 6, 5)]
    [InlineData(StrategyId.Reduce_Difficulty_1411, 3, 5)]
    [InlineData(StrategyId.Reduce_Difficulty_1411, 10, 12)]
    [InlineData(StrategyId.none, 3, 3)]
    public void Strategy_moves_the_limit(StrategyId strategy, int fileMoves, int moves)
    {
        var h = new BoardHarness();
        h.Files[GamePlay.ResPath_A + "s"] = LevelFileWriter.Write(BoardPicture.Parse("RB", moves: fileMoves));
        GamePlay.mLevelInfo = new LevelInfo { index = 50, fileName = "s" };
        // The strategy has to be in the status before the file is loaded, because the load is what
        // applies it to the limit. Calling LoadLevelFile directly skips the step of a full start
        // that chooses a strategy.
        GamePlay.mGameStatus = new GameStatus { difficultyStrategy = strategy };
        Assert.True(h.Game.LoadLevelFile("s"));
        Assert.Equal(moves, h.Status.moveLimit);
        Assert.Equal(moves, h.Status.startMoveLimit);
    }

    [Fact]
    public void Time_limited_level_plays_with_its_fixed_limit()
    {
        var h = new BoardHarness();
        var info = h.NewLevelInfo();
        info.levelKind = LevelKind.time_limited_level;
        Assert.True(h.Load(BoardPicture.Parse("RB"), info));
        Assert.Equal(GamePlay.TimeLimitedMoves, h.Status.moveLimit);
        // This is int.MaxValue - 1, a threshold that ordinary play does not reach.
        Assert.Equal(2147483646, h.Status.giftBoxThreshold);
    }

    [Fact]
    public void First_level_as_current_level_makes_no_specials()
    {
        var h = new BoardHarness(currentLevel: 0);
        var info = h.NewLevelInfo();
        Assert.True(h.Load(BoardPicture.Parse("RRRRRRRRRRRR"), info));
        Assert.False(h.Status.specialsEnabled);
        Assert.True(h.Tap(0, 0));
        // The whole group of twelve is gone and the tapped cell stays empty, where a group this
        // large would otherwise leave a special element behind.
        Assert.Null(h.Game.ElementAt(0, 0));
        Assert.Equal(new[] { new GridPos(50, 84), new(50, 85) }, h.Status.guideCells);

        // Replayed when it is no longer the current level, it does.
        h.CurrentLevel = 1;
        // The same level info is loaded again; only CurrentLevel differs, so that comparison alone
        // switches the specials on.
        Assert.True(h.Load(BoardPicture.Parse("RRRRRRRRRRRR"), info));
        Assert.True(h.Status.specialsEnabled);
        Assert.True(h.Tap(0, 0));
        Assert.Equal(EItemType.colorBall, h.Game.ElementAt(0, 0)!.itemType);
    }

    [Fact]
    public void Records_fill_edges_counts_and_balloon_colours()
    {
        var file = BoardPicture.Parse("...\n-..\n...");
        void Put(int x, int y, EItemType kind, EColorType color)
        {
            // First throws when no record has these coordinates, so a mistyped position fails the
            // test instead of being passed over.
            var c = file.cells.First(r => r.x == x && r.y == y);
            c.itemType = (int)kind;
            c.colorType = (byte)color;
        }
        Put(0, 0, EItemType.balloon, EColorType.none);
        Put(1, 0, EItemType.balloon, EColorType.autoMax);
        Put(2, 0, EItemType.balloon, EColorType.blue);
        Put(1, 1, EItemType.balloon, EColorType.red);
        Put(2, 1, EItemType.balloon, EColorType.blue);
        Put(2, 2, EItemType.bear, EColorType.none);
        var h = new BoardHarness();
        // The first frame is held back so that the lists and counts are read as the load filled
        // them.
        Assert.True(h.Load(file, runFirstFrame: false));
        // Blue is on two balloons but listed once, and the balloons with none and autoMax add no
        // colour.
        Assert.Equal(new[] { EColorType.blue, EColorType.red }, h.Status.balloonColors);
        Assert.Equal(1, h.Status.bearLimit);
        // The picture has nine places and one hole at (0, 1), which leaves eight cells.
        Assert.Equal(8, h.Status.boardCellCount);
        // Only the highest cell of column 0 counts. The hole below it and columns outside the
        // board, on either side, answer false instead of throwing.
        Assert.True(h.Game.IsColumnTopCell(0, 2));
        Assert.False(h.Game.IsColumnTopCell(0, 1));
        Assert.False(h.Game.IsColumnTopCell(100, 0));
        Assert.False(h.Game.IsColumnTopCell(-1, 0));
        Assert.Equal(0, h.Game.edges.rowMinX[0]);
        // The hole at x 0 moves the left edge of row 1 to x 1, while row 0 still starts at 0.
        Assert.Equal(1, h.Game.edges.rowMinX[1]);
        Assert.Equal(2, h.Game.edges.rowMaxX[1]);
    }

    [Fact]
    public void Element_waiting_above_a_column_without_a_path_is_dropped()
    {
        // Column 0's only cell is a portal exit, so its path is empty.
        var file = BoardPicture.Parse("..\n..").Portal(1, new GridPos(1, 0), new GridPos(0, 1));
        file.cells.Add(new LevelCellInfo(0, 3) { onBoard = 0, itemType = (int)EItemType.cube, colorType = 1 });
        // The same kind of record over column 1, which does have a path. Its different colour
        // shows which of the two was kept.
        file.cells.Add(new LevelCellInfo(1, 3) { onBoard = 0, itemType = (int)EItemType.cube, colorType = 2 });
        var h = new BoardHarness();
        Assert.True(h.Load(file, runFirstFrame: false));
        Assert.Equal(EColorType.red, h.Status.pendingElements.Single().colorType);
    }

    [Fact]
    public void Reserve_rows_show_during_the_intro_pan_then_release_the_board()
    {
        // A bear goal on the board keeps it from scrolling once the pan is over; the red group keeps it from shuffling.
        var file = BoardPicture.Parse("Rb\nRR", targets: "bear,none,1\n");
        // The shift must come before the reserve rows are added, or they would move up too and
        // leave rows 0 to 3 empty.
        foreach (var c in file.cells) c.y += 4;
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 2; x++)
                file.cells.Add(new LevelCellInfo(x, y) { onBoard = 0, itemType = (int)EItemType.cube, colorType = (byte)EColorType.green });
        var h = new BoardHarness();
        Assert.True(h.Load(file));
        Assert.True(h.Status.animationLock);
        Assert.Equal(8, h.Game.previewObjects.Count);
        // The content starts four rows of 0.76 away, 3.04 in all, and at 5 units a second the pan
        // takes 0.608 s.
        Assert.Equal(0.76f * 4, h.Game.contentY, 3);
        Assert.Equal(0.76f * 4 / 5, h.Status.introPanTime, 3);
        Assert.False(h.Tap(0, 4));
        // 0.5 s of delay, then 0.608 s of pan.
        h.Host.RunFrames(60);
        Assert.True(h.Status.animationLock);
        h.Host.RunFrames(9);
        Assert.False(h.Status.animationLock);
        Assert.Empty(h.Game.previewObjects);
        Assert.Equal(0, h.Views.ContentY, 3);
    }

    [Fact]
    public void Tear_down_stops_what_the_play_left_running()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RRRRR\nBGBGB"));
        h.Status.propMode = PropMode.hammer;
        // Without a HUD the hammer strikes the cell itself; a booster uses no move.
        Assert.False(h.Tap(0, 1));
        Assert.Equal(PropMode.none, h.Status.propMode);
        Assert.Equal(0, h.Status.movesUsed);
        Assert.True(h.Tap(2, 1));
        // Leaves a chain blast under way, and the next line an armed booster, so that the
        // tear-down has something to stop.
        h.Game.StartChainBlast(new List<GridPos> { new(1, 0), new(2, 0), new(3, 0) }, new GridPos(1, 0));
        h.Status.propMode = PropMode.hammer;
        h.Game.ClearBoard();
        // The lists keep their length after the tear-down; their entries are set to null.
        Assert.All(h.Game.elementObjects, v => Assert.Null(v));
        Assert.All(h.Game.cellObjects, v => Assert.Null(v));
        Assert.Equal(PlayState.none, h.Status.playState);

        // The next play on the same game status: nothing of the last one acts on it.
        GamePlay.mLevelInfo = h.NewLevelInfo();
        // This bypasses the harness, so the level info had to be set just above, and the status
        // object of the last play stays in use.
        Assert.True(h.Game.StartLevel(true));
        Assert.Equal(PropMode.none, h.Status.propMode);
        Assert.Empty(h.Game.groups);
        // Raises the busy count to 1. A step left over from the old chain blast would show within
        // the 60 frames as another count or as a missing element in the dump.
        h.Game.BeginBusy();
        h.Host.RunFrames(60);
        Assert.Equal(1, h.Status.busyCount);
        Assert.Equal("RRRRR\nBGBGB\n", h.Dump());
    }

    /// <summary>
    /// Strategies Reduce_Difficulty_1 and Increase_Difficulty_3 give "002" at index 50, but the
    /// first of them gives "001" at 49. The 1411 and 1511 strategies, which change the move limit,
    /// do not count as a test here.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { StrategyId.Reduce_Difficulty_1 }, "002")]
    [InlineData(50, new[] { StrategyId.Increase_Difficulty_3 }, "002")]
    [InlineData(49, new[] { StrategyId.Reduce_Difficulty_1 }, "001")]
    [InlineData(50, new[] { StrategyId.Reduce_Difficulty_1411, StrategyId.Increase_Difficulty_1511 }, "001")]
    [InlineData(50, new StrategyId[0], "001")]
    public void DifficultyTestIsReportedForTheCurrentLevelOnly(int index, StrategyId[] active, string mode)
    {
        var h = new BoardHarness();
        foreach (var id in active) h.ActiveStrategies.Add(id);
        var info = h.NewLevelInfo();
        info.index = index;
        Assert.True(h.Load(BoardPicture.Parse("RB"), info));
        // Single also fails the test if one start reports the mode twice.
        Assert.Equal(mode, h.GameModes.Single());
        Assert.Equal(mode == "002", h.Status.difficultyTestFlag);
    }

    [Fact]
    public void Start_takes_the_strategy_of_the_play()
    {
        // Here the harness offers the strategy and the start itself must copy it into the status
        // before the file is read, which turns the file's 6 moves into 5.
        var h = new BoardHarness { Strategy = StrategyId.Increase_Difficulty_1511 };
        Assert.True(h.Load(BoardPicture.Parse("RB", moves: 6)));
        Assert.Equal(StrategyId.Increase_Difficulty_1511, h.Status.difficultyStrategy);
        Assert.Equal(5, h.Status.moveLimit);
    }
}
