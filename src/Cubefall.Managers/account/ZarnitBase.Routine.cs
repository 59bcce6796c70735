using System.Collections;

namespace Cubefall.Backend.Account;

// The routine a caller runs around an async backend step, and the steps every operation shares.
public abstract partial class ZarnitBase
{
    /// <summary>Waits frame by frame until <paramref name="task"/> has finished, however it finished, with the waiting overlay when asked.</summary>
    protected IEnumerator _coroutineExcuteTask(Task? task, bool showWaiting)
    {
        if (showWaiting) this.showWaiting(true);
        while (task is { IsCompleted: false }) yield return null;
        if (showWaiting) this.showWaiting(false);
        yield return null;
    }

    /// <summary>Whether a user id is there; nothing is sent, as there is no automatic login.</summary>
    protected Task<bool> _asyncGetUserId() => Task.FromResult(UserId.Length > 0);

    /// <summary>Whether the server can be asked: the game's server has started (waited for here, never in a frame).</summary>
    protected async Task<bool> _serverUp() => await _serverReady();

    protected void _onHttpErr(string func, int errCode) => Log(LogType.Error, $"执行{func}返回错误码:{errCode}");

    /// <summary>
    /// A save answered "user not found": the server no longer knows the stored user id (its store was rebuilt). The id
    /// is forgotten, so the next map entry logs in by device again and uploads the local record.
    /// </summary>
    protected void _onUserNotFound(string func)
    {
        if (UserId.Length == 0) return;
        Log(LogType.Warning, $"{func}: the server does not know the user id {Masked(UserId)}; it is forgotten and the next map entry logs in again");
        Logout();
    }
}
