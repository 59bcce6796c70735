/*
 * Covers the level format in both directions: LevelFileWriter's bytes, the strict
 * LevelFileReader.Read, the lenient ReadRaw and Load on a missing file. Sample gives a level that
 * uses many cell fields and all three layers for the round trip. The Unsound table builds broken
 * files through Build, Patch and LongArray, and each must give null and a refusal in the log.
 * Other tests put bytes together by hand to show which short layer arrays are still accepted.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Level;

public class LevelFileTests
{
    private static LevelFile Sample()
    {
        var f = LevelFixtures.Rect(46, 80, 5, 4, "cube,red,12\nbox,none,1\n");
        f.Place(47, 81, EItemType.box, count: 2);
        f.Place(48, 80, EItemType.bowling, size: 2);
        // The bowling piece at (48, 80) has size 2, so the other three cells it covers must be
        // empty.
        f.Clear(49, 80); f.Clear(48, 81); f.Clear(49, 81);
        var c = f.At(50, 83);
        c.bubble = 1; c.cage = 2; c.portalPair = 1; c.dir = 3; c.openStatus = 1; c.counter = 9; c.rocketType = 2;
        // Serves as the exit for the entrance with portalPair 1 above; the strict reader refuses
        // an entrance without one.
        f.At(50, 80).portalPair = 2;
        f.At(46, 80).chains = 2;
        f.At(46, 82).grass = 1;
        f.At(47, 83).chainNet = 3;
        // An off-board record, four rows under the board's lowest row, 80.
        f.cells.Add(new LevelCellInfo(46, 76) { onBoard = 0, itemType = (int)EItemType.cube, colorType = 7 });
        return f;
    }

    [Fact]
    public void Written_files_read_back_field_by_field_and_write_the_same_bytes()
    {
        var f = Sample();
        var bytes = LevelFileWriter.Write(f);
        var back = LevelFileReader.Read(bytes);
        Assert.NotNull(back);
        // Comparing bytes also catches a change in a field that the comparisons below leave out.
        Assert.Equal(bytes, LevelFileWriter.Write(back!));

        // Sample never sets the literal values here; they are what the fixture's level starts
        // with.
        Assert.Equal((f.targetsText, f.dropText, 20, 1000, 2000, 3000, 2, (int)EDir.down),
            (back!.targetsText, back.dropText, back.moveLimit, back.scoreTarget1, back.scoreTarget2, back.scoreTarget3, back.openingMoves, back.gravityDir));
        Assert.Equal(f.cells.Count, back.cells.Count);
        for (int i = 0; i < f.cells.Count; i++)
        {
            var (a, b) = (f.cells[i], back.cells[i]);
            Assert.Equal((a.x, a.y, a.onBoard, a.bubble, a.cage, a.itemType, a.colorType, a.count, a.size, a.dir, a.openStatus, a.counter, a.rocketType, a.portalPair, a.chains, a.grass, a.chainNet),
                         (b.x, b.y, b.onBoard, b.bubble, b.cage, b.itemType, b.colorType, b.count, b.size, b.dir, b.openStatus, b.counter, b.rocketType, b.portalPair, b.chains, b.grass, b.chainNet));
        }
    }

    [Fact]
    public void Cell_records_have_the_23_byte_layout()
    {
        // Empty texts leave only their two-byte lengths, so the record starts at 2 + 4 = 6, after
        // the goal length and the cell count.
        var f = new LevelFile { targetsText = "", dropText = "" };
        f.cells.Add(new LevelCellInfo(0x11, 0x22) { onBoard = 1, bubble = 1, cage = 2, itemType = 0x0C, colorType = 3, count = 4, size = 2, dir = 1, openStatus = 2, counter = 5, rocketType = 1, portalPair = 7 });
        var bytes = LevelFileWriter.Write(f);
        var record = BitConverter.ToString(bytes, 2 + 4, 23).Replace('-', ' ');
        // x and y take four bytes each, onBoard, bubble and cage one each, and itemType four (0C
        // 00 00 00). Eight single bytes follow, from colorType 03 to portalPair 07: 8 + 3 + 4 + 8
        // = 23.
        Assert.Equal("11 00 00 00 22 00 00 00 01 01 02 0C 00 00 00 03 04 02 01 02 05 01 07", record);
    }

    private static byte[] WithoutTrailingArrays(LevelFile f)
    {
        var bytes = LevelFileWriter.Write(f);
        // Holds only for levels without chains, grass or chain net; with entries in a layer, the
        // last 12 bytes would not be just the counts.
        return bytes.AsSpan(0, bytes.Length - 12).ToArray(); // three empty counts
    }

    [Fact]
    public void A_file_that_ends_after_the_gravity_value_has_no_layers()
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3);
        var back = LevelFileReader.Read(WithoutTrailingArrays(f));
        Assert.NotNull(back);
        Assert.All(back!.cells, c => Assert.Equal((0, 0, 0), ((int)c.chains, c.grass, c.chainNet)));
        Assert.Equal(20, back.moveLimit);
    }

    [Fact]
    public void A_short_chains_array_gives_chains_to_the_first_records_only()
    {
        var f = LevelFixtures.Rect(0, 0, 2, 5);
        var buf = new ByteBuffer();
        buf.InitWrite(ByteBuffer.DefaultCapacity);
        foreach (var b in WithoutTrailingArrays(f)) buf.WriteByte(b);
        // Three chains bytes for ten records, then an empty grass array and a single chain net
        // value. Entries go to records in order, and records past an array's end keep 0.
        buf.WriteInt(3); buf.WriteByte(1); buf.WriteByte(2); buf.WriteByte(1);
        buf.WriteInt(0);
        buf.WriteInt(1); buf.WriteInt(4);

        var back = LevelFileReader.Read(buf.ToArray());
        Assert.NotNull(back);
        Assert.Equal(new[] { 1, 2, 1, 0, 0, 0, 0, 0, 0, 0 }, back!.cells.Select(c => (int)c.chains));
        Assert.Equal(new[] { 4, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, back.cells.Select(c => c.chainNet));
        // Beyond the three counts (12) and one chain net value (4), only three chains bytes
        // remain, so the writer does not pad the arrays to ten entries.
        Assert.Equal(3, LevelFileWriter.Write(back).Length - WithoutTrailingArrays(f).Length - 12 - 4);
    }

    /// <summary>
    /// Each row breaks one rule of shape or count. A size 2 piece at (2, 2) leaves the 3 by 3
    /// board, and at (0, 0) it covers cells that still hold cubes. The ice breaker at (1, 1) with
    /// count 2 needs two cells below it but has one.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> Unsound => new()
    {
        { "cell count beyond the bytes", () => Patch(LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 2, 2)), CountOffset(), 5) },
        { "negative cell count", () => Patch(LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 2, 2)), CountOffset(), -1) },
        { "x of 100", () => Build(f => f.At(1, 1).x = 100) },
        { "negative y", () => Build(f => f.At(0, 0).y = -1) },
        { "2×2 over the edge", () => Build(f => f.Place(2, 2, EItemType.soda, size: 2)) },
        { "3×3 into a hole", () => Build(f => { f.Place(0, 0, EItemType.colorChange_3_3, size: 3); f.cells.Remove(f.At(1, 2)); }) },
        { "big rocket off the side", () => Build(f => { f.Place(2, 0, EItemType.big_rocket).dir = (byte)EDir.right; }) },
        { "ice breaker track off the bottom", () => Build(f => f.Place(1, 1, EItemType.ice_breaker_up, count: 2)) },
        { "two elements on one cell", () => Build(f => { f.Place(0, 0, EItemType.soda, size: 2); }) },
        { "portal entrance without exit", () => Build(f => f.At(1, 2).portalPair = 3) },
        { "no goal", () => LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3, "cube,red,0\n")) },
        { "malformed goal count", () => LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3, "cube,red,ten\n")) },
        { "duplicate board cell", () => Build(f => f.cells.Add(new LevelCellInfo(1, 1))) },
        { "chains array longer than the cells", () => LongArray() },
    };

    /// <summary>
    /// The cell count follows the goal text and its two-byte length: 2 + 12 = 14. This depends on
    /// the fixture's default goal staying the same.
    /// </summary>
    private static int CountOffset() => 2 + "cube,red,10\n".Length;

    private static byte[] Build(Action<LevelFile> edit)
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3);
        edit(f);
        return LevelFileWriter.Write(f);
    }

    private static byte[] Patch(byte[] bytes, int offset, int value)
    {
        // Overwrites the array it was given and returns that same array, so pass it newly written
        // bytes.
        BitConverter.GetBytes(value).CopyTo(bytes, offset);
        return bytes;
    }

    private static byte[] LongArray()
    {
        var f = LevelFixtures.Rect(0, 0, 1, 2);
        var bytes = LevelFileWriter.Write(f).ToList();
        // Takes off the three empty counts and ends the file after a chains array of three for two
        // cells. Ending there is allowed in itself, so the array's length is what gets it refused.
        bytes.RemoveRange(bytes.Count - 12, 12);
        bytes.AddRange(BitConverter.GetBytes(3)); bytes.AddRange(new byte[] { 1, 1, 1 });
        return bytes.ToArray();
    }

    [Theory]
    [MemberData(nameof(Unsound))]
    public void Unsound_files_are_refused_with_a_log_line(string what, Func<byte[]> make)
    {
        Log.ClearRecent();
        Assert.Null(LevelFileReader.Read(make(), what));
        Assert.Contains(Log.RecentLines(), l => l.Contains("refused"));
    }

    [Fact]
    public void Sound_edge_shapes_are_accepted()
    {
        var f = LevelFixtures.Rect(0, 0, 3, 3);
        // Covers (0, 1) to (1, 2), so the other three cells are cleared on the next line.
        f.Place(0, 1, EItemType.soda, size: 2);
        f.Clear(1, 1); f.Clear(0, 2); f.Clear(1, 2);
        f.Place(2, 2, EItemType.ice_breaker_up, count: 2);
        // The two cells under the ice breaker form its track for count 2 and must be empty.
        f.Clear(2, 1); f.Clear(2, 0);
        // Two entrances may share one exit.
        f.At(0, 0).portalPair = 1; f.At(1, 0).portalPair = 1; f.At(2, 0).portalPair = 2;
        // Row 99 is accepted for an off-board record, while the unsound table has an x of 100
        // refused.
        f.cells.Add(new LevelCellInfo(0, 99) { onBoard = 0, itemType = (int)EItemType.cube, colorType = 7 });
        Assert.NotNull(LevelFileReader.Read(LevelFileWriter.Write(f)));
    }

    [Fact]
    public void A_truncated_file_reads_leniently_for_the_checker()
    {
        var bytes = LevelFileWriter.Write(LevelFixtures.Rect(0, 0, 3, 3));
        // Keeps the goal text, the count, four whole records of 23 bytes and 10 bytes of the
        // fifth.
        var cut = bytes.AsSpan(0, 2 + 12 + 4 + 23 * 4 + 10).ToArray();
        var errors = new List<string>();
        var f = LevelFileReader.ReadRaw(cut, errors);
        // ReadRaw keeps the whole records, leaves later fields empty or zero and adds a single
        // error, while the strict Read below refuses the same bytes.
        Assert.Equal(4, f.cells.Count);
        Assert.Equal("", f.dropText);
        Assert.Equal(0, f.moveLimit);
        Assert.Single(errors);
        Assert.Null(LevelFileReader.Read(cut));
    }

    [Fact]
    public void Missing_files_answer_no_level()
    {
        // Resources.Root is static and shared with other tests, so it is put back in the finally
        // block. The folder it points to meanwhile is never created.
        var old = Resources.Root;
        try
        {
            Resources.Root = Path.Combine(Path.GetTempPath(), "cubefall-empty-" + Guid.NewGuid().ToString("N"));
            Assert.Null(LevelFileReader.Load("qm_level_0001"));
        }
        finally { Resources.Root = old; }
    }
}
