/*
 * Feeds oversized replies to the decoders and checks that lists and texts are cut to fixed limits
 * while the rest of the reply still reads correctly. The first class covers the account's binary
 * replies, once through a whole ranking query with its cache and once through the decoder alone.
 * The second does the same for the ranking service's JSON, which has its own readers and its own
 * name length.
 */
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Response;
using static Cubefall.Backend.Account.ZarnitDefine;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend.Account;

/// <summary>Replies far longer than any screen shows, from a peer that sends what it likes.</summary>
public class HostileReplyTests
{
    private const int Rows = 100_000;
    private static readonly string Huge = new('W', 900_000);

    // 100,000 player rows (about 3 MB, under the byte cap): the fourth carries a 900,000-character team name and name.
    private static byte[] HugeRanking() => Reply(200, 300, new MapOf((1, Enumerable.Range(0, Rows).Select(i => (object?)A(
        "u" + i, i == 3 ? Huge : "", "", i < 1000 ? "{\"CurLevel\":" + (i == 3 ? 90 : i % 50) + (i == 3 ? ",\"Name\":\"" + Huge + "\"" : "") + "}" : "")).ToList())), 0L);

    [Fact]
    public void A_ranking_of_100000_rows_keeps_its_first_1000_with_their_texts_held_and_caches_only_those()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        rig.Account.UserId = "me";
        var reply = HugeRanking();
        // The reply must be large yet stay under the byte cap; above it, the size check and not
        // the row limit would decide the test.
        Assert.InRange(reply.Length, 2_000_000, HttpTools.MaxReplyBytes);
        // Only the ranking endpoint gets the huge reply; for others the function returns null.
        rig.Answer(endpoint => endpoint == "v4/queryTopInfo" ? reply : null);

        rig.RunToEnd(() => rig.Account.QueryRank(RankType.Global, false));

        Assert.Equal("rank True", rig.Account.Calls[^1]);
        var rows = rig.Account.GetRank(RankType.Global);
        Assert.Equal(1000, rig.Account.GetRankMax(RankType.Global));
        Assert.Equal(1001, rows.Count);
        // Found by its id, not by its position. Its level of 90 stands out from the other rows,
        // whose levels end at 49, and both of its 900,000-character texts must be cut to the same
        // limit.
        var named = rows.Single(r => r.EncryptUserId == "u3");
        Assert.Equal((90, ZarnitRecordClamp.LongestTeamText, ZarnitRecordClamp.LongestTeamText), (named.Data.CurLevel, named.Data.Name!.Length, named.TeamName.Length));
        Assert.Equal(1000, rig.Account._loadPlayerRankData(RankType.Global).Count);
    }

    /// <summary>
    /// The rows stand on both sides of the limit: 1000 passes whole, 1001 loses one element and
    /// 50,000 lose 49,000.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0)]
    [InlineData(1000, 1000, 0)]
    [InlineData(1001, 1000, 1)]
    [InlineData(50_000, 1000, 49_000)]
    public void A_list_reply_reads_at_most_1000_elements_and_passes_the_rest_unread(int sent, int read, int skipped)
    {
        var members = Enumerable.Range(0, sent).Select(i => (object?)A("m" + i, false, "{}")).ToList();
        // The fields after the list matter most here: "T1" and 5 only come out right if the
        // decoder steps over every surplus element instead of stopping at the limit.
        var reply = WireCodec.Decode<Res_TeamTreasureInfo>(Reply(200, members, "T1", 0L, 0, 1, 5));
        Assert.Equal((read, "T1", 5), (reply.teamMemberList!.Count, reply.treasureId, reply.sumItemCount));
        Assert.Equal(skipped, sent - reply.teamMemberList!.Count);
    }
}

/// <summary>The ranking service's JSON replies, as long as a hostile service makes them.</summary>
public class HostileRankingServiceReplyTests
{
    [Fact]
    public void A_ranking_list_keeps_its_first_1000_entries_and_64_characters_of_a_name()
    {
        var huge = new string('N', 900_000);
        // Entry 2 lies within the first 1000 and has the huge name, so the list limit and the name
        // limit are tested by one text.
        var entries = string.Join(",", Enumerable.Range(0, 5000).Select(i => $"{{\"fbid\":\"p{i}\",\"fbname\":\"{(i == 2 ? huge : "P" + i)}\",\"score\":{i}}}"));
        var text = $"{{\"code\":0,\"data\":{{\"rank\":7,\"list\":[{entries}]}}}}";

        var rank = (Cubefall.Events.Tournaments.RankData)Cubefall.Events.Tournaments.RankingReplies.ReadFor(
            Cubefall.Events.Tournaments.CloudRequestType.PullActivityData, text)!;
        // The same text goes through the second reader too, which must apply the same limit of
        // 1000.
        var cups = Cubefall.Events.Tournaments.RankingReplies.ReadCups(text)!;

        Assert.Equal((1000, 1000, 7), (rank.data.list.Count, cups.data.list.Count, rank.data.rank));
        // The entries keep their order, so the last one kept out of p0 to p4999 is p999.
        Assert.Equal((64, "p999"), (rank.data.list[2].fbname.Length, rank.data.list[^1].fbid));
    }
}
