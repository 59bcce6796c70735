/*
 * Runs the account's login as one asynchronous task wrapped in a coroutine. With no UserId the uid
 * of the chosen login type is sent to log in; with one already held, a social uid is bound to that
 * account instead. Either reply goes through _onLoginSuccess, which stores the user id and passes
 * the returned record to onSync, and onLoginOver then reports the result. The _loginMutex flag is
 * shared by the calls, so a second login waits for the first to end.
 */
using System.Collections;
using System.Text.Json;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// Login by device or social account, binding a social account to the device's account, and logout.
public abstract partial class ZarnitBase
{
    /// <summary>Logs in (or binds, when an account is already there); the outcome goes to <see cref="onLoginOver"/>.</summary>
    public IEnumerator Login(LoginType loginType, bool showWaiting) =>
        _coroutineExcuteTask(_asyncLogin(loginType), showWaiting);

    /// <summary>
    /// Clearing the id is what sends the next Login down the login branch instead of the bind
    /// branch.
    /// </summary>
    public void Logout() => UserId = "";

    /// <summary>
    /// The category travels with the uid from _getUID, so a new login type needs a matching arm in
    /// both switches.
    /// </summary>
    protected static string _getUIDCategory(LoginType loginType) => loginType switch
    {
        LoginType.Device => "deviceId",
        LoginType.Facebook => "facebook",
        LoginType.Apple => "apple",
        _ => "",
    };

    protected string _getUID(LoginType loginType) => loginType switch
    {
        LoginType.Device => getDeviceId(),
        LoginType.Facebook => getFacebookId(),
        LoginType.Apple => getAppleId(),
        _ => "",
    };

    private async Task _asyncLogin(LoginType loginType)
    {
        // Logins run one at a time; the flag is only ever touched on the main thread.
        while (_loginMutex) await Task.Yield();
        // No await stands between leaving the loop and this line, so on the main thread two
        // waiting logins cannot both get through.
        _loginMutex = true;
        try
        {
            Log(LogType.Log, $"异步登录开始，登录类型{loginType}");
            var uid = _getUID(loginType);
            var success = false;
            if (UserId.Length > 0)
            {
                Log(LogType.Log, $"有UserId:{Masked(UserId)}");
                if (loginType == LoginType.Device)
                {
                    // An account already exists and a device login has nothing to bind, so it ends
                    // as failed without a request. The return still passes through finally, which
                    // frees the flag.
                    onLoginOver(false);
                    return;
                }
                Log(LogType.Log, $"非设备登录类型，尝试绑定账户，账户ID:{Masked(uid)}");
                // When _serverUp gives false no request is sent and bind stays null, which ends as
                // a failure without a call to _onHttpErr.
                var bind = await _serverUp() ? await ZarnitSdk.UserUidBind(UserId, _getUIDCategory(loginType), uid) : null;
                if (bind != null)
                {
                    // A bind counts as successful on 100 as well as 200, while the login below
                    // accepts only 200.
                    if (bind.code is 100 or 200)
                    {
                        _onLoginSuccess(loginType, bind.serverUserInfo);
                        success = true;
                    }
                    else _onHttpErr("ZarnitSdk.UserUidBind", bind.code);
                }
            }
            else
            {
                Log(LogType.Log, $"没有userID, 使用UID进行登录，uid:{Masked(uid)}");
                var login = await _serverUp() ? await ZarnitSdk.UserUidLogin(uid, _getUIDCategory(loginType)) : null;
                if (login != null)
                {
                    if (login.code == 200)
                    {
                        _onLoginSuccess(loginType, login.serverUserInfo);
                        success = true;
                    }
                    else _onHttpErr("ZarnitSdk.UserUidLogin", login.code);
                }
            }
            // Reached after onSync has run, so a listener told of success finds the returned
            // record already handed over.
            onLoginOver(success);
        }
        finally
        {
            _loginMutex = false;
        }
    }

    private void _onLoginSuccess(LoginType loginType, ServerUserInfo? info)
    {
        Log(LogType.Log, "登录成功");
        // A reply without user info or without data is still a successful login; there is just
        // nothing to store or sync.
        if (info == null) return;
        Log(LogType.Log, $"登录成功，userId:{Masked(info.userId)} data:{info.data}");
        // An empty id in the reply leaves the current UserId standing, so a bind does not lose the
        // account it started from.
        if (!string.IsNullOrEmpty(info.userId)) UserId = info.userId;
        if (string.IsNullOrEmpty(info.data)) return;
        try
        {
            var record = JsonSerializer.Deserialize<UserInfo>(info.data, ZarnitData.Json);
            // An exception from the parsing or from onSync is logged below and goes no further, so
            // the caller still reports success.
            if (record != null) onSync(loginType, record);
        }
        catch (Exception e)
        {
            Log(LogType.Error, $"解析登录数据失败，data{info.data}\n{e.Message}");
        }
    }
}
