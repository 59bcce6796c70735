using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>What the home buttons of the lucky wheel and the endless treasure show, and where their taps lead.</summary>
public static class PrizeEntries
{
    public const int SecondsPerDay = 86400;

    /// <summary>The wheel's button: shown from level 15; free while a spin costs nothing now, else the video's wait.</summary>
    public static (bool Shown, bool Free, string Text) TurnTable()
    {
        var (shown, free, word, wait) = TurnTableState();
        return (shown, free, wait >= 0 ? GameTools.FormatCountdown(wait) : word);
    }

    /// <summary>As <see cref="TurnTable"/>, its text written on <paramref name="label"/> (the video's wait in place, as it is written every second).</summary>
    public static (bool Shown, bool Free) ShowTurnTable(Text? label)
    {
        var (shown, free, word, wait) = TurnTableState();
        if (!shown) return (false, false);
        if (wait >= 0) CountText.ShowClock(label, wait);
        else if (label.IsAlive() && label!.Value != word) label.Value = word;
        return (true, free);
    }

    // The wheel's button: a word (free, or nothing once the videos are used up), or the video's wait (from 0 on, -1 for a word).
    private static (bool Shown, bool Free, string Word, long Wait) TurnTableState()
    {
        if (!TurnTableOpen()) return (false, false, "", -1);
        var table = TurnTableManager.GetInstance();
        table.ResetDailyCounters();
        if (table.FreeCount > 0) return (true, true, LanguageTexts.Get("Free", "Free"), -1);
        var wait = table.GetAdCooldownSeconds();
        if (!table.IsAdLimitReached() && wait < 1) return (true, true, LanguageTexts.Get("Free", "Free"), -1);
        return table.IsAdLimitReached() ? (true, false, "", -1) : (true, false, "", wait);
    }

    /// <summary>Whether the wheel's button shows: from its level on.</summary>
    public static bool TurnTableOpen() => ProgressManager.GetInstance().CurrentLevel >= FeatureLevels.TurnTableButton;

    /// <summary>Whether the treasure's button shows: while a stage can be taken and time is left.</summary>
    public static bool EndlessTreasureOpen()
    {
        var treasure = EndlessTreasureManager.GetInstance();
        return treasure.CanClaim() && treasure.GetRemainingSeconds() >= 0;
    }

    /// <summary>The treasure's button: shown while a stage can be taken, with the time left ("2d 5h" above a day).</summary>
    public static (bool Shown, string Text) EndlessTreasure()
    {
        var treasure = EndlessTreasureManager.GetInstance();
        var seconds = treasure.GetRemainingSeconds();
        if (!treasure.CanClaim() || seconds < 0) return (false, "");
        return (true, CountdownText(seconds));
    }

    /// <summary>As <see cref="EndlessTreasure"/>, its time left written on <paramref name="label"/> (the clock in place); whether it shows.</summary>
    public static bool ShowEndlessTreasure(Text? label)
    {
        var treasure = EndlessTreasureManager.GetInstance();
        var seconds = treasure.GetRemainingSeconds();
        if (!treasure.CanClaim() || seconds < 0) return false;
        if (seconds > SecondsPerDay)
        {
            // Above a day the text changes once an hour: it is made then, and kept.
            if (seconds / 3600 != _daysHoursAt)
            {
                _daysHoursAt = seconds / 3600;
                _daysHours = GameTools.FormatDaysHours(seconds, spaced: true);
            }
            if (label.IsAlive() && label!.Value != _daysHours) label.Value = _daysHours;
        }
        else CountText.ShowClock(label, seconds);
        return true;
    }

    private static long _daysHoursAt = -1;
    private static string _daysHours = "";

    /// <summary>"1d 0h" above a day, the clock below ("24:00:00" at a day exactly).</summary>
    public static string CountdownText(long seconds) =>
        seconds > SecondsPerDay ? GameTools.FormatDaysHours(seconds, spaced: true) : GameTools.FormatCountdown(seconds);

    public static void OpenTurnTable() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<TurnTableWindow>() ?? TemplateRegistry.Window(nameof(TurnTableWindow)), _ => { });

    public static void OpenEndlessTreasure() =>
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.Window<EndlessTreasureWindow>() ?? TemplateRegistry.Window("EndlessTreasureWindow"),
            w => w?.SetCloseCallback(null));
}
