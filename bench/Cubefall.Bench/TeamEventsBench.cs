/*
 * Builds a battle roster through the same callback the backend helper uses, then measures the team
 * battle window in two ways. Run first sets the level, loads the player and joins the team. It
 * then loads and opens the battle and hands it members and teams, so the window has rows to show.
 * The loop times each opening and tab press, and the last part leaves the window open and samples
 * idle frames. The managers are process-wide singletons, so the order of these set-up calls
 * matters.
 */
using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core.Windows;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Bench;

/// <summary>
/// The team battle window headless over a battle of 25 teams and a team of 50 members: shown and filled 100 times
/// (the timed part is the showing, which ranks the battle and fills both tabs' rows), then idle with it open,
/// counting the bytes allocated per frame at rest.
/// </summary>
public static class TeamEventsBench
{
    public static int Run(string[] args)
    {
        // At least 1 is needed: with 0 the array of times is empty and Max() throws at the report.
        int fills = BenchArgs.Int(args, "fills", 100);
        int idle = BenchArgs.Int(args, "idle", 600);
        using var world = new WindowBenchWorld("teamevents", new DateTime(2023, 9, 8, 10, 0, 0));
        var host = world.Host;
        // The level is set before the player's record loads, the order LoadPlayerAndPanels
        // expects.
        ProgressManager.GetInstance().CurrentLevel = 40;
        var panels = world.LoadPlayerAndPanels();
        var zarnit = ZarnitHelper.GetInstance();
        zarnit.UserId = "bench";
        zarnit.TeamId = "team-7";
        TeamDataManager.GetInstance().SetHasJoinedTeam(1);
        var battle = TeamBattleManager.GetInstance();
        battle.Load();
        battle.TryOpen();
        zarnit._onGetTeamBattleInfo("B1", 0,
            Enumerable.Range(0, 50).Select(i => new TeamBattleMemberData
            {
                userIdMd5 = i == 30 ? zarnit.UserIdMD5 : "m" + i, isBan = i % 17 == 16,
                userData = new ZarnitData { Name = "Member" + i, PortraitId = i % 9, BattleCnt = i % 5 == 4 ? 0 : 200 - i * 3 },
            }).ToList(),
            Enumerable.Range(0, 25).Select(i => new TeamBattleTeamData { teamId = "team-" + i, name = "Team " + i, logo = (i % 104).ToString(CultureInfo.InvariantCulture), contribution = 5000 - i * 150 }).ToList());

        var times = new double[fills];
        for (var i = 0; i < fills; i++)
        {
            var watch = Stopwatch.StartNew();
            panels.OpenWindow(TeamBattleWindow.Template, _ => { });
            var window = TeamBattleWindow.GetInstance()!;
            // Alternate passes press different tabs, so the median covers both.
            if (i % 2 == 1) window.OnMyTeamTabButton();
            else window.OnBattleTabButton();
            // Read before any frame runs, so the frames below stay out of the time; milliseconds
            // times 1000 gives microseconds.
            times[i] = watch.Elapsed.TotalMilliseconds * 1000;
            host.RunFrames(4);
            panels.HideWindow<TeamBattleWindow>();
            host.RunFrames(2);
        }
        panels.OpenWindow(TeamBattleWindow.Template, _ => { });
        host.RunFrames(120);
        var sampler = new FrameSampler(idle);
        sampler.Run(() => host.Step());

        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"first showing (builds the window and its 70 rows) {times.Max() / 1000:0.00} ms"));
        Console.WriteLine(string.Create(inv, $"teamevents: fill_us_median={times[fills / 2]:0} idle_bytes_per_frame={sampler.BytesPerFrame:0.##}"));
        return 0;
    }
}
