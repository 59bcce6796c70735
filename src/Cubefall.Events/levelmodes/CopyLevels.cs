using Cubefall.Core.Platform;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>The three copy-level events by the kind of their levels.</summary>
public static class CopyLevels
{
    public static CopyLevelEvent? For(LevelKind kind) => kind switch
    {
        LevelKind.mother_day_level => MotherDayCopyManager.GetInstance(),
        LevelKind.father_day_level => FatherDayCopyManager.GetInstance(),
        LevelKind.summer_day_level => SummerDayCopyManager.GetInstance(),
        _ => null,
    };

    public static bool IsCopy(LevelKind kind) => For(kind) != null;

    /// <summary>A won copy level's stars go to its event; the father's-day and summer-day levels report their end first.</summary>
    public static void RecordWin(LevelInfo info, int stars)
    {
        if (For(info.levelKind) is not { } copy) return;
        if (info.levelKind != LevelKind.mother_day_level) NativeBridge.ReportLevelEnd(copy.FileNumberOf(info.index), true);
        copy.SetLevelStars(info.index, stars);
    }

    /// <summary>A copy level left or lost: its event reports the first failure.</summary>
    public static void LogFirstFail(LevelInfo? info)
    {
        if (info != null) For(info.levelKind)?.LogFirstFail(info.index);
    }

    /// <summary>The copy record a developer's five-digit level number opens: in the running event, else the first that plays it.</summary>
    public static LevelInfo? ForFile(int fileNumber)
    {
        CopyLevelEvent[] events = fileNumber >= 11001
            ? [SummerDayCopyManager.GetInstance()]
            : [MotherDayCopyManager.GetInstance(), FatherDayCopyManager.GetInstance()];
        var holding = events.Where(e => Holds(e, fileNumber)).ToList();
        var chosen = holding.FirstOrDefault(e => e.IsValidNow) ?? holding.FirstOrDefault();
        return chosen?.GetLevel(fileNumber - chosen.FileNumberOf(0));
    }

    private static bool Holds(CopyLevelEvent e, int fileNumber) => fileNumber >= e.FileNumberOf(0) && fileNumber < e.FileNumberOf(e.Count);
}
