using System.Globalization;

namespace Cubefall.Analytics;

/// <summary>The band names the counters send, by the amount or count they reached; null sends nothing.</summary>
public static class AttributionBands
{
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Bands of <paramref name="step"/> from one step up to <paramref name="top"/>, the top band holding all above.</summary>
    public static string? Steps(double amount, int step, int top, string form)
    {
        if (amount < step) return null;
        var band = amount >= top ? top : (int)Math.Floor(amount / step) * step;
        return string.Format(CultureInfo.InvariantCulture, form, N(band));
    }

    /// <summary>Money paid in all: tens up to 90, then 100, 200, 500 and 1,000.</summary>
    public static string? TotalPaid(double amount)
    {
        if (amount < 10) return null;
        int band = amount >= 1000 ? 1000 : amount >= 500 ? 500 : amount >= 200 ? 200 : amount >= 100 ? 100 : (int)Math.Floor(amount / 10) * 10;
        return "1_all_pay" + N(band) + "_iap";
    }

    /// <summary>A day's interstitials, in the impression bands (sent for every day, none included).</summary>
    public static string InterstitialDay(int count) =>
        "2_" + (count switch { 0 => "0ts", <= 3 => "3ts", <= 5 => "5ts", <= 7 => "7ts", <= 10 => "10ts", _ => "10tsmore" }) + "_inter_ad_imp";

    /// <summary>A day's count 1 to 10 ("…x1…" to "…x10…", more than 10 as 10); none sends nothing.</summary>
    public static string? UpToTen(int count, string form) =>
        count <= 0 ? null : string.Format(CultureInfo.InvariantCulture, form, N(Math.Min(count, 10)));
}
