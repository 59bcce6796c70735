using System.Text.Json.Serialization;

namespace Cubefall.Events;

/// <summary>The kinds of server-listed activity; the numbers are those of the remote list.</summary>
public enum OnlineActivityType
{
    none = 0, zoo_marathon = 1, deep_sea_treasure = 2, special_offer_pack = 3, log_in_prize = 4, luck_draw = 5,
}

/// <summary>One entry of the remote list "online_activity": kind number, id, start and end in seconds since 1970.</summary>
public sealed class OnlineActiveNetInfo
{
    [JsonPropertyName("type")] public int type { get; set; }
    [JsonPropertyName("guid")] public string guid { get; set; } = "";
    [JsonPropertyName("start_time")] public long start_time { get; set; }
    [JsonPropertyName("end_time")] public long end_time { get; set; }

    public OnlineActiveNetInfo() { }

    public OnlineActiveNetInfo(int type, string guid, long start_time, long end_time)
    {
        this.type = type;
        this.guid = guid ?? "";
        this.start_time = start_time;
        this.end_time = end_time;
    }
}

/// <summary>One listed activity as kept: its kind, id and wall-clock start and end.</summary>
public sealed record OnlineActivity(OnlineActivityType kind, string guid, DateTime startTime, DateTime endTime)
{
    public OnlineActivity() : this(OnlineActivityType.none, "", DateTime.MinValue, DateTime.MinValue) { }
}
