/*
 * Checks the files an account helper keeps under "ZarnitCache": what text a save leaves on disk
 * and what a load makes of it, including missing, cut-off and duplicate data. The rig runs with no
 * backend, so the tests call the helper's file methods directly. Some write a cache file by hand
 * to feed the loader input that a save would not produce.
 */
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Entry;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The result caches in "ZarnitCache" of the data folder.</summary>
public class CacheTests : IDisposable
{
    private readonly AccountRig _rig = new(AccountRig.Backend.Off);

    public void Dispose() => _rig.Dispose();

    private ZarnitHelper Account => _rig.Account;

    private string CacheFile(string name) => Path.Combine(_rig.World.Folder, "ZarnitCache", name);

    [Fact]
    public void A_group_cache_keeps_each_member_on_two_lines_without_line_breaks_and_the_first_of_a_key_twice()
    {
        // The value holds a real carriage return and line feed. The file pairs lines as key, then
        // value, so a break left inside a value would shift each pair after it.
        Account._saveGroupRank(3, new Dictionary<string, string> { ["a"] = "{\"Name\":\"x\r\ny\"}", ["b"] = "{}" });
        Assert.Equal("a\n{\"Name\":\"xy\"}\nb\n{}\n", File.ReadAllText(CacheFile("GroupCache_3")));
        Assert.Equal(new Dictionary<string, string> { ["a"] = "{\"Name\":\"xy\"}", ["b"] = "{}" }, Account._loadGroupRank(3));

        // No line feed after the last line, a key listed twice, and a last key without its value.
        File.WriteAllText(CacheFile("GroupCache_4"), "a\n1\nb\n2\na\n3\nc");
        // The repeated "a" keeps 1, not 3, and "c" is dropped because no value line follows it.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, Account._loadGroupRank(4));
        Assert.Empty(Account._loadGroupRank(5));
    }

    [Fact]
    public void Rank_caches_round_trip_and_a_damaged_one_gives_an_empty_list_and_one_error_line()
    {
        Account._savePlayerRankData(RankType.Global, new List<TopInfo?> { new() { encryptUserId = "m", topData = "{}" }, null });
        // The null entry is left out, and team fields that were not set are written as empty
        // strings.
        Assert.Equal("""{"Rank":[{"encryptUserId":"m","topData":"{}","teamId":"","teamName":""}]}""", File.ReadAllText(CacheFile("RankCache_Global")));
        Assert.Equal("m", Assert.Single(Account._loadPlayerRankData(RankType.Global)).encryptUserId);
        // Saving null must not wipe the cache: the row saved before still loads.
        Account._savePlayerRankData(RankType.Global, null);
        Assert.Single(Account._loadPlayerRankData(RankType.Global));

        File.WriteAllText(CacheFile("RankCache_Team"), "{\"Rank\":[{\"id\":");
        using (LoggedErrors.Expect("加载社团排行榜缓存出错，rankType:Team"))
            Assert.Empty(Account._loadTeamTopInfo(RankType.Team));
    }

    [Fact]
    public void A_cache_path_asked_for_twice_is_joined_once_and_a_failed_write_leaves_the_old_file()
    {
        var first = Account._fileName2Path("TeamMsgCache");
        // Same compares references, so the second call has to return the very string the first one
        // built.
        Assert.Same(first, Account._fileName2Path("TeamMsgCache"));
        Assert.Equal("", Account._fileName2Path(""));

        Account._writeFile("TeamMsgCache", "old");
        // The new text cannot be written beside the file: the write fails before the old one is replaced.
        Directory.CreateDirectory(first + ".tmp");
        using (LoggedErrors.Expect("写文件发生错误"))
            Account._writeFile("TeamMsgCache", "new");
        Assert.Equal("old", Account._readFile("TeamMsgCache"));
        Assert.Equal("", Account._readFile("EmailCache_1"));
    }
}
