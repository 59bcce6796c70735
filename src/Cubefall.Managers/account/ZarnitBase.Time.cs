using System.Collections;
using Cubefall.Backend.Sdk;

namespace Cubefall.Backend.Account;

// The server's time and the check of the device's clock against it.
public abstract partial class ZarnitBase
{
    public IEnumerator QueryServerTime(bool showWait) => _coroutineExcuteTask(_asyncQueryServerTime(), showWait);

    /// <summary>The server time of the last successful query; the minimum date-time before one, while one runs and after a failed one.</summary>
    public DateTime GetServerTime() => _serverTime;

    /// <summary>Checks the device's UTC clock against the server's; the answer goes to <paramref name="callback"/>.</summary>
    public IEnumerator ValidateTime(bool showWait, Action<bool>? callback) =>
        _coroutineExcuteTask(_asyncValidTime(callback), showWait);

    /// <summary>Milliseconds since 1970-01-01 UTC as a UTC date-time.</summary>
    public static DateTime _serverTimeToDateTime(long tick) =>
        DateTime.SpecifyKind(_unixTimeFrom.AddMilliseconds(tick), DateTimeKind.Utc);

    /// <summary>
    /// A date-time as milliseconds since 1970-01-01 UTC, by its kind: a UTC one as it is, a local (or unspecified)
    /// one with the offset <paramref name="zone"/> (the device's) had at that moment, so one instant gives one number
    /// in winter and in summer time.
    /// </summary>
    public static long _dateTimeToServerTime(DateTime dt, TimeZoneInfo? zone = null)
    {
        var utc = dt.Kind == DateTimeKind.Utc
            ? dt
            : DateTime.SpecifyKind(dt, DateTimeKind.Unspecified) - (zone ?? TimeZoneInfo.Local).GetUtcOffset(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified));
        return (utc.Ticks - _unixTimeFrom.Ticks) / TimeSpan.TicksPerMillisecond;
    }

    private async Task _asyncQueryServerTime()
    {
        Log(LogType.Log, "查询服务器时间");
        _serverTime = DateTime.MinValue;
        var reply = await _serverUp() ? await ZarnitSdk.QueryServerTime() : null;
        if (reply == null) return;
        if (reply.code == 200)
        {
            _serverTime = _serverTimeToDateTime(reply.curServerTime);
            Log(LogType.Log, $"查询服务器时间成功, serverTime:{_serverTime}");
        }
        else _onHttpErr("ZarnitSdk.QueryServerTime", reply.code);
    }

    private async Task<bool> _asyncValidTime(Action<bool>? callback)
    {
        var valid = false;
        if (!enableTimeValid()) valid = true;
        else
        {
            var reply = await _serverUp() ? await ZarnitSdk.QueryServerTime() : null;
            if (reply is { code: 200 })
            {
                var server = _serverTimeToDateTime(reply.curServerTime);
                var local = getUtcNow();
                var allow = TimeSpan.FromSeconds(ZarnitConfig.ValidTimeAllow);
                valid = local >= server - allow && local < server + allow;
                Log(LogType.Log, $"验证时间，服务器:{server} 本地:{local} 成功:{valid}");
            }
            else if (reply != null) _onHttpErr("ZarnitSdk.QueryServerTime", reply.code);
        }
        callback?.Invoke(valid);
        return valid;
    }
}
