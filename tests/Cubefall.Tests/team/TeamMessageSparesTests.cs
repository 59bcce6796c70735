using System.Globalization;
using System.Text;
using Cubefall.Backend.Account;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>The rows the message panel makes ahead while the board stands open, and the lines that take them.</summary>
public sealed class TeamMessageSparesTests : IDisposable
{
    private readonly TeamWindowWorld _w = new();
    private HeadlessHost _host => _w.Host;
    private readonly TeamMessage _panel;

    private static readonly Template[] Templates =
    [
        TeamMessage_Chat.OthersTemplate, TeamMessage_Chat.MineTemplate, TeamMessage_Help.OthersTemplate,
        TeamMessage_Help.MineTemplate, TeamMessage_JoinLeave.RowTemplate,
    ];

    public TeamMessageSparesTests()
    {
        TeamLifeRequest.GetInstance().Load();
        Ui.Panel("Card", 640, 826).Children(TeamMessage.Node()).Build(_w.Root.Transform);
        _host.RunFrames(3);
        _panel = TeamMessage.Showing!;
    }

    public void Dispose() => _w.Dispose();

    private static List<TeamMsg> Board => ZarnitHelper.GetInstance().GetTeamMsgList();

    private static TeamMsg Msg(string id, TeamMsgType type, bool mine = false, string name = "Juno", string content = "", double secondsAgo = 0) => new()
    {
        Id = id, MsgType = type, IsMe = mine, SenderNickName = name, SenderIdMd5 = "s" + name, KickMemberMd5 = "",
        KickMemberNickName = type == TeamMsgType.Kick ? "Gone" : "", Content = content, HelpMax = 5,
        HelpCur = type == TeamMsgType.Help ? ["a"] : null, SendTime = Cubefall.Core.GameTools.GetUtcNow().AddSeconds(-secondsAgo),
    };

    // A board, newest first, of every kind in turn (without mates' lines: of every other kind).
    private static TeamMsg[] Mixed(string prefix, int count, bool matesLines = true, int ageStep = 60) =>
        Enumerable.Range(0, count).Select(i => (i % (matesLines ? 5 : 4) + (matesLines ? 0 : 1)) switch
        {
            0 => Msg(prefix + i, TeamMsgType.Chat, content: "line " + i, secondsAgo: ageStep * i),
            1 => Msg(prefix + i, TeamMsgType.Join, name: "Ann"),
            2 => Msg(prefix + i, TeamMsgType.Help, mine: true, name: "Me"),
            3 => Msg(prefix + i, TeamMsgType.Chat, mine: true, name: "Me", content: "mine " + i, secondsAgo: ageStep * i),
            _ => Msg(prefix + i, TeamMsgType.Help),
        }).ToArray();

    private void Open(params TeamMsg[] board)
    {
        Board.Clear();
        Board.AddRange(board);
        _panel.QueryMessages();
    }

    private int AllRows => _panel.GameObject.GetComponentsInChildren<TeamMessageElement>(includeInactive: true).Count;

    [Fact]
    public void The_opening_frame_makes_only_the_boards_rows_and_the_frames_after_it_make_each_templates_up_to_the_boards_size()
    {
        Board.AddRange(Mixed("m", 10));
        _host.Runtime.MainThread.Post(_panel.QueryMessages);
        _host.RunFrames(1);
        Assert.Equal(10, AllRows);
        _host.RunFrames(1);
        Assert.Equal(11, AllRows);
        Assert.True(_host.RunUntil(() => _panel.SparesMade, 30));
        Assert.All(Templates, t => Assert.Equal(10, _panel.RowsMade(t)));
        Assert.Equal(50, AllRows);
        // Hidden, out of the list's height, and none of them is shown.
        Assert.Equal(10, _panel.Rows.Count);
        Assert.Equal(10, _panel.GameObject.GetComponentsInChildren<TeamMessageElement>().Count);

        // A board that grows while open makes the rows it needs; no spares chase it, and the next opening sizes them again.
        Board.InsertRange(0, Enumerable.Range(0, 5).Select(i => Msg("g" + i, TeamMsgType.Join, name: "Bo")));
        _panel.RefreshMessages(true, false);
        _host.RunFrames(10);
        Assert.Equal(50, AllRows);
        _panel.QueryMessages();
        Assert.True(_host.RunUntil(() => _panel.SparesMade, 30));
        Assert.All(Templates, t => Assert.Equal(15, _panel.RowsMade(t)));
    }

    [Fact]
    public void A_board_longer_than_the_servers_makes_spares_up_to_the_servers_size_of_each_template()
    {
        Open(Mixed("m", TeamMessage.SpareRowsMax + 20));
        Assert.True(_host.RunUntil(() => _panel.SparesMade, 60));
        Assert.All(Templates, t => Assert.Equal(TeamMessage.SpareRowsMax, _panel.RowsMade(t)));
    }

    // As the server keeps it: a full board, and each new line pushes the oldest out. No mates' line is on it, so each
    // one that arrives needs a row of a template no line that left had.
    [Fact]
    public void A_mates_lines_on_a_full_board_of_other_kinds_take_the_spares_and_allocate_nothing_and_lines_of_every_kind_build_no_row()
    {
        const int limit = 50;
        Board.Capacity = limit + 1;
        Open(Mixed("m", limit, matesLines: false));
        Assert.True(_host.RunUntil(() => _panel.SparesMade, 30));
        var rows = _panel.GameObject.GetComponentsInChildren<TeamMessageElement>(includeInactive: true).ToHashSet();
        var spares = rows.Except(_panel.Rows).ToHashSet();
        void Arrive(TeamMsg line)
        {
            _w.World.Clock.Advance(TimeSpan.FromSeconds(1));
            Board.Insert(0, line);
            Board.RemoveAt(limit);
            _panel.RefreshMessages(true, false);
            _host.RunFrames(1);
        }
        // Each line is sent a second after the one before, as the clock moves. The first ten are not counted: the
        // engine's lists of woken behaviours grow to what the board swaps.
        var lines = Enumerable.Range(0, 40).Select(i => Msg("n" + i, TeamMsgType.Chat, name: "Mate" + i % 3, content: "line " + i, secondsAgo: -1 - i)).ToArray();
        for (var i = 0; i < 10; i++) Arrive(lines[i]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 10; i < lines.Length; i++) Arrive(lines[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(_panel.Rows.TakeLast(lines.Length), row => Assert.Contains(row, spares));
        var newest = (TeamMessage_Chat)_panel.Rows[^1];
        Assert.Equal(("line 39", TeamMessage_Chat.FormatElapsed(0)), (newest.mTextChat!.Value, newest.mTextTime!.Value));

        // Three turns of lines of every kind: every line takes a row made before, and once each row has shown such
        // lines, the last turn allocates nothing.
        var mixed = Mixed("k", 3 * limit, ageStep: 0).Reverse().ToArray();
        for (var i = 0; i < 2 * limit; i++) Arrive(mixed[i]);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2 * limit; i < mixed.Length; i++) Arrive(mixed[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(rows.SetEquals(_panel.GameObject.GetComponentsInChildren<TeamMessageElement>(includeInactive: true)));
        Assert.All(Templates, t => Assert.Equal(limit, _panel.RowsMade(t)));
        Assert.Equal(limit, _panel.Rows.Count);
    }

    // What a row shows and does, as text: each object's name, whether it shows, its place and size, its texts,
    // pictures and colours, and whether it answers a tap.
    private static string Look(GameObject go)
    {
        var sb = new StringBuilder();
        void Walk(Transform t, int depth)
        {
            var g = t.GameObject;
            sb.Append(' ', depth).Append(g.Name).Append(g.ActiveSelf ? " on" : " off");
            sb.Append(CultureInfo.InvariantCulture, $" at {t.LocalPosition} scale {t.LocalScale}");
            if (t is RectTransform rt) sb.Append(CultureInfo.InvariantCulture, $" anchors {rt.AnchorMin}-{rt.AnchorMax} pivot {rt.Pivot} size {rt.SizeDelta}");
            if (g.GetComponent<Text>() is { } text)
                sb.Append(CultureInfo.InvariantCulture, $" text '{text.Value}' {text.Font?.GetHashCode()} {text.FontSize} {text.Color} bold {text.Bold} rich {text.RichText} lines {text.PreferredHeight}");
            if (g.GetComponent<Image>() is { } image)
                sb.Append(CultureInfo.InvariantCulture, $" image {image.Sprite?.Name} {image.Type} {image.Color} fill {image.FillAmount} ray {image.RaycastTarget}");
            if (g.GetComponent<UIClickListener>() is { } tap) sb.Append(" tap ").Append(tap.onClick != null);
            sb.AppendLine();
            foreach (var child in t.Children) Walk(child, depth + 1);
        }
        Walk(go.Transform, 0);
        return sb.ToString();
    }

    // The kept rows stay on the board, so each new message takes a resting row of its template: a spare.
    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.French)]
    public void A_spare_that_takes_a_line_shows_and_does_what_a_new_row_of_it_would_for_every_kind_and_after_a_language_change(LanguageType language)
    {
        var kept = new[]
        {
            Msg("k0", TeamMsgType.Chat, content: "kept"), Msg("k1", TeamMsgType.Chat, mine: true, content: "mine"),
            Msg("k2", TeamMsgType.Help), Msg("k3", TeamMsgType.Help, mine: true), Msg("k4", TeamMsgType.Join),
            Msg("k5", TeamMsgType.Join), Msg("k6", TeamMsgType.Join),
        };
        Open(kept);
        Assert.True(_host.RunUntil(() => _panel.SparesMade, 30));
        var spares = _panel.GameObject.GetComponentsInChildren<TeamMessageElement>(includeInactive: true).Except(_panel.Rows).ToHashSet();
        LanguageManager.GetInstance().SetLanguage(language);
        var helped = Msg("n3", TeamMsgType.Help, name: "Kai") with { HasHelped = true };
        TeamMsg[] fresh =
        [
            Msg("n0", TeamMsgType.Chat, name: "Lea", content: "A longer line that wraps over two lines in the bubble, to see it grow.", secondsAgo: 4000),
            Msg("n1", TeamMsgType.Chat, mine: true, name: "Me", content: "ok", secondsAgo: 30),
            Msg("n2", TeamMsgType.Help, name: "Kai"), helped, Msg("n4", TeamMsgType.Help, mine: true, name: "Me"),
            Msg("n5", TeamMsgType.Join, name: "Ann"), Msg("n6", TeamMsgType.Leave, name: "Bo"), Msg("n7", TeamMsgType.Kick, name: "Cy"),
        ];
        Board.Clear();
        Board.AddRange([.. fresh, .. kept]);
        _panel.RefreshMessages(true, false);
        _host.RunFrames(2);

        var taken = _panel.Rows.Where(r => r.mData.Id.StartsWith('n')).ToList();
        Assert.Equal(fresh.Length, taken.Count);
        Assert.All(taken, row => Assert.Contains(row, spares));
        foreach (var row in taken)
        {
            var made = row.Source!.InstantiateInactive(_panel.mContent).GetComponent<TeamMessageElement>()!;
            made.mData.Take(Board.First(m => m.Id == row.mData.Id), false);
            if (row is TeamMessage_Help help) ((TeamMessage_Help)made).mRoot = help.mRoot;
            ((RectTransform)made.Transform).AnchorMin = ((RectTransform)made.Transform).AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
            ((RectTransform)made.Transform).AnchoredPosition = ((RectTransform)row.Transform).AnchoredPosition;
            made.GameObject.SetActive(true);
            _host.RunFrames(2);
            Assert.Equal(Look(made.GameObject), Look(row.GameObject));
            Assert.Equal(made.RowHeight, row.RowHeight);
            EngineObject.Destroy(made.GameObject);
        }

        // Help on a mate's request gives it for that request (paid at once: the backend does not know the player);
        // on one already helped it says so.
        var gold = PlayerDataManager.GetInstance().GetData().Gold;
        var request = (TeamMessage_Help)taken.Single(r => r.mData.Id == "n2");
        request.mButton_Help!.GetComponent<UIClickListener>()!.onClick!(request.mButton_Help);
        _host.RunFrames(5);
        Assert.Equal(gold + 2, PlayerDataManager.GetInstance().GetData().Gold);
        var done = (TeamMessage_Help)taken.Single(r => r.mData.Id == "n3");
        done.mButton_HasHelp!.GetComponent<UIClickListener>()!.onClick!(done.mButton_HasHelp);
        _host.RunFrames(3);
        Assert.Equal(LanguageTexts.Get("YouAlreadyHelped"), PanelHelper.GetInstance()?.FindWindow(nameof(SimpleInfoTipWindow))?.GetComponent<SimpleInfoTipWindow>()?.mTextTip?.Value);
    }
}
