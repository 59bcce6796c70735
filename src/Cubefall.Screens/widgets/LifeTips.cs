using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Player;

namespace Cubefall.Widgets;

/// <summary>The floating tip a player out of lives gets where a play would start: when the next life comes.</summary>
public static class LifeTips
{
    public const string NextLifeKey = "NextLifeIn";

    /// <summary>"Next life in: mm:ss" in the player's language; null when the text is missing.</summary>
    public static string? NextLifeText(long seconds) =>
        LanguageManager.GetInstance().GetText(NextLifeKey) is { } text ? text.Text + ": " + GameTools.FormatCountdown(seconds) : null;

    /// <summary>Shows when the player's next life comes.</summary>
    public static void ShowNextLife()
    {
        if (NextLifeText(PlayerDataManager.GetInstance().SecondsToNextLife()) is { } tip) SimpleInfoTipWindow.Show(tip);
    }
}
