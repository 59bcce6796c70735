using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.Teams;

/// <summary>
/// The wait between two requests for lives: 240 minutes on the device's local clock from the last request the
/// server accepted. The time is stored as invariant text; an older culture text is still read.
/// </summary>
public sealed class TeamLifeRequest
{
    public const string KeyLifeRequestTime = "_KeyLifeRequestTime_TeamLifeRequest";
    public const int WaitMinutes = 240;

    public DateTime LastRequestTime { get; private set; } = DateTime.MinValue;

    public static TeamLifeRequest GetInstance() => Services.Single(() => new TeamLifeRequest());

    public void Load()
    {
        LastRequestTime = DateTime.MinValue;
        var text = Services.Prefs.GetString(KeyLifeRequestTime);
        if (string.IsNullOrEmpty(text)) return;
        if (TimeText.TryParseLocal(text, out var local)) LastRequestTime = local;
        else if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var culture)) LastRequestTime = culture;
        else if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var invariant)) LastRequestTime = invariant;
    }

    /// <summary>-1 once the wait is over, else the whole seconds left (a fraction dropped): below 1 a request is allowed.</summary>
    public int GetSecondsUntilNextRequest()
    {
        var next = LastRequestTime == DateTime.MinValue ? DateTime.MinValue : LastRequestTime.AddMinutes(WaitMinutes);
        var now = DateTime.SpecifyKind(Services.Clock.LocalNow, DateTimeKind.Unspecified);
        var left = DateTime.SpecifyKind(next, DateTimeKind.Unspecified) - now;
        if (left <= TimeSpan.Zero) return -1;
        return (int)Math.Min(int.MaxValue, Math.Floor(left.TotalSeconds));
    }

    public bool IsRequestAllowed() => GetSecondsUntilNextRequest() < 1;

    /// <summary>The server took a request: the wait starts now.</summary>
    public void MarkRequested()
    {
        LastRequestTime = Services.Clock.LocalNow;
        TimeText.Set(Services.Prefs, KeyLifeRequestTime, LastRequestTime);
        Services.Prefs.Save();
    }
}
