using Cubefall.Art;
using System.Globalization;
using Cubefall.Core;

namespace Cubefall.Events.LevelModes;

/// <summary>How a holiday step prize is shown: its reward items, with the infinite lives in hours or days.</summary>
public static class HolidayPrizeItems
{
    public const int MinutesPerDay = 1440;

    public static List<RewardItem> Of(PushLvStepPrize prize)
    {
        var items = StagePrizeItems.Of((prize with { infiniteLifeMinutes = 0 }).ToStagePrize());
        if (prize.infiniteLifeMinutes > 0)
        {
            var (count, unit) = LivesCount(prize.infiniteLifeMinutes);
            items.Add(new RewardItem(0, RewardKind.live, count, SpriteNames.qm_heart_Infinite, count.ToString(CultureInfo.InvariantCulture) + unit));
        }
        return items;
    }

    /// <summary>Minutes of infinite lives as whole hours ("h") below a day, else as whole days ("d").</summary>
    public static (int Count, string Unit) LivesCount(int minutes) =>
        minutes < MinutesPerDay ? (minutes / 60, "h") : (minutes / MinutesPerDay, "d");

    /// <summary>The window's time left: days and hours above a day, else the clock.</summary>
    public static string Countdown(int seconds) =>
        seconds > GameTools.SecondsPerDay ? GameTools.FormatDaysHours(seconds, spaced: true) : GameTools.FormatCountdown(seconds);
}
