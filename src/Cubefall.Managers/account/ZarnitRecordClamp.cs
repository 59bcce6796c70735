using System.Globalization;
using Cubefall.Player;

namespace Cubefall.Backend.Account;

/// <summary>
/// Holds a player record that a server returned to what this game can hold before any of it is applied: the level
/// to the shipped levels, counts to their caps, the infinite-lives end to a month ahead, texts to their lengths and
/// characters. A server's user id that is not of the form servers give is refused.
/// </summary>
public static class ZarnitRecordClamp
{
    public const int MostCoins = 9_999_999;
    public const int MostBoosters = 9_999;
    public const int LongestUserId = 64;
    public const int LongestTeamText = 64;
    /// <summary>How far ahead an infinite-lives end may stand; no grant of the game reaches so far.</summary>
    public static readonly TimeSpan LongestInfiniteLives = TimeSpan.FromDays(30);

    /// <summary>Whether <paramref name="userId"/> is one a server gives: 1 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsUserId(string? userId)
    {
        if (string.IsNullOrEmpty(userId) || userId.Length > LongestUserId) return false;
        foreach (var c in userId)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return false;
        return true;
    }

    /// <summary>
    /// Holds every field of <paramref name="d"/> to its range, in place; answers the names of the fields that were
    /// outside it (empty when the record was sound).
    /// </summary>
    public static List<string> Clamp(ZarnitData d, DateTime now)
    {
        var changed = new List<string>();
        int Held(string name, int value, int min, int max)
        {
            if (value >= min && value <= max) return value;
            changed.Add(name + "=" + value.ToString(CultureInfo.InvariantCulture));
            return Math.Clamp(value, min, max);
        }

        d.PortraitId = Held(nameof(d.PortraitId), d.PortraitId, 0, UserPortraitManager.PortraitCount - 1);
        d.CurLevel = Held(nameof(d.CurLevel), d.CurLevel, 0, ProgressManager.LevelCount - 1);
        d.TotalStarNum = Held(nameof(d.TotalStarNum), d.TotalStarNum, 0, ProgressManager.LevelCount * ProgressManager.MaxStars);
        d.Coin = Held(nameof(d.Coin), d.Coin, 0, MostCoins);
        d.PreProp1 = Held(nameof(d.PreProp1), d.PreProp1, 0, MostBoosters);
        d.PreProp2 = Held(nameof(d.PreProp2), d.PreProp2, 0, MostBoosters);
        d.PreProp3 = Held(nameof(d.PreProp3), d.PreProp3, 0, MostBoosters);
        d.Prop1 = Held(nameof(d.Prop1), d.Prop1, 0, MostBoosters);
        d.Prop2 = Held(nameof(d.Prop2), d.Prop2, 0, MostBoosters);
        d.Prop3 = Held(nameof(d.Prop3), d.Prop3, 0, MostBoosters);
        d.Life = Held(nameof(d.Life), d.Life, 0, PlayerDataManager.MostLivesHeld);
        d.Remove_Ads = Held(nameof(d.Remove_Ads), d.Remove_Ads, 0, 1);
        d.HasRating = Held(nameof(d.HasRating), d.HasRating, 0, 1);

        var infinite = ZarnitData.Str2Dt(d.Life_Infinite);
        var latest = now + LongestInfiniteLives;
        if (infinite > latest)
        {
            changed.Add(nameof(d.Life_Infinite) + "=" + Shown(d.Life_Infinite));
            d.Life_Infinite = ZarnitData.Dt2Str(latest);
        }

        var name = d.Name ?? "";
        var kept = UserNameManager.FilterCharacters(name.Length > UserNameManager.MaxNameLength ? name[..UserNameManager.MaxNameLength] : name,
            out var allKept, extended: true);
        if (name.Length > UserNameManager.MaxNameLength || !allKept || (name.Length > 0 && kept.Length < UserNameManager.MinNameLength))
        {
            changed.Add(nameof(d.Name) + "=" + Shown(name));
            d.Name = kept.Length >= UserNameManager.MinNameLength ? kept : "";
        }
        d.TeamId = HeldText(nameof(d.TeamId), d.TeamId, changed);
        d.TeamName = HeldText(nameof(d.TeamName), d.TeamName, changed);
        return changed;
    }

    private static string HeldText(string name, string? value, List<string> changed)
    {
        value ??= "";
        if (value.Length <= LongestTeamText) return value;
        changed.Add(name + "=" + Shown(value));
        return value[..LongestTeamText];
    }

    /// <summary>A text as a log line shows it: its length and first characters.</summary>
    private static string Shown(string? text)
    {
        text ??= "";
        return text.Length <= 24 ? "\"" + text + "\"" : "\"" + text[..24] + "…\" (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)";
    }
}
