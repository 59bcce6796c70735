using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class GroupFinderTests
{
    private static BoardHarness Board(string picture, string? covers = null)
    {
        var h = new BoardHarness();
        // Every cell is occupied so nothing falls or refills while the groups are looked at.
        Assert.True(h.Load(picture, covers));
        return h;
    }

    /// <summary>The sizes of the resting groups, sorted, each group once.</summary>
    private static List<int> Sizes(BoardHarness h) =>
        h.Game.groups.Where(g => g.members.Count > 0).Select(g => g.members.Count).OrderBy(n => n).ToList();

    [Theory]
    // Side neighbours join, corners do not.
    [InlineData("RR\nBG", null, new[] { 1, 1, 2 })]
    [InlineData("RB\nBR", null, new[] { 1, 1, 1, 1 })]
    // A U lying on its side: its arms are labelled apart before the bottom joins them into one group.
    [InlineData("RRR\nBBR\nRRR", null, new[] { 2, 7 })]
    // Cage, grass and chain net keep a cube out of groups; chains do not.
    [InlineData("RRRR", "c...", new[] { 3 })]
    [InlineData("RRRR", ".g..", new[] { 1, 2 })]
    [InlineData("RRRR", "..n.", new[] { 1, 2 })]
    [InlineData("RRRR", "...k", new[] { 4 })]
    // Ready specials of any kind form one group; a special never joins a cube.
    [InlineData("h*@R", null, new[] { 1, 3 })]
    [InlineData("hRv", null, new[] { 1, 1, 1 })]
    public void Labelling(string picture, string? covers, int[] expected)
    {
        var h = Board(picture, covers);
        Assert.Equal(expected, Sizes(h));
    }

    [Fact]
    public void Groups_are_in_element_id_order_and_merged_labels_stay_empty()
    {
        var h = Board("RRR\nBBR\nRRR");
        var red = h.Game.groups.Single(g => g.members.Count == 7);
        Assert.Equal(red.members.OrderBy(i => i), red.members);
        // The arms' two labels merged: the group of the label given up stays empty.
        Assert.Contains(h.Game.groups, g => g.members.Count == 0);
    }

    [Fact]
    public void Labelling_a_board_whose_groups_change_makes_no_group_and_grows_no_list()
    {
        // Nine small groups, then the colours change so that labels and group sizes move every which way.
        var h = Board("RBRBR\nBRBRB\nRBRBR\nBRBRB\nRBRBR");
        var colours = new[] { EColorType.red, EColorType.blue, EColorType.green };
        var random = new Random(7);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 40; round++)
        {
            foreach (var e in h.Game.elements)
                if (e != null) e.colorType = round % 5 == 4 ? EColorType.red : colours[random.Next(colours.Length)];
            h.Game.BuildGroups(true);
            h.Game.BuildGroups(false);
            h.Game.BuildCubeGroups();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last round made one group of all 25.
        Assert.Equal(new[] { 25 }, h.Game.cubeGroups.Where(g => g.members.Count > 0).Select(g => g.members.Count));
        Assert.Equal(new[] { 25 }, h.Game.hintGroups.Where(g => g.members.Count > 0).Select(g => g.members.Count));
    }

    [Fact]
    public void Special_that_is_not_ready_is_in_no_group()
    {
        // The red pair keeps the board from being stuck (a stuck board shuffles).
        var h = Board("h*RR");
        var rocket = h.Game.ElementAt(0, 0)!;
        rocket.specialReady = false;
        h.Host.Step();
        Assert.Null(h.Game.GetGroupOf(rocket.id));
        Assert.Equal(new[] { 1, 2 }, Sizes(h));
    }

    [Fact]
    public void Falling_cube_counts_in_hints_but_not_in_tap_groups()
    {
        var h = Board("RRR");
        var moving = h.Game.ElementAt(2, 0)!;
        moving.isMoving = true;
        h.Game.BuildGroups(true);
        h.Game.BuildGroups(false);
        Assert.Equal(3, h.Game.hintGroups.Max(g => g.members.Count));
        Assert.Equal(2, h.Game.groups.Max(g => g.members.Count));
        // A group below 5 writes its hint at once, moving member or not.
        Assert.Equal(3, h.Game.ElementAt(0, 0)!.groupSize);
    }

    [Fact]
    public void Big_group_keeps_its_hints_until_every_member_rests()
    {
        var h = Board("RRRRRR");
        Assert.Equal(6, h.Game.ElementAt(0, 0)!.groupSize);
        h.Game.ElementAt(0, 0)!.colorType = EColorType.blue;
        h.Game.ElementAt(5, 0)!.isMoving = true;
        h.Game.BuildGroups(true);
        // Group of 5 with a moving member: old hints stay.
        Assert.Equal(6, h.Game.ElementAt(1, 0)!.groupSize);
        h.Game.ElementAt(5, 0)!.isMoving = false;
        h.Game.BuildGroups(true);
        Assert.Equal(5, h.Game.ElementAt(1, 0)!.groupSize);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Hints_are_zero_once_won_or_without_specials(bool won, bool specialsEnabled)
    {
        var h = Board("RRRRR");
        h.Status.levelWon = won;
        h.Status.specialsEnabled = specialsEnabled;
        h.Game.BuildGroups(true);
        Assert.Equal(0, h.Game.ElementAt(2, 0)!.groupSize);
    }

    /// <summary>Everything a labelling leaves behind: both group lists, the hints and the entries.</summary>
    private static string Labelled(BoardHarness h)
    {
        var g = h.Game;
        string Groups(List<ElementGroup> list) => string.Join(" ", list.Select(x => "[" + string.Join(",", x.members) + "]"));
        var entries = string.Join(" ", g.groupCellList.Select(c => $"{c.elementId}:{c.key}:{c.groupIndex}"));
        var hints = string.Join(",", g.elements.Select(e => e?.groupSize ?? -1));
        return $"groups {Groups(g.groups)}\nhints {Groups(g.hintGroups)}\nsizes {hints}\nentries {entries}\nrefreshes {string.Join(",", g.elementObjects.Select(v => (v as HeadlessElementView)?.Refreshes ?? -1))}";
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Frame_labelling_leaves_what_both_passes_leave(int seed)
    {
        // Random boards of cubes and specials under random covers, with moving, unready and removed elements.
        var random = new Random(seed);
        const string kinds = "YRBGRRBBhv*@";
        for (int round = 0; round < 40; round++)
        {
            int w = random.Next(2, 9), hgt = random.Next(2, 9);
            var rows = Enumerable.Range(0, hgt).Select(_ => new string(Enumerable.Range(0, w).Select(_ => kinds[random.Next(kinds.Length)]).ToArray()));
            var cover = Enumerable.Range(0, hgt).Select(_ => new string(Enumerable.Range(0, w).Select(_ => random.Next(10) switch { 0 => 'c', 1 => 'g', 2 => 'n', 3 => 'k', _ => '.' }).ToArray()));
            string picture = string.Join("\n", rows), covers = string.Join("\n", cover);
            var moves = Enumerable.Range(0, w * hgt).Select(_ => random.Next(8)).ToArray();
            var frame = Board(picture, covers);
            var passes = Board(picture, covers);
            foreach (var h in new[] { frame, passes })
            {
                for (int i = 0; i < h.Game.elements.Count && i < moves.Length; i++)
                {
                    if (h.Game.elements[i] is not { } e) continue;
                    if (moves[i] == 0) e.isMoving = true;
                    if (moves[i] == 1) e.specialReady = false;
                    if (moves[i] == 2 && round % 2 == 0) h.Game.elements[i] = null;
                }
            }
            frame.Game.Groups.BuildFrameGroups();
            passes.Game.BuildGroups(true);
            passes.Game.BuildGroups(false);
            Assert.Equal(Labelled(passes), Labelled(frame));
        }
    }

    [Fact]
    public void Frame_labelling_with_a_falling_cube_keeps_it_out_of_tap_groups_only()
    {
        var h = Board("RRR\nBBG");
        h.Game.Groups.BuildFrameGroups();
        Assert.Equal(3, h.Game.groups.Max(g => g.members.Count));
        h.Game.ElementAt(2, 1)!.isMoving = true;
        h.Game.Groups.BuildFrameGroups();
        Assert.Equal(3, h.Game.hintGroups.Max(g => g.members.Count));
        Assert.Equal(2, h.Game.groups.Max(g => g.members.Count));
        // It lands: the next frame's groups take it in again.
        h.Game.ElementAt(2, 1)!.isMoving = false;
        h.Game.Groups.BuildFrameGroups();
        Assert.Equal(3, h.Game.groups.Max(g => g.members.Count));
    }

    [Fact]
    public void Linked_shelves_join_by_sides_only()
    {
        var file = BoardPicture.Parse("..\n..\n..");
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 2) })
            file.cells.First(c => c.x == x && c.y == y).itemType = (int)EItemType.shelf;
        file.cells.First(c => c.x == 1 && c.y == 1).itemType = (int)EItemType.cube;
        var h = new BoardHarness();
        Assert.True(h.Load(file));
        Assert.Equal(new[] { 1, 2 }, h.Game.shelfGroups.Select(g => g.Count).OrderBy(n => n));
    }
}
