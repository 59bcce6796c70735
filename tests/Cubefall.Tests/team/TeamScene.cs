using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Tests.Backend.StandIn;
using Cubefall.Tests.Map;

namespace Cubefall.Tests.Team;

/// <summary>
/// The map scene of a named player at a current level, in English, logged in to a stand-in on loopback that holds
/// the simulated teams; other players are second clients of the same stand-in.
/// </summary>
internal sealed class TeamScene : IAsyncDisposable
{
    public StandInHost Server { get; private init; } = null!;
    public MapTestScene Map { get; private init; } = null!;

    public HeadlessHost Host => Map.Host;
    public ZarnitHelper Zarnit => ZarnitHelper.GetInstance();

    public static async Task<TeamScene> Start(int current, int gold = 100)
    {
        var server = await StandInHost.Start(simulation: true);
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", server.Server.Port, Task.FromResult(true));
        // The map entry asks the server's time at once: the stand-in answers only once its clock shows the device's
        // time, so the clock check agrees whichever thread reads the clock first.
        MapTestScene map;
        using (server.Time.HoldReplies())
        {
            map = new MapTestScene(Enumerable.Repeat(1, current).ToArray());
            server.Time.Now = map.World.Clock.UtcNow;
        }
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
        UserNameManager.GetInstance().SetHasInputName(1);
        var scene = new TeamScene { Server = server, Map = map };
        scene.SetGold(gold);
        scene.Until(() => scene.Zarnit.UserId.Length > 0 && LongMapLoaded.mTimeValidated, "the map entry's login or clock check never answered");
        return scene;
    }

    public async ValueTask DisposeAsync()
    {
        // A ranking reply writes its caches on a worker: the folder stays until it has.
        Until(() => MainGroup_Ranking.GetInstance() is not { IsQuerying: true }, "the ranking tab's query never ended");
        // So does the team board's, as a game that quits cleanly waits for it.
        if (Cubefall.Backend.Account.ZarnitHelper.Existing() is { } account)
            Assert.True(account.TeamMsgCacheWritten.Wait(TimeSpan.FromSeconds(60)), "the team board's cache was never written");
        BackendAddress.Current = null;
        Map.Dispose();
        await Server.DisposeAsync();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; a wait that runs out says what the stand-in answered
    /// last and what the game logged last, so a wait that could never end shows which step was missing.
    /// </summary>
    public void Until(Func<bool> condition, string what)
    {
        if (Host.RunUntilReal(condition)) return;
        string[] requests;
        lock (Server.Log) requests = Server.Log.TakeLast(20).ToArray();
        Assert.Fail(string.Join('\n', [what, "the stand-in's last lines:", .. requests, "the game's last lines:", .. Log.RecentLines().TakeLast(40)]));
    }

    public void SetGold(int gold)
    {
        var manager = PlayerDataManager.GetInstance();
        var record = manager.GetData();
        record.SetGold(gold);
        manager.SetData(record);
    }

    public int Gold => PlayerDataManager.GetInstance().GetData().Gold;

    public MainGroup_Team OpenTab(TeamTabType sub = TeamTabType.join)
    {
        MainGroup_Team.UIType = sub;
        MainGroupWindow.GetInstance()!.SwitchToTeamTab();
        Host.RunFrames(30);
        return MainGroup_Team.GetInstance()!;
    }

    /// <summary>Runs <paramref name="action"/> inside the next frame, on the main thread, as the game's own calls run.</summary>
    public void Do(Action action)
    {
        Host.Runtime.MainThread.Post(action);
        Host.Step();
    }

    /// <summary>Presses a button as its click listener hears it, inside a frame.</summary>
    public void Press(GameObject? button)
    {
        Assert.True(button.IsAlive() && button!.ActiveInHierarchy, $"{button?.Name} is not there to press");
        Do(() => button!.GetComponent<UIClickListener>()!.onClick!(button));
        Host.RunFrames(2);
    }

    public static void Type(InputField? field, string text)
    {
        field!.Value = text;
    }

    public T? Window<T>() where T : Component =>
        PanelHelper.GetInstance()?.FindWindow(typeof(T).Name) is { ActiveSelf: true } go ? go.GetComponent<T>() : null;

    /// <summary>The tip shown now, or null.</summary>
    public string? Tip() => Window<SimpleInfoTipWindow>() is { IsShowing: true } w ? w.mTextTip!.Value : null;

    /// <summary>Takes the tip away, so the next one is seen.</summary>
    public void ClearTip() => PanelHelper.GetInstance()?.HideWindow<SimpleInfoTipWindow>();

    /// <summary>Opens a team's information window as its row's View does, and waits for it to fill.</summary>
    public TeamInfoWindow View(string teamId)
    {
        var row = new GameObject("row").AddComponent<TeamJoinElement>();
        row.SetTeam(new TeamRecord { Id = teamId });
        Do(row.OnView);
        Until(() => TeamInfoWindow.Showing is { } w && w.Team.Id == teamId && w.Rows.Any(r => r.GameObject.ActiveSelf), "the team never filled its window");
        return TeamInfoWindow.Showing!;
    }

    /// <summary>A second player of the stand-in, with a name and a level, as another device would make it.</summary>
    public async Task<string> OtherPlayer(string device, string name, int level)
    {
        var id = (await ZarnitSdk.UserUidLogin(device, "deviceId"))!.serverUserInfo!.userId!;
        await ZarnitSdk.UserSaveData(id, "{\"userData\":{\"Name\":\"" + name + "\",\"CurLevel\":" + level + "}}");
        return id;
    }

    /// <summary>The first seeded team whose name is <paramref name="name"/>.</summary>
    public async Task<Cubefall.Backend.Sdk.Entry.TeamBaseInfo> SeededTeam(string name)
    {
        var found = await ZarnitSdk.TeamSearch(name);
        return found!.teamBaseInfoList.First(t => t.name == name);
    }
}
