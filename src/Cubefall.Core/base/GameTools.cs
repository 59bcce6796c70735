using System.Globalization;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Core;

/// <summary>Small shared tools: countdown texts, star counts, time and platform queries.</summary>
public static partial class GameTools
{
    /// <summary>Whether a new element of the kind falls and is not of size 2; read from the defaults, no record made.</summary>
    public static bool FallsAloneByDefault(EItemType itemType) => ItemKindDefaults.FallsAloneByDefault(itemType);

    /// <summary>The grey with which tutorials dim everything around the highlighted piece.</summary>
    public static readonly Color DimColor = new(0.4f, 0.4f, 0.4f, 1f);

    private static readonly string[] WinAdNames = { "AD_win01", "AD_win02", "AD_win03", "AD_win04", "AD_win05", "AD_win06" };

    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    private static readonly DateTime FirstMonday = new(1970, 1, 5, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>"mm:ss", or "hh:mm:ss" from one hour on (or always with <paramref name="forceHours"/>); no day part.</summary>
    public static string FormatCountdown(long seconds, bool forceHours = false)
    {
        Span<char> chars = stackalloc char[CountdownChars];
        return new string(chars[..WriteCountdown(chars, seconds, forceHours)]);
    }

    /// <summary>Room enough for any countdown <see cref="WriteCountdown"/> writes.</summary>
    public const int CountdownChars = 24;

    /// <summary>Writes what <see cref="FormatCountdown"/> answers into <paramref name="chars"/>; answers how many it wrote.</summary>
    public static int WriteCountdown(Span<char> chars, long seconds, bool forceHours = false)
    {
        if (seconds < 0)
        {
            "00:00".CopyTo(chars);
            return 5;
        }
        int n = 0;
        if (seconds >= 3600)
        {
            n = WriteTwoDigitsAtLeast(chars, seconds / 3600);
            chars[n++] = ':';
            seconds %= 3600;
        }
        else if (forceHours)
        {
            "00:".CopyTo(chars);
            n = 3;
        }
        n += WriteTwoDigitsAtLeast(chars[n..], seconds / 60);
        chars[n++] = ':';
        return n + WriteTwoDigitsAtLeast(chars[n..], seconds % 60);
    }

    private static int WriteTwoDigitsAtLeast(Span<char> chars, long value)
    {
        int n = 0;
        if (value < 10) chars[n++] = '0';
        value.TryFormat(chars[n..], out var written, default, CultureInfo.InvariantCulture);
        return n + written;
    }

    /// <summary>Stars of a score ratio: 0 below 0.32, 1 below 0.71, 2 below 0.99, else 3.</summary>
    public static int GetStarCount(float ratio) => ratio < 0.32f ? 0 : ratio < 0.71f ? 1 : ratio < 0.99f ? 2 : 3;

    /// <summary>"_Rocket" for 5 and 6, "_Bomb" for 7 and 8, "_Color" from 9, empty below 5.</summary>
    public static string GetSpecialSuffix(int groupSize) =>
        groupSize >= 9 ? "_Color" : groupSize >= 7 ? "_Bomb" : groupSize >= 5 ? "_Rocket" : "";

    public static string GetPropSpriteName(RewardKind kind) => kind switch
    {
        RewardKind.prop_hammer => "qm_UI_daoju_hammer",
        RewardKind.prop_RandomPosRocket => "qm_shopItem_Rocket",
        RewardKind.prop_RandomPosBomb => "qm_shopItem_Bomb",
        RewardKind.prop_RandomPosBall => "qm_shopItem_ColorBall",
        RewardKind.prop_rocket_cross => "qm_UI_daoju_crossRocket",
        RewardKind.prop_ferrisWheel => "qm_UI_daoju_ferrisWheel",
        _ => "",
    };

    // As the patterns ^[0-9]*$ and ^[a-zA-Z0-9]*$ have always read them: one line break may end the text.
    public static bool IsDigitsOnly(string text) => AllOf(text, char.IsAsciiDigit);
    public static bool IsAlphanumericOnly(string text) => AllOf(text, char.IsAsciiLetterOrDigit);

    private static bool AllOf(string? text, Func<char, bool> allowed)
    {
        var chars = (text ?? "").AsSpan();
        if (chars.EndsWith("\n")) chars = chars[..^1];
        foreach (var c in chars)
            if (!allowed(c)) return false;
        return true;
    }

    public static Color ColorFromBytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static string GetRandomWinAdName() => WinAdNames[Services.Random.Range(0, WinAdNames.Length)];

    public static DateTime GetUtcNow() => Services.Clock.UtcNow;
    public static DateTime GetNow() => Services.Clock.LocalNow;

    /// <summary>Whole seconds from 1970-01-01 00:00 to the date, truncated, with no time-zone conversion.</summary>
    public static long ToUnixSeconds(DateTime date) =>
        (long)(DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - UnixEpoch).TotalSeconds;

    /// <summary>Whether the whole weeks since Monday 1970-01-05 are odd.</summary>
    public static bool IsOddWeek(DateTime date)
    {
        var days = (long)Math.Floor((DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - FirstMonday).TotalDays);
        var weeks = (long)Math.Floor(days / 7.0);
        return (weeks & 1) == 1;
    }

    public static bool IsIos() => false;

    /// <summary>Whether the network counts as reachable (<see cref="Services.InternetReachable"/>).</summary>
    public static bool IsInternetReachable() => Services.InternetReachable();

    /// <summary>Text resource "folder/android/name", else "folder/name".</summary>
    public static string? LoadPlatformText(string folder, string name)
    {
        var platformFolder = string.Format(CultureInfo.InvariantCulture, IsIos() ? "{0}/ios" : "{0}/android", folder);
        return Resources.LoadText($"{platformFolder}/{name}") ?? Resources.LoadText($"{folder}/{name}");
    }
}
