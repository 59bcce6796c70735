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

    public void Logout() => UserId = "";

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
        LoginType.Facebook => SocialUid(getFacebookId(), getFacebookToken()),
        LoginType.Apple => getAppleId(),
        _ => "",
    };

    /// <summary>
    /// A social login's uid: the account's id and its access token, "ID:TOKEN", so the backend keeps the account under
    /// the id and lets in only who holds the token. Without a token the bare id goes, and the backend refuses it.
    /// </summary>
    public static string SocialUid(string id, string token) => id.Length == 0 || token.Length == 0 ? id : id + ":" + token;

    private async Task _asyncLogin(LoginType loginType)
    {
        // Logins run one at a time; the flag is only ever touched on the main thread.
        while (_loginMutex) await Task.Yield();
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
                    onLoginOver(false);
                    return;
                }
                Log(LogType.Log, $"非设备登录类型，尝试绑定账户，账户ID:{Masked(uid)}");
                var bind = await _serverUp() ? await ZarnitSdk.UserUidBind(UserId, _getUIDCategory(loginType), uid) : null;
                if (bind != null)
                {
                    if (bind.code is 100 or 200) success = _onLoginSuccess(loginType, bind.serverUserInfo);
                    else _onHttpErr("ZarnitSdk.UserUidBind", bind.code);
                }
            }
            else
            {
                Log(LogType.Log, $"没有userID, 使用UID进行登录，uid:{Masked(uid)}");
                var login = await _serverUp() ? await ZarnitSdk.UserUidLogin(uid, _getUIDCategory(loginType)) : null;
                if (login != null)
                {
                    if (login.code == 200) success = _onLoginSuccess(loginType, login.serverUserInfo);
                    else _onHttpErr("ZarnitSdk.UserUidLogin", login.code);
                }
            }
            onLoginOver(success);
        }
        finally
        {
            _loginMutex = false;
        }
    }

    /// <summary>
    /// Takes a login's answer: a user id of a form servers do not give refuses the whole answer; the record is read
    /// whole and held to its ranges before it is applied, or, when it does not read, nothing of it is.
    /// </summary>
    private bool _onLoginSuccess(LoginType loginType, ServerUserInfo? info)
    {
        if (info == null)
        {
            Log(LogType.Log, "登录成功");
            return true;
        }
        if (!string.IsNullOrEmpty(info.userId) && !ZarnitRecordClamp.IsUserId(info.userId))
        {
            Log(LogType.Warning, $"login refused: the server's user id {Masked(info.userId)} ({info.userId.Length} characters) is not one a server gives");
            return false;
        }
        UserInfo? record = null;
        if (!string.IsNullOrEmpty(info.data))
        {
            try
            {
                record = JsonSerializer.Deserialize<UserInfo>(info.data, ZarnitData.Json);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                Log(LogType.Error, $"解析登录数据失败，the record is not applied ({info.data.Length} characters): {e.Message}");
            }
        }
        Log(LogType.Log, $"登录成功，userId:{Masked(info.userId)}");
        if (!string.IsNullOrEmpty(info.userId)) UserId = info.userId;
        if (record?.userData is not { } data) return true;
        var now = getNow();
        var utc = getUtcNow();
        var held = ZarnitRecordClamp.Clamp(data, now > utc ? now : utc);
        if (held.Count > 0) Log(LogType.Warning, "the server's record is applied held to its ranges: " + string.Join(", ", held));
        onSync(loginType, record);
        return true;
    }
}
