/*
 * Carries an update announcement and its prize counts as JSON, both from the remote configuration
 * and in the stored prize. VersionUpdateManager copies the announced record into the stored prize,
 * then clears the counts once paid.
 */
using System.Text.Json.Serialization;
using System.Text.Json;

namespace Cubefall.Player;

/// <summary>An announced app version and the prize for updating to it.</summary>
public sealed class VersionUpdateInfo
{
    [JsonPropertyName("version_code")] public int version_code { get; set; }
    [JsonPropertyName("status")] public int status { get; set; }
    [JsonPropertyName("goldNum")] public int goldNum { get; set; }
    [JsonPropertyName("rocketNum")] public int rocketNum { get; set; }
    [JsonPropertyName("bombNum")] public int bombNum { get; set; }
    [JsonPropertyName("colorBallNum")] public int colorBallNum { get; set; }
    [JsonPropertyName("hammerNum")] public int hammerNum { get; set; }
    [JsonPropertyName("crossRocketNum")] public int crossRocketNum { get; set; }
    [JsonPropertyName("ferrisWheelNum")] public int ferrisWheelNum { get; set; }
    /// <summary>
    /// Counted in minutes: the claim divides by 60, so 90 gives 1.5 hours.
    /// </summary>
    [JsonPropertyName("live_Infinite_Time")] public int live_Infinite_Time { get; set; }

    public bool HasAnyPrize() =>
        goldNum > 0 || rocketNum > 0 || bombNum > 0 || colorBallNum > 0 || hammerNum > 0 ||
        crossRocketNum > 0 || ferrisWheelNum > 0 || live_Infinite_Time > 0;

    /// <summary>
    /// A shallow clone is enough because all the properties are integers; the claim's result keeps
    /// its counts after ClearCounts empties the source.
    /// </summary>
    public VersionUpdateInfo Copy() => (VersionUpdateInfo)MemberwiseClone();

    /// <summary>
    /// The version code and status stay as they are.
    /// </summary>
    public void ClearCounts()
    {
        goldNum = rocketNum = bombNum = colorBallNum = hammerNum = crossRocketNum = ferrisWheelNum = live_Infinite_Time = 0;
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>
    /// Null for the JSON text "null"; malformed text throws JsonException, which the manager's Load
    /// catches.
    /// </summary>
    public static VersionUpdateInfo? Parse(string json) => JsonSerializer.Deserialize<VersionUpdateInfo>(json);
}
