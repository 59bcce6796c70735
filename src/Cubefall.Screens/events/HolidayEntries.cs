using Cubefall.Core.Windows;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events;

/// <summary>
/// What the holiday entries open, shared by the level preview's entry widget and the home tab's Father's Day hub.
/// None plays a sound: the entry that is tapped does.
/// </summary>
public static class HolidayEntries
{
    /// <summary>The anniversary event's window, with no actions.</summary>
    public static void OpenAnniversary() =>
        PanelHelper.GetInstance()?.OpenWindow<Anniversary2022Window>(UIRefManager.GetInstance()?.Window<Anniversary2022Window>(),
            static w => w?.SetCloseCallbacks(null, null));

    /// <summary>The push-level series: its window while it runs, else its notice.</summary>
    public static void OpenSeries()
    {
        var windows = UIRefManager.GetInstance();
        if (LevelModes.SeriesPushLvManager.GetInstance().IsValid == 1)
            PanelHelper.GetInstance()?.OpenWindow(windows?.Window<SeriesPushLvWindow>(),
                static go => go.GetComponent<LevelModes.SeriesPushLvWindow>()?.SetCallbacks(null, null));
        else
            PanelHelper.GetInstance()?.OpenWindow(windows?.Window<SeriesPushLvNoticeWindow>(),
                static go => go.GetComponent<LevelModes.SeriesPushLvNoticeWindow>()?.SetCloseCallback(null));
    }

    /// <summary>The mother's-day copy levels: their window while the event runs, else nothing.</summary>
    public static void OpenMotherDayCopy()
    {
        if (LevelModes.MotherDayCopyManager.GetInstance().IsValid != 1) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<MotherDayCopyWindow>(),
            static go => go.GetComponent<LevelModes.MotherDayCopyWindow>()?.SetCloseCallback(null));
    }
}
