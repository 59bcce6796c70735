/*
 * Feeds damaged copies of four level files to LevelFileReader and plays the ones it accepts.
 * Mutants yields cuts, bit flips and changed counts, with Counts locating the count fields. The
 * test tallies refusals and hands accepted bytes to Play, which sets up a new harness and an
 * auto-player. A temporary Log.Sink notes the first error line of a play, so a logged error counts
 * as a fault just as a returned one does.
 */
using Cubefall.Board.Harness;
using System.Buffers.Binary;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;
using Xunit.Abstractions;

namespace Cubefall.Tests.Level;

/// <summary>
/// Damaged copies of shipped level files: every mutant is refused, or it plays headless to its end without an
/// error logged and without an exception.
/// </summary>
public class LevelFileFuzzTests
{
    // No layers, a bear level, chains and grass, chain net.
    private static readonly int[] Levels = { 1, 15, 45, 81 };
    /// <summary>
    /// One generator seeded with this runs through all levels in turn, so adding a level or
    /// changing FlipsPerFile changes the mutants that come after.
    /// </summary>
    private const int Seed = 4207;
    private const int FlipsPerFile = 500;
    // A few moves show whether the board built from a mutant runs; the whole level is the benchmark's.
    private const int MovesPerPlay = 4;

    private readonly ITestOutputHelper _out;

    public LevelFileFuzzTests(ITestOutputHelper output) => _out = output;

    /// <summary>The offsets of a file's header values: the two text lengths, the cell count and the three layer counts.</summary>
    private static List<(int offset, int width, int value)> Counts(byte[] b)
    {
        // Walks the file by its own lengths, so it needs an intact file; a damaged count would
        // throw off the offsets after it.
        var list = new List<(int, int, int)>();
        int p = 0;
        int goal = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(p));
        list.Add((p, 2, goal));
        p += 2 + goal;
        int n = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(p));
        list.Add((p, 4, n));
        p += 4 + n * LevelFileReader.CellRecordSize;
        int drop = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(p));
        list.Add((p, 2, drop));
        // Skips the drop text and the 24 bytes of settings, six values of four bytes each.
        p += 2 + drop + 24;
        // Bytes per entry of the three layer arrays: chains take one, grass and chain net four
        // each.
        foreach (int width in new[] { 1, 4, 4 })
        {
            // A file may stop before its layer arrays, and then fewer than six counts are listed.
            if (p + 4 > b.Length) break;
            int k = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(p));
            list.Add((p, 4, k));
            p += 4 + k * width;
        }
        return list;
    }

    private static IEnumerable<(string what, byte[] bytes)> Mutants(int level, byte[] file, Random random)
    {
        // Tries each length from empty to one byte short; the full length would be the intact
        // file.
        for (int length = 0; length < file.Length; length++) yield return ($"level {level} cut to {length}", file[..length]);
        for (int i = 0; i < FlipsPerFile; i++)
        {
            var b = (byte[])file.Clone();
            int flips = random.Next(1, 4);
            var where = new List<string>();
            for (int k = 0; k < flips; k++)
            {
                int bit = random.Next(b.Length * 8);
                // Bit 19, for instance, is in byte 2 under the mask 1 << 3.
                b[bit / 8] ^= (byte)(1 << (bit % 8));
                where.Add(bit.ToString());
            }
            yield return ($"level {level} bits {string.Join(",", where)} flipped", b);
        }
        foreach (var (offset, width, value) in Counts(file))
        {
            long max = width == 2 ? ushort.MaxValue : int.MaxValue, min = width == 2 ? 0 : int.MinValue;
            // Values around the true count, its double and the limits of the field. Working in
            // long lets value * 2L pass the int range and be filtered out below instead of
            // wrapping. For a two-byte 48, the values 47, 49, 96 and 65535 stay, while -1 is
            // dropped.
            foreach (long v in new long[] { 0, 1, value - 1, value + 1, value * 2L, max, min, -1, random.Next() })
            {
                if (v == value || v < min || v > max) continue;
                var b = (byte[])file.Clone();
                if (width == 2) BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(offset), (ushort)v);
                else BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(offset), (int)v);
                yield return ($"level {level} count at {offset} set to {v}", b);
            }
        }
    }

    [Fact]
    public void Damaged_level_files_are_refused_or_play_to_their_end_without_an_error()
    {
        var random = new Random(Seed);
        int tried = 0, refused = 0, played = 0;
        var faults = new List<string>();
        string? error = null;
        var sink = Log.Sink;
        Log.Sink = line =>
        {
            // Keeps only the first error, since later ones may merely follow from it.
            if (line.StartsWith("ERROR ", StringComparison.Ordinal)) error ??= line;
        };
        try
        {
            foreach (int level in Levels)
            {
                var file = LevelFiles.LoadBytes(LevelFiles.LevelFileName(level))!;
                // The intact file has to be accepted, or the refusals of its mutants would prove
                // nothing.
                Assert.NotNull(LevelFileReader.Read(file));
                foreach (var (what, bytes) in Mutants(level, file, random))
                {
                    tried++;
                    if (LevelFileReader.Read(bytes, what) == null)
                    {
                        refused++;
                        continue;
                    }
                    played++;
                    // Cleared after the read, so only errors logged while playing count against
                    // this mutant.
                    error = null;
                    string? fault = Play(bytes, tried);
                    if (fault != null || error != null) faults.Add($"{what}: {fault ?? error}");
                }
            }
        }
        finally { Log.Sink = sink; }
        _out.WriteLine($"mutants tried={tried} refused={refused} accepted_and_played={played} faults={faults.Count}");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        // Guards against a hollow run: at least half the mutants must be refused, and some must
        // get as far as being played.
        Assert.InRange(refused, tried / 2, tried);
        Assert.True(played > 0);
    }

    // Starts the mutant on a fresh board and lets the auto-player take a few moves and play the level out.
    private static string? Play(byte[] bytes, int seed)
    {
        // Engine state is reset before each harness is built, so one mutant cannot affect the
        // next. The seed is the mutant's running number.
        EngineRuntime.Reset();
        var h = new BoardHarness(seed);
        // Stored under the test level's resource path, so the board loads the mutant in place of a
        // normal level.
        h.Files[GamePlay.ResPath_A + BoardHarness.TestLevelName] = bytes;
        var player = new AutoPlayer(h) { MoveLimitOverride = MovesPerPlay };
        try
        {
            var r = player.Play(h.NewLevelInfo());
            // Won and lost are both proper ends; another end comes back as text, as do exceptions,
            // so the loop goes on to the next mutant.
            return r.end is AutoPlayEnd.won or AutoPlayEnd.lost ? null : $"{r.end} {r.fault}";
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }
}
