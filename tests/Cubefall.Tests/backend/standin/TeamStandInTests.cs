using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Endpoints;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The stand-in's teams on both stores: the last place, the last member, a restart, the simulated mates and the ids shown.</summary>
public class TeamStandInTests
{
    /// <summary>The member map of a team reply: [code, id, logo, name, description, max, min level, score, helps, leader, status, {members}].</summary>
    private static IDictionary<object, object> Members(object?[] team) => (IDictionary<object, object>)team[11]!;

    /// <summary>
    /// Returns the login id, which the endpoints take as the caller. The saved FbId carries the
    /// prefix "secret-" so that the restart test can search replies for that one word.
    /// </summary>
    private static async Task<string> Player(StandInHost host, string uid, int level = 30, string country = "IT")
    {
        var id = await host.Login(uid, country);
        // A name of the game's length: three characters at least.
        await host.Save(id, "{\"userData\":{\"Name\":\"Pl_" + uid + "\",\"CurLevel\":" + level + ",\"FbId\":\"secret-" + uid + "\"}}");
        return id;
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Two_joins_of_the_last_place_give_one_member_and_one_full_team(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var leader = await Player(host, "lead");
        var team = (string)(await host.CreateTeam(leader, "Owls"))[1]!;
        // The leader and these 48 joins make 49 members, which leaves one place in a team of 50.
        // Each join is checked so that a failed one can't leave extra room for the race below.
        for (int i = 1; i < 49; i++) Assert.Equal(200, (await host.JoinTeam(await Player(host, "m" + i), team)).Code());
        var a = await Player(host, "a");
        var b = await Player(host, "b");

        // Both joins are started before either is awaited, so they can overlap on the last place.
        var codes = await Task.WhenAll(host.JoinTeam(a, team), host.JoinTeam(b, team));

        // Which of the two wins is not fixed, so the codes are sorted before comparing: one 200
        // and one 1006 for the full team.
        Assert.Equal([200, 1006], codes.Select(c => c.Code()).Order());
        // The refused join must leave no trace: 50 members, not 51.
        Assert.Equal(50, Members(await host.TeamInfo(team)).Count);
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task The_lead_passes_to_the_first_joined_and_the_last_members_leave_removes_the_team(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await Player(host, "a");
        var b = await Player(host, "b");
        var team = (string)(await host.CreateTeam(a, "Owls"))[1]!;
        await host.JoinTeam(b, team);

        Assert.Equal(200, (await host.LeaveTeam(a)).Code());
        var info = await host.TeamInfo(team);
        // The leader field holds the MD5 of the login id, not the login id itself.
        Assert.Equal(Documents.Md5(b), info[9]);
        var board = (object?[])(await host.Board(b))[2]!;
        // Field 1 of a board row is its message kind. Only the first two rows are compared, so
        // their order matters and later rows are free.
        Assert.Equal([2L, 1L], board.Select(m => Convert.ToInt64(((object?[])m!)[1])).Take(2));

        Assert.Equal(200, (await host.LeaveTeam(b)).Code());
        Assert.Equal(StandInCodes.UnknownTeam, (await host.TeamInfo(team)).Code());
        // With the team gone, B must also have lost the membership: a second leave is refused and
        // the board answers 1005, as for a player without a team.
        Assert.Equal(StandInCodes.NotAMember, (await host.LeaveTeam(b)).Code());
        Assert.Equal(1005, (await host.Board(b)).Code());
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Teams_boards_and_lives_survive_a_restart_and_no_reply_shows_a_login_id(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await Player(host, "a");
        var b = await Player(host, "b");
        var team = (string)(await host.CreateTeam(a, "Owls"))[1]!;
        await host.JoinTeam(b, team);
        // The markup in the text shows below that chat comes back character for character.
        await host.Call("v1/chatInTeam", b, "hi <b>all</b>");
        // The first row of the reply's list is the new help request; its field 0 is the id that B
        // passes on to give a life.
        var help = (object?[])((object?[])(await host.Call("v1/applyHelpInTeam", a))[2]!)[0]!;
        Assert.Equal(200, (await host.Call("v1/givingLifeInTeam", b, (string)help[0]!)).Code());

        // The replies below are all fetched after this point, so the team, chat, help and mail
        // they show must have outlived the restart.
        await host.Restart();

        var replies = new List<object?[]>
        {
            await host.TeamInfo(team), await host.Board(a), await host.Mails(a), await host.Call("v1/queryTeamBattleInfo", a),
            await host.Call("v1/queryTeamTreasureInfo", a), await host.Call("v1/queryTeam", b), await host.Top(a, 4, 5),
        };
        Assert.All(replies, r => Assert.Equal(200, r.Code()));
        // All replies are joined into one text, so a login id or FbId is found at whatever depth
        // it sits.
        var text = string.Join("|", replies.Select(r => System.Text.Json.JsonSerializer.Serialize(r)));
        Assert.DoesNotContain("secret-", text, StringComparison.Ordinal);
        Assert.DoesNotContain(a, text, StringComparison.Ordinal);
        Assert.DoesNotContain(b, text, StringComparison.Ordinal);
        Assert.Equal(2, Members(replies[0]).Count);
        // Kind 5 is the chat row. Single also fails if the restart doubled the message.
        var chat = ((object?[])replies[1][2]!).Cast<object?[]>().Single(m => Convert.ToInt64(m[1]) == 5);
        // The chat is JSON inside a string, so it is parsed before comparing; an escaped form of <
        // or > would otherwise fail the test without any text being lost.
        Assert.Equal("hi <b>all</b>", System.Text.Json.Nodes.JsonNode.Parse((string)chat[4]!)!["chatContent"]!.GetValue<string>());
        var mail = (object?[])((object?[])replies[2][1]!)[0]!;
        // B's gift reaches A as a mail of kind 6 that names the giver by the saved name, "Pl_"
        // plus the uid.
        Assert.Equal((6L, """{"nickname":"Pl_b"}"""), (Convert.ToInt64(mail[1]), (string)mail[2]!));
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_simulated_mate_answers_a_help_request_once_after_its_delay(string store)
    {
        // No player creates a team in this test, so the recommended one has to come from the
        // simulation.
        await using var host = await StandInHost.Start(simulation: true, store: store);
        var me = await Player(host, "me");
        var recommended = (object?[])(await host.Call("v1/queryTeam", me))[1]!;
        Assert.NotEmpty(recommended);
        var team = (string)((object?[])recommended[0]!)[0]!;
        Assert.Equal(200, (await host.JoinTeam(me, team)).Code());
        await host.Call("v1/applyHelpInTeam", me);

        // The clock stops one second short of the delay, where no mail may exist; the step of two
        // seconds below then lands one second past it.
        host.Time.Now = host.Time.Now.AddSeconds(host.Server.Settings.SimulatedHelpSeconds - 1);
        Assert.Empty((object?[])(await host.Mails(me))[1]!);
        host.Time.Now = host.Time.Now.AddSeconds(2);
        var mails = (object?[])(await host.Mails(me))[1]!;
        var board = (object?[])(await host.Board(me))[2]!;
        // Mails and board are kept from before this jump. Another hour and another board read give
        // the mate a chance to answer twice, and the mail count must still be one.
        host.Time.Now = host.Time.Now.AddHours(1);
        await host.Board(me);

        Assert.Single((object?[])(await host.Mails(me))[1]!);
        Assert.Equal(6L, Convert.ToInt64(((object?[])Assert.Single(mails)!)[1]));
        var request = board.Cast<object?[]>().Single(m => Convert.ToInt64(m[1]) == 4);
        // The closing quote in the searched text matters: it matches only when the list has a
        // first entry, so an empty curProgress fails.
        Assert.Contains("\"curProgress\":[\"", (string)request[4]!, StringComparison.Ordinal);
    }

    [Fact]
    public async Task What_the_game_never_sends_is_refused_and_nothing_is_stored()
    {
        await using var host = await StandInHost.Start();
        var a = await Player(host, "a");
        // Each row changes one value of the same base (logo "7", name "Owls", description "d",
        // then 1, 0 and an empty text), so a refusal can be pinned on that value.
        var refused = new (string endpoint, object[] values)[]
        {
            ("v1/createTeam", [a, "7", "ab", "d", 1, 0, ""]),
            ("v1/createTeam", [a, "7", "Owls%_", "d", 1, 0, ""]),
            ("v1/createTeam", [a, "7", "Owls", new string('x', 31), 1, 0, ""]),
            ("v1/createTeam", [a, "104", "Owls", "d", 1, 0, ""]),
            ("v1/createTeam", [a, "7", "Owls", "d", 3, 0, ""]),
            ("v1/createTeam", [a, "7", "Owls", "d", 1, -1, ""]),
        };
        foreach (var (endpoint, values) in refused) Assert.Equal(StandInCodes.BadTeamInput, (await host.Call(endpoint, values)).Code());
        // 1005 is the answer for a player without a team, so none of the refused calls made one.
        Assert.Equal(1005, (await host.Board(a)).Code());

        var team = (string)(await host.CreateTeam(a, "Owls"))[1]!;
        Assert.Equal(StandInCodes.BadTeamInput, (await host.Call("v1/chatInTeam", a, new string('x', TeamEndpoints.ChatMax + 1))).Code());
        // The board is empty although the team exists, so neither the refused chat nor the team's
        // creation left a row.
        Assert.Empty((object?[])(await host.Board(a))[2]!);
        // A search text's wildcards are plain characters.
        await host.CreateTeam(await Player(host, "b"), "Ow ls");
        Assert.Empty((object?[])(await host.Call("v2/searchTeam", 2, "w_l"))[1]!);
        // The search ignores case, and Single shows that "Ow ls" is not taken for a match.
        Assert.Equal(team, ((object?[])((object?[])(await host.Call("v2/searchTeam", 2, "OWL"))[1]!).Single()!)[0]);
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Team_rankings_and_the_players_team_fields_follow_joins_and_levels(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var a = await Player(host, "a", 30);
        // B's country differs from A's default "IT", which the local ranking at the end depends
        // on.
        var b = await Player(host, "b", 20, "US");
        var team = (string)(await host.CreateTeam(a, "Owls"))[1]!;
        // [id, name, logo, members, most members, score] under category 4; player rows [md5 id, team name, team id, data] under 1.
        static object?[] Rows(object?[] reply, int category) =>
            (object?[])((IDictionary<object, object>)reply[2]!).Single(p => Convert.ToInt32(p.Key) == category).Value;
        // The ranking is fetched anew on each call, so each check sees the state after the step
        // before it.
        async Task<object?[]> TeamRow() => (object?[])Rows(await host.Top(a, 4), 4)[0]!;
        async Task<object?[]> PlayerRow(string id) => Rows(await host.Top(a, 1), 1).Cast<object?[]>().Single(r => (string)r[0]! == Documents.Md5(id));
        Assert.Equal((1L, 30L), (Convert.ToInt64((await TeamRow())[3]), Convert.ToInt64((await TeamRow())[5])));
        Assert.Equal("", (await PlayerRow(b))[2]);

        await host.JoinTeam(b, team);
        // The team's score is the sum of its members' levels: 30 + 20 = 50. After B's save at
        // level 25 it is 55, with no team call in between.
        Assert.Equal((2L, 50L), (Convert.ToInt64((await TeamRow())[3]), Convert.ToInt64((await TeamRow())[5])));
        Assert.Equal(("Owls", team), ((await PlayerRow(b))[1], (await PlayerRow(b))[2]));
        await host.Save(b, "{\"userData\":{\"CurLevel\":25}}");
        Assert.Equal(55L, Convert.ToInt64((await TeamRow())[5]));
        // The local team ranking holds the teams whose leader is of the caller's country.
        Assert.Empty(Rows(await host.Top(b, 5), 5));
    }
}
