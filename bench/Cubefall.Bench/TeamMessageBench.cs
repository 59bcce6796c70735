using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Bench;

/// <summary>
/// The team's message panel headless over a board of 50 messages of every kind, refreshed through the backend's
/// hooks as a chat line, a help and a query would refresh it; the time and the bytes of each refresh.
/// </summary>
public static class TeamMessageBench
{
    private static readonly TeamLifeReply[] Hooks = [TeamLifeReply.Messages, TeamLifeReply.ChatAdded, TeamLifeReply.Chat, TeamLifeReply.HelpAsked];

    public static int Run(string[] args)
    {
        int messages = BenchArgs.Int(args, "messages", 50);
        int refreshes = BenchArgs.Int(args, "refreshes", 200);
        using var world = new WindowBenchWorld("teammsg", new DateTime(2023, 9, 5, 10, 0, 0));
        var host = world.Host;
        var panels = world.LoadPlayerAndPanels();
        Fill(ZarnitHelper.GetInstance().GetTeamMsgList(), messages, Services.Clock.UtcNow);
        var node = Ui.Panel("Card", 640, 826).Children(TeamMessage.Node()).Build(panels.Transform);
        host.RunFrames(5);
        var panel = TeamMessage.Showing ?? throw new InvalidOperationException("the message panel did not wake");

        // A warm pass, so every row template is built once before the count.
        for (var i = 0; i < 10; i++) TeamMessageHooks.OnReply(Hooks[i % Hooks.Length], true, "", true);
        host.RunFrames(2);
        var hook = 0;
        var sampler = new FrameSampler(refreshes);
        sampler.Run(() => TeamMessageHooks.OnReply(Hooks[hook++ % Hooks.Length], true, "", true));
        var rows = panel.Rows.Count;
        EngineObject.Destroy(node);

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"{refreshes} refreshes of {rows} rows from {messages} messages"));
        Console.WriteLine(string.Create(inv,
            $"teammsg: refresh_us_median={sampler.Percentile(0.5):0.0} refresh_us_p99={sampler.Percentile(0.99):0.0} bytes_per_refresh={sampler.BytesPerFrame:0}"));
        return 0;
    }

    /// <summary>A board, newest first, of chat lines from both sides, requests for lives and member notices.</summary>
    internal static void Fill(List<TeamMsg> board, int count, DateTime now)
    {
        board.Clear();
        for (var i = 0; i < count; i++)
        {
            var type = (TeamMsgType)(i % 5 + 1);
            board.Add(new TeamMsg
            {
                Id = "m" + i.ToString(CultureInfo.InvariantCulture), MsgType = type, IsMe = i % 3 == 0,
                SenderIdMd5 = "s" + (i % 7).ToString(CultureInfo.InvariantCulture), SenderNickName = "Mate" + (i % 7).ToString(CultureInfo.InvariantCulture),
                KickMemberMd5 = "", KickMemberNickName = type == TeamMsgType.Kick ? "Gone" : "",
                Content = type == TeamMsgType.Chat ? "Who has tips for level " + (100 + i).ToString(CultureInfo.InvariantCulture) + "? The ice keeps beating me." : "",
                HelpMax = 5, HelpCur = type == TeamMsgType.Help ? ["a", "b"] : null,
                SendTime = now.AddMinutes(-i * 7), SendTimeUnix = 0,
            });
        }
    }
}
