/*
 * Covers how level goals steer the refill: which goal items replace new elements, how new cubes
 * are recoloured, and the difficulty rate behind that recolouring. Each test builds a small board
 * through Board, sets status or goal counts by hand, then calls one step directly or lets the
 * board settle. Scripted random sources fix the draws and record whether one was asked for at all.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class GoalItemsTests
{
    /// <summary>
    /// The extra bears sit in cells from x = 10 on, clear of the picture, so that the file counts
    /// them as placed. They are then taken off the board and the goal counts reset, leaving bears
    /// that are placed but neither present nor collected. No frame runs, so nothing falls or
    /// refills first.
    /// </summary>
    private static BoardHarness Board(string targets, string drop = BoardPicture.DefaultDrop, string picture = "RB\nBR", int bears = 0)
    {
        var file = BoardPicture.Parse(picture, targets: targets, drop: drop);
        for (int i = 0; i < bears; i++) file.cells.Add(new LevelCellInfo(10 + i, 0) { itemType = (int)EItemType.bear });
        var h = new BoardHarness();
        Assert.True(h.Load(file, runFirstFrame: false));
        h.Views.FlyCollects = false;
        foreach (var e in h.Game.elements.Where(e => e!.itemType == EItemType.bear).ToList()) h.Game.RemoveElementAt(e!.x, e.y);
        h.Game.mTargetList.ForEach(t => t.removedCount = 0);
        return h;
    }

    [Theory]
    // 13 slots give a quota of 1 (1.95 truncated); 100 slots a quota of 15, capped at 2 per goal.
    [InlineData(13, 4, 1, 1)]
    [InlineData(100, 4, 2, 2)]
    // Bears are also capped by the number the file placed, less those on the board.
    [InlineData(100, 1, 1, 1)]
    public void BearsByQuota(int slots, int placed, int draw, int expected)
    {
        var h = Board("bear,none,5\n", bears: placed);
        h.Game.Random = new ScriptedRandom(draw);
        var items = h.Game.AddGoalItemsToRefill(slots, 0);
        Assert.Equal(expected, items.Count);
        Assert.All(items, i => Assert.Equal((EItemType.bear, 1), (i.itemType, i.size)));
    }

    [Fact]
    public void No_items_while_elements_wait_or_for_kinds_the_drop_list_gives()
    {
        var h = Board("bear,none,5\n", bears: 4);
        // One waiting element is enough to give nothing, though 100 slots would otherwise allow
        // two bears.
        Assert.Empty(h.Game.AddGoalItemsToRefill(100, 1));

        var withDrop = Board("bear,none,5\n", drop: BoardPicture.DefaultDrop + "bear,none,1,10\n", bears: 4);
        Assert.Empty(withDrop.Game.AddGoalItemsToRefill(100, 0));
    }

    [Fact]
    public void Goal_items_replace_new_elements_of_the_refill()
    {
        // Seven empty cells are the fewest that earn a quota of 1: 7 × 0.15 = 1.05, while 6 give
        // 0.9, truncated to 0.
        var h = Board("bear,none,2\n", picture: ".\n.\n.\n.\n.\n.\n.", bears: 2);
        h.Game.Random = new Cubefall.Engine.SeededRandom(3);
        Assert.True(h.RunUntilSettled());
        Assert.Contains('b', h.Dump());
    }

    [Fact]
    public void New_cubes_are_recoloured_only_when_the_rate_differs_from_one()
    {
        var h = Board("cube,red,99\n", picture: "-.\nRB");
        var cube = Cubefall.Board.ElementDefaults.Create(EItemType.cube);
        cube.x = 1;
        cube.y = 1;
        cube.colorType = EColorType.green;
        var made = new List<ElementData> { cube };

        var random = new ScriptedRandom(250);
        h.Game.Random = random;
        h.Game.Env.SetRate(1f);
        h.Game.ColorNewCubes(made);
        Assert.Equal(EColorType.green, cube.colorType);
        Assert.Empty(random.Asked);

        // Yellow, red, blue and green weigh 100 each; the hole on the left sends the look to the red cube below-left,
        // so under rate 2 red and blue weigh 200: draws 101 to 300 are red.
        h.Game.Env.SetRate(2f);
        h.Game.ColorNewCubes(made);
        Assert.Equal(EColorType.red, cube.colorType);
        Assert.True(cube.colorSettled);

        // Within 0.001 of 1 counts as 1.
        h.Game.Random = random = new ScriptedRandom(150);
        h.Game.Env.SetRate(1.0005f);
        h.Game.ColorNewCubes(made);
        Assert.Empty(random.Asked);
        h.Game.Env.SetRate(1.002f);
        // The cube already has colorSettled set from the earlier pass, yet it is drawn for again,
        // with one draw per cube.
        h.Game.ColorNewCubes(made);
        Assert.Single(random.Asked);
    }

    [Theory]
    [InlineData(StrategyId.Increase_Difficulty_1, 8, 0, 0.2f)]
    [InlineData(StrategyId.Increase_Difficulty_1, 2, 0, 1f)]
    [InlineData(StrategyId.Reduce_Difficulty_3, 2, 0, 2.4f)]
    [InlineData(StrategyId.Reduce_Difficulty_3, 6, 0, 1.6f)]
    [InlineData(StrategyId.Reduce_Difficulty_1411, 10, 0, 1.2f)]
    [InlineData(StrategyId.Increase_Difficulty_1511, 0, 0, 0.8f)]
    [InlineData(StrategyId.none, 0, 0, 1f)]
    public void Difficulty_rate(StrategyId strategy, int removed, int movesUsed, float rate)
    {
        // One goal of 10 and 20 moves: r = 1 - removed / 10.
        var h = Board("cube,red,10\n");
        // With 8 of 10 removed r is 0.2 and Increase_Difficulty_1 gives 0.2; with 2 removed r is
        // 0.8 and the rate stays 1. Reduce_Difficulty_3 goes up with r: 1.6 at 0.4, 2.4 at 0.8.
        h.Status.difficultyStrategy = strategy;
        h.Status.startMoveLimit = 20;
        h.Status.movesUsed = movesUsed;
        h.Game.mTargetList[0].removedCount = removed;
        Assert.Equal(rate, h.Game.GoalItems.ComputeRate(), 3);
    }

    [Fact]
    public void Increase_strategies_ease_off_after_four_fifths_of_the_moves()
    {
        var h = Board("cube,red,10\n");
        h.Status.difficultyStrategy = StrategyId.Increase_Difficulty_1;
        h.Status.startMoveLimit = 20;
        h.Game.mTargetList[0].removedCount = 8;
        // Four fifths of 20 is 16, and that move still has the low rate; only going past it, at
        // 17, lifts the rate to 1.
        h.Status.movesUsed = 16;
        Assert.Equal(0.2f, h.Game.GoalItems.ComputeRate(), 3);
        h.Status.movesUsed = 17;
        Assert.Equal(1f, h.Game.GoalItems.ComputeRate(), 3);
    }

    [Theory]
    [InlineData(LevelKind.gold_level, 50, false)]
    [InlineData(LevelKind.normal, 49, false)]
    [InlineData(LevelKind.normal, 50, true)]
    public void Rate_is_one_off_the_current_level_or_on_gold_and_revised_plays(LevelKind kind, int index, bool applies)
    {
        var h = Board("cube,red,10\n");
        GamePlay.mLevelInfo = new LevelInfo { index = index, levelKind = kind };
        h.Status.difficultyStrategy = StrategyId.Reduce_Difficulty_1411;
        // Only the normal level at index 50 keeps the strategy's 1.2; index 49 or a gold level
        // falls back to 1. Marking the play as revised then overrides even the case that applied.
        Assert.Equal(applies ? 1.2f : 1f, h.Game.GoalItems.ComputeRate(), 3);
        h.Status.isRevisedLevel = true;
        Assert.Equal(1f, h.Game.GoalItems.ComputeRate(), 3);
    }

    [Fact]
    public void Target_progress_caps_each_goal_at_its_count()
    {
        var h = Board("cube,red,10\ncube,blue,10\n");
        h.Game.mTargetList[0].removedCount = 15;
        // The red goal counts as 10 of 10 and the blue as 0 of 10, giving 0.5; uncapped, 15 of 20
        // would give 0.75.
        Assert.Equal(0.5f, h.Game.GetTargetProgress(), 3);
    }
}
