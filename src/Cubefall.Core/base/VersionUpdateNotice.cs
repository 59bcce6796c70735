using Cubefall.Core.Texts;
using Cubefall.Art;
using System.Globalization;

namespace Cubefall.Core;

/// <summary>One prize as the version-update window shows it: a sprite name and the amount as text.</summary>
public sealed record VersionUpdateNotice
{
    /// <summary>A name of the sprite registry, e.g. "qm_shopItem_Coin"; empty for no prize.</summary>
    public string mIconName { get; init; } = "";
    /// <summary>The amount as shown.</summary>
    public string mCountText { get; init; } = "";

    public static VersionUpdateNotice Empty { get; } = new();

    /// <summary>Coins: the plain number.</summary>
    public static VersionUpdateNotice Gold(int count) =>
        new() { mIconName = SpriteNames.qm_shopItem_Coin, mCountText = count.ToString(CultureInfo.InvariantCulture) };

    /// <summary>A booster: "×" and its count.</summary>
    public static VersionUpdateNotice Booster(string iconName, int count) =>
        new() { mIconName = iconName, mCountText = CountText.Of(count) };

    /// <summary>Infinite lives for a number of minutes, as a duration.</summary>
    public static VersionUpdateNotice InfiniteLives(int minutes) =>
        new() { mIconName = SpriteNames.qm_heart_Infinite, mCountText = DurationText(minutes) };

    /// <summary>
    /// Minutes as "45m" up to an hour, "2h" or "2h5m" up to a day, then "3d" or "3d4h" (left-over minutes
    /// are dropped once days are shown). Negative minutes read as 0.
    /// </summary>
    public static string DurationText(int minutes)
    {
        var m = Math.Max(0, minutes);
        var c = CultureInfo.InvariantCulture;
        if (m <= 60) return m.ToString(c) + "m";
        if (m <= 1440)
        {
            var rest = m % 60;
            return (m / 60).ToString(c) + "h" + (rest > 0 ? rest.ToString(c) + "m" : "");
        }
        var hours = m % 1440 / 60;
        return (m / 1440).ToString(c) + "d" + (hours > 0 ? hours.ToString(c) + "h" : "");
    }
}
