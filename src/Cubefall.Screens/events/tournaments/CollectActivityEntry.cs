using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>What the home screens' collect entries show and open, one rule for the preview, the New-Year group and the older home window.</summary>
public static class CollectActivityEntry
{
    /// <summary>While valid: "Finished" below one second, whole days from a day on, else the clock; while not valid, the dates.</summary>
    public static string Text(CollectActivityBase manager, string dates)
    {
        if (manager.IsValid != 1) return dates;
        var s = manager.GetRemainingSeconds();
        if (s < 1) return LanguageManager.GetInstance().GetText("Finished")?.Text ?? "Finished";
        return GameTools.FormatDaysOrCountdown(s);
    }

    /// <summary>Nothing collected yet: the notice; else the collect window with the given play action.</summary>
    public static void Open(CollectActivityBase manager, Action? play = null)
    {
        var windows = UIRefManager.GetInstance();
        var twin = manager is CollectActivity_NewYear2023;
        if (manager.Progress < 1)
        {
            OpenNotice(twin);
            return;
        }
        if (twin)
        {
            PanelHelper.GetInstance()?.OpenWindow<NewYear2023ZooWindow>(windows?.Window<NewYear2023ZooWindow>(), w => w?.SetCallbacks(play, null));
            return;
        }
        PanelHelper.GetInstance()?.OpenWindow(windows?.Window<CollectActivityWindow>(), go => go.GetComponent<CollectActivityWindow>()?.SetCallbacks(play, null));
    }

    public static void OpenNotice(bool twin)
    {
        var windows = UIRefManager.GetInstance();
        PanelHelper.GetInstance()?.OpenWindow(twin ? windows?.Window<CollectActivityNotice_NewYear_2023>() : windows?.Window<CollectActivityNoticeWindow>(),
            static go => go.GetComponent<CollectActivityNoticeWindowBase>()?.SetCloseCallback(null));
    }
}
