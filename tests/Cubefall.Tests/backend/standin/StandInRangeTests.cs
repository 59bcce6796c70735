/*
 * Sends values at the edge of each range and just past it through group saves, joins, account
 * saves, chat and the ranking forms, and reads them back through the routes that show them. Each
 * case starts its own host, sets up the accounts and the group or team it needs, and sends one
 * value. It then checks the reply code together with what is shown, because a refusal must also
 * leave the earlier state in place. TimeText writes the race times in the form the server reads,
 * and Points reads a member's team event total before and after a save.
 */
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// Each value a player sends that other players are shown, just inside its range and just outside: kept and served
/// as sent, or refused with the route's code and nothing of it kept.
/// </summary>
public class StandInRangeTests
{
    /// <summary>
    /// A fixed Friday noon in UTC, so the race windows are the same on every run. The rankId sent
    /// in the ranking test begins with this date's digits, so change the two together.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The culture is fixed because the slash, the colon and the AM/PM mark in the format all
    /// depend on it. The text carries no zone, so the caller must pass a UTC time: noon on 6 March
    /// 2026 gives 3/6/2026 12:00:00 PM.
    /// </summary>
    private static string TimeText(DateTime at) => at.ToString("M/d/yyyy h:mm:ss tt", System.Globalization.CultureInfo.GetCultureInfo("en-US"));

    // The field and its JSON value (a time as minutes from the start or the end of the race's window), the group's
    // category and level, and whether it is kept.
    public static TheoryData<string, string, int, int, bool> GroupValues => new()
    {
        { "SkyRaceCnt", "0", 1, 0, true },
        { "SkyRaceCnt", "15", 1, 0, true },
        { "SkyRaceCnt", "16", 1, 0, false },
        { "SkyRaceCnt", "-1", 1, 0, false },
        { "SkyRaceCnt", "2147483648", 1, 0, false },
        { "SkyRaceCnt", "9223372036854775807", 1, 0, false },
        { "SkyRaceCnt", "1e300", 1, 0, false },
        { "SkyRaceCnt", "7.5", 1, 0, false },
        { "SkyRaceCnt", "\"7\"", 1, 0, false },
        { "SpaceMissionCnt", "5", 2, 1, true },
        { "SpaceMissionCnt", "6", 2, 1, false },
        { "SpaceMissionCnt", "7", 2, 2, true },
        { "SpaceMissionCnt", "-5", 2, 2, false },
        { "CupCount", "28800", 0, 0, true },
        { "CupCount", "28801", 0, 0, false },
        { "CupCount", "-5", 0, 0, false },
        { "CupCount", "2147483647", 0, 0, false },
        { "SkyRaceTime", "start+0", 1, 0, true },
        { "SkyRaceTime", "start-54", 1, 0, true },
        { "SkyRaceTime", "start-66", 1, 0, false },
        { "SkyRaceTime", "start+576000", 1, 0, false },
        { "SpaceMissionTime", "end+54", 2, 0, true },
        { "SpaceMissionTime", "end+66", 2, 0, false },
        { "SpaceMissionTime", "\"soon\"", 2, 0, false },
        { "SpaceMissionTime", "\"\"", 2, 0, true },
        { "SpaceMissionTime", "12345", 2, 0, false },
        { "Name", "\"Elevenchars\"", 1, 0, true },
        { "Name", "\"Twelve_chars\"", 1, 0, false },
        { "Name", "\"<color=red>\"", 1, 0, true },
        { "Name", "\"Ann\\u0007x\"", 1, 0, false },
        { "Name", "\"Ann\\u202Ex\"", 1, 0, false },
    };

    /// <summary>
    /// Ann and Bob join the same window, then Ann saves one field. A kept value must appear in her
    /// row as sent; a refused one must leave the row as her join made it.
    /// </summary>
    [Theory]
    [MemberData(nameof(GroupValues))]
    public async Task A_group_save_keeps_a_race_field_inside_its_range_and_refuses_one_outside(string field, string value, int category, int level, bool kept)
    {
        await using var host = await StandInHost.Start();
        host.Time.Now = Now;
        var me = await host.Login("me-device");
        var other = await host.Login("other-device");
        var (start, end) = host.RaceWindow(category);
        // Only the time rows begin with start or end. A literal such as "soon" begins with its
        // JSON quote, so it passes through unchanged.
        if (value.StartsWith("start", StringComparison.Ordinal) || value.StartsWith("end", StringComparison.Ordinal))
        {
            var from = value.StartsWith("start", StringComparison.Ordinal) ? start : end;
            // The sign is parsed along with the digits: in start-54 the minus is at index 5, and
            // the slice from there parses to -54. The rows at 54 and 66 minutes lie on either side
            // of the leeway's edge.
            var minutes = int.Parse(value.AsSpan(value.IndexOfAny(['+', '-'])), System.Globalization.CultureInfo.InvariantCulture);
            // The long factor keeps the product from overflowing: 576000 minutes is 34,560,000,000
            // milliseconds, far beyond an int. The added quotes turn the text into a JSON string.
            value = "\"" + TimeText(DateTimeOffset.FromUnixTimeMilliseconds(from + minutes * 60_000L).UtcDateTime) + "\"";
        }
        var group = (string)(await host.Join(me, start, end, category, level, """{"Name":"Ann"}"""))[1]!;
        await host.Join(other, start, end, category, level, """{"Name":"Bob"}""");
        var data = "{\"" + field + "\":" + value + "}";

        var save = await host.SaveToGroup(me, group, data, category);

        Assert.Equal(kept ? 200 : StandInCodes.OutOfBounds, save.Code());
        // Item 2 of the reply maps each member's id to that member's data as JSON text, so every
        // value is parsed before it is searched.
        var shown = ((IDictionary<object, object>)(await host.QueryGroup(group, category))[2]!).Values.Select(v => JsonNode.Parse((string)v)!.AsObject()).ToList();
        // Ann's row is found by name, which a kept Name row has just changed. A new row in the
        // table that keeps another name must therefore be added to this list, or Single finds
        // nothing.
        var mine = Assert.Single(shown, d => d["Name"]?.GetValue<string>() is "Ann" or "Elevenchars" or "<color=red>");
        // Both sides are written out by the same serializer, so a difference in escaping between
        // the sent and the stored text, as for the angle brackets in a name, does not count.
        if (kept) Assert.Equal(JsonNode.Parse(value)!.ToJsonString(), mine[field]!.ToJsonString());
        else Assert.Equal("Ann", mine["Name"]!.GetValue<string>());
        // A refused field must be absent, since the join never set it. Name is the exception: it
        // must still be Ann, compared without its JSON quotes.
        if (!kept) Assert.Equal(field == "Name" ? "Ann" : null, mine[field]?.ToJsonString().Trim('"'));
        // A join carries the same fields and is held to the same ranges.
        Assert.Equal(kept ? 200 : StandInCodes.OutOfBounds, (await host.Join(await host.Login("third-device"), start, end, category, level, data)).Code());
    }

    /// <summary>
    /// The value is an increment and not a new total: an accepted save raises the member's points
    /// by it. Ten is the highest that passes, and a number sent as a JSON string is refused even
    /// when it is in range.
    /// </summary>
    [Theory]
    [InlineData("BattleCnt", "10", true)]
    [InlineData("BattleCnt", "0", true)]
    [InlineData("BattleCnt", "11", false)]
    [InlineData("BattleCnt", "-1", false)]
    [InlineData("BattleCnt", "-2147483648", false)]
    [InlineData("BattleCnt", "2147483647", false)]
    [InlineData("BattleCnt", "1e300", false)]
    [InlineData("TeamTreasureCnt", "10", true)]
    [InlineData("TeamTreasureCnt", "11", false)]
    [InlineData("TeamTreasureCnt", "\"5\"", false)]
    public async Task A_save_adds_a_team_event_increment_of_at_most_one_levels_points(string field, string value, bool kept)
    {
        await using var host = await StandInHost.Start();
        // The team is made on a Sunday, before the week's events began; then a Tuesday of the treasure or a Saturday of the battle.
        var me = await host.Login("me-device");
        await host.Save(me, """{"userData":{"CurLevel":30,"Name":"Ann"}}""");
        await host.CreateTeam(me, "Owls");
        host.Time.Now = field == "BattleCnt" ? new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc) : new DateTime(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc);
        // The total is read first, so the check below rests on the difference and not on a member
        // starting from zero.
        var before = await Points(host, me, field);

        var save = await host.Save(me, "{\"userData\":{\"" + field + "\":" + value + "}}");

        Assert.Equal(kept ? 200 : StandInCodes.OutOfBounds, save.Code());
        // The value is parsed only for kept rows, so texts that int.Parse would reject, such as
        // 1e300 or the quoted 5, never reach it.
        Assert.Equal(before + (kept ? int.Parse(value) : 0), await Points(host, me, field));
    }

    /// <summary>The member's points as the team event's reply shows them to the team.</summary>
    private static async Task<int> Points(StandInHost host, string me, string field)
    {
        var reply = await host.Call(field == "BattleCnt" ? "v1/queryTeamBattleInfo" : "v1/queryTeamTreasureInfo", me);
        Assert.Equal(200, reply.Code());
        // The two replies hold the member list in different places: the battle's is the last item,
        // the treasure's the second.
        var members = (object?[])reply[field == "BattleCnt" ? ^1 : 1]!;
        // Each member's third item is the data as JSON text. The member is found by the name Ann
        // in it, so a test that uses this must have exactly one such member in the team.
        var own = (object?[])members.Single(m => ((object?[])m!)[2] is string d && d.Contains("Ann"))!;
        // A member who has scored nothing may have no such field yet, which counts as 0.
        return JsonNode.Parse((string)own[2]!)![field]?.GetValue<int>() ?? 0;
    }

    /// <summary>
    /// The line sent is the given number of c characters followed by the extra text, so 150 is the
    /// longest accepted and an empty line is refused. Markup counts as plain text, but a bell or a
    /// line break is refused even in a short line.
    /// </summary>
    [Theory]
    [InlineData(150, "", true)]
    [InlineData(151, "", false)]
    [InlineData(0, "", false)]
    [InlineData(20, "<color=red>hi</color>", true)]
    [InlineData(5, "\u0007", false)]
    [InlineData(5, "\n", false)]
    public async Task A_chat_line_is_kept_as_sent_within_its_length_and_refused_with_a_control_character(int length, string extra, bool kept)
    {
        await using var host = await StandInHost.Start();
        var me = await host.Login("me-device");
        var mate = await host.Login("mate-device");
        foreach (var (id, name) in new[] { (me, "Ann"), (mate, "Bob") }) await host.Save(id, "{\"userData\":{\"CurLevel\":30,\"Name\":\"" + name + "\"}}");
        var team = (string)(await host.CreateTeam(me, "Owls"))[1]!;
        // The mate has to be in the team, because the board is read through that account: the line
        // must reach another member, not just its sender.
        await host.JoinTeam(mate, team);
        var line = new string('c', length) + extra;
        if (line.Length > 151) line = line[..151];

        var reply = await host.Call("v1/chatInTeam", me, line);

        Assert.Equal(kept ? 200 : StandInCodes.BadTeamInput, reply.Code());
        // A message: [id, category, sender, sender name, content, time]; a chat line's content is {"chatContent": line}.
        var lines = ((object?[])(await host.Board(mate))[2]!).Select(m => (string)((object?[])m!)[4]!)
            .Select(c => JsonNode.Parse(c)?["chatContent"]?.GetValue<string>()).Where(c => c != null).ToList();
        // Messages without a chatContent were filtered out above, so other entries on the board do
        // not disturb the comparison. A kept line appears exactly once, and a refused one not at
        // all.
        Assert.Equal(kept ? [line] : [], lines);
    }

    // The form's progress and social name; whether the score is kept.
    public static TheoryData<string, string, string, bool> RankingValues => new()
    {
        { "Server_ActiveRankID.uploadUserInfo", "1000000", "Vic", true },
        { "Server_ActiveRankID.uploadUserInfo", "0", "", true },
        { "Server_ActiveRankID.uploadUserInfo", "1000001", "Vic", false },
        { "Server_ActiveRankID.uploadUserInfo", "-1", "Vic", false },
        { "Server_ActiveRankID.uploadUserInfo", "2147483648", "Vic", false },
        { "Server_ActiveRankID.uploadUserInfo", "1e300", "Vic", false },
        { "Server_ActiveRankID.uploadUserInfo", "lots", "Vic", false },
        { "Server_ActiveRankID.uploadUserInfo", "90", new string('n', 32), true },
        { "Server_ActiveRankID.uploadUserInfo", "90", new string('n', 33), false },
        { "Server_ActiveRankID.uploadUserInfo", "90", new string('n', 1 << 20), false },
        { "Server_ActiveRankID.uploadUserInfo", "90", "José Ñandú 李", true },
        { "Server_ActiveRankID.uploadUserInfo", "90", "<color=red>Vic</color>", true },
        { "Server_ActiveRankID.uploadUserInfo", "90", "Vic\u0000", false },
        { "Server_ActiveRankID.uploadUserInfo", "90", "Vic\n\u0007", false },
        { "Server_ActiveRankID.uploadUserInfo", "90", "\u202EciV", false },
        { "Server_Cups.uploadUserInfo", "1000000", "Vic", true },
        { "Server_Cups.uploadUserInfo", "1000001", "Vic", false },
        { "Server_Cups.uploadUserInfo", "-3", "Vic", false },
        { "Server_Cups.uploadUserInfo", "9", new string('n', 33), false },
    };

    /// <summary>
    /// Uploads one score as a form and then pulls the board as a stranger, so both the answer to
    /// the sender and the view of other players are checked. The cup methods take no activity
    /// fields; the other ranking needs them in both calls.
    /// </summary>
    [Theory]
    [MemberData(nameof(RankingValues))]
    public async Task The_ranking_service_keeps_a_score_and_a_name_inside_their_ranges_and_refuses_others(string method, string progress, string name, bool kept)
    {
        await using var host = await StandInHost.Start();
        host.Time.Now = Now;
        // Percent-encoding carries control characters, spaces and non-ASCII letters through the
        // form intact, so it is the server's range check that meets them and not the form's
        // syntax.
        var form = $"fbid=4711&devicesid=victim-device&ostype=android&FbName={Uri.EscapeDataString(name)}&progress={Uri.EscapeDataString(progress)}&project=2";
        // The upload and the pull share these fields so that both name the same ranking. With
        // different ones, a missing row would prove nothing about a refusal.
        const string activity = "&activeType=collectbell&expiry=x&rankId=2026030600";
        var cups = method.StartsWith("Server_Cups", StringComparison.Ordinal);

        var reply = await CredentialTests.Form(host, method, form + (cups ? "" : activity));

        // The whole reply text is compared, so the order of members and the spacing count too.
        Assert.Equal(kept ? "{\"status\":true}" : "{\"code\":4201,\"data\":[],\"list\":[]}", reply);
        var pull = await CredentialTests.Form(host, cups ? "Server_Cups.pullCpusRank" : "Server_ActiveRankID.pullActiveRank",
            "fbid=&devicesid=stranger&ostype=android&project=2" + (cups ? "" : activity));
        var rows = JsonNode.Parse(pull)!["data"]!["list"]!.AsArray().Select(r => r!["fbid"]!.GetValue<string>()).ToList();
        // The board lists a player by a handle and not by the id that was sent. The handle comes
        // from the host's own secret, so it is computed here and cannot be written as a constant.
        Assert.Equal(kept, rows.Contains(host.Server.Secret.PlayerHandle("4711")));
        // Names are compared after JSON decoding, so accented letters and markup must come back
        // exactly as they were sent, and the empty name as empty.
        if (kept) Assert.Contains(JsonNode.Parse(pull)!["data"]!["list"]!.AsArray(), r => r!["fbname"]!.GetValue<string>() == name);
    }
}
