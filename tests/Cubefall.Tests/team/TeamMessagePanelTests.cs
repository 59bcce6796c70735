/*
 * Exercises the team message panel against the cached board: asking for lives, helping mates,
 * chatting, throttled queries and the reuse of rows. Tests edit the board list, call the panel's
 * refresh or action methods, then inspect its rows, the tip window or the player's gold. The board
 * runs newest first while the rows run oldest first, so expected orders are reversed between the
 * two. Calls to the backend fail here, which makes the failure paths the ones under test. The
 * allocation tests warm the panel up first and measure only the refreshes after that.
 */
using Cubefall.Backend.Account;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>The message panel over the backend's cached board, for a player the backend does not know yet (every call fails unanswered).</summary>
public sealed class TeamMessagePanelTests : IDisposable
{
    private readonly TeamWindowWorld _w = new();
    private HeadlessHost _host => _w.Host;
    private readonly TeamMessage _panel;

    public TeamMessagePanelTests()
    {
        // The stored request time is loaded before the panel is built, and the panel is picked up
        // from Showing only after a few frames have run.
        TeamLifeRequest.GetInstance().Load();
        Ui.Panel("Card", 640, 826).Children(TeamMessage.Node()).Build(_w.Root.Transform);
        _host.RunFrames(3);
        _panel = TeamMessage.Showing!;
    }

    public void Dispose() => _w.Dispose();

    private static List<TeamMsg> Board => ZarnitHelper.GetInstance().GetTeamMsgList();
    private static int Gold => PlayerDataManager.GetInstance().GetData().Gold;

    /// <summary>
    /// Gives null both when the tip window was never opened and when it exists but is hidden, so a
    /// null means that no tip is on screen.
    /// </summary>
    private static string? Tip() =>
        PanelHelper.GetInstance()?.FindWindow(nameof(SimpleInfoTipWindow)) is { ActiveSelf: true } go ? go.GetComponent<SimpleInfoTipWindow>()!.mTextTip!.Value : null;

    private static TeamMsg MateRequest(string id) => new() { Id = id, MsgType = TeamMsgType.Help, HelpMax = 5, HelpCur = [], SenderNickName = "Juno" };

    /// <summary>
    /// The content keeps a height of 200 even with no rows. Since no request was made, the ask
    /// button shows and its waiting form does not.
    /// </summary>
    [Fact]
    public void An_empty_board_shows_no_rows_over_a_content_of_200_and_the_ask_button()
    {
        _panel.QueryMessages();
        Assert.Equal((0, 200f), (_panel.Rows.Count, _panel.ContentHeight));
        Assert.True(_panel.mButton_RequestLive!.ActiveSelf && !_panel.mButton_RequestLive_Interval!.ActiveSelf);
    }

    /// <summary>
    /// The second help starts before any frame has run, so both are under way together; each must
    /// pay its own 2 coins and start its own coin effect, giving gold + 4 and two effects.
    /// </summary>
    [Fact]
    public void Two_quick_helps_pay_two_coins_each_once_and_a_request_back_after_a_failed_help_pays_nothing()
    {
        Board.AddRange([MateRequest("m1"), MateRequest("m2")]);
        _panel.RefreshMessages(true, false);
        var gold = Gold;
        _panel.GiveHelp("m1", default);
        _panel.GiveHelp("m2", default);
        _host.RunFrames(5);
        Assert.Equal(gold + 4, Gold);
        Assert.Equal(2, _panel.GameObject.GetComponentsInChildren<TeamHelp_Gold>(includeInactive: true).Count);

        // The help failed unanswered; the request comes back with the next board, and helping again pays nothing.
        Board.Clear();
        Board.Add(MateRequest("m1"));
        // The failed call took no coins back, and m1 is already recorded as paid, so gold stays at
        // + 4.
        _panel.GiveHelp("m1", default);
        _host.RunFrames(5);
        Assert.Equal(gold + 4, Gold);
    }

    /// <summary>
    /// Ten waiting lives are the limit. At 10 the panel shows the tip and adds nothing to the
    /// board; at 9 the player's own request appears there.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_full_life_box_refuses_to_ask_for_lives(int mails, bool refused)
    {
        var list = ZarnitHelper.GetInstance().GetEmailListByType(EmailType.TeamGiveLife);
        for (var i = 0; i < mails; i++) list.Add(new EmailData { Id = "l" + i, Type = EmailType.TeamGiveLife });
        TeamGiveLifeMailManager.GetInstance().RefreshFromEmails();
        _panel.OnRequestLives();
        _host.RunFrames(3);
        Assert.Equal(refused, Tip() == "Your life box is full: claim some of your 10 lives first!");
        Assert.Equal(!refused, Board.Any(m => m.IsMe && m.MsgType == TeamMsgType.Help));
        // A request the server never took starts no wait.
        Assert.True(TeamLifeRequest.GetInstance().IsRequestAllowed());
    }

    /// <summary>
    /// Spaces alone are dropped silently. The 151 characters are cut to 150 before they return to
    /// the field, so the player gets back text within the limit, and no trace of the line stays
    /// among the messages or on the board.
    /// </summary>
    [Fact]
    public void An_own_line_that_fails_goes_back_cut_into_the_field_with_a_tip_and_a_blank_one_is_dropped_without_one()
    {
        _panel.OnChatEntered("    ");
        Assert.Null(Tip());
        Assert.Empty(Board);

        // No account, so the line fails at once.
        _panel.OnChatEntered(new string('a', 151));
        Assert.Equal("Your message was not sent. Please try again.", Tip());
        Assert.Equal((0, new string('a', 150)), (_panel.Messages.Count, _panel.mInputField_Desc!.Value));
        Assert.Empty(Board);
    }

    /// <summary>
    /// The first call asks nothing because a wait is already running when the test begins. After
    /// the reset, the first of two calls asks and the second falls inside the new wait, so the
    /// count is 1.
    /// </summary>
    [Fact]
    public void A_query_within_30_seconds_of_the_last_shows_the_cache_and_one_after_a_join_asks()
    {
        var lines = new List<string>();
        // The sink is shared by the whole process, so the old one is kept, still called for each
        // line, and put back in the finally block even if an assertion fails. The lock covers
        // lines logged from other threads.
        var sink = Log.Sink;
        Log.Sink = line =>
        {
            lock (lines) lines.Add(line);
            sink(line);
        };
        try
        {
            // Queries are counted by the text they log, so changing that message would break this
            // test without any change in behaviour.
            int Queries() { lock (lines) return lines.Count(l => l.Contains("查询社团信息", StringComparison.Ordinal)); }
            _panel.QueryMessages();
            Assert.Equal(0, Queries());
            TeamMessage.ResetThrottle();
            _panel.QueryMessages();
            _panel.QueryMessages();
            Assert.Equal(1, Queries());
        }
        finally { Log.Sink = sink; }
    }

    private static TeamMsg Line(string id, string name, string content, double secondsAgo) => new()
    {
        Id = id, MsgType = TeamMsgType.Chat, SenderNickName = name, Content = content,
        SendTime = Cubefall.Core.GameTools.GetUtcNow().AddSeconds(-secondsAgo),
    };

    private static TeamMsg Joined(string id) => new() { Id = id, MsgType = TeamMsgType.Join, SenderNickName = "Ann" };

    // As a query's answer brings it: new records of the messages, newest first.
    private static void Answer(params TeamMsg[] board)
    {
        // The copies have the same ids but are different objects, so a row can only be kept if the
        // panel does not match messages by reference.
        Board.Clear();
        Board.AddRange(board.Select(m => m with { }));
    }

    private static string? ChatText(TeamMessageElement row) => ((TeamMessage_Chat)row).mTextChat!.Value;

    /// <summary>
    /// The first board gives rows j1, h1, c0, c1. Adding c2 must keep those four row objects in
    /// place and append a fifth, while h1 updates to 1/5 inside its kept row. When c0 leaves and c3
    /// arrives, the row that showed c0 moves from index 2 to index 4, so five rows are still
    /// enough.
    /// </summary>
    [Fact]
    public void The_rows_of_messages_still_on_the_board_stay_as_they_are_and_the_row_of_one_that_left_takes_the_next_line()
    {
        var request = MateRequest("h1");
        TeamMsg[] Lines(params TeamMsg[] newest) => [.. newest, request with { HelpCur = newest.Length > 0 ? ["a"] : [] }, Joined("j1")];
        Answer([Line("c1", "Bo", "hello", 3600), Line("c0", "Bo", "older", 7200), request, Joined("j1")]);
        _panel.RefreshMessages(true, false);
        _host.RunFrames(2);
        var first = _panel.Rows.ToList();
        Assert.Equal(["older", "hello"], first.Skip(2).Select(ChatText));

        Answer(Lines(Line("c2", "Cy", "again", 60), Line("c1", "Bo", "hello", 3600), Line("c0", "Bo", "older", 7200)));
        _panel.RefreshMessages(true, false);
        Assert.Equal(first, _panel.Rows.Take(4));
        Assert.Equal(["older", "hello", "again"], _panel.Rows.Skip(2).Select(ChatText));
        Assert.Equal("1/5", ((TeamMessage_Help)_panel.Rows[1]).mTextProgress!.Value);

        // The oldest line left the board: its row rests and shows the newest one.
        Answer(Lines(Line("c3", "Di", "third", 30), Line("c2", "Cy", "again", 60), Line("c1", "Bo", "hello", 3600)));
        _panel.RefreshMessages(true, false);
        Assert.Equal([first[0], first[1], first[3]], _panel.Rows.Take(3));
        Assert.Same(first[2], _panel.Rows[4]);
        Assert.Equal(["hello", "again", "third"], _panel.Rows.Skip(2).Select(ChatText));
        Assert.Equal(5, _panel.GameObject.GetComponentsInChildren<TeamMessageElement>().Count);
    }

    /// <summary>
    /// The message is unchanged between the two refreshes, so comparing message data alone would
    /// leave the old language on the kept row.
    /// </summary>
    [Fact]
    public void A_kept_row_reads_its_texts_again_in_a_new_language()
    {
        var languages = Cubefall.Core.Texts.LanguageManager.GetInstance();
        languages.SetLanguage(Cubefall.Core.Texts.LanguageType.English);
        Answer(Joined("j1"));
        _panel.RefreshMessages(true, false);
        _host.RunFrames(2);
        var row = (TeamMessage_JoinLeave)_panel.Rows[0];
        var english = row.mTextDesc!.Value;
        languages.SetLanguage(Cubefall.Core.Texts.LanguageType.French);
        Answer(Joined("j1"));
        _panel.RefreshMessages(true, false);
        Assert.Same(row, _panel.Rows[0]);
        Assert.NotEqual(english, row.mTextDesc!.Value);
        Assert.Equal(TeamMessage_JoinLeave.Describe(row.mData).Trim(), row.mTextDesc!.Value.Trim());
    }

    [Fact]
    public void A_kept_line_shows_its_age_anew_at_each_refresh()
    {
        Answer(Line("c1", "Bo", "hello", 30));
        _panel.RefreshMessages(true, false);
        var row = (TeamMessage_Chat)_panel.Rows[0];
        Assert.Equal(TeamMessage_Chat.FormatElapsed(30), row.mTextTime!.Value);
        _w.World.Clock.Advance(TimeSpan.FromSeconds(95));
        // Line would stamp a new time from the advanced clock, so the first send time is carried
        // over; it is read before Answer clears the board. The age is then 30 + 95 = 125 seconds.
        Answer(Line("c1", "Bo", "hello", 30) with { SendTime = Board[0].SendTime });
        _panel.RefreshMessages(true, false);
        Assert.Same(row, _panel.Rows[0]);
        Assert.Equal(TeamMessage_Chat.FormatElapsed(125), row.mTextTime!.Value);
    }

    // The server keeps the board to its newest 50: each line that arrives pushes the oldest out, and its row takes the line.
    [Fact]
    public void A_full_board_taking_a_mates_line_a_second_builds_no_row_and_allocates_nothing()
    {
        const int limit = 50, warm = 2 * limit, counted = 20;
        var lines = Enumerable.Range(0, limit + warm + counted)
            .Select(i => Line("n" + i, "Mate" + i % 3, "line " + i, 0) with { SendTime = Cubefall.Core.GameTools.GetUtcNow().AddSeconds(i - limit + 1) }).ToArray();
        // Each arrival inserts before it removes, so the list briefly holds 51; without room for
        // that it would grow and spoil the allocation count.
        Board.Capacity = limit + 1;
        for (var i = limit - 1; i >= 0; i--) Board.Add(lines[i]);
        _panel.RefreshMessages(true, false);
        _host.RunFrames(2);
        void Arrive(int i)
        {
            _w.World.Clock.Advance(TimeSpan.FromSeconds(1));
            Board.Insert(0, lines[i]);
            Board.RemoveAt(limit);
            _panel.RefreshMessages(true, false);
        }
        // Two turns of the board, so each row has shown every age a line has while it stays on the board.
        for (var i = limit; i < limit + warm; i++) Arrive(i);
        // The set is taken before the measured part, because building it allocates.
        var rows = _panel.Rows.ToHashSet();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = limit + warm; i < lines.Length; i++) Arrive(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(rows.SetEquals(_panel.Rows));
        // Inactive rows are included, so an extra row that was built and then hidden would show up
        // here too.
        Assert.Equal(limit, _panel.GameObject.GetComponentsInChildren<TeamMessageElement>(includeInactive: true).Count);
        var newest = (TeamMessage_Chat)_panel.Rows[^1];
        Assert.Equal(("line " + (lines.Length - 1), TeamMessage_Chat.FormatElapsed(0)), (ChatText(newest), newest.mTextTime!.Value));
        Assert.Equal(TeamMessage_Chat.FormatElapsed(limit - 1), ((TeamMessage_Chat)_panel.Rows[0]).mTextTime!.Value);
    }

    /// <summary>
    /// Thirty messages of three kinds are refreshed twice before measuring. The third Answer makes
    /// new copies and so must run before the counter is read; only the refresh itself has to be
    /// free of allocations.
    /// </summary>
    [Fact]
    public void A_refresh_of_a_board_that_did_not_change_allocates_nothing()
    {
        var board = new List<TeamMsg>();
        for (var i = 0; i < 30; i++)
            board.Add(i % 3 == 0 ? MateRequest("h" + i) : i % 3 == 1 ? Joined("j" + i) : Line("c" + i, "Bo", "line " + i, 2 * 86400 + i));
        Answer([.. board]);
        _panel.RefreshMessages(true, false);
        _host.RunFrames(2);
        Answer([.. board]);
        _panel.RefreshMessages(true, false);
        Answer([.. board]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _panel.RefreshMessages(true, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(30, _panel.Rows.Count);
    }
}
