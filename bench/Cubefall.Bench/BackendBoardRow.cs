using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;

namespace Cubefall.Bench;

/// <summary>
/// The team board under posts at once, on the server the client is set to: --board-members N members of one team
/// (20) each post --board-posts N chat lines (200), all at once, through the game's client. Ends with
/// "team_board: store=... members=... posts=... errors=... post_ms_median=... post_ms_p99=...".
/// </summary>
public static class BackendBoardRow
{
    public static async Task<int> Run(string store, string[] args)
    {
        int members = BenchArgs.Int(args, "board-members", 20), posts = BenchArgs.Int(args, "board-posts", 200);
        var ids = new List<string>();
        for (int m = 0; m < members; m++)
        {
            var login = await ZarnitSdk.UserUidLogin("board-" + m, Constants.Uid_Category_Device);
            ids.Add(login!.serverUserInfo!.userId!);
            await ZarnitSdk.UserSaveData(ids[m], "{\"userData\":{\"CurLevel\":30,\"Name\":\"Mate" + m + "\"}}");
        }
        var created = await ZarnitSdk.TeamCreate(ids[0], new CreateTeamParams { logo = "3", name = "Board", description = "", status = 1, minJoinLevel = 0, data = "" });
        var teamId = created?.team?.id ?? "";
        int errors = created?.code == 200 ? 0 : 1;
        foreach (var id in ids.Skip(1))
            if ((await ZarnitSdk.TeamJoin(id, teamId))?.code != 200) errors++;
        var took = new List<double>[members];
        await Task.WhenAll(Enumerable.Range(0, members).Select(m => Task.Run(async () =>
        {
            var mine = took[m] = new List<double>(posts);
            var t = new Stopwatch();
            for (int p = 0; p < posts; p++)
            {
                t.Restart();
                var reply = await ZarnitSdk.TeamChat(ids[m], "line " + p);
                mine.Add(t.Elapsed.TotalMilliseconds);
                if (reply?.code != 200) Interlocked.Increment(ref errors);
            }
        })));
        var all = took.SelectMany(t => t).Order().ToList();
        double At(double q) => all.Count == 0 ? 0 : all[Math.Min(all.Count - 1, (int)(q * all.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"team_board: store={store} members={members} posts={all.Count} errors={errors} post_ms_median={At(0.5):F1} post_ms_p99={At(0.99):F1}"));
        return errors;
    }
}
