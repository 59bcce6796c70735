/*
 * Checks what a hit on a cell does: which cover layer or element takes it, how much is lost, and
 * what the goals and the score gain. Tests call HitCell or HitArea directly and read the state at
 * once, running frames only where a hit lock has to pass. Covers are taken before the element
 * under them. Locks differ by kind: covers lock for the rest of the frame, large pieces for ten
 * frames and bowling pins not at all.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class CellHitsTests
{
    // The blocker under test stands at (2, 1), in the middle of a full board with a blue pair on top.
    private const string Picture = "BBRGR\nRGYRY\nGYRYG";

    /// <summary>
    /// The patch replaces the yellow cube at (2, 1). The default goal of 999 red cubes cannot be
    /// met, so the level is not won halfway through a test.
    /// </summary>
    private static BoardHarness Blocker(EItemType kind, int count = 1, EColorType color = EColorType.none,
        EOpenStatus open = EOpenStatus.none, string? covers = null, string targets = "cube,red,999\n") =>
        RulesBoard.Load(Picture, covers, f => f.Put(2, 1, kind, color, count, open: open), targets, RulesBoard.OrangeDrop);

    public static TheoryData<string, int, int, int, int> Covers() => new()
    {
        // cage, grass, chain net, chains: which layer one hit takes.
        { "c", 1, 0, 0, 0 },
        { "g", 0, 1, 0, 0 },
        { "n", 0, 0, 1, 0 },
        { "k", 0, 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Hit_takes_the_first_cover_layer_once_per_frame_and_spares_the_cube(string cover, int cage, int grass, int net, int chains)
    {
        var h = RulesBoard.Load(Picture, $".....\n..{cover}..\n.....", drop: RulesBoard.OrangeDrop,
            targets: $"{cover switch { "c" => "cage", "g" => "grass", "n" => "chainNet", _ => "chains" }},none,1\ncube,red,999\n");
        var c = h.Game.CellAt(2, 1)!;
        // The row's numbers are the layers left after the first hit, so the start is double: a
        // cage row of 1, 0, 0, 0 starts with two cage layers and no others.
        c.cage = 2 * cage; c.grass = 2 * grass; c.chainNet = 2 * net; c.chains = 2 * chains;
        var cube = h.At(2, 1);
        h.Game.HitCell(2, 1, 1);
        h.Game.HitCell(2, 1, 1);
        // Two hits in one frame take a single layer, from 2 to 1.
        Assert.Equal((cage, grass, net, chains), (c.cage, c.grass, c.chainNet, c.chains));
        Assert.Same(cube, h.Game.ElementAt(2, 1));
        h.Host.Step();
        h.Game.HitCell(2, 1, 1);
        Assert.Equal(0, c.cage + c.grass + c.chainNet + c.chains);
        // The goal and the 50 points come with the last layer, once for the cell and not once per
        // layer.
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        Assert.Equal(50, h.Status.score);
    }

    [Fact]
    public void Cage_is_hit_before_the_chains_under_it()
    {
        var h = RulesBoard.Load(Picture, drop: RulesBoard.OrangeDrop);
        var c = h.Game.CellAt(2, 1)!;
        c.cage = 1;
        c.chains = 1;
        // A hit of one is used up by the cage and does not pass through to the chains.
        h.Game.HitCell(2, 1, 1);
        Assert.Equal((0, 1), (c.cage, c.chains));
    }

    [Fact]
    public void Ten_hits_break_every_chain_layer_at_once_and_count_the_goal_once()
    {
        var h = RulesBoard.Load(Picture, ".....\n..k..\n.....", drop: RulesBoard.OrangeDrop, targets: "chains,none,1\ncube,red,999\n");
        h.Game.CellAt(2, 1)!.chains = 3;
        // The hit count of 10 covers all three layers in one call, yet the goal and the score rise
        // as they would for a single layer.
        h.Game.HitCell(2, 1, 10);
        Assert.Equal(0, h.Game.CellAt(2, 1)!.chains);
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        Assert.Equal(50, h.Status.score);
    }

    [Fact]
    public void Uncovered_cube_leaves_on_one_hit_charges_its_big_rocket_and_pops_its_bubble()
    {
        // The cube at (2, 1) is yellow, so this one hit moves both goals, and the score of 30 is
        // the cube and its bubble together.
        var h = RulesBoard.Load(Picture, ".....\n..u..\n.....", drop: RulesBoard.OrangeDrop, targets: "cube,yellow,9\nbubble,none,1\n");
        h.Game.HitCell(2, 1, 1);
        Assert.Null(h.Game.ElementAt(2, 1));
        Assert.Equal(new[] { 1, 1 }, h.Game.mTargetList.Select(t => t.removedCount));
        Assert.Equal(10 + 20, h.Status.score);
    }

    [Theory]
    [InlineData(EOpenStatus.close, 1)]
    [InlineData(EOpenStatus.open, 0)]
    public void Penguin_is_damaged_only_when_open(EOpenStatus open, int countLeft)
    {
        var h = Blocker(EItemType.penguin, 1, open: open, targets: "penguin,none,3\n");
        h.Game.HitCell(2, 1, 1);
        // A penguin that was removed reads as 0 here, so the goal has to show exactly what the
        // count lost.
        Assert.Equal(countLeft, h.Game.ElementAt(2, 1)?.count ?? 0);
        Assert.Equal(1 - countLeft, h.Game.mTargetList[0].removedCount);
    }

    [Fact]
    public void Shelf_loses_one_count_per_hit_and_turns_immune_at_one()
    {
        var h = Blocker(EItemType.shelf, 3);
        var shelf = h.At(2, 1);
        // The strength of 10 does not matter: each hit takes one count, 3 to 2 and then 2 to 1.
        // The step between them is needed because a second hit in the same frame would be ignored.
        h.Game.HitCell(2, 1, 10);
        Assert.Equal(2, shelf.count);
        h.Host.Step();
        h.Game.HitCell(2, 1, 10);
        Assert.Equal(1, shelf.count);
        // The last count cannot be removed: the shelf stays on the board and neither direct hits
        // nor side damage reach it.
        Assert.False(shelf.hittable);
        Assert.False(shelf.sideDamage);
    }

    [Fact]
    public void Bowling_hit_twice_releases_two_pins_and_keeps_the_rest()
    {
        var h = Blocker(EItemType.bowling, 3, targets: "bowling,none,9\n");
        var pins = h.At(2, 1);
        // Unlike the shelf, the pins lose as many as the hit is strong: 3 - 2 = 1, and the goal
        // rises by 2.
        h.Game.HitCell(2, 1, 2);
        Assert.Equal(1, pins.count);
        Assert.Equal(1, pins.partsLeft);
        Assert.Equal(2, h.Game.mTargetList[0].removedCount);
        // Pins lock for no frame: a second effect in the same frame hits again.
        h.Game.HitCell(2, 1, 1);
        Assert.Null(h.Game.ElementAt(2, 1));
    }

    [Fact]
    public void Gold_box_counts_its_pieces_only_from_the_sixth_and_opens_to_side_damage()
    {
        var h = Blocker(EItemType.gold_box, 8, targets: "gold_box,none,6\n");
        var box = h.At(2, 1);
        Assert.False(box.sideDamage);
        // This hit takes the count from 8 to 7. The goal stays at 0, and from here on damage from
        // the side works too.
        h.Game.HitCell(2, 1, 1);
        Assert.Equal(0, h.Game.mTargetList[0].removedCount);
        Assert.True(box.sideDamage);
        h.Frames(11);
        // The count goes from 7 to 5: the seventh piece is still free and the sixth is the first
        // to count, so the goal shows 1 and not 2.
        h.Game.HitCell(2, 1, 2);
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        // A large piece is immune for ten frames after a hit.
        h.Game.HitCell(2, 1, 1);
        Assert.Equal(5, box.count);
    }

    [Fact]
    public void Ice_breaker_loses_one_tail_cell_even_to_a_ten_hit_shot()
    {
        var h = RulesBoard.Load(Picture, drop: RulesBoard.OrangeDrop);
        // The head stands at the top, its tail of two cells below it.
        var ice = h.Replace(2, 2, EItemType.ice_breaker_up, 2);
        // Replace fills only the head's cell, so the tail cells are pointed at the same element by
        // hand.
        h.Game.CellAt(2, 1)!.elementId = ice.id;
        h.Game.CellAt(2, 0)!.elementId = ice.id;
        h.Game.HitCell(2, 2, 10);
        Assert.Equal(1, ice.count);
        // The tail shortens from its far end: (2, 0) is emptied while (2, 1), next to the head,
        // stays.
        Assert.Equal(-1, h.Game.CellAt(2, 0)!.elementId);
        Assert.Equal(ice.id, h.Game.CellAt(2, 1)!.elementId);
    }

    [Fact]
    public void Bread_machine_drops_bread_on_every_second_hit()
    {
        var h = Blocker(EItemType.breadMachine);
        var machine = h.At(2, 1);
        for (int i = 0; i < 4; i++)
        {
            // Hits 1 and 3 load the machine, hits 2 and 4 empty it again, which makes two loaves.
            // The 11 frames after each hit outlast the ten-frame lock.
            h.Game.HitCell(2, 1, 1);
            Assert.Equal(i % 2 == 0, machine.breadLoaded);
            h.Frames(11);
        }
        // The bread reaches the board only some time after its hit, so it is counted after a wait.
        h.Seconds(1.5f);
        Assert.Equal(2, h.Count(EItemType.bread));
    }

    [Fact]
    public void Prop_box_turns_into_a_ready_special()
    {
        var made = new HashSet<EItemType>();
        // The kind is drawn at random, so a fixed run of seeds is used; together they have to
        // bring up all three kinds.
        for (int seed = 1; seed <= 12; seed++)
        {
            var h = RulesBoard.Load(Picture, patch: f => f.Put(2, 1, EItemType.propBox), drop: RulesBoard.OrangeDrop, seed: seed);
            h.Game.HitCell(2, 1, 1);
            var special = h.At(2, 1);
            Assert.True(GamePlay.IsSpecialType(special.itemType));
            Assert.True(special.specialReady);
            if (special.itemType == EItemType.colorBall) Assert.Equal(EColorType.orange, special.colorType);
            made.Add(special.itemType);
        }
        Assert.Equal(3, made.Count);
    }

    [Fact]
    public void Rocket_hit_by_a_blast_fires_alone_and_its_neighbour_stays()
    {
        var h = RulesBoard.Load("BBRGR\nRh*RY\nGYRYG", drop: RulesBoard.OrangeDrop);
        h.Game.HitCell(1, 1, 1);
        // The effects are read before any frame runs, so this shows only what the hit itself
        // started. The bomb beside the rocket is not merged into it.
        Assert.Equal(new Dictionary<string, int> { ["rocket"] = 1 }, h.Effects().Started);
        Assert.Equal(EItemType.bomb, h.At(2, 1).itemType);
    }

    [Fact]
    public void Hit_area_hits_the_ring_only()
    {
        var rows = string.Join("\n", Enumerable.Range(0, 11).Select(y => new string('w', 11)));
        var h = RulesBoard.Load(rows, drop: RulesBoard.OrangeDrop);
        // The ring includes its inner radius and leaves out its outer one: (7, 5) at distance 2 is
        // hit, (7, 7) at about 2.83 too, but (8, 5) at 3 is not.
        h.Game.HitArea(5, 5, 2, 3);
        foreach (var (x, y, hit) in new[] { (7, 5, true), (5, 3, true), (5, 5, false), (6, 6, false), (8, 5, false), (7, 7, true) })
            Assert.True(hit == (h.Game.ElementAt(x, y) == null), $"({x}, {y})\n{h.Dump()}");
    }

    [Fact]
    public void Hit_area_reaches_a_large_element_through_its_anchor_whose_cover_takes_the_hit()
    {
        var rows = string.Join("\n", Enumerable.Range(0, 5).Select(_ => "BGBGB"));
        var h = RulesBoard.Load(rows, drop: RulesBoard.OrangeDrop, patch: f =>
        {
            var anchor = f.Put(0, 0, EItemType.soda, count: 2);
            anchor.size = 2;
            foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1) }) f.cells.First(c => c.x == x && c.y == y).itemType = 0;
        });
        var soda = h.At(0, 0);
        // A large element is one element whose id stands in each cell it covers; the anchor is its
        // lower left cell.
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1) }) h.Game.CellAt(x, y)!.elementId = soda.id;
        // Of the soda's cells only (1, 1) lies in the ring [1.4, 1.5) around (2, 2); the hit goes to the anchor.
        h.Game.HitArea(2, 2, 1.4f, 1.5f);
        Assert.Equal(1, soda.count);
        // The wait outlasts the soda's lock. Without it the unchanged count below could come from
        // the lock and not from the cage.
        h.Frames(11);
        h.Game.CellAt(0, 0)!.cage = 1;
        h.Game.HitArea(2, 2, 1.4f, 1.5f);
        Assert.Equal(1, soda.count);
        // The ring touched (1, 1), but the cage on the anchor at (0, 0) took the hit, so the soda
        // keeps its count.
        Assert.Equal(0, h.Game.CellAt(0, 0)!.cage);
    }
}
