using Cubefall.Core.Windows;
using Cubefall.Events.Races;

namespace Cubefall.InGame.Endings;

/// <summary>Where the end of a level meets the lava race: its window comes first while a run is on.</summary>
public static class LavaRace
{
    /// <summary>
    /// Opens the race window when a run is on, with <paramref name="then"/> run once as it closes; false (nothing
    /// opened) otherwise, and the caller goes on at once.
    /// </summary>
    public static bool OpenRaceWindow(Action? then)
    {
        if (LavaActivityManager.GetInstance() is not { IsValid: 1, IsStart: 1 }) return false;
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.Window<LavaActivityWindow>();
        if (panels == null || template == null) return false;
        panels.OpenWindow<ICloseCallbackWindow>(template, w => w?.SetCloseCallback(then));
        return true;
    }
}
