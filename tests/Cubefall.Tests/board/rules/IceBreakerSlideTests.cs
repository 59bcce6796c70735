/*
 * Checks how an ice breaker slides along its track after hits and when it gives back the cells it
 * holds. A hit only lowers the slide's target; the view's slide then moves towards it at two cells
 * a second and frees a far cell once it is 0.7 of a cell past it. Tests read the slide's position
 * beside the hold counters of column 2. They either run frames of a sixtieth of a second or step
 * the slide directly to imitate one long frame.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class IceBreakerSlideTests
{
    // The track's cells stand empty in the file; the machine holds them at build.
    private const string Picture = "BBRGR\nRG.RY\nGY.YG\nYR.BY\nRBYGB";

    // A machine on the top row whose track of three ice blocks runs down to row 1.
    private static (BoardHarness h, ElementData ice, HeadlessElementView view) Breaker(int count = 3, string targets = "cube,red,999\n")
    {
        // The count is the number of track cells below the machine: 3 holds rows 1 to 3 as well as
        // its own row 4.
        var h = RulesBoard.Load(Picture, patch: f => f.Put(2, 4, EItemType.ice_breaker_up, count: count), targets: targets,
            drop: RulesBoard.OrangeDrop);
        var ice = h.At(2, 4);
        return (h, ice, (HeadlessElementView)h.Game.elementObjects[ice.id]!);
    }

    private static int Hold(BoardHarness h, int y) => h.Game.CellAt(2, y)!.iceBreakerHold;

    [Fact]
    public void One_hit_slides_one_cell_in_half_a_second_and_lets_go_of_the_far_cell_past_two_point_three()
    {
        var (h, ice, view) = Breaker();
        Assert.Equal(new[] { 1, 1, 1, 1 }, new[] { Hold(h, 1), Hold(h, 2), Hold(h, 3), Hold(h, 4) });
        h.Game.HitCell(2, 4, 1);
        // 18 frames are 0.3 seconds, so the slide stands at 3 - 0.6 = 2.4. Six more bring it to
        // 2.2, past the 2.3 at which row 1 is let go.
        h.Frames(18);
        Assert.Equal(2.4f, view.Slide!.Current, 3);
        Assert.Equal(1, Hold(h, 1));
        h.Frames(6);
        Assert.Equal(0, Hold(h, 1));
        h.Frames(10);
        Assert.Equal(2f, view.Slide.Current, 3);
        Assert.Equal(new[] { 1, 1, 1 }, new[] { Hold(h, 2), Hold(h, 3), Hold(h, 4) });
        Assert.Same(ice, h.At(2, 4));
    }

    [Fact]
    public void Two_quick_hits_let_go_of_both_far_cells_in_order()
    {
        var (h, _, view) = Breaker();
        h.Game.HitCell(2, 4, 1);
        // The second hit has to wait out the ten-frame lock, but it comes while the first slide
        // still runs, so the target goes straight on to 1.
        h.Frames(11);
        h.Game.HitCell(2, 4, 1);
        Assert.Equal(1f, view.Slide!.Target);
        int firstFreed = -1;
        // The limit of 60 frames ends the loop if row 2 is never freed; the slide needs about 40
        // more to get from 2.63 to below 1.3.
        for (int i = 0; i < 60 && Hold(h, 2) > 0; i++)
        {
            h.Frames(1);
            if (firstFreed < 0 && Hold(h, 1) == 0) firstFreed = i;
        }
        Assert.True(firstFreed >= 0);
        Assert.Equal(0, Hold(h, 2));
        Assert.Equal(1, Hold(h, 3));
    }

    [Fact]
    public void A_single_long_frame_lets_go_of_every_cell_it_passes()
    {
        var (h, _, view) = Breaker();
        h.Game.HitCell(2, 4, 1);
        h.Frames(11);
        h.Game.HitCell(2, 4, 1);
        // One second is enough for two cells, so this single step passes both 2.3 and 1.3 and has
        // to free rows 1 and 2 together.
        view.Slide!.Step(1f);
        Assert.Equal(new[] { 0, 0, 1, 1 }, new[] { Hold(h, 1), Hold(h, 2), Hold(h, 3), Hold(h, 4) });
    }

    [Fact]
    public void The_last_hit_runs_the_machine_off_counts_its_goal_and_leaves_no_cell_held()
    {
        var (h, ice, view) = Breaker(1, "ice_breaker_up,none,1\n");
        // The blue pair beside the machine hits it from the side.
        Assert.True(h.Tap(1, 4));
        // The element leaves the board at once, while its view still slides and holds cells.
        Assert.Null(h.Game.elements[ice.id]);
        // One cell to its own at two cells a second, then on until the machine has passed 0.7 of a cell more.
        h.Frames(45);
        // The way is 1.7 cells, or 0.85 seconds, which is about 51 frames: still there after 45,
        // gone after 55.
        Assert.False(view.Gone);
        h.Frames(10);
        Assert.True(view.Gone);
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        Assert.All(new[] { 1, 2, 3, 4 }, y => Assert.Equal(0, Hold(h, y)));
        h.Seconds(1);
        Assert.True(h.Status.levelWon);
    }

    [Fact]
    public void A_whole_count_of_hits_in_one_frame_still_ends_the_machine()
    {
        var (h, _, view) = Breaker(2, "ice_breaker_up,none,1\n");
        h.Game.HitCell(2, 4, 1);
        h.Frames(11);
        h.Game.HitCell(2, 4, 1);
        // Five seconds are far more than the way left, so the end of the slide, the goal and the
        // release of all held rows must happen inside this one call.
        view.Slide!.Step(5f);
        Assert.True(view.Slide.Finished);
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        Assert.All(new[] { 2, 3, 4 }, y => Assert.Equal(0, Hold(h, y)));
    }
}
