using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Engine;
using Cubefall.Tests.Backend.StandIn;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The game's account helper with its hooks written down, so a test can see what was reported.</summary>
public sealed class RecordingHelper : ZarnitHelper
{
    public List<string> Calls { get; } = new();
    public string FacebookId { get; set; } = "";
    public bool SavingOn { get; set; } = true;

    /// <summary>The social SDK's access token of the account <see cref="FacebookId"/> names.</summary>
    public string FacebookToken { get; set; } = "token-of-the-test-account";

    public override string getFacebookId() => FacebookId;
    public override string getFacebookToken() => FacebookToken;
    public override bool enableSaveData() => SavingOn;
    public override void onLoginOver(bool success) => Calls.Add($"login {success}");
    public override void onSaveDataOver(string fieldName, bool success) => Calls.Add($"saved {fieldName} {success}");
    public override void onQueryGroupOver(int category, bool success)
    {
        GroupReports.Add((Environment.CurrentManagedThreadId, GetGroupRankData(category).Count));
        Calls.Add($"group {category} {success}");
    }

    /// <summary>The thread each group report came on, and how many rows the account held for its category then.</summary>
    public List<(int Thread, int Rows)> GroupReports { get; } = new();
    public override void onQueryRankOver(bool success) { Calls.Add($"rank {success}"); base.onQueryRankOver(success); }

    /// <summary>The order the test gives the player rankings in place of the game's (which keeps the order they came in).</summary>
    public Action<List<ZarnitDefine.RankField>>? SortRank { get; set; }

    public override void reSortRank(List<ZarnitDefine.RankField> rank)
    {
        if (SortRank != null) SortRank(rank);
        else base.reSortRank(rank);
    }

    // The team, board, mail and team-event hooks, written down before the game's bodies run.
    public override void onJoinTeamFull() { Calls.Add("full"); base.onJoinTeamFull(); }
    public override void onCreateTeamOver(bool success) { Calls.Add($"create {success}"); base.onCreateTeamOver(success); }
    public override void onJoinTeamOver(bool success) { Calls.Add($"join {success}"); base.onJoinTeamOver(success); }
    public override void onEditTeamOver(bool success) { Calls.Add($"edit {success}"); base.onEditTeamOver(success); }
    public override void onLoseTeam() { Calls.Add("lose"); base.onLoseTeam(); }
    public override void onQueryTeamInfoOver(bool success) { Calls.Add($"info {success}"); base.onQueryTeamInfoOver(success); }
    public override void onQueryTeamOver(bool success) { Calls.Add($"teams {success}"); base.onQueryTeamOver(success); }
    public override void onSearchTeamOver(bool success) { Calls.Add($"search {success}"); base.onSearchTeamOver(success); }
    public override void onLeaveTeamOver(bool success) { Calls.Add($"leave {success}"); base.onLeaveTeamOver(success); }
    public override void onKickMemberOver(bool success) { Calls.Add($"kick {success}"); base.onKickMemberOver(success); }
    public override void onQueryTeamMsgOver(bool success)
    {
        Calls.Add($"board {success}");
        BoardReports.Add((Environment.CurrentManagedThreadId, GetTeamMsgList().ToList()));
        base.onQueryTeamMsgOver(success);
    }

    /// <summary>Each board report: the thread it came on and the board as it stood.</summary>
    public List<(int Thread, List<ZarnitDefine.TeamMsg> Board)> BoardReports { get; } = new();
    /// <summary>Runs when a chat line is on the board and not yet sent.</summary>
    public Action? ChatPosted { get; set; }
    public override void onTeamChatOver() { Calls.Add("chat"); ChatPosted?.Invoke(); base.onTeamChatOver(); }
    public override void onTeamChatResult(bool success)
    {
        Calls.Add($"chat {success}");
        ReplyBoards.Add((Environment.CurrentManagedThreadId, GetTeamMsgList().ToList()));
        base.onTeamChatResult(success);
    }

    /// <summary>The board as a chat line's or a help request's answer left it, with the thread the answer came on.</summary>
    public List<(int Thread, List<ZarnitDefine.TeamMsg> Board)> ReplyBoards { get; } = new();
    public override void onRequestTeamHelpOver() { Calls.Add("help"); base.onRequestTeamHelpOver(); }
    public override void onRequestTeamHelpResult(bool success)
    {
        Calls.Add($"help {success}");
        ReplyBoards.Add((Environment.CurrentManagedThreadId, GetTeamMsgList().ToList()));
        base.onRequestTeamHelpResult(success);
    }
    public override void onGiveTeamHelpOver(string msgId) { Calls.Add($"give {msgId}"); base.onGiveTeamHelpOver(msgId); }
    public override void onGiveTeamHelpResult(bool success, string msgId) { Calls.Add($"give {success} {msgId}"); base.onGiveTeamHelpResult(success, msgId); }
    public override void onQueryEmailOver(bool success) { Calls.Add($"mails {success}"); base.onQueryEmailOver(success); }
    public override void onCompleteEmailOver() { Calls.Add("complete"); base.onCompleteEmailOver(); }
    public override void onCompleteEmailResult(bool success, string emailId, bool answered) { Calls.Add($"complete {success}"); base.onCompleteEmailResult(success, emailId, answered); }
    public override void onQueryTeamBattleResult(bool success) { Calls.Add($"battle {success}"); base.onQueryTeamBattleResult(success); }
    public override void onQueryHistoryTeamBattleResult(bool success) { Calls.Add($"past battle {success}"); base.onQueryHistoryTeamBattleResult(success); }
    public override void onQueryTeamTreasureResult(bool success) { Calls.Add($"treasure {success}"); base.onQueryTeamTreasureResult(success); }
    public override void onQueryHistoryTeamTreasureResult(bool success) { Calls.Add($"past treasure {success}"); base.onQueryHistoryTeamTreasureResult(success); }
    public override void onCompleteTeamTreasureResult(bool success) { Calls.Add($"claim {success}"); base.onCompleteTeamTreasureResult(success); }
    public override void onQueryUserTeamDataResult(bool success) { Calls.Add($"flags {success}"); base.onQueryUserTeamDataResult(success); }

    public override bool onSync(ZarnitDefine.LoginType type, ZarnitDefine.UserInfo info)
    {
        Calls.Add($"sync {type} {info.userData?.CurLevel}");
        return base.onSync(type, info);
    }
}

/// <summary>
/// A test world in the headless host whose backend is a fresh stand-in (or a scripted peer, or none), and an
/// account helper of its own on it. Calls into the account run inside a frame, as the game makes them.
/// </summary>
public sealed class AccountRig : IDisposable
{
    public enum Backend { StandIn, Peer, Off }

    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }
    public StandInHost? Server { get; }
    public ScriptedPeer? Peer { get; }
    public RecordingHelper Account { get; private set; } = null!;

    public AccountRig(Backend backend = Backend.StandIn)
    {
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        switch (backend)
        {
            case Backend.StandIn:
                Server = StandInHost.Start().GetAwaiter().GetResult();
                // The server's clock is the device's, as for the embedded stand-in.
                Server.Time.Now = World.Clock.UtcNow;
                BackendAddress.Current = new BackendAddress(false, "127.0.0.1", Server.Server.Port, Task.FromResult(true));
                break;
            case Backend.Peer:
                Peer = new ScriptedPeer();
                BackendAddress.Current = new BackendAddress(false, "127.0.0.1", Peer.Port, Task.FromResult(true));
                break;
            default:
                BackendAddress.Current = null;
                break;
        }
        NewAccount();
    }

    /// <summary>A new helper (a new process's), on the address set now.</summary>
    public RecordingHelper NewAccount()
    {
        WaitForCacheWrites();
        Account = new RecordingHelper();
        OnFrame(Account.Init);
        return Account;
    }

    /// <summary>A restart of the game: fresh services over the same data folder, and a new helper that reads its caches.</summary>
    public RecordingHelper Restart()
    {
        World.UseHost(Host);
        return NewAccount();
    }

    /// <summary>Runs <paramref name="action"/> in the next frame, on the main thread with its context current.</summary>
    public void OnFrame(Action action)
    {
        Host.Runtime.MainThread.Post(action);
        Host.Step();
    }

    private sealed class Runner : Behaviour { }

    /// <summary>Starts <paramref name="routine"/> on a behaviour of its own; <paramref name="done"/> runs when it ends.</summary>
    public void Run(System.Collections.IEnumerator routine, Action done)
    {
        var runner = new GameObject("account-runner").AddComponent<Runner>();
        runner.StartRoutine(Then(routine, done));
    }

    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>Runs the routine a call makes, in a frame, and frames until it ends.</summary>
    public void RunToEnd(Func<System.Collections.IEnumerator> routine)
    {
        var done = false;
        OnFrame(() => Run(routine(), () => done = true));
        Until(() => done, "the routine never ended");
    }

    /// <summary>Answers the peer's requests by endpoint with replies made by <paramref name="reply"/> (masked); an endpoint it gives null for answers 503.</summary>
    public void Answer(Func<string, byte[]?> reply)
    {
        var mask = Cubefall.Backend.Sdk.Config.BackendSettings.Load(World.Folder).BodyMask;
        Peer!.Answer = seen =>
        {
            var endpoint = seen.Path[(seen.Path.IndexOf("/zarnitServer/", StringComparison.Ordinal) + "/zarnitServer/".Length)..];
            return reply(endpoint) is { } body
                ? new ScriptedPeer.Reply(Body: Cubefall.Backend.Sdk.Config.BodyMask.Apply(body, mask))
                : new ScriptedPeer.Reply(Status: 503);
        };
    }

    /// <summary>Runs frames paced in real time until the condition holds; fails the test after a generous real-time limit.</summary>
    public void Until(Func<bool> condition, string what) => Assert.True(Host.RunUntilReal(condition), what);

    /// <summary>The player's document as the stand-in holds it.</summary>
    public string Document(string userId) => Server!.Server.Store.FindAccount(userId)?.Document ?? "";

    /// <summary>How many accounts the stand-in's "backend.db" holds.</summary>
    public int Accounts
    {
        get
        {
            using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Server!.Folder, "backend.db")};Pooling=False");
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT COUNT(*) FROM accounts";
            return Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Waits for the cache writes the account handed to workers, as a process that quits cleanly does.</summary>
    public void WaitForCacheWrites()
    {
        if (Account is { } account) Assert.True(account.TeamMsgCacheWritten.Wait(TimeSpan.FromSeconds(60)), "the board's cache was never written");
    }

    public void Dispose()
    {
        WaitForCacheWrites();
        BackendAddress.Current = null;
        Peer?.Dispose();
        // A test may have stopped the server already; stopping it twice is harmless.
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        World.Dispose();
    }
}
