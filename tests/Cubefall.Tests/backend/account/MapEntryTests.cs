using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Core.Dev;
using Cubefall.Engine;
using Cubefall.Map;
using Cubefall.Testing;
using Cubefall.Tests.Backend.StandIn;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The whole game in the headless host entering the map with the stand-in as its backend, or offline.</summary>
public class MapEntryTests : IDisposable
{
    private readonly TestWorld _w = new();
    private StandInHost? _server;
    private HeadlessHost _host = null!;

    // A player past level 1 (a player with none goes straight to the board) and new to the backend.
    public MapEntryTests()
    {
        Cubefall.Core.Services.Prefs.SetString(Cubefall.Player.ProgressManager.KeyGameProgress, "3");
        Cubefall.Core.Services.Prefs.Save();
    }

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        BackendAddress.Current = null;
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _w.Dispose();
    }

    private async Task UseStandIn(TimeSpan serverAhead = default)
    {
        _server ??= await StandInHost.Start(folder: _w.Folder);
        _server.Time.Now = _w.Clock.UtcNow + serverAhead;
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", _server.Server.Port, Task.FromResult(true));
    }

    /// <summary>A new process up to the frame the map's root started in.</summary>
    private void EnterMap()
    {
        _host = _w.StartGame();
        Log.ClearRecent();
        Assert.True(_host.RunUntilFinished(() => LongMapLoaded.GetInstance() != null), "the map never came");
        Assert.True(_host.RunUntil(() => Logged("异步登录开始"), 1f), "the map entry never logged in");
    }

    // The full record, not a one-field profile upload: it carries the level.
    private static bool ArchiveUploaded() => Log.RecentLines().Any(l =>
        l.Contains("保存数据:", StringComparison.Ordinal) && l.Contains("\"CurLevel\"", StringComparison.Ordinal));

    private static bool Logged(string fragment) => Log.RecentLines().Any(l => l.Contains(fragment, StringComparison.Ordinal));

    private static int Index(string fragment) =>
        Log.RecentLines().ToList().FindIndex(l => l.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public async Task A_new_player_logs_in_on_the_first_entry_uploading_the_record_once_the_login_answers_and_on_every_entry_after()
    {
        await UseStandIn();
        EnterMap();
        Assert.False(ArchiveUploaded());
        Assert.False(LongMapLoaded.mTimeValidated);
        // The steps start in the frames after the map root's first, the login before the clock check, and nothing waited.
        Assert.True(_host.RunUntil(() => Logged("### QueryServerTime Serialize"), 1f), "the clock check never started");
        Assert.InRange(Index("异步登录开始，登录类型Device"), 0, Index("### QueryServerTime Serialize") - 1);
        Assert.True(_host.RunUntilReal(() => ZarnitHelper.GetInstance().HasLogin && LongMapLoaded.mTimeValidated), "no login or no clock check");
        var id = ZarnitHelper.GetInstance().UserId;
        Assert.True(_host.RunUntilReal(() => _server!.Server.Store.FindAccount(id)!.Document.Contains("\"CurLevel\"", StringComparison.Ordinal)),
            "the first login did not upload the record");
        Assert.True(_host.RunUntil(() => LongMapLoaded.GetInstance()!.PopupsDone, 10f), "the pop-up sequence did not end");

        EnterMap();
        Assert.True(_host.RunUntilReal(ArchiveUploaded), "the next entry did not upload the record");
        Assert.Equal(id, ZarnitHelper.GetInstance().UserId);
        Assert.Contains("\"TeamId\":\"\"", _server!.Server.Store.FindAccount(id)!.Document, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_store_lost_under_the_player_gets_the_player_back_with_the_local_progress_on_the_next_entry()
    {
        await UseStandIn();
        EnterMap();
        Assert.True(_host.RunUntilReal(() => ZarnitHelper.GetInstance().HasLogin), "no login");
        var lost = ZarnitHelper.GetInstance().UserId;
        Assert.True(_host.RunUntilReal(() => _server!.Server.Store.FindAccount(lost)!.Document.Contains("\"CurLevel\"", StringComparison.Ordinal)), "no upload");

        // The stand-in's file is cut to 1,000 bytes; the next start makes a new store beside the damaged one.
        await _server!.Server.DisposeAsync(); // the server alone: the host's disposal would take the folder with it
        _server = null;
        var file = Path.Combine(_w.Folder, Cubefall.Backend.StandIn.Store.SqliteStore.FileName);
        using (var f = new FileStream(file, FileMode.Open)) f.SetLength(1000);
        await UseStandIn();
        Assert.Null(_server!.Server.Store.FindAccount(lost));

        // The save of the next entry hears "user not found": the stored id is forgotten, and the entry after logs in anew.
        using var _ = LoggedErrors.Expect("执行ZarnitSdk.UserSaveData返回错误码:4101", "执行ZarnitSdk.EmailQuery返回错误码:4101");
        EnterMap();
        Assert.True(_host.RunUntilReal(() => !ZarnitHelper.GetInstance().HasLogin), "the unknown user id was kept");
        Assert.Contains(Log.RecentLines(), l => l.Contains("does not know the user id", StringComparison.Ordinal));
        EnterMap();
        Assert.True(_host.RunUntilReal(() => ZarnitHelper.GetInstance().HasLogin), "no new login");
        var back = ZarnitHelper.GetInstance().UserId;
        Assert.NotEqual(lost, back);
        var level = Cubefall.Player.ProgressManager.GetInstance().CurrentLevel;
        Assert.True(_host.RunUntilReal(() => _server.Server.Store.FindAccount(back)!.Document.Contains($"\"CurLevel\":{level}", StringComparison.Ordinal)),
            "the local progress did not reach the new account");
    }

    [Fact]
    public async Task A_device_clock_an_hour_off_leaves_the_entry_not_time_validated()
    {
        await UseStandIn(TimeSpan.FromHours(1));
        EnterMap();
        Assert.True(_host.RunUntilReal(() => Logged("验证时间，服务器")), "the clock check never answered");
        Assert.False(LongMapLoaded.mTimeValidated);
    }

    [Fact]
    public async Task Offline_the_map_comes_without_an_account_and_with_the_stand_in_later_one_account_is_kept_across_restarts()
    {
        EnterMap();
        Assert.True(_host.RunUntil(() => LongMapLoaded.GetInstance()!.PopupsDone, 10f), "offline, the pop-up sequence did not end");
        Assert.False(ZarnitHelper.GetInstance().HasLogin);
        Assert.False(LongMapLoaded.mTimeValidated);

        await UseStandIn();
        EnterMap();
        Assert.True(_host.RunUntilReal(() => ZarnitHelper.GetInstance().HasLogin), "no login with the stand-in");
        var id = ZarnitHelper.GetInstance().UserId;

        EnterMap();
        Assert.True(_host.RunUntilReal(() => Logged("[ZarnitHelper]有UserId:")), "the returning login never ran");
        Assert.Equal(id, ZarnitHelper.GetInstance().UserId);
        Assert.Equal(id, (await Cubefall.Backend.Sdk.ZarnitSdk.UserUidLogin(Cubefall.Core.Platform.NativeBridge.GetUniqueId(), "deviceId"))!.serverUserInfo!.userId);
    }

    [Fact]
    public async Task The_entry_asks_for_the_mails_first_and_for_the_team_data_only_with_a_team()
    {
        await UseStandIn();
        EnterMap();
        Assert.InRange(Index("开始查询邮件"), 0, Index("异步登录开始") - 1);
        Assert.True(_host.RunUntilReal(() => ZarnitHelper.GetInstance().HasLogin), "no login");
        Assert.False(Logged("查询用户社团数据"));
        Assert.True(_host.RunUntil(() => LongMapLoaded.GetInstance()!.PopupsDone, 10f), "the pop-up sequence did not end");

        // A team the stand-in does not know: the answer drops it, as a team the player was removed from.
        ZarnitHelper.GetInstance().TeamId = "t-gone";
        EnterMap();
        Assert.True(_host.RunUntilReal(() => Logged("查询用户社团数据出结果 True")), "the team data was not asked for");
        Assert.Equal("", ZarnitHelper.GetInstance().TeamId);
    }
}
