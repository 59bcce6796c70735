/*
 * Loads the ad ids from a JSON resource and always returns a complete record, so callers need no
 * null check. Load falls back at two levels: a single id, or the whole set when the text is absent
 * or cannot be parsed.
 */
using System.Text.Json;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>
/// The ad-mediation SDK key and the three ad-unit ids, read from the shipped "AdSettings.json". A missing or
/// unreadable file gives a log line and placeholders of the same form.
/// </summary>
public sealed record AdSettings(string SdkKey, string InterstitialAdUnitId, string RewardedAdUnitId, string BannerAdUnitId)
{
    public const string Resource = "AdSettings";

    public static readonly AdSettings Placeholders = new(new string('A', 86), "0000000000000000", "0000000000000001", "0000000000000002");

    public static AdSettings Load()
    {
        var text = Resources.LoadText(Resource);
        if (string.IsNullOrEmpty(text))
        {
            Log.Warn($"ads: no {Resource}.json; the ad units take placeholder ids");
            return Placeholders;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // Each id falls back on its own: a property that is missing, empty or not a string
            // takes its fallback while the others keep their values.
            string Read(string name, string fallback) =>
                root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : fallback;
            return new AdSettings(Read("sdkKey", Placeholders.SdkKey),
                Read("interstitialAdUnitId", Placeholders.InterstitialAdUnitId),
                Read("rewardedAdUnitId", Placeholders.RewardedAdUnitId),
                Read("bannerAdUnitId", Placeholders.BannerAdUnitId));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Malformed JSON throws JsonException; a root that is not an object, such as an array,
            // makes TryGetProperty throw InvalidOperationException.
            Log.Warn($"ads: {Resource}.json does not read ({e.Message}); the ad units take placeholder ids");
            return Placeholders;
        }
    }
}
