/*
 * Runs the account's team and mail calls against a peer whose replies each test scripts by
 * endpoint, a null reply standing for no answer. Calls are started on a game frame and run to
 * their end; then the tests compare the live board or mail lists, the recorded `Calls` and board
 * reports, and what a restarted account loads from its cache. Cache writes can finish after the
 * call that caused them, so tests that look at the file's time wait for them first. Several tests
 * hold an answer back at the peer to make two calls overlap in a fixed order.
 */
using Cubefall.Backend.Account;
using static Cubefall.Backend.Account.ZarnitDefine;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The team board's local changes, and the mailbox with its trash, against a peer.</summary>
public class TeamBoardTests
{
    private const string Me = "user-1";
    /// <summary>
    /// Messages name senders and givers by the MD5 of the user id, so this value is what marks a
    /// message as the player's own or a request as already helped.
    /// </summary>
    private static readonly string MyMd5 = ZarnitBase._calMD5(Me);

    private static AccountRig Rig(Func<string, byte[]?> reply)
    {
        var rig = new AccountRig(AccountRig.Backend.Peer);
        // Setting the id by hand takes the place of a login, so the scripted function needs no
        // login reply.
        rig.Account.UserId = Me;
        rig.Answer(reply);
        return rig;
    }

    /// <summary>
    /// The request is full once it has as many givers as `max`.
    /// </summary>
    private static TeamMsg Help(string id, int max, params string[] givers) =>
        new() { Id = id, MsgType = TeamMsgType.Help, HelpMax = max, HelpCur = givers };

    [Fact]
    public void A_chat_line_on_a_full_board_goes_on_top_before_the_server_answers_and_leaves_when_it_never_does()
    {
        using var rig = Rig(_ => null);
        var board = rig.Account.GetTeamMsgList();
        // Fills the board to its limit, m0 on top, so that one more line has to push the last
        // message off.
        for (var i = 0; i < ZarnitConfig.TeamChatMax; i++) board.Add(new TeamMsg { Id = "m" + i, MsgType = TeamMsgType.Chat });
        List<TeamMsg>? posted = null;
        // Copies the board at the moment the line is posted. The live list changes again when the
        // call fails, so it could not show this state afterwards.
        rig.Account.ChatPosted = () => posted = board.ToList();

        rig.RunToEnd(() => rig.Account.TeamChat("hello", false));

        Assert.Equal(["chat", "chat False"], rig.Account.Calls);
        // The board stays at its limit of 10: the new line plus m0 to m8, with m9 pushed off. The
        // line has an empty id because the server has not given it one yet.
        Assert.Equal(10, posted!.Count);
        Assert.Equal(("", "hello", true, MyMd5), (posted[0].Id, posted[0].Content, posted[0].IsMe, posted[0].SenderIdMd5));
        Assert.Equal("m8", posted[9].Id);
        // Unanswered, the line is not on the board; the message it pushed off stays off until the next board.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => "m" + i), board.Select(m => m.Id));
    }

    [Fact]
    public void A_second_help_request_replaces_the_first()
    {
        using var rig = Rig(_ => null);
        rig.RunToEnd(() => rig.Account.RequestTeamHelp(false));
        rig.RunToEnd(() => rig.Account.RequestTeamHelp(false));

        // Unlike an unanswered chat line, an unanswered request stays on the board, so the second
        // call finds the first one there and must take its place.
        var own = Assert.Single(rig.Account.GetTeamMsgList());
        Assert.Equal((TeamMsgType.Help, 5, 0), (own.MsgType, own.HelpMax, own.HelpCur!.Length));
        Assert.Equal(["help", "help False", "help", "help False"], rig.Account.Calls);
    }

    [Fact]
    public void An_own_request_comes_back_from_the_cache_with_the_time_it_was_asked()
    {
        using var rig = Rig(_ => null);
        rig.RunToEnd(() => rig.Account.RequestTeamHelp(false));
        var asked = Assert.Single(rig.Account.GetTeamMsgList()).SendTime;

        var own = Assert.Single(rig.Restart().GetTeamMsgList());
        Assert.True(own.IsMe);
        // The time must be that of the request, not of the reload. A millisecond of difference is
        // allowed for the trip through the file.
        Assert.Equal(asked, own.SendTime, TimeSpan.FromMilliseconds(1));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void Giving_the_life_that_fills_a_request_closes_it_and_any_other_adds_the_player(int givers, bool stays)
    {
        using var rig = Rig(endpoint => endpoint == "v1/givingLifeInTeam" ? Reply(200) : null);
        var board = rig.Account.GetTeamMsgList();
        // With 4 givers of 5 the player's life is the fifth and the request leaves the board. With
        // 3 it is the fourth, so the request stays and the player's MD5 is added at the end.
        board.Add(Help("h", 5, Enumerable.Range(0, givers).Select(i => "g" + i).ToArray()));

        rig.RunToEnd(() => rig.Account.GiveTeamHelp("h", false));

        Assert.Equal(["give h", "give True h"], rig.Account.Calls);
        Assert.Equal(stays, board.Count == 1);
        if (!stays) return;
        Assert.Equal(MyMd5, board[0].HelpCur![^1]);
        Assert.True(board[0].HasHelped);
    }

    [Fact]
    public void A_server_board_replaces_the_local_one_and_comes_back_from_its_cache_with_its_times()
    {
        // Keyed by message type: 4 is a help request, 5 a chat line, 3 a kicked member. Each value
        // is JSON carried as a string inside the reply. The MD5 is put in by `Replace` because the
        // braces of a plain raw string need no escaping.
        var content = new Dictionary<int, string>
        {
            [4] = """{"sumProgress":5,"curProgress":["x","MD5"]}""".Replace("MD5", MyMd5, StringComparison.Ordinal),
            [5] = """{"chatContent":"hi"}""",
            [3] = """{"md5UserId":"k","kickedNickname":"Kim"}""",
        };
        // Each row holds id, type, sender's MD5, nickname, content and the time in Unix
        // milliseconds. The fourth has type 9 and unreadable content: it is logged as an error but
        // keeps its place, with type 0.
        using var rig = Rig(endpoint => endpoint == "v1/queryTeamMsg"
            ? Reply(200, 1000L, A(
                A("1", 5, MyMd5, "Me", content[5], 1_700_000_000_000L),
                A("2", 4, "other", "Ann", content[4], 1_700_000_001_000L),
                A("3", 3, "other", "Ann", content[3], 1_700_000_002_000L),
                A("4", 9, "other", "Ann", "not json", 5L)))
            : null);
        // Puts a local request without an id on the board first, so that the check of the ids
        // below proves the server's board replaces it and is not merged with it.
        rig.RunToEnd(() => rig.Account.RequestTeamHelp(false));
        using (LoggedErrors.Expect("转换社团消息异常"))
            rig.RunToEnd(() => rig.Account.QueryTeamMsg(false));

        // The same checks run on the live account and on one that has only the cache, so a field
        // the cache dropped would fail in the second round.
        foreach (var account in new[] { rig.Account, rig.Restart() })
        {
            var board = account.GetTeamMsgList();
            Assert.Equal(["1", "2", "3", "4"], board.Select(m => m.Id));
            Assert.Equal(("hi", true), (board[0].Content, board[0].IsMe));
            Assert.Equal((5, true), (board[1].HelpMax, board[1].HasHelped));
            Assert.Equal(("k", "Kim"), (board[2].KickMemberMd5, board[2].KickMemberNickName));
            Assert.Equal((TeamMsgType)0, board[3].MsgType);
            Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_001_000L).UtcDateTime, board[1].SendTime);
        }
    }

    [Fact]
    public void A_poll_is_placed_and_reported_on_the_main_thread_and_one_that_brings_nothing_new_writes_nothing()
    {
        var help = """{"sumProgress":5,"curProgress":["x"]}""";
        // The reply is built anew for each request and reads `help` at that moment, so assigning
        // the variable later changes what the next poll brings.
        using var rig = Rig(endpoint => endpoint == "v1/queryTeamMsg"
            ? Reply(200, 1000L, A(
                A("1", 5, "other", "Ann", """{"chatContent":"hi"}""", 1_700_000_000_000L),
                A("2", 4, "other", "Ann", help, 1_700_000_001_000L)))
            : null);
        var main = 0;
        // The id is taken inside a frame because the game's main thread is the one that runs
        // frames, which need not be the test's own.
        rig.OnFrame(() => main = Environment.CurrentManagedThreadId);
        var cache = rig.Account._fileName2Path(ZarnitConfig.TeamMsgCacheFile);
        // A time no real write could leave behind: as long as the file still has it, nothing has
        // written the cache.
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        void Poll()
        {
            rig.RunToEnd(() => rig.Account.QueryTeamMsg(false));
            // Without this wait, a write still under way could land after the file's time was set
            // or checked, and the result would depend on timing.
            rig.WaitForCacheWrites();
        }

        Poll();
        var (thread, board) = rig.Account.BoardReports[^1];
        Assert.Equal(main, thread);
        Assert.Equal(["1", "2"], board.Select(m => m.Id));
        Assert.Equal(("hi", 5, false), (board[0].Content, board[1].HelpMax, board[1].HasHelped));
        var givers = rig.Account.GetTeamMsgList()[1].HelpCur;

        // The same board again: the same data is reported, the messages are kept as read, and the cache is left alone.
        File.SetLastWriteTimeUtc(cache, old);
        Poll();
        Assert.Equal(["board True", "board True"], rig.Account.Calls);
        Assert.Equal(main, rig.Account.BoardReports[^1].Thread);
        Assert.Equal(board, rig.Account.BoardReports[^1].Board);
        // The same array instance shows that the unchanged message was not read again; an equal
        // copy would pass a comparison by value.
        Assert.Same(givers, rig.Account.GetTeamMsgList()[1].HelpCur);
        Assert.Equal(old, File.GetLastWriteTimeUtc(cache));

        // A life given to the request changes its message: it is read again and the cache written.
        help = """{"sumProgress":5,"curProgress":["x","MD5"]}""".Replace("MD5", MyMd5, StringComparison.Ordinal);
        Poll();
        Assert.True(rig.Account.BoardReports[^1].Board[1].HasHelped);
        // One changed message is enough for the cache to be written again.
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(cache));
        var next = rig.Restart().GetTeamMsgList();
        Assert.Equal(["1", "2"], next.Select(m => m.Id));
        Assert.Equal(("hi", true, 2), (next[0].Content, next[1].HasHelped, next[1].HelpCur!.Length));
    }

    [Fact]
    public void A_poll_that_finds_the_board_of_the_cache_writes_nothing_and_a_request_after_a_poll_is_what_the_cache_keeps()
    {
        using var rig = Rig(endpoint => endpoint == "v1/queryTeamMsg"
            ? Reply(200, 1000L, A(A("1", 5, "other", "Ann", """{"chatContent":"hi"}""", 1_700_000_000_000L)))
            : null);
        rig.RunToEnd(() => rig.Account.QueryTeamMsg(false));
        // The restarted account has its board from the cache only, so the next poll is compared
        // with loaded messages, not with ones it read from the server itself.
        var account = rig.Restart();
        var cache = account._fileName2Path(ZarnitConfig.TeamMsgCacheFile);
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(cache, old);

        rig.RunToEnd(() => account.QueryTeamMsg(false));
        rig.WaitForCacheWrites();
        Assert.Equal(old, File.GetLastWriteTimeUtc(cache));

        // A request made right after a poll that changed the board: the cache keeps the later board, not the poll's.
        rig.RunToEnd(() => account.RequestTeamHelp(false));
        // This poll drops the unanswered request and brings back "1"; the second request then goes
        // on top. If the poll's write landed last, the cache would hold "1" alone.
        rig.RunToEnd(() => account.QueryTeamMsg(false));
        rig.RunToEnd(() => account.RequestTeamHelp(false));
        Assert.Equal(["", "1"], rig.Restart().GetTeamMsgList().Select(m => m.Id));
    }

    // A mate's line and a help request the player gave a life to, as the server lists them.
    private static byte[] MatesBoard(string firstId = "1") => Reply(200, 1000L, A(
        A(firstId, 5, "other", "Ann", """{"chatContent":"hi"}""", 1_700_000_000_000L),
        A("2", 4, "other", "Ann", """{"sumProgress":5,"curProgress":["x","MD5"]}""".Replace("MD5", MyMd5, StringComparison.Ordinal), 1_700_000_001_000L)));

    // Every field a board row shows or a cache keeps, the givers by value.
    private static string Shown(TeamMsg m) =>
        $"{m.Id}|{m.MsgType}|{m.SenderIdMd5}|{m.SenderNickName}|{m.Content}|{m.HelpMax}|{string.Join(',', m.HelpCur ?? [])}|{m.HasHelped}|{m.IsMe}|{m.SendTime:O}|{m.SendTimeUnix}|{m.KickMemberMd5}|{m.KickMemberNickName}";

    [Theory]
    [InlineData("v1/chatInTeam")]
    [InlineData("v1/applyHelpInTeam")]
    public void A_chat_or_help_answer_places_its_board_as_a_poll_does_on_the_main_thread(string endpoint)
    {
        // A plain poll in a rig of its own gives the expected board, so the test compares two ways
        // of placing the same reply and does not spell out each field.
        using var polled = Rig(e => e == "v1/queryTeamMsg" ? MatesBoard() : null);
        polled.RunToEnd(() => polled.Account.QueryTeamMsg(false));
        var expected = polled.Account.BoardReports[^1].Board.Select(Shown).ToList();

        using var rig = Rig(e => e == endpoint ? MatesBoard() : null);
        var main = 0;
        rig.OnFrame(() => main = Environment.CurrentManagedThreadId);
        // The line or request is first placed locally without an id. The comparison below also
        // shows that the answer's board leaves no trace of it.
        rig.RunToEnd(() => endpoint == "v1/chatInTeam" ? rig.Account.TeamChat("yo", false) : rig.Account.RequestTeamHelp(false));

        var (thread, board) = Assert.Single(rig.Account.ReplyBoards);
        Assert.Equal(main, thread);
        // Rows are compared as text because the givers are an array, which would otherwise compare
        // by reference.
        Assert.Equal(expected, board.Select(Shown));
        Assert.Equal(("hi", true), (board[0].Content, board[1].HasHelped));
        Assert.Contains(endpoint == "v1/chatInTeam" ? "chat True" : "help True", rig.Account.Calls);
        rig.WaitForCacheWrites();
        Assert.Equal(expected, rig.Restart().GetTeamMsgList().Select(Shown));
    }

    [Fact]
    public void An_answer_that_lands_after_the_board_of_a_later_ask_leaves_that_board_in_place()
    {
        // Declared before the rig and so disposed after it, since the peer's reply function may
        // still be waiting on it.
        using var held = new ManualResetEventSlim();
        using var rig = Rig(endpoint => endpoint switch
        {
            // The chat line's answer is held at the server until the poll asked after it is on the board.
            "v1/chatInTeam" => held.Wait(TimeSpan.FromSeconds(60)) ? MatesBoard("old") : null,
            "v1/queryTeamMsg" => MatesBoard("new"),
            _ => null,
        });
        var chatted = false;
        // Started without waiting for its end, because the answer is held and `RunToEnd` would not
        // return until it came.
        rig.OnFrame(() => rig.Run(rig.Account.TeamChat("yo", false), () => chatted = true));
        // The poll may start only once the chat line has reached the peer; otherwise the order of
        // the two asks, which decides whose board stays, would not be certain.
        rig.Until(() => rig.Peer!.Requests.Any(r => r.Path.EndsWith("v1/chatInTeam", StringComparison.Ordinal)), "the chat line was never sent");
        rig.RunToEnd(() => rig.Account.QueryTeamMsg(false));
        Assert.Equal(["new", "2"], rig.Account.GetTeamMsgList().Select(m => m.Id));

        held.Set();
        rig.Until(() => chatted, "the chat line's answer never came");
        // The chat still counts as a success. Only its board is passed over, because the later ask
        // has already placed one.
        Assert.Contains("chat True", rig.Account.Calls);
        Assert.Equal(["new", "2"], rig.Account.GetTeamMsgList().Select(m => m.Id));
        rig.WaitForCacheWrites();
        Assert.Equal(["new", "2"], rig.Restart().GetTeamMsgList().Select(m => m.Id));
    }

    [Theory]
    [InlineData("v1/joinTeam")]
    [InlineData("v1/createTeam")]
    public void A_board_asked_for_before_a_new_team_empties_the_board_does_not_fill_it_when_it_lands_after(string endpoint)
    {
        using var held = new ManualResetEventSlim();
        // The endpoint under test is a parameter, not a constant, so it is matched by a guard and
        // not by a pattern.
        using var rig = Rig(e => e switch
        {
            // The poll's answer, the old team's board, is held at the server until the new team's has emptied the board.
            "v1/queryTeamMsg" => held.Wait(TimeSpan.FromSeconds(60)) ? MatesBoard("old") : null,
            _ when e == endpoint => TeamOperationTests.TeamReply(200, "t-2", MyMd5),
            _ => null,
        });
        var polled = false;
        // The poll is left running while the player changes team, so its answer belongs to the
        // team that was left.
        rig.OnFrame(() => rig.Run(rig.Account.QueryTeamMsg(false), () => polled = true));
        rig.Until(() => rig.Peer!.Requests.Any(r => r.Path.EndsWith("v1/queryTeamMsg", StringComparison.Ordinal)), "the poll was never sent");
        rig.RunToEnd(() => endpoint == "v1/joinTeam" ? rig.Account.JoinTeam("t-2", false) : rig.Account.CreateTeam("7", "Owls", "", 1, 1, "", false));
        Assert.Equal("t-2", rig.Account.TeamId);
        Assert.Empty(rig.Account.GetTeamMsgList());

        held.Set();
        rig.Until(() => polled, "the poll's answer never came");
        // The late answer is still reported as a success, but neither the board nor the cache
        // takes its messages.
        Assert.Contains("board True", rig.Account.Calls);
        Assert.Empty(rig.Account.GetTeamMsgList());
        rig.WaitForCacheWrites();
        Assert.Empty(rig.Restart().GetTeamMsgList());
    }

    [Fact]
    public void A_completed_mail_waits_in_the_trash_across_a_restart_and_a_life_the_server_still_lists_is_offered_again()
    {
        var reachable = true;
        // Type 6 is a life given by a team mate and type 1 a normal mail. The content of "b"
        // cannot be read, so it is logged and the mail stays in its list without gift data.
        var mails = Reply(200, A(
            A("a", 6, """{"nickname":"Ann"}""", 0, 1L),
            A("b", 6, "not json", 0, 2L),
            A("c", 7, "{}", 0, 3L),
            A("d", 1, "", 0, 4L)));
        // Clearing `reachable` makes the peer leave every endpoint unanswered, while it still
        // records the requests.
        using var rig = Rig(endpoint => !reachable ? null : endpoint switch
        {
            "v2/queryUserEmail" => mails,
            "v1/completeUserEmail" => Reply(200),
            _ => null,
        });
        using (LoggedErrors.Expect("解析社团生命赠送信息失败"))
            rig.RunToEnd(() => rig.Account.QueryEmail(false));
        var lives = rig.Account.GetEmailListByType(EmailType.TeamGiveLife);
        Assert.Equal(["a", "b"], lives.Select(m => m.Id));
        Assert.Equal("Ann", lives[0].TeamGiveLifeData!.nickname);
        Assert.Null(lives[1].TeamGiveLifeData);
        Assert.Equal(["d"], rig.Account.GetEmailListByType(EmailType.Normal).Select(m => m.Id));

        reachable = false;
        rig.RunToEnd(() => rig.Account.CompleteEmail("a", "", false));
        // `lives` was fetched before the call, so this also shows that the list handed out is the
        // live one. The mail moves to the trash although the completion failed.
        Assert.Equal(["b"], lives.Select(m => m.Id));
        Assert.Equal(["a"], rig.Account.GetEmailListByType(EmailType.Trash).Select(m => m.Id));
        Assert.Equal(["mails True", "complete", "complete False"], rig.Account.Calls);

        // Still unreachable, so both lists come from what was stored on the device.
        var restarted = rig.Restart();
        Assert.Equal(["a"], restarted.GetEmailListByType(EmailType.Trash).Select(m => m.Id));
        Assert.Equal(["b"], restarted.GetEmailListByType(EmailType.TeamGiveLife).Select(m => m.Id));

        reachable = true;
        using (LoggedErrors.Expect("解析社团生命赠送信息失败"))
            rig.RunToEnd(() => restarted.QueryEmail(false));
        // A life whose completion got no answer is listed again for a new claim, not completed unpaid.
        Assert.Equal(1, rig.Peer!.Requests.Count(r => r.Path.EndsWith("v1/completeUserEmail", StringComparison.Ordinal)));
        // The server's list wins over the trash: "a" is offered again and leaves the trash. The
        // single completion request counted above is the unanswered one, so the query did not
        // repeat it.
        Assert.Equal(["a", "b"], restarted.GetEmailListByType(EmailType.TeamGiveLife).Select(m => m.Id));
        Assert.Empty(restarted.GetEmailListByType(EmailType.Trash));
    }
}
