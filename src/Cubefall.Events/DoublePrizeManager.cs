using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>
/// The game's one double-prize window: while it runs (from its start to before its end, local wall-clock) a won
/// level's event gains count twice. Minutes granted while it runs extend it; after it ended they start a new one.
/// </summary>
public sealed class DoublePrizeManager
{
    public const string KeyStartTime = "_KeyStartTime_DoublePrizeManager";
    public const string KeyEndTime = "_KeyEndTime_DoublePrizeManager";

    public DateTime StartTime { get; private set; } = DateTime.MaxValue;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;

    public static DoublePrizeManager GetInstance() => Services.Single(() => new DoublePrizeManager());

    private DoublePrizeManager() { }

    public void Load()
    {
        var prefs = Services.Prefs;
        StartTime = TimeText.TryParseLocal(prefs.GetString(KeyStartTime), out var s) ? s : DateTime.MaxValue;
        EndTime = TimeText.TryParseLocal(prefs.GetString(KeyEndTime), out var e) ? e : DateTime.MinValue;
    }

    public void AddMinutes(int minutes)
    {
        var now = Services.Clock.LocalNow;
        if (EndTime < now) EndTime = now;
        EndTime = EndTime.AddMinutes(minutes);
        var prefs = Services.Prefs;
        TimeText.Set(prefs, KeyEndTime, EndTime);
        StartTime = now;
        TimeText.Set(prefs, KeyStartTime, StartTime);
        prefs.Save();
    }

    /// <summary>Whole seconds left (the last part-second reads 0), or −1 outside the window.</summary>
    public int GetSecondsLeft()
    {
        var now = Services.Clock.LocalNow;
        return EventPeriod.SecondsLeft(now >= StartTime, now, EndTime);
    }

    /// <summary>The clock form under a day; else days ("2d"), with the hours when at least one is left ("2d 5h").</summary>
    public string GetTimeLeftText() => GameTools.FormatDaysOrClock(GetSecondsLeft());
}
