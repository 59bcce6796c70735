/*
 * Checks that LevelFileReader turns unsound bytes away with one log line stating the reason, and
 * that values just inside the limits still pass. Bytes and Cut make the input from a plain 3 by 3
 * level, by editing it before writing or by cutting the written bytes. The Refused and Accepted
 * tables hold functions that build the bytes when a case runs. One more test damages a shipped
 * level by a single bit.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Level;

/// <summary>Files the reader must refuse, each with its one-line reason, and the edges it must still take.</summary>
public class LevelFileRefusalTests
{
    // Rect(0, 0, 3, 3): goal text 2 + 12, count 4, nine records of 23, drop text 2 + 48, six settings, three empty counts.
    private const int GoalEnd = 14, RecordsEnd = GoalEnd + 4 + 9 * 23, DropEnd = RecordsEnd + 50, SettingsEnd = DropEnd + 24;

    /// <summary>
    /// Each call edits its own new level, so cases share no state. The writer takes the edited
    /// values as they are, which is how unsound levels get into the bytes.
    /// </summary>
    private static byte[] Bytes(Action<LevelFile>? edit = null)
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3);
        edit?.Invoke(f);
        return LevelFileWriter.Write(f);
    }

    /// <summary>
    /// The offset constants are meant for this unedited file: goals end at 14, records at 14 + 4 +
    /// 207 = 225, the drop list at 275 and the settings at 299. Three empty counts bring it to 311
    /// bytes, so changing the fixture's texts or size moves every cut.
    /// </summary>
    private static byte[] Cut(int length) => Bytes()[..length];

    /// <summary>
    /// Limits are probed one step outside where possible: size 0 and 4 around 1 to 3, move limit 0
    /// and 100 around 1 to 99. Cut(5) leaves 5 of the 14 goal bytes, hence the numbers in its
    /// reason. The weights 2147483647 and 2 add up to 2147483649, a sum that must be reported
    /// without int overflow. One box on the board and none in the drops cannot meet a goal of 3.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Refused => new()
    {
        { "goal text cut short", () => Cut(5), "the file ends inside the goal list (5 of 14 bytes)" },
        { "drop text cut short", () => Cut(RecordsEnd + 10), "the file ends inside the drop list (10 of 50 bytes)" },
        { "settings cut short", () => Cut(DropEnd + 7), "the file ends inside the move limit" },
        { "chains count cut short", () => Cut(SettingsEnd + 2), "the file ends inside the chains count (2 of 4 bytes)" },
        { "grass count cut short", () => Cut(SettingsEnd + 4 + 3), "the file ends inside the grass count" },
        { "a byte after the last array", () => [.. Bytes(), 0], "1 byte left over after the last layer array" },
        { "element of size 0", () => Bytes(f => f.At(1, 1).size = 0), "cube at (1, 1) has size 0, not 1 to 3" },
        { "element of size 4", () => Bytes(f => f.At(0, 0).size = 4), "cube at (0, 0) has size 4, not 1 to 3" },
        { "cell kind the game does not know", () => Bytes(f => f.At(2, 2).itemType = 5000), "cell (2, 2) holds kind 5000, which the game does not know" },
        { "two board records on one cell", () => Bytes(f => f.cells.Add(f.At(1, 2).Clone())), "two records for cell (1, 2)" },
        { "two off-board records on one cell", () => Bytes(f => f.cells.AddRange([new LevelCellInfo(1, 5) { onBoard = 0 }, new LevelCellInfo(1, 5) { onBoard = 0 }])),
            "two records for cell (1, 5)" },
        { "an off-board record on a board cell", () => Bytes(f => f.cells.Add(new LevelCellInfo(2, 0) { onBoard = 0 })), "two records for cell (2, 0)" },
        { "a board flag that is neither on nor off", () => Bytes(f => f.At(0, 1).onBoard = 3), "cell (0, 1) has board flag 3, not 0 or 1" },
        { "move limit 0", () => Bytes(f => f.moveLimit = 0), "move limit 0 is not 1 to 99" },
        { "negative move limit", () => Bytes(f => f.moveLimit = -3), "move limit -3 is not 1 to 99" },
        { "move limit 100", () => Bytes(f => f.moveLimit = 100), "move limit 100 is not 1 to 99" },
        { "goal of an unknown kind", () => Bytes(f => f.targetsText = "cube,red,5\ndragon,none,3\n"), "goal 2 names a kind the game does not know" },
        { "goal count past the cap", () => Bytes(f => f.targetsText = "cube,red,2147483647\n"), "goal of 2147483647 cube asks for more than 999" },
        { "more boxes than the board holds", () => Bytes(f => { f.Place(1, 1, EItemType.box); f.targetsText = "box,none,3\n"; }), "goal of 3 box but the board gives at most 1" },
        { "drop weights past the int range", () => Bytes(f => f.dropText = "cube,red,1,2147483647\ncube,blue,1,2\n"), "the drop weights add up to 2147483649" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Unsound_files_are_refused_with_their_reason(string what, Func<byte[]> make, string reason)
    {
        // The recent lines are shared by all reads, so they are emptied first; otherwise Single
        // could meet a refusal from an earlier case.
        Log.ClearRecent();
        Assert.Null(LevelFileReader.Read(make(), what));
        var line = Assert.Single(Log.RecentLines(), l => l.Contains("refused"));
        Assert.Contains(reason, line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_shipped_level_with_a_flipped_bit_that_stacks_two_records_is_refused()
    {
        // One bit of an off-board record's row moves it onto its neighbour's cell; the board's group finding used to throw every frame.
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", "LevelData", "qm_level_2155"));
        // Reading the untouched bytes first shows that the flipped bit alone causes the refusal.
        Assert.NotNull(LevelFileReader.Read(bytes, "qm_level_2155"));
        // Flips the lowest bit of the row, which takes the record from row 77 to 76, where (47,
        // 76) already has one.
        bytes[1592] ^= 1;
        Log.ClearRecent();
        Assert.Null(LevelFileReader.Read(bytes, "qm_level_2155"));
        Assert.Contains(Log.RecentLines(), l => l.Contains("refused") && l.Contains("two records for cell (47, 76)"));
    }

    /// <summary>
    /// Counterparts of the refused rows. 2147483646 and 1 add up to exactly the largest int. Thirty
    /// boxes pass because the drop list also brings boxes, so the board's own number is no ceiling.
    /// Cutting four bytes after the settings keeps an empty chains array and leaves out the grass
    /// and chain net arrays.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> Accepted => new()
    {
        { "move limit 1", () => Bytes(f => f.moveLimit = 1) },
        { "move limit 99", () => Bytes(f => f.moveLimit = 99) },
        { "goal of 999 cubes", () => Bytes(f => f.targetsText = "cube,red,999\n") },
        { "boxes that the drops bring", () => Bytes(f => { f.targetsText = "box,none,30\n"; f.dropText += "box,none,1,10\n"; }) },
        { "a file that ends after the chains array", () => Cut(SettingsEnd + 4) },
        { "weights that add up to the int range", () => Bytes(f => f.dropText = "cube,red,1,2147483646\ncube,blue,1,1\n") },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Sound_edges_are_accepted(string what, Func<byte[]> make)
    {
        Assert.NotNull(LevelFileReader.Read(make(), what));
    }
}
