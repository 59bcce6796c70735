using System.Text.Json;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Core;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Backend.Account;

/// <summary>
/// The game's one account: the start-up makes it on a worker, and a first use on the main thread finds it made, waits
/// for it, or makes it; whichever way, it is the same account over the same caches and server.
/// </summary>
public sealed class AccountBuildTests : IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(60);
    private readonly AccountRig _rig = new(AccountRig.Backend.Peer);

    public AccountBuildTests()
    {
        // A returning player in a team, with rankings, a mail, the team board and its flags cached by the last run.
        var last = _rig.Account;
        last.UserId = "player-1";
        last.SetTeamId("t-2");
        var me = ZarnitBase._calMD5("player-1");
        last._savePlayerRankData(RankType.Global, new List<TopInfo?>
        {
            new() { encryptUserId = "other", topData = "{\"Name\":\"Ann\",\"CurLevel\":40}" },
            new() { encryptUserId = me, topData = "{\"Name\":\"Me\",\"CurLevel\":12}", teamId = "t-2", teamName = "Owls" },
        });
        last._saveTeamRankData(RankType.Team, new List<TeamTopInfo?>
        {
            new() { id = "t-1", name = "Larks", curMemberCount = 3, maxMemberCount = 30, score = 90 },
            new() { id = "t-2", name = "Owls", curMemberCount = 5, maxMemberCount = 30, score = 40 },
        });
        last._writeFile("EmailCache_" + (int)EmailType.TeamGiveLife, JsonSerializer.Serialize(new EmailList
        {
            Emails = new List<EmailData> { new() { Id = "m-1", Type = EmailType.TeamGiveLife, Content = "{}" } },
        }, ZarnitData.Json));
        last._writeFile(ZarnitConfig.TeamMsgCacheFile, JsonSerializer.Serialize(new TeamMsgList
        {
            MsgList = new List<ZarnitDefine.TeamMsg> { new() { Id = "c-1", MsgType = TeamMsgType.Chat, SenderIdMd5 = "other", SenderNickName = "Ann", Content = "hi", SendTimeUnix = 1_700_000_000_000 } },
        }, ZarnitData.Json));
        last._writeFile(ZarnitConfig.UserTeamDataCacheFile, "{\"isBattleOpen\":true,\"isTreasureOpen\":true}");
        _rig.WaitForCacheWrites();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>What a made account answers: the client's server and labels, and every cache it read.</summary>
    private static string Answers(ZarnitHelper account)
    {
        var config = ZarnitSdk.GetSDKConfig()!;
        return JsonSerializer.Serialize(new
        {
            config.requestUrl, config.hostName, config.port, config.version, config.country, config.baseLabel,
            account.UserIdMD5,
            global = account.GetRank(RankType.Global),
            local = account.GetRank(RankType.Local),
            teams = account.GetTeamRank(RankType.Team),
            mails = ZarnitBase.MailTypes.Select(account.GetEmailListByType).ToList(),
            board = account.GetTeamMsgList(),
            flags = account.GetUserTeamData(),
        }, new JsonSerializerOptions { IncludeFields = true });
    }

    /// <summary>A restart of the game over the same folder: no account made yet.</summary>
    private void Restart() => _rig.World.UseHost(_rig.Host);

    [Fact]
    public async Task An_account_made_on_a_worker_answers_as_one_made_at_its_first_use_on_the_main_thread()
    {
        Restart();
        ZarnitHelper cold = null!;
        _rig.OnFrame(() => cold = ZarnitHelper.GetInstance());
        var coldAnswers = Answers(cold);
        // The caches were read: the fixture's rows are there, the player's own marked.
        Assert.Contains("\"Id\":\"t-2\",\"Name\":\"Owls\",\"Logo\":\"\",\"CurMember\":5,\"MaxMember\":30,\"Score\":40,\"MyTeam\":true", coldAnswers, StringComparison.Ordinal);
        Assert.Contains("\"Id\":\"m-1\"", coldAnswers, StringComparison.Ordinal);
        Assert.Contains("\"Id\":\"c-1\"", coldAnswers, StringComparison.Ordinal);
        Assert.Contains($"127.0.0.1:{_rig.Peer!.Port}", coldAnswers, StringComparison.Ordinal);

        Restart();
        var warm = await Task.Run(ZarnitHelper.GetInstance).WaitAsync(Generous);
        Assert.NotSame(cold, warm);
        ZarnitHelper used = null!;
        _rig.OnFrame(() => used = ZarnitHelper.GetInstance());
        Assert.Same(warm, used);
        Assert.Equal(coldAnswers, Answers(used));
    }

    [Fact]
    public async Task Uses_that_meet_the_build_on_several_threads_get_one_account_and_each_a_whole_one()
    {
        const int Callers = 6;
        for (var round = 0; round < 10; round++)
        {
            Restart();
            var start = new Barrier(Callers);
            var seen = await Task.WhenAll(Enumerable.Range(0, Callers).Select(_ => Task.Run(() =>
            {
                start.SignalAndWait(Generous);
                var account = ZarnitHelper.GetInstance();
                // Read at once: a caller must never get an account whose caches are still being read.
                return (account, Rows: account.GetTeamRank(RankType.Team).Count, Board: account.GetTeamMsgList().Count);
            }))).WaitAsync(Generous);

            var one = seen[0].account;
            Assert.All(seen, s => Assert.Same(one, s.account));
            Assert.All(seen, s => Assert.Equal((2, 1), (s.Rows, s.Board)));
            Assert.Same(one, ZarnitHelper.GetInstance());
        }
    }
}
