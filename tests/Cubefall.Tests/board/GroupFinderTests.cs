using Cubefall.Board;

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
    public void GroupsAreInElementIdOrderAndMergedLabelsStayEmpty()
    {
        var h = Board("RRR\nBBR\nRRR");
        var red = h.Game.groups.Single(g => g.members.Count == 7);
        Assert.Equal(red.members.OrderBy(i => i), red.members);
        // The arms' two labels merged: the group of the label given up stays empty.
        Assert.Contains(h.Game.groups, g => g.members.Count == 0);
    }

    [Fact]
    public void SpecialThatIsNotReadyIsInNoGroup()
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
    public void FallingCubeCountsInHintsButNotInTapGroups()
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
    public void BigGroupKeepsItsHintsUntilEveryMemberRests()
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
    public void HintsAreZeroOnceWonOrWithoutSpecials(bool won, bool specialsEnabled)
    {
        var h = Board("RRRRR");
        h.Status.levelWon = won;
        h.Status.specialsEnabled = specialsEnabled;
        h.Game.BuildGroups(true);
        Assert.Equal(0, h.Game.ElementAt(2, 0)!.groupSize);
    }

    [Fact]
    public void LinkedShelvesJoinBySidesOnly()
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
