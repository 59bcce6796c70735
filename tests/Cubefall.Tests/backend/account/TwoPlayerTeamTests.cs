using Cubefall.Backend.Account;
using Cubefall.Backend.StandIn.Endpoints;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Core;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Backend.Account;

/// <summary>Two players, each with a wrapper and a data folder of their own, meet on one stand-in.</summary>
public class TwoPlayerTeamTests
{
    // A Thursday: the treasure week runs, the battle weekend starts tomorrow at 08:00.
    private static readonly DateTime Thursday = new(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc);

    private sealed class Player(ServiceSet set, RecordingHelper account)
    {
        public ServiceSet Set { get; } = set;
        public RecordingHelper Account { get; } = account;
    }

    [Fact]
    public void Two_players_found_join_chat_give_lives_score_and_part()
    {
        using var rig = new AccountRig();
        var server = rig.Server!;
        server.Time.Now = Thursday;
        var store = server.Server.Store;
        string Account(string uid, string name)
        {
            var id = store.LoginOrCreate("deviceId", uid, "IT", Guid.NewGuid().ToString(), 0).UserId;
            store.SaveDocument(id, _ => ("{\"userData\":{\"Name\":\"" + name + "\",\"CurLevel\":40}}", 40));
            return id;
        }
        var idA = Account("device-a", "Ann");
        var idB = Account("device-b", "Bob");
        string md5A = ZarnitBase._calMD5(idA), md5B = ZarnitBase._calMD5(idB);
        var a = new Player(Services.Current, rig.Account);
        a.Account.UserId = idA;
        using var worldB = new TestWorld();
        worldB.UseHost(rig.Host);
        var b = new Player(Services.Current, new RecordingHelper());
        rig.OnFrame(b.Account.Init);
        b.Account.UserId = idB;
        // Each player's turn runs in its own services, as in its own process; the client is set up again there.
        void As(Player p)
        {
            Services.Reset(p.Set);
            rig.OnFrame(p.Account.Init);
        }
        void Run(Player p, Func<RecordingHelper, System.Collections.IEnumerator> routine)
        {
            As(p);
            rig.RunToEnd(() => routine(p.Account));
        }

        // A founds a team with the 50 gold it costs.
        As(a);
        var record = PlayerDataManager.GetInstance().GetData();
        record.SetGold(50);
        PlayerDataManager.GetInstance().SetData(record);
        Run(a, z => z.CreateTeam("7", "Owls", "hoot", 1, 0, "", false));
        Assert.Equal(0, PlayerDataManager.GetInstance().GetData().Gold);
        var team = a.Account.TeamId;
        Assert.NotEqual("", team);

        // B finds it and joins; A's board has B's join, then B's chat.
        Run(b, z => z.SearchTeam("owl", false));
        Assert.Equal(team, Assert.Single(b.Account.GetTeamList()).id);
        Run(b, z => z.JoinTeam(team, false));
        Assert.Equal(team, b.Account.TeamId);
        Run(a, z => z.QueryTeamMsg(false));
        Assert.Equal((TeamMsgType.Join, md5B), (a.Account.GetTeamMsgList()[0].MsgType, a.Account.GetTeamMsgList()[0].SenderIdMd5));
        Run(b, z => z.TeamChat("hello team", false));
        Run(a, z => z.QueryTeamMsg(false));
        Assert.Equal(("hello team", "Bob"), (a.Account.GetTeamMsgList()[0].Content, a.Account.GetTeamMsgList()[0].SenderNickName));

        // A asks for lives, B gives one, A's mail query lists it with B's name.
        Run(a, z => z.RequestTeamHelp(false));
        Run(b, z => z.QueryTeamMsg(false));
        var help = b.Account.GetTeamMsgList().Single(m => m.MsgType == TeamMsgType.Help);
        Run(b, z => z.GiveTeamHelp(help.Id, false));
        Assert.Equal($"give True {help.Id}", b.Account.Calls[^1]);
        Run(a, z => z.QueryEmail(false));
        Assert.Equal("Bob", Assert.Single(a.Account.GetEmailListByType(EmailType.TeamGiveLife)).TeamGiveLifeData!.nickname);
        // The life counts as B's help of the week, in B's row and in the team's total.
        Run(a, z => z.QueryTeamInfo(team, false));
        var info = a.Account.GetMyTeamData()!;
        Assert.Equal(1, info.weekHelps);
        Assert.Equal(1, System.Text.Json.Nodes.JsonNode.Parse(info.memberDictionary![md5B]!)!["weeklyHelps"]!.GetValue<int>());

        // On Saturday B's two saves of 5 battle points make 10, which the battle shows.
        server.Time.Now = Thursday.AddDays(2);
        As(b);
        var (battleStart, _) = TeamEventEndpoints.BattleWindow(new DateTimeOffset(server.Time.Now).ToUnixTimeMilliseconds());
        for (var saves = 1; saves <= 2; saves++)
        {
            rig.OnFrame(() => b.Account.SaveData([ProfileField.Int("BattleCnt", 5)]));
            var expected = 5 * saves;
            rig.Until(() => store.MemberPoints(team, TeamEvent.Battle, battleStart).GetValueOrDefault(idB) == expected, "the battle points never came");
        }
        Run(b, z => z.QueryTeamBattleRoutine(false));
        var battle = b.Account.GetBattleInfo()!;
        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(battleStart).UtcDateTime.AddDays(3), battle.EndTime);
        Assert.Equal(10, battle.TeamMemberList.Single(m => m.userIdMd5 == md5B).userData!.BattleCnt);
        Assert.False(battle.TeamMemberList.Single(m => m.userIdMd5 == md5B).isBan);

        // On Tuesday the treasure is the week's that began on Monday at 08:00.
        server.Time.Now = Thursday.AddDays(5);
        Run(b, z => z.QueryTeamTreasureRoutine(false));
        var monday = new DateTime(2026, 3, 9, 8, 0, 0, DateTimeKind.Utc);
        Assert.Equal(new DateTimeOffset(monday.AddDays(4)).ToUnixTimeMilliseconds(), b.Account.GetTreasureInfo()!.EndTimeLong);

        // B may not remove A; A removes B, and B's next board answers that B has no team.
        using (LoggedErrors.Expect("执行ZarnitSdk.TeamKickMember返回错误码:4107"))
            Run(b, z => z.KickTeamMember(md5A, false));
        Assert.Equal("kick False", b.Account.Calls[^1]);
        Run(a, z => z.KickTeamMember(md5B, false));
        Assert.Equal("kick True", a.Account.Calls[^1]);
        Run(b, z => z.QueryTeamMsg(false));
        Assert.Equal(["lose", "board False"], b.Account.Calls.TakeLast(2));
        Assert.Equal("", b.Account.TeamId);
    }
}
