using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>
/// A running period in which one random-position booster is free at every level start: it runs while
/// start ≤ now &lt; end on the device clock, so a clock set back before the start reads idle.
/// </summary>
public sealed class TimedBooster
{
    public const string KeyStartStem = "KeyStartTime_ReturnRewardManager";
    public const string KeyEndStem = "KeyEndTime_ReturnRewardManager";

    public RewardKind Kind { get; }
    public DateTime StartTime { get; private set; }
    public DateTime EndTime { get; private set; }

    private string StartKey => KeyStartStem + Kind;
    private string EndKey => KeyEndStem + Kind;

    public TimedBooster(RewardKind kind)
    {
        Kind = kind;
        var prefs = Services.Prefs;
        StartTime = TimeText.GetLocal(prefs, StartKey) ?? DateTime.MinValue;
        EndTime = TimeText.GetLocal(prefs, EndKey) ?? DateTime.MinValue;
    }

    /// <summary>Whole seconds left, or −1 when the booster is not running.</summary>
    public int GetSecondsLeft()
    {
        var now = Services.Clock.LocalNow;
        if (now < StartTime || now >= EndTime) return -1;
        return (int)Math.Min(int.MaxValue, (EndTime - now).TotalSeconds);
    }

    /// <summary>Restarts the period at now, carrying over the whole minutes still left; the caller saves.</summary>
    public void AddMinutesUnsaved(int minutes)
    {
        var now = Services.Clock.LocalNow;
        var left = Math.Max(0, GetSecondsLeft()) / 60;
        StartTime = now;
        EndTime = now.AddMinutes(minutes + left);
        var prefs = Services.Prefs;
        TimeText.Set(prefs, StartKey, StartTime);
        TimeText.Set(prefs, EndKey, EndTime);
    }

    public void AddMinutes(int minutes)
    {
        AddMinutesUnsaved(minutes);
        Services.Prefs.Save();
    }
}
