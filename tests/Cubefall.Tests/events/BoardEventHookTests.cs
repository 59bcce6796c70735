/*
 * Checks which calls the board makes on IBoardEvents while pieces are tapped, blasted and
 * combined, and how the game's own hooks pass them to the anniversary event. Most tests put a
 * Recorder in the harness's environment, load a small board from a picture, tap a cell and compare
 * the recorded text, since the order of calls matters. The last test needs no board: it calls
 * BoardEventHooks directly inside an event world.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Events;
using Cubefall.Level;

namespace Cubefall.Tests.Events;

public class BoardEventHookTests
{
    /// <summary>Writes down every call the board makes on the events, in order.</summary>
    private sealed class Recorder : IBoardEvents
    {
        public List<string> Calls { get; } = new();
        public bool MarkEventRunning => false;
        public void CubeRemoved(EColorType color, int x, int y) => Calls.Add($"cube {color} {x},{y}");
        public void SpecialUsed(EItemType kind, int x, int y) => Calls.Add($"special {kind} {x},{y}");
        public void MarkedCubeRemoved(int x, int y) => Calls.Add($"marked {x},{y}");
        public void CombinationMade(EItemType combination, int x, int y) => Calls.Add($"combination {combination} {x},{y}");
        public void SpecialCreated(EItemType kind, int x, int y) => Calls.Add($"created {kind} {x},{y}");
        public void LevelReset() => Calls.Add("reset");
    }

    /// <summary>
    /// The recorder goes in before Load, so the reset that loading raises is recorded too, and
    /// tests clear the list before they tap. The last line of a picture is row 0 and x runs from
    /// the left: in "YGY\nGYG\nBBR" the blue pair sits at (0, 0) and (1, 0).
    /// </summary>
    private static (BoardHarness H, Recorder R) Board(string picture)
    {
        var h = new BoardHarness();
        var r = new Recorder();
        h.Game.Env = h.Game.Env with { Events = r };
        Assert.True(h.Load(picture, drop: "cube,orange,1,100\n", moves: 10));
        return (h, r);
    }

    /// <summary>
    /// For a tapped group the mark comes after all the cubes. In a blast, checked in the next test,
    /// the mark comes just before its own cube.
    /// </summary>
    [Fact]
    public void A_tapped_group_reports_each_cube_leaving_then_its_mark()
    {
        var (h, r) = Board("YGY\nGYG\nBBR");
        Assert.Equal(["reset"], r.Calls);
        h.Game.ElementAt(1, 0)!.eventMark = true;
        r.Calls.Clear();
        Assert.True(h.Tap(0, 0));
        Assert.Equal(["cube blue 0,0", "cube blue 1,0", "marked 1,0"], r.Calls);
    }

    [Fact]
    public void A_blast_reports_the_special_used_then_each_hit_cube_mark_first()
    {
        // The blue pair on top keeps the board from being stuck.
        var (h, r) = Board("BBRGR\nYGYPG\nG*GPY\nYRYGP");
        h.Game.ElementAt(1, 0)!.eventMark = true;
        r.Calls.Clear();
        Assert.True(h.Tap(1, 1));
        // The blast plays out over time, so the hits are complete only once the board has settled.
        h.RunUntilSettled();
        Assert.Equal("special bomb 1,1", r.Calls[0]);
        var marked = r.Calls.IndexOf("marked 1,0");
        Assert.True(marked > 0, string.Join("; ", r.Calls));
        Assert.Equal("cube red 1,0", r.Calls[marked + 1]);
        // A bomb fired alone also reports a combination, under its own kind, right after its use.
        Assert.Equal("combination bomb 1,1", r.Calls[1]);
    }

    [Fact]
    public void Two_specials_report_both_then_their_combination()
    {
        var (h, r) = Board("BBRGR\nh*GYP");
        r.Calls.Clear();
        Assert.True(h.Tap(0, 0));
        // Only the first three calls are compared, because the pieces hit afterwards add calls of
        // their own.
        Assert.Equal(["special rocket 0,0", "special bomb 1,0", "combination rocket_bomb 0,0"], r.Calls.Take(3));
    }

    [Fact]
    public void A_group_that_leaves_a_special_reports_it_at_the_tapped_cell()
    {
        var (h, r) = Board("YGYGY\nBBBBB");
        r.Calls.Clear();
        Assert.True(h.Tap(2, 0));
        Assert.Equal(["created rocket 2,0"], r.Calls.Where(c => c.StartsWith("created")));
    }

    [Fact]
    public void A_colour_ball_fired_with_a_bomb_reports_one_bomb_made_at_each_cube_it_turns()
    {
        var (h, r) = Board("BBRGR\nYGYPG\nRYGYR\n@*GPY");
        // Colours are noted before the tap, since the ball changes the cubes. The ball and the
        // bomb at (0, 0) and (1, 0) are not cubes and so are missing from the map, which is how
        // the last check tells them apart.
        var before = new Dictionary<string, EColorType>();
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 4; y++)
                if (h.Game.ElementAt(x, y) is { itemType: EItemType.cube } e) before[$"{x},{y}"] = e.colorType;
        r.Calls.Clear();
        Assert.True(h.Tap(0, 0));
        h.RunUntilQuiet();
        var made = r.Calls.Where(c => c.StartsWith("created")).ToList();
        Assert.NotEmpty(made);
        Assert.All(made, c => Assert.StartsWith("created bomb ", c));
        Assert.Equal(made.Count, made.Distinct().Count());
        // Each cell held a cube of the one colour the ball took, or one of the two fired specials.
        var cells = made.Select(c => c["created bomb ".Length..]).ToList();
        // Which colour the ball takes is left open. Single demands just that all the turned cubes
        // shared one, and it also fails if no cube was turned.
        Assert.Single(cells.Where(before.ContainsKey).Select(c => before[c]).Distinct());
        Assert.All(cells.Where(c => !before.ContainsKey(c)), c => Assert.Contains(c, new[] { "0,0", "1,0" }));
    }

    /// <summary>
    /// The count of 1 comes from the blue cube alone: the red cube and the single rocket are not
    /// collected, and a rocket pair maps to none. A bomb pair does have a kind of its own. The
    /// world is made here because this class keeps none, and it is disposed when the test ends.
    /// </summary>
    [Fact]
    public void The_game_hooks_count_a_combination_for_the_anniversary_event_and_drop_the_count_at_a_reset()
    {
        using var w = new EventTestWorld();
        EventTestWorld.MapStart();
        EventTestWorld.Playing();
        var hooks = new BoardEventHooks();
        var anniversary = Anniversary2022Manager.GetInstance();
        hooks.CubeRemoved(EColorType.blue, 1, 1);
        hooks.CubeRemoved(EColorType.red, 1, 1);
        hooks.SpecialUsed(EItemType.rocket, 1, 1);
        hooks.CombinationMade(EItemType.rocket_2, 1, 1);
        Assert.Equal(1, anniversary.PendingCount);
        hooks.LevelReset();
        Assert.Equal(0, anniversary.PendingCount);
        Assert.False(hooks.MarkEventRunning);
        Assert.Equal(AnniversaryCollectKind.bomb_bomb, AnniversaryCollectEvent.KindOfCombination(EItemType.bomb_2));
        Assert.Equal(AnniversaryCollectKind.none, AnniversaryCollectEvent.KindOfCombination(EItemType.rocket_2));
    }
}
