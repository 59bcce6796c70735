/*
 * Checks the bot-name table from the text list through the builder's binary file to the manager's
 * answers. Hand-made files are written to a temporary content folder by With, which has the
 * manager read them as if they were the shipped resource. The builder's side is tested by
 * splitting, encoding and writing lists, and the last test ties both together by rebuilding the
 * shipped file and comparing the bytes.
 */
using System.Text;
using Cubefall.Engine;
using Cubefall.Teams;
using Cubefall.Testing;

namespace Cubefall.Tests.Team;

/// <summary>The bot-name table: its file format both ways, the shipped file and the manager's answers.</summary>
public sealed class RandomNameTableTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Joins raw bytes and UTF-8 text, so a test can spell out the count and length fields by hand;
    /// a part of another type throws.
    /// </summary>
    private static byte[] Bytes(params object[] parts)
    {
        var all = new List<byte>();
        foreach (var p in parts)
            all.AddRange(p switch { byte[] b => b, string s => Encoding.UTF8.GetBytes(s), _ => throw new ArgumentException() });
        return all.ToArray();
    }

    /// <summary>The manager over a table of <paramref name="file"/>, as the shipped resource.</summary>
    private RandomNameManager With(byte[] file)
    {
        var content = Path.Combine(_w.Folder, "content");
        Directory.CreateDirectory(content);
        File.WriteAllBytes(Path.Combine(content, RandomNameBinBuilder.FileName), file);
        // The resource root is shared, so it points to the test folder only while Init reads the
        // table and is put back even when Init throws. The manager keeps the names it has read.
        var root = Resources.Root;
        Resources.Root = content;
        try
        {
            var m = RandomNameManager.GetInstance();
            m.Init();
            return m;
        }
        finally { Resources.Root = root; }
    }

    [Fact]
    public void Two_records_read_as_their_names_and_an_index_wraps_round_the_table()
    {
        // The file starts with a four-byte count, low byte first, and each name follows its
        // two-byte length. With two names, index 5 wraps to 1 and -1 wraps to the last, so both
        // answer Bob.
        var m = With(Bytes(new byte[] { 2, 0, 0, 0, 3, 0 }, "Ann", new byte[] { 3, 0 }, "Bob"));
        Assert.Equal(["Ann", "Bob"], m.Names);
        Assert.Equal(("Ann", "Bob", "Bob"), (m.GetNameByIndex(0), m.GetNameByIndex(5), m.GetNameByIndex(-1)));
        Assert.Contains(m.GetRandomName(), m.Names);
    }

    /// <summary>
    /// The last two files cannot even hold the four-byte count, so they give no names, unlike a cut
    /// record, which keeps its place as an empty name.
    /// </summary>
    public static TheoryData<byte[], string[]> ShortFiles => new()
    {
        // Three announced, one whole: the count stands and the missing names are empty.
        { Bytes(new byte[] { 3, 0, 0, 0, 3, 0 }, "Ann"), ["Ann", "", ""] },
        // A record whose bytes are cut reads empty too.
        { Bytes(new byte[] { 2, 0, 0, 0, 3, 0 }, "Ann", new byte[] { 9, 0 }, "Bo"), ["Ann", ""] },
        { new byte[] { 2, 0, 0 }, [] },
        { Array.Empty<byte>(), [] },
    };

    [Theory]
    [MemberData(nameof(ShortFiles))]
    public void A_file_shorter_than_its_count_keeps_the_count_and_one_too_short_for_it_is_empty(byte[] file, string[] names) =>
        Assert.Equal(names, With(file).Names);

    [Fact]
    public void An_empty_table_answers_the_fallback_name_with_one_error_line()
    {
        var m = With(new byte[] { 0, 0, 0, 0 });
        // The table is loaded before this scope, so the expected error belongs to the name lookups
        // and not to Init.
        using (LoggedErrors.Expect("name table is empty"))
        {
            Assert.Equal(RandomNameManager.FallbackName, m.GetRandomName());
            Assert.Equal(RandomNameManager.FallbackName, m.GetNameByIndex(7));
            Assert.Equal((RandomNameManager.FallbackName, "0"), (m.GetNameForKey("k").Name, m.GetNameForKey("k").GetPortraitText()));
        }
    }

    [Fact]
    public void A_key_keeps_its_entry_and_the_portrait_goes_with_the_index()
    {
        var m = RandomNameManager.GetInstance();
        var first = m.GetNameForKey("rival-1");
        Assert.Same(first, m.GetNameForKey("rival-1"));
        // Index and name must stay a pair, because the portrait is derived from the index: an
        // entry with nothing but Index 13 answers "4".
        Assert.Equal(m.Names[first.Index], first.Name);
        Assert.Equal("4", new RandomNameEntry { Index = 13 }.GetPortraitText());
    }

    /// <summary>
    /// A lone line feed stays inside the name and spaces are not trimmed, so a list saved with bare
    /// line feeds would come out as one long name.
    /// </summary>
    [Theory]
    [InlineData("Ann\r\n\r\nBob\r\n", new[] { "Ann", "Bob" })]
    [InlineData("Ann\nBob", new[] { "Ann\nBob" })]
    [InlineData(" Ann \r\nBob", new[] { " Ann ", "Bob" })]
    public void The_source_splits_at_cr_lf_only_and_drops_empty_lines(string text, string[] names) =>
        Assert.Equal(names, RandomNameBinBuilder.SplitNames(text));

    [Fact]
    public void A_name_is_stored_by_its_utf8_byte_count_and_reads_back()
    {
        var bytes = RandomNameBinBuilder.Encode(["Zoë"], out _)!;
        // The six bytes are the count 1 and the length 4: Z and o take one byte each and ë takes
        // two. A length counted in letters would be 3 and cut the name on reading.
        Assert.Equal(new byte[] { 1, 0, 0, 0, 4, 0 }, bytes[..6]);
        Assert.Equal(["Zoë"], RandomNameManager.Decode(bytes));
    }

    /// <summary>
    /// Each case breaks one limit only: 2 x 60,000 is 120,000 bytes in total though each name fits
    /// its length field, and 70,000 fits the table but not the field.
    /// </summary>
    [Theory]
    [InlineData(2, 60000)]   // two names over the 102,400 bytes of the table
    [InlineData(1, 70000)]   // one name over the 65,535 bytes of its length field
    public void A_builder_input_over_the_format_stops_with_a_message_and_writes_no_file(int count, int length)
    {
        var path = Path.Combine(_w.Folder, "out", RandomNameBinBuilder.FileName);
        var names = Enumerable.Repeat(new string('a', length), count).ToList();
        Assert.False(RandomNameBinBuilder.WriteFile(names, path, out var message));
        Assert.Contains("nothing written", message);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_shipped_table_is_a_fresh_build_of_the_shipped_list()
    {
        // The build goes to a folder of its own and is compared byte for byte, so changing the
        // name list without rebuilding the shipped table fails here.
        var folder = Path.Combine(_w.Folder, "build");
        Assert.True(RandomNameBinBuilder.BuildInto(folder));
        var shipped = Resources.LoadBytes(RandomNameManager.ResourceName);
        Assert.Equal(shipped, File.ReadAllBytes(Path.Combine(folder, RandomNameBinBuilder.FileName)));
        var names = RandomNameManager.GetInstance().Names;
        Assert.True(names.Count >= 100);
        Assert.All(names, n => Assert.Matches("^[A-Z][a-z]+[0-9]*$", n));
    }
}
