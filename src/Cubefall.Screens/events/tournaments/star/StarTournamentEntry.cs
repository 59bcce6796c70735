using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;

namespace Cubefall.Events.Tournaments;

/// <summary>What the star tournament's entries show and open, and the countdown its windows show.</summary>
public static class StarTournamentEntry
{
    private static StarCollectActivityManager Star => StarCollectActivityManager.GetInstance();

    /// <summary>"Finished" below one second, else the clock (no days form).</summary>
    public static string Countdown()
    {
        var s = Star.GetRemainingSeconds();
        return s < 1 ? LanguageTexts.Get("Finished", "Finished") : GameTools.FormatCountdown(s);
    }

    /// <summary>The entry shows while a period is valid or waits for its claim.</summary>
    public static bool Shown => Star.IsValid != 0;

    /// <summary>No star yet: the notice; an ended period: the main window with no actions; else the ranking window.</summary>
    public static void Open()
    {
        if (Star.IsValid != 1) return;
        var panels = PanelHelper.GetInstance();
        var windows = UIRefManager.GetInstance();
        if (Star.Progress < 1)
            panels?.OpenWindow<StarCollectNoticeWindow>(windows?.Window<StarCollectNoticeWindow>(), static w => w?.SetCloseCallback(null));
        else if (Star.HasEnded())
            panels?.OpenWindow<StarCollectActivityWindow>(windows?.Window<StarCollectActivityWindow>(), static w => w?.SetCallbacks(null, null));
        else panels?.OpenWindow(windows?.Window<StarRankingWindow>(), static _ => { });
    }
}
