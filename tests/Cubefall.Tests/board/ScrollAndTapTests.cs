using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class BoardScrollTests
{
    /// <summary>A 2 × 4 board at rows 4 to 7 over four reserve rows of green cubes; a bear goal while a bear is on it.</summary>
    private static BoardHarness TallBoard(bool bear)
    {
        var file = BoardPicture.Parse(bear ? "Rb\nBR\nRB\nBR" : "RY\nBR\nRB\nBR", targets: bear ? "bear,none,2\n" : "cube,red,99\n");
        foreach (var c in file.cells) c.y += 4;
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 2; x++)
                file.cells.Add(new LevelCellInfo(x, y) { onBoard = 0, itemType = x == 1 && y == 2 ? 0 : (int)EItemType.cube, colorType = (byte)EColorType.green });
        var h = new BoardHarness();
        Assert.True(h.Load(file, runFirstFrame: false));
        // The board has no pair; keep it from shuffling (once per move count, and no move is made here).
        h.Status.lastShuffleMove = 0;
        h.Views.FlyCollects = false;
        h.Host.RunFrames(70);
        return h;
    }

    [Fact]
    public void Visible_goal_item_holds_the_scroll_and_its_removal_starts_it()
    {
        var h = TallBoard(bear: true);
        Assert.Equal(0, h.Status.scrollCount);
        Assert.Equal("Rb\nBR\nRB\nBR\n", h.Dump());

        h.Game.RemoveElementAt(1, 7);
        // The refill fills the gap first; the scroll comes once the board rests.
        Assert.True(h.Host.RunUntil(() => h.Status.scrollCount == 1, 2f));
        Assert.True(h.Status.animationLock);
        // The four rows of each path left over the top and wait there; the reserve band rose in, its gap left empty.
        Assert.Equal(8, h.Status.pendingElements.Count);
        Assert.Equal("GG\nG.\nGG\nGG\n", h.Dump());
        // The refill gives the gap a waiting element of its path before anything of the drop list.
        var waiting = h.Status.pendingElements.Where(e => e.pathIndex == 1).Select(e => e.colorType).Last();
        Assert.True(h.RunUntilSettled());
        Assert.Equal(waiting, h.Game.ElementAt(1, 7)!.colorType);
    }

    [Fact]
    public void Elements_that_left_come_back_lowest_first()
    {
        var h = TallBoard(bear: false);
        Assert.Equal(1, h.Status.scrollCount);
        var column0 = h.Status.pendingElements.Where(e => e.pathIndex == 0).Select(e => e.colorType).ToList();
        // Taken from the end of the list: the one that stood lowest (blue at row 4) re-enters first.
        Assert.Equal(EColorType.blue, h.Game.TakePendingElement(0)!.colorType);
        Assert.Equal(new[] { EColorType.red, EColorType.blue, EColorType.red, EColorType.blue }, column0);
    }

    [Fact]
    public void No_second_band_no_second_scroll()
    {
        var h = TallBoard(bear: false);
        Assert.True(h.RunUntilSettled(1200));
        Assert.Equal(1, h.Status.scrollCount);
        Assert.False(h.Game.ScrollBoardIfCleared());
    }

    [Fact]
    public void Blockers_and_large_elements_hold_the_scroll()
    {
        var file = BoardPicture.Parse("Rm\nBR");
        foreach (var c in file.cells) c.y += 4;
        file.cells.Add(new LevelCellInfo(0, 3) { onBoard = 0, itemType = (int)EItemType.cube, colorType = 1 });
        var h = new BoardHarness();
        Assert.True(h.Load(file));
        h.Host.RunFrames(70);
        Assert.Equal(0, h.Status.scrollCount);
    }
}

public class TapInputTests
{
    [Theory]
    // Covered cells only answer with feedback: cage, grass, chain net, chains, in that order.
    [InlineData("c", "cage")]
    [InlineData("g", "grass")]
    [InlineData("n", "net")]
    [InlineData("k", "chains")]
    public void CoveredCellsWobbleAndBlastNothing(string cover, string feedback)
    {
        var h = new BoardHarness();
        // The blue pair keeps the board from being stuck (a stuck board shuffles and locks the taps).
        Assert.True(h.Load("BB\nRR", covers: "..\n" + cover + "."));
        Assert.False(h.Tap(0, 0));
        var view = (HeadlessCellView)h.Game.cellObjects[h.Game.CellAt(0, 0)!.cellObjectIndex]!;
        int played = feedback switch
        {
            "cage" => view.Wobbles,
            "grass" => view.GrassWaves,
            "net" => view.ChainNetClicks,
            _ => view.ChainsShakes,
        };
        Assert.Equal(1, played);
        Assert.Equal("BB\nRR\n", h.Dump());
        if (feedback == "cage") Assert.Equal(1, ((HeadlessElementView)h.Game.elementObjects[0]!).Wobbles);
    }

    [Fact]
    public void Empty_cells_and_blockers_use_no_move()
    {
        var h = new BoardHarness();
        Assert.True(h.Load(BoardPicture.Parse("mR\nBR", drop: "metalBox,none,1,1\n")));
        Assert.False(h.Tap(0, 1));
        Assert.Equal(1, ((HeadlessElementView)h.Game.elementObjects[h.Game.ElementAt(0, 1)!.id]!).Wobbles);
        Assert.False(h.Tap(5, 5));
        Assert.Equal(0, h.Status.movesUsed);
    }

    [Fact]
    public void Busy_effects_do_not_hold_taps_but_combo_busy_and_locks_do()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RRBB\nGGYY"));
        h.Game.BeginBusy();
        Assert.True(h.Tap(0, 0));
        h.Game.BeginComboBusy();
        Assert.False(h.Tap(2, 0));
        h.Game.EndComboBusy();
        h.Status.animationLock = true;
        Assert.False(h.Tap(2, 0));
        h.Status.animationLock = false;
        h.Status.movingCount = 1;
        Assert.False(h.Tap(2, 0));
        h.Status.movingCount = 0;
        Assert.True(h.Tap(2, 0));
        Assert.Equal(2, h.Game.GuideSignals);
    }

    [Fact]
    public void No_tap_once_the_goals_are_complete()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RRBB\nGGYY", targets: "cube,red,2\n"));
        Assert.True(h.Tap(0, 1));
        Assert.True(h.Game.AreTargetsComplete());
        Assert.False(h.Tap(2, 1));
        Assert.True(h.RunUntilSettled());
        h.Host.Step();
        Assert.True(h.Status.levelWon);
    }

    [Fact]
    public void Tap_uses_the_groups_of_the_previous_frame()
    {
        var h = new BoardHarness();
        var file = BoardPicture.Parse("RR");
        Assert.True(h.Load(file, runFirstFrame: false));
        // No labelling has run yet in this play, so the tap finds no group.
        Assert.False(h.Tap(0, 0));
        Assert.True(h.Tap(0, 0));
    }

    [Fact]
    public void Tutorials_decide_which_cells_take_taps()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RRBB\nGGYY"));
        h.Game.SetAllCellsTappable(false);
        Assert.False(h.Tap(0, 0));
        h.Game.SetCellTappable(new GridPos(2, 0), true);
        h.Game.SetCellTappable(new GridPos(40, 40), true);
        Assert.False(h.Tap(0, 0));
        Assert.True(h.Tap(2, 0));
    }

    [Theory]
    [InlineData(PropMode.none, false)]
    [InlineData(PropMode.rocket_v, true)]
    [InlineData(PropMode.bomb, true)]
    public void Release_over_the_hud_is_no_board_tap_unless_a_booster_is_armed(PropMode mode, bool blasts)
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RRBB\nGGYY"));
        h.Status.propMode = mode;
        Assert.Equal(blasts, h.Tap(0, 0, overUi: true));
        Assert.Equal(mode, h.Status.propMode);
    }
}
