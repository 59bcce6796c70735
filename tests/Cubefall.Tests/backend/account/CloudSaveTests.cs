using Cubefall.App;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Backend.Account;

/// <summary>Uploads of the player's fields, and the record a login brings back merged into the game.</summary>
public class CloudSaveTests
{
    /// <summary>
    /// The order matters: reports and the stored document are compared in exactly this order.
    /// </summary>
    private static readonly ProfileField[] Three =
        { ProfileField.Int("CurLevel", 9), ProfileField.Text("Name", "Ann"), ProfileField.Int("Coin", 70) };

    // As the game's start does: the player's data is loaded and the native receiver is there.
    private static void LoadPlayer(AccountRig rig)
    {
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        rig.OnFrame(() => GameInterfaceManager.Create());
    }

    [Fact]
    public void A_save_with_callback_reports_every_field_in_order_and_the_stand_in_holds_them()
    {
        using var rig = new AccountRig();
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.HasLogin, "no login");

        rig.OnFrame(() => rig.Account.SaveDataWithCallback(Three));
        // One login report plus one for each of the three fields.
        rig.Until(() => rig.Account.Calls.Count == 4, "not every field was reported");

        Assert.Equal(new[] { "login True", "saved CurLevel True", "saved Name True", "saved Coin True" }, rig.Account.Calls);
        Assert.Equal("""{"userData":{"CurLevel":9,"Name":"Ann","Coin":70}}""", rig.Document(rig.Account.UserId));
    }

    [Fact]
    public void Saves_asked_for_in_one_frame_each_upload_their_own_whole_document()
    {
        using var rig = new AccountRig();
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.HasLogin, "no login");

        // Their documents are written on a worker, side by side with the frames: none may take another's text.
        rig.OnFrame(() =>
        {
            rig.Account.SaveDataWithCallback(Three);
            // Five more saves of one field each, so the wait below is for 1 login, 3 fields and 5
            // coins, 9 calls in all.
            for (var coins = 71; coins <= 75; coins++) rig.Account.SaveDataWithCallback(new[] { ProfileField.Int("Coin", coins) });
        });
        rig.Until(() => rig.Account.Calls.Count == 9, "not every field was reported");

        // The replies may come in any order; every save was taken.
        Assert.Equal(new[] { "saved Coin True", "saved CurLevel True", "saved Name True" },
            rig.Account.Calls.Skip(1).Distinct().Order(StringComparer.Ordinal));
        // Six coin reports: 70 from the first save, then 71 to 75.
        Assert.Equal(6, rig.Account.Calls.Count(c => c == "saved Coin True"));
        // After the login report, the first save's fields lead, in their own order, ahead of the
        // later saves.
        Assert.Equal(new[] { "saved CurLevel True", "saved Name True", "saved Coin True" }, rig.Account.Calls.Skip(1).Take(3));
        // Each leaves once the one before is answered: the server holds the last value asked for.
        using var saved = System.Text.Json.JsonDocument.Parse(rig.Document(rig.Account.UserId));
        var data = Assert.Single(saved.RootElement.EnumerateObject());
        Assert.Equal("userData", data.Name);
        var fields = data.Value.EnumerateObject().ToDictionary(f => f.Name, f => f.Value.GetRawText());
        // The later saves named only Coin, yet level and name must still be in the document beside
        // it.
        Assert.Equal(3, fields.Count);
        Assert.Equal(("9", "\"Ann\""), (fields["CurLevel"], fields["Name"]));
        Assert.Equal("75", fields["Coin"]);
    }

    [Fact]
    public void A_save_waits_for_the_one_before_to_be_answered_even_when_that_one_is_slow()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        var mask = Cubefall.Backend.Sdk.Config.BackendSettings.Load(rig.World.Folder).BodyMask;
        var arrived = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var mostInFlight = 0;
        rig.Peer!.Answer = seen =>
        {
            var body = System.Text.Encoding.UTF8.GetString(Cubefall.Backend.Sdk.Config.BodyMask.Apply(seen.Body, mask));
            // The backslash is optional because the document may sit in the body as an escaped
            // string. The non-digit after the 1 keeps values such as 10 or 12 from matching.
            var first = System.Text.RegularExpressions.Regex.IsMatch(body, "Coin\\\\?\":1[^0-9]");
            arrived.Enqueue(first ? "first" : "second");
            // The lock makes reading and raising the maximum one step, should two requests be
            // answered at once.
            lock (arrived) mostInFlight = Math.Max(mostInFlight, rig.Peer.InFlight);
            // Only the first save is held back, by 400 ms. A second save that did not wait would
            // arrive within that time and raise the count in flight to 2.
            return new ScriptedPeer.Reply(Body: Cubefall.Backend.Sdk.Config.BodyMask.Apply(Backend.Wire.Reply(200, null), mask),
                Delay: TimeSpan.FromMilliseconds(first ? 400 : 0));
        };
        // Setting the id takes the place of a login, so the recorded calls hold nothing but the
        // two save reports.
        rig.Account.UserId = "someone";
        rig.OnFrame(() =>
        {
            rig.Account.SaveDataWithCallback(new[] { ProfileField.Int("Coin", 1) });
            rig.Account.SaveDataWithCallback(new[] { ProfileField.Int("Coin", 2) });
        });
        rig.Until(() => rig.Account.Calls.Count == 2, "not every save was answered");

        Assert.Equal(new[] { "saved Coin True", "saved Coin True" }, rig.Account.Calls);
        Assert.Equal(new[] { "first", "second" }, arrived);
        Assert.Equal(1, mostInFlight);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_logs_its_fields_only_with_the_development_log_and_uploads_the_same_either_way(bool devLog)
    {
        using var rig = new AccountRig();
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.HasLogin, "no login");
        // Cleared after the login, so that only lines logged from the save onwards are examined.
        Engine.Log.ClearRecent();
        Engine.Log.DevEnabled = devLog;

        rig.OnFrame(() => rig.Account.SaveDataWithCallback(Three));
        rig.Until(() => rig.Account.Calls.Count == 4, "not every field was reported");
        // The switch is static and outlives this rig, so it is turned back on before the asserts,
        // where a failing one would end the test.
        Engine.Log.DevEnabled = true;

        Assert.Equal("""{"userData":{"CurLevel":9,"Name":"Ann","Coin":70}}""", rig.Document(rig.Account.UserId));
        var lines = Engine.Log.RecentLines();
        // One assert serves both cases: the line must be present with the log on and absent with
        // it off.
        Assert.Equal(devLog, lines.Contains("""[ZarnitHelper]保存数据成功:{"userData":{"CurLevel":9,"Name":"Ann","Coin":70}}"""));
        if (!devLog) Assert.DoesNotContain(lines, l => l.Contains("[ZarnitHelper]", StringComparison.Ordinal) || l.Contains("### sendContext", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_user_id_nothing_is_sent_and_every_field_is_reported_failed_and_with_saving_off_nothing_at_all()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        rig.OnFrame(() => rig.Account.SaveDataWithCallback(Three));
        rig.Until(() => rig.Account.Calls.Count == 3, "not every field was reported");
        // The failures are still reported field by field, in order, although no request goes out.
        Assert.Equal(new[] { "saved CurLevel False", "saved Name False", "saved Coin False" }, rig.Account.Calls);

        rig.Account.UserId = "someone";
        rig.Account.SavingOn = false;
        rig.OnFrame(() => rig.Account.SaveDataWithCallback(Three));
        // No report is due, so there is no condition to wait for; a fixed run of frames gives a
        // wrong one time to show up.
        rig.Host.RunFrames(10);
        Assert.Equal(3, rig.Account.Calls.Count);
        // Checked once at the end, this covers both halves: the save without an id and the save
        // with saving off.
        Assert.Empty(rig.Peer!.Requests);
    }

    [Fact]
    public void A_name_or_portrait_change_reaches_the_document_once_there_is_a_user_id()
    {
        using var rig = new AccountRig();
        // The login below goes through the rig's helper and its result is read here, so both must
        // be the same account.
        var account = ZarnitHelper.GetInstance();
        // There is no user id yet, so this name must not reach the server; the last assert looks
        // for it.
        rig.OnFrame(() => UserNameManager.GetInstance().SetUserName("Bo"));
        rig.Host.RunFrames(10);

        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => account.HasLogin, "no login");
        rig.OnFrame(() =>
        {
            UserNameManager.GetInstance().SetUserName("Ann");
            UserPortraitManager.GetInstance().SetPortraitId(3);
        });
        // The two changes go up as two saves in flight at once; either may land first.
        rig.Until(() => rig.Document(account.UserId).Contains("\"PortraitId\":3", StringComparison.Ordinal)
            && rig.Document(account.UserId).Contains("\"Name\":\"Ann\"", StringComparison.Ordinal), "the name and portrait never both arrived");
        Assert.DoesNotContain("Bo", rig.Document(account.UserId), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_login_that_brings_back_a_better_record_raises_the_progress_and_keeps_the_team()
    {
        using var rig = new AccountRig();
        LoadPlayer(rig);
        // Logging in through the SDK with the device's own id creates the account that the game's
        // login will later find. It bypasses the helper, so nothing is recorded for it.
        var id = (await ZarnitSdk.UserUidLogin(NativeBridge.GetUniqueId(), "deviceId"))!.serverUserInfo!.userId!;
        var until = rig.World.Clock.LocalNow.AddHours(2);
        await ZarnitSdk.UserSaveData(id, "{\"userData\":{\"CurLevel\":30,\"TotalStarNum\":60,\"Life_Infinite\":\""
            + ZarnitData.Dt2Str(until) + "\",\"TeamId\":\"t-7\",\"TeamName\":\"Owls\"}}");

        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.Calls.Contains("login True"), "no login");

        // The record is handed over before the login is reported, so code that reacts to the login
        // report already sees the merged progress.
        Assert.Equal(new[] { "sync Device 30", "login True" }, rig.Account.Calls);
        Assert.Equal(30, ProgressManager.GetInstance().CurrentLevel);
        // Both ends of the map's range are 30, the restored level, rather than a span from the old
        // level up to it.
        Assert.Equal((30, 30), (BoardLink.Status.mapFromLevel, BoardLink.Status.mapToLevel));
        // The end time was stored as text, so up to a second may be lost.
        Assert.True(PlayerDataManager.GetInstance().GetInfiniteLivesEndTime() >= until.AddSeconds(-1));
        Assert.Equal(("t-7", "Owls"), (rig.Account.TeamId, rig.Account.TeamName));
        var fields = PlayerProfileFields.BuildArchiveFields();
        // The team must also appear in the fields built for the archive, not just on the account.
        Assert.Equal(("t-7", "Owls"), (fields.Single(f => f.Key == "TeamId").TextValue, fields.Single(f => f.Key == "TeamName").TextValue));
    }

    [Fact]
    public async Task A_record_that_does_not_read_changes_nothing()
    {
        using var rig = new AccountRig();
        LoadPlayer(rig);
        var id = (await ZarnitSdk.UserUidLogin(NativeBridge.GetUniqueId(), "deviceId"))!.serverUserInfo!.userId!;
        // The stand-in refuses such a save: the record is put in its store as a server without bounds would keep it.
        rig.Server!.Server.Store.SaveDocument(id, _ => ("""{"userData":{"CurLevel":"thirty","TeamId":"t-7"}}""", 0));
        // Read before the login, to compare with afterwards.
        var level = ProgressManager.GetInstance().CurrentLevel;
        using var _ = LoggedErrors.Expect("解析登录数据失败");

        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.Calls.Contains("login True"), "no login");

        Assert.Equal(level, ProgressManager.GetInstance().CurrentLevel);
        // TeamId on its own is readable, but one bad field rejects the whole record, so the team
        // is not taken either.
        Assert.Equal("", rig.Account.TeamId);
        // Only the merge fails; the login itself succeeds and keeps its user id.
        Assert.Equal(id, rig.Account.UserId);
    }
}
