using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Bench;

/// <summary>
/// The team tab's board headless as a member sees it: the message panel over a board of --messages N (50) of every
/// kind, shown as the tab shows it, with the wait of the player's last request for lives ticking. It stands open
/// --idle N frames (600), then a mate's chat line arrives every --every N frames (30) --arrivals N times (20), each
/// through the board's reply hook as a query's answer brings it: the newest --board-limit N messages (50, as the server
/// answers; "none" keeps every line, so each one needs a row of its own). The lines go on, uncounted, until the board
/// has turned over twice, and then --arrivals N more are counted as the steady stream. Ends with "teamboard:
/// rest_bytes_per_frame=... rest_us_median=... arriving_bytes_per_frame=... arriving_us_median=... arrival_us_median=...
/// arrival_us_max=... steady_bytes_per_frame=... steady_us_median=... steady_arrival_us_median=... steady_arrival_us_max=...",
/// the arriving and steady figures over every frame of their part, the arrival ones over the frames that took a line.
/// --stream mixed makes the lines of every kind in turn (mates' and own chat lines, joins, leaves, requests) instead
/// of mates' chat lines. At the end a second panel opens the board with the code warm: the line begins with its
/// opening frame (opening_us, opening_bytes), the 11 s it then stands open (open_bytes_per_frame, open_us_max) and
/// the kilobytes the panel keeps alive after them (open_live_kb).
/// </summary>
public static class TeamBoardBench
{
    public static int Run(string[] args)
    {
        int messages = BenchArgs.Int(args, "messages", 50);
        int idle = BenchArgs.Int(args, "idle", 600);
        int arrivals = BenchArgs.Int(args, "arrivals", 20);
        int every = Math.Max(1, BenchArgs.Int(args, "every", 30));
        int limit = BenchArgs.Text(args, "board-limit") == "none" ? 0 : BenchArgs.Int(args, "board-limit", Cubefall.Backend.StandIn.Endpoints.TeamEndpoints.BoardLimit);
        using var world = new WindowBenchWorld("teamboard", new DateTime(2023, 9, 5, 10, 0, 0));
        var host = world.Host;
        var panels = world.LoadPlayerAndPanels();
        var board = ZarnitHelper.GetInstance().GetTeamMsgList();
        var now = Services.Clock.UtcNow;
        TeamMessageBench.Fill(board, messages, now);
        // The lines that will arrive are made ahead, so the count holds the game's bytes and not the benchmark's.
        // The board turns over twice between the two counted parts: every message on it is then one of the stream's
        // lines, shown in a row that has shown one of them before.
        var turnover = Math.Max(0, 2 * (limit > 0 ? limit : messages) - arrivals);
        var mixed = BenchArgs.Text(args, "stream") == "mixed";
        var incoming = Enumerable.Range(0, 2 * arrivals + turnover).Select(i => mixed ? Mixed(i, now) : Line(i, now)).ToArray();
        board.Capacity = board.Count + incoming.Length;
        // The player asked for lives a minute ago: the panel's request button counts down its wait.
        TeamLifeRequest.GetInstance().MarkRequested();
        host.RunFrames(60 * 60);
        // On a canvas of its own, so the board is drawn as on the tab.
        var node = Ui.Canvas("TeamTab", 10).Children(Ui.Panel("Card", 640, 826).Children(TeamMessage.Node())).Build(panels.Transform);
        host.RunFrames(5);
        var panel = TeamMessage.Showing ?? throw new InvalidOperationException("the message panel did not wake");
        host.Runtime.MainThread.Post(panel.QueryMessages);
        // Every row kind is shown and the first frames' one-time work is done before the count, up to each digit's
        // first width the font measures and keeps, which the ticking wait shows within ten seconds.
        host.RunFrames(11 * 60);

        var rest = new FrameSampler(idle);
        rest.Run(host.Step);

        var arrivalTimes = new double[incoming.Length];
        var next = 0;
        var frame = 0;
        // As a query's answer brings the board: the new line on top, then the board's hook in the frame.
        Action arrive = () =>
        {
            var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            board.Insert(0, incoming[next]);
            if (limit > 0 && board.Count > limit) board.RemoveRange(limit, board.Count - limit);
            TeamMessageHooks.OnReply(TeamLifeReply.Messages, true, "", true);
            arrivalTimes[next++] = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        };
        void Step()
        {
            if (frame++ % every == 0) host.Runtime.MainThread.Post(arrive);
            host.Step();
        }
        var arriving = new FrameSampler(arrivals * every);
        arriving.Run(Step);

        for (var i = 0; i < turnover * every; i++) Step();
        var steady = new FrameSampler(arrivals * every);
        steady.Run(Step);
        var rows = panel.Rows.Count;
        EngineObject.Destroy(node);

        // A second panel opens the board as it is now, with the code warm: its opening frame, the frames after it
        // while the board stands open, and what the panel keeps alive then.
        host.RunFrames(2);
        var liveBefore = GC.GetTotalMemory(true);
        node = Ui.Canvas("TeamTab", 10).Children(Ui.Panel("Card", 640, 826).Children(TeamMessage.Node())).Build(panels.Transform);
        host.RunFrames(5);
        panel = TeamMessage.Showing ?? throw new InvalidOperationException("the message panel did not wake");
        host.Runtime.MainThread.Post(panel.QueryMessages);
        var opening = new FrameSampler(1);
        opening.Run(host.Step);
        var open = new FrameSampler(11 * 60);
        open.Run(host.Step);
        var liveKb = (GC.GetTotalMemory(true) - liveBefore) / 1024.0;
        EngineObject.Destroy(node);

        var first = arrivalTimes[..arrivals];
        var last = arrivalTimes[^arrivals..];
        Array.Sort(first);
        Array.Sort(last);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"{messages} messages, {arrivals} {(mixed ? "lines of every kind" : "mates' chat lines")} arriving one every {every} frames, {turnover} more, then {arrivals} counted again; the board kept to {(limit > 0 ? limit.ToString(inv) : "every line")}; {rows} rows at the end"));
        Console.WriteLine(string.Create(inv,
            $"teamboard: opening_us={opening.Percentile(1):0} opening_bytes={opening.Bytes} open_bytes_per_frame={open.BytesPerFrame:0.##} open_us_max={open.Percentile(1):0} open_live_kb={liveKb:0} rest_bytes_per_frame={rest.BytesPerFrame:0.##} rest_us_median={rest.Percentile(0.5):0.0} arriving_bytes_per_frame={arriving.BytesPerFrame:0.##} arriving_us_median={arriving.Percentile(0.5):0.0} arrival_us_median={first[arrivals / 2]:0} arrival_us_max={first[^1]:0} steady_bytes_per_frame={steady.BytesPerFrame:0.##} steady_us_median={steady.Percentile(0.5):0.0} steady_arrival_us_median={last[arrivals / 2]:0} steady_arrival_us_max={last[^1]:0}"));
        return 0;
    }

    // A join, the player's own line, a mate's request, a leave, the player's request and mates' lines between them.
    private static readonly (TeamMsgType Type, bool Mine)[] MixedKinds =
    [
        (TeamMsgType.Chat, false), (TeamMsgType.Join, false), (TeamMsgType.Chat, true), (TeamMsgType.Help, false),
        (TeamMsgType.Chat, false), (TeamMsgType.Leave, false), (TeamMsgType.Help, true), (TeamMsgType.Chat, false),
    ];

    private static TeamMsg Mixed(int i, DateTime now)
    {
        var (type, mine) = MixedKinds[i % MixedKinds.Length];
        return Line(i, now) with
        {
            MsgType = type, IsMe = mine, SenderNickName = mine ? "Me" : "Mate" + (i % 3).ToString(CultureInfo.InvariantCulture),
            Content = type == TeamMsgType.Chat ? Line(i, now).Content : "",
        };
    }

    private static TeamMsg Line(int i, DateTime now) => new()
    {
        Id = "new" + i.ToString(CultureInfo.InvariantCulture), MsgType = TeamMsgType.Chat, IsMe = false,
        SenderIdMd5 = "s1", SenderNickName = "Mate1", KickMemberMd5 = "", KickMemberNickName = "",
        Content = "Level " + (200 + i).ToString(CultureInfo.InvariantCulture) + " done, thanks for the lives!",
        HelpMax = 5, HelpCur = null, SendTime = now.AddSeconds(i), SendTimeUnix = 0,
    };
}
