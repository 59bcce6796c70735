using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>What the home buttons of the lucky wheel and the endless treasure show, and where their taps lead.</summary>
public static class PrizeEntries
{
    public const int SecondsPerDay = 86400;

    /// <summary>The wheel's button: shown from level 15; free while a spin costs nothing now, else the video's wait.</summary>
    public static (bool Shown, bool Free, string Text) TurnTable()
    {
        if (ProgressManager.GetInstance().CurrentLevel < FeatureLevels.TurnTableButton) return (false, false, "");
        var table = TurnTableManager.GetInstance();
        table.ResetDailyCounters();
        if (table.FreeCount > 0) return (true, true, LanguageTexts.Get("Free", "Free"));
        var wait = table.GetAdCooldownSeconds();
        if (!table.IsAdLimitReached() && wait < 1) return (true, true, LanguageTexts.Get("Free", "Free"));
        return (true, false, table.IsAdLimitReached() ? "" : GameTools.FormatCountdown(wait));
    }

    /// <summary>The treasure's button: shown while a stage can be taken, with the time left ("2d 5h" above a day).</summary>
    public static (bool Shown, string Text) EndlessTreasure()
    {
        var treasure = EndlessTreasureManager.GetInstance();
        var seconds = treasure.GetRemainingSeconds();
        if (!treasure.CanClaim() || seconds < 0) return (false, "");
        return (true, CountdownText(seconds));
    }

    /// <summary>"1d 0h" above a day, the clock below ("24:00:00" at a day exactly).</summary>
    public static string CountdownText(long seconds) =>
        seconds > SecondsPerDay ? GameTools.FormatDaysHours(seconds, spaced: true) : GameTools.FormatCountdown(seconds);

    public static void OpenTurnTable() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.TurnTableWindow ?? TemplateRegistry.Window(nameof(TurnTableWindow)), _ => { });

    public static void OpenEndlessTreasure() =>
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.EndlessTreasureWindow ?? TemplateRegistry.Window("EndlessTreasureWindow"),
            w => w?.SetCloseCallback(null));
}
