using Cubefall.Core.Windows;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>Where the gold levels join the ways into a level: the current-level entries, the map's boxes, the chest button.</summary>
public static class GoldLevelEntry
{
    /// <summary>The gold level standing in front of a main-line index while the activity runs, or null.</summary>
    public static LevelInfo? At(int index) =>
        GoldLevelActivityManager.GetInstance().IsValidNow ? GoldLevelManager.GetInstance().GetLevel(index) : null;

    /// <summary>The gold level the current-level entry opens instead of the main-line one: there and not yet played.</summary>
    public static LevelInfo? ForCurrent(int current) =>
        At(current) is { } gold && GoldLevelManager.IsNotPlayed(current) ? gold : null;

    /// <summary>Opens the entry window; false when it could not open.</summary>
    public static bool Open(LevelInfo? record, Action? play = null, Action? close = null)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.Window<GoldLevelEntryWindow>();
        if (panels == null || template == null) return false;
        var opened = false;
        panels.OpenWindow<GoldLevelEntryWindow>(template, w =>
        {
            if (w == null) return;
            opened = true;
            w.Setup(record, play, close);
        });
        return opened;
    }
}
