/*
 * Runs logins through the account and compares its reports, the stored user id and the number of
 * accounts on the server. What a login does depends on the stored id and the social uid: without
 * an id it logs in and may create an account, and with one a social login binds the uid or moves
 * to the account that already holds it. Tests prepare server accounts directly through ZarnitSdk,
 * which leaves Account.Calls empty, then start the login in a frame and wait for its report.
 * Logins share one account, so they have to run one at a time, and the log may show ids only in
 * shortened form.
 */
using Cubefall.App;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Backend.Account;

/// <summary>Device and social logins and binds against the stand-in, as the account reports them.</summary>
public class LoginTests
{
    /// <summary>
    /// OwnId and OtherHoldsUid store the same id before the login; they differ in the uid of their
    /// row, which is free in one and bound to the holder in the other.
    /// </summary>
    public enum Start { NoId, OwnId, OtherHoldsUid }

    // start state, login type, social uid, whether a request goes out, the reports, and whose id is stored after.
    public static TheoryData<Start, LoginType, string, string[], string> Cases => new()
    {
        { Start.OwnId, LoginType.Device, "", new[] { "login False" }, "own" },
        { Start.NoId, LoginType.Device, "", new[] { "login True" }, "device" },
        { Start.OwnId, LoginType.Facebook, "fb-free", new[] { "login True" }, "own" },
        { Start.OtherHoldsUid, LoginType.Facebook, "fb-taken", new[] { "sync Facebook 40", "login True" }, "holder" },
        { Start.OwnId, LoginType.Facebook, "", new[] { "login False" }, "own" },
        { Start.NoId, LoginType.Facebook, "fb-new", new[] { "login True" }, "social" },
    };

    /// <summary>
    /// With an id stored, a device login or an empty social uid reports False and changes nothing.
    /// The taken uid is the one row with a sync report: its 40 is the level saved for the holder,
    /// whose id replaces the own one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_login_sends_binds_or_keeps_the_account_by_what_is_stored(Start start, LoginType type, string uid, string[] reports, string after)
    {
        using var rig = new AccountRig();
        var own = (await ZarnitSdk.UserUidLogin("own-device", "deviceId"))!.serverUserInfo!.userId!;
        var holder = (await ZarnitSdk.UserUidLogin("holder-device", "deviceId"))!.serverUserInfo!.userId!;
        await ZarnitSdk.UserSaveData(holder, """{"userData":{"CurLevel":40}}""");
        // The uid is bound in the form SocialUid makes from the id and the token, since the login
        // has to arrive at the same text to find the holder.
        await ZarnitSdk.UserUidBind(holder, "facebook", ZarnitBase.SocialUid("fb-taken", rig.Account.FacebookToken));
        // Counted after the two accounts above exist, so only accounts made by the login itself
        // show up as a difference.
        var accounts = rig.Accounts;
        if (start != Start.NoId) rig.Account.UserId = own;
        rig.Account.FacebookId = uid;

        rig.OnFrame(() => rig.Account.Login(type, false));
        rig.Until(() => rig.Account.Calls.Any(c => c.StartsWith("login", StringComparison.Ordinal)), "no login report");
        // Leaves room for a second report, which would make the comparison of the whole list fail.
        rig.Host.RunFrames(5);

        Assert.Equal(reports, rig.Account.Calls);
        var stored = rig.Account.UserId;
        switch (after)
        {
            case "own": Assert.Equal(own, stored); break;
            case "holder": Assert.Equal(holder, stored); break;
            default:
                // A new account's id isn't known beforehand, so it's enough that it is a GUID and
                // belongs to neither prepared account.
                Assert.True(Guid.TryParse(stored, out _));
                Assert.NotEqual(own, stored);
                Assert.NotEqual(holder, stored);
                break;
        }
        // Only a first login makes an account.
        Assert.Equal(accounts + (after is "device" or "social" ? 1 : 0), rig.Accounts);
    }

    [Fact]
    public async Task A_first_device_login_passes_the_document_the_account_already_holds_to_the_sync()
    {
        using var rig = new AccountRig();
        // Creates the account with the same device id the login will send, so the login meets an
        // existing account and not a new one.
        var id = (await ZarnitSdk.UserUidLogin(NativeBridge.GetUniqueId(), "deviceId"))!.serverUserInfo!.userId!;
        // The field Unknown has no place in the record and must not stop the document: level 12
        // still reaches the sync.
        await ZarnitSdk.UserSaveData(id, """{"userData":{"CurLevel":12,"Unknown":1}}""");

        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.Calls.Contains("login True"), "the login did not answer");

        Assert.Equal(new[] { "sync Device 12", "login True" }, rig.Account.Calls);
        Assert.Equal(id, rig.Account.UserId);
    }

    [Fact]
    public void A_login_that_gets_no_reply_reports_false_and_releases_the_next_login()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        rig.Peer!.Answer = _ => new ScriptedPeer.Reply(Status: 503);

        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.Calls.Count == 1, "no report");
        // Started only after the first has failed; if that failure left the login marked as
        // running, this one would never report.
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.Calls.Count == 2, "the second login never ran");

        Assert.Equal(new[] { "login False", "login False" }, rig.Account.Calls);
        Assert.Equal("", rig.Account.UserId);
    }

    [Fact]
    public async Task Two_logins_started_in_one_frame_run_one_after_the_other_and_each_reports_once()
    {
        using var rig = new AccountRig();
        rig.Account.FacebookId = "fb-1";
        // Both start before any reply can arrive. Run side by side, the social login would find no
        // user id and make a second account.
        rig.OnFrame(() =>
        {
            rig.Account.Login(LoginType.Device, false);
            rig.Account.Login(LoginType.Facebook, false);
        });
        rig.Until(() => rig.Account.Calls.Count == 2, "not both logins reported");
        rig.Host.RunFrames(5);

        Assert.Equal(new[] { "login True", "login True" }, rig.Account.Calls);
        // The second one found the account the first made, and bound the social uid to it.
        Assert.Equal(rig.Account.UserId, (await ZarnitSdk.UserUidLogin(ZarnitBase.SocialUid("fb-1", rig.Account.FacebookToken), "facebook"))!.serverUserInfo!.userId);
        // Counted after the uid login above, where a social uid that wasn't bound would have
        // created another account.
        Assert.Equal(1, rig.Accounts);
    }

    /// <summary>
    /// Of these texts only "false" stops the login; an empty text counts as success.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void The_native_social_login_callback_starts_a_social_login_unless_it_failed(string text, bool started)
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        GameInterfaceManager receiver = null!;
        rig.OnFrame(() => receiver = GameInterfaceManager.Create());
        Log.ClearRecent();

        rig.OnFrame(() => receiver.UserLogInSuccess(text));
        rig.Host.RunFrames(3);

        // With no social id set, the log line is the only trace of a started login; it says that
        // an asynchronous login of type Facebook begins.
        Assert.Equal(started, Log.RecentLines().Any(l => l.Contains("[ZarnitHelper]异步登录开始，登录类型Facebook", StringComparison.Ordinal)));
        // No social account yet: nothing is sent.
        Assert.Empty(rig.Peer!.Requests);
    }

    [Fact]
    public void No_log_line_shows_the_user_id_or_the_device_uid_whole()
    {
        using var rig = new AccountRig();
        var device = rig.Account.getDeviceId();
        Log.ClearRecent();
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.Calls.Count == 1, "no report");
        // The first login stores the id; this second one finds it and writes the log line about an
        // existing id that is checked below.
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.Calls.Count == 2, "no second report");

        var id = rig.Account.UserId;
        Assert.NotEmpty(id);
        // Both ids may appear only as their first four characters and an ellipsis; the full text
        // must not be in any recent line.
        Assert.Contains(Log.RecentLines(), l => l.Contains("有UserId:" + id[..4] + "…", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains(id, StringComparison.Ordinal));
        // The device uid alone logs into the account, so it is a credential too.
        Assert.Contains(Log.RecentLines(), l => l.Contains("uid:" + device[..4] + "…", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains(device, StringComparison.Ordinal));
    }
}
