/*
 * Logs in against a scripted peer whose replies carry extreme values, and checks what reaches the
 * player's data. Rig loads the real managers and creates the game's interface object before the
 * login, so the synced document goes through the code that applies it. Two outcomes are covered: a
 * document with values out of range is applied with each one limited or ignored, while a malformed
 * user id rejects the login and its document together. Each outcome must leave exactly one warning
 * in the recent log.
 */
using Cubefall.App;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend.Account;

/// <summary>A server answering a login with values no game sends: the game applies them held to its ranges, or not at all.</summary>
public class HostileLoginTests
{
    /// <summary>
    /// Prepares a game that answers every request with the given user id and document, masked as
    /// the client expects. The log is cleared first, so that the later search for a single line
    /// sees only this test's entries.
    /// </summary>
    private static AccountRig Rig(string userId, string document)
    {
        var rig = new AccountRig(AccountRig.Backend.Peer);
        Cubefall.Engine.Log.ClearRecent();
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        rig.OnFrame(() => GameInterfaceManager.Create());
        var mask = BackendSettings.Load(rig.World.Folder).BodyMask;
        rig.Peer!.Answer = _ => new ScriptedPeer.Reply(Body: BodyMask.Apply(Reply(200, A(userId, document)), mask));
        return rig;
    }

    private static void LogIn(AccountRig rig)
    {
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        // A sync report may come before the login's, so the wait looks for the login report itself
        // and not for the first entry.
        rig.Until(() => rig.Account.Calls.Any(c => c.StartsWith("login", StringComparison.Ordinal)), "no login report");
    }

    [Fact]
    public void Every_value_out_of_range_is_applied_held_to_its_range_and_the_progress_is_kept()
    {
        var name = new string('x', 10_000);
        using var rig = Rig("4f1c2b9e-7a55-4e0b-9d61-0c8f3a2b5e71", "{\"userData\":{\"CurLevel\":99999,\"Prop1\":2147483647,\"Coin\":-40," +
            "\"Life_Infinite\":\"12/31/9999 11:59:59 PM\",\"Remove_Ads\":7,\"Name\":\"" + name + "\",\"PortraitId\":2147483647,\"Life\":500," +
            "\"TeamName\":\"" + new string('t', 500) + "\"}}");
        var data = PlayerDataManager.GetInstance().GetData();
        // Read before the login, because a Coin of -40 must leave the gold as it was rather than
        // set it to zero.
        var gold = data.Gold;

        LogIn(rig);

        Assert.Equal(new[] { $"sync Device {ProgressManager.LevelCount - 1}", "login True" }, rig.Account.Calls);
        var line = Assert.Single(Cubefall.Engine.Log.RecentLines(), l => l.Contains("held to its ranges", StringComparison.Ordinal));
        foreach (var field in new[] { "CurLevel=99999", "Prop1=2147483647", "Coin=-40", "Life_Infinite=", "Remove_Ads=7", "Name=", "PortraitId=", "Life=500", "TeamName=" })
            Assert.Contains(field, line);
        // The name alone has 10,000 characters, so a line under 1000 shows that long values are
        // shortened in the log.
        Assert.True(line.Length < 1000, "the warning carries the long texts whole");

        // The last level stands current and has its record: the map opens it.
        var progress = ProgressManager.GetInstance();
        Assert.Equal(ProgressManager.LevelCount - 1, progress.CurrentLevel);
        Assert.NotNull(progress.GetLevel(progress.CurrentLevel));
        Assert.Equal(ZarnitRecordClamp.MostBoosters, data.HammerNum);
        Assert.Equal(gold, data.Gold);
        Assert.Equal(1, data.GetAdsRemoved());
        Assert.Equal(PlayerDataManager.MostLivesHeld, data.Live);
        // An end in the year 9999 would mean endless lives; it may lie at most 31 days past the
        // test clock.
        Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesEndTime(), DateTime.MinValue, rig.World.Clock.UtcNow.AddDays(31));
        // Of the 10,000 letters sent, eleven remain.
        Assert.Equal("xxxxxxxxxxx", UserNameManager.GetInstance().GetUserName());
        Assert.InRange(UserPortraitManager.GetInstance().GetPortraitId(), 0, UserPortraitManager.PortraitCount - 1);
        Assert.Equal(ZarnitRecordClamp.LongestTeamText, rig.Account.TeamName.Length);
    }

    /// <summary>
    /// The ids cover path characters with great length, a space inside a short id, and 65 plain
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("../../", 10_000)]
    [InlineData("a b", 0)]
    [InlineData("", 65)]
    public void A_user_id_no_server_gives_refuses_the_whole_login(string start, int letters)
    {
        using var rig = Rig(start + new string('a', letters), "{\"userData\":{\"CurLevel\":40}}");
        // The document asks for level 40; an unchanged level shows that nothing of it was applied.
        var level = ProgressManager.GetInstance().CurrentLevel;

        LogIn(rig);

        Assert.Equal(new[] { "login False" }, rig.Account.Calls);
        Assert.Equal("", rig.Account.UserId);
        Assert.Equal(level, ProgressManager.GetInstance().CurrentLevel);
        Assert.Single(Cubefall.Engine.Log.RecentLines(), l => l.Contains("login refused", StringComparison.Ordinal));
    }
}
