using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class GravityTests
{
    /// <summary>Loads a picture without running a frame, so gravity can be stepped by hand.</summary>
    private static BoardHarness Still(LevelFile file)
    {
        var h = new BoardHarness();
        Assert.True(h.Load(file, runFirstFrame: false));
        return h;
    }

    private static string Rest(BoardHarness h)
    {
        h.Game.GravityStep();
        return h.Dump();
    }

    [Theory]
    // A column falls across a hole in the board.
    [InlineData("R\n.\n-\n.", null, ".\n.\n-\nR\n")]
    // A 2×2 falls straight down only when both cells below are free.
    [InlineData("DD\nDD\n..", null, "..\nDD\nDD\n")]
    [InlineData("DD\nDD\n.m", null, "DD\nDD\n.m\n")]
    [InlineData("DD\nDD\n..", "..\n..\n.c", "DD\nDD\n..\n")]
    // A 2×2 that does not fall stays whatever is below it.
    [InlineData("SS\nSS\n..", null, "SS\nSS\n..\n")]
    // A 3×3 never falls.
    [InlineData("NNN\nNNN\nNNN\n...", null, "NNN\nNNN\nNNN\n...\n")]
    // Nothing falls out of a caged or chained cell, nor into one.
    [InlineData("R\n.", "c\n.", "R\n.\n")]
    [InlineData("R\n.", "k\n.", "R\n.\n")]
    [InlineData("R\n.", ".\nc", "R\n.\n")]
    [InlineData("R\n.", ".\nk", "R\n.\n")]
    // Grass and chain nets let elements through.
    [InlineData("R\n.", "g\nn", ".\nR\n")]
    // Blockers that do not fall stay, and hold up what is above them.
    [InlineData("R\nm\n.", null, "R\nm\n.\n")]
    public void Falls(string picture, string? covers, string expected)
    {
        var h = Still(BoardPicture.Parse(picture, covers));
        Assert.Equal(expected, Rest(h));
    }

    [Fact]
    public void Portal_carries_elements_to_its_exit_and_the_exit_column_stops_above_it()
    {
        // Column 0 enters the portal at its bottom and comes out on top of column 1's lower half.
        var file = BoardPicture.Parse("R.\n..\n..\n..").Portal(1, new GridPos(0, 0), new GridPos(1, 1));
        var h = Still(file);
        var paths = h.Status.dropPaths;
        Assert.Equal(new[] { new GridPos(0, 3), new(0, 2), new(0, 1), new(0, 0), new(1, 1), new(1, 0) }, paths[0]);
        Assert.Equal(new[] { new GridPos(1, 3), new(1, 2) }, paths[1]);
        Assert.Equal("..\n..\n..\n.R\n", Rest(h));
    }

    [Fact]
    public void Path_stops_at_a_cell_already_on_it()
    {
        // Two entrances share one exit, and one of them lies below it: the walk would come back round for ever.
        var file = BoardPicture.Parse("..\n..\n..");
        file.cells.First(c => c.x == 0 && c.y == 0).portalPair = 1;
        file.cells.First(c => c.x == 1 && c.y == 0).portalPair = 1;
        file.cells.First(c => c.x == 0 && c.y == 2).portalPair = 2;
        var h = Still(file);
        Assert.Empty(h.Status.dropPaths[0]);
        Assert.Equal(new[] { new GridPos(1, 2), new(1, 1), new(1, 0), new(0, 2), new(0, 1), new(0, 0) }, h.Status.dropPaths[1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Held_cells_are_neither_entered_nor_refilled(bool iceBreaker)
    {
        var h = Still(BoardPicture.Parse("R\n.\n."));
        var hold = new List<GridPos> { new(0, 0) };
        if (iceBreaker) h.Game.HoldCellsForIceBreaker(hold, false);
        else h.Game.HoldCells(hold, false);
        Assert.Equal(".\nR\n.\n", Rest(h));

        var head = new List<GridPos> { new(0, 2) };
        if (iceBreaker) h.Game.HoldCellsForIceBreaker(head, false);
        else h.Game.HoldCells(head, false);
        h.Host.Step();
        Assert.Null(h.Game.ElementAt(0, 2));
    }

    [Fact]
    public void Only_refill_holds_keep_the_board_from_settling()
    {
        var h = Still(BoardPicture.Parse("R"));
        var cell = new List<GridPos> { new(0, 0), new(5, 5) };
        h.Game.HoldCellsForIceBreaker(cell, false);
        Assert.True(h.Game.IsBoardSettled());
        h.Game.HoldCells(cell, false);
        h.Game.HoldCells(cell, false);
        Assert.False(h.Game.IsBoardSettled());
        h.Game.HoldCells(cell, true);
        Assert.False(h.Game.IsBoardSettled());
        h.Game.HoldCells(cell, true);
        h.Game.HoldCells(cell, true);
        Assert.Equal(0, h.Game.CellAt(0, 0)!.refillHold);
        Assert.True(h.Game.IsBoardSettled());
    }

    [Fact]
    public void Step_ends_after_a_hundred_passes()
    {
        // One path of 200 cells: down column 0, through a portal, down column 1.
        var rows = string.Join("\n", Enumerable.Repeat("..", 100));
        var file = BoardPicture.Parse(rows).Portal(1, new GridPos(0, 0), new GridPos(1, 99));
        file.cells.First(c => c.x == 0 && c.y == 99).itemType = (int)EItemType.cube;
        file.cells.First(c => c.x == 0 && c.y == 99).colorType = (byte)EColorType.red;
        var h = Still(file);
        var cube = h.Game.ElementAt(0, 99)!;
        h.Game.GravityStep();
        Assert.Equal(Gravity.MaxPasses, h.Game.Gravity.LastPasses);
        Assert.InRange(cube.pathPos, 50, 198);
        h.Game.GravityStep();
        Assert.Equal(199, cube.pathPos);
        Assert.Equal(new GridPos(1, 0), new GridPos(cube.x, cube.y));
    }

    [Fact]
    public void Element_without_a_view_falls_without_holding_the_board()
    {
        var h = new BoardHarness();
        h.Views.HasView = e => e.itemType != EItemType.colorBall;
        var file = BoardPicture.Parse("@\n.\n.", drop: "cube,red,1,100\n");
        file.cells.First(c => c.y == 2).colorType = 0;
        Assert.True(h.Load(file));
        Assert.True(h.RunUntilSettled());
        Assert.Equal("R\nR\n@\n", h.Dump());
    }
}
